/*
 * Draws the music, sound and vibration glyphs. Register gives IconStyle.Add a small lambda for
 * music and sound that fixes the off flag, so one method serves both the plain and the crossed-out
 * icon and a change of shape reaches both. Vibration has no such flag and is registered directly.
 * The slash is painted after the finished glyph, with its own shadow and outline, so it lies over
 * everything else.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>Music, sound and vibration glyphs, each with its "off" twin crossed by the red slash.</summary>
internal static class SoundIcons
{
    /// <summary>Sound waves and vibration marks: wide enough that white shows between the outline edges.</summary>
    private const float WaveWidth = 16f;

    public static void Register(PainterRegistry registry)
    {
        IconStyle.Add(registry, "icon/music", canvas => Music(canvas, off: false));
        IconStyle.Add(registry, "icon/music_off", canvas => Music(canvas, off: true));
        IconStyle.Add(registry, "icon/sound", canvas => Sound(canvas, off: false));
        IconStyle.Add(registry, "icon/sound_off", canvas => Sound(canvas, off: true));
        IconStyle.Add(registry, "icon/vibration", Vibration);
    }

    private static void Music(SKCanvas canvas, bool off)
    {
        // Two beamed notes.
        using SKPath leftHead = NoteHead(40f, 94f);
        using SKPath rightHead = NoteHead(88f, 84f);
        using SKPath leftStem = Shapes.RoundRect(45f, 34f, 57f, 94f, 3f);
        using SKPath rightStem = Shapes.RoundRect(93f, 24f, 105f, 84f, 3f);
        using SKPath beam = Shapes.RoundedPolygon(4f, 45f, 30f, 105f, 16f, 105f, 38f, 45f, 52f);
        using SKPath notes = Shapes.Union(leftHead, rightHead, leftStem, rightStem, beam);
        // Heads, stems and beam are merged first, so one outline surrounds both notes and none
        // crosses the joints. The stems end at the heads' centre heights, well inside the ovals.
        IconStyle.Glyph(canvas, notes);
        if (off) IconStyle.Slash(canvas);
    }

    /// <summary>
    /// Tilts the oval with its right end up, about its own centre. Its half-width shrinks from 17
    /// to about 16.4, so the stem, whose outer edge is 17 from the centre, stays flush with the
    /// head's right side.
    /// </summary>
    private static SKPath NoteHead(float x, float y)
    {
        using SKPath oval = Shapes.Oval(new SKRect(x - 17f, y - 12f, x + 17f, y + 12f));
        return Shapes.Rotated(oval, -22f, x, y);
    }

    private static void Sound(SKCanvas canvas, bool off)
    {
        using SKPath speaker = Shapes.RoundedPolygon(5f, 12f, 46f, 34f, 46f, 62f, 22f, 62f, 106f, 34f, 82f, 12f, 82f);
        using SKPath nearWave = Shapes.Arc(62f, 64f, 26f, -40f, 80f);
        using SKPath farWave = Shapes.Arc(62f, 64f, 48f, -38f, 76f);
        using SKPath near = Shapes.Stroke(nearWave, WaveWidth);
        using SKPath far = Shapes.Stroke(farWave, WaveWidth);
        // Both waves are centred on (62, 64), the middle of the speaker's front edge, and open
        // evenly about three o'clock. Their radii differ by 22, so strokes 16 wide leave 6 units
        // between them.
        IconStyle.ShadowUnder(canvas, speaker, near, far);
        IconStyle.Part(canvas, speaker, Palette.Glyph);
        IconStyle.Part(canvas, near, Palette.Glyph);
        IconStyle.Part(canvas, far, Palette.Glyph);
        if (off) IconStyle.Slash(canvas);
    }

    private static void Vibration(SKCanvas canvas)
    {
        using SKPath phone = Shapes.RoundRect(44f, 16f, 84f, 110f, 10f);
        using SKPath screen = Shapes.RoundRect(52f, 28f, 76f, 88f, 4f);
        using SKPath rightArc = Shapes.Arc(64f, 63f, 42f, -28f, 56f);
        using SKPath leftArc = Shapes.Arc(64f, 63f, 42f, 152f, 56f);
        using SKPath left = Shapes.Stroke(leftArc, WaveWidth);
        using SKPath right = Shapes.Stroke(rightArc, WaveWidth);
        // The arcs mirror each other: -28 to 28 degrees on the right, 152 to 208 on the left.
        // Their inner edges are 34 units from the centre, which leaves 14 between mark and phone.
        IconStyle.ShadowUnder(canvas, phone, left, right);
        IconStyle.Part(canvas, left, Palette.Glyph);
        IconStyle.Part(canvas, right, Palette.Glyph);
        IconStyle.Part(canvas, phone, Palette.Glyph);
        HouseStyle.Gradient(canvas, screen, Palette.Sky.Light, Palette.Sky.Dark);
        IconStyle.DetailLine(canvas, screen, Palette.Outline, 3f);
        using SKPath button = Shapes.Circle(64f, 99f, 4f);
        // Centred at y = 99, midway between the screen's lower edge at 88 and the phone's at 110.
        HouseStyle.Solid(canvas, button, Palette.Glyph.Deep);
    }
}
