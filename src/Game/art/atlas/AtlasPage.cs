namespace EmberIsles.Game.Art;

/// <summary>
/// One atlas page: premultiplied RGBA, rows top to bottom, as <see cref="EmberIsles.Engine.Texture"/> wants them.
/// A drawn page holds its pixels; a page of the disk cache holds only the way to read them (<see cref="Read"/>),
/// so a page nothing draws is never read.
/// </summary>
public sealed class AtlasPage
{
    private readonly byte[]? pixels;

    public int Width { get; }
    public int Height { get; }
    /// <summary>Reads the pixels: the held array for a drawn page, a fresh read from the cache for a cached one.</summary>
    public Func<byte[]> Read { get; }
    public bool IsCached => pixels is null;
    /// <summary>The pixels (read from the cache on each call for a cached page).</summary>
    public byte[] Pixels => pixels ?? Read();

    public AtlasPage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a size.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the page size.", nameof(pixels));
        Width = width;
        Height = height;
        this.pixels = pixels;
        Read = () => pixels;
    }

    /// <summary>A page whose pixels <paramref name="read"/> brings in when they are needed.</summary>
    public AtlasPage(int width, int height, Func<byte[]> read)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a size.");
        Width = width;
        Height = height;
        Read = read;
    }
}
