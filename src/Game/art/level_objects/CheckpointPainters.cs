/*
 * Paints the checkpoint's pieces as separate sprites: pole, knob, limp faded flag and the frames
 * of the waving flag. Register hands the registry a bounding box and a painting callback for each
 * sprite, and every callback draws around its joint at (0, 0) with y growing downward.
 * CheckpointRig then places the sprites on bones, taking the pole's height and half width from the
 * constants here so that picture and skeleton agree. In the waving flag the edges, shading, hem
 * and star all take their offset from Wave at the same phase, which keeps them moving as one
 * cloth.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The checkpoint: a wooden pole on a stone foot with a gold knob, a faded flag hanging limp at its foot until the
/// hero reaches it, and a red swallow-tailed flag with a gold star, drawn at three poses of its wave. Pixels around
/// each joint, y down: the pole's joint is the middle of its foot, a flag's is the corner it is tied to the pole by.
/// </summary>
internal static class CheckpointPainters
{
    /// <summary>From the ground to the top of the pole, under the knob.</summary>
    public const float PoleHeight = 384f;
    /// <summary>
    /// CheckpointRig also puts the flag's bone this far right of the pole's centre, so a thicker
    /// pole carries the flag outward with it.
    /// </summary>
    public const float PoleHalfWidth = 8f;
    public const float FlagLength = 150f;
    public const float FlagHeight = 96f;
    /// <summary>
    /// The largest shift up or down, reached only at the free end; the flag's box and shading
    /// strips are padded by it.
    /// </summary>
    private const float WaveAmplitude = 13f;
    /// <summary>
    /// The swallow tail's notch lies this far in from the free end, at x 120; the hem stops short
    /// of it.
    /// </summary>
    private const float TailNotch = 30f;
    private const float BaseHeight = 34f;
    private const float KnobRadius = 17f;

    public static void Register(PainterRegistry registry)
    {
        // The foot is 56 px wide to either side, which leaves 4 px of the box beyond it.
        CharacterStyle.AddPart(registry, LevelObjectSprites.CheckpointPole, new SKRect(-60, -PoleHeight, 60, 2), Pole);
        // The knob is a sprite of its own because the rig scales its bone to 1.6 and back while
        // the pole stands still.
        CharacterStyle.AddPart(registry, LevelObjectSprites.CheckpointKnob, new SKRect(-KnobRadius, -KnobRadius, KnobRadius, KnobRadius), Knob);
        CharacterStyle.AddPart(registry, LevelObjectSprites.CheckpointFlagDown, new SKRect(-8, -8, 72, 110), FlagDown);
        for (int frame = 0; frame < LevelObjectSprites.CheckpointFlagFrames; frame++)
        {
            // The cast avoids integer division, which would make every phase 0. Three frames give
            // 0, 1/3 and 2/3; phase 1 would repeat phase 0, so the loop closes without a doubled
            // pose. Declared inside the loop, the variable gives each callback its own value.
            float phase = (float)frame / LevelObjectSprites.CheckpointFlagFrames;
            CharacterStyle.AddPart(registry, LevelObjectSprites.CheckpointFlag(frame),
                new SKRect(-4, -WaveAmplitude - 6, FlagLength + 4, FlagHeight + WaveAmplitude + 6), c => Flag(c, phase));
        }
    }

    private static void Pole(SKCanvas canvas)
    {
        using SKPath pole = Shapes.RoundRect(-PoleHalfWidth, -PoleHeight, PoleHalfWidth, -BaseHeight + 4f, PoleHalfWidth);
        // The pole ends at y -30, 4 px below the foot's top at -34, and the foot painted later
        // covers that end.
        CharacterStyle.Part(canvas, pole, ObjectMaterials.Wood);
        CharacterStyle.Inside(canvas, pole, () =>
        {
            using SKPath grain = Shapes.Line(-2f, -PoleHeight + 20f, -2f, -BaseHeight - 10f);
            CharacterStyle.Line(canvas, grain, ObjectMaterials.Wood.Deep.WithAlpha(110), 2f);
        });
        // Two gold bands at y -354 and -80, each 22 px wide on a 16 px pole; they overhang it, so
        // they are drawn outside the Inside call.
        foreach (float y in new[] { -PoleHeight + 30f, -80f })
        {
            using SKPath band = Shapes.RoundRect(-PoleHalfWidth - 3f, y - 7f, PoleHalfWidth + 3f, y + 7f, 4f);
            CharacterStyle.Flat(canvas, band, ObjectMaterials.Gold, ObjectMaterials.Detail + 1f);
        }

        using SKPath foot = Shapes.RoundedPolygon(8f, -56f, 0f, 56f, 0f, 42f, -BaseHeight, -42f, -BaseHeight);
        // Must come after the pole, whose lower end it hides.
        HouseStyle.ShadowedPart(canvas, foot, ObjectMaterials.MossyStone, ObjectMaterials.Outline);
        CharacterStyle.Inside(canvas, foot, () =>
        {
            using SKPath crack = Shapes.Polyline(-20f, -BaseHeight, -14f, -20f, -22f, -8f);
            CharacterStyle.Line(canvas, crack, ObjectMaterials.MossyStone.Deep);
            using SKPath seam = Shapes.Line(18f, -BaseHeight + 4f, 26f, 0f);
            CharacterStyle.Line(canvas, seam, ObjectMaterials.MossyStone.Deep);
        });
    }

    private static void Knob(SKCanvas canvas)
    {
        using SKPath ball = Shapes.Circle(0f, 0f, KnobRadius - 2f);
        CharacterStyle.Part(canvas, ball, ObjectMaterials.Gold);
        CharacterStyle.Glint(canvas, -5f, -6f, 4f);
    }

    /// <summary>A faded flag hanging limp from its two knots, gathered in folds, its star washed out.</summary>
    private static void FlagDown(SKCanvas canvas)
    {
        using SKPath cloth = CharacterStyle.Path(b =>
        {
            // Starts at the tied corner and runs clockwise. The hem's control points at y 96 lie
            // above its end points at 100 to 106, so the cloth hangs in points at x 56, 38 and 18.
            b.MoveTo(0f, 0f);
            b.QuadTo(34f, 8f, 64f, 4f);
            b.QuadTo(70f, 52f, 56f, 104f);
            b.QuadTo(46f, 96f, 38f, 106f);
            b.QuadTo(28f, 96f, 18f, 104f);
            b.QuadTo(8f, 96f, 0f, 100f);
            b.Close();
        });
        CharacterStyle.Part(canvas, cloth, ObjectMaterials.FadedFlag);
        CharacterStyle.Inside(canvas, cloth, () =>
        {
            foreach ((float top, float bottom) in new[] { (20f, 18f), (40f, 38f) })
            {
                using SKPath fold = CharacterStyle.Path(b =>
                {
                    b.MoveTo(top, 8f);
                    b.QuadTo(top + 6f, 56f, bottom, 100f);
                });
                CharacterStyle.Line(canvas, fold, ObjectMaterials.FadedFlag.Deep.WithAlpha(150));
            }
            using SKPath star = Shapes.Star(30f, 44f, 17f, 8f, 5, 2f);
            CharacterStyle.Fill(canvas, star, ObjectMaterials.FadedFlag.Light.WithAlpha(190));
        });
        // Comes after the folds and star so that the edge line lies over whatever touches it.
        HouseStyle.Outline(canvas, cloth, ObjectMaterials.Outline);
        using SKPath knot = Shapes.Circle(2f, 2f, 6f);
        CharacterStyle.Flat(canvas, knot, ObjectMaterials.Iron, ObjectMaterials.Detail);
        using SKPath lowerKnot = Shapes.Circle(2f, 96f, 6f);
        CharacterStyle.Flat(canvas, lowerKnot, ObjectMaterials.Iron, ObjectMaterials.Detail);
    }

    /// <summary>How far the cloth is lifted at <paramref name="x"/>: the wave grows toward the free end.</summary>
    private static float Wave(float x, float phase) =>
        WaveAmplitude * (x / FlagLength) * MathF.Sin(MathF.Tau * (x / FlagLength * 1.1f - phase));

    private static void Flag(SKCanvas canvas, float phase)
    {
        const float step = 6f;
        using SKPath cloth = CharacterStyle.Path(b =>
        {
            // Wave is 0 at x 0, so both tied corners stay put in every frame. At the free end with
            // phase 0 it is 13 * sin(1.1 turns), about 7.6 px downward.
            b.MoveTo(0f, 0f);
            for (float x = step; x < FlagLength; x += step) b.LineTo(x, Wave(x, phase));
            b.LineTo(FlagLength, Wave(FlagLength, phase));
            // The notch takes the wave at its own x of 120, not that of the tips, so it moves with
            // the cloth around it.
            b.LineTo(FlagLength - TailNotch, FlagHeight / 2f + Wave(FlagLength - TailNotch, phase));
            b.LineTo(FlagLength, FlagHeight + Wave(FlagLength, phase));
            // Returns along the lower edge from right to left with the same offsets as the upper
            // one, which keeps the cloth 96 px tall at any x.
            for (float x = FlagLength - step; x > 0f; x -= step) b.LineTo(x, FlagHeight + Wave(x, phase));
            b.LineTo(0f, FlagHeight);
            b.Close();
        });
        CharacterStyle.Part(canvas, cloth, ObjectMaterials.Flag);
        CharacterStyle.Inside(canvas, cloth, () =>
        {
            // Where the cloth turns away from the light it darkens: shade by the slope of the wave.
            for (float x = 0f; x < FlagLength; x += step)
            {
                float slope = (Wave(x + step, phase) - Wave(x, phase)) / step;
                // With y down, a positive slope means the cloth falls toward the free end; only
                // those strips are darkened.
                if (slope <= 0f) continue;
                using SKPath strip = Shapes.RoundRect(x, -WaveAmplitude - 4f, x + step + 0.5f, FlagHeight + WaveAmplitude + 4f, 0f);
                // A slope of 0.1 gives alpha 36; from about 0.42 upward the cap of 150 holds and
                // lets the red show through. Strips are half a pixel wider than the step so that
                // no gap shows between them.
                CharacterStyle.Fill(canvas, strip, ObjectMaterials.Flag.Deep.WithAlpha((byte)Math.Min(150f, slope * 360f)));
            }
            using SKPath hem = CharacterStyle.Path(b =>
            {
                b.MoveTo(0f, FlagHeight - 14f);
                // Starts at the second sample because the wave is 0 at the pole, and ends at x
                // 114, before the notch.
                for (float x = step; x < FlagLength - TailNotch; x += step) b.LineTo(x, FlagHeight - 14f + Wave(x, phase));
            });
            CharacterStyle.Line(canvas, hem, ObjectMaterials.Gold.Light, 5f);
        });
        HouseStyle.Outline(canvas, cloth, ObjectMaterials.Outline);

        // The star shifts as a whole by the wave at its centre. The 46 in the Wave call has to
        // match starX, or the star would slide against the cloth.
        float starX = 46f, starY = FlagHeight / 2f - 6f + Wave(46f, phase);
        using SKPath star = Shapes.Star(starX, starY, 24f, 11f, 5, 3f);
        CharacterStyle.Part(canvas, star, ObjectMaterials.Gold);
        using SKPath knot = Shapes.Circle(2f, 2f, 6f);
        // The knots need no wave offset: at x 2 it is below 0.2 px.
        CharacterStyle.Flat(canvas, knot, ObjectMaterials.Iron, ObjectMaterials.Detail);
        using SKPath lowerKnot = Shapes.Circle(2f, FlagHeight - 2f, 6f);
        CharacterStyle.Flat(canvas, lowerKnot, ObjectMaterials.Iron, ObjectMaterials.Detail);
    }
}
