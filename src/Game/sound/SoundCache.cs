using System.Runtime.InteropServices;
using System.Text;
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Win32.SafeHandles;

namespace EmberIsles.Game.Sound;

/// <summary>
/// The synthesised clips on disk, so a launch reads the few it plays instead of making them all: one file of raw
/// 16-bit samples, clip after clip, and a small index (the synthesiser's key, then each clip's name, channels,
/// frames, place in the file and checksum). The index is written last, so a cache cut short has none and is made
/// again. A clip is read, and its checksum checked, only when it is first played.
/// </summary>
public sealed class SoundCache
{
    public const string IndexFileName = "sounds.index";
    public const string SamplesFileName = "sounds.pcm";
    /// <summary>Bump when the layout of these files changes.</summary>
    public const int FormatVersion = 1;
    private const uint Magic = 0x4B534945; // "EISK" read little-endian
    private const int MaxEntries = 4096;

    public sealed record Entry(string Name, int Channels, int Frames, long Offset, ulong Checksum);

    private readonly string directory;
    private readonly Dictionary<string, Entry> entries;

    private SoundCache(string directory, Dictionary<string, Entry> entries)
    {
        this.directory = directory;
        this.entries = entries;
    }

    public IReadOnlyCollection<Entry> Entries => entries.Values;

    /// <summary>The cache in <paramref name="directory"/> when it is whole and was made for <paramref name="key"/>; otherwise null and one log line why.</summary>
    public static SoundCache? TryOpen(string directory, string key)
    {
        LeftoverFiles.RemoveStale(directory, "Sound cache"); // writes cut short by a full disk or a kill
        string indexPath = Path.Combine(directory, IndexFileName);
        if (!File.Exists(indexPath))
        {
            Log.Info($"Sound cache: none in '{directory}' yet; making the sounds.");
            return null;
        }
        try
        {
            long samplesLength = new FileInfo(Path.Combine(directory, SamplesFileName)).Length;
            Dictionary<string, Entry>? entries = ReadIndex(File.ReadAllBytes(indexPath), samplesLength, out string? storedKey);
            if (entries is null)
            {
                Log.Warning($"Sound cache index '{indexPath}' is damaged; making the sounds again.");
                return null;
            }
            if (storedKey != key)
            {
                Log.Info("Sound cache was made by another version of the synthesiser; making the sounds again.");
                return null;
            }
            return new SoundCache(directory, entries);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound cache in '{directory}' could not be read ({exception.Message}); making the sounds again.");
            return null;
        }
    }

    public Entry? Find(string name) => entries.GetValueOrDefault(name);

    /// <summary>The clip's samples as written, or null (logged) when the file is missing, short or damaged.</summary>
    public short[]? Read(Entry entry)
    {
        var samples = new short[entry.Frames * entry.Channels];
        return ReadInto(entry, samples) ? samples : null;
    }

    /// <summary>Reads the clip's samples into <paramref name="samples"/> (exactly its length); false (logged) as <see cref="Read"/> fails.</summary>
    public bool ReadInto(Entry entry, Span<short> samples)
    {
        string path = Path.Combine(directory, SamplesFileName);
        try
        {
            Span<byte> bytes = MemoryMarshal.AsBytes(samples);
            using SafeFileHandle file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            int read = 0;
            while (read < bytes.Length)
            {
                int count = RandomAccess.Read(file, bytes[read..], entry.Offset + read);
                if (count <= 0) break;
                read += count;
            }
            if (read == bytes.Length && PixelChecksum.Compute(bytes) == entry.Checksum)
            {
                if (!BitConverter.IsLittleEndian) System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(samples, samples);
                return true;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound cache '{path}' could not be read ({exception.Message}); making '{entry.Name}' again.");
            return false;
        }
        Log.Warning($"Sound cache '{path}' is damaged at '{entry.Name}'; making it again.");
        return false;
    }

    /// <summary>
    /// Writes <paramref name="clips"/> for <paramref name="key"/>. A failure is logged and leaves no usable index
    /// behind. The bank is made in the background, so the data directory may be gone by the time it is done (a
    /// test's, a run that ended): then nothing is written and nothing is made again in its place.
    /// </summary>
    public static bool Save(string directory, string key, IReadOnlyList<AudioClip> clips)
    {
        string? dataDirectory = Path.GetDirectoryName(Path.GetFullPath(directory));
        string samplesPath = Path.Combine(directory, SamplesFileName), indexPath = Path.Combine(directory, IndexFileName);
        string temporary = LeftoverFiles.TemporaryOf(samplesPath), temporaryIndex = LeftoverFiles.TemporaryOf(indexPath);
        try
        {
            if (dataDirectory is not null && !Directory.Exists(dataDirectory))
            {
                Log.Info($"Sound cache not written: the data directory '{dataDirectory}' is gone.");
                return false;
            }
            Directory.CreateDirectory(directory);
            // The old index goes first: until the new one lands, the cache reads as absent, never as mixed.
            File.Delete(indexPath);
            var written = new List<Entry>(clips.Count);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                foreach (AudioClip clip in clips)
                {
                    short[] samples = clip.Samples;
                    if (!BitConverter.IsLittleEndian) samples = ReverseEndianness((short[])samples.Clone());
                    ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(samples.AsSpan());
                    written.Add(new Entry(clip.Name, clip.Channels, clip.FrameCount, file.Position, PixelChecksum.Compute(bytes)));
                    file.Write(bytes);
                }
            }
            File.Move(temporary, samplesPath, overwrite: true);
            File.WriteAllBytes(temporaryIndex, WriteIndex(key, written));
            File.Move(temporaryIndex, indexPath, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves an empty or partial file otherwise, one more at every start.
            AtomicFile.TryDelete(temporary);
            AtomicFile.TryDelete(temporaryIndex);
            if (dataDirectory is not null && !Directory.Exists(dataDirectory))
                Log.Info($"Sound cache not written: the data directory '{dataDirectory}' went while it was written.");
            else
                Log.Warning($"Sound cache could not be written to '{directory}' ({exception.Message}); the next start makes the sounds again.");
            return false;
        }
    }

    private static short[] ReverseEndianness(short[] samples)
    {
        System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(samples, samples);
        return samples;
    }

    private static byte[] WriteIndex(string key, List<Entry> entries)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(FormatVersion);
            writer.Write(key);
            writer.Write(entries.Count);
            foreach (Entry entry in entries)
            {
                writer.Write(entry.Name);
                writer.Write(entry.Channels);
                writer.Write(entry.Frames);
                writer.Write(entry.Offset);
                writer.Write(entry.Checksum);
            }
        }
        ulong sum = PixelChecksum.Compute(stream.GetBuffer().AsSpan(0, (int)stream.Length));
        stream.Write(BitConverter.GetBytes(sum));
        return stream.ToArray();
    }

    /// <summary>The entries, or null when any part of the index does not add up (or points past the samples file).</summary>
    private static Dictionary<string, Entry>? ReadIndex(byte[] bytes, long samplesLength, out string? key)
    {
        key = null;
        if (bytes.Length < sizeof(ulong)) return null;
        int payload = bytes.Length - sizeof(ulong);
        if (PixelChecksum.Compute(bytes.AsSpan(0, payload)) != BitConverter.ToUInt64(bytes, payload)) return null;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, 0, payload), Encoding.UTF8);
            if (reader.ReadUInt32() != Magic) return null;
            int format = reader.ReadInt32();
            if (format != FormatVersion)
            {
                key = $"cache format {format}"; // simply old: reported as out of date, not as damaged
                return new Dictionary<string, Entry>();
            }
            key = reader.ReadString();
            int count = reader.ReadInt32();
            if (count < 0 || count > MaxEntries) return null;
            var entries = new Dictionary<string, Entry>(count, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                var entry = new Entry(reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt64(), reader.ReadUInt64());
                if (entry.Name.Length == 0 || entry.Channels is not (1 or 2) || entry.Frames < 1 || entry.Offset < 0) return null;
                if (entry.Offset + (long)entry.Frames * entry.Channels * sizeof(short) > samplesLength) return null;
                if (!entries.TryAdd(entry.Name, entry)) return null;
            }
            if (reader.BaseStream.Position != payload) return null;
            return entries;
        }
        catch (Exception exception) when (exception is EndOfStreamException or IOException or FormatException)
        {
            return null;
        }
    }
}
