/*
 * Paints a slime from the body outwards: the jelly with its inner bubbles and shine, then eyes,
 * cheeks, grin and crown. Paint passes the body path to Bubbles for clipping, while Grin and Crown
 * build their own shapes. Features are placed about x = 128, and the crown is painted last because
 * its base overlaps the top of the body.
 */
using SkiaSharp;
using static EmberIsles.Game.Art.BossPortraitStyle;

namespace EmberIsles.Game.Art;

/// <summary>The first island's boss: a big green slime with a little gold crown, a toothy grin and wide eyes.</summary>
internal static class SlimePortrait
{
    public static readonly (SKColor Middle, SKColor Edge) Background = (Tone.Hex(0xE4F7FF), Tone.Hex(0x6FB7E8));
    private static readonly Swatch Jelly = new(Tone.Hex(0xA8F06A), Tone.Hex(0x4CB02C), Tone.Hex(0x2E7D1F));
    private static readonly SKColor Mouth = Tone.Hex(0x5A1F24);
    private static readonly SKColor Tongue = Tone.Hex(0xFF7F8F);

    public static void Paint(SKCanvas canvas)
    {
        using SKPath body = Path(b =>
        {
            b.MoveTo(14f, 270f);
            b.CubicTo(10f, 176f, 56f, 98f, 128f, 96f);
            b.CubicTo(200f, 98f, 246f, 176f, 242f, 270f);
            b.Close();
        });
        HouseStyle.Shadow(canvas, body, Outline);
        Part(canvas, body, Jelly);
        Bubbles(canvas, body);
        using SKPath shineAtOrigin = Shapes.Oval(new SKRect(-22f, -10f, 22f, 10f));
        using SKPath shine = Shapes.Transformed(shineAtOrigin,
            SKMatrix.Concat(SKMatrix.CreateTranslation(64f, 140f), SKMatrix.CreateRotationDegrees(-50f)));
        HouseStyle.Solid(canvas, shine, SKColors.White.WithAlpha(170));

        Eye(canvas, 96f, 158f, 23f, 27f, new SKPoint(4f, 6f), 12f);
        Eye(canvas, 160f, 158f, 23f, 27f, new SKPoint(-4f, 6f), 12f);
        using SKPath cheek = Shapes.Oval(new SKRect(56f, 186f, 80f, 198f));
        // The cheeks start at y = 186, just under the eyes, which end at 158 + 27 = 185.
        Pair(canvas, cheek, c => HouseStyle.Solid(canvas, c, CharacterStyle.Blush));
        Grin(canvas);
        Crown(canvas);
    }

    private static void Bubbles(SKCanvas canvas, SKPath body) => CharacterStyle.Inside(canvas, body, () =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
        canvas.DrawCircle(186f, 130f, 9f, paint);
        canvas.DrawCircle(204f, 158f, 5f, paint);
        canvas.DrawCircle(48f, 214f, 7f, paint);
        // One paint serves both groups: the circles above are pale, those below are dark. Moving a
        // circle across this line changes its colour.
        paint.Color = Jelly.Deep.WithAlpha(90);
        canvas.DrawCircle(190f, 226f, 12f, paint);
        canvas.DrawCircle(70f, 238f, 8f, paint);
    });

    private static void Grin(SKCanvas canvas)
    {
        using SKPath mouth = Path(b =>
        {
            b.MoveTo(88f, 196f);
            b.CubicTo(104f, 234f, 152f, 234f, 168f, 196f);
            b.CubicTo(146f, 204f, 110f, 204f, 88f, 196f);
            b.Close();
        });
        HouseStyle.Solid(canvas, mouth, Mouth);
        using SKPath tongue = Shapes.Oval(new SKRect(112f, 208f, 146f, 228f));
        // The mouth's lower edge reaches about y = 224.5 while the tongue goes down to 228, so the
        // clip cuts the tongue to the lip.
        CharacterStyle.Inside(canvas, mouth, () => HouseStyle.Solid(canvas, tongue, Tongue));
        using SKPath tooth = Shapes.RoundedPolygon(2f, 100f, 200f, 114f, 202f, 108f, 214f);
        Pair(canvas, tooth, t => Flat(canvas, t, Palette.Glyph, 3f));
        // The outline waits until the tongue and teeth are in, so that it covers their edges along
        // the lip.
        HouseStyle.Outline(canvas, mouth, Detail + 1f);
    }

    private static void Crown(SKCanvas canvas)
    {
        using SKPath crown = Shapes.RoundedPolygon(4f,
            94f, 104f, 90f, 62f, 110f, 80f, 128f, 52f, 146f, 80f, 166f, 62f, 162f, 104f);
        using SKPath tilted = Shapes.Rotated(crown, 8f, 128f, 100f);
        HouseStyle.Shadow(canvas, tilted, Outline);
        Part(canvas, tilted, Palette.Gold);
        using SKPath gem = Shapes.Circle(129f, 90f, 8f);
        Flat(canvas, gem, Palette.Red, 3f);
        CharacterStyle.Glint(canvas, 126f, 87f, 2.5f);
    }
}
