/*
 * Draws the bat's head on the 256-unit portrait grid, from back to front, so the order of calls in
 * Paint is the depth of the picture. BossPortraitPainters registers Paint and Background together;
 * it scales the canvas to the sprite, and BossPortraitStyle.Badge fills the backdrop and then runs
 * Paint inside the badge. Paired features are described by their left half only, and Pair mirrors
 * them across x = 128.
 */
using SkiaSharp;
using static EmberIsles.Game.Art.BossPortraitStyle;

namespace EmberIsles.Game.Art;

/// <summary>The jungle's boss: a purple bat beast with wings spread behind it, tall ears, yellow eyes and fangs.</summary>
internal static class BatPortrait
{
    public static readonly (SKColor Middle, SKColor Edge) Background = (Tone.Hex(0xCDF5E2), Tone.Hex(0x2F7D6B));
    private static readonly Swatch Fur = new(Tone.Hex(0xB98AF0), Tone.Hex(0x7A45C9), Tone.Hex(0x4F2A8E));
    private static readonly Swatch Wing = new(Tone.Hex(0x7A58B8), Tone.Hex(0x452A7A), Tone.Hex(0x2E1A55));
    private static readonly Swatch Muzzle = new(Tone.Hex(0xE9C8FF), Tone.Hex(0xC59AEB), Tone.Hex(0x9368C2));
    private static readonly SKColor InnerEar = Tone.Hex(0xFF9FC4);
    private static readonly SKColor EyeHalo = Tone.Hex(0xFFE14A);
    private static readonly SKColor EyeCore = Tone.Hex(0xFFB41F);

    public static void Paint(SKCanvas canvas)
    {
        // Wings and ears come first because the head oval, x 62 to 194, has to cover their inner
        // ends.
        Wings(canvas);
        Ears(canvas);
        using SKPath head = Shapes.Oval(new SKRect(62f, 94f, 194f, 218f));
        HouseStyle.Shadow(canvas, head, Outline);
        Part(canvas, head, Fur);
        using SKPath tuft = Shapes.RoundedPolygon(3f, 112f, 100f, 128f, 80f, 144f, 100f);
        // Drawn after the head so its base at y 100 overlaps the top of the oval at y 94, while
        // the tip rises to y 80.
        Flat(canvas, tuft, Fur, Detail);
        Face(canvas);
    }

    private static void Wings(SKCanvas canvas)
    {
        using SKPath wing = Path(b =>
        {
            // The outer points at x 2 and 4 lie beyond the badge, whose left edge is 128 - 118 =
            // 10, so the badge trims the wing tip.
            b.MoveTo(118f, 150f);
            b.CubicTo(88f, 96f, 44f, 62f, 2f, 64f);
            b.LineTo(4f, 150f);
            b.QuadTo(22f, 138f, 34f, 168f);
            b.QuadTo(52f, 150f, 66f, 190f);
            b.QuadTo(86f, 170f, 104f, 208f);
            b.Close();
        });
        Pair(canvas, wing, w =>
        {
            HouseStyle.Shadow(canvas, w, Outline);
            Part(canvas, w, Wing);
        });
        using SKPath bone1 = Shapes.Polyline(112f, 150f, 34f, 168f);
        using SKPath bone2 = Shapes.Polyline(112f, 154f, 66f, 190f);
        using SKPath bone3 = Shapes.Polyline(106f, 140f, 4f, 150f);
        // The bones end on the wing's own corner points, such as (34, 168) and (66, 190), so they
        // must move together with the outline above.
        Pair(canvas, bone1, l => Line(canvas, l, Wing.Deep));
        Pair(canvas, bone2, l => Line(canvas, l, Wing.Deep));
        Pair(canvas, bone3, l => Line(canvas, l, Wing.Deep));
    }

    private static void Ears(SKCanvas canvas)
    {
        using SKPath ear = Shapes.RoundedPolygon(6f, 72f, 136f, 58f, 30f, 116f, 108f);
        // The callback runs once per side, shadow included; the ear tip at x 58 reappears at 256 -
        // 58 = 198.
        Pair(canvas, ear, e =>
        {
            HouseStyle.Shadow(canvas, e, Outline);
            Part(canvas, e, Fur);
        });
        using SKPath inner = Shapes.RoundedPolygon(4f, 78f, 118f, 68f, 56f, 102f, 106f);
        Pair(canvas, inner, e => HouseStyle.Solid(canvas, e, InnerEar));
    }

    private static void Face(SKCanvas canvas)
    {
        using SKPath muzzle = Shapes.Oval(new SKRect(88f, 158f, 168f, 212f));
        Flat(canvas, muzzle, Muzzle, Detail);

        using SKPath eye = Shapes.RoundedPolygon(6f, 82f, 134f, 118f, 140f, 112f, 158f, 88f, 154f);
        Pair(canvas, eye, e => GlowingEye(canvas, e, EyeHalo, EyeCore));
        using SKPath slit = Shapes.Oval(new SKRect(99f, 138f, 105f, 156f));
        // Must follow the eye, whose gradient would otherwise cover the slit.
        Pair(canvas, slit, s => HouseStyle.Solid(canvas, s, Ink));
        using SKPath brow = Shapes.Polyline(78f, 124f, 120f, 134f);
        Pair(canvas, brow, b => Line(canvas, b, Fur.Deep, Detail + 3f));

        using SKPath nose = Shapes.Oval(new SKRect(116f, 166f, 140f, 180f));
        Flat(canvas, nose, Fur, 3f);
        using SKPath nostril = Shapes.Circle(123f, 173f, 2.5f);
        Pair(canvas, nostril, n => HouseStyle.Solid(canvas, n, Ink));

        using SKPath mouth = Path(b =>
        {
            b.MoveTo(100f, 190f);
            // The control point only pulls the curve: its lowest point is y 197, halfway between
            // 190 and 204.
            b.QuadTo(128f, 204f, 156f, 190f);
        });
        Line(canvas, mouth, Ink, Detail + 1f);
        using SKPath fang = Shapes.RoundedPolygon(1.5f, 106f, 193f, 116f, 197f, 110f, 212f);
        // The fang tops follow the mouth curve, about y 193 at x 106 and 196 at x 116, and are
        // drawn later so they overlap the line.
        Pair(canvas, fang, f => Flat(canvas, f, Palette.Glyph, 3f));
    }
}
