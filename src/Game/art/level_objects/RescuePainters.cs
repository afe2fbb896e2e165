/*
 * Draws a hanging cage in four stages of being broken open, and the gallows and chain that hold
 * it. Register files the gallows and four cage pictures, all four made by Cage with a different
 * CageState. Cage paints from back to front: a flash when bursting, the dome, the wooden band, the
 * bars and last the floor. The gallows has its origin on the ground and the cage at its floor, so
 * CageLift is what connects the two sets of coordinates.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The rescue: a domed iron cage hanging by a chain from a wooden gallows, drawn whole, cracking, bursting and
/// broken open (its floor gone, a few bent bars left hanging from the dome). The gallows' joint is the point on
/// the ground under the cage; the cage's the middle of its floor.
/// </summary>
internal static class RescuePainters
{
    public const float CageHalfWidth = 124f;
    /// <summary>
    /// Sets the chain's end, the picture box, the flash's centre and the bend of some bars. The
    /// band and dome have their own constants and do not follow it.
    /// </summary>
    public const float CageHeight = 294f;
    /// <summary>How high the cage's floor hangs above the ground, in pixels.</summary>
    public const float CageLift = 128f;
    public const float PostX = -192f;
    public const float BeamY = -590f;
    /// <summary>The cage's floor plate, in pixels: the prisoner stands on top of it.</summary>
    public const float RimHeight = 28f;
    private const float BandTop = -232f, BandBottom = -210f;
    private const float DomeTop = -284f;
    private const float BarWidth = 9f;
    /// <summary>
    /// Spaced evenly around 0, so the sign of x tells which side a bar bends to. The middle bar has
    /// sign 0 and needs its own handling.
    /// </summary>
    private static readonly float[] BarXs = [-100f, -66f, -33f, 0f, 33f, 66f, 100f];
    private static readonly Swatch Pale = new(Tone.Hex(0xFFFFFF), Tone.Hex(0xFFF1CF), Tone.Hex(0xE0C58E));

    /// <summary>
    /// Selects the band's tilt and a branch in both switches of Cage. A further value would get the
    /// dome and a level band, but no bars or floor until both switches handle it.
    /// </summary>
    private enum CageState { Whole, Cracked, Bursting, Broken }

    public static void Register(PainterRegistry registry)
    {
        CharacterStyle.AddPart(registry, LevelObjectSprites.Gallows, new SKRect(-244, BeamY - 12f, 34, 6), Gallows);
        // The four states share one box, so changing the picture leaves the cage's pivot where it
        // was.
        var box = new SKRect(-CageHalfWidth - 84f, -CageHeight - 20f, CageHalfWidth + 84f, 16f);
        CharacterStyle.AddPart(registry, LevelObjectSprites.Cage, box, c => Cage(c, CageState.Whole));
        CharacterStyle.AddPart(registry, LevelObjectSprites.CageCrack, box, c => Cage(c, CageState.Cracked));
        CharacterStyle.AddPart(registry, LevelObjectSprites.CageBurst, box, c => Cage(c, CageState.Bursting));
        CharacterStyle.AddPart(registry, LevelObjectSprites.CageBroken, box, c => Cage(c, CageState.Broken));
    }

    private static void Gallows(SKCanvas canvas)
    {
        using SKPath mound = Shapes.Oval(new SKRect(PostX - 46f, -22f, PostX + 46f, 6f));
        HouseStyle.Part(canvas, mound, ObjectMaterials.MossyStone, ObjectMaterials.Outline);
        using SKPath post = Shapes.RoundRect(PostX - 15f, BeamY + 8f, PostX + 15f, -8f, 5f);
        HouseStyle.Part(canvas, post, ObjectMaterials.Wood, ObjectMaterials.BigOutline);
        using SKPath brace = Shapes.RoundedPolygon(4f, PostX + 8f, -470f, PostX + 22f, -478f, -92f, BeamY + 30f, -104f, BeamY + 22f);
        // Drawn after the post and before the beam, so its foot lies over the post and its upper
        // end is tucked under the beam.
        HouseStyle.Part(canvas, brace, ObjectMaterials.Wood, ObjectMaterials.Outline);
        using SKPath beam = Shapes.RoundRect(PostX - 22f, BeamY - 6f, 26f, BeamY + 24f, 6f);
        HouseStyle.Part(canvas, beam, ObjectMaterials.Wood, ObjectMaterials.BigOutline);
        CharacterStyle.Inside(canvas, beam, () =>
        {
            using SKPath grain = Shapes.Line(PostX, BeamY + 10f, 10f, BeamY + 8f);
            CharacterStyle.Line(canvas, grain, ObjectMaterials.Wood.Deep.WithAlpha(140));
        });
        foreach (float y in new[] { -120f, -420f })
        {
            using SKPath band = Shapes.RoundRect(PostX - 18f, y - 7f, PostX + 18f, y + 7f, 4f);
            CharacterStyle.Flat(canvas, band, ObjectMaterials.Iron, ObjectMaterials.Detail + 1f);
        }

        // The chain: links hanging from the beam's hook to the cage's ring, each turned a quarter from the last.
        float chainTop = BeamY + 24f, chainBottom = -CageLift - CageHeight - 2f;
        int link = 0;
        // Runs from −566 to above −128 − 294 − 2 = −424, which gives nine links. They are 22 tall
        // but 17 apart, so neighbours overlap by 5. The last spans −430 to −408 and passes over
        // the cage's ring, centred at −128 − 290 = −418.
        for (float y = chainTop; y < chainBottom; y += 17f, link++)
        {
            // Even links are seen from the front, 14 wide, and odd ones edge-on, 6 wide.
            SKRect rect = link % 2 == 0 ? new SKRect(-7f, y, 7f, y + 22f) : new SKRect(-3f, y, 3f, y + 22f);
            using SKPath outer = Shapes.RoundRect(rect, 7f);
            CharacterStyle.Flat(canvas, outer, ObjectMaterials.Iron, ObjectMaterials.Detail);
        }
    }

    private static void Cage(SKCanvas canvas, CageState state)
    {
        // Painted first so that the cage stands in front of the flash.
        if (state == CageState.Bursting)
        {
            using SKPath flash = Shapes.Star(0f, -CageHeight / 2f, 150f, 70f, 11, 8f);
            HouseStyle.Part(canvas, flash, Pale, ObjectMaterials.Outline);
        }

        // The dome: bars curving in from the band to the ring on top.
        foreach (float x in new[] { -96f, -48f, 0f, 48f, 96f })
        {
            using SKPath rib = CharacterStyle.Path(b =>
            {
                // The ribs start 2 pixels inside the band, which is drawn later and hides their
                // lower ends. They all finish at (0, −284), where the ring covers the meeting
                // point.
                b.MoveTo(x, BandTop + 2f);
                b.QuadTo(x * 0.75f, DomeTop + 4f, 0f, DomeTop);
            });
            Bar(canvas, rib);
        }
        using SKPath ring = Shapes.Circle(0f, DomeTop - 6f, 10f);
        using SKPath ringHole = Shapes.Circle(0f, DomeTop - 6f, 5f);
        using SKPath hook = Shapes.Difference(ring, ringHole);
        CharacterStyle.Flat(canvas, hook, ObjectMaterials.Iron, ObjectMaterials.Detail + 1f);

        float tilt = state switch { CageState.Bursting => -6f, CageState.Broken => 4f, _ => 0f };
        // Only the band tilts, around the middle of its top edge. Without the Restore the bars and
        // floor drawn after it would turn too.
        canvas.Save();
        canvas.RotateDegrees(tilt, 0f, BandTop);
        using SKPath band = Shapes.RoundRect(-CageHalfWidth + 12f, BandTop, CageHalfWidth - 12f, BandBottom, 8f);
        HouseStyle.Part(canvas, band, ObjectMaterials.Wood, ObjectMaterials.Outline);
        canvas.Restore();

        for (int i = 0; i < BarXs.Length; i++)
        {
            float x = BarXs[i];
            switch (state)
            {
                case CageState.Whole:
                {
                    using SKPath bar = Shapes.Line(x, BandBottom, x, -RimHeight);
                    Bar(canvas, bar);
                    break;
                }
                case CageState.Cracked:
                {
                    // The middle bars bow out where the hero struck.
                    float bow = MathF.Abs(x) < 40f && x != 0f ? MathF.Sign(x) * 26f : 0f;
                    using SKPath bar = CharacterStyle.Path(b =>
                    {
                        // Only the bars at −33 and 33 bow. The control point is moved by twice the
                        // bow because the curve gets halfway to it: for x = 33 the control is at
                        // 85 and the bar's middle at 59.
                        b.MoveTo(x, BandBottom);
                        b.QuadTo(x + bow * 2f, -CageHeight / 2f + 20f, x, -RimHeight);
                    });
                    Bar(canvas, bar);
                    break;
                }
                case CageState.Bursting:
                {
                    // Sign(0) is 0 and would leave the middle bar straight, so it is sent to the
                    // right.
                    float side = x == 0f ? 1f : MathF.Sign(x);
                    // Bars further out fly further. For x = 33 the fling is 46.5, which puts the
                    // bar's end at 33 + 46.5 × 1.6 = 107.4. Alternate bars end 24 pixels lower, so
                    // the ends are uneven.
                    float fling = 30f + MathF.Abs(x) * 0.5f;
                    using SKPath bar = CharacterStyle.Path(b =>
                    {
                        b.MoveTo(x, BandBottom + 6f);
                        b.QuadTo(x + side * fling, -CageHeight / 2f, x + side * fling * 1.6f, -RimHeight - 20f + i % 2 * 24f);
                    });
                    Bar(canvas, bar);
                    break;
                }
                case CageState.Broken:
                {
                    // Only the outer bars are left, bent and hanging; the rest fell with the floor.
                    if (MathF.Abs(x) < 60f) break;
                    // Never 0 here, since the middle bars have already been skipped.
                    float side = MathF.Sign(x);
                    // The bars at ±100 keep 150 pixels and those at ±66 keep 96, so they end at
                    // −60 and −114, clear of where the floor was.
                    float length = MathF.Abs(x) > 90f ? 150f : 96f;
                    using SKPath bar = CharacterStyle.Path(b =>
                    {
                        b.MoveTo(x, BandBottom + 4f);
                        b.QuadTo(x + side * 8f, BandBottom + length * 0.6f, x + side * 26f, BandBottom + length);
                    });
                    Bar(canvas, bar);
                    break;
                }
            }
        }

        // The floor comes after the bars so that it covers their lower ends. Broken has no case,
        // which is how that picture ends up without a floor.
        switch (state)
        {
            case CageState.Whole:
                Rim(canvas, 0f, 0f, cracked: false);
                break;
            case CageState.Cracked:
                Rim(canvas, 0f, 0f, cracked: true);
                break;
            case CageState.Bursting:
            {
                // The floor splits in two and its halves drop away.
                canvas.Save();
                // Turns the left half around its outer end, so the inner end swings up by about 29
                // pixels. Save and Restore around each half keep its turn from adding to the next
                // one.
                canvas.RotateDegrees(-14f, -CageHalfWidth, -RimHeight / 2f);
                using SKPath left = Shapes.RoundRect(-CageHalfWidth, -RimHeight, -6f, 0f, 8f);
                HouseStyle.Part(canvas, left, ObjectMaterials.Wood, ObjectMaterials.Outline);
                canvas.Restore();
                canvas.Save();
                canvas.RotateDegrees(18f, CageHalfWidth, -RimHeight / 2f);
                using SKPath right = Shapes.RoundRect(6f, -RimHeight + 10f, CageHalfWidth, 10f, 8f);
                HouseStyle.Part(canvas, right, ObjectMaterials.Wood, ObjectMaterials.Outline);
                canvas.Restore();
                foreach ((float x, float y, float turn) in new[] { (-60f, -150f, 30f), (70f, -110f, -40f), (10f, -60f, 70f) })
                {
                    using SKPath splinter = Shapes.RoundedPolygon(2f, x - 14f, y - 3f, x + 14f, y - 6f, x + 10f, y + 4f, x - 12f, y + 5f);
                    using SKPath turned = Shapes.Rotated(splinter, turn, x, y);
                    // The splinter is turned around its own centre, so x and y alone decide where
                    // it lies.
                    CharacterStyle.Flat(canvas, turned, ObjectMaterials.Wood, ObjectMaterials.Detail);
                }
                break;
            }
        }
    }

    private static void Rim(SKCanvas canvas, float dx, float dy, bool cracked)
    {
        using SKPath rim = Shapes.RoundRect(-CageHalfWidth + dx, -RimHeight + dy, CageHalfWidth + dx, dy, 8f);
        HouseStyle.Part(canvas, rim, ObjectMaterials.Wood, ObjectMaterials.Outline);
        CharacterStyle.Inside(canvas, rim, () =>
        {
            foreach (float x in new[] { -70f, 0f, 70f })
            {
                using SKPath rivet = Shapes.Circle(x + dx, -RimHeight / 2f + dy, 4.5f);
                CharacterStyle.Flat(canvas, rivet, ObjectMaterials.Iron, ObjectMaterials.Detail);
            }
            // The rivets belong to both versions of the floor, and only the cracked one goes on.
            // The crack zigzags from the top edge to the bottom edge and is trimmed by the rim.
            if (!cracked) return;
            using SKPath crack = Shapes.Polyline(-8f + dx, -RimHeight + dy, 4f + dx, -RimHeight / 2f + dy, -6f + dx, dy);
            CharacterStyle.Line(canvas, crack, Palette.Outline, 4f);
        });
    }

    private static void Bar(SKCanvas canvas, SKPath line)
    {
        using SKPath bar = Shapes.Stroke(line, BarWidth);
        CharacterStyle.Flat(canvas, bar, ObjectMaterials.Iron, ObjectMaterials.Detail + 1f);
    }
}
