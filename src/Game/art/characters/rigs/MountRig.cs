/*
 * Describes one skeleton in code and returns it as JSON text. Build feeds a fresh RigBuilder in
 * the order its checks demand: bones with parents first, then slots on those bones, then the
 * sprites each slot can show. The Add methods then write the animations, four of them passing
 * theirs to TailFlicker for a pulsing tail flame. Key values are offsets or factors on the setup
 * pose, so 0 degrees, a 0, 0 shift and a scale of 1 mean the bone at rest. The class keeps no
 * state between calls.
 */
using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The fire lizard skeleton (content/skeletons/mount.json), feet at the origin. The rider (a hero skeleton of
/// its own) sits on the bone "saddle" behind the body, which hides its legs. "fire" plays on track 1 over
/// whatever the legs do: it moves only the neck, head, jaw and the fire jet.
/// </summary>
internal static class MountRig
{
    public const string FileName = "mount";
    /// <summary>
    /// These strings become the animation names in the JSON. Two differ from their constants: Jump
    /// is written as "jump2" and DashEnd as "dash2".
    /// </summary>
    public const string Idle = "idle", Move = "move", Jump = "jump2", Dash = "dash", DashEnd = "dash2", Fire = "fire", Happy = "happy";
    public const string SaddleBone = "saddle";

    /// <summary>
    /// Kept by hand in step with the Add methods, so a new animation needs both a constant here and
    /// a call in Build. AddDash writes two of the entries, Dash and DashEnd.
    /// </summary>
    public static readonly IReadOnlyList<string> Animations = [Idle, Move, Jump, Dash, DashEnd, Fire, Happy];

    /// <summary>
    /// Given to the far wing and both far legs. They use the same sprites as the near ones, which
    /// stay untinted, so this colour alone tells the two sides apart.
    /// </summary>
    private const string FarTint = "d6c9d2";

    public static string Build()
    {
        var rig = new RigBuilder();
        // Positions and rotations are relative to the parent. The neck leans -28 degrees and the
        // head turns back +28, so the head is level at rest; change one and the other must follow.
        rig.Bone("root", null, 0f, 0f)
            .Bone("body", "root", 0f, 0.92f)
            .Bone(SaddleBone, "body", -0.22f, 0.05f)
            .Bone("leg_bf", "body", -0.6f, -0.3f)
            .Bone("leg_ff", "body", 0.56f, -0.3f)
            .Bone("leg_bn", "body", -0.48f, -0.32f)
            .Bone("leg_fn", "body", 0.68f, -0.32f)
            .Bone("tail", "body", -0.92f, 0.02f, -10f)
            .Bone("tail_tip", "tail", -0.9f, 0f, -22f)
            .Bone("tail_flame", "tail_tip", -0.74f, 0.02f, 18f)
            .Bone("neck", "body", 0.74f, 0.2f, -28f)
            .Bone("head", "neck", 0f, 0.62f, 28f)
            .Bone("jaw", "head", 0.16f, 0.05f)
            .Bone("breath", "head", 0.86f, 0.04f)
            // The wings are drawn sweeping back; mirrored they reach forward over the shoulders, clear of the rider.
            .Bone("wing_far", "body", 0.62f, 0.36f, -8f, scaleX: -1f)
            .Bone("wing_near", "body", 0.5f, 0.32f, -14f, scaleX: -1f);

        // RigBuilder writes slots in call order, here running from the far wing and legs through
        // the body to the near legs, near wing and head. The flame slot has no setup attachment,
        // so it stays empty until an animation shows one.
        rig.Slot("shadow", "root", "shadow", CharacterStyle.ShadowSlotTint)
            .Slot("wing_far", "wing_far", "wing", FarTint)
            .Slot("tail", "tail", "tail")
            .Slot("tail_tip", "tail_tip", "tail_tip")
            .Slot("tail_flame", "tail_flame", "tail_flame")
            .Slot("leg_bf", "leg_bf", "leg", FarTint)
            .Slot("leg_ff", "leg_ff", "leg", FarTint)
            .Slot("body", "body", "body")
            .Slot("leg_bn", "leg_bn", "leg")
            .Slot("leg_fn", "leg_fn", "leg")
            .Slot("wing_near", "wing_near", "wing")
            .Slot("neck", "neck", "neck")
            .Slot("jaw", "jaw", "jaw")
            .Slot("head", "head", "head")
            .Slot("flame", "breath", null);

        (string Slot, string Attachment, string Sprite)[] pieces =
        [
            ("shadow", "shadow", MountPainters.Shadow), ("wing_far", "wing", MountPainters.Wing), ("wing_near", "wing", MountPainters.Wing),
            ("tail", "tail", MountPainters.Tail), ("tail_tip", "tail_tip", MountPainters.TailTip), ("tail_flame", "tail_flame", MountPainters.TailFlame),
            ("leg_bf", "leg", MountPainters.Leg), ("leg_ff", "leg", MountPainters.Leg), ("leg_bn", "leg", MountPainters.Leg),
            ("leg_fn", "leg", MountPainters.Leg), ("body", "body", MountPainters.Body), ("neck", "neck", MountPainters.Neck),
            ("jaw", "jaw", MountPainters.Jaw), ("head", "head", MountPainters.Head), ("head", "head_blink", MountPainters.HeadBlink),
            ("flame", "flame", MountPainters.Flame),
        ];
        // The attachment names must match those used by the slots above and by the Show calls
        // below. The head has two sprites, and "head_blink" appears only through the idle's
        // attachment keys.
        foreach ((string slot, string attachment, string sprite) in pieces) rig.Attach("default", slot, attachment, sprite);

        AddIdle(rig);
        AddMove(rig);
        AddJump(rig);
        AddDash(rig);
        AddFire(rig);
        AddHappy(rig);
        // Bone and slot names used by the animations are checked only now, so a misspelt one
        // throws here and not in the Add method that holds it.
        return rig.ToJson();
    }

    /// <summary>
    /// Pulses the tail flame between normal size and a narrower, taller shape, about one key every
    /// 0.1 s. For 0.4 s it makes 4 beats and 5 keys at 0, 0.1, 0.2, 0.3 and 0.4, and the scale
    /// starts and ends at 1, 1.
    /// </summary>
    private static void TailFlicker(RigAnimation a, float duration)
    {
        // Rounding fits whole beats into the duration: 0.24 s gives 2.4, so 2 beats of 0.12 s. The
        // minimum of 2 also keeps very short durations from rounding to 0 and dividing by it
        // below.
        int beats = Math.Max(2, (int)MathF.Round(duration / 0.1f));
        var keys = new RigKey[beats + 1];
        for (int i = 0; i <= beats; i++)
            keys[i] = At(duration * i / beats, i % 2 == 0 ? 1f : 0.86f, i % 2 == 0 ? 1f : 1.16f);
        a.Scale("tail_flame", keys);
    }

    private static void AddIdle(RigBuilder rig)
    {
        // The bone timelines go out to a pose at h and come back to their first value at d, so the
        // cycle can repeat without a jump.
        const float d = 1.6f, h = d / 2f;
        // The legs hang from the body, so they rise 0.03 while it sinks 0.03; without that the
        // feet would sink with each breath. The eyes close from 1.2 to 1.32 s, a blink of 0.12 s.
        var idle = rig.Animation(Idle, d)
            .Translate("body", At(0f, 0f, 0f), At(h, 0f, -0.03f), At(d, 0f, 0f))
            .Scale("body", At(0f, 1f, 1f), At(h, 1.015f, 0.985f), At(d, 1f, 1f))
            .Rotate("neck", At(0f, 0f), At(h, 4f), At(d, 0f))
            .Rotate("head", At(0f, 0f), At(h, -5f), At(d, 0f))
            .Rotate("jaw", At(0f, 0f), At(h, -4f), At(d, 0f))
            .Rotate("tail", At(0f, 0f), At(h, 8f), At(d, 0f))
            .Rotate("tail_tip", At(0f, 0f), At(h, 14f), At(d, 0f))
            .Rotate("wing_far", At(0f, 0f), At(h, -8f), At(d, 0f))
            .Rotate("wing_near", At(0f, 0f), At(h, -10f), At(d, 0f))
            .Translate("leg_bn", At(0f, 0f, 0f), At(h, 0f, 0.03f), At(d, 0f, 0f))
            .Translate("leg_fn", At(0f, 0f, 0f), At(h, 0f, 0.03f), At(d, 0f, 0f))
            .Translate("leg_bf", At(0f, 0f, 0f), At(h, 0f, 0.03f), At(d, 0f, 0f))
            .Translate("leg_ff", At(0f, 0f, 0f), At(h, 0f, 0.03f), At(d, 0f, 0f))
            .Show("head", (0f, "head"), (1.2f, "head_blink"), (1.32f, "head"));
        TailFlicker(idle, d);
    }

    private static void AddMove(RigBuilder rig)
    {
        // A trot: near-front with far-back, then far-front with near-back; the body rises twice a stride.
        const float d = 0.4f, q = d / 4f;
        // With q at 0.1 s, the body is lowest at 0, 0.2 and 0.4 and highest at 0.1 and 0.3. The
        // head turns by the opposite of the neck's angle at each key, 4 against -4 and -2 against
        // 2, which cancels the neck's nod. Shift the two together.
        var move = rig.Animation(Move, d)
            .Rotate("leg_fn", At(0f, 32f), At(2 * q, -30f), At(d, 32f))
            .Rotate("leg_bf", At(0f, 30f), At(2 * q, -28f), At(d, 30f))
            .Rotate("leg_ff", At(0f, -30f), At(2 * q, 32f), At(d, -30f))
            .Rotate("leg_bn", At(0f, -28f), At(2 * q, 30f), At(d, -28f))
            .Translate("leg_fn", At(0f, 0f, 0f), At(3 * q, 0f, 0.08f), At(d, 0f, 0f))
            .Translate("leg_bf", At(0f, 0f, 0f), At(3 * q, 0f, 0.08f), At(d, 0f, 0f))
            .Translate("leg_ff", At(0f, 0f, 0f), At(q, 0f, 0.08f), At(2 * q, 0f, 0f), At(d, 0f, 0f))
            .Translate("leg_bn", At(0f, 0f, 0f), At(q, 0f, 0.08f), At(2 * q, 0f, 0f), At(d, 0f, 0f))
            .Translate("body", At(0f, 0f, -0.02f), At(q, 0f, 0.05f), At(2 * q, 0f, -0.02f), At(3 * q, 0f, 0.05f), At(d, 0f, -0.02f))
            .Rotate("body", At(0f, -2f), At(q, 1f), At(2 * q, -2f), At(3 * q, 1f), At(d, -2f))
            .Rotate("neck", At(0f, -4f), At(q, 2f), At(2 * q, -4f), At(3 * q, 2f), At(d, -4f))
            .Rotate("head", At(0f, 4f), At(q, -2f), At(2 * q, 4f), At(3 * q, -2f), At(d, 4f))
            .Rotate("tail", At(0f, -6f), At(2 * q, 8f), At(d, -6f))
            .Rotate("tail_tip", At(0f, 10f), At(2 * q, -12f), At(d, 10f))
            .Rotate("wing_far", At(0f, 10f), At(2 * q, -18f), At(d, 10f))
            .Rotate("wing_near", At(0f, 8f), At(2 * q, -20f), At(d, 8f));
        TailFlicker(move, d);
    }

    private static void AddJump(RigBuilder rig)
    {
        const float d = 0.5f;
        // Unlike the cycles, this ends in a held flight pose: the body stays at 6 degrees and the
        // legs remain stretched, front ones forward and back ones behind. The null key hides the
        // shadow from the first moment.
        rig.Animation(Jump, d)
            .Show("shadow", (0f, null))
            .Rotate("body", At(0f, 0f, RigCurve.Snap), At(0.15f, 10f), At(d, 6f))
            .Rotate("leg_fn", At(0f, 0f, RigCurve.Snap), At(0.15f, 40f), At(d, 34f))
            .Rotate("leg_ff", At(0f, 0f, RigCurve.Snap), At(0.15f, 30f), At(d, 26f))
            .Rotate("leg_bn", At(0f, 0f, RigCurve.Snap), At(0.15f, -40f), At(d, -34f))
            .Rotate("leg_bf", At(0f, 0f, RigCurve.Snap), At(0.15f, -30f), At(d, -26f))
            .Rotate("neck", At(0f, 0f), At(0.15f, 8f), At(d, 4f))
            .Rotate("tail", At(0f, 0f), At(0.15f, -14f), At(d, -8f))
            .Rotate("wing_far", At(0f, 0f, RigCurve.Snap), At(0.1f, 30f), At(0.25f, -40f), At(d, -20f))
            .Rotate("wing_near", At(0f, 0f, RigCurve.Snap), At(0.1f, 30f), At(0.25f, -44f), At(d, -22f));
    }

    private static void AddDash(RigBuilder rig)
    {
        const float d = 0.24f, h = d / 2f;
        // Timelines with a single key hold one value for the whole dash. Only the legs, tail and
        // near wing tremble, by 4 to 6 degrees, and return to their first value at d.
        var dash = rig.Animation(Dash, d)
            .Rotate("body", At(0f, -6f))
            .Translate("body", At(0f, 0f, -0.05f))
            .Rotate("leg_fn", At(0f, 56f), At(h, 50f), At(d, 56f))
            .Rotate("leg_ff", At(0f, 48f), At(h, 42f), At(d, 48f))
            .Rotate("leg_bn", At(0f, -56f), At(h, -50f), At(d, -56f))
            .Rotate("leg_bf", At(0f, -48f), At(h, -42f), At(d, -48f))
            .Rotate("neck", At(0f, -24f))
            .Rotate("head", At(0f, 18f))
            .Rotate("tail", At(0f, 14f), At(h, 10f), At(d, 14f))
            .Rotate("tail_tip", At(0f, 20f))
            .Rotate("wing_far", At(0f, 50f))
            .Rotate("wing_near", At(0f, 54f), At(h, 48f), At(d, 54f));
        TailFlicker(dash, d);

        // The first keys repeat the dash pose, such as 56 degrees on "leg_fn" and -24 on the neck,
        // so the change of animation does not jump. Change a starting angle in the dash and it
        // must change here too. Each timeline ends at 0, the setup pose.
        rig.Animation(DashEnd, 0.3f)
            .Rotate("body", At(0f, -6f, RigCurve.Snap), At(0.1f, 5f), At(0.3f, 0f))
            .Translate("body", At(0f, 0f, -0.05f, RigCurve.Snap), At(0.1f, 0f, -0.06f), At(0.3f, 0f, 0f))
            .Rotate("leg_fn", At(0f, 56f, RigCurve.Snap), At(0.1f, 26f), At(0.3f, 0f))
            .Rotate("leg_ff", At(0f, 48f, RigCurve.Snap), At(0.1f, 20f), At(0.3f, 0f))
            .Rotate("leg_bn", At(0f, -56f, RigCurve.Snap), At(0.1f, -10f), At(0.3f, 0f))
            .Rotate("leg_bf", At(0f, -48f, RigCurve.Snap), At(0.1f, -8f), At(0.3f, 0f))
            .Rotate("neck", At(0f, -24f, RigCurve.Snap), At(0.1f, 10f), At(0.3f, 0f))
            .Rotate("head", At(0f, 18f), At(0.3f, 0f))
            .Rotate("tail", At(0f, 14f), At(0.12f, -12f), At(0.3f, 0f))
            .Rotate("wing_far", At(0f, 50f, RigCurve.Snap), At(0.12f, -20f), At(0.3f, 0f))
            .Rotate("wing_near", At(0f, 54f, RigCurve.Snap), At(0.12f, -24f), At(0.3f, 0f));
    }

    private static void AddFire(RigBuilder rig)
    {
        // The jet flickers: its length and thickness pulse, and the head shakes with the roar.
        const float d = 0.3f;
        // The attachment key fills the flame slot, which is empty in the setup pose. No legs,
        // body, wings or tail are keyed here, which leaves them to the animation running
        // underneath.
        var fire = rig.Animation(Fire, d)
            .Show("flame", (0f, "flame"))
            .Rotate("neck", At(0f, -10f), At(d / 2f, -12f), At(d, -10f))
            .Rotate("head", At(0f, 4f), At(d / 4f, 6f), At(d / 2f, 3f), At(3 * d / 4f, 6f), At(d, 4f))
            .Rotate("jaw", At(0f, -30f), At(d / 2f, -34f), At(d, -30f));
        // Seven keys make six steps of 0.05 s. Even keys are 1, 1 and odd ones 0.9, 1.12, so the
        // jet thickens as it shortens, and the odd key count makes the last match the first.
        var keys = new RigKey[7];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = At(d * i / (keys.Length - 1), i % 2 == 0 ? 1f : 0.9f, i % 2 == 0 ? 1f : 1.12f, RigCurve.Linear);
        fire.Scale("breath", keys);
        // Scaling and turning the bone moves the flame sprite with it. The jet swings to 2 degrees
        // at 0.1 s and -2 at 0.2 s before it returns to 0.
        fire.Rotate("breath", At(0f, 0f, RigCurve.Linear), At(d / 3f, 2f, RigCurve.Linear), At(2 * d / 3f, -2f, RigCurve.Linear), At(d, 0f, RigCurve.Linear));
    }

    private static void AddHappy(RigBuilder rig)
    {
        const float d = 0.9f;
        // A key's curve shapes the way to the next key, so Snap makes the hop rise fast and slow
        // near the top at 0.3 s, and Gather makes the fall speed up until 0.56 s. The near legs
        // are back at 0 at that same moment, when the body lands.
        var happy = rig.Animation(Happy, d)
            .Translate("body", At(0f, 0f, -0.04f, RigCurve.Snap), At(0.3f, 0f, 0.2f, RigCurve.Gather), At(0.56f, 0f, -0.05f), At(d, 0f, -0.04f))
            .Rotate("neck", At(0f, 10f), At(0.3f, 18f), At(d, 10f))
            .Rotate("head", At(0f, 10f), At(0.3f, 16f), At(d, 10f))
            .Rotate("jaw", At(0f, -18f), At(0.3f, -26f), At(d, -18f))
            .Rotate("leg_fn", At(0f, 0f), At(0.3f, 24f), At(0.56f, 0f))
            .Rotate("leg_bn", At(0f, 0f), At(0.3f, -24f), At(0.56f, 0f))
            .Rotate("tail", At(0f, -10f), At(0.45f, 14f), At(d, -10f))
            .Rotate("wing_far", At(0f, 20f), At(0.3f, -40f), At(0.6f, 20f), At(d, 20f))
            .Rotate("wing_near", At(0f, 20f), At(0.3f, -44f), At(0.6f, 20f), At(d, 20f));
        TailFlicker(happy, d);
    }
}
