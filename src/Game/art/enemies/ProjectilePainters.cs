/*
 * Registers a painter under each projectile or accessory sprite name in EnemySprites, handing the
 * registry a drawing callback with its size. Four of them go through CharacterStyle.AddPart with a
 * box around the origin, so their shapes use coordinates relative to (0, 0). The silk thread is
 * added directly and draws from the bounds it receives. Within a callback, later shapes cover
 * earlier ones, so call order sets the layering.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>The enemies' shots and the small things around them: a glowing dart, a glob of lava, a cannon ball, a spider's thread, a sensor's eye.</summary>
internal static class ProjectilePainters
{
    private const float Pixels = CharacterStyle.PixelsPerUnit;
    private const float DartScale = 1.6f;
    private static readonly Swatch DartGlow = new(Tone.Hex(0xFFF3B0), Tone.Hex(0xFFB020), Tone.Hex(0xC86A10));
    private static readonly Swatch Lava = new(Tone.Hex(0xFFE066), Tone.Hex(0xFF7A1A), Tone.Hex(0xB83A10));
    private static readonly Swatch Iron = new(Tone.Hex(0x6A6E7A), Tone.Hex(0x3A3C46), Tone.Hex(0x202228));

    public static void Register(PainterRegistry registry)
    {
        // Drawn large enough to be seen coming: about two thirds of a unit long.
        CharacterStyle.AddPart(registry, EnemySprites.Bullet, new SKRect(-34 * DartScale, -14 * DartScale, 22 * DartScale, 14 * DartScale), c =>
        {
            // The box above is multiplied by the same factor, so both must change together. The
            // head's left edge at -24 lands at -38.4, inside the box edge at -54.4.
            c.Scale(DartScale);
            using SKPath trail = Shapes.RoundedPolygon(6f, 0f, -9f, 32f, 0f, 0f, 9f);
            CharacterStyle.Fill(c, trail, DartGlow.Light.WithAlpha(150));
            using SKPath head = Shapes.Oval(new SKRect(-24, -11, 2, 11));
            // Drawn after the trail to cover its blunt end: the trail starts at x = 0 and the head
            // reaches x = 2.
            CharacterStyle.Flat(c, head, DartGlow, 4f);
            CharacterStyle.Glint(c, -16f, -4f, 3.5f);
        });
        CharacterStyle.AddPart(registry, EnemySprites.LavaBall, new SKRect(-30, -30, 30, 30), c =>
        {
            using SKPath glob = Shapes.Circle(0f, 0f, 24f);
            CharacterStyle.Flat(c, glob, Lava, 5f);
            using SKPath crust = Shapes.Arc(4f, 4f, 15f, 10f, 120f);
            CharacterStyle.Line(c, crust, Lava.Deep, 4f);
            CharacterStyle.Glint(c, -8f, -9f, 5f);
        });
        CharacterStyle.AddPart(registry, EnemySprites.CannonBall, new SKRect(-38, -38, 38, 38), c =>
        {
            using SKPath ball = Shapes.Circle(0f, 0f, 34f);
            // Radius 34 in a box reaching 38 leaves 4 units each side for the outline.
            CharacterStyle.Flat(c, ball, Iron, 6f);
            CharacterStyle.Glint(c, -12f, -12f, 8f, 180);
        });
        registry.Add(EnemySprites.Silk, 8, (int)Pixels, (canvas, bounds) =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Tone.Hex(0xF4F0FF).WithAlpha(220) };
            // A 2-pixel strip centred in the 8-pixel width, running the full height so neither end
            // has a gap.
            canvas.DrawRect(new SKRect(bounds.Left + 3f, bounds.Top, bounds.Left + 5f, bounds.Bottom), paint);
        }, new Vector2(0.5f, 1f), Pixels);
        CharacterStyle.AddPart(registry, EnemySprites.RangeMarker, new SKRect(-14, -14, 14, 14), c =>
        {
            using SKPath eye = Shapes.Oval(new SKRect(-13, -8, 13, 8));
            CharacterStyle.Flat(c, eye, Materials.White, 3f);
            using SKPath pupil = Shapes.Circle(0f, 0f, 4.5f);
            CharacterStyle.Fill(c, pupil, Palette.Outline);
        });
    }
}
