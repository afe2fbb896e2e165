namespace EmberIsles.Engine;

/// <summary>
/// One music source and a fixed pool of sound sources over the host's output. The output defaults to a silent
/// one that keeps time, so headless runs know when a sound has finished; the host sets its device output at start.
/// </summary>
public sealed class AudioSystem
{
    public const int DefaultSoundSourceCount = 12;

    private IAudioOutput output = new SilentAudioOutput();
    private AudioSource[] sounds;
    private readonly List<AudioClip> prepared = new();

    internal AudioSystem(Runtime runtime)
    {
        Music = new AudioSource(this, "Music");
        sounds = CreatePool(DefaultSoundSourceCount);
    }

    /// <summary>Replacing the output stops everything playing on the old one.</summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(output, value)) return;
            ReleaseVoices();
            output = value;
            // What was readied before the device opened is readied on it.
            for (int i = 0; i < prepared.Count; i++) output.Prepare(prepared[i], VoicesPerClip);
        }
    }

    public AudioSource Music { get; }

    /// <summary>
    /// Readies a clip that will be played later (a long tune, the short sounds of play) while nothing is at stake,
    /// as behind a level's cover: then neither its first play nor several plays of it at once make anything.
    /// </summary>
    public void Prepare(AudioClip? clip)
    {
        if (clip is null) return;
        if (!prepared.Contains(clip)) prepared.Add(clip);
        output.Prepare(clip, VoicesPerClip);
    }

    /// <summary>The most plays of one clip at once: on every sound source and the music.</summary>
    private int VoicesPerClip => sounds.Length + 1;

    /// <summary>The sound sources; their number is the most sounds that can play at once.</summary>
    public IReadOnlyList<AudioSource> Sounds => sounds;

    /// <summary>Rebuilds the pool with <paramref name="count"/> sources, stopping the sounds of the old one.</summary>
    public void SetSoundSourceCount(int count)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), count, "The pool needs at least one source.");
        for (int i = 0; i < sounds.Length; i++) sounds[i].ReleaseVoice();
        sounds = CreatePool(count);
    }

    /// <summary>
    /// Plays on the first source that is not playing. When every source is busy the sound is dropped (null is
    /// returned) and nothing already playing is interrupted.
    /// </summary>
    public AudioSource? PlaySound(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        for (int i = 0; i < sounds.Length; i++)
        {
            AudioSource source = sounds[i];
            if (source.IsPlaying) continue;
            source.Clip = clip;
            source.Volume = volume;
            source.Pitch = pitch;
            source.Loop = loop;
            source.Play();
            return source;
        }
        return null;
    }

    /// <summary>The first sound source playing <paramref name="clip"/>, or null.</summary>
    public AudioSource? FindPlaying(AudioClip clip)
    {
        for (int i = 0; i < sounds.Length; i++)
            if (sounds[i].IsPlaying && ReferenceEquals(sounds[i].Clip, clip)) return sounds[i];
        return null;
    }

    public int PlayingSoundCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < sounds.Length; i++) if (sounds[i].IsPlaying) count++;
            return count;
        }
    }

    public void StopAll()
    {
        Music.Stop();
        for (int i = 0; i < sounds.Length; i++) sounds[i].Stop();
    }

    internal void Update(float unscaledDelta) => output.Update(unscaledDelta);

    private void ReleaseVoices()
    {
        Music.ReleaseVoice();
        for (int i = 0; i < sounds.Length; i++) sounds[i].ReleaseVoice();
    }

    private AudioSource[] CreatePool(int count)
    {
        var pool = new AudioSource[count];
        for (int i = 0; i < count; i++) pool[i] = new AudioSource(this, $"Sound {i}");
        return pool;
    }
}
