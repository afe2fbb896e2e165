/*
 * Draws the touch-control icons as vector shapes on the 128-unit icon grid. Register pairs an icon
 * name with a private draw method and passes both to IconStyle.Add, which wraps the method in the
 * grid scaling. A draw method builds its SKPath shapes, lets IconStyle or HouseStyle paint them,
 * and disposes them through using declarations. No state is kept between calls, so a draw method
 * depends only on the canvas it is given and on the shared palette and style constants.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>On-screen controls: move left and right, jump, dash, attack (sword) and the hero's health (shield).</summary>
internal static class ControlIcons
{
    public static void Register(PainterRegistry registry)
    {
        IconStyle.Add(registry, "icon/right", Right);
        IconStyle.Add(registry, "icon/left", Left);
        IconStyle.Add(registry, "icon/jump", Jump);
        IconStyle.Add(registry, "icon/dash", Dash);
        IconStyle.Add(registry, "icon/sword", Sword);
        IconStyle.Add(registry, "icon/shield", Shield);
    }

    /// <summary>
    /// The first number is the corner radius, the rest are x, y pairs. The arrow is symmetric about
    /// y = 64 and spans x 18 to 112. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath RightArrow() =>
        Shapes.RoundedPolygon(7f, 112f, 64f, 66f, 18f, 66f, 44f, 18f, 44f, 18f, 84f, 66f, 84f, 66f, 110f);

    private static void Right(SKCanvas canvas)
    {
        using SKPath arrow = RightArrow();
        IconStyle.Glyph(canvas, arrow);
    }

    /// <summary>
    /// Mirroring about x = 64 sends the tip from 112 to 16 and the tail from 18 to 110, so a change
    /// to RightArrow reaches both directions.
    /// </summary>
    private static void Left(SKCanvas canvas)
    {
        using SKPath right = RightArrow();
        using SKPath arrow = Shapes.MirroredX(right, IconStyle.Centre);
        IconStyle.Glyph(canvas, arrow);
    }

    private static void Jump(SKCanvas canvas)
    {
        using SKPath upper = Chevron(16f);
        using SKPath lower = Chevron(56f);
        using SKPath both = Shapes.Union(upper, lower);
        IconStyle.Glyph(canvas, both);
    }

    /// <summary>
    /// Both arms rise at 45 degrees, so a 20-unit stroke measures about 28 vertically. Jump sets
    /// its two chevrons 40 apart, which leaves roughly 12 units between them.
    /// </summary>
    private static SKPath Chevron(float top)
    {
        using SKPath line = Shapes.Polyline(24f, top + 40f, 64f, top, 104f, top + 40f);
        return Shapes.Stroke(line, 20f);
    }

    private static void Dash(SKCanvas canvas)
    {
        using SKPath head = Shapes.RoundedPolygon(7f, 62f, 22f, 114f, 64f, 62f, 106f);
        using SKPath top = Shapes.Line(22f, 40f, 52f, 40f);
        using SKPath middle = Shapes.Line(12f, 64f, 52f, 64f);
        using SKPath bottom = Shapes.Line(22f, 88f, 52f, 88f);
        using SKPath topLine = Shapes.Stroke(top, 12f);
        using SKPath middleLine = Shapes.Stroke(middle, 12f);
        using SKPath bottomLine = Shapes.Stroke(bottom, 12f);
        // One shadow is laid under the union first; a shadow per part would fall on the parts
        // already painted.
        IconStyle.ShadowUnder(canvas, head, topLine, middleLine, bottomLine);
        IconStyle.Part(canvas, topLine, Palette.Glyph);
        IconStyle.Part(canvas, middleLine, Palette.Glyph);
        IconStyle.Part(canvas, bottomLine, Palette.Glyph);
        IconStyle.Part(canvas, head, Palette.Glyph);
    }

    /// <summary>A sword held point up, leaning right.</summary>
    private static void Sword(SKCanvas canvas)
    {
        // Upright, the sword runs from y = 0 to y = 129, longer than the grid. Turned 45 degrees
        // about the centre, the tip lands near (109, 19).
        const float lean = 45f, x = 64f, y = 64f;
        using SKPath bladeFlat = Shapes.RoundedPolygon(3f, 64f, 0f, 79f, 18f, 79f, 80f, 49f, 80f, 49f, 18f);
        using SKPath guardFlat = Shapes.RoundRect(30f, 78f, 98f, 95f, 8f);
        using SKPath gripFlat = Shapes.RoundRect(56f, 93f, 72f, 114f, 4f);
        using SKPath pommelFlat = Shapes.Circle(64f, 119f, 10f);
        using SKPath blade = Shapes.Rotated(bladeFlat, lean, x, y);
        using SKPath guard = Shapes.Rotated(guardFlat, lean, x, y);
        using SKPath grip = Shapes.Rotated(gripFlat, lean, x, y);
        using SKPath pommel = Shapes.Rotated(pommelFlat, lean, x, y);
        canvas.Save();
        // Rotation puts the tip and pommel in the corners; pull it in so the outline fits.
        canvas.Scale(0.94f, 0.94f, x, y);
        IconStyle.ShadowUnder(canvas, blade, guard, grip, pommel);
        // The guard comes last because it hides two joints: it spans y 78 to 95, while the blade
        // ends at 80 and the grip starts at 93 before rotation.
        IconStyle.Part(canvas, grip, Palette.Wood);
        IconStyle.Part(canvas, pommel, Palette.Gold);
        IconStyle.Part(canvas, blade, Palette.Steel);
        using SKPath ridgeFlat = Shapes.Line(64f, 14f, 64f, 74f);
        using SKPath ridge = Shapes.Rotated(ridgeFlat, lean, x, y);
        IconStyle.DetailLine(canvas, ridge, Palette.Steel.Deep, 3f);
        IconStyle.Part(canvas, guard, Palette.Gold);
        // Undoes the 0.94 scale, which also thinned the outlines drawn under it from 8 to about
        // 7.5 units.
        canvas.Restore();
    }

    private static void Shield(SKCanvas canvas)
    {
        using var outline = new SKPathBuilder();
        // Starts at the top point and runs clockwise; the left curves mirror the right ones about
        // x = 64, so edit them in pairs.
        outline.MoveTo(64f, 12f);
        outline.CubicTo(80f, 22f, 96f, 24f, 110f, 22f);
        outline.CubicTo(112f, 70f, 96f, 98f, 64f, 116f);
        outline.CubicTo(32f, 98f, 16f, 70f, 18f, 22f);
        outline.CubicTo(32f, 24f, 48f, 22f, 64f, 12f);
        outline.Close();
        using SKPath shield = outline.Detach();
        HouseStyle.ShadowedPart(canvas, shield, Palette.Steel, IconStyle.Outline);
        using SKPath face = Shapes.Transformed(shield, SKMatrix.CreateScale(0.78f, 0.8f, 64f, 60f));
        // Shrinking the shield about (64, 60) moves its right corner from x = 110 to about 100,
        // which leaves a steel rim some 10 units wide.
        HouseStyle.Part(canvas, face, Palette.Blue, IconStyle.Detail);
        using SKPath heart = CurrencyIcons.HeartShape(64f, 62f, 0.42f);
        HouseStyle.Part(canvas, heart, Palette.Heart, IconStyle.Detail);
    }
}
