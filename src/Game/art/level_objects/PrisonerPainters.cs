/*
 * Draws a hooded child in separate pieces, a head in two moods, a body, an arm and a leg, so that
 * a skeleton can turn each around its joint at (0, 0). Register files the painters under their
 * sprite names, and the two heads come from one Head method whose flag changes only the eyes and
 * the mouth. PrisonerRig hangs these pictures on its bones and uses the arm and leg pictures
 * twice, for the near and the far side. Moving a shape relative to the origin therefore moves
 * where it joins the body.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The villager kid locked in the rescue cage: a green hood with a drooping point, a round face (worried while
/// caught, beaming once free), an orange tunic with a belt, stubby arms and legs. Facing right, each piece around
/// its joint: the head's is the neck, the body's the hips, an arm's the shoulder, a leg's the hip.
/// </summary>
internal static class PrisonerPainters
{
    private static readonly Swatch Hood = Materials.Forest;
    private static readonly Swatch Tunic = Materials.Tangerine;
    private static readonly Swatch Trousers = Materials.Chestnut;
    private static readonly Swatch Shoes = Materials.DarkLeather;
    private static readonly Swatch Hair = Materials.Chestnut;
    private static readonly SKColor Mouth = Tone.Hex(0x8E2E2A);
    /// <summary>
    /// Only the face circle uses these. The eyes, cheeks, mouth, fringe and chin have their own
    /// coordinates and would stay behind if the face moved.
    /// </summary>
    private const float FaceX = 8f, FaceY = -32f, FaceRadius = 25f;

    public static void Register(PainterRegistry registry)
    {
        // Both heads share one box, so swapping the worried face for the happy one does not shift
        // the head on its neck.
        var headBox = new SKRect(-58, -76, 40, 4);
        CharacterStyle.AddPart(registry, LevelObjectSprites.PrisonerHead, headBox, c => Head(c, happy: false));
        CharacterStyle.AddPart(registry, LevelObjectSprites.PrisonerHeadHappy, headBox, c => Head(c, happy: true));
        CharacterStyle.AddPart(registry, LevelObjectSprites.PrisonerBody, new SKRect(-24, -50, 24, 4), Body);
        CharacterStyle.AddPart(registry, LevelObjectSprites.PrisonerArm, new SKRect(-11, -10, 11, 34), Arm);
        CharacterStyle.AddPart(registry, LevelObjectSprites.PrisonerLeg, new SKRect(-11, -6, 16, 28), Leg);
    }

    private static void Head(SKCanvas canvas, bool happy)
    {
        using SKPath crown = Shapes.Circle(2f, -36f, 36f);
        using SKPath point = Shapes.RoundedPolygon(5f, -10f, -70f, -54f, -48f, -24f, -30f);
        using SKPath hood = Shapes.Union(crown, point);
        // The hood's point trails to x = −54, behind a figure that faces right, while the face
        // sits 6 pixels forward of the crown's centre. The union gives crown and point a single
        // outline.
        CharacterStyle.Part(canvas, hood, Hood);

        using SKPath face = Shapes.Circle(FaceX, FaceY, FaceRadius);
        HouseStyle.Gradient(canvas, face, CharacterStyle.Skin.Light, CharacterStyle.Skin.Dark);
        // The fringe starts at −64, above the face's top at −57, and the chin shade reaches 4,
        // below its bottom at −7. Painting them inside the face trims both to its curve.
        CharacterStyle.Inside(canvas, face, () =>
        {
            using SKPath fringe = Shapes.Oval(new SKRect(-14f, -64f, 30f, -46f));
            HouseStyle.Gradient(canvas, fringe, Hair.Light, Hair.Dark);
            using SKPath chin = Shapes.Oval(new SKRect(-20f, -16f, 36f, 4f));
            CharacterStyle.Fill(canvas, chin, CharacterStyle.Skin.Deep.WithAlpha(70));
        });
        // Drawn after the fringe and chin shade, which run up to the face's edge and would
        // otherwise cover part of the line.
        HouseStyle.Outline(canvas, face, CharacterStyle.Detail + 1f);

        foreach (float x in new[] { -2f, 26f })
        {
            using SKPath blush = Shapes.Oval(new SKRect(x - 7f, -24f, x + 7f, -18f));
            CharacterStyle.Fill(canvas, blush, CharacterStyle.Blush);
        }
        const float eyeY = -36f;
        // The eyes centre on 9.5 and the mouth on 10, a little right of the face's centre at 8,
        // which turns the look towards the facing side.
        foreach (float x in new[] { 0f, 19f })
        {
            if (happy)
            {
                using SKPath arc = CharacterStyle.Path(b =>
                {
                    b.MoveTo(x - 6f, eyeY + 3f);
                    // A quadratic curve gets only halfway to its control point, so with ends at
                    // −33 and control at −43 the closed, smiling eye peaks at −38.
                    b.QuadTo(x, eyeY - 7f, x + 6f, eyeY + 3f);
                });
                CharacterStyle.Line(canvas, arc, CharacterStyle.EyeDark, 3.5f);
            }
            else
            {
                using SKPath eye = Shapes.Oval(new SKRect(x - 4.5f, eyeY - 6f, x + 4.5f, eyeY + 6f));
                CharacterStyle.Fill(canvas, eye, CharacterStyle.EyeDark);
                CharacterStyle.Glint(canvas, x + 1.2f, eyeY - 2f, 2.4f, 255);
                // Brows raised in the middle: worried, hoping someone comes.
                float inner = x < 10f ? 5f : -5f;
                using SKPath brow = Shapes.Line(x - inner, eyeY - 13f, x + inner * 0.6f, eyeY - 9f);
                CharacterStyle.Line(canvas, brow, CharacterStyle.EyeDark, 2.5f);
            }
        }
        if (happy)
        {
            using SKPath grin = CharacterStyle.Path(b =>
            {
                b.MoveTo(1f, -24f);
                b.LineTo(19f, -24f);
                b.QuadTo(16f, -12f, 10f, -12f);
                b.QuadTo(3f, -12f, 1f, -24f);
                b.Close();
            });
            CharacterStyle.Fill(canvas, grin, Mouth);
            HouseStyle.Outline(canvas, grin, 2.5f, CharacterStyle.EyeDark);
        }
        else
        {
            using SKPath shout = Shapes.Oval(new SKRect(6f, -24f, 14f, -15f));
            CharacterStyle.Fill(canvas, shout, Mouth);
            HouseStyle.Outline(canvas, shout, 2.5f, CharacterStyle.EyeDark);
        }
    }

    private static void Body(SKCanvas canvas)
    {
        using SKPath tunic = Shapes.RoundedPolygon(8f, -20f, 2f, 20f, 2f, 15f, -46f, -15f, -46f);
        // The tunic narrows from 40 pixels at the hem to 30 at the shoulders. The hem is 2 pixels
        // below the hip joint, so it overlaps the tops of the legs.
        CharacterStyle.Part(canvas, tunic, Tunic);
        // The belt is drawn 48 wide, more than the tunic, and trimmed by it, so its ends follow
        // the slanted sides.
        CharacterStyle.Inside(canvas, tunic, () =>
        {
            using SKPath belt = Shapes.RoundRect(-24f, -16f, 24f, -8f, 2f);
            HouseStyle.Gradient(canvas, belt, Materials.Leather.Light, Materials.Leather.Dark);
            using SKPath patch = Shapes.RoundRect(4f, -38f, 13f, -28f, 2f);
            CharacterStyle.Fill(canvas, patch, Tunic.Deep.WithAlpha(150));
        });
        HouseStyle.Outline(canvas, tunic, CharacterStyle.Outline);
        using SKPath buckle = Shapes.RoundRect(-4f, -17f, 4f, -7f, 2f);
        // Stands 1 pixel above and below the belt and comes after the outline, so it lies on top
        // of both.
        CharacterStyle.Flat(canvas, buckle, ObjectMaterials.Gold, 2f);
    }

    private static void Arm(SKCanvas canvas)
    {
        using SKPath sleeve = Shapes.RoundRect(-7f, -5f, 7f, 20f, 7f);
        // The sleeve starts 5 pixels above the joint and its corner radius is half its width, so
        // the round end still covers the shoulder as the arm swings.
        CharacterStyle.Part(canvas, sleeve, Tunic);
        using SKPath hand = Shapes.Circle(0f, 24f, 7.5f);
        CharacterStyle.Flat(canvas, hand, CharacterStyle.Skin, CharacterStyle.Detail + 1f);
    }

    private static void Leg(SKCanvas canvas)
    {
        using SKPath leg = Shapes.RoundRect(-7f, -3f, 7f, 16f, 5f);
        CharacterStyle.Flat(canvas, leg, Trousers, CharacterStyle.Detail + 1f);
        using SKPath shoe = Shapes.Oval(new SKRect(-8f, 11f, 13f, 24f));
        // The shoe reaches 13 pixels forward but only 8 back, so the foot points right. It
        // overlaps the leg by 5 pixels, leaving no gap at the ankle.
        CharacterStyle.Flat(canvas, shoe, Shoes, CharacterStyle.Detail + 1f);
    }
}
