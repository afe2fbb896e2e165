namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// Runs a runtime with no window, GPU or sound: the same frame loop on the fixed 60 Hz clock, as fast as the
/// machine allows. Nothing is drawn, so the estimated text measurer stays in place.
/// </summary>
public sealed class HeadlessHost
{
    private readonly FrameStepper stepper;
    private volatile bool stopRequested;

    private readonly FrameTimings timings;

    public HeadlessHost(Runtime runtime, HostOptions options)
    {
        Runtime = runtime;
        timings = options.Timings;
        stepper = new FrameStepper(runtime, options);
    }

    public Runtime Runtime { get; }
    public long FramesRun => stepper.FramesRun;

    /// <summary>Ends the run after the current frame; safe from another thread (Ctrl+C).</summary>
    public void RequestStop() => stopRequested = true;

    public void Run()
    {
        while (!stopRequested && !stepper.LimitReached)
        {
            timings.BeginFrame();
            stepper.Step();
            timings.EndUpdate();
            timings.EndFrame();
        }
    }
}
