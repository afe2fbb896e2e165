/*
 * Paints an octopus in layers: bubbles, four tentacles, the dome with its spots, then eyes, lids
 * and mouth. Paint fixes that order, and the dome hides the tentacle roots. Each tentacle starts
 * as a bare centre line that DrawTentacle widens into an arm and then measures to place the
 * suckers. The right-hand tentacles are mirrored centre lines, so both sides go through the same
 * steps.
 */
using SkiaSharp;
using static EmberIsles.Game.Art.BossPortraitStyle;

namespace EmberIsles.Game.Art;

/// <summary>The last boss: a great purple octopus with a spotted dome, scowling eyes and curling tentacles, in deep water.</summary>
internal static class OctopusPortrait
{
    public static readonly (SKColor Middle, SKColor Edge) Background = (Tone.Hex(0x9EDCFF), Tone.Hex(0x1F4F9A));
    private static readonly Swatch Skin = new(Tone.Hex(0xD79AF5), Tone.Hex(0x9148D6), Tone.Hex(0x5C2A96));
    private static readonly Swatch Sucker = new(Tone.Hex(0xFFE0F2), Tone.Hex(0xF4B6DA), Tone.Hex(0xC57FAA));
    private const float TentacleWidth = 30f;

    public static void Paint(SKCanvas canvas)
    {
        Bubbles(canvas);
        Tentacles(canvas);
        using SKPath dome = Path(b =>
        {
            b.MoveTo(58f, 180f);
            b.CubicTo(40f, 112f, 74f, 40f, 128f, 40f);
            b.CubicTo(182f, 40f, 216f, 112f, 198f, 180f);
            b.CubicTo(166f, 194f, 90f, 194f, 58f, 180f);
            b.Close();
        });
        HouseStyle.Shadow(canvas, dome, Outline);
        Part(canvas, dome, Skin);
        Spots(canvas, dome);

        // The eyes mirror about x = 128 (100 and 156), so the offset's x changes sign too: 3 here
        // and -3 on the right, both towards the middle.
        Eye(canvas, 100f, 136f, 21f, 23f, new SKPoint(3f, 4f), 11f);
        Eye(canvas, 156f, 136f, 21f, 23f, new SKPoint(-3f, 4f), 11f);
        // Heavy lids that slope to the middle: a scowl.
        using SKPath lid = Shapes.RoundedPolygon(4f, 74f, 110f, 124f, 126f, 122f, 132f, 76f, 126f);
        Pair(canvas, lid, l => Flat(canvas, l, Skin, Detail));
        using SKPath mouth = Path(b =>
        {
            b.MoveTo(114f, 172f);
            // The control point lies above the ends, which turns the mouth down: its middle is at
            // y = 167.5 and its corners at 172.
            b.QuadTo(128f, 163f, 142f, 172f);
        });
        Line(canvas, mouth, Ink, Detail + 1f);
    }

    private static void Tentacles(SKCanvas canvas)
    {
        using SKPath outer = Path(b =>
        {
            // The roots of both lines, (76, 172) and (104, 180), lie inside the dome, which is
            // painted later and covers them.
            b.MoveTo(76f, 172f);
            b.CubicTo(46f, 204f, 18f, 200f, 24f, 166f);
        });
        using SKPath inner = Path(b =>
        {
            b.MoveTo(104f, 180f);
            b.CubicTo(100f, 224f, 70f, 234f, 60f, 208f);
        });
        DrawTentacle(canvas, outer);
        // On each side the inner arm follows the outer one, so it lies in front where they overlap
        // near the root.
        DrawTentacle(canvas, inner);
        using SKPath rightOuter = Shapes.MirroredX(outer, Centre);
        using SKPath rightInner = Shapes.MirroredX(inner, Centre);
        DrawTentacle(canvas, rightOuter);
        DrawTentacle(canvas, rightInner);
    }

    /// <summary>
    /// Takes the centre line of an arm, not its outline; the caller keeps ownership of the path.
    /// </summary>
    private static void DrawTentacle(SKCanvas canvas, SKPath line)
    {
        using SKPath arm = Shapes.Stroke(line, TentacleWidth);
        HouseStyle.Shadow(canvas, arm, Outline);
        Part(canvas, arm, Skin);
        using var measure = new SKPathMeasure(line);
        const int suckers = 4;
        for (int i = 1; i <= suckers; i++)
        {
            // Dividing by suckers + 1 spaces them at 20, 40, 60 and 80% of the length and keeps
            // both ends bare. If the line yields no position, that sucker is skipped.
            if (!measure.GetPosition(measure.Length * i / (suckers + 1f), out SKPoint at)) continue;
            using SKPath sucker = Shapes.Circle(at.X, at.Y + 4f, 5f);
            Flat(canvas, sucker, Sucker, 2.5f);
        }
    }

    /// <summary>
    /// The spots are translucent so the shading of the skin shows through, and the clip keeps them
    /// on the dome if they are moved or enlarged.
    /// </summary>
    private static void Spots(SKCanvas canvas, SKPath dome) => CharacterStyle.Inside(canvas, dome, () =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Skin.Deep.WithAlpha(120) };
        canvas.DrawCircle(100f, 76f, 10f, paint);
        canvas.DrawCircle(150f, 70f, 7f, paint);
        canvas.DrawCircle(178f, 98f, 11f, paint);
        canvas.DrawCircle(70f, 100f, 7f, paint);
        canvas.DrawCircle(128f, 92f, 5f, paint);
    });

    private static void Bubbles(SKCanvas canvas)
    {
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = SKColors.White.WithAlpha(150) };
        canvas.DrawCircle(40f, 96f, 9f, ring);
        canvas.DrawCircle(56f, 64f, 5f, ring);
        canvas.DrawCircle(214f, 78f, 7f, ring);
        canvas.DrawCircle(222f, 120f, 4f, ring);
    }
}
