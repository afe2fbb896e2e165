/*
 * Paints the sprites of a small and a big chest: body, shut lid, open lid and treasure heap, plus
 * a glow and a ground shadow that both chests share. Register binds the same four painters to two
 * Style values, so the shapes are common and only colours, band width, outline and the Rich
 * ornaments differ. ChestRig layers the results from back to front as shadow, open lid, glow,
 * heap, body and shut lid, so the body hides the foot of the heap. Its hinge height is derived
 * from BodyHeight, which ties the drawing of the body's top edge to the skeleton.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The treasure chests: a wooden chest with gold bands and a lock plate, its lid shut or thrown open (its inside
/// lined with velvet), a heap of coins inside and the golden light that pours out when it opens. The big chest is
/// the same shape in dark wood with broad gold bands, gold corners, studs and gems, and a richer heap; it is drawn
/// at the small chest's pixel size with a thinner outline because its template shows it larger. Joints: the middle
/// of the chest's bottom for the body and the heap, the middle of the hinge line (the body's top) for the lids
/// and the light.
/// </summary>
internal static class ChestPainters
{
    /// <summary>How much larger the big chest stands than the small one.</summary>
    public const float BigScale = 1.35f;
    /// <summary>
    /// The shut lid uses the full 96 px, while the body's front is drawn 4 px narrower on either
    /// side, so the lid overhangs it.
    /// </summary>
    public const float BodyHalfWidth = 96f;
    /// <summary>
    /// The front's top edge is drawn at 4 px less, y -88, and ChestRig subtracts the same 4 for its
    /// hinge. Change both together or the lid floats or sinks.
    /// </summary>
    public const float BodyHeight = 92f;
    /// <summary>
    /// Applies to the shut lid; the open one has its own fixed height, up to y -80.
    /// </summary>
    public const float LidHeight = 58f;

    /// <summary>
    /// What varies between the two chests. BandWidth and Outline are in sprite pixels, and Rich
    /// turns on corners, studs, gems and the fuller heap.
    /// </summary>
    private sealed record Style(Swatch Wood, Swatch Band, float BandWidth, float Outline, bool Rich);

    private static readonly Style Small = new(ObjectMaterials.Wood, ObjectMaterials.Gold, 14f, ObjectMaterials.Outline, Rich: false);
    /// <summary>
    /// Dividing by BigScale cancels the enlargement: an outline of w becomes w / 1.35 here and is
    /// back at w when shown 1.35 times larger.
    /// </summary>
    private static readonly Style Big = new(ObjectMaterials.DarkWood, ObjectMaterials.Gold, 20f, ObjectMaterials.Outline / BigScale, Rich: true);

    public static void Register(PainterRegistry registry)
    {
        // These boxes serve both chests because they are painted at the same pixel size; an
        // ornament added for the big one has to fit them too.
        var bodyBox = new SKRect(-BodyHalfWidth - 4f, -BodyHeight - 4f, BodyHalfWidth + 4f, 6f);
        // Reaches 14 px below the hinge line because the hasp hangs down to y 12.
        var lidBox = new SKRect(-BodyHalfWidth - 4f, -LidHeight - 8f, BodyHalfWidth + 4f, 14f);
        var openBox = new SKRect(-BodyHalfWidth - 4f, -84f, BodyHalfWidth + 4f, 8f);
        var heapBox = new SKRect(-84f, -60f, 84f, 4f);
        CharacterStyle.AddPart(registry, LevelObjectSprites.ChestBody, bodyBox, c => ChestBody(c, Small));
        CharacterStyle.AddPart(registry, LevelObjectSprites.ChestLid, lidBox, c => Lid(c, Small));
        CharacterStyle.AddPart(registry, LevelObjectSprites.ChestLidOpen, openBox, c => LidOpen(c, Small));
        CharacterStyle.AddPart(registry, LevelObjectSprites.ChestTreasure, heapBox, c => Treasure(c, Small));
        CharacterStyle.AddPart(registry, LevelObjectSprites.BigChestBody, bodyBox, c => ChestBody(c, Big));
        CharacterStyle.AddPart(registry, LevelObjectSprites.BigChestLid, lidBox, c => Lid(c, Big));
        CharacterStyle.AddPart(registry, LevelObjectSprites.BigChestLidOpen, openBox, c => LidOpen(c, Big));
        CharacterStyle.AddPart(registry, LevelObjectSprites.BigChestTreasure, heapBox, c => Treasure(c, Big));
        CharacterStyle.AddPart(registry, LevelObjectSprites.ChestGlow, new SKRect(-124f, -214f, 124f, 10f), Glow);
        CharacterStyle.AddPart(registry, LevelObjectSprites.GroundShadow, new SKRect(-106f, -20f, 106f, 20f), GroundShadow);
    }

    private static void ChestBody(SKCanvas canvas, Style style)
    {
        // Works out to 92 and -88; the details below are placed from these two values.
        float half = BodyHalfWidth - 4f, top = -BodyHeight + 4f;
        using SKPath box = Shapes.RoundRect(-half, top, half, -2f, 10f);
        HouseStyle.ShadowedPart(canvas, box, style.Wood, style.Outline);
        CharacterStyle.Inside(canvas, box, () =>
        {
            // The two seams divide the front into three planks.
            foreach (float y in new[] { -62f, -34f })
            {
                using SKPath seam = Shapes.Line(-half, y, half, y);
                CharacterStyle.Line(canvas, seam, style.Wood.Deep, 3.5f);
            }
            // Lid uses the same x of 58 on either side, so the bands run on across the join when
            // the chest is shut. They start 4 px above the front and end 6 px below it, which
            // keeps their rounded ends off the visible wood.
            foreach (float x in new[] { -58f, 58f })
            {
                using SKPath band = Shapes.RoundRect(x - style.BandWidth / 2f, top - 4f, x + style.BandWidth / 2f, 4f, 2f);
                HouseStyle.Gradient(canvas, band, style.Band.Light, style.Band.Dark);
                HouseStyle.Outline(canvas, band, ObjectMaterials.Detail);
            }
            // Painted after the bands, so the gold foot strip covers their lower ends.
            if (style.Rich)
            {
                using SKPath foot = Shapes.RoundRect(-half - 4f, -18f, half + 4f, 4f, 2f);
                HouseStyle.Gradient(canvas, foot, style.Band.Light, style.Band.Dark);
                HouseStyle.Outline(canvas, foot, ObjectMaterials.Detail);
                // Multiplying x by the side mirrors one triangle. For side 1 its points are (96,
                // -92), (62, -92) and (96, -58).
                foreach (float side in new[] { -1f, 1f })
                {
                    using SKPath corner = Shapes.RoundedPolygon(3f, side * (half + 4f), top - 4f, side * (half - 30f), top - 4f, side * (half + 4f), top + 30f);
                    CharacterStyle.Flat(canvas, corner, style.Band, ObjectMaterials.Detail);
                }
                // Each band at 58 is flanked by studs 22 px to its left and right, at 36 and 80.
                foreach (float x in new[] { -80f, -36f, 36f, 80f })
                {
                    using SKPath stud = Shapes.Circle(x, -48f, 4.5f);
                    CharacterStyle.Flat(canvas, stud, style.Band, 2f);
                }
            }
        });
        // Repeats the box's edge over the bands and fittings that run across it.
        HouseStyle.Outline(canvas, box, style.Outline);

        using SKPath plate = Shapes.RoundRect(-18f, top - 2f, 18f, top + 38f, 7f);
        // The plate begins 2 px above the front's top edge, so it is drawn outside the Inside call
        // and after the outline. The shut lid's hasp hangs over its upper end.
        HouseStyle.Part(canvas, plate, style.Band, style.Outline);
        using SKPath bore = Shapes.Circle(0f, top + 15f, 5f);
        using SKPath slot = Shapes.RoundedPolygon(1.5f, -3f, top + 16f, 3f, top + 16f, 5f, top + 30f, -5f, top + 30f);
        using SKPath keyhole = Shapes.Union(bore, slot);
        // The round bore and the widening slot are joined first, so they are filled as a single
        // shape.
        CharacterStyle.Fill(canvas, keyhole, ObjectMaterials.Keyhole);
        // The two rubies are centred at x -20 and 20, straddling the plate's sides at 18, so they
        // must follow the plate.
        if (style.Rich)
        {
            using SKPath ruby = Shapes.RoundedPolygon(2f, -26f, top + 16f, -20f, top + 8f, -14f, top + 16f, -20f, top + 24f);
            CharacterStyle.Flat(canvas, ruby, ObjectMaterials.Ruby, 2f);
            using SKPath other = Shapes.RoundedPolygon(2f, 14f, top + 16f, 20f, top + 8f, 26f, top + 16f, 20f, top + 24f);
            CharacterStyle.Flat(canvas, other, ObjectMaterials.Ruby, 2f);
        }
    }

    /// <summary>
    /// Builds a new path on each call, and the caller has to dispose it, as Lid does with its using
    /// declaration.
    /// </summary>
    private static SKPath LidShape(float half) => CharacterStyle.Path(b =>
    {
        b.MoveTo(-half, 0f);
        b.LineTo(-half, -28f);
        // The control point is the square corner itself, so the curve leaves the side vertically
        // and meets the flat top horizontally, 36 px in.
        b.QuadTo(-half, -LidHeight, -half + 36f, -LidHeight);
        b.LineTo(half - 36f, -LidHeight);
        b.QuadTo(half, -LidHeight, half, -28f);
        b.LineTo(half, 0f);
        b.Close();
    });

    private static void Lid(SKCanvas canvas, Style style)
    {
        using SKPath lid = LidShape(BodyHalfWidth);
        HouseStyle.Part(canvas, lid, style.Wood, style.Outline);
        CharacterStyle.Inside(canvas, lid, () =>
        {
            using SKPath seam = Shapes.Line(-BodyHalfWidth, -30f, BodyHalfWidth, -30f);
            CharacterStyle.Line(canvas, seam, style.Wood.Deep, 3.5f);
            foreach (float x in new[] { -58f, 58f })
            {
                using SKPath band = Shapes.RoundRect(x - style.BandWidth / 2f, -LidHeight - 4f, x + style.BandWidth / 2f, 4f, 2f);
                HouseStyle.Gradient(canvas, band, style.Band.Light, style.Band.Dark);
                HouseStyle.Outline(canvas, band, ObjectMaterials.Detail);
            }
            using SKPath rim = Shapes.RoundRect(-BodyHalfWidth, -8f, BodyHalfWidth, 4f, 0f);
            // Follows the bands so that the rim runs unbroken across their lower ends.
            HouseStyle.Gradient(canvas, rim, style.Band.Light, style.Band.Dark);
            HouseStyle.Outline(canvas, rim, ObjectMaterials.Detail);
        });
        HouseStyle.Outline(canvas, lid, style.Outline);
        if (style.Rich)
        {
            using SKPath gem = Shapes.RoundedPolygon(3f, 0f, -LidHeight + 6f, 12f, -LidHeight + 20f, 0f, -LidHeight + 34f, -12f, -LidHeight + 20f);
            CharacterStyle.Part(canvas, gem, ObjectMaterials.Sapphire);
            CharacterStyle.Glint(canvas, -3f, -LidHeight + 16f, 3f);
        }
        using SKPath hasp = Shapes.RoundRect(-11f, -14f, 11f, 12f, 5f);
        // Drawn last and outside the Inside call, because it hangs 12 px below the lid's lower
        // edge.
        HouseStyle.Part(canvas, hasp, style.Band, style.Outline);
    }

    private static void LidOpen(SKCanvas canvas, Style style)
    {
        using SKPath lid = Shapes.RoundedPolygon(12f, -BodyHalfWidth + 2f, 4f, BodyHalfWidth - 2f, 4f, BodyHalfWidth - 12f, -76f, -BodyHalfWidth + 12f, -76f);
        // The open lid shows its inner side, so the wood is a darker shade of the same swatch.
        Swatch inside = style.Wood.Darker(0.3f);
        // The shape narrows from 188 px at the hinge to 168 px at the far edge, which makes it
        // look tipped back.
        HouseStyle.Part(canvas, lid, inside, style.Outline);
        using SKPath lining = Shapes.RoundedPolygon(8f, -BodyHalfWidth + 22f, -6f, BodyHalfWidth - 22f, -6f, BodyHalfWidth - 28f, -62f, -BodyHalfWidth + 28f, -62f);
        HouseStyle.Part(canvas, lining, ObjectMaterials.Velvet, ObjectMaterials.Detail);
        using SKPath rim = Shapes.RoundRect(-BodyHalfWidth + 10f, -80f, BodyHalfWidth - 10f, -68f, 6f);
        // Spans y -80 to -68 and so covers the lid's upper edge at -76.
        CharacterStyle.Flat(canvas, rim, style.Band, ObjectMaterials.Detail);
        if (!style.Rich) return;
        foreach (float x in new[] { -50f, 0f, 50f })
        {
            using SKPath stud = Shapes.Circle(x, -74f, 5f);
            // The exact comparison is reliable because x comes straight from the literals in the
            // array, with no arithmetic.
            CharacterStyle.Flat(canvas, stud, x == 0f ? ObjectMaterials.Emerald : ObjectMaterials.Ruby, 2f);
        }
    }

    private static void Coin(SKCanvas canvas, float x, float y, float tilt)
    {
        using SKPath coin = Shapes.Oval(new SKRect(x - 13f, y - 6f, x + 13f, y + 6f));
        using SKPath turned = Shapes.Rotated(coin, tilt, x, y);
        // The oval was turned about its own centre, so tilt never shifts a coin from its x and y.
        HouseStyle.Gradient(canvas, turned, ObjectMaterials.Gold.Light, ObjectMaterials.Gold.Dark);
        HouseStyle.Outline(canvas, turned, 3f);
    }

    private static void Treasure(SKCanvas canvas, Style style)
    {
        using SKPath heap = CharacterStyle.Path(b =>
        {
            // The flat base sits slightly below the body's top edge in the rig, where the body in
            // front hides it; only the mound above shows.
            b.MoveTo(-80f, 0f);
            b.QuadTo(-60f, -42f, 0f, -48f);
            b.QuadTo(60f, -42f, 80f, 0f);
            b.Close();
        });
        HouseStyle.Part(canvas, heap, ObjectMaterials.Gold, ObjectMaterials.Detail + 1f);
        float[][] rows = [[-60f, -36f, -12f, 12f, 36f, 60f], [-40f, -16f, 8f, 32f], [-14f, 12f]];
        // Rows run from the bottom up at y -8, -22 and -36, so higher coins overlap lower ones.
        // The tilt is computed from the position, which gives the same heap on each draw. The
        // remainder keeps the sign of x: in row 0, x 12 tilts by 2 and x -36 by -26, and the
        // result stays between -30 and 10.
        for (int row = 0; row < rows.Length; row++)
            foreach (float x in rows[row]) Coin(canvas, x, -8f - row * 14f, (x + row * 7f) % 20f - 10f);
        if (style.Rich)
        {
            using SKPath crown = Shapes.RoundedPolygon(2f, -30f, -30f, -30f, -54f, -20f, -42f, -10f, -58f, 0f, -42f, 10f, -54f, 10f, -30f);
            CharacterStyle.Part(canvas, crown, ObjectMaterials.Gold);
            using SKPath ruby = Shapes.Circle(-10f, -38f, 4.5f);
            // Sits at the crown's centre line, x -10, below its middle point.
            CharacterStyle.Flat(canvas, ruby, ObjectMaterials.Ruby, 2f);
            using SKPath sapphire = Shapes.RoundedPolygon(2f, 40f, -26f, 50f, -36f, 60f, -26f, 50f, -16f);
            CharacterStyle.Part(canvas, sapphire, ObjectMaterials.Sapphire);
            using SKPath emerald = Shapes.RoundedPolygon(2f, -66f, -12f, -58f, -22f, -50f, -12f, -58f, -4f);
            CharacterStyle.Part(canvas, emerald, ObjectMaterials.Emerald);
        }
        CharacterStyle.Glint(canvas, -20f, -40f, 4f);
        CharacterStyle.Glint(canvas, 30f, -24f, 3f);
    }

    /// <summary>Golden light fanning up out of the open chest: soft beams round a glow, no outline.</summary>
    private static void Glow(SKCanvas canvas)
    {
        using var haloPaint = new SKPaint
        {
            IsAntialias = true, Color = ObjectMaterials.LightTop.WithAlpha(130), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18f),
        };
        // The blurred halo goes down first so that the beams lie over it.
        canvas.DrawOval(new SKRect(-80f, -70f, 80f, 4f), haloPaint);
        for (int i = 0; i < 5; i++)
        {
            // Angles run from -150 to -30 in steps of 30; with y down, negative angles point up.
            // Even beams reach 200 px and odd ones 160. The spread is in radians, about 6 degrees
            // to either side.
            float angle = -150f + i * 30f, r = MathF.PI * angle / 180f, spread = 0.11f, reach = i % 2 == 0 ? 200f : 160f;
            using SKPath ray = CharacterStyle.Path(b =>
            {
                // The beams start at x -14, -7, 0, 7 and 14, along the opening rather than from
                // one point, while their tips are measured from the origin.
                b.MoveTo(-14f + i * 7f, -4f);
                b.LineTo(MathF.Cos(r - spread) * reach, MathF.Sin(r - spread) * reach);
                b.LineTo(MathF.Cos(r + spread) * reach, MathF.Sin(r + spread) * reach);
                b.Close();
            });
            // The radius equals the beam's reach, so the light has faded to alpha 0 at the tips
            // and the beam shows no hard end. Shader and paint depend on the reach and are
            // disposed on each pass.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(0f, 0f), reach,
                [ObjectMaterials.LightTop.WithAlpha(170), ObjectMaterials.LightBottom.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(ray, paint);
        }
    }

    private static void GroundShadow(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = CharacterStyle.Ink.WithAlpha(CharacterStyle.ShadowAlpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f),
        };
        // The oval stays 10 px inside its box at the sides and 9 px above and below, leaving room
        // for the blur of sigma 5 to fade out.
        canvas.DrawOval(new SKRect(-96f, -11f, 96f, 11f), paint);
    }
}
