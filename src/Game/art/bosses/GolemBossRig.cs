/*
 * Builds the golem's skeleton and clips and returns them as JSON text. Build places the bones from
 * the painter's pixel sizes, lists the slots from far to near, attaches the pictures registered by
 * GolemBossPainters, and then adds one clip after another. The key values are offsets from the
 * placed pose, so 0 for a move or turn and 1 for a scale mean rest. The looping clips end on their
 * first pose, and Stun is the one clip that shows the dizzy head.
 */
using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The golem's skeleton: stone feet, a broad body, a small mossy head and two huge fists. Its tells: both fists
/// raised high before the stomp that brings up the spikes, fists pounding the ground through the rock rain, and a
/// long lean back before it charges head down.
/// </summary>
internal static class GolemBossRig
{
    public const string FileName = "boos4";
    public const string Idle = "idle";
    public const string Stomp = "skill1";
    public const string RainStart = "skill2_start";
    public const string RainLoop = "skill2_loop";
    public const string RainEnd = "skill2_end";
    public const string Charge = "skill3";
    public const string Stun = "stun";
    private const float Pixels = CharacterStyle.PixelsPerUnit;
    private const string FarTint = "c9c2d6";
    public static float Width => GolemBossPainters.BodyWidth / Pixels;
    /// <summary>
    /// Set by hand and not worked out from the pictures; Build uses half of it to put the root at
    /// the figure's foot.
    /// </summary>
    public const float Height = 3.3f;
    /// <summary>
    /// The foot picture is centred on its bone, so the bone must stand above the ground by about
    /// half a foot. The body's base starts at the same height.
    /// </summary>
    private const float FootLift = 0.22f;

    public static string Build()
    {
        float w = Width, bodyH = GolemBossPainters.BodyHeight / Pixels;
        var rig = new RigBuilder();
        // The root lies at -1.65, which puts the skeleton's origin halfway up the figure. The feet
        // hang from the root and not from the body, so they stay planted when the body tilts or
        // squashes, while the head and fists go with it.
        rig.Bone("root", null, 0f, -Height / 2f)
            .Bone("body", "root", 0f, FootLift)
            .Bone("head", "body", -w * 0.1f, bodyH * 0.9f)
            .Bone("fist_back", "body", w * 0.55f, bodyH * 0.35f)
            .Bone("fist_front", "body", -w * 0.58f, bodyH * 0.32f)
            .Bone("foot_back", "root", w * 0.24f, FootLift)
            .Bone("foot_front", "root", -w * 0.26f, FootLift);
        // The near fist comes last, so it passes in front of the head and body when raised; the
        // far fist and foot come first and are tinted.
        rig.Slot("fist_back", "fist_back", "fist", FarTint).Slot("foot_back", "foot_back", "foot", FarTint)
            .Slot("body", "body", "body").Slot("foot_front", "foot_front", "foot").Slot("head", "head", "head")
            .Slot("fist_front", "fist_front", "fist");
        rig.Attach("default", "body", "body", GolemBossPainters.Body)
            .Attach("default", "head", "head", GolemBossPainters.Head)
            .Attach("default", "head", "head_dizzy", GolemBossPainters.DizzyHead)
            .Attach("default", "fist_back", "fist", GolemBossPainters.Fist)
            .Attach("default", "fist_front", "fist", GolemBossPainters.Fist)
            .Attach("default", "foot_back", "foot", GolemBossPainters.Foot)
            .Attach("default", "foot_front", "foot", GolemBossPainters.Foot);

        // The fists bob half a cycle apart: one is at 0 while the other is 0.08 up.
        rig.Animation(Idle, 1.4f)
            .Scale("body", At(0f, 1f, 1f), At(0.7f, 1.02f, 0.98f), At(1.4f, 1f, 1f))
            .Translate("fist_front", At(0f, 0f, 0f), At(0.7f, 0f, 0.08f), At(1.4f, 0f, 0f))
            .Translate("fist_back", At(0f, 0f, 0.08f), At(0.7f, 0f, 0f), At(1.4f, 0f, 0.08f))
            .Show("head", (0f, "head"));
        // More than half the clip is the warning: the fists rise and draw together until 0.5, then
        // fall 3 units, from 2.1 to -0.9, by 0.62. Anything timed to the blow should follow that
        // 0.62 key.
        rig.Animation(Stomp, 0.9f)
            .Translate("fist_front", At(0f, 0f, 0f), At(0.5f, 0.3f, 2.1f, RigCurve.Gather), At(0.62f, -0.2f, -0.9f, RigCurve.Snap), At(0.9f, 0f, -0.6f))
            .Translate("fist_back", At(0f, 0f, 0f), At(0.5f, -0.3f, 2.1f, RigCurve.Gather), At(0.62f, 0.2f, -0.9f, RigCurve.Snap), At(0.9f, 0f, -0.6f))
            .Scale("body", At(0f, 1f, 1f), At(0.5f, 0.95f, 1.06f), At(0.62f, 1.12f, 0.88f, RigCurve.Snap), At(0.9f, 1f, 1f))
            .Show("head", (0f, "head"));
        rig.Animation(RainStart, 0.5f)
            .Translate("fist_front", At(0f, 0f, 0f), At(0.5f, 0.2f, 1.8f, RigCurve.Gather))
            .Translate("fist_back", At(0f, 0f, 0f), At(0.5f, -0.2f, 1.8f, RigCurve.Gather))
            .Rotate("head", At(0f, 0f), At(0.5f, -12f))
            .Show("head", (0f, "head"));
        const float p = 0.45f;
        // The fists take turns: at 0 the front one is up and the back one down, and at p / 2, or
        // 0.225, they have changed places. Snap marks the keys where a fist comes down.
        rig.Animation(RainLoop, p)
            .Translate("fist_front", At(0f, 0.2f, 1.8f), At(p / 2f, -0.2f, -0.8f, RigCurve.Snap), At(p, 0.2f, 1.8f))
            .Translate("fist_back", At(0f, -0.2f, -0.8f), At(p / 2f, 0.2f, 1.8f), At(p, -0.2f, -0.8f, RigCurve.Snap))
            .Scale("body", At(0f, 1.04f, 0.96f), At(p / 2f, 0.98f, 1.02f), At(p, 1.04f, 0.96f))
            .Show("head", (0f, "head"));
        rig.Animation(RainEnd, 0.6f)
            .Translate("fist_front", At(0f, 0.2f, 1.8f), At(0.6f, 0f, 0f))
            .Translate("fist_back", At(0f, -0.2f, 1.8f), At(0.6f, 0f, 0f))
            .Show("head", (0f, "head"));
        const float c = 0.4f;
        // The feet swap poses at c / 2, one swinging forward and up as the other goes back along
        // the ground, which makes the run. The clip opens already tilted, and the tilt stays
        // between 10 and 14 degrees.
        rig.Animation(Charge, c)
            .Rotate("body", At(0f, 14f), At(c / 2f, 10f), At(c, 14f))
            .Translate("head", At(0f, -0.3f, -0.3f), At(c, -0.3f, -0.3f))
            .Translate("fist_front", At(0f, -0.5f, 0.2f), At(c / 2f, -0.7f, 0.3f), At(c, -0.5f, 0.2f))
            .Translate("fist_back", At(0f, -0.3f, 0.4f), At(c / 2f, -0.1f, 0.3f), At(c, -0.3f, 0.4f))
            .Translate("foot_front", At(0f, 0.2f, 0f), At(c / 2f, -0.3f, 0.2f), At(c, 0.2f, 0f))
            .Translate("foot_back", At(0f, -0.3f, 0.2f), At(c / 2f, 0.2f, 0f), At(c, -0.3f, 0.2f))
            .Show("head", (0f, "head"));
        const float s = 1f;
        // Head and body sway the same way together, so the head swings up to 15 degrees in all:
        // its own 12 and the body's 3. Equal first and last keys hold the fists low throughout.
        rig.Animation(Stun, s)
            .Rotate("head", At(0f, -12f), At(s / 2f, 12f), At(s, -12f))
            .Rotate("body", At(0f, -3f), At(s / 2f, 3f), At(s, -3f))
            .Translate("fist_front", At(0f, 0f, -0.5f), At(s, 0f, -0.5f))
            .Translate("fist_back", At(0f, 0f, -0.5f), At(s, 0f, -0.5f))
            .Show("head", (0f, "head_dizzy"));
        return rig.ToJson();
    }
}
