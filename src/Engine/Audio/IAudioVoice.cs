namespace EmberIsles.Engine;

/// <summary>
/// One playable instance of a clip on the host's device. Values out of range are clamped by the caller
/// (<see cref="AudioSource"/>), so a voice may assume volume in [0, 1] and a positive pitch.
/// </summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }
    /// <summary>Linear gain, 0 to 1.</summary>
    float Volume { get; set; }
    /// <summary>Playback rate: 1 as recorded, 2 an octave up and twice as fast.</summary>
    float Pitch { get; set; }
    bool Loop { get; set; }
    /// <summary>True from <see cref="Play"/> until stopped or, when not looping, until the clip has played out.</summary>
    bool IsPlaying { get; }
    bool IsPaused { get; }

    /// <summary>Starts from the beginning, also when already playing.</summary>
    void Play();
    void Pause();
    void Resume();
    void Stop();
}
