using EmberIsles.Engine;

namespace EmberIsles.Game.Art;

/// <summary>
/// One atlas page: premultiplied RGBA, rows top to bottom, as <see cref="EmberIsles.Engine.Texture"/> wants them.
/// A drawn page holds its pixels; a page of the disk cache holds only the way to read them (<see cref="Source"/>),
/// so a page nothing draws is never read.
/// </summary>
public sealed class AtlasPage
{
    private readonly byte[]? pixels;

    public int Width { get; }
    public int Height { get; }
    /// <summary>Where a cached page's pixels are read from, band by band; null for a drawn page.</summary>
    public ITexturePixels? Source { get; }
    public bool IsCached => pixels is null;
    /// <summary>The pixels (read afresh from the cache on each call for a cached page).</summary>
    public byte[] Pixels => pixels ?? new Texture("page", Width, Height, Source!).Pixels;

    public AtlasPage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a size.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the page size.", nameof(pixels));
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    /// <summary>A page whose pixels <paramref name="source"/> brings in when they are needed.</summary>
    public AtlasPage(int width, int height, ITexturePixels source)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a size.");
        Width = width;
        Height = height;
        Source = source;
    }
}
