/*
 * Paints a lava beast from back to front: a glowing mane, horns, the head with its cracks, eyes
 * and brows, then the maw. Paint sets the order and passes the head path to Cracks, which clips to
 * it, while Maw builds its own shape. Paired features are given for the left side and completed by
 * Pair about x = 128. Later shapes cover the joints of earlier ones, so the order matters.
 */
using SkiaSharp;
using static EmberIsles.Game.Art.BossPortraitStyle;

namespace EmberIsles.Game.Art;

/// <summary>The boss of level 48: a lava beast of dark rock split by glowing cracks, with obsidian horns and a mane of flame.</summary>
internal static class LavaBeastPortrait
{
    public static readonly (SKColor Middle, SKColor Edge) Background = (Tone.Hex(0xFFB067), Tone.Hex(0x5A1E22));
    private static readonly Swatch Basalt = new(Tone.Hex(0x8A5646), Tone.Hex(0x4E302B), Tone.Hex(0x30201C));
    private static readonly Swatch Obsidian = new(Tone.Hex(0x6E5A8A), Tone.Hex(0x2E2438), Tone.Hex(0x1C1622));
    private static readonly Swatch Flame = new(Tone.Hex(0xFFE56B), Tone.Hex(0xFF6A00), Tone.Hex(0xC2300E));
    private static readonly SKColor Lava = Tone.Hex(0xFF8A1E);
    private static readonly SKColor LavaGlow = Tone.Hex(0xFFD24A);

    public static void Paint(SKCanvas canvas)
    {
        using SKPath mane = Shapes.Star(128f, 150f, 118f, 82f, 9, 14f);
        // The glow goes down first, so the solid mane covers its middle and leaves the light
        // around the spikes.
        Glow(canvas, mane, Flame.Dark.WithAlpha(160), 10f);
        Part(canvas, mane, Flame);

        using SKPath horn = Path(b =>
        {
            b.MoveTo(80f, 110f);
            b.CubicTo(58f, 86f, 54f, 56f, 70f, 26f);
            b.CubicTo(80f, 56f, 96f, 76f, 110f, 96f);
            b.Close();
        });
        // Both horn base points, (80, 110) and (110, 96), lie inside the head outline, so painting
        // the head afterwards hides the joint.
        Pair(canvas, horn, h =>
        {
            HouseStyle.Shadow(canvas, h, Outline);
            Part(canvas, h, Obsidian);
        });

        using SKPath head = Shapes.RoundedPolygon(22f, 74f, 92f, 182f, 92f, 206f, 168f, 172f, 232f, 84f, 232f, 50f, 168f);
        HouseStyle.Shadow(canvas, head, Outline);
        Part(canvas, head, Basalt);
        Cracks(canvas, head);

        using SKPath eye = Shapes.RoundedPolygon(5f, 84f, 134f, 120f, 146f, 114f, 160f, 90f, 154f);
        Pair(canvas, eye, e => GlowingEye(canvas, e, Lava, LavaGlow));
        using SKPath brow = Shapes.Polyline(80f, 124f, 122f, 138f);
        // The brow runs parallel to the eye's upper edge: it drops 14 px over 42 and the eye drops
        // 12 over 36, both one in three. Change the two together to keep the scowl even.
        Pair(canvas, brow, b => Line(canvas, b, Ink, Detail + 3f));

        Maw(canvas);
    }

    private static void Cracks(SKCanvas canvas, SKPath head)
    {
        using SKPath left = Shapes.Polyline(64f, 160f, 82f, 170f, 78f, 190f, 94f, 206f);
        using SKPath right = Shapes.Polyline(192f, 150f, 176f, 166f, 184f, 184f);
        using SKPath top = Shapes.Polyline(118f, 94f, 128f, 110f, 140f, 102f, 146f, 118f);
        // The top crack starts at y = 94, just under the head's edge at 92, so without the clip
        // its glow would spill onto the mane. Inside runs the callback at once, while the three
        // paths are still alive.
        CharacterStyle.Inside(canvas, head, () =>
        {
            foreach (SKPath crack in new[] { left, right, top })
            {
                Glow(canvas, crack, Lava.WithAlpha(180), 5f);
                Line(canvas, crack, LavaGlow, Detail);
            }
        });
    }

    private static void Maw(SKCanvas canvas)
    {
        using SKPath maw = Shapes.Oval(new SKRect(94f, 180f, 162f, 212f));
        Glow(canvas, maw, Lava.WithAlpha(200), 6f);
        HouseStyle.Gradient(canvas, maw, LavaGlow, Flame.Dark);
        using SKPath teeth = Shapes.RoundedPolygon(1.5f,
            96f, 190f, 106f, 200f, 114f, 186f, 122f, 200f, 128f, 184f, 134f, 200f, 142f, 186f, 150f, 200f, 160f, 190f, 160f, 176f, 96f, 176f);
        // The row of teeth starts at y = 176, above the maw's top at 180, and the clip trims it to
        // the curve of the lip. Four points hang down to y = 200.
        CharacterStyle.Inside(canvas, maw, () => Flat(canvas, teeth, Palette.Parchment, 3f));
        // The outline comes last so that it covers the cut edge of the teeth.
        HouseStyle.Outline(canvas, maw, Detail + 1f);
    }
}
