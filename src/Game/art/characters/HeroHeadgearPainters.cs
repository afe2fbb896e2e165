/*
 * Paints the headgear sprite of each hero look. Register adds one sprite per look, and its
 * callback goes to Draw, which picks the painter for the look's headgear kind. Painters work back
 * to front on one canvas, so the order of calls decides what covers what: horns, plumes and ears
 * go down first, then the shell or hat, then badges and glints. Shell and HelmetShell supply the
 * common helmet, while Wing, Horn and the shape helpers only build paths for their callers to
 * paint and dispose. No state is kept between calls; colours come from the look or from fixed
 * materials.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// Helmets, hoods, hats and crowns, drawn around the neck joint over the head (whose oval spans
/// x −59…57, y −113…−3). Helmets leave the face open at the front; hats sit on the hair.
/// </summary>
internal static class HeroHeadgearPainters
{
    /// <summary>
    /// The sprite's size comes from HeadgearBox plus the margin AddPart adds, not from what is
    /// painted. A shape that grows past that box leaves the sprite, so change the two together.
    /// </summary>
    public static void Register(PainterRegistry registry)
    {
        // The loop variable is new on each pass, so every stored callback keeps its own look even
        // though it runs later.
        foreach (HeroLook look in HeroLooks.All)
            CharacterStyle.AddPart(registry, look.Sprite(HeroParts.Headgear), HeroParts.HeadgearBox(look.Headgear), c => Draw(c, look));
    }

    /// <summary>
    /// Expects a canvas whose origin is the neck joint, with y pointing down. A kind without a case
    /// here paints nothing and raises no error, so a new HeadgearKind needs its own line.
    /// </summary>
    public static void Draw(SKCanvas canvas, HeroLook look)
    {
        switch (look.Headgear)
        {
            case HeadgearKind.PlumedHelmet: PlumedHelmet(canvas, look); break;
            // Both hoods share one painter; the flag switches ears, drape, rim colour and
            // whiskers.
            case HeadgearKind.Hood: Hood(canvas, look, catEars: false); break;
            case HeadgearKind.CatHood: Hood(canvas, look, catEars: true); break;
            case HeadgearKind.HornedHelmet: HornedHelmet(canvas, look); break;
            case HeadgearKind.Crown: Crown(canvas, look); break;
            case HeadgearKind.WingedHelmet: WingedHelmet(canvas, look); break;
            case HeadgearKind.WizardHat: WizardHat(canvas, look); break;
            case HeadgearKind.SpikedHelmet: SpikedHelmet(canvas, look); break;
            case HeadgearKind.CrystalHelmet: CrystalHelmet(canvas, look); break;
            case HeadgearKind.Tricorn: Tricorn(canvas, look); break;
            case HeadgearKind.PumpkinHelmet: PumpkinHelmet(canvas, look); break;
            case HeadgearKind.BeeHelmet: BeeHelmet(canvas, look); break;
            case HeadgearKind.LeafCrown: LeafCrown(canvas, look); break;
            case HeadgearKind.SunHelmet: SunHelmet(canvas, look); break;
        }
    }

    // ---- helmets: a shell over the top and back of the head with the face open --------------------------------

    private static SKPath Shell()
    {
        using SKPath dome = Shapes.Oval(new SKRect(-67f, -123f, 65f, 5f));
        using SKPath window = Shapes.RoundRect(-6f, -90f, 100f, 40f, 28f);
        // The dome stands 8 to 10 px outside the head oval. The window runs past it on the right
        // (100 against 65) and below (40 against 5), so the cut opens the front and underside
        // entirely instead of leaving a strip across the chin. The caller owns the returned path.
        return Shapes.Difference(dome, window);
    }

    /// <summary>
    /// The full helmet shared by the plumed, winged, spiked, crystal and sun kinds. Paint whatever
    /// rises from behind the dome before calling it, and whatever sits on the front afterwards.
    /// </summary>
    private static void HelmetShell(SKCanvas canvas, Swatch metal, Swatch band)
    {
        using SKPath shell = Shell();
        CharacterStyle.Part(canvas, shell, metal);
        using SKPath dome = Shapes.Oval(new SKRect(-69f, -125f, 67f, 7f));
        using SKPath strip = Shapes.RoundRect(-90f, -100f, 100f, -86f, 0f);
        using SKPath brow = Shapes.Intersect(dome, strip);
        // The band is cut from an oval 2 px larger than the shell on every side, so its ends
        // follow the dome's curve and stand slightly proud. Its lower edge, y −86, hangs 4 px over
        // the window's top at −90.
        CharacterStyle.Part(canvas, brow, band);
        // Rivets sit at y −93, the middle of the band from −100 to −86.
        foreach (float x in new[] { -48f, -24f, 0f, 24f, 48f })
        {
            using SKPath rivet = Shapes.Circle(x, -93f, 2.6f);
            CharacterStyle.Fill(canvas, rivet, band.Deep);
        }
        using SKPath cheekSeam = CharacterStyle.Path(b =>
        {
            b.MoveTo(-30f, -84f);
            b.QuadTo(-36f, -40f, -22f, -6f);
        });
        // The seam starts 2 px under the band. Clipping to the shell keeps it out of the face
        // opening if its curve is moved.
        CharacterStyle.Inside(canvas, shell, () => CharacterStyle.Line(canvas, cheekSeam, metal.Deep.WithAlpha(150)));
        CharacterStyle.Glint(canvas, 18f, -110f, 6f, 210);
        CharacterStyle.Glint(canvas, 30f, -104f, 3f, 190);
    }

    /// <summary>
    /// The plume goes down first so that the dome hides its root, which lies about 6 px inside the
    /// shell at (8, −116). The holder comes last and covers the spot where the feather leaves the
    /// metal.
    /// </summary>
    private static void PlumedHelmet(SKCanvas canvas, HeroLook look)
    {
        using SKPath plume = CharacterStyle.Path(b =>
        {
            // The outline runs over the top to the rear tip at (−96, −142), cuts in to a notch at
            // (−70, −132), goes out to a lower tip at (−92, −96) and returns under the dome, so
            // the feather ends in two points.
            b.MoveTo(8f, -116f);
            b.CubicTo(12f, -168f, -52f, -182f, -96f, -142f);
            b.CubicTo(-84f, -146f, -74f, -140f, -70f, -132f);
            b.CubicTo(-86f, -128f, -94f, -112f, -92f, -96f);
            b.CubicTo(-70f, -124f, -38f, -128f, -12f, -118f);
            b.Close();
        });
        CharacterStyle.Part(canvas, plume, look.HeadAccent);
        foreach ((float x0, float y0, float x1, float y1) in new[] { (-6f, -128f, -60f, -146f), (-10f, -122f, -70f, -122f) })
        {
            using SKPath quill = CharacterStyle.Path(b =>
            {
                b.MoveTo(x0, y0);
                // The control point is halfway along and 12 px above the start, which bows the
                // quill upward: from (−6, −128) to (−60, −146) it is (−33, −140).
                b.QuadTo((x0 + x1) / 2f, y0 - 12f, x1, y1);
            });
            CharacterStyle.Line(canvas, quill, look.HeadAccent.Deep.WithAlpha(170));
        }
        // A gold helmet gets a crimson band whatever the look's trim; other metals use the trim.
        HelmetShell(canvas, look.HeadMain, look.HeadMain == Materials.GoldMetal ? Materials.Crimson : look.Trim);
        using SKPath holder = Shapes.RoundRect(-2f, -132f, 16f, -116f, 4f);
        CharacterStyle.Flat(canvas, holder, look.Trim, CharacterStyle.Detail + 1f);
    }

    /// <summary>
    /// The far wing is painted before the shell and the near one after it, so the helmet sits
    /// between them. The near wing is drawn at 0.7 of the far one's size.
    /// </summary>
    private static void WingedHelmet(SKCanvas canvas, HeroLook look)
    {
        using SKPath backWing = Wing(-40f, -92f, -1f, 1f);
        CharacterStyle.Part(canvas, backWing, look.HeadAccent);
        WingFeathers(canvas, -40f, -92f, -1f, 1f, look.HeadAccent.Deep);
        HelmetShell(canvas, look.HeadMain, look.Trim);
        using SKPath frontWing = Wing(34f, -104f, 1f, 0.7f);
        CharacterStyle.Part(canvas, frontWing, look.HeadAccent);
        WingFeathers(canvas, 34f, -104f, 1f, 0.7f, look.HeadAccent.Deep);
    }

    /// <summary>A feathered wing rooted at (x, y), sweeping up and out to the side <paramref name="side"/>.</summary>
    private static SKPath Wing(float x, float y, float side, float scale) => CharacterStyle.Path(b =>
    {
        // The side (−1 or 1) mirrors only x, while the scale acts on both axes. The far wing,
        // rooted at (−40, −92) with side −1 and scale 1, has its tip at (−106, −162); the near
        // one, rooted at (34, −104) at 0.7, at about (80, −153).
        float s = scale;
        b.MoveTo(x, y + 10f * s);
        b.CubicTo(x + side * 20f * s, y - 20f * s, x + side * 50f * s, y - 56f * s, x + side * 66f * s, y - 70f * s);
        b.CubicTo(x + side * 62f * s, y - 50f * s, x + side * 58f * s, y - 40f * s, x + side * 50f * s, y - 30f * s);
        // This short step outward, and the one two lines on, cut the trailing edge into separate
        // feather ends.
        b.LineTo(x + side * 60f * s, y - 28f * s);
        b.CubicTo(x + side * 52f * s, y - 16f * s, x + side * 46f * s, y - 12f * s, x + side * 40f * s, y - 8f * s);
        b.LineTo(x + side * 46f * s, y - 2f * s);
        b.CubicTo(x + side * 30f * s, y + 6f * s, x + side * 14f * s, y + 12f * s, x, y + 10f * s);
        b.Close();
    });

    /// <summary>
    /// Uses the same offsets from the root as Wing and does not clip, so it needs the same
    /// position, side and scale as the wing it marks, or the lines slide off it.
    /// </summary>
    private static void WingFeathers(SKCanvas canvas, float x, float y, float side, float s, SKColor color)
    {
        using SKPath a = Shapes.Line(x + side * 8f * s, y + 2f * s, x + side * 46f * s, y - 28f * s);
        using SKPath b = Shapes.Line(x + side * 8f * s, y + 6f * s, x + side * 36f * s, y - 6f * s);
        CharacterStyle.Line(canvas, a, color.WithAlpha(150));
        CharacterStyle.Line(canvas, b, color.WithAlpha(150));
    }

    /// <summary>
    /// Does not use HelmetShell: the same dome is cut off at y −74, which leaves a cap with the
    /// whole face below it bare. The far horn goes behind the cap and the near one over everything
    /// else.
    /// </summary>
    private static void HornedHelmet(SKCanvas canvas, HeroLook look)
    {
        using SKPath backHorn = Horn(-44f, -92f, -1f);
        CharacterStyle.Part(canvas, backHorn, look.HeadAccent);
        using SKPath dome = Shapes.Oval(new SKRect(-67f, -123f, 65f, 5f));
        using SKPath top = Shapes.RoundRect(-90f, -140f, 90f, -74f, 0f);
        using SKPath cap = Shapes.Intersect(dome, top);
        CharacterStyle.Part(canvas, cap, look.HeadMain);
        using SKPath ridge = CharacterStyle.Path(b =>
        {
            b.MoveTo(-4f, -122f);
            b.QuadTo(6f, -100f, 4f, -78f);
        });
        CharacterStyle.Inside(canvas, cap, () => CharacterStyle.Line(canvas, ridge, look.HeadMain.Deep.WithAlpha(160), 4f));
        using SKPath wide = Shapes.Oval(new SKRect(-70f, -126f, 68f, 8f));
        using SKPath strip = Shapes.RoundRect(-90f, -86f, 90f, -72f, 0f);
        using SKPath band = Shapes.Intersect(wide, strip);
        // The band spans y −86 to −72 and so hides both the cap's cut edge at −74 and the lower
        // end of the ridge at −78. It has to come after them.
        CharacterStyle.Part(canvas, band, Materials.Leather);
        foreach (float x in new[] { -46f, -22f, 2f, 26f, 50f })
        {
            using SKPath stud = Shapes.Circle(x, -79f, 2.6f);
            CharacterStyle.Fill(canvas, stud, Palette.Gold.Light);
        }
        using SKPath nose = Shapes.RoundRect(34f, -82f, 44f, -50f, 4f);
        // The nose guard starts 10 px up inside the band and is painted over it, so it seems to be
        // fixed to the front.
        CharacterStyle.Part(canvas, nose, look.HeadMain);
        CharacterStyle.Glint(canvas, 14f, -110f, 6f, 210);
        using SKPath frontHorn = Horn(44f, -100f, 1f);
        CharacterStyle.Part(canvas, frontHorn, look.HeadAccent);
    }

    /// <summary>A curved horn rooted at (x, y) bending up and outward to <paramref name="side"/>.</summary>
    private static SKPath Horn(float x, float y, float side) => CharacterStyle.Path(b =>
    {
        // As in Wing, the side mirrors x around the root. Horn(44, −100, 1) runs from (36, −88) to
        // its tip at (74, −154) and back to (32, −110).
        b.MoveTo(x - side * 8f, y + 12f);
        b.CubicTo(x + side * 26f, y + 8f, x + side * 40f, y - 24f, x + side * 30f, y - 54f);
        b.CubicTo(x + side * 24f, y - 30f, x + side * 10f, y - 14f, x - side * 12f, y - 10f);
        b.Close();
    });

    private static void SpikedHelmet(SKCanvas canvas, HeroLook look)
    {
        // Each entry is a foot position, a height and a sideways shift of the tip: (−28, 40, −8)
        // puts the tip at (−36, −148). The shell painted next overlaps the feet, so the middle
        // spike, 44 px tall from y −108, shows only about 29 px above the dome.
        foreach ((float x, float h, float lean) in new[] { (-52f, 30f, -14f), (-28f, 40f, -8f), (-2f, 44f, -2f), (24f, 34f, 6f) })
        {
            using SKPath spike = Shapes.RoundedPolygon(2.5f, x - 11f, -108f, x + 11f, -108f, x + lean, -108f - h);
            CharacterStyle.Part(canvas, spike, look.HeadAccent);
        }
        HelmetShell(canvas, look.HeadMain, look.HeadAccent);
        using SKPath visor = Shapes.RoundRect(-8f, -90f, 10f, -30f, 6f);
        // The visor bar straddles the rear edge of the face opening at x −6 and overlaps the brow
        // band by 4 px, so it must follow the shell.
        CharacterStyle.Part(canvas, visor, look.HeadMain);
        using SKPath flame = HeroBodyPainters.FlameShape(-46f, -58f, 10f);
        CharacterStyle.Flat(canvas, flame, Palette.Orange, CharacterStyle.Detail + 0.5f);
    }

    private static void CrystalHelmet(SKCanvas canvas, HeroLook look)
    {
        // Each entry is a centre, a height and a half width. The sides narrow to 60% of the width
        // at 70% of the height, then meet at the point: for (−16, 52, 14) the shoulders are 8.4 px
        // out at y −142.4 and the point is at −158.
        foreach ((float x, float h, float w) in new[] { (-44f, 34f, 12f), (-16f, 52f, 14f), (12f, 40f, 12f) })
        {
            using SKPath gem = Shapes.RoundedPolygon(2f, x - w, -106f, x - w * 0.6f, -106f - h * 0.7f, x, -106f - h, x + w * 0.6f, -106f - h * 0.7f, x + w, -106f);
            CharacterStyle.Part(canvas, gem, Materials.Ice);
            using SKPath facet = Shapes.Line(x, -110f, x, -100f - h);
            // The facet line stops 6 px short of the point, since it ends at −100 − h and the gem
            // at −106 − h.
            CharacterStyle.Line(canvas, facet, Materials.White.Light.WithAlpha(200), 2.5f);
        }
        HelmetShell(canvas, look.HeadMain, Materials.Sky);
        CharacterStyle.Glint(canvas, -40f, -70f, 4f, 230);
    }

    /// <summary>A helmet rising out of a sun: a disc behind the crown with a fan of broad rays, a red jewel in front.</summary>
    private static void SunHelmet(SKCanvas canvas, HeroLook look)
    {
        // The disc and rays share this centre, 11 px below the top of the dome, so the shell
        // painted later overlaps the lower part of the sun.
        const float cx = -4f, cy = -112f, disc = 40f, outer = 74f;
        for (int i = 0; i < 7; i++)
        {
            // Over the top of the head, from behind it (−160°) to above the brow (−20°).
            float angle = (-160f + i * 23.3f) * MathF.PI / 180f, half = 11f * MathF.PI / 180f;
            // Even rays reach 74 px and odd ones about 60.7, so long and short alternate and both
            // ends of the fan are long. The feet start at 0.8 of the disc's radius, 32 px out, so
            // the disc hides them.
            float reach = i % 2 == 0 ? outer : outer * 0.82f;
            using SKPath ray = Shapes.RoundedPolygon(3f,
                cx + MathF.Cos(angle - half) * disc * 0.8f, cy + MathF.Sin(angle - half) * disc * 0.8f,
                cx + MathF.Cos(angle) * reach, cy + MathF.Sin(angle) * reach,
                cx + MathF.Cos(angle + half) * disc * 0.8f, cy + MathF.Sin(angle + half) * disc * 0.8f);
            CharacterStyle.Part(canvas, ray, Materials.GoldMetal);
        }
        using SKPath sun = Shapes.Circle(cx, cy, disc);
        CharacterStyle.Part(canvas, sun, look.HeadAccent);
        HelmetShell(canvas, look.HeadMain, look.Trim);
        using SKPath jewel = Shapes.RoundedPolygon(3f, cx - 12f, -116f, cx, -132f, cx + 12f, -116f, cx, -102f);
        // The jewel takes the look's trim, like the brow band, and its lowest point stops 2 px
        // above that band.
        CharacterStyle.Part(canvas, jewel, look.Trim);
        CharacterStyle.Glint(canvas, cx - 3f, -122f, 3f, 230);
    }

    private static void BeeHelmet(SKCanvas canvas, HeroLook look)
    {
        foreach ((float x, float tipX, float tipY) in new[] { (-20f, -44f, -176f), (10f, 30f, -176f) })
        {
            using SKPath stalk = CharacterStyle.Path(b =>
            {
                b.MoveTo(x, -112f);
                // The control point is only a fifth of the way across, so the stalk rises almost
                // upright before it bends: from x −20 to −44 it lies at −24.8.
                b.QuadTo(x + (tipX - x) * 0.2f, -150f, tipX, tipY);
            });
            using SKPath stalkShape = Shapes.Stroke(stalk, 6f);
            // The stalk is an open line, so it is first turned into a 6 px wide shape that Flat
            // can fill and outline. The ball then covers its end.
            CharacterStyle.Flat(canvas, stalkShape, Materials.Pitch, CharacterStyle.Detail + 1f);
            using SKPath ball = Shapes.Circle(tipX, tipY, 9f);
            CharacterStyle.Part(canvas, ball, Materials.Pitch);
            CharacterStyle.Glint(canvas, tipX + 2f, tipY - 3f, 2.5f);
        }
        using SKPath shell = Shell();
        CharacterStyle.Part(canvas, shell, look.HeadMain);
        // Four stripes 11 px high lie 30 px apart, leaving 19 px of the main colour between them.
        // They are plain rectangles; the clip gives them the dome's curve and keeps them out of
        // the face opening.
        CharacterStyle.Inside(canvas, shell, () =>
        {
            foreach (float y in new[] { -108f, -78f, -48f, -18f })
            {
                using SKPath band = Shapes.RoundRect(-90f, y, 100f, y + 11f, 0f);
                CharacterStyle.Fill(canvas, band, Materials.Pitch.Dark);
            }
        });
        // The stripes have just covered the inner half of the outline Part drew, so it is drawn
        // again over them.
        HouseStyle.Outline(canvas, shell, CharacterStyle.Outline);
        CharacterStyle.Glint(canvas, 18f, -110f, 6f, 210);
    }

    /// <summary>
    /// Builds its own shell, 3 to 5 px larger all round than the common one, and has no brow band.
    /// Stem and leaf go first so that the dome covers their feet.
    /// </summary>
    private static void PumpkinHelmet(SKCanvas canvas, HeroLook look)
    {
        using SKPath stem = Shapes.RoundedPolygon(3f, -8f, -116f, 8f, -116f, 12f, -140f, 2f, -146f);
        CharacterStyle.Part(canvas, stem, Materials.Moss);
        using SKPath leaf = HeroBodyPainters.LeafShape(-22f, -136f, 16f, -60f);
        CharacterStyle.Part(canvas, leaf, look.HeadAccent);
        using SKPath dome = Shapes.Oval(new SKRect(-72f, -128f, 68f, 8f));
        using SKPath window = Shapes.RoundRect(-6f, -88f, 100f, 40f, 30f);
        using SKPath shell = Shapes.Difference(dome, window);
        CharacterStyle.Part(canvas, shell, look.HeadMain);
        CharacterStyle.Inside(canvas, shell, () =>
        {
            // Each rib starts and ends at x0 + 6 and is pulled towards x0 + bend. The rear one
            // goes from −44 to a widest point of −55, the front one only from 34 to 36, which
            // makes the pumpkin look round. The clip breaks the ribs at the opening.
            foreach ((float x0, float bend) in new[] { (-50f, -16f), (-24f, -8f), (2f, 2f), (28f, 10f) })
            {
                using SKPath rib = CharacterStyle.Path(b =>
                {
                    b.MoveTo(x0 + 6f, -126f);
                    b.QuadTo(x0 + bend, -60f, x0 + 6f, 6f);
                });
                CharacterStyle.Line(canvas, rib, look.HeadMain.Deep.WithAlpha(170), 4f);
            }
        });
        using SKPath vine = CharacterStyle.Path(b =>
        {
            b.MoveTo(-6f, -120f);
            b.CubicTo(14f, -130f, 26f, -118f, 16f, -110f);
        });
        CharacterStyle.Line(canvas, vine, look.HeadAccent.Dark, 3.5f);
        CharacterStyle.Glint(canvas, 16f, -112f, 6f, 190);
    }

    // ---- hoods and hats ---------------------------------------------------------------------------------------

    private static void Hood(SKCanvas canvas, HeroLook look, bool catEars)
    {
        // The ears come before the hood, which hides their feet. The inner ear leans 0.8 times as
        // far as the ear and so stays within it, and its colours are the same for every look.
        if (catEars)
            foreach ((float x, float lean) in new[] { (-40f, -18f), (8f, 6f) })
            {
                using SKPath ear = Shapes.RoundedPolygon(6f, x - 22f, -104f, x + 22f, -104f, x + lean, -158f);
                CharacterStyle.Part(canvas, ear, look.HeadMain);
                using SKPath inner = Shapes.RoundedPolygon(4f, x - 11f, -110f, x + 11f, -110f, x + lean * 0.8f, -144f);
                CharacterStyle.Flat(canvas, inner, new Swatch(Tone.Hex(0xFFC4CF), Tone.Hex(0xF59AAE), Tone.Hex(0xC0627A)), CharacterStyle.Detail);
            }
        using SKPath dome = Shapes.Oval(new SKRect(-72f, -128f, 68f, 10f));
        using SKPath drape = catEars
            ? Shapes.RoundRect(-72f, -70f, -20f, 14f, 14f)
            : Shapes.RoundedPolygon(10f, -72f, -70f, -20f, -40f, -20f, 14f, -64f, 14f, -96f, -108f, -78f, -118f);
        using SKPath outer = Shapes.Union(dome, drape);
        using SKPath window = Shapes.Oval(new SKRect(-14f, -98f, 84f, 8f));
        using SKPath hood = Shapes.Difference(outer, window);
        // Dome and drape are merged before the opening is cut, so they get one outline with no
        // seam between them. The cat hood has a straight drape; the plain one has a drape that
        // runs out to a point behind the head, at (−96, −108).
        CharacterStyle.Part(canvas, hood, look.HeadMain);
        using SKPath rim = Shapes.Oval(new SKRect(-10f, -94f, 80f, 4f));
        using SKPath rimClip = Shapes.Intersect(rim, outer);
        // The clip to the hood keeps the rim's stroke out of the face opening.
        CharacterStyle.Inside(canvas, hood, () => HouseStyle.Outline(canvas, rimClip, 9f, (catEars ? look.HeadAccent : look.HeadMain).Deep));
        using SKPath fold = CharacterStyle.Path(b =>
        {
            b.MoveTo(-34f, -118f);
            b.QuadTo(-52f, -70f, -40f, -14f);
        });
        CharacterStyle.Inside(canvas, hood, () => CharacterStyle.Line(canvas, fold, look.HeadMain.Deep.WithAlpha(150)));
        if (catEars)
        {
            foreach (float y in new[] { -44f, -32f })
            {
                using SKPath whisker = Shapes.Line(-64f, y, -48f, y + 2f);
                CharacterStyle.Line(canvas, whisker, look.HeadAccent.Light, 2.5f);
            }
        }
    }

    /// <summary>
    /// Has no shell, so the hair shows below it. The base rises 8 px from back to front, and the
    /// band and gems follow that slope.
    /// </summary>
    private static void Crown(SKCanvas canvas, HeroLook look)
    {
        using SKPath crown = Shapes.RoundedPolygon(3f,
            -44f, -96f, 40f, -104f, 48f, -146f, 30f, -124f, 16f, -154f, 0f, -124f, -16f, -152f, -28f, -120f, -48f, -140f);
        CharacterStyle.Part(canvas, crown, look.HeadMain);
        using SKPath band = Shapes.RoundedPolygon(3f, -46f, -94f, 42f, -102f, 40f, -118f, -46f, -110f);
        CharacterStyle.Part(canvas, band, look.HeadMain);
        // The outer stones take the look's accent, while the middle one is blue in every look.
        foreach ((float x, float y, Swatch gem) in new[] { (-28f, -103f, look.HeadAccent), (-2f, -106f, Materials.RoyalBlue), (24f, -108f, look.HeadAccent) })
        {
            using SKPath stone = Shapes.RoundedPolygon(1.5f, x, y - 7f, x + 6f, y, x, y + 7f, x - 6f, y);
            CharacterStyle.Flat(canvas, stone, gem, 2.5f);
        }
        // These are the crown's four points repeated from the polygon above; move a point in both
        // lists or its pearl floats free.
        foreach ((float x, float y) in new[] { (48f, -146f), (16f, -154f), (-16f, -152f), (-48f, -140f) })
        {
            using SKPath pearl = Shapes.Circle(x, y, 5.5f);
            CharacterStyle.Flat(canvas, pearl, Materials.White, 3f);
        }
        CharacterStyle.Glint(canvas, -6f, -130f, 3.5f);
    }

    /// <summary>
    /// Painted upwards in layers: the band covers the foot of the cone, and the brim the foot of
    /// both. The cone bends backward to a drooping tip at (−98, −160).
    /// </summary>
    private static void WizardHat(SKCanvas canvas, HeroLook look)
    {
        using SKPath cone = CharacterStyle.Path(b =>
        {
            b.MoveTo(-50f, -100f);
            b.CubicTo(-40f, -140f, -30f, -170f, -56f, -190f);
            b.CubicTo(-74f, -196f, -96f, -182f, -98f, -160f);
            b.CubicTo(-82f, -176f, -52f, -178f, -18f, -140f);
            b.CubicTo(-2f, -124f, 14f, -112f, 40f, -104f);
            b.Close();
        });
        CharacterStyle.Part(canvas, cone, look.HeadMain);
        using SKPath band = CharacterStyle.Path(b =>
        {
            b.MoveTo(-52f, -100f);
            b.LineTo(-44f, -122f);
            b.QuadTo(0f, -128f, 38f, -112f);
            b.LineTo(40f, -102f);
            b.Close();
        });
        CharacterStyle.Part(canvas, band, look.HeadAccent);
        using SKPath brim = Shapes.Rotated(Shapes.Oval(new SKRect(-84f, -112f, 82f, -86f)), -5f, 0f, -98f);
        CharacterStyle.Part(canvas, brim, look.HeadMain);
        using SKPath star = Shapes.Star(-14f, -150f, 12f, 5.5f, 5, 1.5f, -12f);
        CharacterStyle.Flat(canvas, star, Palette.StarYellow, 3f);
        using SKPath moon = Shapes.Difference(Shapes.Circle(-64f, -170f, 7f), Shapes.Circle(-60f, -173f, 6f));
        // The crescent is a 7 px circle less a 6 px one set 5 px away, which leaves it 6 px thick
        // at its widest.
        CharacterStyle.Fill(canvas, moon, Palette.StarYellow.Light);
    }

    private static void Tricorn(SKCanvas canvas, HeroLook look)
    {
        using SKPath hat = CharacterStyle.Path(b =>
        {
            b.MoveTo(-86f, -104f);
            b.CubicTo(-70f, -112f, -60f, -150f, -30f, -152f);
            b.CubicTo(-8f, -166f, 30f, -160f, 42f, -140f);
            b.CubicTo(62f, -138f, 76f, -122f, 80f, -102f);
            b.CubicTo(40f, -116f, -30f, -120f, -86f, -104f);
            b.Close();
        });
        CharacterStyle.Part(canvas, hat, look.HeadMain);
        using SKPath trim = CharacterStyle.Path(b =>
        {
            b.MoveTo(-80f, -106f);
            b.CubicTo(-30f, -118f, 40f, -116f, 76f, -104f);
        });
        // The trim runs just inside the hat's lower edge with nearly the same control points, so a
        // change to that edge needs one here.
        CharacterStyle.Line(canvas, trim, look.HeadAccent.Light, 5f);
        using SKPath skull = Shapes.Union(Shapes.Circle(-2f, -138f, 10f), Shapes.RoundRect(-8f, -134f, 4f, -124f, 3f));
        // Head and jaw are joined into one shape first, so that no outline runs between them. The
        // eyes lie 4 px either side of the skull's centre at x −2.
        CharacterStyle.Flat(canvas, skull, Materials.White, 3f);
        using SKPath leftEye = Shapes.Circle(-6f, -139f, 2.8f);
        using SKPath rightEye = Shapes.Circle(2f, -139f, 2.8f);
        CharacterStyle.Fill(canvas, leftEye, CharacterStyle.Ink);
        CharacterStyle.Fill(canvas, rightEye, CharacterStyle.Ink);
        using SKPath bandana = Shapes.RoundedPolygon(6f, -62f, -98f, 50f, -104f, 52f, -90f, -60f, -84f);
        // Painted after the hat to lap over its lower edge. The knot then covers the bandana's
        // rear end.
        CharacterStyle.Part(canvas, bandana, Materials.Crimson);
        using SKPath knot = Shapes.RoundedPolygon(4f, -62f, -94f, -84f, -80f, -78f, -64f, -58f, -84f);
        CharacterStyle.Part(canvas, knot, Materials.Crimson);
    }

    private static void LeafCrown(SKCanvas canvas, HeroLook look)
    {
        (float X, float Y, float Tilt)[] leaves =
        [
            (-62f, -86f, -70f), (-50f, -104f, -40f), (-30f, -116f, -20f), (-6f, -122f, 5f), (18f, -120f, 30f),
            (40f, -110f, 55f), (54f, -96f, 80f),
        ];
        // Leaves run from the back of the head to the front, each overlapping the one before, with
        // tilts from −70 to 80 that fan them around the head.
        foreach ((float x, float y, float tilt) in leaves)
        {
            using SKPath leaf = HeroBodyPainters.LeafShape(x, y, 16f, tilt);
            CharacterStyle.Part(canvas, leaf, look.HeadMain);
            using SKPath vein = Shapes.Rotated(Shapes.Line(x, y + 10f, x, y - 10f), tilt, x, y);
            // The vein is an upright 20 px line turned by the leaf's own tilt about the leaf's
            // position, so it stays on the leaf's axis.
            CharacterStyle.Line(canvas, vein, look.HeadMain.Deep.WithAlpha(170), 2f);
        }
        // The flowers have their own loop after the leaves, so no later leaf can cover one.
        foreach ((float x, float y) in new[] { (-40f, -112f), (6f, -124f), (46f, -106f) })
        {
            using SKPath flower = Shapes.Star(x, y, 10f, 6f, 5, 4f);
            CharacterStyle.Flat(canvas, flower, look.HeadAccent, 3f);
            using SKPath middle = Shapes.Circle(x, y, 3.5f);
            CharacterStyle.Fill(canvas, middle, Palette.StarYellow.Light);
        }
    }
}
