namespace EmberIsles.Engine;

/// <summary>The host's sound device as the runtime sees it.</summary>
public interface IAudioOutput
{
    /// <summary>True when nothing is heard (headless, or no device could be opened).</summary>
    bool IsSilent { get; }

    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Readies <paramref name="clip"/> for its first play (a device upload), so that play costs nothing then.</summary>
    void Prepare(AudioClip clip) { }

    /// <summary>Called once a frame with real (unscaled) seconds; sound keeps playing while the game is paused.</summary>
    void Update(float unscaledDelta);
}
