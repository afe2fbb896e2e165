namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// The sound output that the window host drives; the audio layer implements it. Headless runs never open one.
/// An implementation that finds no device logs one line and keeps the game silent rather than throwing.
/// </summary>
public interface IHostAudio : IDisposable
{
    /// <summary>
    /// Opens the device once the window exists and puts its output in <c>runtime.Audio.Output</c>. False means the
    /// game runs silently on the runtime's own silent output.
    /// </summary>
    bool Open(Runtime runtime);

    /// <summary>Called after every frame, once the runtime's sources have been updated.</summary>
    void Update(Runtime runtime);
}
