/*
 * Draws the icons for rewards and the shop as coloured objects built from many layers. Register
 * passes the draw methods to IconStyle.Add. Inside a draw method the order of calls is the
 * stacking order: a shadow comes first, then the rear parts, then the parts that cover their
 * edges. Parts resting on top of a finished object, such as the video badge and the wheel's
 * pointer, cast a shadow of their own. The only shared data is the colour table that Wheel reads.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>Rewards and the shop: rewarded video, gift, lucky wheel, skins and upgrades.</summary>
internal static class RewardIcons
{
    /// <summary>
    /// Slice colours, clockwise from twelve o'clock. Wheel indexes this by slice number, so it
    /// needs at least as many entries as there are segments; a shorter table would throw while the
    /// icon is being drawn. The last colour sits beside the first.
    /// </summary>
    private static readonly SKColor[] WheelColours =
    [
        Palette.Red.Dark, Palette.StarYellow.Dark, Palette.Blue.Dark, Palette.Green.Dark,
        Palette.Purple.Dark, Palette.Orange.Dark, Palette.Berry.Dark, Palette.Sky.Light,
    ];

    public static void Register(PainterRegistry registry)
    {
        IconStyle.Add(registry, "icon/video", Video);
        IconStyle.Add(registry, "icon/gift", Gift);
        IconStyle.Add(registry, "icon/wheel", Wheel);
        IconStyle.Add(registry, "icon/skin", Skin);
        IconStyle.Add(registry, "icon/upgrade", Upgrade);
    }

    /// <summary>A film camera with a green play badge: watch a video, get a reward.</summary>
    private static void Video(SKCanvas canvas)
    {
        using SKPath body = Shapes.RoundRect(12f, 44f, 82f, 98f, 12f);
        using SKPath lens = Shapes.RoundedPolygon(4f, 78f, 60f, 112f, 44f, 112f, 98f, 78f, 82f);
        using SKPath backReel = Shapes.Circle(30f, 32f, 15f);
        using SKPath frontReel = Shapes.Circle(62f, 30f, 17f);
        // Covers the camera only. The badge is left out because its shadow has to fall on the
        // camera.
        IconStyle.ShadowUnder(canvas, body, lens, backReel, frontReel);
        IconStyle.Part(canvas, backReel, Palette.Purple);
        IconStyle.Part(canvas, frontReel, Palette.Purple);
        using SKPath backHub = Shapes.Circle(30f, 32f, 5f);
        using SKPath frontHub = Shapes.Circle(62f, 30f, 6f);
        // The hubs need no protection from the body painted later: the lower one ends at y = 37
        // and the body starts at 44.
        HouseStyle.Solid(canvas, backHub, Palette.Outline);
        HouseStyle.Solid(canvas, frontHub, Palette.Outline);
        IconStyle.Part(canvas, lens, Palette.Purple);
        // Painted last of the camera parts to cover the bottoms of the reels, which reach y = 47,
        // and the lens's left edge at x = 78.
        IconStyle.Part(canvas, body, Palette.Purple);

        using SKPath badge = Shapes.Circle(90f, 96f, 22f);
        HouseStyle.ShadowedPart(canvas, badge, Palette.Green, IconStyle.Detail + 2f);
        using SKPath play = Shapes.RoundedPolygon(2.5f, 83f, 84f, 102f, 96f, 83f, 108f);
        // The triangle's corners average to about x = 89, so it looks centred in the badge at 90.
        HouseStyle.Part(canvas, play, Palette.Glyph, 3f);
    }

    private static void Gift(SKCanvas canvas)
    {
        using SKPath box = Shapes.RoundRect(24f, 62f, 104f, 112f, 8f);
        using SKPath lid = Shapes.RoundRect(16f, 46f, 112f, 68f, 8f);
        using SKPath leftLoop = Bow(-1f);
        using SKPath rightLoop = Bow(1f);
        IconStyle.ShadowUnder(canvas, box, lid, leftLoop, rightLoop);
        // The loops go first so that the lid and the knot can cover their lower ends.
        IconStyle.Part(canvas, leftLoop, Palette.StarYellow);
        IconStyle.Part(canvas, rightLoop, Palette.StarYellow);
        IconStyle.Part(canvas, box, Palette.Heart);
        using SKPath boxRibbon = Shapes.RoundRect(55f, 66f, 73f, 110f, 2f);
        using SKPath lidRibbon = Shapes.RoundRect(55f, 48f, 73f, 66f, 2f);
        HouseStyle.Gradient(canvas, boxRibbon, Palette.StarYellow.Light, Palette.StarYellow.Dark);
        IconStyle.DetailLine(canvas, boxRibbon, Palette.Outline, 3f);
        // The lid reaches y = 68 and the box starts at 62, so it must follow the box and its
        // ribbon to hide their top edges. That is why the ribbon is in two pieces, with the lid's
        // piece painted after the lid.
        IconStyle.Part(canvas, lid, Palette.Heart);
        HouseStyle.Gradient(canvas, lidRibbon, Palette.StarYellow.Light, Palette.StarYellow.Dark);
        IconStyle.DetailLine(canvas, lidRibbon, Palette.Outline, 3f);
        using SKPath knot = Shapes.RoundRect(54f, 30f, 74f, 48f, 6f);
        // Covers the point (64, 42), where both loops start and end.
        IconStyle.Part(canvas, knot, Palette.StarYellow);
    }

    /// <summary>One loop of the bow; <paramref name="side"/> is -1 for the left loop, 1 for the right.</summary>
    private static SKPath Bow(float side)
    {
        // Multiplying the x offsets by side mirrors the loop about x = 64: the outer point at y =
        // 40 is x = 28 for -1 and x = 100 for 1. The caller disposes the returned path.
        using var builder = new SKPathBuilder();
        builder.MoveTo(64f, 42f);
        builder.CubicTo(64f + side * 14f, 12f, 64f + side * 44f, 14f, 64f + side * 36f, 40f);
        builder.CubicTo(64f + side * 32f, 48f, 64f + side * 16f, 48f, 64f, 42f);
        builder.Close();
        return builder.Detach();
    }

    private static void Wheel(SKCanvas canvas)
    {
        // The segment count is a float so that 360 / segments is not an integer division; with 8
        // it gives 45 degrees.
        const float x = 64f, y = 66f, radius = 46f, segments = 8;
        using SKPath rim = Shapes.Circle(x, y, radius);
        HouseStyle.Shadow(canvas, rim, IconStyle.Outline);
        HouseStyle.Gradient(canvas, rim, Palette.Gold.Light, Palette.Gold.Dark);
        // Leaves a gold band 9 units wide between the slices and the rim's edge.
        float inner = radius - 9f;
        for (int i = 0; i < segments; i++)
        {
            using var slice = new SKPathBuilder();
            slice.MoveTo(x, y);
            // Passing false joins the arc to the current point, so a line runs from the centre to
            // the arc's start and Close adds the other side. The offset of -90 puts slice 0 at
            // twelve o'clock; slice 2 starts at 0 degrees, three o'clock.
            slice.ArcTo(new SKRect(x - inner, y - inner, x + inner, y + inner), -90f + i * 360f / segments, 360f / segments, false);
            slice.Close();
            using SKPath path = slice.Detach();
            HouseStyle.Solid(canvas, path, WheelColours[i]);
            IconStyle.DetailLine(canvas, path, Palette.Outline, 2.5f);
        }
        using SKPath face = Shapes.Circle(x, y, inner);
        HouseStyle.Highlight(canvas, face, 7f, 120);
        // Traces a clean ring over the slices' own outer edges.
        IconStyle.DetailLine(canvas, face, Palette.Gold.Deep, 3f);
        HouseStyle.Outline(canvas, rim, IconStyle.Outline);
        using SKPath hub = Shapes.Circle(x, y, 10f);
        HouseStyle.Part(canvas, hub, Palette.Gold, IconStyle.Detail);
        using SKPath pointer = Shapes.RoundedPolygon(3f, 52f, 8f, 76f, 8f, 64f, 32f);
        // The pointer's tip is set at y = 32, just past the slices' edge at 66 - 37 = 29, so it
        // reaches over the rim into the wheel.
        HouseStyle.ShadowedPart(canvas, pointer, Palette.Red, IconStyle.Outline * 0.75f);
    }

    /// <summary>A hero's tunic with a star on the chest: the skins shop.</summary>
    private static void Skin(SKCanvas canvas)
    {
        using SKPath shirt = Shapes.RoundedPolygon(6f,
            46f, 18f, 64f, 30f, 82f, 18f, 104f, 26f, 120f, 54f, 102f, 66f, 94f, 58f,
            94f, 112f, 34f, 112f, 34f, 58f, 26f, 66f, 8f, 54f, 24f, 26f);
        // The corners mirror each other about x = 64 (46 and 82, 24 and 104, 8 and 120), so move
        // them in pairs.
        HouseStyle.ShadowedPart(canvas, shirt, Palette.Sky, IconStyle.Outline);
        using SKPath collar = Shapes.Polyline(48f, 21f, 64f, 34f, 80f, 21f);
        IconStyle.DetailLine(canvas, collar, Palette.Sky.Deep, 5f);
        using SKPath leftSeam = Shapes.Line(34f, 58f, 31f, 36f);
        using SKPath rightSeam = Shapes.Line(94f, 58f, 97f, 36f);
        // The seams start at the armpit corners, (34, 58) and (94, 58), and stop short of the
        // shoulders.
        IconStyle.DetailLine(canvas, leftSeam, Palette.Sky.Deep, 3f);
        IconStyle.DetailLine(canvas, rightSeam, Palette.Sky.Deep, 3f);
        using SKPath star = Shapes.Star(64f, 72f, 20f, 9.5f, 5, 2.5f);
        HouseStyle.Part(canvas, star, Palette.StarYellow, 3f);
    }

    private static void Upgrade(SKCanvas canvas)
    {
        using SKPath arrow = Shapes.RoundedPolygon(7f, 64f, 12f, 112f, 62f, 84f, 62f, 84f, 110f, 44f, 110f, 44f, 62f, 16f, 62f);
        // Calls HouseStyle directly because IconStyle.Glyph fixes the colour to white.
        HouseStyle.ShadowedPart(canvas, arrow, Palette.Green, IconStyle.Outline);
    }
}
