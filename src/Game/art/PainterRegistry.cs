using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The painters of the art kit by sprite name. Registering costs nothing: painters only run when the atlas has to
/// be drawn (first start, or the kit changed).
/// </summary>
public sealed class PainterRegistry
{
    /// <summary>UI sprites are drawn at their 1920×1080 reference size; this only matters if one is placed in the world.</summary>
    public const float UiPixelsPerUnit = 100f;
    /// <summary>World sprites: enough pixels that a sprite stays crisp when the 16-unit-tall view fills 1080 rows.</summary>
    public const float WorldPixelsPerUnit = 128f;

    private readonly List<SpritePainter> painters = new();
    private readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    public IReadOnlyList<SpritePainter> Painters => painters;
    public int Count => painters.Count;
    public bool Contains(string name) => byName.ContainsKey(name);

    /// <param name="pivot">0..1 from the bottom-left; the centre when left out.</param>
    /// <param name="border">Nine-slice insets in pixels: left, bottom, right, top.</param>
    public PainterRegistry Add(string name, int width, int height, Action<SKCanvas, SKRect> paint,
        Vector2? pivot = null, float pixelsPerUnit = UiPixelsPerUnit, Vector4 border = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(paint);
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' needs a positive size, not {width}×{height}.");
        if (width > AtlasLayout.MaxSpriteSize || height > AtlasLayout.MaxSpriteSize)
            throw new ArgumentOutOfRangeException(nameof(width),
                $"Sprite '{name}' is {width}×{height}; an atlas page holds at most {AtlasLayout.MaxSpriteSize}×{AtlasLayout.MaxSpriteSize}.");
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Sprite '{name}' needs positive pixels per unit.");
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > width || border.Y + border.W > height)
            throw new ArgumentOutOfRangeException(nameof(border), $"Nine-slice border {border} does not fit sprite '{name}' ({width}×{height}).");
        if (!byName.TryAdd(name, painters.Count))
            throw new ArgumentException($"Sprite '{name}' is registered twice.", nameof(name));
        painters.Add(new SpritePainter(name, width, height, paint, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border));
        return this;
    }

    /// <summary>A nine-slice sprite with the same inset on the left and right, and its own top and bottom insets.</summary>
    public PainterRegistry AddNineSlice(string name, int width, int height, Action<SKCanvas, SKRect> paint,
        float sides, float top, float bottom) =>
        Add(name, width, height, paint, border: new Vector4(sides, bottom, sides, top));
}
