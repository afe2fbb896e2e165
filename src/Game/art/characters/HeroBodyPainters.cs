/*
 * Builds the parts of the hero's body as vector drawings, coloured and cut by the given HeroLook.
 * Register wraps each drawing in a sprite part for every look, and the drawing methods can also be
 * called directly on a canvas that is already moved to the joint. They work from a shape's fill to
 * its details, often clipping lines and patterns to the shape. CapeShape, LeafShape and FlameShape
 * return new paths for the caller to draw and dispose, while Cloth and Emblem draw at once. No
 * state is kept between calls.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The hero's body pieces for every skin: torso with belt and badge, sleeve with shoulder plate, fist, leg,
/// boot, cape, head with hair, and sword. Drawn facing right in a three-quarter view, each around its joint.
/// </summary>
internal static class HeroBodyPainters
{
    /// <summary>
    /// Measured from the top of one band to the top of the next, so 14 - 6 = 8 px of plain cloth
    /// shows between bands.
    /// </summary>
    private const float StripeSpacing = 14f;
    private const float StripeWidth = 6f;

    /// <summary>
    /// Each callback captures its own look and runs when the registry paints the sprite. A drawing
    /// must stay within its HeroParts box plus the small margin AddPart adds, or it falls outside
    /// the sprite.
    /// </summary>
    public static void Register(PainterRegistry registry)
    {
        foreach (HeroLook look in HeroLooks.All)
        {
            CharacterStyle.AddPart(registry, look.Sprite(HeroParts.Torso), HeroParts.TorsoBox, c => Torso(c, look));
            CharacterStyle.AddPart(registry, look.Sprite(HeroParts.Arm), HeroParts.ArmBox, c => Arm(c, look));
            CharacterStyle.AddPart(registry, look.Sprite(HeroParts.Hand), HeroParts.HandBox, c => Hand(c, look));
            CharacterStyle.AddPart(registry, look.Sprite(HeroParts.Leg), HeroParts.LegBox, c => Leg(c, look));
            CharacterStyle.AddPart(registry, look.Sprite(HeroParts.Boot), HeroParts.BootBox, c => Boot(c, look));
            CharacterStyle.AddPart(registry, look.Sprite(HeroParts.Cape), HeroParts.CapeBox, c => Cape(c, look));
            CharacterStyle.AddPart(registry, look.Sprite(HeroParts.Head), HeroParts.HeadBox, c => Head(c, look));
            CharacterStyle.AddPart(registry, look.Sprite(HeroParts.Sword), HeroParts.SwordBox, c => Sword(c, look));
        }
    }

    /// <summary>
    /// Works upwards from the skirt: the chest covers the skirt's top edge, and the belt then
    /// covers the chest's lower edge at y = -20. Buckle and badge sit right of x = 0 to suit the
    /// turned body.
    /// </summary>
    public static void Torso(SKCanvas canvas, HeroLook look)
    {
        using SKPath skirt = Shapes.RoundedPolygon(7f, -31f, -32f, 31f, -32f, 41f, 14f, -39f, 14f);
        Cloth(canvas, skirt, look.Cloth, look.Stripes);
        using SKPath hem = Shapes.Polyline(-34f, 6f, 35f, 6f);
        // The clip keeps the line on the skirt if the cut of the skirt changes.
        CharacterStyle.Inside(canvas, skirt, () => CharacterStyle.Line(canvas, hem, look.Cloth.Deep));
        using SKPath slit = Shapes.Line(6f, -8f, 8f, 12f);
        // This line is not clipped. Its round end reaches y = 13.5, just short of the skirt's edge
        // at 14.
        CharacterStyle.Line(canvas, slit, look.Cloth.Deep);

        using SKPath chest = Shapes.RoundedPolygon(16f, -27f, -80f, 26f, -80f, 36f, -46f, 31f, -20f, -30f, -20f, -35f, -46f);
        // Stripes run on over the chest when armour and cloth are the same swatch, so the two read
        // as one garment. With a different armour swatch the chest stays plain and the stripes
        // remain on the skirt and sleeves.
        if (look.Stripes is { } stripes && look.Armour == look.Cloth) Cloth(canvas, chest, look.Armour, stripes);
        else CharacterStyle.Part(canvas, chest, look.Armour);
        using SKPath seam = CharacterStyle.Path(b =>
        {
            b.MoveTo(-28f, -62f);
            b.QuadTo(2f, -52f, 32f, -64f);
        });
        // The seam ends at x = 32, slightly beyond the chest's edge at that height, and the clip
        // trims it.
        CharacterStyle.Inside(canvas, chest, () => CharacterStyle.Line(canvas, seam, look.Armour.Deep.WithAlpha(150)));
        CharacterStyle.Glint(canvas, 16f, -70f, 4.5f, 200);

        using SKPath belt = Shapes.RoundRect(-35f, -30f, 35f, -16f, 5f);
        CharacterStyle.Part(canvas, belt, look.Leather);
        using SKPath buckle = Shapes.RoundRect(6f, -33f, 23f, -13f, 4f);
        CharacterStyle.Flat(canvas, buckle, look.Trim, CharacterStyle.Detail + 1f);
        using SKPath prong = Shapes.RoundRect(11f, -27f, 18f, -19f, 2f);
        CharacterStyle.Fill(canvas, prong, look.Trim.Deep);

        Emblem(canvas, look.Emblem, 6f, -50f, look.Trim);
    }

    /// <summary>
    /// The sleeve hangs down from the shoulder joint at (0, 0). The plate comes after it and rises
    /// to about y = -13, which hides the sleeve's top at -4.
    /// </summary>
    public static void Arm(SKCanvas canvas, HeroLook look)
    {
        using SKPath sleeve = Shapes.RoundRect(-11f, -4f, 11f, 40f, 10f);
        Cloth(canvas, sleeve, look.Cloth, look.Stripes);
        using SKPath cuff = Shapes.RoundRect(-12.5f, 28f, 12.5f, 41f, 5f);
        CharacterStyle.Flat(canvas, cuff, look.Leather, CharacterStyle.Detail + 1f);
        using SKPath pauldron = CharacterStyle.Path(b =>
        {
            b.MoveTo(-19f, 8f);
            b.CubicTo(-22f, -20f, 22f, -20f, 19f, 8f);
            b.QuadTo(0f, 14f, -19f, 8f);
            b.Close();
        });
        CharacterStyle.Part(canvas, pauldron, look.Armour);
        using SKPath rim = CharacterStyle.Path(b =>
        {
            b.MoveTo(-15f, 3f);
            b.QuadTo(0f, 8f, 15f, 3f);
        });
        CharacterStyle.Line(canvas, rim, look.Armour.Deep.WithAlpha(160));
        CharacterStyle.Glint(canvas, 6f, -6f, 3.5f, 200);
    }

    public static void Hand(SKCanvas canvas, HeroLook look)
    {
        using SKPath fist = Shapes.Circle(0f, 2f, 12.5f);
        CharacterStyle.Part(canvas, fist, look.Leather);
        using SKPath knuckles = CharacterStyle.Path(b =>
        {
            b.MoveTo(4f, -6f);
            b.QuadTo(10f, 2f, 5f, 10f);
        });
        CharacterStyle.Line(canvas, knuckles, look.Leather.Deep);
        using SKPath thumb = Shapes.Circle(-5f, -4f, 5.5f);
        CharacterStyle.Flat(canvas, thumb, look.Leather, CharacterStyle.Detail + 1f);
    }

    public static void Leg(SKCanvas canvas, HeroLook look)
    {
        using SKPath leg = Shapes.RoundRect(-11.5f, -6f, 11.5f, 44f, 10f);
        CharacterStyle.Part(canvas, leg, look.Pants);
    }

    public static void Boot(SKCanvas canvas, HeroLook look)
    {
        using SKPath shaft = Shapes.RoundRect(-13f, -12f, 13f, 10f, 6f);
        using SKPath foot = Shapes.RoundedPolygon(7f, -15f, 0f, 12f, 0f, 27f, 9f, 27f, 20f, -15f, 20f);
        using SKPath boot = Shapes.Union(shaft, foot);
        CharacterStyle.Part(canvas, boot, look.Leather);
        using SKPath sole = Shapes.Line(-13f, 15f, 25f, 15f);
        CharacterStyle.Line(canvas, sole, look.Leather.Deep);
        using SKPath cuff = Shapes.RoundRect(-16f, -18f, 16f, -6f, 5f);
        // The cuff comes last and covers the top of the shaft, spanning y = -18 to -6 where the
        // shaft begins at -12.
        CharacterStyle.Flat(canvas, cuff, Lighter(look.Leather), CharacterStyle.Detail + 1f);
    }

    /// <summary>
    /// Paints the cape, then its fold and pattern clipped to it, then the collar. The pattern and
    /// collar depend on CapeCut, so a new cape kind gets a plain cape unless it is added to the
    /// tests here.
    /// </summary>
    public static void Cape(SKCanvas canvas, HeroLook look)
    {
        using SKPath cape = CapeShape(look.CapeCut);
        CharacterStyle.Part(canvas, cape, look.Cape);
        using SKPath fold = CharacterStyle.Path(b =>
        {
            b.MoveTo(-8f, 6f);
            b.QuadTo(-14f, 40f, -26f, 70f);
        });
        CharacterStyle.Inside(canvas, cape, () =>
        {
            CharacterStyle.Line(canvas, fold, look.Cape.Deep.WithAlpha(170));
            if (look.CapeCut == CapeKind.Starry)
                foreach ((float x, float y, float r) in new[] { (-30f, 30f, 6f), (-8f, 52f, 5f), (-38f, 64f, 4.5f), (2f, 20f, 4f), (-22f, 84f, 5f) })
                {
                    using SKPath star = Shapes.Star(x, y, r, r * 0.45f, 5, 1f);
                    CharacterStyle.Fill(canvas, star, Palette.StarYellow.Light);
                }
            if (look.CapeCut == CapeKind.Royal)
            {
                using SKPath ermine = Shapes.Difference(cape, CapeShape(look.CapeCut, shorterBy: 14f));
                CharacterStyle.Fill(canvas, ermine, Materials.White.Light);
                // The spots span y = 78 to 90, which fits the band: at x = -42 it runs from about
                // 77 to 91. They need new positions if the cape length or band height changes.
                foreach (float x in new[] { -42f, -24f, -6f, 10f })
                {
                    using SKPath spot = Shapes.RoundRect(x - 2f, 78f, x + 2f, 90f, 2f);
                    CharacterStyle.Fill(canvas, spot, CharacterStyle.Ink);
                }
            }
        });
        // Drawn outside the clip because the collar rises to y = -17, above the cape's top edge at
        // -8.
        if (look.CapeCut is CapeKind.Fur or CapeKind.Royal)
        {
            using SKPath collar = FurCollar();
            CharacterStyle.Part(canvas, collar, look.CapeCut == CapeKind.Fur ? Materials.Fur : Materials.White);
        }
    }

    /// <summary>
    /// Layers skin, hair and ear. The face side, to the right, is left bare for the features, which
    /// are drawn elsewhere.
    /// </summary>
    public static void Head(SKCanvas canvas, HeroLook look)
    {
        using SKPath head = HeadShape();
        CharacterStyle.Part(canvas, head, CharacterStyle.Skin);
        using SKPath hairArea = CharacterStyle.Path(b =>
        {
            b.MoveTo(-80f, -140f);
            b.LineTo(80f, -140f);
            b.LineTo(80f, -80f);
            b.LineTo(-8f, -80f);
            b.CubicTo(-20f, -64f, -10f, -40f, -30f, -24f);
            b.QuadTo(-36f, -14f, -30f, -4f);
            b.LineTo(-80f, -4f);
            b.Close();
        });
        using SKPath bangs = Shapes.RoundedPolygon(2f,
            -24f, -86f, 60f, -96f, 58f, -76f, 47f, -82f, 40f, -68f, 30f, -80f, 18f, -66f, 8f, -80f, -4f, -70f, -14f, -80f, -24f, -74f);
        using SKPath grown = Shapes.Union(hairArea, bangs);
        using SKPath hair = Shapes.Intersect(head, grown);
        CharacterStyle.Part(canvas, hair, look.Hair);
        using SKPath ear = Shapes.Oval(new SKRect(-26f, -66f, -4f, -40f));
        // The ear comes after the hair because it straddles the hairline and has to lie on top.
        CharacterStyle.Part(canvas, ear, CharacterStyle.Skin);
        using SKPath inner = CharacterStyle.Path(b =>
        {
            b.MoveTo(-10f, -60f);
            b.QuadTo(-20f, -54f, -11f, -46f);
        });
        CharacterStyle.Line(canvas, inner, CharacterStyle.Skin.Deep);
    }

    /// <summary>
    /// The lowest point is y = -3, so the joint at (0, 0) sits just under the chin. Each call
    /// builds a new path, which the caller disposes.
    /// </summary>
    public static SKPath HeadShape() => Shapes.Oval(new SKRect(-59f, -113f, 57f, -3f));

    /// <summary>
    /// The blade points up from the grip at (0, 0). Material and outline are chosen by two separate
    /// switches, and a kind missing from one takes its default: Broad has its own outline in steel,
    /// while Gold and Magic use the plain straight blade in their own colours.
    /// </summary>
    public static void Sword(SKCanvas canvas, HeroLook look)
    {
        Swatch blade = look.Sword switch
        {
            SwordKind.Gold => Materials.GoldMetal,
            SwordKind.Crystal => Materials.Ice,
            SwordKind.Ember => Materials.Ember,
            SwordKind.Leaf => Materials.Forest,
            SwordKind.Magic => new Swatch(Tone.Hex(0xE8FFFF), Tone.Hex(0x6FE3F5), Tone.Hex(0x2E8FB8)),
            _ => Materials.Steel,
        };
        using SKPath shape = look.Sword switch
        {
            SwordKind.Broad => Shapes.RoundedPolygon(3f, -10f, -22f, 10f, -22f, 11f, -96f, 0f, -112f, -11f, -96f),
            SwordKind.Cutlass => CharacterStyle.Path(b =>
            {
                b.MoveTo(-6f, -22f);
                b.LineTo(7f, -22f);
                b.CubicTo(14f, -60f, 14f, -92f, -6f, -114f);
                b.CubicTo(-2f, -86f, -8f, -52f, -6f, -22f);
                b.Close();
            }),
            SwordKind.Leaf => CharacterStyle.Path(b =>
            {
                b.MoveTo(-5f, -22f);
                b.LineTo(5f, -22f);
                b.CubicTo(16f, -50f, 10f, -90f, 0f, -110f);
                b.CubicTo(-10f, -90f, -16f, -50f, -5f, -22f);
                b.Close();
            }),
            SwordKind.Crystal => Shapes.RoundedPolygon(2f, -8f, -22f, 8f, -22f, 11f, -70f, 4f, -100f, 0f, -114f, -4f, -100f, -11f, -70f),
            SwordKind.Ember => Shapes.RoundedPolygon(2.5f, -8f, -22f, 8f, -22f, 9f, -62f, 13f, -70f, 8f, -84f, 0f, -110f, -8f, -88f, -12f, -74f, -8f, -64f),
            _ => Shapes.RoundedPolygon(2.5f, -7.5f, -22f, 7.5f, -22f, 7.5f, -94f, 0f, -108f, -7.5f, -94f),
        };
        // The blurred copy goes under the blade, so what remains visible is a halo around its
        // edge.
        if (look.Sword is SwordKind.Magic or SwordKind.Ember or SwordKind.Crystal)
        {
            using var glow = new SKPaint
            {
                IsAntialias = true, Color = blade.Dark.WithAlpha(120),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f),
            };
            canvas.DrawPath(shape, glow);
        }
        CharacterStyle.Part(canvas, shape, blade);
        using SKPath fuller = look.Sword == SwordKind.Leaf
            ? Shapes.Line(0f, -26f, 0f, -96f)
            : Shapes.Line(0f, -28f, look.Sword == SwordKind.Cutlass ? 2f : 0f, -90f);
        CharacterStyle.Inside(canvas, shape, () => CharacterStyle.Line(canvas, fuller, blade.Deep.WithAlpha(170)));
        CharacterStyle.Glint(canvas, -2f, -80f, 3f, 230);

        using SKPath guard = look.Sword == SwordKind.Cutlass
            ? Shapes.RoundedPolygon(5f, -18f, -28f, 20f, -28f, 14f, -16f, -18f, -16f)
            : Shapes.RoundRect(-21f, -28f, 21f, -17f, 5.5f);
        CharacterStyle.Part(canvas, guard, GuardSwatch(look));
        using SKPath grip = Shapes.RoundRect(-5f, -18f, 5f, 8f, 3f);
        CharacterStyle.Flat(canvas, grip, Materials.Leather, CharacterStyle.Detail + 1f);
        using SKPath pommel = Shapes.Circle(0f, 12f, 7f);
        CharacterStyle.Part(canvas, pommel, GuardSwatch(look));
    }

    /// <summary>
    /// A gold blade gets crimson fittings so that guard and pommel stand out from it; other swords
    /// take the look's trim.
    /// </summary>
    private static Swatch GuardSwatch(HeroLook look) => look.Sword == SwordKind.Gold ? Materials.Crimson : look.Trim;

    /// <summary>A cape hanging from its top at (0, 0) and trailing back (to the left), hem cut by kind.</summary>
    public static SKPath CapeShape(CapeKind kind, float shorterBy = 0f)
    {
        bool shortCut = kind == CapeKind.Short;
        float length = (shortCut ? 56f : 92f) - shorterBy;
        var corners = new List<SKPoint> { new(-16f, -8f), new(14f, -8f), new(18f, length - 22f), new(10f, length) };
        const float backX = -54f;
        // Number of tips in the hem. Zero means a smooth hem with a single low corner.
        int points = kind switch { CapeKind.Tattered => 5, CapeKind.Scalloped => 4, CapeKind.Leafy => 5, _ => 0 };
        float right = 10f, left = backX + 4f;
        if (points == 0) corners.Add(new SKPoint(-22f, length + 4f));
        for (int i = 0; i < points; i++)
        {
            float t0 = (i + 0.5f) / points, t1 = (i + 1f) / points;
            // Each step adds a tip halfway and a notch at its end. For Tattered the 60 px from x =
            // 10 to -50 split into five steps of 12, so the first tip is at x = 4, y = 92 + 14 =
            // 106, and the first notch at x = -2, y = 90.
            float xMid = right + (left - right) * t0, xEnd = right + (left - right) * t1;
            // Tattered tips alternate between 14 and 20 px, which makes the hem ragged, while the
            // other cuts use an even drop. The i * 1.5 added below lets the hem sink towards the
            // back.
            float drop = kind switch { CapeKind.Tattered => 14f + 6f * (i % 2), CapeKind.Leafy => 12f, _ => 8f };
            corners.Add(new SKPoint(xMid, length + drop + i * 1.5f));
            // The last tip gets no notch, because the back corner added after the loop closes it.
            if (i < points - 1) corners.Add(new SKPoint(xEnd, length + (kind == CapeKind.Scalloped ? 0f : -2f) + i * 1.5f));
        }
        corners.Add(new SKPoint(backX, length - 4f));
        corners.Add(new SKPoint(-36f, 20f));
        // The radius sets the character of the hem: small for sharp rags and leaves, 7 for round
        // scallops, 12 for a soft plain edge.
        float radius = kind switch { CapeKind.Tattered or CapeKind.Leafy => 2.5f, CapeKind.Scalloped => 7f, _ => 12f };
        return Shapes.RoundedPolygon(radius, corners.ToArray());
    }

    private static SKPath FurCollar()
    {
        using SKPath a = Shapes.Circle(-20f, 0f, 12f);
        using SKPath b = Shapes.Circle(-4f, -4f, 13f);
        using SKPath c = Shapes.Circle(12f, 0f, 12f);
        using SKPath d = Shapes.Circle(-32f, 10f, 10f);
        // Merging the overlapping circles gives one lumpy outline instead of four rings.
        return Shapes.Union(a, b, c, d);
    }

    /// <summary>Cloth, banded when the skin has stripes.</summary>
    private static void Cloth(SKCanvas canvas, SKPath shape, Swatch swatch, SKColor? stripes)
    {
        CharacterStyle.Part(canvas, shape, swatch);
        // Without stripes the plain part is already finished, outline included.
        if (stripes is not { } band) return;
        SKRect bounds = shape.Bounds;
        CharacterStyle.Inside(canvas, shape, () =>
        {
            // Bands are placed from the top of the shape's bounds at fixed pixel steps, so a
            // taller shape gets more of them. The skirt, from y = -32 to 14, gets bands starting
            // at -23.6, -9.6 and 4.4.
            for (float y = bounds.Top + StripeSpacing * 0.6f; y < bounds.Bottom; y += StripeSpacing)
            {
                using SKPath stripe = Shapes.RoundRect(bounds.Left - 4f, y, bounds.Right + 4f, y + StripeWidth, 0f);
                // WithAlpha replaces whatever alpha the stripe colour had, so a look cannot set
                // its own transparency here.
                CharacterStyle.Fill(canvas, stripe, band.WithAlpha(230));
            }
        });
        // The bands cover the inner half of the outline that Part drew, so it is stroked again,
        // outside the clip.
        HouseStyle.Outline(canvas, shape, CharacterStyle.Outline);
    }

    /// <summary>
    /// Lightens the two gradient colours and keeps Deep as it is.
    /// </summary>
    private static Swatch Lighter(Swatch s) => new(Tone.Lighten(s.Light, 0.15f), Tone.Lighten(s.Dark, 0.15f), s.Deep);

    /// <summary>
    /// Draws a badge about 20 to 26 px across, centred near (x, y). None has no case and so leaves
    /// the chest bare. Flame, Snowflake and Skull use fixed colours and ignore the swatch, while
    /// the other badges follow it.
    /// </summary>
    public static void Emblem(SKCanvas canvas, EmblemKind kind, float x, float y, Swatch swatch)
    {
        const float detail = CharacterStyle.Detail + 0.5f;
        switch (kind)
        {
            case EmblemKind.Shield:
            {
                using SKPath shield = CharacterStyle.Path(b =>
                {
                    b.MoveTo(x - 10f, y - 11f);
                    b.LineTo(x + 10f, y - 11f);
                    b.LineTo(x + 10f, y);
                    b.QuadTo(x + 8f, y + 9f, x, y + 13f);
                    b.QuadTo(x - 8f, y + 9f, x - 10f, y);
                    b.Close();
                });
                CharacterStyle.Flat(canvas, shield, swatch, detail);
                using SKPath cross = Shapes.Union(Shapes.RoundRect(x - 2f, y - 8f, x + 2f, y + 9f, 1f), Shapes.RoundRect(x - 7f, y - 3f, x + 7f, y + 1f, 1f));
                CharacterStyle.Fill(canvas, cross, swatch.Deep);
                break;
            }
            case EmblemKind.Star:
            {
                using SKPath star = Shapes.Star(x, y, 12f, 5.5f, 5, 1.5f);
                CharacterStyle.Flat(canvas, star, swatch, detail);
                break;
            }
            case EmblemKind.Leaf:
            {
                using SKPath leaf = LeafShape(x, y, 13f, 30f);
                CharacterStyle.Flat(canvas, leaf, swatch, detail);
                using SKPath vein = Shapes.Line(x - 5f, y + 6f, x + 5f, y - 6f);
                CharacterStyle.Line(canvas, vein, swatch.Deep, 2f);
                break;
            }
            case EmblemKind.Flame:
            {
                using SKPath flame = FlameShape(x, y, 11f);
                CharacterStyle.Flat(canvas, flame, Palette.Orange, detail);
                break;
            }
            case EmblemKind.Snowflake:
            {
                // Three bars through the centre, at 0, 60 and 120 degrees, give the six points.
                // Going on to a full turn would draw each bar twice.
                for (int i = 0; i < 3; i++)
                {
                    float a = i * MathF.PI / 3f;
                    using SKPath arm = Shapes.Line(x - 11f * MathF.Cos(a), y - 11f * MathF.Sin(a), x + 11f * MathF.Cos(a), y + 11f * MathF.Sin(a));
                    using SKPath bar = Shapes.Stroke(arm, 5f);
                    CharacterStyle.Flat(canvas, bar, Materials.White, 2.5f);
                }
                break;
            }
            case EmblemKind.Paw:
            {
                using SKPath pad = Shapes.Oval(new SKRect(x - 8f, y - 2f, x + 8f, y + 10f));
                CharacterStyle.Flat(canvas, pad, swatch, detail);
                foreach (float dx in new[] { -8f, 0f, 8f })
                {
                    using SKPath toe = Shapes.Circle(x + dx, y - 8f + MathF.Abs(dx) * 0.35f, 4f);
                    CharacterStyle.Flat(canvas, toe, swatch, 2.5f);
                }
                break;
            }
            case EmblemKind.Skull:
            {
                using SKPath skull = Shapes.Union(Shapes.Circle(x, y - 2f, 10f), Shapes.RoundRect(x - 6f, y + 2f, x + 6f, y + 12f, 3f));
                CharacterStyle.Flat(canvas, skull, Materials.White, detail);
                using SKPath leftEye = Shapes.Circle(x - 4f, y - 2f, 3f);
                using SKPath rightEye = Shapes.Circle(x + 4f, y - 2f, 3f);
                CharacterStyle.Fill(canvas, leftEye, CharacterStyle.Ink);
                CharacterStyle.Fill(canvas, rightEye, CharacterStyle.Ink);
                break;
            }
            case EmblemKind.Moon:
            {
                using SKPath disc = Shapes.Circle(x, y, 11f);
                using SKPath bite = Shapes.Circle(x + 6f, y - 4f, 9f);
                using SKPath moon = Shapes.Difference(disc, bite);
                CharacterStyle.Flat(canvas, moon, swatch, detail);
                break;
            }
            case EmblemKind.Diamond:
            {
                using SKPath gem = Shapes.RoundedPolygon(2f, x, y - 12f, x + 10f, y, x, y + 12f, x - 10f, y);
                CharacterStyle.Flat(canvas, gem, swatch, detail);
                CharacterStyle.Glint(canvas, x - 2f, y - 4f, 2.5f);
                break;
            }
        }
    }

    /// <summary>A pointed leaf centred on (x, y), tilted by <paramref name="degrees"/>.</summary>
    public static SKPath LeafShape(float x, float y, float size, float degrees)
    {
        using SKPath leaf = CharacterStyle.Path(b =>
        {
            b.MoveTo(x, y + size);
            b.CubicTo(x + size * 0.9f, y + size * 0.4f, x + size * 0.7f, y - size * 0.6f, x, y - size);
            b.CubicTo(x - size * 0.7f, y - size * 0.6f, x - size * 0.9f, y + size * 0.4f, x, y + size);
            b.Close();
        });
        return Shapes.Rotated(leaf, degrees, x, y);
    }

    /// <summary>A flame tongue standing on (x, y + size).</summary>
    public static SKPath FlameShape(float x, float y, float size) => CharacterStyle.Path(b =>
    {
        b.MoveTo(x, y + size);
        // Rises up the left side to the main tip. The next curve dips and climbs to a smaller tip
        // on the right: for size 11 the tips are at (x - 2.2, y - 13.2) and (x + 4.4, y - 9.9).
        // The flame is therefore taller than twice its size.
        b.CubicTo(x - size * 1.1f, y + size, x - size * 0.9f, y - size * 0.2f, x - size * 0.2f, y - size * 1.2f);
        b.CubicTo(x - size * 0.1f, y - size * 0.5f, x + size * 0.3f, y - size * 0.5f, x + size * 0.4f, y - size * 0.9f);
        b.CubicTo(x + size * 1.2f, y - size * 0.1f, x + size * 0.9f, y + size, x, y + size);
        b.Close();
    });
}
