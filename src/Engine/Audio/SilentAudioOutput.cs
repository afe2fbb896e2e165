namespace EmberIsles.Engine;

/// <summary>
/// An output that plays nothing but keeps time: each voice advances by the runtime's real frame time times its
/// pitch (the frame a sound starts in counts), so a non-looping sound stops after its length just as on a device,
/// headless and deterministic.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <summary>Voices made with the output: one for each of the system's sources and the music, so no source's first sound in play makes one.</summary>
    private const int ReservedVoices = AudioSystem.DefaultSoundSourceCount + 4;

    private readonly List<SilentVoice> voices = new(ReservedVoices);
    /// <summary>Released voices kept for reuse, so playing sound after sound allocates nothing.</summary>
    private readonly Stack<SilentVoice> free = new(ReservedVoices);

    public SilentAudioOutput()
    {
        for (int i = 0; i < ReservedVoices; i++) free.Push(new SilentVoice(this));
    }

    public bool IsSilent => true;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        SilentVoice voice = free.Count > 0 ? free.Pop() : new SilentVoice(this);
        voice.Reset(clip);
        voices.Add(voice);
        return voice;
    }

    public void Update(float unscaledDelta)
    {
        for (int i = 0; i < voices.Count; i++) voices[i].Advance(unscaledDelta);
    }

    private void Release(SilentVoice voice)
    {
        voices.Remove(voice);
        free.Push(voice);
    }

    private sealed class SilentVoice : IAudioVoice
    {
        private readonly SilentAudioOutput owner;
        /// <summary>Seconds into the clip at pitch 1.</summary>
        private float position;
        private bool disposed;

        public SilentVoice(SilentAudioOutput owner) => this.owner = owner;

        public AudioClip Clip { get; private set; } = null!;
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }
        public bool IsPaused { get; private set; }

        public void Reset(AudioClip clip)
        {
            Clip = clip;
            Volume = 1f;
            Pitch = 1f;
            Loop = false;
            IsPlaying = false;
            IsPaused = false;
            position = 0f;
            disposed = false;
        }

        public void Play()
        {
            if (disposed) return;
            position = 0f;
            IsPlaying = true;
            IsPaused = false;
        }

        public void Pause()
        {
            if (!IsPlaying) return;
            IsPlaying = false;
            IsPaused = true;
        }

        public void Resume()
        {
            if (!IsPaused) return;
            IsPaused = false;
            IsPlaying = true;
        }

        public void Stop()
        {
            IsPlaying = false;
            IsPaused = false;
            position = 0f;
        }

        public void Advance(float seconds)
        {
            if (!IsPlaying) return;
            position += seconds * Pitch;
            float length = Clip.Length;
            if (position < length) return;
            if (Loop) position %= length;
            else Stop();
        }

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            Stop();
            owner.Release(this);
        }
    }
}
