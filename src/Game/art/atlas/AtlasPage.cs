namespace EmberIsles.Game.Art;

/// <summary>
/// One atlas page: premultiplied RGBA, rows top to bottom, as <see cref="EmberIsles.Engine.Texture"/> wants them.
/// A drawn page holds its pixels; a page of the disk cache holds only the way to read them (<see cref="ReadInto"/>),
/// so a page nothing draws is never read.
/// </summary>
public sealed class AtlasPage
{
    private readonly byte[]? pixels;

    public int Width { get; }
    public int Height { get; }
    /// <summary>Writes the pixels into the start of the array given: a copy for a drawn page, a read from the cache for a cached one.</summary>
    public Action<byte[]> ReadInto { get; }
    public bool IsCached => pixels is null;
    /// <summary>The pixels (read afresh from the cache on each call for a cached page).</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is not null) return pixels;
            var read = new byte[Width * Height * 4];
            ReadInto(read);
            return read;
        }
    }

    public AtlasPage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a size.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the page size.", nameof(pixels));
        Width = width;
        Height = height;
        this.pixels = pixels;
        ReadInto = buffer => pixels.CopyTo(buffer, 0);
    }

    /// <summary>A page whose pixels <paramref name="readInto"/> brings in when they are needed.</summary>
    public AtlasPage(int width, int height, Action<byte[]> readInto)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a size.");
        Width = width;
        Height = height;
        ReadInto = readInto;
    }
}
