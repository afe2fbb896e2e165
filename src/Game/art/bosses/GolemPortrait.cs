/*
 * Paints a golem bust back to front: shoulders, head, surface cracks, moss, brow, eyes, rune and
 * mouth. Paint is the entry point and hands the cracks and moss to two helpers, which have to run
 * between the head and the brow. Coordinates are fixed pixels with the middle at x = 128 and y
 * pointing down. Nothing is kept between calls beyond the constant colours.
 */
using SkiaSharp;
using static EmberIsles.Game.Art.BossPortraitStyle;

namespace EmberIsles.Game.Art;

/// <summary>The desert's boss: a stone golem with moss on its head, a glowing rune and cold blue eyes under a heavy brow.</summary>
internal static class GolemPortrait
{
    /// <summary>
    /// Paint does not use this pair, so the backdrop has to be filled before Paint runs.
    /// </summary>
    public static readonly (SKColor Middle, SKColor Edge) Background = (Tone.Hex(0xFFF0C8), Tone.Hex(0xE09A4E));
    private static readonly Swatch Stone = new(Tone.Hex(0xD6CFC4), Tone.Hex(0x958C80), Tone.Hex(0x625A52));
    private static readonly Swatch DarkStone = new(Tone.Hex(0xA89E92), Tone.Hex(0x6E665D), Tone.Hex(0x4A443E));
    private static readonly SKColor EyeHalo = Tone.Hex(0x5FE8FF);
    private static readonly SKColor EyeCore = Tone.Hex(0x2FB8E8);

    public static void Paint(SKCanvas canvas)
    {
        using SKPath shoulders = Shapes.RoundedPolygon(14f, 0f, 270f, 16f, 196f, 78f, 178f, 178f, 178f, 240f, 196f, 256f, 270f);
        HouseStyle.Shadow(canvas, shoulders, Outline);
        Part(canvas, shoulders, DarkStone);
        using SKPath seam = Shapes.Polyline(60f, 200f, 70f, 256f);
        Pair(canvas, seam, s => Line(canvas, s, DarkStone.Deep));

        using SKPath head = Shapes.RoundedPolygon(18f, 72f, 78f, 184f, 72f, 196f, 194f, 62f, 198f);
        HouseStyle.Shadow(canvas, head, Outline);
        Part(canvas, head, Stone);
        Cracks(canvas);
        // Moss follows the cracks because it hides the upper end of the one that starts at (170,
        // 80).
        Moss(canvas);

        using SKPath brow = Shapes.RoundedPolygon(8f, 60f, 112f, 196f, 104f, 194f, 134f, 64f, 140f);
        Part(canvas, brow, DarkStone, Detail + 2f);
        using SKPath eye = Shapes.RoundRect(86f, 142f, 116f, 154f, 5f);
        using SKPath rightEye = Shapes.RoundRect(140f, 140f, 170f, 152f, 5f);
        // The eyes are drawn one by one, as Pair would not fit: their x ranges mirror about 128,
        // but the right eye sits 2 px higher to follow the brow, whose lower edge rises from y =
        // 140 to 134.
        GlowingEye(canvas, eye, EyeHalo, EyeCore);
        GlowingEye(canvas, rightEye, EyeHalo, EyeCore);

        using SKPath rune = Shapes.RoundedPolygon(2f, 128f, 108f, 138f, 120f, 128f, 132f, 118f, 120f);
        GlowingEye(canvas, rune, EyeHalo, EyeCore);

        using SKPath mouth = Shapes.Polyline(92f, 178f, 108f, 170f, 124f, 180f, 140f, 170f, 162f, 178f);
        Line(canvas, mouth, Ink, Detail + 2f);
    }

    private static void Cracks(SKCanvas canvas)
    {
        using SKPath crack = Shapes.Polyline(170f, 80f, 160f, 96f, 168f, 104f);
        using SKPath cheek = Shapes.Polyline(76f, 160f, 90f, 168f, 84f, 184f);
        using SKPath chin = Shapes.Polyline(150f, 196f, 156f, 184f, 170f, 182f);
        // These lines are not clipped to the head, so points moved outside its outline would show
        // on the shoulders or backdrop.
        Line(canvas, crack, Stone.Deep);
        Line(canvas, cheek, Stone.Deep);
        Line(canvas, chin, Stone.Deep);
    }

    private static void Moss(SKCanvas canvas)
    {
        using SKPath moss = Path(b =>
        {
            b.MoveTo(70f, 92f);
            b.CubicTo(72f, 64f, 96f, 62f, 110f, 70f);
            b.CubicTo(124f, 56f, 150f, 58f, 160f, 70f);
            b.CubicTo(176f, 62f, 196f, 72f, 188f, 92f);
            // The lower edge runs back from right to left. Each control point lies above its end
            // points, so the edge arches up between tufts that hang at x = 168, 132 and 96.
            b.QuadTo(176f, 86f, 168f, 96f);
            b.QuadTo(150f, 84f, 132f, 94f);
            b.QuadTo(110f, 82f, 96f, 96f);
            b.QuadTo(84f, 86f, 70f, 92f);
            b.Close();
        });
        Part(canvas, moss, Palette.Leaf, Detail + 2f);
    }
}
