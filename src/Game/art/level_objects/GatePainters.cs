/*
 * Draws a gold key and the timber, iron and stone parts of a gate as vector shapes, in pixels with
 * y growing downward, so heights above a joint are negative. Register files a painter under each
 * sprite name with the box it draws in, and both leaves go through Leaf, told apart by its keyhole
 * flag. The painters keep no state of their own. Inside them the order of calls is the stacking
 * order: a big shape is laid down first, its surface lines are then painted inside it, and
 * fittings go on top.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The gold key and the gate it opens: two leaves of upright planks held by iron bands and rivets (the lower one
/// with a keyhole plate just under the seam), between two stone posts under a battlemented stone housing that
/// the upper leaf slides up into. The key's joint is
/// its middle; the leaves', posts' and housing's the middle of their bottom edge.
/// </summary>
internal static class GatePainters
{
    /// <summary>One leaf, in pixels: the gate is two of them stacked.</summary>
    public const float LeafWidth = 154f;
    /// <summary>
    /// Two stacked leaves make 2 × 282 = 564 pixels. HousingHeight follows this value (282 + 40 =
    /// 322), but PostHeight is a separate number that has to be changed by hand.
    /// </summary>
    public const float LeafHeight = 282f;
    public const float PostWidth = 54f;
    public const float PostHeight = 627f;
    public const float HousingWidth = 300f;
    /// <summary>Tall enough to hide the upper leaf when it slides up into it.</summary>
    public const float HousingHeight = LeafHeight + 40f;
    private const float MerlonHeight = 34f;
    /// <summary>How far the keyhole is below the top of the lower leaf.</summary>
    public const float KeyholeBelowTop = ObjectMaterials.BigOutline / 2f + KeyPlateInset + KeyholeInPlate;
    /// <summary>
    /// Measured from the leaf's inset top edge rather than from its box, which is why
    /// KeyholeBelowTop adds half the outline: 3.5 + 56 + 30 = 89.5. Leaf draws from the same two
    /// insets, so that constant follows the picture.
    /// </summary>
    private const float KeyPlateInset = 56f;
    private const float KeyholeInPlate = 30f;
    /// <summary>
    /// Sets the spacing of seams, knots and rivets together. Knots climb by 0.12 of the leaf's
    /// height per plank, so a seventh plank would put its knot at 1.07 heights, above the leaf.
    /// </summary>
    private const int Planks = 4;
    private const float BandHeight = 22f;
    private const float CourseHeight = 66f;

    public static void Register(PainterRegistry registry)
    {
        CharacterStyle.AddPart(registry, LevelObjectSprites.Key, new SKRect(-72, -34, 64, 36), Key);
        float halfLeaf = LeafWidth / 2f;
        CharacterStyle.AddPart(registry, LevelObjectSprites.GateUpper, new SKRect(-halfLeaf, -LeafHeight, halfLeaf, 0), c => Leaf(c, keyhole: false));
        CharacterStyle.AddPart(registry, LevelObjectSprites.GateLower, new SKRect(-halfLeaf, -LeafHeight, halfLeaf, 0), c => Leaf(c, keyhole: true));
        // The extra 8 pixels a side are the overhang of the cap in Post, so the two numbers have
        // to change together.
        CharacterStyle.AddPart(registry, LevelObjectSprites.GatePost, new SKRect(-PostWidth / 2f - 8f, -PostHeight, PostWidth / 2f + 8f, 0), Post);
        CharacterStyle.AddPart(registry, LevelObjectSprites.GateHousing, new SKRect(-HousingWidth / 2f, -HousingHeight, HousingWidth / 2f, 0), Housing);
    }

    private static void Key(SKCanvas canvas)
    {
        using SKPath ring = Shapes.Circle(-42f, 0f, 26f);
        using SKPath hole = Shapes.Circle(-42f, 0f, 11f);
        using SKPath shaft = Shapes.RoundRect(-20f, -7f, 58f, 7f, 5f);
        using SKPath collar = Shapes.RoundRect(-22f, -12f, -10f, 12f, 4f);
        using SKPath toothNear = Shapes.RoundRect(30f, 0f, 40f, 22f, 3f);
        using SKPath toothFar = Shapes.RoundRect(46f, 0f, 58f, 28f, 3f);
        using SKPath solid = Shapes.Union(ring, shaft, collar, toothNear, toothFar);
        using SKPath key = Shapes.Difference(solid, hole);
        // The hole is subtracted from the finished union, so no joined piece can fill it. The
        // shaft starts at −20, 4 pixels inside the ring's edge at −16, which lets them merge into
        // one outline.
        HouseStyle.ShadowedPart(canvas, key, ObjectMaterials.Gold, ObjectMaterials.Outline);
        // A clover cut in the bow reads as a key at a glance, even at the size it floats above the hero.
        foreach ((float x, float y) in new[] { (-42f, -17f), (-59f, 0f), (-42f, 17f), (-25f, 0f) })
        {
            using SKPath dot = Shapes.Circle(x, y, 3f);
            // The dots are painted in the darker gold, not cut through. They cover 14 to 20 pixels
            // from the ring's centre, between the hole's edge at 11 and the rim at 26.
            CharacterStyle.Fill(canvas, dot, ObjectMaterials.Gold.Deep);
        }
        CharacterStyle.Glint(canvas, -52f, -12f, 5f);
        CharacterStyle.Glint(canvas, 10f, -3f, 3f);
    }

    private static void Leaf(SKCanvas canvas, bool keyhole)
    {
        // Half the outline's width is kept free at the edge: 77 − 3.5 = 73.5, so an outline
        // centred on the board's edge ends at the box's 77.
        float half = LeafWidth / 2f - ObjectMaterials.BigOutline / 2f;
        float top = -LeafHeight + ObjectMaterials.BigOutline / 2f, bottom = -ObjectMaterials.BigOutline / 2f;
        using SKPath board = Shapes.RoundRect(-half, top, half, bottom, 6f);
        HouseStyle.Part(canvas, board, ObjectMaterials.Wood, ObjectMaterials.BigOutline);
        CharacterStyle.Inside(canvas, board, () =>
        {
            // One plank is 147 / 4 = 36.75 pixels wide. The seams start at i = 1 because the
            // board's own edges close the outer planks, which leaves three at −36.75, 0 and 36.75.
            float plank = 2f * half / Planks;
            for (int i = 1; i < Planks; i++)
            {
                float x = -half + i * plank;
                using SKPath seam = Shapes.Line(x, top, x, bottom);
                CharacterStyle.Line(canvas, seam, ObjectMaterials.Wood.Deep, 4f);
            }
            for (int i = 0; i < Planks; i++)
            {
                float x = -half + (i + 0.5f) * plank;
                using SKPath knot = Shapes.Oval(new SKRect(x - 5f, -LeafHeight * (0.35f + 0.12f * i), x + 5f, -LeafHeight * (0.35f + 0.12f * i) + 12f));
                CharacterStyle.Line(canvas, knot, ObjectMaterials.Wood.Deep.WithAlpha(150), 2.5f);
            }
        });
        // These are the bands' top edges. The lower one also subtracts BandHeight, so that both
        // bands sit 26 pixels in from the board's edges.
        foreach (float y in new[] { top + 26f, bottom - 26f - BandHeight })
        {
            using SKPath band = Shapes.RoundRect(-half - 2f, y, half + 2f, y + BandHeight, 4f);
            HouseStyle.Part(canvas, band, ObjectMaterials.Iron, ObjectMaterials.Outline);
            // Stepping by one plank gives four rivets, at −55.5, −18.75, 18 and 54.75 after the 4
            // pixel shift, within half a pixel of the plank centres. The limit stops a fifth,
            // whose x would be 87.5.
            for (float x = -half + 14f; x < half - 6f; x += 2f * half / Planks)
            {
                using SKPath rivet = Shapes.Circle(x + 4f, y + BandHeight / 2f, 5f);
                CharacterStyle.Flat(canvas, rivet, ObjectMaterials.Iron, ObjectMaterials.Detail);
                CharacterStyle.Glint(canvas, x + 2.5f, y + BandHeight / 2f - 1.5f, 1.6f);
            }
        }
        if (!keyhole) return;

        // −278.5 + 56 = −222.5, which is 8 pixels under the upper band. The rim's centre then lies
        // at −192.5, the point KeyholeBelowTop gives when counted from the top (−282 + 89.5).
        float plateTop = top + KeyPlateInset;
        using SKPath plate = Shapes.RoundRect(-28f, plateTop, 28f, plateTop + 78f, 12f);
        HouseStyle.Part(canvas, plate, ObjectMaterials.Iron, ObjectMaterials.Outline);
        using SKPath rim = Shapes.Circle(0f, plateTop + KeyholeInPlate, 15f);
        CharacterStyle.Flat(canvas, rim, ObjectMaterials.Gold, ObjectMaterials.Detail + 1f);
        using SKPath bore = Shapes.Circle(0f, plateTop + 28f, 7f);
        using SKPath slot = Shapes.RoundedPolygon(2f, -4f, plateTop + 30f, 4f, plateTop + 30f, 7f, plateTop + 56f, -7f, plateTop + 56f);
        using SKPath hole = Shapes.Union(bore, slot);
        CharacterStyle.Fill(canvas, hole, ObjectMaterials.Keyhole);
    }

    private static void Post(SKCanvas canvas)
    {
        float half = PostWidth / 2f;
        using SKPath pillar = Shapes.RoundRect(-half, -PostHeight + 40f, half, 0f, 5f);
        HouseStyle.Part(canvas, pillar, ObjectMaterials.Stone, ObjectMaterials.BigOutline);
        CharacterStyle.Inside(canvas, pillar, () =>
        {
            int course = 0;
            // Joints rise from the ground at −66 to −528, eight of them, and stop below the
            // pillar's top at −587. The upright fills the course under its joint and alternates
            // between x = −8.1 and 9.45, so vertical joints do not run on from course to course.
            for (float y = -CourseHeight; y > -PostHeight + 40f; y -= CourseHeight, course++)
            {
                using SKPath joint = Shapes.Line(-half, y, half, y);
                CharacterStyle.Line(canvas, joint, ObjectMaterials.Stone.Deep, 3.5f);
                float x = course % 2 == 0 ? -half * 0.3f : half * 0.35f;
                using SKPath upright = Shapes.Line(x, y, x, y + CourseHeight);
                CharacterStyle.Line(canvas, upright, ObjectMaterials.Stone.Deep, 3.5f);
            }
        });
        using SKPath cap = Shapes.RoundRect(-half - 8f, -PostHeight + 4f, half + 8f, -PostHeight + 44f, 8f);
        HouseStyle.Part(canvas, cap, ObjectMaterials.Stone, ObjectMaterials.BigOutline);
    }

    /// <summary>A stone block over the gate, with battlements on top and an iron plaque, that the upper leaf slides up into.</summary>
    private static void Housing(SKCanvas canvas)
    {
        float half = HousingWidth / 2f - ObjectMaterials.BigOutline;
        float top = -HousingHeight + ObjectMaterials.BigOutline, wallTop = top + MerlonHeight;
        using SKPath wall = Shapes.RoundRect(-half, wallTop, half, -ObjectMaterials.BigOutline / 2f, 8f);
        // Five equal widths of 286 / 5 = 57.2 give merlon, gap, merlon, gap, merlon. The merlons
        // reach 10 pixels down into the wall so that the union leaves no line between them.
        float merlon = 2f * half / 5f;
        using SKPath left = Shapes.RoundRect(-half, top, -half + merlon, wallTop + 10f, 6f);
        using SKPath middle = Shapes.RoundRect(-merlon / 2f, top, merlon / 2f, wallTop + 10f, 6f);
        using SKPath right = Shapes.RoundRect(half - merlon, top, half, wallTop + 10f, 6f);
        using SKPath block = Shapes.Union(wall, left, middle, right);
        HouseStyle.Part(canvas, block, ObjectMaterials.Stone, ObjectMaterials.BigOutline);
        CharacterStyle.Inside(canvas, block, () =>
        {
            int course = 0;
            for (float y = -CourseHeight; y > wallTop; y -= CourseHeight, course++)
            {
                using SKPath joint = Shapes.Line(-half, y, half, y);
                CharacterStyle.Line(canvas, joint, ObjectMaterials.Stone.Deep, 3.5f);
                // Blocks are 60 wide and odd courses shift by half a block: uprights at −83, −23,
                // 37 and 97 on even courses, and at −113, −53, 7, 67 and 127 on odd ones.
                for (float x = -half + (course % 2 == 0 ? 60f : 30f); x < half; x += 60f)
                {
                    using SKPath upright = Shapes.Line(x, y, x, y + CourseHeight);
                    CharacterStyle.Line(canvas, upright, ObjectMaterials.Stone.Deep, 3.5f);
                }
            }
            using SKPath slot = Shapes.RoundRect(-LeafWidth / 2f, -16f, LeafWidth / 2f, 0f, 0f);
            // A dark strip as wide as a leaf marks the opening. It runs down to 0, past the
            // block's edge at −3.5, and relies on being painted inside the block to be trimmed
            // there.
            CharacterStyle.Fill(canvas, slot, ObjectMaterials.Keyhole.WithAlpha(200));
        });
        // The joints and the slot run right up to the block's edge, so the outline is drawn again
        // over them.
        HouseStyle.Outline(canvas, block, ObjectMaterials.BigOutline);

        float plaqueY = -HousingHeight * 0.45f;
        using SKPath plaque = Shapes.RoundRect(-40f, plaqueY - 30f, 40f, plaqueY + 30f, 10f);
        HouseStyle.Part(canvas, plaque, ObjectMaterials.Iron, ObjectMaterials.Outline);
        using SKPath ring = Shapes.Circle(-14f, plaqueY, 11f);
        using SKPath hole = Shapes.Circle(-14f, plaqueY, 5f);
        using SKPath stem = Shapes.RoundRect(-4f, plaqueY - 4f, 26f, plaqueY + 4f, 3f);
        using SKPath tooth = Shapes.RoundRect(16f, plaqueY, 24f, plaqueY + 12f, 2f);
        using SKPath solid = Shapes.Union(ring, stem, tooth);
        using SKPath emblem = Shapes.Difference(solid, hole);
        CharacterStyle.Flat(canvas, emblem, ObjectMaterials.Gold, ObjectMaterials.Detail);
    }
}
