namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// One frame as both hosts run it: hooks before, input merged in, a fixed 60 Hz tick, hooks after, and the
/// frame limit. Keeping it in one place makes a headless run and a windowed run of the same script agree.
/// </summary>
internal sealed class FrameStepper
{
    private readonly Runtime runtime;
    private readonly HostOptions options;

    public FrameStepper(Runtime runtime, HostOptions options)
    {
        this.runtime = runtime;
        this.options = options;
    }

    public long FramesRun { get; private set; }

    public bool LimitReached => options.FrameLimit is long limit && FramesRun >= limit;

    /// <summary>Runs one frame's hooks and tick, inside a frame the host has begun on <see cref="HostOptions.Timings"/>.</summary>
    public void Step()
    {
        options.BeforeFrame?.Invoke(runtime);
        options.Input.Apply(runtime.Input);
        runtime.Tick(HostOptions.FrameSeconds);
        FramesRun++;
        if (options.AfterFrame is null) return;
        // The trace reads the frame; what it costs is the measuring's, not the frame's.
        options.Timings.BeginAside();
        options.AfterFrame(runtime);
        options.Timings.EndAside();
    }
}
