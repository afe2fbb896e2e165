namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// The window's sound: opens the default device and hands its output to the runtime. With no device it leaves the
/// runtime on its silent output (the device output has logged its one line) and reports false.
/// </summary>
public sealed class MonoGameHostAudio : IHostAudio
{
    private MonoGameAudioOutput? output;
    private Runtime? runtime;

    public bool Open(Runtime runtime)
    {
        MonoGameAudioOutput opened = MonoGameAudioOutput.Open();
        if (opened.IsSilent) return false;
        output = opened;
        this.runtime = runtime;
        runtime.Audio.Output = opened;
        return true;
    }

    /// <summary>Nothing to do: the runtime advances its output at the end of every frame it runs.</summary>
    public void Update(Runtime runtime) { }

    public void Dispose()
    {
        // Back to a silent output first, so the sources let go of their device voices before the device goes.
        if (runtime is not null && ReferenceEquals(runtime.Audio.Output, output)) runtime.Audio.Output = new SilentAudioOutput();
        output?.Dispose();
        output = null;
        runtime = null;
    }
}
