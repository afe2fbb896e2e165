/*
 * Renders the baked sprites to PNG files for people to look at. WriteAll bakes all the painters of
 * the kit into an atlas, wraps it in a SpriteLibrary and hands that to WritePages and
 * WriteContactSheet. The contact sheet walks Layout twice, once without a canvas to learn its
 * height and once to draw, so both walks must advance by the same amounts. Both passes and
 * ContactSheetScenes look up their pixels in one dictionary from atlas texture to Skia image,
 * which WriteContactSheet fills and disposes.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Pictures of the kit for people: every atlas page and a contact sheet with each sprite at its real size, its
/// name, and a few sprites put together the way the UI uses them. Needs no window and no UI toolkit.
/// <code>ArtKitPreview.WriteAll("art-preview");</code>
/// </summary>
public static class ArtKitPreview
{
    public const string ContactSheetFileName = "contact-sheet.png";
    private const string LabelFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const int SheetWidth = 2200;
    private const int Margin = 32;
    private const int CellGap = 28;
    private const float LabelSize = 14f;
    private const float HeadingSize = 26f;
    /// <summary>
    /// Room under a sprite for its name. The baseline sits 18 pixels down (LabelSize + 4), which
    /// leaves 4 for descenders.
    /// </summary>
    private const int LabelHeight = 22;
    /// <summary>
    /// Sprites whose longer side is below this are shown as a square of this size.
    /// </summary>
    private const int TinySprite = 48;
    private const int HeadingHeight = 48;
    private static readonly SKColor SkyTop = Tone.Hex(0x7EC8F2);
    private static readonly SKColor SkyBottom = Tone.Hex(0xD8F1FF);

    /// <summary>Draws the whole kit afresh (no cache) and writes its pages and contact sheet into <paramref name="folder"/>.</summary>
    public static SpriteLibrary WriteAll(string folder)
    {
        BakedAtlas atlas = AtlasBaker.Bake(ArtKit.CreateRegistry().Painters, out _);
        var library = new SpriteLibrary(atlas, loadedFromCache: false);
        Directory.CreateDirectory(folder);
        WritePages(library, folder);
        WriteContactSheet(library, Path.Combine(folder, ContactSheetFileName));
        return library;
    }

    /// <summary>
    /// Numbers the files from 0 in the library's page order and overwrites files of the same name.
    /// </summary>
    public static void WritePages(SpriteLibrary library, string folder)
    {
        Directory.CreateDirectory(folder);
        for (int p = 0; p < library.Pages.Count; p++)
        {
            using SKImage image = ImageOf(library.Pages[p]);
            WritePng(image, Path.Combine(folder, $"atlas-page-{p}.png"));
        }
    }

    /// <summary>
    /// The folder of the path must exist already, because File.Create makes no directories.
    /// </summary>
    public static void WriteContactSheet(SpriteLibrary library, string path)
    {
        var names = new List<string>(library.Names);
        // Ordinal order keeps names with the same prefix up to the slash next to each other, so
        // the loop below need only compare a name with the last section.
        names.Sort(string.CompareOrdinal);
        var sections = new List<(string Heading, List<Sprite> Sprites)>();
        foreach (string name in names)
        {
            int slash = name.IndexOf('/');
            string heading = slash < 0 ? "other" : name[..slash];
            if (sections.Count == 0 || sections[^1].Heading != heading) sections.Add((heading, new List<Sprite>()));
            sections[^1].Sprites.Add(library.Get(name));
        }

        var images = new Dictionary<Texture, SKImage>();
        foreach (Texture page in library.Pages) images[page] = ImageOf(page);
        // Layout indexes this dictionary directly and a missing key throws, so the fallback's
        // texture needs an entry as well as the pages.
        images[library.Fallback.Texture] = ImageOf(library.Fallback.Texture);
        using SKTypeface? typeface = File.Exists(LabelFontPath) ? SKTypeface.FromFile(LabelFontPath) : null;
        if (typeface is null) Log.Info($"Contact sheet: no label font at '{LabelFontPath}'; sprites are shown without names.");
        using var labelFont = new SKFont(typeface ?? SKTypeface.Default, LabelSize);
        using var headingFont = new SKFont(typeface ?? SKTypeface.Default, HeadingSize);

        // First pass measures, second draws: the sheet is as tall as its content.
        int height = Layout(sections, null, images, labelFont, headingFont, library);
        var info = new SKImageInfo(SheetWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (SKSurface surface = SKSurface.Create(info))
        {
            SKCanvas canvas = surface.Canvas;
            using (var sky = new SKPaint())
            {
                sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [SkyTop, SkyBottom], SKShaderTileMode.Clamp);
                canvas.DrawRect(0, 0, SheetWidth, height, sky);
            }
            // Takes the same sections and fonts as the measuring pass: label widths decide where
            // rows wrap, so other fonts could need another height than the surface has.
            Layout(sections, canvas, images, labelFont, headingFont, library);
            using SKImage sheet = surface.Snapshot();
            WritePng(sheet, path);
        }
        // Released only here, since the drawing pass reads from them.
        foreach (SKImage image in images.Values) image.Dispose();
    }

    /// <summary>Walks the sheet; draws when given a canvas. Returns the height used.</summary>
    private static int Layout(List<(string Heading, List<Sprite> Sprites)> sections, SKCanvas? canvas,
        Dictionary<Texture, SKImage> images, SKFont labelFont, SKFont headingFont, SpriteLibrary library)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Outline };
        // During the walk y is the top of the current row, x the left edge of the next cell and
        // rowHeight the tallest cell of the row so far.
        int y = Margin;
        foreach ((string heading, List<Sprite> sprites) in sections)
        {
            // DrawText takes the baseline, so the text size is added to bring the heading below y.
            canvas?.DrawText(heading, Margin, y + HeadingSize, SKTextAlign.Left, headingFont, ink);
            y += HeadingHeight;
            int x = Margin, rowHeight = 0;
            foreach (Sprite sprite in sprites)
            {
                // Without a slash IndexOf gives -1, so the cut starts at 0 and keeps the whole
                // name; "ui/popup" becomes "popup".
                string label = sprite.Name[(sprite.Name.IndexOf('/') + 1)..];
                int labelWidth = (int)labelFont.MeasureText(label);
                // Swatches of a few pixels are blown up so they can be seen at all.
                int shownWidth = sprite.Source.Width, shownHeight = sprite.Source.Height;
                bool tiny = Math.Max(shownWidth, shownHeight) < TinySprite;
                // Both sides are set, so proportions are not kept: a 4 by 16 swatch shows as 48 by
                // 48.
                if (tiny) shownWidth = shownHeight = TinySprite;
                int cellWidth = Math.Max(shownWidth, labelWidth);
                // Cells must end by 2168 (2200 - 32). A cell wider than 2136 wraps even at the
                // start of a row, where rowHeight is 0, so it only moves down by the gap and then
                // runs past the margin.
                if (x + cellWidth > SheetWidth - Margin)
                {
                    x = Margin;
                    y += rowHeight + CellGap;
                    rowHeight = 0;
                }
                if (canvas is not null)
                {
                    // Centres the sprite in a cell widened by its label: 48 pixels under a 100
                    // pixel label start 26 in.
                    float left = x + (cellWidth - shownWidth) / 2f;
                    var target = SKRect.Create(left, y, shownWidth, shownHeight);
                    canvas.DrawImage(images[sprite.Texture], ToSk(sprite.Source), target, new SKSamplingOptions(SKFilterMode.Nearest), null);
                    if (tiny)
                    {
                        using var frame = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 1f, Color = Palette.Outline.WithAlpha(120) };
                        canvas.DrawRect(target, frame);
                    }
                    canvas.DrawText(label, x + cellWidth / 2f, y + shownHeight + LabelSize + 4, SKTextAlign.Center, labelFont, ink);
                }
                x += cellWidth + CellGap;
                rowHeight = Math.Max(rowHeight, shownHeight + LabelHeight);
            }
            // The last row of a section is not closed by a wrap, so its height is added here.
            y += rowHeight + CellGap;
        }
        canvas?.DrawText("in use", Margin, y + HeadingSize, SKTextAlign.Left, headingFont, ink);
        y += HeadingHeight;
        // With a null canvas Draw still returns its height, which keeps the measuring pass equal
        // to the drawing one.
        y += ContactSheetScenes.Draw(canvas, images, library, Margin, y, labelFont);
        return y + Margin;
    }

    /// <summary>
    /// Reads the pixels as premultiplied RGBA, four bytes each. The image holds its own copy, and
    /// the caller must dispose it.
    /// </summary>
    internal static SKImage ImageOf(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, texture.Pixels);
    }

    /// <summary>
    /// SKRect takes edges, not a width and height, so Right and Bottom are passed.
    /// </summary>
    internal static SKRect ToSk(Rectangle rect) => new(rect.Left, rect.Top, rect.Right, rect.Bottom);

    private static void WritePng(SKImage image, string path)
    {
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        data.SaveTo(file);
    }
}
