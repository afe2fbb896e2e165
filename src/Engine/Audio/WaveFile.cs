/*
 * Turns an AudioClip into the bytes of a WAV file and back. Write creates the target folder and
 * saves what Encode builds; Read loads a file and hands it to Decode, which walks the chunks until
 * it reaches sample data. Encode emits one fixed layout, a header followed by the samples, while
 * Decode also steps over chunks it does not use. Content that Decode refuses goes through Fail,
 * which logs the reason and yields null.
 */
using System.Buffers.Binary;

namespace EmberIsles.Engine;

/// <summary>Reads and writes clips as 16-bit PCM WAV files, for listening to and measuring what the game makes.</summary>
public static class WaveFile
{
    private const int HeaderSize = 44;
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;

    public static void Write(AudioClip clip, string path)
    {
        // Resolving the full path first gives a bare name such as "a.wav" the current directory as
        // its folder; CreateDirectory would throw on the empty folder name it has otherwise.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, Encode(clip));
    }

    public static byte[] Encode(AudioClip clip)
    {
        int dataSize = clip.Samples.Length * sizeof(short);
        int blockAlign = clip.Channels * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the tag and this field, 8 bytes together: 100 bytes of samples
        // give 136 in a file of 144 bytes.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], AudioClip.SampleRate);
        // Bytes per second: a stereo block is 4 bytes, so 44100 Hz gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], AudioClip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], BitsPerSample);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataSize);
        Span<byte> data = b[HeaderSize..];
        for (int i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], clip.Samples[i]);
        return bytes;
    }

    /// <summary>Reads a 16-bit PCM WAV file at 44100 Hz; returns null and logs why for anything else.</summary>
    public static AudioClip? Read(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        try
        {
            return Decode(name, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Audio: cannot read '{path}': {e.Message}");
            return null;
        }
    }

    public static AudioClip? Decode(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            return Fail(name, "not a WAV file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            int body = at + 8;
            if (size < 0 || body + size > bytes.Length) return Fail(name, "a chunk runs past the end of the file");
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The fields are still 0 if no usable "fmt " chunk came before the data, so such a
                // file is refused here. The channel test also keeps the remainder below from
                // dividing by zero.
                if (format != PcmFormat || bits != BitsPerSample || rate != AudioClip.SampleRate || channels is not (1 or 2))
                    return Fail(name, $"only 16-bit PCM at {AudioClip.SampleRate} Hz, mono or stereo, is read");
                int count = size / sizeof(short);
                // Drops a trailing partial frame: 10 bytes of stereo hold 5 samples, of which 4
                // are kept.
                count -= count % channels;
                if (count == 0) return Fail(name, "no samples");
                var samples = new short[count];
                for (int i = 0; i < count; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + i * 2)..]);
                return new AudioClip(name, channels, samples);
            }
            // Chunks are padded to an even length, so a 5-byte body moves the position on by 6.
            at = body + size + (size & 1);
        }
        return Fail(name, "no sample data");
    }

    private static AudioClip? Fail(string name, string why)
    {
        Log.Warning($"Audio: cannot read WAV '{name}': {why}.");
        return null;
    }
}
