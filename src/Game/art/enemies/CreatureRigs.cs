/*
 * Builds a skeleton with its animations for each enemy body plan and returns it as JSON. A method
 * turns the look's pixel sizes into world units, adds bones, then slots from back to front,
 * attaches the sprites that CreaturePainters registers under the same names, and writes the clips,
 * sharing Breathe and Flinch. Here y points up, while the painters' y points down, and forward is
 * negative x. Each call has its own RigBuilder, so nothing is shared between rigs. Joint positions
 * repeat proportions from the painters, so the two must be changed together.
 */
using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The enemies' skeletons for the five body plans of <see cref="CreaturePainters"/>, facing left, the origin in
/// the middle of the body so distances and effects are taken from there. Sizes follow the look, in world units.
/// </summary>
internal static class CreatureRigs
{
    /// <summary>
    /// Divides the pixel sizes of a look into world units, so that bones and sprites keep the same
    /// scale.
    /// </summary>
    private const float Pixels = CharacterStyle.PixelsPerUnit;
    /// <summary>
    /// Tints the limbs on the far side, which use the same sprites as the near ones and would
    /// otherwise be hard to tell from them.
    /// </summary>
    private const string FarTint = "c9c2d6";
    /// <summary>Wings are drawn reaching up and back; at rest they are tipped back towards level, so a flap sweeps round the shoulder.</summary>
    private const float WingTilt = -30f;

    /// <summary>Height of a biped's or ball's body from its feet to its top, in units; its origin sits half way.</summary>
    public static float WalkerHeight(CreatureLook look) => FootHeight(look) + look.Height / Pixels;
    /// <summary>
    /// The body is carried 0.56h above the ground and its bristles rise 0.72h above that, 1.28h in
    /// all, so this height ends just below their tips.
    /// </summary>
    public static float QuadHeight(CreatureLook look) => look.Height * 1.26f / Pixels;
    /// <summary>
    /// The sum of the 0.3h at which the body is carried and the 0.6h that the abdomen rises above
    /// its origin.
    /// </summary>
    public static float SpiderHeight(CreatureLook look) => look.Height * 0.9f / Pixels;

    /// <summary>
    /// The gap between the ground and the underside of a biped's or ball's body. Ball also lowers
    /// its body by this amount when the feet are hidden, so it touches the ground.
    /// </summary>
    private static float FootHeight(CreatureLook look) => look.Width * 0.1f / Pixels;

    /// <param name="fireEvent">The event its firing animation carries, or null for a melee biped (which then carries "atk" in its attack).</param>
    public static string Walker(CreatureLook look, string? fireEvent = null)
    {
        float w = look.Width / Pixels, h = look.Height / Pixels, feet = FootHeight(look);
        float handDrop = look.Width * 0.12f * 1.4f / Pixels;
        var rig = new RigBuilder();
        // The root goes down by half the height, which leaves the skeleton's origin in the middle.
        // At 128 pixels a unit, a look of 128 by 128 has feet of 0.1 and a height of 1.1, so its
        // root is at -0.55. The feet hang from the root and not from the hips, so they stay down
        // while the body bobs. The prop hangs from the front hand, lowered to the mitten's centre,
        // and so follows its swing.
        rig.Bone("root", null, 0f, -WalkerHeight(look) / 2f)
            .Bone("hips", "root", 0f, feet)
            .Bone("body", "hips", 0f, 0f)
            .Bone("hand_back", "body", w * 0.3f, h * 0.5f)
            .Bone("hand_front", "body", -w * 0.32f, h * 0.45f)
            .Bone("prop", "hand_front", 0f, -handDrop)
            .Bone("foot_back", "root", w * 0.16f, 0f)
            .Bone("foot_front", "root", -w * 0.18f, 0f);
        rig.Slot("hand_back", "hand_back", EnemySprites.Hand, FarTint)
            .Slot("foot_back", "foot_back", EnemySprites.Foot, FarTint)
            .Slot("body", "body", EnemySprites.Body)
            .Slot("foot_front", "foot_front", EnemySprites.Foot);
        // Placed between the body and the front hand, so the mitten closes over the handle.
        if (look.Prop != CreatureProp.None) rig.Slot("prop", "prop", EnemySprites.Prop);
        rig.Slot("hand_front", "hand_front", EnemySprites.Hand);
        Attach(rig, look, ("hand_back", EnemySprites.Hand), ("hand_front", EnemySprites.Hand), ("foot_back", EnemySprites.Foot),
            ("foot_front", EnemySprites.Foot), ("body", EnemySprites.Body));
        if (look.Prop != CreatureProp.None) Attach(rig, look, ("prop", EnemySprites.Prop));

        Breathe(rig.Animation(EnemyAnimations.Idle, 1f), "body", 1f);
        const float m = 0.6f, half = m / 2f;
        float stride = w * 0.14f, lift = h * 0.12f;
        // Over the first half the front foot swings forward, lifted half way, while the back foot
        // slides back along the ground; then they change roles. The hips rise at each passing, at
        // 0.15 and 0.45. First and last keys are equal, so the loop has no jump.
        rig.Animation(EnemyAnimations.Move, m)
            .Translate("foot_front", At(0f, stride, 0f), At(half / 2f, 0f, lift), At(half, -stride, 0f), At(m, stride, 0f))
            .Translate("foot_back", At(0f, -stride, 0f), At(half, stride, 0f), At(half * 1.5f, 0f, lift), At(m, -stride, 0f))
            .Translate("hips", At(0f, 0f, 0f), At(half / 2f, 0f, lift * 0.5f), At(half, 0f, 0f), At(half * 1.5f, 0f, lift * 0.5f), At(m, 0f, 0f))
            .Rotate("hand_front", At(0f, -15f), At(half, 15f), At(m, -15f))
            .Rotate("hand_back", At(0f, 15f), At(half, -15f), At(m, 15f))
            .Rotate("body", At(0f, -4f), At(half, 4f), At(m, -4f));
        const float a = 0.6f;
        // Winds up until 0.22, then strikes within 0.1 while the hips lunge forward. The clip is
        // built for shooters too, but then carries no event; for the others the event falls on
        // 0.32, the end of the strike.
        RigAnimation attack = rig.Animation(EnemyAnimations.Attack, a)
            .Rotate("hand_front", At(0f, 0f), At(0.22f, -70f, RigCurve.Gather), At(0.32f, 80f, RigCurve.Snap), At(a, 0f))
            .Rotate("body", At(0f, 0f), At(0.22f, -10f), At(0.32f, 12f, RigCurve.Snap), At(a, 0f))
            .Translate("hips", At(0f, 0f, 0f), At(0.32f, -w * 0.12f, 0f, RigCurve.Snap), At(a, 0f, 0f));
        if (fireEvent is null) attack.Event(EnemyAnimations.AtkEvent, 0.32f);
        if (fireEvent is not null)
        {
            const float s = 0.8f;
            rig.Animation(EnemyAnimations.Shoot, s)
                // The weapon held level at the mouth, a kick back as it fires.
                .Translate("hand_front", At(0f, 0f, h * 0.1f), At(0.35f, w * 0.06f, h * 0.1f, RigCurve.Gather), At(0.4f, -w * 0.06f, h * 0.1f, RigCurve.Snap), At(s, 0f, h * 0.1f))
                .Scale("body", At(0f, 1f, 1f), At(0.35f, 1.06f, 0.95f, RigCurve.Gather), At(0.42f, 0.95f, 1.06f, RigCurve.Snap), At(s, 1f, 1f))
                .Event(fireEvent, 0.4f);
        }
        // The 0.3 must match the last key inside Flinch, here and in the other plans.
        Flinch(rig.Animation(EnemyAnimations.Hit, 0.3f), "body");
        return rig.ToJson();
    }

    /// <param name="goreEvent">The moment the head goes down, in the idle pawing and in every stride of the run.</param>
    public static string Quad(CreatureLook look)
    {
        float w = look.Width / Pixels, h = look.Height / Pixels;
        // The leg joints sit 0.1h below the body's origin, so at 0.46h above the ground. That
        // roughly suits the painted leg of 0.42h with its hoof.
        float stand = h * 0.56f;
        var rig = new RigBuilder();
        // Near and far legs are set 0.06w apart, the front pair at -0.3w and -0.24w, so that the
        // far ones can be seen beside the near ones at rest.
        rig.Bone("root", null, 0f, -QuadHeight(look) / 2f)
            .Bone("body", "root", 0f, stand)
            .Bone("head", "body", -w * 0.45f, h * 0.05f)
            .Bone("leg_front_far", "body", -w * 0.24f, -h * 0.1f)
            .Bone("leg_back_far", "body", w * 0.3f, -h * 0.1f)
            .Bone("leg_front", "body", -w * 0.3f, -h * 0.1f)
            .Bone("leg_back", "body", w * 0.24f, -h * 0.1f);
        rig.Slot("leg_front_far", "leg_front_far", EnemySprites.Leg, FarTint)
            .Slot("leg_back_far", "leg_back_far", EnemySprites.Leg, FarTint)
            .Slot("body", "body", EnemySprites.Body)
            .Slot("leg_front", "leg_front", EnemySprites.Leg)
            .Slot("leg_back", "leg_back", EnemySprites.Leg)
            .Slot("head", "head", EnemySprites.Head);
        Attach(rig, look, ("leg_front_far", EnemySprites.Leg), ("leg_back_far", EnemySprites.Leg), ("leg_front", EnemySprites.Leg),
            ("leg_back", EnemySprites.Leg), ("body", EnemySprites.Body), ("head", EnemySprites.Head));

        const float i = 1.2f;
        // The near front leg paws the ground while the head makes its thrust. The event at 1 falls
        // inside the stretch from 0.9 to 1.05 in which the head is held still, so both must be
        // moved together.
        rig.Animation(EnemyAnimations.Idle, i)
            .Rotate("head", At(0f, 0f), At(0.5f, 4f), At(0.9f, -14f, RigCurve.Gather), At(1.05f, -14f), At(i, 0f))
            .Rotate("leg_front", At(0f, 0f), At(0.7f, 0f), At(0.85f, -30f), At(1f, 10f), At(i, 0f))
            .Scale("body", At(0f, 1f, 1f), At(0.6f, 1.02f, 0.98f), At(i, 1f, 1f))
            .Event(EnemyAnimations.GoreEvent, 1f);
        const float r = 0.36f, q = r / 4f;
        // A trot: the near front leg moves with the far back leg, and the other diagonal pair does
        // the opposite. The body rises twice a cycle, at q and 3q. The head keeps its -16 degrees
        // through two equal keys, and the event comes once in every 0.36 cycle.
        rig.Animation(EnemyAnimations.Run, r)
            .Rotate("leg_front", At(0f, 35f), At(2f * q, -35f), At(r, 35f))
            .Rotate("leg_back_far", At(0f, 35f), At(2f * q, -35f), At(r, 35f))
            .Rotate("leg_back", At(0f, -35f), At(2f * q, 35f), At(r, -35f))
            .Rotate("leg_front_far", At(0f, -35f), At(2f * q, 35f), At(r, -35f))
            .Translate("body", At(0f, 0f, 0f), At(q, 0f, h * 0.08f), At(2f * q, 0f, 0f), At(3f * q, 0f, h * 0.08f), At(r, 0f, 0f))
            .Rotate("head", At(0f, -16f), At(r, -16f))
            .Event(EnemyAnimations.GoreEvent, 0.05f);
        Flinch(rig.Animation(EnemyAnimations.Hit, 0.3f), "body");
        return rig.ToJson();
    }

    /// <param name="biteEvent">The event of its bite: "attack" for the big spider, "atk" for the little ones (they are grunts).</param>
    public static string Spider(CreatureLook look, string biteEvent = EnemyAnimations.AttackEvent)
    {
        float w = look.Width / Pixels, h = look.Height / Pixels;
        float stand = h * 0.3f;
        // Rest angles of the four legs on one side, from front to back. Its length drives the
        // loops below, but the clips name leg_0 and leg_1 directly.
        float[] fan = [30f, 10f, -10f, -30f];
        var rig = new RigBuilder();
        rig.Bone("root", null, 0f, -SpiderHeight(look) / 2f).Bone("body", "root", 0f, stand);
        for (int i = 0; i < fan.Length; i++)
        {
            // Far legs take the opposite angle and are mirrored by the -1, so the sprite, painted
            // reaching left, reaches right. Near legs start at the front, at -0.1w, and step
            // backwards; far legs step the other way from 0.05w.
            rig.Bone($"leg_far_{i}", "body", w * (0.05f - 0.04f * i), 0f, -fan[i], -1f);
            rig.Bone($"leg_{i}", "body", w * (-0.1f + 0.05f * i), 0f, fan[i]);
        }
        // Three passes rather than one, because slot order is depth: far legs, body, near legs.
        for (int i = 0; i < fan.Length; i++) rig.Slot($"leg_far_{i}", $"leg_far_{i}", EnemySprites.Leg, FarTint);
        rig.Slot("body", "body", EnemySprites.Body);
        for (int i = 0; i < fan.Length; i++) rig.Slot($"leg_{i}", $"leg_{i}", EnemySprites.Leg);
        Attach(rig, look, ("body", EnemySprites.Body));
        for (int i = 0; i < fan.Length; i++) Attach(rig, look, ($"leg_far_{i}", EnemySprites.Leg), ($"leg_{i}", EnemySprites.Leg));

        RigAnimation idle = rig.Animation(EnemyAnimations.Idle, 1.2f);
        Breathe(idle, "body", 1.2f);
        // The near legs twitch one after another, peaking at 0.3, 0.45, 0.6 and 0.75. A peak has
        // to stay before the closing key at 1.2.
        for (int i = 0; i < fan.Length; i++) idle.Rotate($"leg_{i}", At(0f, 0f), At(0.3f + 0.15f * i, 8f), At(1.2f, 0f));
        const float m = 0.4f;
        RigAnimation move = rig.Animation(EnemyAnimations.Move, m).Translate("body", At(0f, 0f, 0f), At(m / 2f, 0f, h * 0.05f), At(m, 0f, 0f));
        for (int i = 0; i < fan.Length; i++)
        {
            // Neighbouring legs swing in opposite directions, and a far leg takes the opposite
            // sign to the near leg of the same number.
            float sway = i % 2 == 0 ? 14f : -14f;
            move.Rotate($"leg_{i}", At(0f, sway), At(m / 2f, -sway), At(m, sway));
            move.Rotate($"leg_far_{i}", At(0f, -sway), At(m / 2f, sway), At(m, -sway));
        }
        const float a = 0.5f;
        // Rears back with the two foremost near legs raised, then lunges 0.2w forward; the bite's
        // event falls on 0.26, at the end of the lunge.
        rig.Animation(EnemyAnimations.Attack, a)
            .Translate("body", At(0f, 0f, 0f), At(0.18f, w * 0.1f, h * 0.1f, RigCurve.Gather), At(0.26f, -w * 0.2f, 0f, RigCurve.Snap), At(a, 0f, 0f))
            .Rotate("leg_0", At(0f, 0f), At(0.18f, -40f), At(0.26f, 20f), At(a, 0f))
            .Rotate("leg_1", At(0f, 0f), At(0.18f, -30f), At(0.26f, 15f), At(a, 0f))
            .Event(biteEvent, 0.26f);
        Flinch(rig.Animation(EnemyAnimations.Hit, 0.3f), "body");
        return rig.ToJson();
    }

    /// <param name="biteEvent">The event of its attack loop, or null for a flyer whose own code does the harm.</param>
    public static string Flyer(CreatureLook look, string? biteEvent)
    {
        float w = look.Width / Pixels, h = look.Height / Pixels;
        var rig = new RigBuilder();
        // The root stays at the origin because the body is painted around its own middle and there
        // is no ground to stand on.
        rig.Bone("root", null, 0f, 0f)
            .Bone("body", "root", 0f, 0f)
            .Bone("wing_back", "body", w * 0.12f, h * 0.12f, WingTilt)
            .Bone("wing_front", "body", w * 0.02f, h * 0.05f, WingTilt);
        rig.Slot("wing_back", "wing_back", EnemySprites.Wing, FarTint)
            .Slot("body", "body", EnemySprites.Body)
            .Slot("wing_front", "wing_front", EnemySprites.Wing);
        Attach(rig, look, ("wing_back", EnemySprites.Wing), ("wing_front", EnemySprites.Wing), ("body", EnemySprites.Body));
        const float f = 0.4f;
        // The body is lowest when the wings are up and highest when they are down, as if the
        // downstroke lifted it. The far wing is 10 degrees ahead, so the two do not cover each
        // other.
        rig.Animation(EnemyAnimations.Fly, f)
            .Rotate("wing_front", At(0f, 30f, RigCurve.Smooth), At(f / 2f, -40f, RigCurve.Smooth), At(f, 30f))
            .Rotate("wing_back", At(0f, 40f, RigCurve.Smooth), At(f / 2f, -30f, RigCurve.Smooth), At(f, 40f))
            .Translate("body", At(0f, 0f, -h * 0.06f), At(f / 2f, 0f, h * 0.08f), At(f, 0f, -h * 0.06f));
        // Without an event the whole attack clip is left out, unlike the biped's, which stays and
        // merely loses its event.
        if (biteEvent is not null)
        {
            const float a = 0.5f;
            rig.Animation(EnemyAnimations.Attack, a)
                .Rotate("wing_front", At(0f, 40f), At(0.2f, 60f), At(0.26f, -50f, RigCurve.Snap), At(a, 40f))
                .Rotate("wing_back", At(0f, 40f), At(0.2f, 60f), At(0.26f, -40f, RigCurve.Snap), At(a, 40f))
                .Translate("body", At(0f, 0f, 0f), At(0.2f, w * 0.15f, h * 0.1f, RigCurve.Gather), At(0.26f, -w * 0.3f, -h * 0.1f, RigCurve.Snap), At(a, 0f, 0f))
                .Event(biteEvent, 0.26f);
        }
        Flinch(rig.Animation(EnemyAnimations.Hit, 0.3f), "body");
        return rig.ToJson();
    }

    /// <param name="fireEvent">The event of its firing animation, or null when it does not fire by an event.</param>
    public static string Ball(CreatureLook look, string? fireEvent = null)
    {
        float w = look.Width / Pixels, h = look.Height / Pixels, feet = FootHeight(look);
        var rig = new RigBuilder();
        // The sprite is centred on its bone, so the bone stands half a body above the feet. That
        // lets Roll turn the ball about its middle.
        rig.Bone("root", null, 0f, -WalkerHeight(look) / 2f)
            .Bone("body", "root", 0f, feet + h / 2f)
            .Bone("foot_back", "root", w * 0.18f, 0f)
            .Bone("foot_front", "root", -w * 0.2f, 0f);
        rig.Slot("foot_back", "foot_back", EnemySprites.Foot, FarTint)
            .Slot("body", "body", EnemySprites.Body)
            .Slot("foot_front", "foot_front", EnemySprites.Foot);
        Attach(rig, look, ("foot_back", EnemySprites.Foot), ("foot_front", EnemySprites.Foot), ("body", EnemySprites.Body));

        Breathe(rig.Animation(EnemyAnimations.Idle, 1f), "body", 1f);
        const float m = 0.5f, half = m / 2f;
        float stride = w * 0.12f, lift = h * 0.1f;
        rig.Animation(EnemyAnimations.Move, m)
            .Translate("foot_front", At(0f, stride, 0f), At(half / 2f, 0f, lift), At(half, -stride, 0f), At(m, stride, 0f))
            .Translate("foot_back", At(0f, -stride, 0f), At(half, stride, 0f), At(half * 1.5f, 0f, lift), At(m, -stride, 0f))
            .Rotate("body", At(0f, -7f), At(half, 7f), At(m, -7f))
            .Translate("body", At(0f, 0f, 0f), At(half / 2f, 0f, lift), At(half, 0f, 0f), At(half * 1.5f, 0f, lift), At(m, 0f, 0f));
        // The feet vanish half way through the squash, when the body is flattest, while it sinks
        // by the height of the feet.
        rig.Animation(EnemyAnimations.Curl, 0.25f)
            .Scale("body", At(0f, 1f, 1f), At(0.12f, 1.15f, 0.8f, RigCurve.Snap), At(0.25f, 0.95f, 0.95f))
            .Translate("body", At(0f, 0f, 0f), At(0.25f, 0f, -feet))
            .Show("foot_front", (0.12f, null)).Show("foot_back", (0.12f, null));
        // Written in quarter turns, so that no step between keys reaches 180 degrees and the
        // direction stays clear. The feet are hidden again from time 0, so the clip does not rely
        // on Curl having played.
        rig.Animation(EnemyAnimations.Roll, 0.4f)
            .Rotate("body", At(0f, 0f), At(0.1f, 90f), At(0.2f, 180f), At(0.3f, 270f), At(0.4f, 360f))
            .Translate("body", At(0f, 0f, -feet), At(0.4f, 0f, -feet))
            .Show("foot_front", (0f, null)).Show("foot_back", (0f, null));
        // The name given to Show is the part's name, under which Attach files the sprite, not the
        // full sprite name.
        rig.Animation(EnemyAnimations.Uncurl, 0.25f)
            .Scale("body", At(0f, 0.95f, 0.95f), At(0.25f, 1f, 1f))
            .Show("foot_front", (0.12f, EnemySprites.Foot)).Show("foot_back", (0.12f, EnemySprites.Foot));
        const float j = 0.6f;
        // Squashing to 0.78 about the middle would raise the underside by 0.11h; lowering the body
        // by 0.12h keeps it down at the feet. The event comes at 0.22, just after the deepest
        // crouch. The clip adds no height of its own, since the body is back at its place by 0.28.
        rig.Animation(EnemyAnimations.Jump, j)
            .Scale("body", At(0f, 1f, 1f), At(0.2f, 1.2f, 0.78f, RigCurve.Gather), At(0.28f, 0.85f, 1.2f, RigCurve.Snap), At(j, 1f, 1f))
            .Translate("body", At(0f, 0f, 0f), At(0.2f, 0f, -h * 0.12f, RigCurve.Gather), At(0.28f, 0f, 0f), At(j, 0f, 0f))
            .Event(EnemyAnimations.JumpEvent, 0.22f);
        if (fireEvent is not null)
        {
            const float s = 0.7f;
            rig.Animation(EnemyAnimations.Shoot, s)
                .Scale("body", At(0f, 1f, 1f), At(0.3f, 1.12f, 0.88f, RigCurve.Gather), At(0.36f, 0.9f, 1.14f, RigCurve.Snap), At(s, 1f, 1f))
                .Rotate("body", At(0f, 0f), At(0.3f, -8f), At(0.36f, 10f, RigCurve.Snap), At(s, 0f))
                .Event(fireEvent, 0.36f);
        }
        Flinch(rig.Animation(EnemyAnimations.Hit, 0.3f), "body");
        return rig.ToJson();
    }

    /// <summary>
    /// Uses the part's short name as the attachment's name and the look's own sprite as its image.
    /// The slots named must be those the plan has added.
    /// </summary>
    private static void Attach(RigBuilder rig, CreatureLook look, params (string Slot, string Part)[] parts)
    {
        foreach ((string slot, string part) in parts) rig.Attach("default", slot, part, look.Sprite(part));
    }

    /// <summary>
    /// The duration must be the clip's own length: the swell peaks half way and returns to rest at
    /// the end, so the loop closes.
    /// </summary>
    private static void Breathe(RigAnimation animation, string bone, float duration) =>
        animation.Scale(bone, At(0f, 1f, 1f), At(duration / 2f, 1.03f, 0.97f, RigCurve.Smooth), At(duration, 1f, 1f));

    /// <summary>Knocked back and squashed, then upright again.</summary>
    private static void Flinch(RigAnimation animation, string bone) =>
        animation.Rotate(bone, At(0f, 0f), At(0.06f, -14f, RigCurve.Snap), At(0.3f, 0f))
            .Scale(bone, At(0f, 1f, 1f), At(0.06f, 1.12f, 0.86f, RigCurve.Snap), At(0.3f, 1f, 1f));
}
