namespace EmberIsles.Engine;

/// <summary>The host's sound device as the runtime sees it.</summary>
public interface IAudioOutput
{
    /// <summary>True when nothing is heard (headless, or no device could be opened).</summary>
    bool IsSilent { get; }

    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>
    /// Readies <paramref name="clip"/> for its first play (a device upload) and for up to <paramref name="voices"/>
    /// plays of it at once, so that no play of it costs anything then.
    /// </summary>
    void Prepare(AudioClip clip, int voices) { }

    /// <summary>Called once a frame with real (unscaled) seconds; sound keeps playing while the game is paused.</summary>
    void Update(float unscaledDelta);
}
