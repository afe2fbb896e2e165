/*
 * Registers and draws the hero sprites that don't depend on a HeroLook. Register pairs sprite
 * names with a box and a painter; the painters work in coordinates around the part's origin, with
 * y growing downward, and what they draw has to suit the box given there. Face draws the four
 * moods from one set of eye and cheek positions, so swapping face sprites changes the expression
 * without moving the features. The swings share Slash and differ in angles, radius and thickness,
 * with AddSlash measuring a box for each from the same numbers.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Hero pieces every skin shares: the face in its moods (open eyes, blink, joy, battle cry), the soft ground
/// shadow, the sword's swoosh arcs for the three swings, and the speed streaks of the dash.
/// </summary>
internal static class HeroSharedPainters
{
    private static readonly SKColor SlashEdge = Tone.Hex(0x9FE8FF);
    private static readonly SKColor Mouth = Tone.Hex(0x8E2E2A);
    private static readonly SKColor Tongue = Tone.Hex(0xF0767A);
    private static readonly SKRect ShadowBox = new(-62, -16, 62, 16);
    /// <summary>
    /// The longest streak starts at x = -146 and the outer ones reach from y = -57 to 20.5, so this
    /// box leaves a few units around them. Longer or wider streaks need a larger box.
    /// </summary>
    private static readonly SKRect StreakBox = new(-150, -64, 0, 26);

    public static void Register(PainterRegistry registry)
    {
        CharacterStyle.AddPart(registry, HeroParts.Face, HeroParts.FaceBox, c => Face(c, FaceMood.Calm));
        CharacterStyle.AddPart(registry, HeroParts.FaceBlink, HeroParts.FaceBox, c => Face(c, FaceMood.Blink));
        CharacterStyle.AddPart(registry, HeroParts.FaceHappy, HeroParts.FaceBox, c => Face(c, FaceMood.Happy));
        CharacterStyle.AddPart(registry, HeroParts.FaceShout, HeroParts.FaceBox, c => Face(c, FaceMood.Shout));
        CharacterStyle.AddPart(registry, HeroParts.Shadow, ShadowBox, GroundShadow);
        // The order of the two angles sets the direction of the swing. From -70 to 75 runs
        // clockwise on screen, while 70 to -150 in the next call runs anticlockwise through 0 and
        // -90. The angles are interpolated as given, so wrapping -150 to 210 would send that swing
        // the other way round.
        AddSlash(registry, HeroParts.SlashWide, -70f, 75f, 118f, 40f);
        AddSlash(registry, HeroParts.SlashRising, 70f, -150f, 112f, 48f);
        AddSlash(registry, HeroParts.SlashHeavy, -160f, 80f, 124f, 56f);
        CharacterStyle.AddPart(registry, HeroParts.DashStreak, StreakBox, Streaks);
    }

    /// <summary>A swing arc in a sprite just big enough for it, so the atlas holds no empty corners.</summary>
    private static void AddSlash(PainterRegistry registry, string name, float fromDegrees, float toDegrees, float radius, float thickness)
    {
        // Starting from the opposite extremes lets the first sample replace all four bounds.
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        // The ends of the sweep are not enough to find the bounds, as an extreme may lie between
        // them: SlashWide passes 0 degrees, where x reaches 138, though its ends give about 47 and
        // 36. With 64 steps the 240 degrees of SlashHeavy are sampled every 3.75 degrees, which
        // misses a true extreme by less than a tenth of a unit.
        const int samples = 64;
        for (int i = 0; i <= samples; i++)
        {
            float angle = (fromDegrees + (toDegrees - fromDegrees) * i / samples) * MathF.PI / 180f;
            // The outer edge at full thickness, for example 118 + 40 / 2 = 138 for SlashWide.
            // Slash scales its width by factors of at most 1, so its outer edge stays within this
            // reach.
            float reach = radius + thickness / 2f;
            left = MathF.Min(left, MathF.Cos(angle) * reach);
            right = MathF.Max(right, MathF.Cos(angle) * reach);
            top = MathF.Min(top, MathF.Sin(angle) * reach);
            bottom = MathF.Max(bottom, MathF.Sin(angle) * reach);
        }
        // The lambda keeps the same four numbers the box was measured from, so the arc and its box
        // cannot disagree about the sweep.
        CharacterStyle.AddPart(registry, name, new SKRect(left, top, right, bottom), c => Slash(c, fromDegrees, toDegrees, radius, thickness));
    }

    public enum FaceMood { Calm, Blink, Happy, Shout }

    public static void Face(SKCanvas canvas, FaceMood mood)
    {
        // Here w and h are half sizes, unlike the eyes below, where they are full sizes. The
        // cheeks span x = -6 to 56, which leaves 2 units to either side of FaceBox.
        foreach ((float x, float y, float w, float h) in new[] { (6f, -36f, 12f, 7f), (49f, -36f, 7f, 5f) })
        {
            using SKPath blush = Shapes.Oval(new SKRect(x - w, y - h, x + w, y + h));
            CharacterStyle.Fill(canvas, blush, CharacterStyle.Blush);
        }
        (float X, float W, float H)[] eyes = [(20f, 10.5f, 16f), (46f, 8.5f, 15f)];
        // Shared by both eyes. The eye at x = 46 is narrower and lower in height than the one at
        // 20, which turns the face to the right.
        const float eyeY = -54f;
        foreach ((float x, float w, float h) in eyes)
        {
            switch (mood)
            {
                case FaceMood.Calm:
                {
                    using SKPath eye = Shapes.Oval(new SKRect(x - w / 2f, eyeY - h / 2f, x + w / 2f, eyeY + h / 2f));
                    CharacterStyle.Fill(canvas, eye, CharacterStyle.EyeDark);
                    // A large glint up and to the right and a faint one down and to the left. The
                    // offsets are fractions of the eye's size, so they keep their place in both
                    // eyes.
                    CharacterStyle.Glint(canvas, x + w * 0.15f, eyeY - h * 0.2f, w * 0.28f, 255);
                    CharacterStyle.Glint(canvas, x - w * 0.2f, eyeY + h * 0.22f, w * 0.12f, 200);
                    break;
                }
                case FaceMood.Blink:
                {
                    using SKPath lid = CharacterStyle.Path(b =>
                    {
                        // The control point lies below the ends, so the closed lid sags. A
                        // quadratic curve goes half way to its control point: ends at -53 and
                        // control at -49 put the lowest point at -51.
                        b.MoveTo(x - w * 0.6f, eyeY + 1f);
                        b.QuadTo(x, eyeY + 5f, x + w * 0.6f, eyeY + 1f);
                    });
                    CharacterStyle.Line(canvas, lid, CharacterStyle.EyeDark, 3.5f);
                    break;
                }
                case FaceMood.Happy:
                {
                    using SKPath arc = CharacterStyle.Path(b =>
                    {
                        // The reverse of the blink: the control point lies above the ends, which
                        // arches the eye upward. For the eye of height 16 the ends are at -51 and
                        // the top at about -57.
                        b.MoveTo(x - w * 0.65f, eyeY + 3f);
                        b.QuadTo(x, eyeY - h * 0.55f, x + w * 0.65f, eyeY + 3f);
                    });
                    CharacterStyle.Line(canvas, arc, CharacterStyle.EyeDark, 4f);
                    break;
                }
                case FaceMood.Shout:
                {
                    using SKPath eye = Shapes.Oval(new SKRect(x - w / 2f, eyeY - h * 0.35f, x + w / 2f, eyeY + h / 2f));
                    // The oval's top is at 0.35 of the height instead of 0.5, which flattens the
                    // eye from above and makes room for the slanting brow.
                    CharacterStyle.Fill(canvas, eye, CharacterStyle.EyeDark);
                    CharacterStyle.Glint(canvas, x + w * 0.15f, eyeY - h * 0.05f, w * 0.25f, 255);
                    using SKPath brow = Shapes.Line(x - w * 0.8f, eyeY - h * 0.75f, x + w * 0.7f, eyeY - h * 0.45f);
                    CharacterStyle.Line(canvas, brow, CharacterStyle.EyeDark, 3.5f);
                    break;
                }
            }
        }
        // Blink falls into the default case with Calm, so a blink swaps the eyes and leaves the
        // smile as it was.
        switch (mood)
        {
            case FaceMood.Happy or FaceMood.Shout:
            {
                // The width is half the mouth's width, measured from x = 34: Happy spans 25 to 43,
                // Shout 27 to 41.
                float width = mood == FaceMood.Happy ? 9f : 7f, depth = mood == FaceMood.Happy ? 11f : 12f;
                using SKPath mouth = CharacterStyle.Path(b =>
                {
                    b.MoveTo(34f - width, -33f);
                    b.LineTo(34f + width, -34f);
                    b.QuadTo(34f + width * 0.6f, -33f + depth, 34f, -33f + depth);
                    b.QuadTo(34f - width * 0.8f, -33f + depth, 34f - width, -33f);
                    b.Close();
                });
                CharacterStyle.Fill(canvas, mouth, Mouth);
                using SKPath tongue = Shapes.Oval(new SKRect(29f, -27f, 39f, -21f + depth * 0.2f));
                // The tongue's oval reaches below the mouth's floor, to about -19 against -22 for
                // Happy, so it is painted inside the mouth's shape. The outline comes afterwards
                // to cover the cut edge.
                CharacterStyle.Inside(canvas, mouth, () => CharacterStyle.Fill(canvas, tongue, Tongue));
                HouseStyle.Outline(canvas, mouth, 2.5f, CharacterStyle.EyeDark);
                break;
            }
            default:
            {
                using SKPath smile = CharacterStyle.Path(b =>
                {
                    b.MoveTo(28f, -33f);
                    b.QuadTo(35f, -27f, 42f, -34f);
                });
                CharacterStyle.Line(canvas, smile, CharacterStyle.EyeDark, 3f);
                break;
            }
        }
    }

    private static void GroundShadow(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = CharacterStyle.Ink.WithAlpha(CharacterStyle.ShadowAlpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f),
        };
        // The oval is 10 units narrower than ShadowBox at each side and 6 at top and bottom, which
        // is the room the blur has to fade in. A larger oval or blur needs a larger box.
        canvas.DrawOval(new SKRect(-52f, -10f, 52f, 10f), paint);
    }

    /// <summary>
    /// A tapered crescent swept from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> around the
    /// shoulder (Skia angles: 0 to the right, growing clockwise on screen), fading in toward the blade's end.
    /// </summary>
    private static void Slash(SKCanvas canvas, float fromDegrees, float toDegrees, float radius, float thickness)
    {
        // Forty steps need 41 points on each edge, hence the arrays of steps + 1 and the inclusive
        // loop.
        const int steps = 40;
        var outer = new SKPoint[steps + 1];
        var inner = new SKPoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float angle = (fromDegrees + (toDegrees - fromDegrees) * t) * MathF.PI / 180f;
            // The sine's phase runs from 0.08 to 0.70 of a half turn and the last factor from 0.35
            // to 1, so the width grows along the swing: with thickness 40 it is about 4.6 at the
            // start, 25.7 half way and 33.8 at the end. The sine must stay positive, as Pow gives
            // NaN for a negative base with exponent 0.8.
            float width = thickness * MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1f, t * 0.62f + 0.08f)), 0.8f) * (0.35f + 0.65f * t);
            var direction = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
            outer[i] = new SKPoint(direction.X * (radius + width * 0.5f), direction.Y * (radius + width * 0.5f));
            inner[i] = new SKPoint(direction.X * (radius - width * 0.5f), direction.Y * (radius - width * 0.5f));
        }
        using SKPath crescent = CharacterStyle.Path(b =>
        {
            b.MoveTo(outer[0]);
            for (int i = 1; i <= steps; i++) b.LineTo(outer[i]);
            // Going back along the inner edge in reverse keeps the polygon from crossing itself.
            for (int i = steps; i >= 0; i--) b.LineTo(inner[i]);
            b.Close();
        });
        SKPoint start = outer[0], end = outer[steps];
        // The gradient runs along the straight line between the ends of the outer edge, not along
        // the arc, so a point's opacity depends on where it falls on that chord.
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(start, end, [SlashEdge.WithAlpha(0), SlashEdge.WithAlpha(210)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(crescent, edge);
        using SKPath core = CharacterStyle.Path(b =>
        {
            // The integer division gives step 13, so the white core begins about a third into the
            // swing. Its first point is on the outer edge, where the gradient below is still
            // transparent.
            b.MoveTo(outer[steps / 3]);
            for (int i = steps / 3; i <= steps; i++)
            {
                SKPoint o = outer[i], n = inner[i];
                // Mixing the edges 70 to 30 here and 25 to 75 on the way back gives the core 45%
                // of the crescent's width and leaves a blue rim on both sides.
                b.LineTo(new SKPoint(o.X * 0.7f + n.X * 0.3f, o.Y * 0.7f + n.Y * 0.3f));
            }
            for (int i = steps; i >= steps / 3; i--)
            {
                SKPoint o = outer[i], n = inner[i];
                b.LineTo(new SKPoint(o.X * 0.25f + n.X * 0.75f, o.Y * 0.25f + n.Y * 0.75f));
            }
            b.Close();
        });
        using var white = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(outer[steps / 3], end, [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(245)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(core, white);
    }

    /// <summary>Three tapered speed lines trailing to the left of the origin.</summary>
    private static void Streaks(SKCanvas canvas)
    {
        foreach ((float y, float length, float width) in new[] { (-50f, 124f, 14f), (-18f, 146f, 16f), (14f, 108f, 13f) })
        {
            using SKPath streak = Shapes.RoundedPolygon(3f, -length, y, -8f, y - width / 2f, 0f, y, -8f, y + width / 2f);
            // The gradient starts at the streak's own tail, so the short and the long ones fade
            // over their whole length.
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(-length, y), new SKPoint(0f, y),
                    [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(220)], SKShaderTileMode.Clamp),
            };
            canvas.DrawPath(streak, paint);
        }
    }
}
