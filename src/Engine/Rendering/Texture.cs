namespace EmberIsles.Engine;

/// <summary>
/// Pixels in memory: RGBA, 8 bits a channel, premultiplied alpha, rows top to bottom. The host uploads them to
/// the GPU when first drawn and again whenever <see cref="Version"/> changes. A texture made with a loader (an
/// atlas page in the disk cache) reads its pixels when first asked for, and may let them go again
/// (<see cref="ReleasePixels"/>) once the host holds its own copy, since they can always be read back; a host can
/// also have them read straight into a buffer of its own (<see cref="ReadPixels"/>) and keep none here at all.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    private byte[]? pixels;
    private readonly Action<byte[]>? load;
    private readonly object loadGate = new();

    public int Id { get; } = Interlocked.Increment(ref nextId);
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels => pixels ?? Load();
    public int Version { get; private set; }
    /// <summary>The host's handle for the uploaded copy.</summary>
    public object? HostData { get; set; }
    /// <summary>True when the pixels can be read again after <see cref="ReleasePixels"/>.</summary>
    public bool Reloadable => load is not null;
    public bool PixelsLoaded => pixels is not null;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
    }

    /// <summary>
    /// A texture whose pixels <paramref name="load"/> writes into the array it is given (width × height × 4 bytes
    /// at its start) when they are first needed.
    /// </summary>
    public Texture(string name, int width, int height, Action<byte[]> load)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Name = name;
        Width = width;
        Height = height;
        this.load = load;
    }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Lets go of the pixels of a reloadable texture (they are read again when next asked for); others keep theirs.</summary>
    public void ReleasePixels()
    {
        if (load is null) return;
        lock (loadGate) pixels = null;
    }

    /// <summary>
    /// The pixels written into the start of <paramref name="buffer"/> (at least width × height × 4 bytes): copied when
    /// held here, read by the loader otherwise, without keeping them.
    /// </summary>
    public void ReadPixels(byte[] buffer)
    {
        int length = Width * Height * 4;
        if (buffer.Length < length) throw new ArgumentException($"Texture '{Name}' needs a buffer of {length} bytes.", nameof(buffer));
        byte[]? held = pixels;
        if (held is not null || load is null) Array.Copy(held ?? Pixels, buffer, length);
        else load(buffer);
    }

    private byte[] Load()
    {
        lock (loadGate)
        {
            if (pixels is not null) return pixels;
            var loaded = GC.AllocateUninitializedArray<byte>(Width * Height * 4);
            load!(loaded);
            return pixels = loaded;
        }
    }

    /// <summary>A 1×1 opaque white texture for solid shapes.</summary>
    public static Texture White { get; } = new("white", 1, 1, new byte[] { 255, 255, 255, 255 });
}
