namespace EmberIsles.Engine;

/// <summary>
/// Pixels in memory: RGBA, 8 bits a channel, premultiplied alpha, rows top to bottom. The host uploads them to
/// the GPU when first drawn and again whenever <see cref="Version"/> changes. A texture made from a source of
/// pixels (an atlas page in the disk cache) reads them when first asked for, and may let them go again
/// (<see cref="ReleasePixels"/>) once the host holds its own copy, since they can always be read back; a host can
/// also read them band by band into a buffer of its own (<see cref="ReadRows"/>) and keep none here at all.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    private byte[]? pixels;
    private readonly ITexturePixels? source;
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
    public bool Reloadable => source is not null;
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

    /// <summary>A texture whose pixels <paramref name="source"/> gives when they are first needed.</summary>
    public Texture(string name, int width, int height, ITexturePixels source)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Name = name;
        Width = width;
        Height = height;
        this.source = source;
    }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Lets go of the pixels of a reloadable texture (they are read again when next asked for); others keep theirs.</summary>
    public void ReleasePixels()
    {
        if (source is null) return;
        lock (loadGate) pixels = null;
    }

    /// <summary>
    /// Rows from <paramref name="firstRow"/> written into <paramref name="target"/> (whole rows): copied when held
    /// here, read from the source otherwise without keeping them. A pass reads every row in order from the top and
    /// ends with <see cref="EndPass"/>.
    /// </summary>
    public void ReadRows(int firstRow, Span<byte> target)
    {
        int rowBytes = Width * 4;
        if (target.Length % rowBytes != 0 || firstRow < 0 || firstRow + target.Length / rowBytes > Height)
            throw new ArgumentException($"Texture '{Name}' has no rows {firstRow}..{firstRow + target.Length / rowBytes - 1}.", nameof(target));
        byte[]? held = pixels;
        if (held is not null || source is null) (held ?? Pixels).AsSpan(firstRow * rowBytes, target.Length).CopyTo(target);
        else source.ReadRows(firstRow, target);
    }

    /// <summary>Ends a pass of <see cref="ReadRows"/>: false when the rows turned out damaged and are to be read again.</summary>
    public bool EndPass() => pixels is not null || source is null || source.EndPass();

    private byte[] Load()
    {
        lock (loadGate)
        {
            if (pixels is not null) return pixels;
            var loaded = GC.AllocateUninitializedArray<byte>(Width * Height * 4);
            source!.ReadRows(0, loaded);
            // A damaged source has put itself right by now: one more pass reads the good pixels.
            if (!source.EndPass())
            {
                source.ReadRows(0, loaded);
                source.EndPass();
            }
            return pixels = loaded;
        }
    }

    /// <summary>A 1×1 opaque white texture for solid shapes.</summary>
    public static Texture White { get; } = new("white", 1, 1, new byte[] { 255, 255, 255, 255 });
}
