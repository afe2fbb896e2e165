namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// Runs a runtime with no window, GPU or sound: the same frame loop on the fixed 60 Hz clock, as fast as the
/// machine allows. Nothing is drawn, so the estimated text measurer stays in place.
/// </summary>
public sealed class HeadlessHost
{
    private readonly FrameStepper stepper;
    private readonly HostOptions options;
    private volatile bool stopRequested;

    public HeadlessHost(Runtime runtime, HostOptions options)
    {
        Runtime = runtime;
        this.options = options;
        stepper = new FrameStepper(runtime, options);
    }

    public Runtime Runtime { get; }
    public long FramesRun => stepper.FramesRun;

    /// <summary>Ends the run after the current frame; safe from another thread (Ctrl+C).</summary>
    public void RequestStop() => stopRequested = true;

    public void Run()
    {
        while (!stopRequested && !stepper.LimitReached) stepper.Step();
        options.Closing?.Invoke();
    }
}
