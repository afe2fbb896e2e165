namespace EmberIsles.Engine;

/// <summary>
/// A sound in memory: 16-bit PCM at <see cref="SampleRate"/>, mono or stereo, stereo frames interleaved left then
/// right. The host uploads it to the device the first time it is played and keeps its handle in <see cref="HostData"/>.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    public string Name { get; }
    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }
    public short[] Samples { get; }
    public int FrameCount => Samples.Length / Channels;
    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;
    /// <summary>The host's handle for the uploaded copy.</summary>
    public object? HostData { get; set; }

    public AudioClip(string name, int channels, short[] samples)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException("A clip needs at least one whole frame of samples.", nameof(samples));
        Name = name;
        Channels = channels;
        Samples = samples;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {(Channels == 1 ? "mono" : "stereo")})";
}
