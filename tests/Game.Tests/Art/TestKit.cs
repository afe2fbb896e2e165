/*
 * Supplies a small set of painters and loads them through ArtKit into a given cache folder, so
 * tests can tell drawing from loading. Registry wraps each painter in Counted, Load draws or reads
 * the cache, and Paints then shows how many painters have run since the kit was made. The count is
 * never reset, so tests compare running totals.
 */
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Tests.Art;

/// <summary>A few painters that count their runs: enough to watch the cache decide between loading and drawing.</summary>
public sealed class TestKit(string cacheDirectory)
{
    public const int Version = 7;
    public static readonly Vector4 PanelBorder = new(12, 16, 14, 10);
    public static readonly Vector2 HeroPivot = new(0.5f, 0f);

    /// <summary>
    /// Changed with Interlocked and read with Volatile, so no run is lost if painters run on
    /// several threads.
    /// </summary>
    private int paints;

    public string CacheDirectory { get; } = cacheDirectory;
    public int Paints => Volatile.Read(ref paints);

    /// <param name="panelWidth">Lets a test change one painter's size.</param>
    public PainterRegistry Registry(int panelWidth = 64, bool extra = false)
    {
        var registry = new PainterRegistry();
        // The sprites differ on purpose: a plain fill, a border, a pivot with world scale, and a
        // small round one with smooth edges.
        registry.Add("ui/red", 24, 20, Counted((canvas, _) => canvas.Clear(SKColors.Red)));
        registry.Add("ui/panel", panelWidth, 48, Counted(Circle), border: PanelBorder);
        registry.Add("world/hero", 40, 70, Counted(Circle), HeroPivot, PainterRegistry.WorldPixelsPerUnit);
        registry.Add("icon/dot", 16, 16, Counted(Circle));
        if (extra) registry.Add("icon/extra", 10, 30, Counted(Circle));
        return registry;
    }

    public SpriteLibrary Load(PainterRegistry registry, int version = Version) => ArtKit.Load(registry, CacheDirectory, version);

    public string PagePath(int page) => Path.Combine(CacheDirectory, AtlasCache.PageFileName(page));
    public string IndexPath => Path.Combine(CacheDirectory, AtlasCache.IndexFileName);

    private Action<SKCanvas, SKRect> Counted(Action<SKCanvas, SKRect> paint) => (canvas, bounds) =>
    {
        // Counts before painting, so a painter that throws would still be counted as run.
        Interlocked.Increment(ref paints);
        paint(canvas, bounds);
    };

    private static void Circle(SKCanvas canvas, SKRect bounds)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(40, 160, 90) };
        canvas.DrawOval(bounds, paint);
    }

    /// <summary>The pixels of a sprite's rectangle, row by row.</summary>
    public static byte[] PixelsOf(EmberIsles.Engine.Sprite sprite)
    {
        Rectangle source = sprite.Source;
        var pixels = new byte[source.Width * source.Height * 4];
        // Copies one row at a time because a page can be wider than the sprite. For a source at
        // (3, 2) on a page 100 wide, the first row starts at byte (2 * 100 + 3) * 4 = 812.
        for (int y = 0; y < source.Height; y++)
            Array.Copy(sprite.Texture.Pixels, ((source.Y + y) * sprite.Texture.Width + source.X) * 4, pixels, y * source.Width * 4, source.Width * 4);
        return pixels;
    }
}
