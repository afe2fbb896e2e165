namespace EmberIsles.Engine;

/// <summary>
/// A sound in memory: 16-bit PCM at <see cref="SampleRate"/>, mono or stereo, stereo frames interleaved left then
/// right. The host uploads it to the device the first time it is played and keeps its handle in <see cref="HostData"/>.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private short[]? samples;
    private Func<short[]>? load;
    private Func<short[]>? reload;
    private SampleReader? readInto;
    private readonly object loadGate = new();

    public string Name { get; }
    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }
    /// <summary>The interleaved samples; a clip made with a loader reads them on first use.</summary>
    public short[] Samples => samples ?? Load();
    public int FrameCount { get; }
    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;
    /// <summary>True once the samples are in memory.</summary>
    public bool IsLoaded => samples is not null;
    /// <summary>The host's handle for the uploaded copy.</summary>
    public object? HostData { get; set; }

    public AudioClip(string name, int channels, short[] samples)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException("A clip needs at least one whole frame of samples.", nameof(samples));
        Name = name;
        Channels = channels;
        this.samples = samples;
        FrameCount = samples.Length / channels;
    }

    /// <summary>
    /// A clip whose length is known and whose samples are read when first asked for (a cache on disk), so a clip
    /// that is never played costs no memory. <paramref name="load"/> must return exactly
    /// <paramref name="frameCount"/> × <paramref name="channels"/> samples.
    /// </summary>
    public AudioClip(string name, int channels, int frameCount, Func<short[]> load)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (frameCount <= 0) throw new ArgumentOutOfRangeException(nameof(frameCount), frameCount, "A clip needs at least one frame.");
        Name = name;
        Channels = channels;
        FrameCount = frameCount;
        this.load = reload = load;
    }

    /// <summary>
    /// As above, with <paramref name="readInto"/> to read the samples straight into a caller's buffer (see
    /// <see cref="CopySamples"/>), so a host that uploads them keeps no copy of its own on the managed heap.
    /// </summary>
    public AudioClip(string name, int channels, int frameCount, Func<short[]> load, SampleReader readInto)
        : this(name, channels, frameCount, load)
    {
        this.readInto = readInto;
    }

    /// <summary>Fills <paramref name="destination"/> (exactly the clip's samples long) with the samples; false when it could not.</summary>
    public delegate bool SampleReader(Span<short> destination);

    /// <summary>
    /// Copies the samples into <paramref name="destination"/>, which holds exactly <see cref="FrameCount"/> ×
    /// <see cref="Channels"/> of them: from memory when they are loaded, else read in place when the clip can, else
    /// loaded first.
    /// </summary>
    public void CopySamples(Span<short> destination)
    {
        if (destination.Length != FrameCount * Channels)
            throw new ArgumentException($"Clip '{Name}' has {FrameCount * Channels} samples; the buffer holds {destination.Length}.", nameof(destination));
        short[]? loaded = samples;
        if (loaded is null && readInto is not null && readInto(destination)) return;
        (loaded ?? Samples).CopyTo(destination);
    }

    /// <summary>True when the samples can be read again after <see cref="ReleaseSamples"/>.</summary>
    public bool Reloadable => reload is not null;

    /// <summary>
    /// Tells a clip made in memory where its samples can be read back from (a cache they were written to) and lets
    /// go of them: from then on it is read like a clip made with a loader, and a host that holds its own copy keeps
    /// none on the managed heap.
    /// </summary>
    public void ReadBackFrom(Func<short[]> load, SampleReader readInto)
    {
        lock (loadGate)
        {
            reload = this.load = load;
            this.readInto = readInto;
            samples = null;
        }
    }

    /// <summary>Lets go of the samples of a clip made with a loader once the host holds its own copy; they are read again when next asked for.</summary>
    public void ReleaseSamples()
    {
        if (reload is null) return;
        lock (loadGate)
        {
            samples = null;
            load = reload;
        }
    }

    private short[] Load()
    {
        lock (loadGate)
        {
            if (samples is not null) return samples;
            short[] loaded = load!();
            if (loaded.Length != FrameCount * Channels)
                throw new InvalidOperationException($"Clip '{Name}' loaded {loaded.Length} samples; {FrameCount * Channels} were expected.");
            load = null;
            return samples = loaded;
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {(Channels == 1 ? "mono" : "stereo")})";
}
