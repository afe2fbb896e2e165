namespace EmberIsles.Game.Art;

/// <summary>One atlas page: premultiplied RGBA, rows top to bottom, as <see cref="EmberIsles.Engine.Texture"/> wants them.</summary>
public sealed class AtlasPage
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public AtlasPage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a size.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the page size.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }
}
