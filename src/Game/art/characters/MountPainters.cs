/*
 * Draws the mount as separate sprites, to be assembled at their joints. Register ties each sprite
 * name to a box and a painter, and the painters draw around (0, 0), the joint, with y growing
 * downward. Within a painter the order of calls is the order of layers: what should be tucked
 * behind comes first, then the main shape, then markings clipped to it, and often the outline once
 * more. The pieces share no state beyond the swatches and flame colours, which is what makes them
 * match where they meet.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The fire lizard the hero rides: a chubby red-orange dragon with a cream belly, a saddle, stubby legs, little
/// wings, a flame-tipped tail and a jaw that opens to breathe the long fire jet. Facing right, each piece around
/// its joint.
/// </summary>
internal static class MountPainters
{
    public const string Body = "mount/body", Neck = "mount/neck", Head = "mount/head", HeadBlink = "mount/head_blink";
    public const string Jaw = "mount/jaw", Leg = "mount/leg", Tail = "mount/tail", TailTip = "mount/tail_tip";
    public const string TailFlame = "mount/tail_flame", Wing = "mount/wing", Flame = "mount/flame", Shadow = "mount/shadow";

    /// <summary>
    /// Colours the body, neck, head, legs, tail and wing arm, so a change here keeps the joints
    /// matching. Its Deep tone also serves for spots, nostril, brow and knee.
    /// </summary>
    public static readonly Swatch Scales = new(Tone.Hex(0xFF9457), Tone.Hex(0xE9532B), Tone.Hex(0xA32F18));
    public static readonly Swatch Belly = new(Tone.Hex(0xFFF3BF), Tone.Hex(0xFAD072), Tone.Hex(0xCC963A));
    public static readonly Swatch Membrane = new(Tone.Hex(0xFFC27A), Tone.Hex(0xF58A3A), Tone.Hex(0xB4501E));
    public static readonly Swatch Horn = new(Tone.Hex(0xFFF8E8), Tone.Hex(0xEBD7B0), Tone.Hex(0xB49A6E));
    public static readonly Swatch Spikes = new(Tone.Hex(0xFFE06B), Tone.Hex(0xF7A823), Tone.Hex(0xC0730E));
    /// <summary>
    /// The same tones as Materials.RoyalBlue, the knight's cloth, but held as a copy: recolouring
    /// one leaves the other as it is.
    /// </summary>
    private static readonly Swatch SaddleBlanket = new(Tone.Hex(0x6FB6FF), Tone.Hex(0x2F6FD6), Tone.Hex(0x1C4494));
    private static readonly SKColor FlameRed = Tone.Hex(0xE8361E), FlameOrange = Tone.Hex(0xFF8A1E), FlameYellow = Tone.Hex(0xFFD84A);

    public static void Register(PainterRegistry registry)
    {
        CharacterStyle.AddPart(registry, Body, new SKRect(-140, -112, 140, 92), BodyPiece);
        CharacterStyle.AddPart(registry, Neck, new SKRect(-34, -104, 34, 22), NeckPiece);
        // Both heads use one box and one painter, so swapping them for a blink moves nothing but
        // the eye.
        CharacterStyle.AddPart(registry, Head, new SKRect(-78, -136, 132, 16), c => HeadPiece(c, blink: false));
        CharacterStyle.AddPart(registry, HeadBlink, new SKRect(-78, -136, 132, 16), c => HeadPiece(c, blink: true));
        CharacterStyle.AddPart(registry, Jaw, new SKRect(-20, -20, 104, 32), JawPiece);
        CharacterStyle.AddPart(registry, Leg, new SKRect(-32, -32, 46, 84), LegPiece);
        CharacterStyle.AddPart(registry, Tail, new SKRect(-128, -46, 14, 38), TailPiece);
        CharacterStyle.AddPart(registry, TailTip, new SKRect(-104, -34, 12, 32), TailTipPiece);
        // The box suits a flame of size 30 and has to grow with that number.
        CharacterStyle.AddPart(registry, TailFlame, new SKRect(-34, -76, 34, 22), c => FlameTuft(c, 30f));
        CharacterStyle.AddPart(registry, Wing, new SKRect(-96, -128, 30, 22), WingPiece);
        // The jet is 410 long, which leaves 20 units at the right for its glow.
        CharacterStyle.AddPart(registry, Flame, new SKRect(-12, -86, 430, 86), BreathPiece);
        CharacterStyle.AddPart(registry, Shadow, new SKRect(-140, -20, 140, 20), ShadowPiece);
    }

    public static void BodyPiece(SKCanvas canvas)
    {
        // The spikes are painted before the body so that it overlaps their bases. The gap between
        // -70 and 36 is where the saddle sits.
        foreach ((float x, float h) in new[] { (-112f, 26f), (-92f, 32f), (-70f, 30f), (36f, 26f), (58f, 30f), (80f, 24f) })
        {
            // Lowers the spikes with their distance from x = -20, to follow the curve of the back:
            // -62 at x = -70, but about -57 at x = -112. The tip is h above that and 4 units
            // toward the tail.
            float top = -68f + MathF.Abs(x + 20f) * 0.12f;
            using SKPath spike = Shapes.RoundedPolygon(3f, x - 12f, top + 14f, x + 12f, top + 14f, x - 4f, top - h);
            CharacterStyle.Part(canvas, spike, Spikes);
        }
        using SKPath haunch = Shapes.Oval(new SKRect(-130f, -72f, 50f, 80f));
        using SKPath chest = Shapes.Oval(new SKRect(-60f, -64f, 128f, 66f));
        using SKPath body = Shapes.Union(haunch, chest);
        // Haunch and chest are joined into one shape first, so no seam shows where the ovals
        // overlap.
        CharacterStyle.Part(canvas, body, Scales);
        using SKPath bellyArea = Shapes.Oval(new SKRect(-96f, 6f, 120f, 110f));
        using SKPath belly = Shapes.Intersect(body, bellyArea);
        // The bands run down to y = 90 and the body ends at 80, so the markings are held inside
        // its shape.
        CharacterStyle.Inside(canvas, body, () =>
        {
            HouseStyle.Gradient(canvas, belly, Belly.Light, Belly.Dark);
            HouseStyle.Outline(canvas, belly, CharacterStyle.Detail + 1f);
            foreach (float x in new[] { -60f, -30f, 0f, 30f, 60f, 90f })
            {
                using SKPath band = CharacterStyle.Path(b =>
                {
                    b.MoveTo(x - 4f, 20f);
                    b.QuadTo(x, 50f, x + 4f, 90f);
                });
                CharacterStyle.Line(canvas, band, Belly.Deep.WithAlpha(140));
            }
            foreach ((float x, float y) in new[] { (-96f, -26f), (-70f, -40f), (-100f, 2f), (70f, -34f), (96f, -14f) })
            {
                using SKPath spot = Shapes.Oval(new SKRect(x - 9f, y - 6f, x + 9f, y + 6f));
                CharacterStyle.Fill(canvas, spot, Scales.Deep.WithAlpha(90));
            }
        });
        // The belly is painted right up to the body's edge, so the outline goes on afterwards to
        // keep that edge whole.
        HouseStyle.Outline(canvas, body, CharacterStyle.Outline);

        using SKPath blanket = Shapes.RoundedPolygon(8f, -72f, -60f, 18f, -60f, 24f, 8f, -10f, 18f, -46f, 18f, -78f, 8f);
        CharacterStyle.Part(canvas, blanket, SaddleBlanket);
        using SKPath fringe = Shapes.Polyline(-74f, 4f, 22f, 4f);
        // Clipping keeps the gold line within the blanket's rounded corners and slanted sides.
        CharacterStyle.Inside(canvas, blanket, () => CharacterStyle.Line(canvas, fringe, Palette.Gold.Light, 5f));
        using SKPath seat = CharacterStyle.Path(b =>
        {
            // The top edge rises at both ends and dips between them, which gives the saddle its
            // raised back and front.
            b.MoveTo(-80f, -60f);
            b.QuadTo(-70f, -84f, -52f, -78f);
            b.QuadTo(-24f, -66f, 4f, -74f);
            b.QuadTo(22f, -86f, 28f, -64f);
            b.QuadTo(-26f, -48f, -80f, -60f);
            b.Close();
        });
        CharacterStyle.Part(canvas, seat, Materials.Leather);
        using SKPath strap = Shapes.RoundRect(-32f, -56f, -20f, 24f, 4f);
        CharacterStyle.Flat(canvas, strap, Materials.DarkLeather, CharacterStyle.Detail + 1f);
        using SKPath ring = Shapes.Circle(-26f, 24f, 7f);
        // The ring is centred on the strap's lower end: x = -26 is the middle of -32 to -20, and y
        // = 24 is its bottom. Move the two together.
        CharacterStyle.Flat(canvas, ring, Palette.Gold, CharacterStyle.Detail + 1f);
    }

    private static void NeckPiece(SKCanvas canvas)
    {
        using SKPath neck = Shapes.RoundRect(-26f, -96f, 26f, 14f, 26f);
        CharacterStyle.Part(canvas, neck, Scales);
        using SKPath front = Shapes.RoundRect(6f, -92f, 34f, 14f, 14f);
        using SKPath throat = Shapes.Intersect(neck, front);
        // The front panel reaches x = 34, beyond the neck's side at 26, so the intersection gives
        // the throat the neck's own rounded edge. The outline at the end covers the join.
        HouseStyle.Gradient(canvas, throat, Belly.Light, Belly.Dark);
        foreach (float y in new[] { -70f, -46f, -22f })
        {
            using SKPath ridge = Shapes.Line(8f, y, 24f, y + 2f);
            CharacterStyle.Line(canvas, ridge, Belly.Deep.WithAlpha(150));
        }
        HouseStyle.Outline(canvas, neck, CharacterStyle.Outline);
    }

    public static void HeadPiece(SKCanvas canvas, bool blink)
    {
        // Root and tip of each horn. The roots lie within the skull's circle of radius 50, so the
        // head, painted later, hides them; the frill is tucked behind it in the same way.
        foreach ((float x, float y, float tipX, float tipY) in new[] { (-30f, -72f, -76f, -120f), (-6f, -80f, -40f, -132f) })
        {
            using SKPath horn = CharacterStyle.Path(b =>
            {
                b.MoveTo(x - 10f, y + 8f);
                // Control points at about half height, one behind the root and one in front, bend
                // the horn backward while it narrows to its tip.
                b.QuadTo(x - 20f, (y + tipY) / 2f, tipX, tipY);
                b.QuadTo(x + 4f, (y + tipY) / 2f + 6f, x + 12f, y + 4f);
                b.Close();
            });
            CharacterStyle.Part(canvas, horn, Horn);
        }
        using SKPath frill = Shapes.RoundedPolygon(5f, -40f, -54f, -74f, -70f, -62f, -44f, -76f, -26f, -44f, -24f);
        CharacterStyle.Part(canvas, frill, Membrane);
        using SKPath skull = Shapes.Circle(0f, -44f, 50f);
        using SKPath snout = Shapes.RoundRect(14f, -66f, 122f, 2f, 30f);
        using SKPath head = Shapes.Union(skull, snout);
        // Skull and snout are merged before painting, so they share one outline.
        CharacterStyle.Part(canvas, head, Scales);
        using SKPath cheek = Shapes.Oval(new SKRect(-14f, -30f, 40f, 6f));
        // The cheek patch dips below the snout's lower edge at y = 2, so it has to be clipped to
        // the head.
        CharacterStyle.Inside(canvas, head, () => CharacterStyle.Fill(canvas, cheek, Belly.Dark.WithAlpha(120)));
        using SKPath nostril = Shapes.Oval(new SKRect(100f, -52f, 112f, -44f));
        CharacterStyle.Fill(canvas, nostril, Scales.Deep);
        using SKPath mouth = CharacterStyle.Path(b =>
        {
            b.MoveTo(30f, -10f);
            b.QuadTo(80f, -4f, 120f, -12f);
        });
        CharacterStyle.Line(canvas, mouth, CharacterStyle.Ink, 4f);
        using SKPath fang = Shapes.RoundedPolygon(1.5f, 96f, -10f, 106f, -11f, 100f, 2f);
        CharacterStyle.Flat(canvas, fang, Materials.White, 2.5f);

        // Lid, white, pupil, two glints and the brow are placed from this centre, so the eye can
        // be moved by changing these two values.
        const float eyeX = 30f, eyeY = -52f;
        if (blink)
        {
            using SKPath lid = CharacterStyle.Path(b =>
            {
                // The lid sags: its ends are at -50 and the control point at -42, so the middle
                // reaches -46.
                b.MoveTo(eyeX - 16f, eyeY + 2f);
                b.QuadTo(eyeX, eyeY + 10f, eyeX + 16f, eyeY + 2f);
            });
            CharacterStyle.Line(canvas, lid, CharacterStyle.Ink, 5f);
        }
        else
        {
            using SKPath white = Shapes.Oval(new SKRect(eyeX - 17f, eyeY - 20f, eyeX + 17f, eyeY + 18f));
            CharacterStyle.Flat(canvas, white, Materials.White, CharacterStyle.Detail + 1f);
            using SKPath pupil = Shapes.Oval(new SKRect(eyeX - 5f, eyeY - 14f, eyeX + 13f, eyeY + 12f));
            // The pupil's centre is 4 units right of the eye's, which makes the mount look the way
            // it is facing.
            CharacterStyle.Fill(canvas, pupil, CharacterStyle.EyeDark);
            CharacterStyle.Glint(canvas, eyeX + 8f, eyeY - 7f, 5f, 255);
            CharacterStyle.Glint(canvas, eyeX, eyeY + 6f, 2.5f, 200);
        }
        using SKPath brow = Shapes.Line(eyeX - 16f, eyeY - 26f, eyeX + 18f, eyeY - 30f);
        using SKPath browShape = Shapes.Stroke(brow, 7f);
        // Painted after either eye, so the brow is the same in both head sprites.
        CharacterStyle.Fill(canvas, browShape, Scales.Deep);
        CharacterStyle.Glint(canvas, -18f, -78f, 7f, 150);
    }

    private static void JawPiece(SKCanvas canvas)
    {
        using SKPath jaw = Shapes.RoundedPolygon(10f, -12f, -8f, 96f, -6f, 98f, 6f, 70f, 24f, -4f, 22f);
        // The jaw wears the belly's colours. It extends from x = -12, just behind the hinge at the
        // origin, to 98 under the snout.
        CharacterStyle.Part(canvas, jaw, Belly);
        using SKPath tongue = Shapes.Oval(new SKRect(20f, -10f, 76f, 6f));
        // The tongue's oval starts above the jaw's upper edge, so the clip cuts it flush there.
        CharacterStyle.Inside(canvas, jaw, () => CharacterStyle.Fill(canvas, tongue, Tone.Hex(0xE65A6A)));
        foreach (float x in new[] { 58f, 80f })
        {
            using SKPath tooth = Shapes.RoundedPolygon(1.5f, x - 5f, -6f, x + 5f, -6f, x, -18f);
            CharacterStyle.Flat(canvas, tooth, Materials.White, 2.5f);
        }
    }

    private static void LegPiece(SKCanvas canvas)
    {
        using SKPath thigh = Shapes.Oval(new SKRect(-28f, -28f, 28f, 30f));
        using SKPath shin = Shapes.RoundRect(-16f, 0f, 16f, 64f, 14f);
        using SKPath foot = Shapes.RoundRect(-20f, 52f, 34f, 78f, 13f);
        using SKPath leg = Shapes.Union(thigh, shin, foot);
        // Merging thigh, shin and foot gives the leg a single outline. The joint at (0, 0) is near
        // the centre of the thigh's oval, so its round top keeps covering the hip as the leg
        // turns.
        CharacterStyle.Part(canvas, leg, Scales);
        // The last claw reaches x = 44 and the leg's box ends at 46, so there is little room to
        // move it forward.
        foreach (float x in new[] { 12f, 24f, 35f })
        {
            using SKPath claw = Shapes.RoundedPolygon(2f, x - 5f, 66f, x + 4f, 62f, x + 9f, 76f, x - 2f, 78f);
            CharacterStyle.Flat(canvas, claw, Horn, 3f);
        }
        using SKPath knee = CharacterStyle.Path(b =>
        {
            b.MoveTo(-12f, 10f);
            b.QuadTo(0f, 18f, 12f, 10f);
        });
        CharacterStyle.Line(canvas, knee, Scales.Deep.WithAlpha(150));
    }

    private static void TailPiece(SKCanvas canvas)
    {
        foreach (float x in new[] { -40f, -76f, -106f })
        {
            // Follows the taper of the tail. At x = -40 this gives -19.2, so the base at -13.2
            // lies inside the tail, whose edge there is at about -23, and the tip at -39.2 stands
            // clear of it. The tail is painted afterwards and hides the bases.
            float top = -24f + (-x) * 0.12f;
            using SKPath spike = Shapes.RoundedPolygon(2.5f, x - 10f, top + 6f, x + 10f, top + 6f, x - 4f, top - 20f);
            CharacterStyle.Part(canvas, spike, Spikes);
        }
        using SKPath tail = Shapes.RoundedPolygon(12f, 8f, -30f, 8f, 30f, -122f, 10f, -122f, -12f);
        CharacterStyle.Part(canvas, tail, Scales);
        using SKPath under = Shapes.RoundedPolygon(8f, 8f, 10f, 8f, 30f, -122f, 10f, -122f, 2f);
        // The pale underside tapers with the tail and is clipped to its rounded corners; the
        // outline after it restores the edge.
        CharacterStyle.Inside(canvas, tail, () => HouseStyle.Gradient(canvas, under, Belly.Light, Belly.Dark));
        HouseStyle.Outline(canvas, tail, CharacterStyle.Outline);
    }

    private static void TailTipPiece(SKCanvas canvas)
    {
        using SKPath tip = Shapes.RoundedPolygon(8f, 8f, -13f, 8f, 12f, -86f, 4f, -98f, -2f, -86f, -8f);
        // The root is 25 units high against 22 at the tail's far end, and goes 8 units past the
        // joint, so the two pieces overlap as they bend.
        CharacterStyle.Part(canvas, tip, Scales);
        using SKPath spade = Shapes.RoundedPolygon(4f, -70f, -2f, -88f, -26f, -102f, -2f, -88f, 22f);
        CharacterStyle.Part(canvas, spade, Spikes);
    }

    /// <summary>A flame standing on (0, 0), as on the tail's tip.</summary>
    public static void FlameTuft(SKCanvas canvas, float size)
    {
        using SKPath outer = HeroBodyPainters.FlameShape(0f, -size, size * 1.1f);
        using var glow = new SKPaint { IsAntialias = true, Color = FlameOrange.WithAlpha(140), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f) };
        // The glow goes down first, so that its soft rim shows around the flame painted over it.
        canvas.DrawPath(outer, glow);
        HouseStyle.Gradient(canvas, outer, FlameYellow, FlameRed);
        HouseStyle.Outline(canvas, outer, CharacterStyle.Detail + 1f, Tone.Darken(FlameRed, 0.4f));
        using SKPath inner = HeroBodyPainters.FlameShape(0f, -size * 0.7f, size * 0.55f);
        // The core has half the scale of the outer flame, 0.55 against 1.1. Shapes follow the size
        // argument, while the blur and outline widths are fixed and look heavier on a small flame.
        HouseStyle.Gradient(canvas, inner, SKColors.White, FlameYellow);
    }

    private static void WingPiece(SKCanvas canvas)
    {
        using SKPath membrane = CharacterStyle.Path(b =>
        {
            // The leading edge is one cubic up to (-40, -120); from there the curves come back in
            // scallops, with corners at (-66, -92) and (-90, -62).
            b.MoveTo(12f, 10f);
            b.CubicTo(10f, -50f, -10f, -100f, -40f, -120f);
            b.QuadTo(-44f, -96f, -66f, -92f);
            b.QuadTo(-66f, -70f, -90f, -62f);
            b.QuadTo(-64f, -30f, -40f, -8f);
            b.QuadTo(-16f, 8f, 12f, 10f);
            b.Close();
        });
        CharacterStyle.Part(canvas, membrane, Membrane);
        // The fingers end at or close to the membrane's corners, so these points must move with
        // the outline above.
        foreach ((float x, float y) in new[] { (-40f, -118f), (-66f, -92f), (-88f, -62f) })
        {
            using SKPath finger = Shapes.Line(4f, 0f, x, y);
            CharacterStyle.Line(canvas, finger, Membrane.Deep, 4f);
        }
        using SKPath arm = Shapes.Stroke(CharacterStyle.Path(b =>
        {
            b.MoveTo(8f, 8f);
            // The same control points and end as the membrane's leading edge, so the arm lies
            // along it. Turning the stroke into a shape lets the arm have a fill and an outline.
            b.CubicTo(10f, -50f, -10f, -100f, -40f, -120f);
        }), 9f);
        CharacterStyle.Flat(canvas, arm, Scales, CharacterStyle.Detail + 1f);
        using SKPath claw = Shapes.RoundedPolygon(2f, -36f, -120f, -44f, -136f, -30f, -124f);
        CharacterStyle.Flat(canvas, claw, Horn, 3f);
    }

    /// <summary>The fire jet from the mouth at (0, 0) out to the right: wavy outer flame, hot core, glow.</summary>
    private static void BreathPiece(SKCanvas canvas)
    {
        // Builds one closed flame shape starting at the mouth; the outer flame and the hot middle
        // differ in length, width and wobble.
        SKPath Jet(float length, float width, float wobble)
        {
            const int steps = 24;
            var top = new SKPoint[steps + 1];
            var bottom = new SKPoint[steps + 1];
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps;
                // The half width opens with the square root of t, from 0.18 of the width to about
                // 0.94 at t = 0.85; for width 70 that is 12.6 growing to about 65. Beyond 0.85 the
                // last factor falls from 1 to 0 and rounds off the tip without a step.
                float half = width * (0.18f + 0.82f * MathF.Sqrt(t)) * (t > 0.85f ? MathF.Sqrt((1f - t) / 0.15f) : 1f);
                // Fourteen radians over the length make a little more than two waves.
                float wave = wobble * MathF.Sin(t * 14f);
                top[i] = new SKPoint(length * t, -half + wave);
                // The lower edge takes 60% of the wave, so the jet swells and narrows instead of
                // merely swaying.
                bottom[i] = new SKPoint(length * t, half + wave * 0.6f);
            }
            return CharacterStyle.Path(b =>
            {
                b.MoveTo(top[0]);
                for (int i = 1; i <= steps; i++) b.LineTo(top[i]);
                for (int i = steps; i >= 0; i--) b.LineTo(bottom[i]);
                b.Close();
            });
        }
        using SKPath outer = Jet(410f, 70f, 7f);
        using var glow = new SKPaint { IsAntialias = true, Color = FlameOrange.WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9f) };
        canvas.DrawPath(outer, glow);
        using var outerPaint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(410f, 0), [FlameYellow, FlameOrange, FlameRed.WithAlpha(220)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(outer, outerPaint);
        using SKPath middle = Jet(330f, 44f, 5f);
        using var middlePaint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(330f, 0), [SKColors.White, FlameYellow, FlameOrange.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        // The middle flame fades to transparent at its own tip, so no hard edge shows inside the
        // outer one.
        canvas.DrawPath(middle, middlePaint);
        foreach ((float x, float y, float r) in new[] { (150f, -40f, 16f), (260f, 44f, 20f), (340f, -50f, 18f), (390f, 30f, 14f) })
        {
            using SKPath puff = Shapes.Circle(x, y, r);
            using var paint = new SKPaint { IsAntialias = true, Color = FlameOrange.WithAlpha(200) };
            canvas.DrawPath(puff, paint);
            // The glint is offset up and to the left by 0.3 of the radius: the puff of radius 20
            // at (260, 44) gets one at (254, 38).
            CharacterStyle.Glint(canvas, x - r * 0.3f, y - r * 0.3f, r * 0.4f, 160);
        }
    }

    private static void ShadowPiece(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = CharacterStyle.Ink.WithAlpha(CharacterStyle.ShadowAlpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f),
        };
        // About as wide as the body, from -128 to 128. The box leaves 12 units at each side and 8
        // above and below for the blur.
        canvas.DrawOval(new SKRect(-128f, -12f, 128f, 12f), paint);
    }
}
