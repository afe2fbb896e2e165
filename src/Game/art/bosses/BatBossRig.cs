/*
 * Builds the bat's skeleton and clips and hands them back as JSON text. Build first adds the
 * bones, then the slots that sit on them, then the pictures the slots can show, and last the
 * clips, before ToJson writes it all out. Move and Idle share Flap; the other clips list their own
 * keys. The volley clips run start, attack, end and the slam clips run one to four, with the wings
 * in each clip opening at the angles where the one before left them, so a changed last key needs
 * the same change in the next clip's first key.
 */
using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The bat beast's skeleton: a round body and two great wings. Its tells: wings folded and body glowing before the
/// volley, wings raised high before it drops into its slam.
/// </summary>
internal static class BatBossRig
{
    public const string FileName = "boss2";
    public const string Move = "move";
    public const string Idle = "idle";
    public const string StartSkill1 = "start_skill1";
    public const string AttackSkill1 = "attack_skill1";
    public const string EndSkill1 = "end_skill1";
    public const string Slam1 = "skill2_1";
    public const string Slam2 = "skill2_2";
    public const string Slam3 = "skill2_3";
    public const string Slam4 = "skill2_4";
    public const string Stun = "stun";
    private const float Pixels = CharacterStyle.PixelsPerUnit;
    private const string FarTint = "c9c2d6";
    /// <summary>
    /// Divides the painter's pixels by the pixels in a world unit, so the skeleton follows the
    /// picture when the body is drawn larger or smaller.
    /// </summary>
    public static float Size => BatBossPainters.BodySize / Pixels;

    public static string Build()
    {
        // Half the body in world units; the wing joints below are fractions of it and keep their
        // place on the body at other sizes.
        float r = Size / 2f;
        var rig = new RigBuilder();
        // Both wings hang from the body bone, so a key that lifts or drops the body carries them
        // along.
        rig.Bone("root", null, 0f, 0f)
            .Bone("body", "root", 0f, 0f)
            .Bone("wing_back", "body", r * 0.3f, r * 0.35f, 15f)
            .Bone("wing_front", "body", r * 0.1f, r * 0.2f, -10f);
        // Listed from far to near: far wing, body, near wing. Both wings use the one wing picture,
        // and the tint sets the far one back.
        rig.Slot("wing_back", "wing_back", "wing", FarTint).Slot("body", "body", "body").Slot("wing_front", "wing_front", "wing");
        rig.Attach("default", "body", "body", BatBossPainters.Body)
            .Attach("default", "body", "body_dizzy", BatBossPainters.DizzyBody)
            .Attach("default", "wing_back", "wing", BatBossPainters.Wing)
            .Attach("default", "wing_front", "wing", BatBossPainters.Wing);
        // Moving beats wider and quicker than resting: 40 degrees either way in 0.45, against 25
        // in 0.7.
        Flap(rig.Animation(Move, 0.45f), 0.45f, 40f);
        Flap(rig.Animation(Idle, 0.7f), 0.7f, 25f);
        rig.Animation(StartSkill1, 0.9f)
            .Rotate("wing_front", At(0f, 0f), At(0.9f, -50f, RigCurve.Gather))
            .Rotate("wing_back", At(0f, 0f), At(0.9f, -40f, RigCurve.Gather))
            .Scale("body", At(0f, 1f, 1f), At(0.9f, 1.1f, 0.92f, RigCurve.Gather))
            .Show("body", (0f, "body"));
        const float a = 0.5f;
        // The wing angles match at both ends, so this clip can repeat, or pass to EndSkill1,
        // without a jump in the wings.
        rig.Animation(AttackSkill1, a)
            .Rotate("wing_front", At(0f, -50f), At(a / 2f, -35f), At(a, -50f))
            .Rotate("wing_back", At(0f, -40f), At(a / 2f, -25f), At(a, -40f))
            .Scale("body", At(0f, 0.94f, 1.06f, RigCurve.Snap), At(a, 1f, 1f))
            .Show("body", (0f, "body"));
        rig.Animation(EndSkill1, 0.4f)
            .Rotate("wing_front", At(0f, -50f), At(0.4f, 0f))
            .Rotate("wing_back", At(0f, -40f), At(0.4f, 0f))
            .Show("body", (0f, "body"));
        // The slam's tell: wings raised high, then a drop with wings slammed down.
        rig.Animation(Slam1, 0.667f)
            .Rotate("wing_front", At(0f, 0f), At(0.5f, 55f, RigCurve.Gather), At(0.667f, 60f))
            .Rotate("wing_back", At(0f, 0f), At(0.5f, 50f, RigCurve.Gather), At(0.667f, 55f))
            .Translate("body", At(0f, 0f, 0f), At(0.5f, 0f, 0.5f), At(0.667f, 0f, 0.6f))
            .Show("body", (0f, "body"));
        // Takes over from Slam1 at 60 and 55 degrees with the body 0.6 up. The body falls 0.8 in
        // all, to -0.2, while the front wing swings through 130 degrees.
        rig.Animation(Slam2, 0.167f)
            .Rotate("wing_front", At(0f, 60f), At(0.167f, -70f, RigCurve.Snap))
            .Rotate("wing_back", At(0f, 55f), At(0.167f, -60f, RigCurve.Snap))
            .Translate("body", At(0f, 0f, 0.6f), At(0.167f, 0f, -0.2f, RigCurve.Snap))
            .Scale("body", At(0f, 1f, 1f), At(0.167f, 1.2f, 0.8f, RigCurve.Snap))
            .Show("body", (0f, "body"));
        rig.Animation(Slam3, 0.25f)
            .Rotate("wing_front", At(0f, -70f), At(0.25f, -65f))
            .Rotate("wing_back", At(0f, -60f), At(0.25f, -55f))
            .Scale("body", At(0f, 1.2f, 0.8f), At(0.125f, 1.15f, 0.85f), At(0.25f, 1.2f, 0.8f))
            .Show("body", (0f, "body"));
        // Starts from Slam3's last wing angles and squash, and brings the body back to its normal
        // scale.
        rig.Animation(Slam4, 0.233f)
            .Rotate("wing_front", At(0f, -65f), At(0.233f, -20f))
            .Rotate("wing_back", At(0f, -55f), At(0.233f, -15f))
            .Scale("body", At(0f, 1.2f, 0.8f), At(0.233f, 1f, 1f))
            .Show("body", (0f, "body"));
        const float s = 0.9f;
        // Shows the dizzy picture; the other clips each name the plain body at time 0, which
        // brings the normal face back.
        rig.Animation(Stun, s)
            .Rotate("wing_front", At(0f, -70f), At(s / 2f, -60f), At(s, -70f))
            .Rotate("wing_back", At(0f, -60f), At(s / 2f, -50f), At(s, -60f))
            .Rotate("body", At(0f, -8f), At(s / 2f, 8f), At(s, -8f))
            .Show("body", (0f, "body_dizzy"));
        return rig.ToJson();
    }

    /// <summary>
    /// A flap that ends on its first pose, so it can loop. With a beat of 40 the front wing goes
    /// 40, -40, 40 and the back wing 32, -32, 32. The body is lowest with the wings up and highest
    /// with them down, as if the stroke lifted it.
    /// </summary>
    private static void Flap(RigAnimation animation, float d, float beat) => animation
        .Rotate("wing_front", At(0f, beat), At(d / 2f, -beat), At(d, beat))
        .Rotate("wing_back", At(0f, beat * 0.8f), At(d / 2f, -beat * 0.8f), At(d, beat * 0.8f))
        .Translate("body", At(0f, 0f, -0.1f), At(d / 2f, 0f, 0.12f), At(d, 0f, -0.1f))
        .Show("body", (0f, "body"));
}
