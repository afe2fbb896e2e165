namespace EmberIsles.Engine;

/// <summary>
/// A player of one clip at a time (the music source or one of the pooled sound sources). Settings apply at once
/// to a sound already playing; muting silences it without stopping it.
/// </summary>
public sealed class AudioSource
{
    public const float MinimumPitch = 0.05f;
    public const float MaximumPitch = 3f;

    private readonly AudioSystem system;
    private IAudioVoice? voice;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;

    internal AudioSource(AudioSystem system, string name)
    {
        this.system = system;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Changing the clip stops what this source was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            ReleaseVoice();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback rate, 1 as recorded; kept within [<see cref="MinimumPitch"/>, <see cref="MaximumPitch"/>].</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinimumPitch, MaximumPitch);
            if (voice is not null) voice.Pitch = pitch;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice is not null) voice.Loop = value;
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => voice is { IsPlaying: true };
    public bool IsPaused => voice is { IsPaused: true };

    /// <summary>Plays the clip from its start; does nothing without a clip.</summary>
    public void Play()
    {
        if (clip is null) return;
        voice ??= system.Output.CreateVoice(clip);
        voice.Loop = loop;
        voice.Pitch = pitch;
        ApplyVolume();
        voice.Play();
    }

    public void Stop() => voice?.Stop();

    public void Pause() => voice?.Pause();

    public void UnPause() => voice?.Resume();

    /// <summary>Drops the device voice (for example when the output changes); the next <see cref="Play"/> makes a new one.</summary>
    internal void ReleaseVoice()
    {
        if (voice is null) return;
        voice.Stop();
        voice.Dispose();
        voice = null;
    }

    private void ApplyVolume()
    {
        if (voice is not null) voice.Volume = mute ? 0f : volume;
    }

    public override string ToString() => $"{Name}: {clip?.Name ?? "no clip"}{(IsPlaying ? ", playing" : "")}";
}
