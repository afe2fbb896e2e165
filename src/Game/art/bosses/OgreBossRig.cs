/*
 * Builds the ogre's skeleton and its animations and returns them as JSON. Build works in order:
 * bones with their joints, slots from the far limbs to the near ones, the painted pieces that fill
 * the slots, then the keyed moves. Joints are in world units with y up, taken from the painter's
 * pixel sizes. The hands and head hang from the body and follow it, while the feet hang from the
 * root and stay planted when the body crouches. No animation moves the root, so the leap's travel
 * is not part of these clips.
 */
using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The ogre's skeleton: boots, a big body, fists at its sides and the helmeted head. Every move has its tell: a
/// deep crouch before each leap, a fist drawn back before the volley, both fists raised to call the rocks.
/// </summary>
internal static class OgreBossRig
{
    public const string FileName = "boss3";
    public const string Idle = "idle";
    public const string StartJump = "start_jump";
    public const string Jump = "jump";
    public const string JumpIdle = "jump_idle";
    public const string EndJump = "end_jump";
    public const string Volley = "skill1";
    public const string RainCall = "skill3";
    public const string Stun = "stun";
    private const float Pixels = CharacterStyle.PixelsPerUnit;
    /// <summary>
    /// For the back hand and back foot, which reuse the front ones' art and differ by this tint
    /// alone.
    /// </summary>
    private const string FarTint = "c9c2d6";
    public static float Width => OgreBossPainters.BodyWidth / Pixels;
    public const float Height = 3.5f;
    /// <summary>
    /// Raises the body and both feet above the root. The foot art is centred on its joint, so at
    /// zero the boots would sink halfway below the floor line.
    /// </summary>
    private const float FootLift = 0.25f;

    public static string Build()
    {
        float w = Width, bodyH = OgreBossPainters.BodyHeight / Pixels;
        var rig = new RigBuilder();
        // The root sits half of Height below the origin, at -1.75, which centres the rig's nominal
        // height on zero. In painter pixels the head joint is 215 up the 250 px body, so the jaw
        // overlaps the chest, and the front fist is 156 left, just past the body's 150 px edge.
        rig.Bone("root", null, 0f, -Height / 2f)
            .Bone("body", "root", 0f, FootLift)
            .Bone("head", "body", -w * 0.06f, bodyH * 0.86f)
            .Bone("hand_back", "body", w * 0.5f, bodyH * 0.42f)
            .Bone("hand_front", "body", -w * 0.52f, bodyH * 0.4f)
            .Bone("foot_back", "root", w * 0.22f, FootLift)
            .Bone("foot_front", "root", -w * 0.25f, FootLift);
        // Both hand slots show an attachment called "hand" and both foot slots one called "foot";
        // the slot name tells them apart.
        rig.Slot("hand_back", "hand_back", "hand", FarTint).Slot("foot_back", "foot_back", "foot", FarTint)
            .Slot("body", "body", "body").Slot("foot_front", "foot_front", "foot").Slot("head", "head", "head")
            .Slot("hand_front", "hand_front", "hand");
        // The head slot holds two pictures. Every animation picks one at time 0, so the dizzy head
        // does not linger after a stun; a new animation needs the same Show call.
        rig.Attach("default", "body", "body", OgreBossPainters.Body)
            .Attach("default", "head", "head", OgreBossPainters.Head)
            .Attach("default", "head", "head_dizzy", OgreBossPainters.DizzyHead)
            .Attach("default", "hand_back", "hand", OgreBossPainters.Hand)
            .Attach("default", "hand_front", "hand", OgreBossPainters.Hand)
            .Attach("default", "foot_back", "foot", OgreBossPainters.Foot)
            .Attach("default", "foot_front", "foot", OgreBossPainters.Foot);

        // First and last keys match, so the loop has no jump.
        rig.Animation(Idle, 1.2f)
            .Scale("body", At(0f, 1f, 1f), At(0.6f, 1.03f, 0.97f), At(1.2f, 1f, 1f))
            .Translate("head", At(0f, 0f, 0f), At(0.6f, 0f, -0.06f), At(1.2f, 0f, 0f))
            .Rotate("hand_front", At(0f, 0f), At(0.6f, 8f), At(1.2f, 0f))
            .Show("head", (0f, "head"));
        // The fists' drop of 0.3 adds to the body's 0.35, since they are its children.
        rig.Animation(StartJump, 0.2f)
            .Translate("body", At(0f, 0f, 0f), At(0.2f, 0f, -0.35f, RigCurve.Gather))
            .Scale("body", At(0f, 1f, 1f), At(0.2f, 1.15f, 0.82f, RigCurve.Gather))
            .Translate("hand_front", At(0f, 0f, 0f), At(0.2f, 0f, -0.3f))
            .Translate("hand_back", At(0f, 0f, 0f), At(0.2f, 0f, -0.3f))
            .Show("head", (0f, "head"));
        // Ends with the fists at 0.9 and the front foot at (0.1, 0.25), the values JumpIdle starts
        // from. Change them in both places.
        rig.Animation(Jump, 0.333f)
            .Scale("body", At(0f, 0.88f, 1.15f, RigCurve.Snap), At(0.333f, 1f, 1f))
            .Translate("hand_front", At(0f, 0f, 0.6f), At(0.333f, 0f, 0.9f))
            .Translate("hand_back", At(0f, 0f, 0.6f), At(0.333f, 0f, 0.9f))
            .Translate("foot_front", At(0f, 0f, 0f), At(0.333f, 0.1f, 0.25f))
            .Show("head", (0f, "head"));
        rig.Animation(JumpIdle, 0.5f)
            .Translate("hand_front", At(0f, 0f, 0.9f), At(0.5f, 0f, 1f))
            .Translate("hand_back", At(0f, 0f, 0.9f), At(0.5f, 0f, 1f))
            .Translate("foot_front", At(0f, 0.1f, 0.25f), At(0.5f, 0.1f, 0.3f))
            .Translate("foot_back", At(0f, 0f, 0.2f), At(0.5f, 0f, 0.25f))
            .Show("head", (0f, "head"));
        // Starts squashed at 1.25 by 0.75, overshoots to a slight stretch at 0.2, then settles.
        // The body's sink takes the full 0.4 to recover.
        rig.Animation(EndJump, 0.4f)
            .Scale("body", At(0f, 1.25f, 0.75f, RigCurve.Snap), At(0.2f, 0.95f, 1.05f), At(0.4f, 1f, 1f))
            .Translate("body", At(0f, 0f, -0.3f, RigCurve.Snap), At(0.4f, 0f, 0f))
            .Show("head", (0f, "head"));
        // The volley's tell: the front fist drawn far back, then flung forward.
        rig.Animation(Volley, 0.7f)
            .Translate("hand_front", At(0f, 0f, 0f), At(0.25f, Width * 0.9f, 0.8f, RigCurve.Gather), At(0.32f, -0.6f, 1f, RigCurve.Snap), At(0.7f, 0f, 0f))
            .Rotate("body", At(0f, 0f), At(0.25f, -10f, RigCurve.Gather), At(0.32f, 10f, RigCurve.Snap), At(0.7f, 0f))
            .Show("head", (0f, "head"));
        // The rain's tell: both fists up and a roar.
        rig.Animation(RainCall, 0.9f)
            .Translate("hand_front", At(0f, 0f, 0f), At(0.3f, 0.2f, 1.9f, RigCurve.Gather), At(0.9f, 0.2f, 1.9f))
            .Translate("hand_back", At(0f, 0f, 0f), At(0.3f, -0.2f, 1.9f, RigCurve.Gather), At(0.9f, -0.2f, 1.9f))
            .Rotate("head", At(0f, 0f), At(0.3f, -12f), At(0.6f, -8f), At(0.9f, -12f))
            .Show("head", (0f, "head"));
        const float s = 0.9f;
        // The head's turn adds to the body's: at time 0 they make -10 - 4 = -14 degrees, and at
        // 0.45 they reach +14. The paired equal keys hold the fists low throughout.
        rig.Animation(Stun, s)
            .Rotate("head", At(0f, -10f), At(s / 2f, 10f), At(s, -10f))
            .Rotate("body", At(0f, -4f), At(s / 2f, 4f), At(s, -4f))
            .Translate("hand_front", At(0f, 0f, -0.3f), At(s, 0f, -0.3f))
            .Translate("hand_back", At(0f, 0f, -0.3f), At(s, 0f, -0.3f))
            .Show("head", (0f, "head_dizzy"));
        return rig.ToJson();
    }
}
