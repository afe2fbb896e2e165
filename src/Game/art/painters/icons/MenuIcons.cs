/*
 * Draws the menu icons, from flat white glyphs to coloured objects such as the lock, map and
 * globe. Register passes the draw methods to IconStyle.Add, which fits them to the icon grid.
 * Glyphs made of touching pieces are merged with Shapes.Union or cut with Shapes.Difference before
 * painting, so that one outline runs round the result. Pieces that should keep their own outlines
 * get a common shadow and are then painted back to front. Paths are temporary and belong to the
 * method that builds them, and the globe borrows its glint from CurrencyIcons.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>Menu and flow glyphs: settings, pause, play, home, restart, skip; and the lock, map, language and rate icons.</summary>
internal static class MenuIcons
{
    /// <summary>
    /// Settings spaces the teeth 360 / 8 = 45 degrees apart; at another count they stay evenly
    /// spread, but their width does not adapt.
    /// </summary>
    private const int CogTeeth = 8;

    public static void Register(PainterRegistry registry)
    {
        IconStyle.Add(registry, "icon/settings", Settings);
        IconStyle.Add(registry, "icon/pause", Pause);
        IconStyle.Add(registry, "icon/play", Play);
        IconStyle.Add(registry, "icon/home", Home);
        IconStyle.Add(registry, "icon/restart", Restart);
        IconStyle.Add(registry, "icon/skip", Skip);
        IconStyle.Add(registry, "icon/lock", Lock);
        IconStyle.Add(registry, "icon/map", Map);
        IconStyle.Add(registry, "icon/language", Language);
        IconStyle.Add(registry, "icon/rate", Rate);
    }

    private static void Settings(SKCanvas canvas)
    {
        const float x = 64f, y = 62f, body = 36f, reach = 50f, toothHalf = 10f, hole = 15f;
        // The list owns its paths. A using declaration cannot cover them, so they are disposed by
        // hand below.
        var parts = new List<SKPath> { Shapes.Circle(x, y, body) };
        // The upright tooth runs from y = 12 to y = 32, which is 6 units inside the top of the
        // body at y = 26. The overlap matters because the circle has already dropped to about y =
        // 27.4 at the tooth's sides, and a tooth ending at 26 would leave slivers there.
        for (int i = 0; i < CogTeeth; i++)
        {
            using SKPath tooth = Shapes.RoundRect(x - toothHalf, y - reach, x + toothHalf, y - body + 6f, 4f);
            // Stores the turned copy; the upright tooth is disposed at the end of each pass.
            parts.Add(Shapes.Rotated(tooth, i * 360f / CogTeeth, x, y));
        }
        using SKPath wheel = Shapes.Union(parts.ToArray());
        // The pieces are released only after the union is built, and wheel is still used
        // afterwards, so it must not depend on them.
        foreach (SKPath part in parts) part.Dispose();
        using SKPath axle = Shapes.Circle(x, y, hole);
        using SKPath cog = Shapes.Difference(wheel, axle);
        // The axle hole is cut out of the path and not painted on, so whatever lies under the icon
        // shows through it.
        IconStyle.Glyph(canvas, cog);
    }

    /// <summary>
    /// Two bars 24 wide with a gap of 16, symmetric about x = 64. They are painted separately, so
    /// each has its own outline, but they share one shadow.
    /// </summary>
    private static void Pause(SKCanvas canvas)
    {
        using SKPath left = Shapes.RoundRect(32f, 24f, 56f, 100f, 9f);
        using SKPath right = Shapes.RoundRect(72f, 24f, 96f, 100f, 9f);
        IconStyle.ShadowUnder(canvas, left, right);
        IconStyle.Part(canvas, left, Palette.Glyph);
        IconStyle.Part(canvas, right, Palette.Glyph);
    }

    private static void Play(SKCanvas canvas)
    {
        // Shifted right of centre: a triangle's weight sits towards its flat side.
        using SKPath triangle = Shapes.RoundedPolygon(10f, 40f, 22f, 106f, 62f, 40f, 102f);
        // The corners average to x = (40 + 106 + 40) / 3 = 62, close to the centre, although the
        // box around them is centred at 73.
        IconStyle.Glyph(canvas, triangle);
    }

    /// <summary>
    /// The door reaches y = 114, below the wall's foot at 108, so the cut leaves an open doorway
    /// and no strip under it. The chimney's foot at y = 52 lies below the roof line, which crosses
    /// it between about y = 29 and 45, so the house hides it.
    /// </summary>
    private static void Home(SKCanvas canvas)
    {
        using SKPath house = Shapes.RoundedPolygon(5f, 64f, 14f, 114f, 60f, 102f, 60f, 102f, 108f, 26f, 108f, 26f, 60f, 14f, 60f);
        using SKPath chimney = Shapes.RoundRect(80f, 20f, 98f, 52f, 4f);
        using SKPath door = Shapes.RoundRect(53f, 74f, 75f, 114f, 9f);
        using SKPath shape = Shapes.Difference(house, door);
        // The chimney stands behind the roof, so it is drawn first and keeps its own outline.
        IconStyle.ShadowUnder(canvas, shape, chimney);
        IconStyle.Part(canvas, chimney, Palette.Glyph);
        IconStyle.Part(canvas, shape, Palette.Glyph);
    }

    private static void Restart(SKCanvas canvas)
    {
        // Angles run clockwise from three o'clock: a start of -30 plus a sweep of 300 ends at 270,
        // the top of the ring, and leaves a gap of 60 degrees. Butt caps end the stroke flat, so
        // no rounded end sticks out around the head.
        const float x = 62f, y = 68f, radius = 36f, bar = 18f, headLength = 30f, headHalf = 22f;
        // Clockwise from two o'clock round to twelve, where the head points on to the right.
        using SKPath arc = Shapes.Arc(x, y, radius, -30f, 300f);
        using SKPath ring = Shapes.Stroke(arc, bar, SKStrokeCap.Butt);
        // Height of the ring's centre line at twelve o'clock, 68 - 36 = 32, on which the head is
        // centred. The head's base starts at x - 2 so that it overlaps the ring's end and the
        // union has no seam.
        float top = y - radius;
        using SKPath head = Shapes.RoundedPolygon(4f, x - 2f, top - headHalf, x - 2f + headLength, top, x - 2f, top + headHalf);
        using SKPath arrow = Shapes.Union(ring, head);
        IconStyle.Glyph(canvas, arrow);
    }

    /// <summary>
    /// The second triangle is the first moved 38 units right, and the first one's tip reaches past
    /// the second one's flat side. The union removes the outlines that would otherwise cross there.
    /// </summary>
    private static void Skip(SKCanvas canvas)
    {
        using SKPath first = Shapes.RoundedPolygon(6f, 16f, 28f, 60f, 64f, 16f, 100f);
        using SKPath second = Shapes.RoundedPolygon(6f, 54f, 28f, 98f, 64f, 54f, 100f);
        using SKPath bar = Shapes.RoundRect(96f, 28f, 114f, 100f, 6f);
        using SKPath shape = Shapes.Union(first, second, bar);
        IconStyle.Glyph(canvas, shape);
    }

    /// <summary>
    /// The half ring ends at (40, 50) and (88, 50), exactly where the legs begin, and butt caps
    /// make those joints flush.
    /// </summary>
    private static void Lock(SKCanvas canvas)
    {
        using SKPath bow = Shapes.Arc(64f, 50f, 24f, 180f, 180f);
        using SKPath bowLine = Shapes.Polyline(40f, 66f, 40f, 50f);
        using SKPath bowLineRight = Shapes.Polyline(88f, 50f, 88f, 66f);
        using SKPath bowArea = Shapes.Stroke(bow, 14f, SKStrokeCap.Butt);
        using SKPath leftLeg = Shapes.Stroke(bowLine, 14f, SKStrokeCap.Butt);
        using SKPath rightLeg = Shapes.Stroke(bowLineRight, 14f, SKStrokeCap.Butt);
        using SKPath shackle = Shapes.Union(bowArea, leftLeg, rightLeg);
        using SKPath body = Shapes.RoundRect(24f, 58f, 104f, 112f, 14f);
        IconStyle.ShadowUnder(canvas, shackle, body);
        IconStyle.Part(canvas, shackle, Palette.Steel);
        // Painted after the shackle to hide the leg ends, which run down to y = 66, 8 units below
        // the body's top edge.
        IconStyle.Part(canvas, body, Palette.Gold);
        using SKPath hole = Shapes.Circle(64f, 80f, 8f);
        using SKPath slot = Shapes.RoundedPolygon(2f, 60f, 82f, 68f, 82f, 71f, 100f, 57f, 100f);
        using SKPath keyhole = Shapes.Union(hole, slot);
        HouseStyle.Solid(canvas, keyhole, Palette.Outline);
    }

    private static void Map(SKCanvas canvas)
    {
        using SKPath sheet = Shapes.RoundedPolygon(4f, 14f, 30f, 46f, 20f, 82f, 30f, 114f, 20f, 114f, 98f, 82f, 108f, 46f, 98f, 14f, 108f);
        HouseStyle.ShadowedPart(canvas, sheet, Palette.Parchment, IconStyle.Outline);
        // The middle panel is folded away from the light.
        using SKPath middle = Shapes.RoundedPolygon(1f, 46f, 20f, 82f, 30f, 82f, 108f, 46f, 98f);
        using SKPath shaded = Shapes.Intersect(middle, sheet);
        // The panel's corners are rounded by 1 unit and the sheet's by 4, so without the
        // intersection the tint would poke out at the fold corners.
        HouseStyle.Solid(canvas, shaded, Palette.Parchment.Deep.WithAlpha(110));
        using SKPath folds = Shapes.Polyline(46f, 22f, 46f, 98f);
        using SKPath folds2 = Shapes.Polyline(82f, 30f, 82f, 106f);
        IconStyle.DetailLine(canvas, folds, Palette.Parchment.Deep, 3f);
        IconStyle.DetailLine(canvas, folds2, Palette.Parchment.Deep, 3f);
        // Round caps add half the stroke width to both ends of a dash, so a 2-unit dash shows as
        // about 7 units and the 10-unit gap as about 5.
        using var dashed = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, StrokeCap = SKStrokeCap.Round,
            Color = Palette.Red.Dark, PathEffect = SKPathEffect.CreateDash([2f, 10f], 0f),
        };
        using var trail = new SKPathBuilder();
        // Ends at (88, 48), just short of the middle of the cross at (95, 41). The two curves meet
        // at (74, 66) in nearly the same direction; keep that when moving control points, or the
        // trail shows a kink.
        trail.MoveTo(28f, 88f);
        trail.CubicTo(44f, 62f, 60f, 96f, 74f, 66f);
        trail.CubicTo(80f, 54f, 84f, 50f, 88f, 48f);
        using SKPath trailPath = trail.Detach();
        canvas.DrawPath(trailPath, dashed);
        using SKPath crossDown = Shapes.Line(88f, 34f, 102f, 48f);
        using SKPath crossUp = Shapes.Line(102f, 34f, 88f, 48f);
        IconStyle.DetailLine(canvas, crossDown, Palette.Red.Dark, 6f);
        IconStyle.DetailLine(canvas, crossUp, Palette.Red.Dark, 6f);
    }

    private static void Language(SKCanvas canvas)
    {
        const float x = 64f, y = 62f, radius = 46f;
        using SKPath globe = Shapes.Circle(x, y, radius);
        HouseStyle.Shadow(canvas, globe, IconStyle.Outline);
        HouseStyle.Gradient(canvas, globe, Palette.Sky.Light, Palette.Sky.Dark);
        // Two rounded continents, clipped to the sphere.
        canvas.Save();
        // The continents are drawn larger than the sphere on purpose: north reaches x = 14 and
        // east x = 116, while the globe spans 18 to 110.
        canvas.ClipPath(globe, antialias: true);
        using SKPath north = Shapes.RoundedPolygon(9f, 22f, 30f, 54f, 22f, 60f, 38f, 46f, 54f, 26f, 58f, 14f, 44f);
        using SKPath south = Shapes.RoundedPolygon(8f, 40f, 66f, 60f, 70f, 58f, 94f, 46f, 108f, 34f, 86f);
        using SKPath east = Shapes.RoundedPolygon(9f, 78f, 48f, 104f, 38f, 116f, 58f, 104f, 80f, 86f, 74f);
        HouseStyle.Gradient(canvas, north, Palette.Leaf.Light, Palette.Leaf.Dark);
        HouseStyle.Gradient(canvas, south, Palette.Leaf.Light, Palette.Leaf.Dark);
        HouseStyle.Gradient(canvas, east, Palette.Leaf.Light, Palette.Leaf.Dark);
        // The clip must end before the outline is drawn, as it would cut off the part of the
        // stroke that lies outside the globe.
        canvas.Restore();
        // Lines of latitude and longitude, faint over sea and land alike.
        using SKPath meridian = Shapes.Oval(new SKRect(x - radius * 0.45f, y - radius, x + radius * 0.45f, y + radius));
        using SKPath equator = Shapes.Line(x - radius, y, x + radius, y);
        using SKPath axis = Shapes.Line(x, y - radius, x, y + radius);
        SKColor grid = SKColors.White.WithAlpha(120);
        IconStyle.DetailLine(canvas, meridian, grid, 3f);
        IconStyle.DetailLine(canvas, equator, grid, 3f);
        IconStyle.DetailLine(canvas, axis, grid, 3f);
        // Shading comes after land and grid lines so that it darkens them along with the sea; the
        // outline and the glint then go on top.
        HouseStyle.Shade(canvas, globe, 10f, Palette.Sky.Deep, 150);
        HouseStyle.Highlight(canvas, globe, 10f);
        HouseStyle.Outline(canvas, globe, IconStyle.Outline);
        CurrencyIcons.Shine(canvas, 42f, 36f, 9f, 5f, -35f);
    }

    /// <summary>A rosette badge with a star: the "rate us" icon.</summary>
    private static void Rate(SKCanvas canvas)
    {
        using SKPath burst = Shapes.Star(64f, 62f, 52f, 44f, 14, 3f);
        // Fourteen points with radii as close as 52 and 44 give a shallow, scalloped edge and not
        // sharp rays.
        HouseStyle.ShadowedPart(canvas, burst, Palette.Berry, IconStyle.Outline);
        using SKPath star = Shapes.Star(64f, 65f, 32f, 15f, 5, 4f);
        HouseStyle.Part(canvas, star, Palette.StarYellow, IconStyle.Detail + 1f);
    }
}
