/*
 * Paints the octopus's dome, faces and tentacle, its ink and its slam warning, and registers each
 * under a picture name. Register pairs each name with a box in pixels around the part's origin and
 * the code that draws it; the small shapes are drawn in place, while the dome, face and tentacle
 * have their own methods. The paths are made from fractions of the size constants or from fixed
 * pixel positions, so resizing the dome does not resize the face. Nothing is kept between drawings
 * apart from the fixed names, sizes and colours.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The great octopus, as its portrait shows it: a purple spotted dome with heavy scowling lids, a small frown and
/// curling tentacles with pale suckers; stunned, its eyes spin and its mouth hangs open. Facing left, in pixels
/// (y down): the dome on its bottom middle, a tentacle on its root (hanging down, its tip curling forward). Also
/// its ink shot, its ink ball, and the lit ground that warns of its slam.
/// </summary>
internal static class OctopusBossPainters
{
    public const string Kind = "octopus_boss";
    public const float DomeWidth = 470f;
    public const float DomeHeight = 400f;
    /// <summary>
    /// The tentacle's points down its length are fractions of this, but the sideways reach of the
    /// curl is in fixed pixels, so a longer tentacle does not curl wider.
    /// </summary>
    public const float TentacleLength = 300f;
    private const float TentacleWidth = 62f;
    public static readonly string Dome = BossSprites.Part(Kind, "dome");
    public static readonly string Face = BossSprites.Part(Kind, "face");
    public static readonly string DizzyFace = BossSprites.Part(Kind, "face_dizzy");
    public static readonly string Tentacle = BossSprites.Part(Kind, "tentacle");
    public static readonly string Shot = BossSprites.Part(Kind, "shot");
    public static readonly string InkBall = BossSprites.Part(Kind, "ink_ball");
    public static readonly string Ink = BossSprites.Part(Kind, "ink");
    public static readonly string SlamWarning = BossSprites.Part(Kind, "slam_warning");
    /// <summary>The slam's warning mark, in world units.</summary>
    public const float SlamWarningWidth = 3.8f;
    private static readonly Swatch Skin = new(Tone.Hex(0xD79AF5), Tone.Hex(0x9148D6), Tone.Hex(0x5C2A96));
    private static readonly Swatch Sucker = new(Tone.Hex(0xFFE0F2), Tone.Hex(0xF4B6DA), Tone.Hex(0xC57FAA));
    /// <summary>
    /// Shared by the shot, the ball and the drop, so all the ink changes colour together.
    /// </summary>
    private static readonly Swatch InkSwatch = new(Tone.Hex(0x6B5A9E), Tone.Hex(0x35295E), Tone.Hex(0x1C1438));
    private static readonly SKColor Mouth = Tone.Hex(0x4A1538);
    private static readonly SKColor Warning = Tone.Hex(0xFF3B2E);

    public static void Register(PainterRegistry registry)
    {
        CharacterStyle.AddPart(registry, Dome, new SKRect(-DomeWidth / 2f, -DomeHeight, DomeWidth / 2f, 10f), PaintDome);
        // Reaches further left than right because the face looks left. Both faces use it, so the
        // swap to the dizzy one does not move the face.
        var face = new SKRect(-190f, -90f, 150f, 90f);
        CharacterStyle.AddPart(registry, Face, face, c => PaintFace(c, dizzy: false));
        CharacterStyle.AddPart(registry, DizzyFace, face, c => PaintFace(c, dizzy: true));
        // The root is at the origin near the top. The box goes 120 pixels left but only 62 right,
        // since the tip curls to the left.
        CharacterStyle.AddPart(registry, Tentacle, new SKRect(-120f, -10f, TentacleWidth, TentacleLength + 20f), PaintTentacle);
        CharacterStyle.AddPart(registry, Shot, new SKRect(-50f, -40f, 50f, 40f), c =>
        {
            using SKPath blob = CharacterStyle.Path(b =>
            {
                // A rounded nose on the left and a small notch at the back, from 36 in to 30, so
                // the shot is drawn flying left.
                b.MoveTo(-36f, 0f);
                b.CubicTo(-36f, -26f, 10f, -28f, 36f, -8f);
                b.LineTo(30f, 0f);
                b.LineTo(36f, 8f);
                b.CubicTo(10f, 28f, -36f, 26f, -36f, 0f);
                b.Close();
            });
            // A pale glow around the ink, so the shot reads against dark volcanic ground.
            BossPortraitStyle.Glow(c, blob, Skin.Light.WithAlpha(170), 9f);
            CharacterStyle.Flat(c, blob, InkSwatch, 5f);
            CharacterStyle.Glint(c, -16f, -10f, 7f);
        });
        // Like the shot but round, so it has no front and looks right at any angle apart from its
        // glint.
        CharacterStyle.AddPart(registry, InkBall, new SKRect(-40f, -40f, 40f, 40f), c =>
        {
            using SKPath ball = Shapes.Circle(0f, 0f, 34f);
            BossPortraitStyle.Glow(c, ball, Skin.Light.WithAlpha(140), 8f);
            CharacterStyle.Flat(c, ball, InkSwatch, 5f);
            CharacterStyle.Glint(c, -12f, -12f, 9f);
        });
        // The plain drop: less than half the ball's radius, with a thinner outline and no glow or
        // glint.
        CharacterStyle.AddPart(registry, Ink, new SKRect(-20f, -20f, 20f, 20f), c =>
        {
            using SKPath drop = Shapes.Circle(0f, 0f, 16f);
            CharacterStyle.Flat(c, drop, InkSwatch, 3f);
        });
        // Turns the mark's declared width in world units into pixels, so the picture's box covers
        // the same width of ground.
        float ww = SlamWarningWidth * CharacterStyle.PixelsPerUnit;
        CharacterStyle.AddPart(registry, SlamWarning, new SKRect(-ww / 2f, -30f, ww / 2f, 20f), c =>
        {
            using SKPath mark = Shapes.RoundRect(-ww / 2f + 6f, -14f, ww / 2f - 6f, 14f, 12f);
            BossPortraitStyle.Glow(c, mark, Warning.WithAlpha(200), 10f);
            HouseStyle.Solid(c, mark, Warning.WithAlpha(220));
            for (int i = 0; i < 5; i++)
            {
                // Spaces the five chevrons evenly about the middle: -0.4, -0.2, 0, 0.2 and 0.4 of
                // the width. The factors go with the count of 5, so a different count needs a new
                // start and step to stay centred.
                float x = -ww * 0.4f + i * ww * 0.2f;
                using SKPath chevron = Shapes.Polyline(x - 12f, 8f, x, -8f, x + 12f, 8f);
                CharacterStyle.Line(c, chevron, SKColors.White, 5f);
            }
        });
    }

    private static void PaintDome(SKCanvas canvas)
    {
        float w = DomeWidth / 2f - 12f, h = DomeHeight - 10f;
        using SKPath dome = CharacterStyle.Path(b =>
        {
            // Goes from the left of the base over the crown to the right, then back along a
            // slightly sagging base. The handles at 1.1 w push the sides out to about 0.96 w,
            // wider than the base at 0.92 w, and the two handles level with the crown keep the top
            // smooth.
            b.MoveTo(-w * 0.92f, 0f);
            b.CubicTo(-w * 1.1f, -h * 0.6f, -w * 0.6f, -h, 0f, -h);
            b.CubicTo(w * 0.6f, -h, w * 1.1f, -h * 0.6f, w * 0.92f, 0f);
            b.CubicTo(w * 0.5f, 14f, -w * 0.5f, 14f, -w * 0.92f, 0f);
            b.Close();
        });
        HouseStyle.Shadow(canvas, dome, CharacterStyle.Outline);
        HouseStyle.Part(canvas, dome, Skin, CharacterStyle.Outline);
        // Clipped to the dome and painted over its shading, so spots and shine stay on the skin
        // wherever they are placed.
        CharacterStyle.Inside(canvas, dome, () =>
        {
            // One half-clear paint serves all the spots; at 120 of 255 the dome's shading still
            // shows through.
            using var paint = new SKPaint { IsAntialias = true, Color = Skin.Deep.WithAlpha(120) };
            canvas.DrawCircle(-w * 0.25f, -h * 0.82f, 22f, paint);
            canvas.DrawCircle(w * 0.2f, -h * 0.88f, 15f, paint);
            canvas.DrawCircle(w * 0.55f, -h * 0.65f, 26f, paint);
            canvas.DrawCircle(w * 0.7f, -h * 0.35f, 16f, paint);
            canvas.DrawCircle(-w * 0.72f, -h * 0.55f, 14f, paint);
            canvas.DrawCircle(w * 0.35f, -h * 0.45f, 11f, paint);
            using SKPath shine = Shapes.Transformed(Shapes.Oval(new SKRect(-50f, -20f, 50f, 20f)),
                SKMatrix.Concat(SKMatrix.CreateTranslation(-w * 0.5f, -h * 0.78f), SKMatrix.CreateRotationDegrees(-40f)));
            // The oval is made around 0, so the joined matrix first tilts it about its own middle
            // and then moves it to the upper left of the dome. The other order would swing it away
            // from that spot.
            HouseStyle.Solid(canvas, shine, SKColors.White.WithAlpha(130));
        });
    }

    /// <summary>The face, looking left: big eyes under scowling lids, a frown (spirals and a gaping mouth when dizzy).</summary>
    private static void PaintFace(SKCanvas canvas, bool dizzy)
    {
        // The eyes lie evenly about -50, and the lid code uses that same number to tell left from
        // right. If the eyes move, the number has to move with them.
        float[] eyes = [-110f, 10f];
        foreach (float x in eyes)
        {
            if (dizzy) BossSprites.Spiral(canvas, x, -20f, 40f);
            else
            {
                // The pupil is set 12 left and 8 down, so the octopus looks ahead and towards the
                // ground.
                BossPortraitStyle.Eye(canvas, x, -20f, 42f, 46f, new SKPoint(-12f, 8f), 20f);
                // A heavy lid sloping down to the middle: the scowl.
                float inner = x < -50f ? 1f : -1f;
                using SKPath lid = Shapes.RoundedPolygon(6f, x - 50f, -76f - inner * 10f, x + 50f, -76f + inner * 10f, x + 50f, -34f + inner * 16f, x - 50f, -34f - inner * 16f);
                // Painted over the eye in skin colours to hide its top. For the left eye, inner is
                // 1 and the lid's lower edge falls from -50 on the outside to -18 at the middle;
                // for the right eye, inner is -1 and the slope is mirrored.
                CharacterStyle.Flat(canvas, lid, Skin, 5f);
            }
        }
        using SKPath mouth = dizzy
            ? Shapes.Oval(new SKRect(-70f, 38f, -20f, 84f))
            : CharacterStyle.Path(b =>
            {
                // The ends are at 60 and the curve's middle rises to 50, higher on screen as y
                // runs down, so the corners droop.
                b.MoveTo(-80f, 60f);
                b.QuadTo(-50f, 40f, -20f, 60f);
            });
        // The two mouths need different drawing: the gaping oval is a closed shape to fill and
        // outline, while the frown is an open curve that can only be drawn as a line.
        if (dizzy)
        {
            HouseStyle.Solid(canvas, mouth, Mouth);
            HouseStyle.Outline(canvas, mouth, 5f);
        }
        else CharacterStyle.Line(canvas, mouth, CharacterStyle.Ink, 8f);
    }

    /// <summary>A tentacle hanging from its root, thinning to a tip that curls forward, suckers along its front.</summary>
    private static void PaintTentacle(SKCanvas canvas)
    {
        float l = TentacleLength, half = TentacleWidth / 2f;
        using SKPath spine = CharacterStyle.Path(b =>
        {
            // The spine is not painted; it only guides the suckers. It is drawn by hand to run
            // inside the arm's outline below, so a change to the bend must be made in both.
            b.MoveTo(0f, 0f);
            b.CubicTo(8f, l * 0.45f, 10f, l * 0.8f, -40f, l * 0.95f);
            b.CubicTo(-80f, l * 1.02f, -100f, l * 0.8f, -70f, l * 0.74f);
        });
        using SKPath arm = CharacterStyle.Path(b =>
        {
            // Runs down the front edge, round the inside of the curl to the tip, then back along
            // the outer edge to the other side of the root.
            b.MoveTo(-half, 0f);
            b.CubicTo(-half + 4f, l * 0.4f, -half * 0.3f, l * 0.72f, -40f, l * 0.84f);
            b.CubicTo(-70f, l * 0.9f, -84f, l * 0.76f, -70f, l * 0.72f);
            b.CubicTo(-96f, l * 0.82f, -86f, l * 1.04f, -40f, l * 1.02f);
            b.CubicTo(half * 0.8f, l, half + 8f, l * 0.5f, half, 0f);
            b.Close();
        });
        HouseStyle.Shadow(canvas, arm, CharacterStyle.Outline);
        HouseStyle.Part(canvas, arm, Skin, CharacterStyle.Outline);
        using var measure = new SKPathMeasure(spine);
        const int suckers = 5;
        // Dividing by 6.5 keeps the suckers off both ends: they fall at about 15, 31, 46, 62 and
        // 77 percent of the spine's length.
        for (int i = 1; i <= suckers; i++)
        {
            // GetPosition returns false when the path has no length to measure, and that sucker is
            // then skipped.
            if (!measure.GetPosition(measure.Length * i / (suckers + 1.5f), out SKPoint at)) continue;
            // Shrinks with the arm, from a radius of 10 near the root to 6 near the tip. More than
            // ten suckers would bring it down to zero or below.
            float r = 11f - i;
            using SKPath sucker = Shapes.Circle(at.X - half * 0.45f, at.Y, r);
            // Each sucker sits about 14 pixels left of the spine, on the front. The shift is
            // sideways whatever the spine's direction, and nothing clips the sucker to the arm, so
            // check the curl after changing either.
            CharacterStyle.Flat(canvas, sucker, Sucker, 3f);
        }
    }
}
