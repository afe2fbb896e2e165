/*
 * Registers one portrait painter per hero look and draws it by reusing the full-size body, face
 * and headgear painters. Portrait fills a round badge, clips to it, and then places the pieces
 * back to front around a neck point. Nested Save and Restore pairs keep each piece's move, turn or
 * scale away from the next. The rim is drawn after the clip ends.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// A head-and-shoulders portrait of each hero skin for the skin screens, drawn from the same pieces as the
/// hero (cape, torso, head, face, headgear) on a round badge tinted by the skin's cape.
/// </summary>
internal static class AvatarPainters
{
    public const int Size = 256;
    /// <summary>
    /// Radius as a share of Size: 256 * 0.47 is about 120, which leaves nearly 8 px around the
    /// badge for the outer half of its 8 px outline.
    /// </summary>
    private const float Badge = 0.47f;
    private const float NeckX = 130f, NeckY = 196f;
    private const float Zoom = 1.02f;

    public static string Name(HeroLook look) => $"avatar/{look.Key}";

    public static void Register(PainterRegistry registry)
    {
        foreach (HeroLook look in HeroLooks.All)
            registry.Add(Name(look), Size, Size, (canvas, bounds) => Portrait(canvas, bounds, look));
    }

    /// <summary>
    /// Uses the position of bounds but not its size, so the portrait comes out at Size whatever the
    /// area.
    /// </summary>
    private static void Portrait(SKCanvas canvas, SKRect bounds, HeroLook look)
    {
        canvas.Save();
        canvas.Translate(bounds.Left, bounds.Top);
        float middle = Size / 2f, radius = Size * Badge;
        using SKPath badge = Shapes.Circle(middle, middle, radius);
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(middle, middle * 0.8f), radius * 1.2f,
                [Tone.Lighten(look.Cape.Light, 0.55f), Tone.Lighten(look.Cape.Dark, 0.15f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(badge, glow);
        }
        CharacterStyle.Inside(canvas, badge, () =>
        {
            using (var rays = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(40) })
                for (int i = 0; i < 12; i += 2)
                {
                    float a0 = i * MathF.PI / 6f, a1 = (i + 1) * MathF.PI / 6f;
                    using SKPath ray = Shapes.RoundedPolygon(0f, middle, middle, middle + MathF.Cos(a0) * Size, middle + MathF.Sin(a0) * Size,
                        middle + MathF.Cos(a1) * Size, middle + MathF.Sin(a1) * Size);
                    canvas.DrawPath(ray, rays);
                }
            canvas.Save();
            canvas.Translate(NeckX, NeckY);
            canvas.Scale(Zoom);
            canvas.Save();
            canvas.Translate(-10f, 4f);
            canvas.RotateDegrees(-20f);
            HeroBodyPainters.Cape(canvas, look);
            canvas.Restore();
            canvas.Save();
            // Places the enlarged torso under the chin: its chest top of -80 becomes -80 * 1.5 +
            // 112 = -8. The belt at -30 becomes 67, or about y = 264 on the canvas, below the
            // badge's edge at 248, so a bust remains.
            canvas.Translate(0f, 112f);
            canvas.Scale(1.5f);
            HeroBodyPainters.Torso(canvas, look);
            canvas.Restore();
            HeroBodyPainters.Head(canvas, look);
            HeroSharedPainters.Face(canvas, HeroSharedPainters.FaceMood.Calm);
            HeroHeadgearPainters.Draw(canvas, look);
            canvas.Restore();
        });
        HouseStyle.Highlight(canvas, badge, 10f, 90);
        HouseStyle.Outline(canvas, badge, CharacterStyle.Outline + 2f);
        canvas.Restore();
    }
}
