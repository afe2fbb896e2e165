namespace EmberIsles.Engine;

/// <summary>
/// Pixels in memory: RGBA, 8 bits a channel, premultiplied alpha, rows top to bottom. The host uploads them to
/// the GPU when first drawn and again whenever <see cref="Version"/> changes. A texture made with a loader (an
/// atlas page in the disk cache) reads its pixels when first asked for, and may let them go again
/// (<see cref="ReleasePixels"/>) once the host holds its own copy, since they can always be read back.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    private byte[]? pixels;
    private readonly Func<byte[]>? load;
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

    /// <summary>A texture whose pixels <paramref name="load"/> reads (exactly width × height × 4 bytes) when first needed.</summary>
    public Texture(string name, int width, int height, Func<byte[]> load)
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

    private byte[] Load()
    {
        lock (loadGate)
        {
            if (pixels is not null) return pixels;
            byte[] loaded = load!();
            if (loaded.Length != Width * Height * 4)
                throw new InvalidOperationException($"Texture '{Name}' loaded {loaded.Length} bytes; {Width * Height * 4} were expected.");
            return pixels = loaded;
        }
    }

    /// <summary>A 1×1 opaque white texture for solid shapes.</summary>
    public static Texture White { get; } = new("white", 1, 1, new byte[] { 255, 255, 255, 255 });
}
