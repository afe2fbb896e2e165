/*
 * Paints an ogre knight in four layers: shoulder plates, jaw, horns, and the helmet on top. Each
 * layer has its own method and the four share no state beyond the constant colours, but Paint's
 * order counts. The helmet hides the flat top of the jaw and the bases of the horns. Left-hand
 * shapes are given in pixels and Pair adds the right-hand ones about x = 128.
 */
using SkiaSharp;
using static EmberIsles.Game.Art.BossPortraitStyle;

namespace EmberIsles.Game.Art;

/// <summary>The second chapter's boss: an ogre knight in a horned iron helmet, red eyes glaring through the visor, tusks below.</summary>
internal static class OgrePortrait
{
    public static readonly (SKColor Middle, SKColor Edge) Background = (Tone.Hex(0xFFE0B0), Tone.Hex(0xD9683F));
    private static readonly Swatch Iron = new(Tone.Hex(0xA7B3C4), Tone.Hex(0x5E6B7D), Tone.Hex(0x3A4452));
    private static readonly Swatch OgreSkin = new(Tone.Hex(0xC3D98A), Tone.Hex(0x7E9F45), Tone.Hex(0x55702C));
    private static readonly Swatch Bone = new(Tone.Hex(0xFFF6DD), Tone.Hex(0xE6CF9A), Tone.Hex(0xB39660));
    private static readonly SKColor EyeHalo = Tone.Hex(0xFF4A2A);
    private static readonly SKColor EyeCore = Tone.Hex(0xFFB13B);

    public static void Paint(SKCanvas canvas)
    {
        Shoulders(canvas);
        Jaw(canvas);
        Horns(canvas);
        Helmet(canvas);
    }

    private static void Shoulders(SKCanvas canvas)
    {
        using SKPath pad = Shapes.Circle(54f, 262f, 66f);
        Pair(canvas, pad, p =>
        {
            HouseStyle.Shadow(canvas, p, Outline);
            Part(canvas, p, Iron);
        });
        using SKPath rivet = Shapes.Circle(46f, 222f, 6f);
        Pair(canvas, rivet, r => Flat(canvas, r, Palette.Steel, 3f));
    }

    private static void Jaw(SKCanvas canvas)
    {
        using SKPath jaw = Shapes.RoundRect(66f, 118f, 190f, 232f, 44f);
        HouseStyle.Shadow(canvas, jaw, Outline);
        Part(canvas, jaw, OgreSkin);
        using SKPath grin = Shapes.Polyline(94f, 200f, 112f, 206f, 128f, 202f, 144f, 206f, 162f, 200f);
        Line(canvas, grin, Ink, Detail + 1f);
        using SKPath tusk = Path(b =>
        {
            b.MoveTo(96f, 204f);
            b.CubicTo(92f, 190f, 92f, 178f, 98f, 168f);
            b.CubicTo(104f, 180f, 108f, 192f, 108f, 206f);
            b.Close();
        });
        // The tusks come after the grin and cover the stretch of line they cross, which puts them
        // in front of the lips.
        Pair(canvas, tusk, t => Flat(canvas, t, Bone, Detail));
    }

    private static void Horns(SKCanvas canvas)
    {
        using SKPath horn = Path(b =>
        {
            // The base corners (74, 112) and (96, 78) both fall inside the helmet outline, which
            // is painted later. The tip is at (30, 26).
            b.MoveTo(74f, 112f);
            b.CubicTo(36f, 104f, 18f, 70f, 30f, 26f);
            b.CubicTo(42f, 58f, 64f, 72f, 96f, 78f);
            b.Close();
        });
        Pair(canvas, horn, h =>
        {
            HouseStyle.Shadow(canvas, h, Outline);
            Part(canvas, h, Bone);
        });
        using SKPath band = Shapes.Polyline(44f, 78f, 62f, 74f);
        using SKPath band2 = Shapes.Polyline(34f, 56f, 46f, 56f);
        // The bands are not clipped, so their ends have to stay within the horn when either shape
        // changes.
        Pair(canvas, band, b => Line(canvas, b, Bone.Deep));
        Pair(canvas, band2, b => Line(canvas, b, Bone.Deep));
    }

    private static void Helmet(SKCanvas canvas)
    {
        using SKPath helmet = Path(b =>
        {
            b.MoveTo(54f, 156f);
            b.CubicTo(48f, 92f, 82f, 52f, 128f, 52f);
            b.CubicTo(174f, 52f, 208f, 92f, 202f, 156f);
            // The next four points cut the lower edge into a nose guard: 40 px wide at y = 150,
            // narrowing to 20 px at y = 182. The jaw painted earlier shows on both sides of it.
            b.LineTo(148f, 150f);
            b.LineTo(138f, 182f);
            b.LineTo(118f, 182f);
            b.LineTo(108f, 150f);
            b.Close();
        });
        HouseStyle.Shadow(canvas, helmet, Outline);
        Part(canvas, helmet, Iron);
        using SKPath crest = Shapes.Line(128f, 60f, 128f, 112f);
        Line(canvas, crest, Iron.Deep, Detail + 1f);

        using SKPath slit = Shapes.RoundedPolygon(4f, 78f, 118f, 118f, 130f, 116f, 144f, 80f, 136f);
        // The dark slit has to precede the eye, which glows on top of it. At x = 100 the slit
        // spans about y = 125 to 140, and the eye spans 124 to 138.
        Pair(canvas, slit, s => HouseStyle.Solid(canvas, s, Ink));
        using SKPath eye = Shapes.Oval(new SKRect(90f, 124f, 110f, 138f));
        Pair(canvas, eye, e => GlowingEye(canvas, e, EyeHalo, EyeCore));

        using SKPath rivet = Shapes.Circle(70f, 146f, 5f);
        Pair(canvas, rivet, r => Flat(canvas, r, Palette.Steel, 3f));
    }
}
