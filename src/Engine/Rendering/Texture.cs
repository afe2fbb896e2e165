namespace EmberIsles.Engine;

/// <summary>
/// Pixels in memory: RGBA, 8 bits a channel, premultiplied alpha, rows top to bottom. The host uploads them to
/// the GPU when first drawn and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public int Id { get; } = Interlocked.Increment(ref nextId);
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    /// <summary>The host's handle for the uploaded copy.</summary>
    public object? HostData { get; set; }

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
    }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A 1×1 opaque white texture for solid shapes.</summary>
    public static Texture White { get; } = new("white", 1, 1, new byte[] { 255, 255, 255, 255 });
}
