/*
 * Renders the world art of one island or of them all into a single PNG for checking by eye. Write
 * first lists each sprite with its repeat counts, then measures that list to size the canvas, and
 * finally walks it again to draw. The measuring and drawing passes must advance by the same
 * heights and margins, or the last rows would run off the sheet.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using SkiaSharp;

namespace EmberIsles.Game;

/// <summary>
/// Every world sprite of the chosen islands at full size, strips shown twice side by side (and the body two by
/// two) over a checker, so a seam where a repeat meets itself shows at once.
/// </summary>
public static class WorldSpriteSheet
{
    private const int Margin = 24;
    private const int Checker = 16;
    private static readonly SKColor CheckerLight = new(200, 200, 205), CheckerDark = new(150, 150, 160);

    public static void Write(SpriteLibrary sprites, int? only, string path)
    {
        var rows = new List<(Sprite Sprite, int Across, int Down)>();
        for (int island = 0; island < WorldArt.IslandCount; island++)
        {
            // A null choice keeps every island; a number matching none leaves the list empty,
            // giving a bare 24 by 24 checker.
            if (only is int chosen && chosen != island) continue;
            rows.Add((sprites.Get(WorldArt.FarHillsName(island)), 2, 1));
            rows.Add((sprites.Get(WorldArt.NearHillsName(island)), 2, 1));
            rows.Add((sprites.Get(WorldArt.CloudsName(island)), 2, 1));
            rows.Add((sprites.Get(WorldArt.GroundTopName(island)), 3, 1));
            rows.Add((sprites.Get(WorldArt.GroundBodyName(island)), 2, 2));
            rows.Add((sprites.Get(WorldArt.GroundCapName(island)), 1, 1));
        }
        int width = Margin, height = Margin;
        foreach ((Sprite sprite, int across, int down) in rows)
        {
            width = Math.Max(width, sprite.Source.Width * across + 2 * Margin);
            // Starting from one margin and adding one per row leaves a gap above, between and
            // below: two rows 100 high need 24 + 124 + 124 = 272.
            height += sprite.Source.Height * down + Margin;
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        using (var light = new SKPaint { Color = CheckerLight })
        using (var dark = new SKPaint { Color = CheckerDark })
            for (int y = 0; y < height; y += Checker)
            for (int x = 0; x < width; x += Checker)
                canvas.DrawRect(x, y, Checker, Checker, ((x + y) / Checker & 1) == 0 ? light : dark);

        var images = new Dictionary<Texture, SKImage>();
        int top = Margin;
        foreach ((Sprite sprite, int across, int down) in rows)
        {
            // Sprites can share a texture, so its pixels are copied once and the image reused
            // until the loop below disposes it.
            if (!images.TryGetValue(sprite.Texture, out SKImage? image))
            {
                var pageInfo = new SKImageInfo(sprite.Texture.Width, sprite.Texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                image = SKImage.FromPixelCopy(pageInfo, sprite.Texture.Pixels);
                images[sprite.Texture] = image;
            }
            var source = new SKRect(sprite.Source.Left, sprite.Source.Top, sprite.Source.Right, sprite.Source.Bottom);
            for (int row = 0; row < down; row++)
            for (int column = 0; column < across; column++)
                canvas.DrawImage(image, source, SKRect.Create(Margin + column * sprite.Source.Width, top + row * sprite.Source.Height,
                    sprite.Source.Width, sprite.Source.Height), new SKSamplingOptions(SKFilterMode.Nearest), null);
            top += sprite.Source.Height * down + Margin;
        }
        foreach (SKImage image in images.Values) image.Dispose();
        using SKImage sheet = surface.Snapshot();
        using SKData data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        // The file was created or overwritten just above; its folder must already exist.
        data.SaveTo(file);
    }
}
