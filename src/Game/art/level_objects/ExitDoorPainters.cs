/*
 * Paints the exit as separate sprites: the stone arch with its lit doorway, the open door leaf,
 * the pulses of light and a pointing arrow. Register gives the registry a box and a callback for
 * each, with one shine sprite per frame. Arch, Leaf and Shine share the middle of the sill as (0,
 * 0) with y downward, so they line up without offsets as long as they keep deriving positions from
 * the constants here. Arch depends on its painting order: shadow, light, stone, keystone, then the
 * step that hides the feet of the pillars.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The exit: a round stone arch on a step, its keystone set with an emerald, warm light filling the doorway, and
/// the wooden door swung open against the left jamb. Pulses of light pour out of it, and a green arrow can point
/// at it from above. The arch, door and light share one joint, the middle of the sill; the arrow's is its middle.
/// </summary>
internal static class ExitDoorPainters
{
    /// <summary>
    /// Both the radius of the round top and half the width across the pillars, which is why curve
    /// and uprights meet without a ledge.
    /// </summary>
    public const float OuterRadius = 200f;
    /// <summary>
    /// Also half the doorway's width. The stone is therefore 200 - 125 = 75 px thick in the pillars
    /// and around the arch.
    /// </summary>
    public const float DoorwayRadius = 125f;
    /// <summary>Where the round top starts, above the sill.</summary>
    public const float SpringHeight = 300f;
    /// <summary>
    /// The doorway's lower edge lies 2 px below the top of the step, so the step covers it and no
    /// gap opens between them.
    /// </summary>
    private const float StepHeight = 26f;
    private const float StepHalfWidth = 218f;
    /// <summary>
    /// Divides SpringHeight exactly: 300 / 60 is 5 courses, which puts the last joint on the line
    /// where the round top starts.
    /// </summary>
    private const float CourseHeight = 60f;
    /// <summary>
    /// The half circle of 180 degrees gives 10 stones with 9 joints between them.
    /// </summary>
    private const float VoussoirDegrees = 18f;
    /// <summary>
    /// Has to be at least 2, since Shine divides the fan's angle by RayCount - 1.
    /// </summary>
    private const int RayCount = 7;

    public static void Register(PainterRegistry registry)
    {
        // The extra 30 px on top make room for the keystone, which rises 22 px above the ring.
        var archBox = new SKRect(-StepHalfWidth - 4f, -SpringHeight - OuterRadius - 30f, StepHalfWidth + 4f, 2f);
        CharacterStyle.AddPart(registry, LevelObjectSprites.DoorArch, archBox, Arch);
        CharacterStyle.AddPart(registry, LevelObjectSprites.DoorLeaf, new SKRect(-130, -SpringHeight - DoorwayRadius - 10f, -60, 4), Leaf);
        for (int frame = 0; frame < LevelObjectSprites.DoorShineFrames; frame++)
        {
            // A copy for each pass: the loop variable is shared by all the lambdas, so a callback
            // run after the loop would see its final value.
            int pulse = frame;
            CharacterStyle.AddPart(registry, LevelObjectSprites.DoorShine(frame),
                new SKRect(-OuterRadius, -SpringHeight - OuterRadius, OuterRadius, 4f), c => Shine(c, pulse));
        }
        CharacterStyle.AddPart(registry, LevelObjectSprites.DoorArrow, new SKRect(-44, -46, 44, 44), Arrow);
    }

    private static SKPath Doorway()
    {
        using SKPath lower = Shapes.RoundRect(-DoorwayRadius, -SpringHeight, DoorwayRadius, -StepHeight + 2f, 0f);
        using SKPath round = Shapes.Circle(0f, -SpringHeight, DoorwayRadius);
        // The circle's lower half overlaps the rectangle, and the union removes the edges between
        // them. The caller owns the returned path and must dispose it.
        return Shapes.Union(lower, round);
    }

    private static void Arch(SKCanvas canvas)
    {
        using SKPath pillars = Shapes.RoundRect(-OuterRadius, -SpringHeight, OuterRadius, 0f, 0f);
        using SKPath top = Shapes.Circle(0f, -SpringHeight, OuterRadius);
        using SKPath outer = Shapes.Union(pillars, top);
        using SKPath doorway = Doorway();
        using SKPath stone = Shapes.Difference(outer, doorway);
        // Uses the whole silhouette, doorway included, and comes first so that it lies behind the
        // rest.
        HouseStyle.Shadow(canvas, outer, ObjectMaterials.BigOutline);

        // The light goes in before the stone, so the stone's outline covers the edge of the fill.
        HouseStyle.Gradient(canvas, doorway, ObjectMaterials.LightTop, ObjectMaterials.LightBottom);
        HouseStyle.InnerShadow(canvas, doorway, 26f, Tone.Hex(0xC77A22), 120);

        HouseStyle.Part(canvas, stone, ObjectMaterials.Stone, ObjectMaterials.BigOutline);
        CharacterStyle.Inside(canvas, stone, () =>
        {
            // With y down, 180 to 360 degrees is the upper half of the circle. The joints fall at
            // 198, 216 and so on to 342; the one at 270 runs from (0, -425) to (0, -500) and is
            // later covered by the keystone.
            for (float a = 180f + VoussoirDegrees; a < 360f; a += VoussoirDegrees)
            {
                float r = MathF.PI * a / 180f;
                using SKPath joint = Shapes.Line(MathF.Cos(r) * DoorwayRadius, -SpringHeight + MathF.Sin(r) * DoorwayRadius,
                    MathF.Cos(r) * OuterRadius, -SpringHeight + MathF.Sin(r) * OuterRadius);
                CharacterStyle.Line(canvas, joint, ObjectMaterials.Stone.Deep, 4f);
            }
            int course = 0;
            // The extra 1 px lets the strict comparison accept y -300, so the joint under the
            // round top is drawn too. The passes are -60, -120, -180, -240 and -300.
            for (float y = -CourseHeight; y > -SpringHeight - 1f; y -= CourseHeight, course++)
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    using SKPath joint = Shapes.Line(side * DoorwayRadius, y, side * OuterRadius, y);
                    CharacterStyle.Line(canvas, joint, ObjectMaterials.Stone.Deep, 4f);
                    // Alternating between 150 and 178 staggers the upright joints from course to
                    // course, as in laid masonry. Both values must stay between the radii 125 and
                    // 200.
                    float x = side * (course % 2 == 0 ? 150f : 178f);
                    using SKPath upright = Shapes.Line(x, y, x, y + CourseHeight);
                    CharacterStyle.Line(canvas, upright, ObjectMaterials.Stone.Deep, 4f);
                }
            }
            // The third value is half the patch's width; its height is 0.45 of its width.
            foreach ((float x, float y, float w) in new[] { (-172f, -420f, 34f), (150f, -455f, 26f), (-185f, -120f, 20f) })
            {
                using SKPath moss = Shapes.Oval(new SKRect(x - w, y - w * 0.45f, x + w, y + w * 0.45f));
                CharacterStyle.Fill(canvas, moss, ObjectMaterials.MossyStone.Dark.WithAlpha(150));
            }
        });
        // Redrawn because the joints run right up to the stone's edges.
        HouseStyle.Outline(canvas, stone, ObjectMaterials.BigOutline);

        // Comes to -522. The keystone spans from there to -417, so it stands 22 px above the ring
        // and dips 8 px into the doorway.
        float keyTop = -SpringHeight - OuterRadius - 22f;
        using SKPath keystone = Shapes.RoundedPolygon(6f, -34f, keyTop, 34f, keyTop, 22f, -SpringHeight - DoorwayRadius + 8f, -22f, -SpringHeight - DoorwayRadius + 8f);
        HouseStyle.Part(canvas, keystone, ObjectMaterials.Stone, ObjectMaterials.BigOutline);
        using SKPath gem = Shapes.RoundedPolygon(4f, 0f, keyTop + 18f, 16f, keyTop + 38f, 0f, keyTop + 58f, -16f, keyTop + 38f);
        CharacterStyle.Part(canvas, gem, ObjectMaterials.Emerald);
        CharacterStyle.Glint(canvas, -4f, keyTop + 32f, 4f);

        using SKPath step = Shapes.RoundRect(-StepHalfWidth, -StepHeight, StepHalfWidth, 0f, 8f);
        // Painted after the pillars, it covers their lowest 26 px and sticks out 18 px on either
        // side.
        HouseStyle.Part(canvas, step, ObjectMaterials.Stone, ObjectMaterials.BigOutline);
        using SKPath glow = Shapes.Oval(new SKRect(-DoorwayRadius + 10f, -StepHeight - 6f, DoorwayRadius - 10f, -StepHeight + 12f));
        // The oval starts 6 px above the step, so it is drawn through Inside with the step's path
        // to keep the spill of light to the stone.
        CharacterStyle.Inside(canvas, step, () => CharacterStyle.Fill(canvas, glow, ObjectMaterials.LightBottom.WithAlpha(170)));
    }

    /// <summary>
    /// The door swung in against the left jamb, seen nearly edge-on: narrow, its round top squeezed into a tall
    /// hump, its far edge a little shorter than the near one.
    /// </summary>
    private static void Leaf(SKCanvas canvas)
    {
        // Only 57 px separate the edges, from -123 to -66, against a doorway 250 px wide; that
        // makes the door look nearly edge-on.
        float near = -DoorwayRadius + 2f, far = -66f;
        float nearTop = -SpringHeight - 22f, farTop = -SpringHeight + 8f, hump = -SpringHeight - DoorwayRadius - 10f;
        using SKPath leaf = CharacterStyle.Path(b =>
        {
            b.MoveTo(near, -StepHeight + 2f);
            b.LineTo(near, nearTop);
            // The hump is a control point that the curve does not reach: halfway along, the top is
            // at about y -371, not -435.
            b.QuadTo((near + far) / 2f, hump, far, farTop);
            // The far edge ends 14 px higher than the near one, as a more distant edge would.
            b.LineTo(far, -StepHeight - 12f);
            b.Close();
        });
        HouseStyle.Part(canvas, leaf, ObjectMaterials.Wood, ObjectMaterials.Outline);
        CharacterStyle.Inside(canvas, leaf, () =>
        {
            // Gives two seams, at 0.33 and 0.66 of the width; the next value, 0.99, would fall on
            // the far edge and is cut off by the 0.9 limit.
            for (float t = 0.33f; t < 0.9f; t += 0.33f)
            {
                float x = near + (far - near) * t;
                using SKPath seam = Shapes.Line(x, hump, x, -StepHeight);
                CharacterStyle.Line(canvas, seam, ObjectMaterials.Wood.Deep, 3.5f);
            }
            // The straps shrink from 18 px at the near edge to 12 px at the far one, matching the
            // door's perspective.
            foreach (float y in new[] { -SpringHeight + 20f, -StepHeight - 60f })
            {
                using SKPath strap = Shapes.RoundedPolygon(3f, near, y - 9f, far, y - 5f, far, y + 7f, near, y + 9f);
                CharacterStyle.Flat(canvas, strap, ObjectMaterials.Iron, ObjectMaterials.Detail);
            }
        });
        using SKPath ring = Shapes.Circle(far - 12f, -160f, 9f);
        using SKPath ringHole = Shapes.Circle(far - 12f, -160f, 4.5f);
        using SKPath handle = Shapes.Difference(ring, ringHole);
        // The hole is cut out of the ring, so the wood shows through it.
        CharacterStyle.Flat(canvas, handle, ObjectMaterials.Gold, ObjectMaterials.Detail);
    }

    /// <summary>Soft beams fanning out of the doorway, their angle and strength at one of three pulses; no outline.</summary>
    private static void Shine(SKCanvas canvas, int pulse)
    {
        float centreY = -SpringHeight + 60f;
        float turn = pulse * 7f;
        // Pulses 0, 1 and 2 give 120, 160 and 200. A pulse of 4 would give 280, more than a byte
        // holds, so more frames need a smaller step.
        byte alpha = (byte)(120 + pulse * 40);
        for (int i = 0; i < RayCount; i++)
        {
            // The beams fan from -160 to -20 degrees, and even and odd ones turn opposite ways. At
            // pulse 1 the first moves from -160 to -153, the second from about -137 to -144.
            float angle = -160f + i * (140f / (RayCount - 1)) + turn * (i % 2 == 0 ? 1f : -1f);
            float r = MathF.PI * angle / 180f, spread = 0.07f;
            float reach = OuterRadius * (i % 2 == 0 ? 1.05f : 0.85f);
            using SKPath ray = CharacterStyle.Path(b =>
            {
                b.MoveTo(0f, centreY);
                b.LineTo(MathF.Cos(r - spread) * reach, centreY + MathF.Sin(r - spread) * reach);
                b.LineTo(MathF.Cos(r + spread) * reach, centreY + MathF.Sin(r + spread) * reach);
                b.Close();
            });
            // Centred on the beams' common starting point with their reach as radius, so each beam
            // fades to nothing at its tip.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(0f, centreY), reach,
                [ObjectMaterials.LightTop.WithAlpha(alpha), ObjectMaterials.LightBottom.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(ray, paint);
        }
        using var glowPaint = new SKPaint
        {
            IsAntialias = true,
            Color = ObjectMaterials.LightTop.WithAlpha((byte)(110 + pulse * 40)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 22f),
        };
        // Laid over the beams, the blurred oval softens the point where they all meet.
        canvas.DrawOval(new SKRect(-DoorwayRadius * 0.7f, -SpringHeight - 40f, DoorwayRadius * 0.7f, -StepHeight - 20f), glowPaint);
        foreach ((float x, float y, float size) in new[] { (-60f, -280f, 9f), (48f, -350f, 7f), (20f, -170f, 6f), (-30f, -400f, 5f) })
        {
            // Moves a twinkle up by 0, 14 or 28 px and then back to the start. Size 9 goes through
            // 0, 14, 28 over three pulses and size 7 through 14, 28, 0, so they do not all jump
            // together.
            float shift = ((pulse + (int)size) % 3) * 14f;
            using SKPath twinkle = Shapes.Star(x, y - shift, size + pulse, size * 0.3f, 4, 1f);
            CharacterStyle.Fill(canvas, twinkle, SKColors.White.WithAlpha(220));
        }
    }

    private static void Arrow(SKCanvas canvas)
    {
        using SKPath shaft = Shapes.RoundRect(-15f, -40f, 15f, 2f, 6f);
        using SKPath head = Shapes.RoundedPolygon(5f, -38f, -4f, 38f, -4f, 0f, 38f);
        using SKPath arrow = Shapes.Union(shaft, head);
        // Shaft and head overlap by 6 px and are joined into one path, so no outline crosses the
        // arrow where they meet. The tip is at y 38, pointing down.
        HouseStyle.ShadowedPart(canvas, arrow, ObjectMaterials.Arrow, ObjectMaterials.Outline);
        CharacterStyle.Glint(canvas, -6f, -30f, 4f);
    }
}
