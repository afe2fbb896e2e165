/*
 * Paints the body parts of the enemies and registers them as sprites, with one public method for
 * each body plan. Such a method takes a CreatureLook, works out its shapes mostly as fractions of
 * the look's Width and Height, and gives CharacterStyle.AddPart a sprite name, a box and a
 * painting callback. Face and Eye are shared by the plans that show a face of that kind; the
 * spider paints its own eyes. No state is kept beyond the fixed colours, so a callback depends on
 * the look it captured. CreatureRigs hangs the same sprites on bones, so the point (0, 0) of a
 * part must stay on its joint. Inside a callback the painting order is the depth: later shapes
 * cover earlier ones.
 */
using SkiaSharp;

namespace EmberIsles.Game.Art;

/// <summary>
/// The enemies' body parts, drawn facing left around their joints in pixels (y down) with the house outline, for
/// five body plans: the biped (a round body that is mostly face, mitten hands, stubby feet and what it holds),
/// the four-legged charger, the spider, the flyer and the ball on two feet. A look's colours and features tell the kinds apart.
/// </summary>
internal static class CreaturePainters
{
    private static readonly SKColor EyeWhite = Tone.Hex(0xFFFBF0);
    /// <summary>
    /// Doubles as the dark ink of the faces: the outlines of eyes and mouth, the brows, the
    /// charger's nostrils and the nose of a spiked ball use it too, so a change here reaches well
    /// beyond the pupils.
    /// </summary>
    private static readonly SKColor Pupil = Tone.Hex(0x2B1B12);
    private static readonly SKColor MouthDark = Tone.Hex(0x5A1A1A);
    private static readonly SKColor Tooth = Tone.Hex(0xFFF8E8);
    /// <summary>
    /// Borrowed from the leather swatch, so retuning Materials.Leather also recolours the club and
    /// the spear's shaft.
    /// </summary>
    private static readonly Swatch Wood = Materials.Leather;
    private static readonly Swatch Metal = Materials.Steel;

    // ---- biped ----------------------------------------------------------------------------------------------

    public static void Walker(PainterRegistry registry, CreatureLook look)
    {
        // The body's origin is the middle of its underside, with the oval reaching up to -h. The
        // box is larger than the oval because features stick out of it: the back fin reaches 1.22h
        // and the ear and tail 0.74w, inside the 1.3h and 0.75w allowed here. A feature that
        // reaches further needs a larger box.
        float w = look.Width, h = look.Height;
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Body), new SKRect(-w * 0.75f, -h * 1.3f, w * 0.75f, 4f), c => WalkerBody(c, look));
        float r = w * 0.12f;
        // The joint lies above the mitten, whose centre hangs 1.4 radii below it, so turning the
        // bone swings the hand like the end of a short arm. CreatureRigs.Walker repeats the 0.12
        // and the 1.4 to put the prop in the middle of the hand; change them together.
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Hand), new SKRect(-r, -r, r, r * 2.6f), c =>
        {
            using SKPath hand = Shapes.Circle(0f, r * 1.4f, r);
            CharacterStyle.Flat(c, hand, look.Skin);
        });
        // The oval runs 0.2w to the left of the joint but 0.1w to the right, which makes the toes
        // point the way the creature faces. One sprite serves both feet.
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Foot), new SKRect(-w * 0.2f, -4f, w * 0.1f, w * 0.14f), c =>
        {
            using SKPath foot = Shapes.Oval(new SKRect(-w * 0.2f, -2f, w * 0.1f, w * 0.13f));
            CharacterStyle.Flat(c, foot, look.Skin.Darker(0.25f));
        });
        // An empty-handed look gets no prop sprite. CreatureRigs.Walker tests the same condition
        // before it adds the prop slot, so the rig does not ask for a sprite that was not
        // registered here.
        if (look.Prop != CreatureProp.None)
            CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Prop), PropBox(look), c => Prop(c, look));
    }

    /// <summary>
    /// Paints from back to front: horns, ear, tail and fin go first so that the body hides their
    /// roots, then come the body with its belly, the headgear, and the face on top. Features are
    /// tested one by one, so a look may combine several of them.
    /// </summary>
    private static void WalkerBody(SKCanvas canvas, CreatureLook look)
    {
        float w = look.Width, h = look.Height;
        var rect = new SKRect(-w / 2f, -h, w / 2f, 0f);
        if (look.Has(CreatureFeature.Horns))
            foreach (float x in new[] { -w * 0.28f, w * 0.18f })
            {
                using SKPath horn = Shapes.RoundedPolygon(3f, x - w * 0.09f, -h * 0.86f, x + w * 0.09f, -h * 0.9f, x - w * 0.04f, -h * 1.18f);
                CharacterStyle.Flat(canvas, horn, look.Accent);
            }
        if (look.Has(CreatureFeature.Ears))
        {
            using SKPath ear = Shapes.RoundedPolygon(4f, w * 0.36f, -h * 0.72f, w * 0.42f, -h * 0.5f, w * 0.74f, -h * 0.86f);
            CharacterStyle.Part(canvas, ear, look.Skin);
        }
        if (look.Has(CreatureFeature.Fins))
        {
            using SKPath tail = Shapes.RoundedPolygon(5f, w * 0.4f, -h * 0.45f, w * 0.72f, -h * 0.78f, w * 0.74f, -h * 0.12f);
            CharacterStyle.Part(canvas, tail, look.Accent);
            using SKPath fin = Shapes.RoundedPolygon(5f, -w * 0.2f, -h * 0.92f, w * 0.22f, -h * 0.96f, w * 0.1f, -h * 1.22f);
            CharacterStyle.Part(canvas, fin, look.Accent);
        }
        using SKPath body = Shapes.Oval(rect);
        CharacterStyle.Part(canvas, body, look.Skin);
        // The belly oval runs 0.08h below the body's underside, and Inside keeps it within the
        // body's edge. It sits left of the middle, from -0.36w to 0.22w, because the creature
        // faces left.
        CharacterStyle.Inside(canvas, body, () =>
        {
            using SKPath belly = Shapes.Oval(new SKRect(-w * 0.36f, -h * 0.5f, w * 0.22f, h * 0.08f));
            HouseStyle.Gradient(canvas, belly, look.Belly.Light, look.Belly.Dark);
            // Three scale marks at x = 0.05w, 0.19w and 0.33w, on the flank behind the belly's
            // middle. They are painted inside the same callback, after the belly, so they lie over
            // it and stay within the body.
            if (look.Has(CreatureFeature.Fins))
                for (int i = 0; i < 3; i++)
                {
                    using SKPath scale = Shapes.Arc(w * (0.05f + 0.14f * i), -h * 0.55f, w * 0.1f, 60f, 120f);
                    CharacterStyle.Line(canvas, scale, look.Skin.Deep, 3f);
                }
        });
        // Drawn once more after the inside has been painted, since the belly's colour reaches the
        // edge and would otherwise cover the inner part of the line.
        HouseStyle.Outline(canvas, body, CharacterStyle.Outline);
        // The cap is the upper slice of an oval slightly wider than the body: the rectangle cuts
        // it off at -0.7h, leaving a dome from there up to -1.06h. With 0.56w against the body's
        // 0.5w on either side, the rim overhangs by 0.06w.
        if (look.Has(CreatureFeature.Helmet))
        {
            using SKPath cap = Shapes.Intersect(Shapes.Oval(new SKRect(-w * 0.56f, -h * 1.06f, w * 0.56f, -h * 0.3f)), Shapes.RoundRect(-w, -h * 1.2f, w, -h * 0.7f, 0f));
            CharacterStyle.Part(canvas, cap, look.Accent);
            using SKPath spike = Shapes.RoundedPolygon(2f, -w * 0.05f, -h * 1.02f, w * 0.07f, -h * 1.02f, w * 0.0f, -h * 1.2f);
            CharacterStyle.Flat(canvas, spike, look.Accent);
        }
        // The outline goes up over the crown and down the back to -0.1h, then returns along an
        // inner edge, which leaves the front of the body open for the face.
        if (look.Has(CreatureFeature.Hood))
        {
            using SKPath hood = Shapes.RoundedPolygon(8f, -w * 0.5f, -h * 0.62f, -w * 0.3f, -h * 1.02f, w * 0.1f, -h * 1.12f, w * 0.56f, -h * 0.7f, w * 0.5f, -h * 0.1f, w * 0.3f, -h * 0.5f, -w * 0.1f, -h * 0.82f);
            CharacterStyle.Part(canvas, hood, look.Accent);
        }
        // Comes last so that neither helmet nor hood can cover the eyes. The centre at -0.18w
        // turns the face towards the left.
        Face(canvas, -w * 0.18f, -h * 0.6f, w, look, angry: true);
    }

    /// <summary>Each thing held fits its own box, so a long thin spear is not lost in a square.</summary>
    private static SKRect PropBox(CreatureLook look)
    {
        // Widths alone set these boxes, as they do the shapes in Prop. The last arm is the
        // blowpipe's but also catches whatever is not named above, so a new kind of prop needs its
        // own arm here as well as a case in Prop. The spear shows how tight the fit is: its point
        // is at -1.05w and its box ends at -1.06w.
        float w = look.Width;
        return look.Prop switch
        {
            CreatureProp.Club => new SKRect(-w * 0.72f, -w * 0.82f, w * 0.1f, w * 0.12f),
            CreatureProp.Spear => new SKRect(-w * 1.06f, -w * 0.11f, w * 0.36f, w * 0.11f),
            _ => new SKRect(-w * 0.83f, -w * 0.11f, w * 0.21f, w * 0.11f),
        };
    }

    /// <summary>
    /// Paints the held thing with the grip at (0, 0) and the business end to the left, because the
    /// rig puts this origin in the middle of the front hand. A prop without a case leaves the
    /// canvas untouched.
    /// </summary>
    private static void Prop(SKCanvas canvas, CreatureLook look)
    {
        float w = look.Width;
        switch (look.Prop)
        {
            case CreatureProp.Club:
            {
                using SKPath club = Shapes.RoundedPolygon(10f, -w * 0.06f, w * 0.08f, w * 0.06f, -w * 0.02f, -w * 0.42f, -w * 0.78f, -w * 0.66f, -w * 0.6f);
                CharacterStyle.Part(canvas, club, Wood);
                foreach ((float x, float y) in new[] { (-w * 0.5f, -w * 0.72f), (-w * 0.6f, -w * 0.56f) })
                {
                    using SKPath stud = Shapes.Circle(x, y, w * 0.04f);
                    CharacterStyle.Flat(canvas, stud, Metal, 2f);
                }
                break;
            }
            // The shaft runs from -0.8w to 0.35w, so the hand holds it about a third of the way
            // from the butt. The head's base, at -0.78w, overlaps the shaft's end by 0.02w and is
            // painted later, which hides the joint.
            case CreatureProp.Spear:
            {
                using SKPath shaft = Shapes.RoundRect(-w * 0.8f, -w * 0.04f, w * 0.35f, w * 0.04f, w * 0.03f);
                CharacterStyle.Flat(canvas, shaft, Wood, 4f);
                using SKPath tip = Shapes.RoundedPolygon(2f, -w * 0.78f, -w * 0.1f, -w * 1.05f, 0f, -w * 0.78f, w * 0.1f);
                CharacterStyle.Flat(canvas, tip, Metal, 4f);
                break;
            }
            // The muzzle piece is wider than the pipe and overlaps its left end, from -0.82w to
            // -0.66w against the pipe's end at -0.75w, so no gap can show between them.
            case CreatureProp.Blowpipe:
            {
                using SKPath pipe = Shapes.RoundRect(-w * 0.75f, -w * 0.07f, w * 0.2f, w * 0.07f, w * 0.05f);
                CharacterStyle.Part(canvas, pipe, look.Accent);
                using SKPath mouth = Shapes.RoundRect(-w * 0.82f, -w * 0.1f, -w * 0.66f, w * 0.1f, w * 0.04f);
                CharacterStyle.Flat(canvas, mouth, look.Accent.Darker(0.3f), 4f);
                break;
            }
        }
    }

    // ---- the charger on four legs ---------------------------------------------------------------------------

    public static void Quad(PainterRegistry registry, CreatureLook look)
    {
        // The body's origin lies inside the oval, which reaches 0.55h above it and 0.25h below.
        // CreatureRigs.Quad places the bone at a matching height over the ground and hangs head
        // and legs from it, so moving the oval here shifts it against them.
        float w = look.Width, h = look.Height;
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Body), new SKRect(-w * 0.55f, -h * 0.75f, w * 0.62f, h * 0.3f), c =>
        {
            using SKPath body = Shapes.Oval(new SKRect(-w / 2f, -h * 0.55f, w / 2f, h * 0.25f));
            using SKPath tail = Shapes.Arc(w * 0.5f, -h * 0.2f, h * 0.14f, 180f, 250f);
            // The tail is painted before the body, so the part of the curl that falls inside the
            // oval disappears behind it.
            CharacterStyle.Line(c, tail, look.Skin.Deep, 8f);
            CharacterStyle.Part(c, body, look.Skin);
            CharacterStyle.Inside(c, body, () =>
            {
                using SKPath belly = Shapes.Oval(new SKRect(-w * 0.4f, h * 0.0f, w * 0.35f, h * 0.5f));
                HouseStyle.Gradient(c, belly, look.Belly.Light, look.Belly.Dark);
            });
            HouseStyle.Outline(c, body, CharacterStyle.Outline);
            // The bristly ridge along the back.
            for (int i = 0; i < 6; i++)
            {
                // Six tufts from -0.3w to 0.25w, 0.11w apart. Their bases at -0.5h lie below the
                // top of the back at -0.55h, and they are painted after the body, so they stand on
                // its front instead of peeping out from behind it.
                float x = -w * 0.3f + i * w * 0.11f;
                using SKPath bristle = Shapes.RoundedPolygon(2f, x - w * 0.05f, -h * 0.5f, x + w * 0.05f, -h * 0.5f, x + w * 0.02f, -h * 0.72f);
                CharacterStyle.Flat(c, bristle, look.Accent, 4f);
            }
        });
        // The head has its own unit, 0.42 of the body's width, and its shapes are measured in it.
        // The origin is the neck, near the right edge, so that turning the bone nods the whole
        // head; the snout lies 1.15 units to the left, within the box's 1.2.
        float hw = w * 0.42f;
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Head), new SKRect(-hw * 1.2f, -hw * 0.8f, hw * 0.3f, hw * 0.6f), c =>
        {
            using SKPath head = Shapes.RoundedPolygon(hw * 0.25f, hw * 0.2f, -hw * 0.6f, hw * 0.2f, hw * 0.45f, -hw * 0.9f, hw * 0.4f, -hw * 1.05f, -hw * 0.15f, -hw * 0.5f, -hw * 0.55f);
            CharacterStyle.Part(c, head, look.Skin);
            using SKPath ear = Shapes.RoundedPolygon(4f, -hw * 0.15f, -hw * 0.5f, hw * 0.15f, -hw * 0.55f, hw * 0.05f, -hw * 0.85f);
            CharacterStyle.Flat(c, ear, look.Skin.Darker(0.2f));
            using SKPath snout = Shapes.Oval(new SKRect(-hw * 1.15f, -hw * 0.05f, -hw * 0.75f, hw * 0.42f));
            CharacterStyle.Flat(c, snout, look.Belly);
            foreach (float y in new[] { hw * 0.1f, hw * 0.26f })
            {
                using SKPath nostril = Shapes.Circle(-hw * 1.02f, y, hw * 0.04f);
                CharacterStyle.Fill(c, nostril, Pupil);
            }
            if (look.Has(CreatureFeature.Tusks))
            {
                using SKPath tusk = Shapes.RoundedPolygon(2f, -hw * 0.75f, hw * 0.3f, -hw * 0.62f, hw * 0.35f, -hw * 0.9f, -hw * 0.08f);
                CharacterStyle.Flat(c, tusk, look.Accent, 4f);
            }
            // The head is seen from the side, so it has a single eye and calls Eye directly
            // instead of Face, which would add a second eye and a mouth.
            Eye(c, -hw * 0.5f, -hw * 0.2f, hw * 0.12f, angry: true);
        });
        // Here lw is half the leg's thickness and lh its length below the joint. The hoof is
        // painted over the lower end and reaches 0.7lw past it, so the full reach is lh + 0.7lw;
        // the rig's standing height has to suit that.
        float lw = w * 0.09f, lh = h * 0.42f;
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Leg), new SKRect(-lw * 1.4f, -4f, lw * 1.2f, lh + lw), c =>
        {
            using SKPath leg = Shapes.RoundRect(-lw, -2f, lw, lh, lw * 0.6f);
            CharacterStyle.Flat(c, leg, look.Skin.Darker(0.15f));
            using SKPath hoof = Shapes.RoundRect(-lw * 1.3f, lh - lw * 0.5f, lw * 1.1f, lh + lw * 0.7f, lw * 0.3f);
            CharacterStyle.Flat(c, hoof, Materials.DarkLeather, 4f);
        });
    }

    // ---- the spider -----------------------------------------------------------------------------------------

    public static void Spider(PainterRegistry registry, CreatureLook look)
    {
        // The origin is near the waist, where the two ovals overlap between -0.05w and 0.05w. The
        // abdomen is finished first, with its mark and renewed outline, so that the head then lies
        // in front of it.
        float w = look.Width, h = look.Height;
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Body), new SKRect(-w * 0.55f, -h * 0.65f, w * 0.6f, h * 0.45f), c =>
        {
            using SKPath abdomen = Shapes.Oval(new SKRect(-w * 0.05f, -h * 0.6f, w * 0.58f, h * 0.3f));
            CharacterStyle.Part(c, abdomen, look.Skin);
            CharacterStyle.Inside(c, abdomen, () =>
            {
                using SKPath mark = Shapes.Star(w * 0.28f, -h * 0.18f, w * 0.12f, w * 0.05f, 4, 2f, 45f);
                CharacterStyle.Fill(c, mark, look.Accent.Light);
            });
            HouseStyle.Outline(c, abdomen, CharacterStyle.Outline);
            using SKPath head = Shapes.Oval(new SKRect(-w * 0.5f, -h * 0.35f, w * 0.05f, h * 0.35f));
            CharacterStyle.Part(c, head, look.Skin);
            // Two large eyes low down and two small ones above them, given as centre and radius.
            // The glint is moved up and left by 0.3 of the radius, so it keeps its place whatever
            // the eye's size.
            foreach ((float x, float y, float r) in new[] { (-w * 0.32f, -h * 0.08f, w * 0.075f), (-w * 0.14f, -h * 0.1f, w * 0.075f), (-w * 0.24f, -h * 0.24f, w * 0.045f), (-w * 0.06f, -h * 0.24f, w * 0.04f) })
            {
                using SKPath eye = Shapes.Circle(x, y, r);
                CharacterStyle.Fill(c, eye, look.Accent.Light);
                CharacterStyle.Glint(c, x - r * 0.3f, y - r * 0.3f, r * 0.35f);
            }
            // The fangs hang from 0.2h to 0.36h, starting on the lower part of the head, whose
            // edge is at 0.35h. They are painted after the head so that their roots show.
            if (look.Has(CreatureFeature.Fangs))
                foreach (float x in new[] { -w * 0.3f, -w * 0.14f })
                {
                    using SKPath fang = Shapes.RoundedPolygon(2f, x - w * 0.04f, h * 0.2f, x + w * 0.04f, h * 0.2f, x, h * 0.36f);
                    CharacterStyle.Flat(c, fang, Materials.White, 3f);
                }
        });
        // Both leg lengths come from the height, but the thickness comes from the width. The knee
        // is at (-0.275h, -0.35h) and the tip at (-0.4h, 0.275h), which is why CreatureRigs.Spider
        // carries the body 0.3h above the ground. The one sprite is used for the eight legs,
        // mirrored for the far side.
        float lw = w * 0.06f, l1 = h * 0.5f, l2 = h * 0.55f;
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Leg), new SKRect(-l1 * 0.9f, -l1 * 0.8f, lw * 2f, l2 * 0.6f), c =>
        {
            // Up and out to the knee, then down to the tip: the bent leg of a spider, seen from the side.
            using SKPath line = Shapes.Polyline(0f, 0f, -l1 * 0.55f, -l1 * 0.7f, -l1 * 0.8f, l2 * 0.5f);
            using SKPath leg = Shapes.Stroke(line, lw * 2f);
            // A shade lighter than the body, so the legs of a dark spider read against it.
            var legs = new Swatch(Tone.Lighten(look.Skin.Light, 0.25f), Tone.Lighten(look.Skin.Dark, 0.2f), look.Skin.Deep);
            CharacterStyle.Flat(c, leg, legs, 4f);
        });
    }

    // ---- the flyer ------------------------------------------------------------------------------------------

    public static void Flyer(PainterRegistry registry, CreatureLook look)
    {
        // The body is centred on its origin, unlike the biped's, as a flyer has no feet to stand
        // on. Ears go first and start inside the oval, so the body covers their lower edge.
        float w = look.Width, h = look.Height;
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Body), new SKRect(-w * 0.7f, -h * 0.8f, w * 0.6f, h * 0.7f), c =>
        {
            if (look.Has(CreatureFeature.Ears))
                foreach (float x in new[] { -w * 0.25f, w * 0.15f })
                {
                    using SKPath ear = Shapes.RoundedPolygon(3f, x - w * 0.13f, -h * 0.3f, x + w * 0.13f, -h * 0.3f, x, -h * 0.78f);
                    CharacterStyle.Part(c, ear, look.Skin);
                }
            using SKPath body = Shapes.Oval(new SKRect(-w / 2f, -h / 2f, w / 2f, h / 2f));
            CharacterStyle.Part(c, body, look.Skin);
            CharacterStyle.Inside(c, body, () =>
            {
                using SKPath belly = Shapes.Oval(new SKRect(-w * 0.35f, 0f, w * 0.3f, h * 0.7f));
                HouseStyle.Gradient(c, belly, look.Belly.Light, look.Belly.Dark);
            });
            HouseStyle.Outline(c, body, CharacterStyle.Outline);
            // The beak also brings a crest, in a colour shared through EnemyLooks rather than
            // taken from the look. Face comes afterwards and is drawn for 0.9 of the width.
            if (look.Has(CreatureFeature.Beak))
            {
                using SKPath beak = Shapes.RoundedPolygon(3f, -w * 0.42f, -h * 0.12f, -w * 0.42f, h * 0.12f, -w * 0.72f, h * 0.02f);
                CharacterStyle.Flat(c, beak, EnemyLooks.BeakColour);
                using SKPath crest = Shapes.RoundedPolygon(3f, -w * 0.05f, -h * 0.45f, w * 0.15f, -h * 0.42f, w * 0.2f, -h * 0.75f);
                CharacterStyle.Flat(c, crest, EnemyLooks.BeakColour);
            }
            Face(c, -w * 0.12f, -h * 0.08f, w * 0.9f, look, angry: true);
        });
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Wing), new SKRect(-w * 0.2f, -w * 0.9f, w * 1.1f, w * 0.3f), c =>
        {
            // The beak also picks the wing: a plain five-point shape with a beak, a scalloped one
            // without. Both start at the shoulder (0, 0) and stretch right and upwards, which is
            // the pose that WingTilt in CreatureRigs corrects. The using below disposes whichever
            // path was made.
            SKPath wing = look.Has(CreatureFeature.Beak)
                ? Shapes.RoundedPolygon(8f, 0f, 0f, w * 0.2f, -w * 0.55f, w * 0.7f, -w * 0.8f, w * 1f, -w * 0.55f, w * 0.6f, -w * 0.2f)
                : Shapes.RoundedPolygon(3f, 0f, 0f, w * 0.3f, -w * 0.45f, w * 0.8f, -w * 0.6f, w * 1.15f, -w * 0.3f, w * 0.9f, -w * 0.1f, w * 0.7f, w * 0.05f, w * 0.45f, -w * 0.05f, w * 0.25f, w * 0.12f);
            using (wing)
            {
                CharacterStyle.Part(c, wing, look.Accent);
                // The struts of the scalloped wing end on three of its corners, so these
                // coordinates repeat numbers from the polygon above and must move along with it.
                if (!look.Has(CreatureFeature.Beak))
                    foreach ((float x, float y) in new[] { (w * 0.8f, -w * 0.6f), (w * 0.9f, -w * 0.1f), (w * 0.45f, -w * 0.05f) })
                    {
                        using SKPath bone = Shapes.Line(w * 0.1f, -w * 0.05f, x, y);
                        CharacterStyle.Line(c, bone, look.Accent.Deep, 3f);
                    }
            }
        });
    }

    // ---- the ball on two feet -------------------------------------------------------------------------------

    public static void Ball(PainterRegistry registry, CreatureLook look)
    {
        float w = look.Width, h = look.Height;
        // Drawn around its middle, so a ball can roll about it.
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Body), new SKRect(-w * 0.8f, -h * 0.95f, w * 0.8f, h * 0.5f + 6f), c =>
        {
            // BallBody paints upwards from the ground line, from -h to 0. Shifting it down by h /
            // 2 makes that -h / 2 to h / 2, with the middle on the origin. Save and Restore keep
            // the shift from reaching whatever is painted on this canvas next.
            c.Save();
            c.Translate(0f, h / 2f);
            BallBody(c, look);
            c.Restore();
        });
        CharacterStyle.AddPart(registry, look.Sprite(EnemySprites.Foot), new SKRect(-w * 0.22f, -4f, w * 0.1f, w * 0.15f), c =>
        {
            using SKPath foot = Shapes.Oval(new SKRect(-w * 0.22f, -2f, w * 0.1f, w * 0.14f));
            CharacterStyle.Flat(c, foot, look.Accent);
        });
    }

    /// <summary>
    /// Uses the same frame as WalkerBody, with y = 0 at the underside; Ball does the centring.
    /// Quills go behind the body, while fuse, bumps and face go in front.
    /// </summary>
    private static void BallBody(SKCanvas canvas, CreatureLook look)
    {
        float w = look.Width, h = look.Height;
        if (look.Has(CreatureFeature.Spikes))
        {
            // Quills fanned over the back, from the brow round to the rump.
            for (int i = 0; i < 11; i++)
            {
                // Angles run from 1.05π to 1.95π in steps of 0.09π. With y pointing down their
                // sines are negative, so the fan passes over the top, from low on the left to low
                // on the right.
                float a = MathF.PI * (1.05f + 0.09f * i);
                float cx = MathF.Cos(a), cy = MathF.Sin(a);
                // The root lies on an ellipse of 0.42w by 0.42h, inside the body, which later
                // hides it. Nine pixels to either side, at right angles to the spoke, give a base
                // 18 pixels wide at any body size. For i = 5 the spoke points straight up: root at
                // (0.05w, -0.92h), tip at (0.05w, -1.28h).
                float bx = cx * w * 0.42f + w * 0.05f, by = -h * 0.5f + cy * h * 0.42f;
                using SKPath quill = Shapes.RoundedPolygon(2f, bx - cy * 9f, by + cx * 9f, bx + cy * 9f, by - cx * 9f, bx + cx * w * 0.3f, by + cy * h * 0.36f);
                CharacterStyle.Flat(canvas, quill, look.Accent, 4f);
            }
        }
        using SKPath body = Shapes.Oval(new SKRect(-w / 2f, -h, w / 2f, 0f));
        CharacterStyle.Part(canvas, body, look.Skin);
        CharacterStyle.Inside(canvas, body, () =>
        {
            using SKPath belly = Shapes.Oval(new SKRect(-w * 0.55f, -h * 0.55f, w * 0.05f, h * 0.05f));
            HouseStyle.Gradient(canvas, belly, look.Belly.Light, look.Belly.Dark);
            // Four bright zigzags, 0.15w apart, running down from near the top. The last begins at
            // 0.35w, where the oval is only about 0.22w wide to either side, so Inside trims its
            // start.
            if (look.Has(CreatureFeature.Drips))
                for (int i = 0; i < 4; i++)
                {
                    using SKPath crack = Shapes.Polyline(w * (-0.1f + 0.15f * i), -h * 0.95f, w * (-0.05f + 0.15f * i), -h * 0.7f, w * (-0.12f + 0.15f * i), -h * 0.55f);
                    CharacterStyle.Line(canvas, crack, Tone.Hex(0xFFE066), 5f);
                }
        });
        HouseStyle.Outline(canvas, body, CharacterStyle.Outline);
        // Cap, fuse and spark are stacked from the body upwards: the cap straddles the top edge at
        // -h, the fuse starts on the cap's upper side, and the star sits just beyond the fuse's
        // end. Moving one means moving the others.
        if (look.Has(CreatureFeature.Fuse))
        {
            using SKPath cap = Shapes.RoundRect(w * 0.0f, -h * 1.1f, w * 0.22f, -h * 0.92f, 4f);
            CharacterStyle.Flat(canvas, cap, Materials.DarkSteel, 4f);
            using SKPath fuse = Shapes.Polyline(w * 0.11f, -h * 1.1f, w * 0.2f, -h * 1.25f, w * 0.32f, -h * 1.28f);
            CharacterStyle.Line(canvas, fuse, Tone.Hex(0x6E4A34), 6f);
            using SKPath spark = Shapes.Star(w * 0.34f, -h * 1.3f, w * 0.11f, w * 0.05f, 6, 2f);
            CharacterStyle.Fill(canvas, spark, Tone.Hex(0xFFD23F));
            CharacterStyle.Glint(canvas, w * 0.34f, -h * 1.3f, w * 0.035f, 255);
        }
        // On a ball this feature gives two round bumps in the skin's own colour, painted over the
        // body, not the pointed accent-coloured horns of the biped.
        if (look.Has(CreatureFeature.Horns))
            foreach (float x in new[] { -w * 0.3f, w * 0.1f })
            {
                using SKPath bump = Shapes.Circle(x, -h * 0.92f, w * 0.12f);
                CharacterStyle.Part(canvas, bump, look.Skin);
            }
        // A ball with spikes is the one case that gets a calm face: no brows, and a tooth only if
        // the look has fangs or tusks.
        Face(canvas, -w * 0.2f, -h * 0.56f, w, look, angry: !look.Has(CreatureFeature.Spikes));
        if (look.Has(CreatureFeature.Spikes))
        {
            using SKPath nose = Shapes.Circle(-w * 0.5f, -h * 0.45f, w * 0.06f);
            CharacterStyle.Fill(canvas, nose, Pupil);
        }
    }

    // ---- faces ----------------------------------------------------------------------------------------------

    /// <summary>Two eyes and a mouth around (<paramref name="x"/>, <paramref name="y"/>), sized to a body <paramref name="w"/> wide.</summary>
    private static void Face(SKCanvas canvas, float x, float y, float w, CreatureLook look, bool angry)
    {
        // Everything is measured from the width passed in, not from the look, so a caller can
        // shrink the whole face by passing less, as Flyer does. The right eye is a tenth smaller
        // than the left.
        float r = w * 0.1f;
        Eye(canvas, x - w * 0.13f, y, r, angry);
        Eye(canvas, x + w * 0.12f, y, r * 0.9f, angry);
        // The mouth is a curve closed by a straight upper edge. A quadratic curve goes about half
        // way to its control point, so the 0.13w asked for gives a mouth roughly 0.06w deep.
        float my = y + w * 0.24f;
        using SKPath mouth = CharacterStyle.Path(b =>
        {
            b.MoveTo(x - w * 0.2f, my);
            b.QuadTo(x - w * 0.02f, my + w * 0.13f, x + w * 0.14f, my - w * 0.02f);
            b.Close();
        });
        CharacterStyle.Fill(canvas, mouth, MouthDark);
        // An angry face shows the tooth whatever its features, so fangs and tusks make a
        // difference here just for calm faces. The tip, 0.09w down, pokes out below the lower lip.
        if (look.Has(CreatureFeature.Fangs) || look.Has(CreatureFeature.Tusks) || angry)
        {
            using SKPath tooth = Shapes.RoundedPolygon(1f, x - w * 0.12f, my + w * 0.015f, x - w * 0.05f, my + w * 0.03f, x - w * 0.09f, my + w * 0.09f);
            CharacterStyle.Fill(canvas, tooth, Tooth);
        }
        // Outlined after the tooth, so the lip's line runs across it.
        HouseStyle.Outline(canvas, mouth, 3f, Pupil);
    }

    /// <summary>
    /// An upright oval with the pupil moved left, in the direction of view. The pupil's far edge is
    /// at 0.3r + 0.5r = 0.8r, so it stays within the white. The glint comes after the pupil because
    /// it lies on top of it.
    /// </summary>
    private static void Eye(SKCanvas canvas, float x, float y, float r, bool angry)
    {
        using SKPath white = Shapes.Oval(new SKRect(x - r, y - r * 1.15f, x + r, y + r * 1.15f));
        CharacterStyle.Fill(canvas, white, EyeWhite);
        HouseStyle.Outline(canvas, white, 3f, Pupil);
        using SKPath pupil = Shapes.Circle(x - r * 0.3f, y + r * 0.1f, r * 0.5f);
        CharacterStyle.Fill(canvas, pupil, Pupil);
        CharacterStyle.Glint(canvas, x - r * 0.45f, y - r * 0.15f, r * 0.18f, 255);
        // The brow is the whole difference that anger makes to an eye. Its thickness follows the
        // radius, so small eyes do not get heavy brows.
        if (!angry) return;
        using SKPath brow = Shapes.Line(x - r * 1.1f, y - r * 1.5f, x + r * 1.1f, y - r * 0.9f);
        CharacterStyle.Line(canvas, brow, Pupil, r * 0.45f);
    }
}
