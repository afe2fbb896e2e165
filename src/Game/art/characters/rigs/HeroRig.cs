/*
 * Builds the hero's skeleton as JSON text: bones first, then slots, skins and animation clips, all
 * gathered in one RigBuilder that Build passes from step to step. Keys made with At start with a
 * time in seconds, and their angles and offsets are added to the bone's setup pose. Clips that aim
 * the sword go through PoseSwordArm instead, which takes directions in the hero's own space and
 * turns them into such offsets. Several clips share boundary poses by repeated numbers, so a
 * change to one clip's first or last key may need the same change in its neighbour.
 */
using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The hero skeleton (content/skeletons/hero.json): a small knight facing right, feet at the origin, about
/// 2.1 units tall. The same data dresses the hero on foot and the rider on the mount, so it carries both sets of
/// animations; the rider sits behind the mount's body with its legs hidden. Every skin of
/// <see cref="HeroLooks"/> is a skin here, replacing the default (knight) sprites piece by piece.
/// </summary>
internal static class HeroRig
{
    /// <summary>
    /// CharacterRigs adds ".json" to this when it writes the file.
    /// </summary>
    public const string FileName = "hero";

    // Animation names the animation controller asks for.
    public const string Idle = "idle", Run = "run", Jump = "jump2", Attack1 = "attack1", Attack2 = "attack2", Attack3 = "attack3";
    /// <summary>
    /// These strings become clip names in the JSON, so renaming one takes effect only once the
    /// skeleton file is written again.
    /// </summary>
    public const string Dash = "dash", DashEnd = "dash_end", Happy = "happy";
    public const string RiderMove = "move_ca_sau", RiderJumpUp = "jump_ca_sau1", RiderJumpAir = "jump_ca_sau2", RiderJumpLand = "jump_ca_sau3";
    /// <summary>
    /// This names an event inside a clip, not a clip. It has the same text as Run, but the two can
    /// change independently.
    /// </summary>
    public const string FootfallEvent = "run";

    /// <summary>
    /// Each name here has a clip added by one of the Add methods below; a new name needs a clip as
    /// well.
    /// </summary>
    public static readonly IReadOnlyList<string> FootAnimations = [Idle, Run, Jump, Attack1, Attack2, Attack3, Dash, DashEnd, Happy];
    /// <summary>
    /// Idle is in both lists, so the standing clip built by AddIdle also serves the rider.
    /// </summary>
    public static readonly IReadOnlyList<string> RiderAnimations = [RiderMove, Idle, RiderJumpUp, RiderJumpAir, RiderJumpLand];

    /// <summary>Setup angles of the sword arm: the hand a little forward, the blade raised 35° over the horizontal.</summary>
    private const float ArmSetup = 15f, SwordSetup = -70f, BackArmSetup = -10f;
    /// <summary>
    /// Puts the soles on the ground: the foot bones rest at 0.5 + 0.02 - 0.36 = 0.16 above the
    /// root, which leaves that much for the boot. Changing it means changing the leg lengths too.
    /// </summary>
    private const float HipHeight = 0.5f;
    /// <summary>
    /// Front and back limbs use the same sprites, so this tint is what tells the back ones apart.
    /// </summary>
    private const string BackLimbTint = "d9d3e6";

    public static string Build()
    {
        // Offsets are relative to the parent bone, so moving the hip carries the whole body, legs
        // included, while the root stays at the feet. The sword hangs from hand_front, which hangs
        // from arm_front and the torso; PoseSwordArm relies on that chain. The streak hangs from
        // the root, so body lean does not turn it.
        var rig = new RigBuilder();
        rig.Bone("root", null, 0f, 0f)
            .Bone("hip", "root", 0f, HipHeight)
            .Bone("leg_back", "hip", -0.06f, 0.02f)
            .Bone("foot_back", "leg_back", 0f, -0.36f)
            .Bone("leg_front", "hip", 0.07f, 0.02f)
            .Bone("foot_front", "leg_front", 0f, -0.36f)
            .Bone("torso", "hip", 0f, 0f)
            .Bone("cape", "torso", -0.1f, 0.54f, -6f)
            .Bone("arm_back", "torso", -0.18f, 0.46f, BackArmSetup)
            .Bone("hand_back", "arm_back", 0f, -0.31f)
            .Bone("head", "torso", 0.02f, 0.56f)
            .Bone("arm_front", "torso", 0.16f, 0.46f, ArmSetup)
            .Bone("hand_front", "arm_front", 0f, -0.31f)
            .Bone("sword", "hand_front", 0f, 0f, SwordSetup)
            .Bone("slash", "torso", 0.12f, 0.42f)
            .Bone("streak", "root", -0.35f, 0.95f);

        // Slots run from back to front: shadow and back limbs first, then the body, with the front
        // hand last so that it covers the sword's grip. The streak and slash slots start empty
        // (null) and stay so until a clip shows something in them. The second name is the bone a
        // slot follows, which is why face and headgear both move with the head.
        rig.Slot("shadow", "root", "shadow", CharacterStyle.ShadowSlotTint)
            .Slot("streak", "streak", null)
            .Slot("cape", "cape", HeroParts.Cape)
            .Slot("arm_back", "arm_back", HeroParts.Arm, BackLimbTint)
            .Slot("hand_back", "hand_back", HeroParts.Hand, BackLimbTint)
            .Slot("leg_back", "leg_back", HeroParts.Leg, BackLimbTint)
            .Slot("foot_back", "foot_back", HeroParts.Boot, BackLimbTint)
            .Slot("leg_front", "leg_front", HeroParts.Leg)
            .Slot("foot_front", "foot_front", HeroParts.Boot)
            .Slot("torso", "torso", HeroParts.Torso)
            .Slot("head", "head", HeroParts.Head)
            .Slot("face", "head", "face")
            .Slot("headgear", "head", HeroParts.Headgear)
            .Slot("slash", "slash", null)
            .Slot("sword", "sword", HeroParts.Sword)
            .Slot("arm_front", "arm_front", HeroParts.Arm)
            .Slot("hand_front", "hand_front", HeroParts.Hand);

        // The default skin gets a full set of knight pieces, so each slot that names a part in its
        // setup has something to show without a chosen look.
        AttachSkin(rig, "default", HeroLooks.Knight);
        // The shadow, streak, faces and slashes are attached to the default skin alone, because
        // AttachSkin covers only the thirteen body pieces. The names given here are the ones clips
        // pass to Show, so the two must match exactly.
        rig.Attach("default", "shadow", "shadow", HeroParts.Shadow)
            .Attach("default", "streak", "dash_streak", HeroParts.DashStreak)
            .Attach("default", "face", "face", HeroParts.Face)
            .Attach("default", "face", "face_blink", HeroParts.FaceBlink)
            .Attach("default", "face", "face_happy", HeroParts.FaceHappy)
            .Attach("default", "face", "face_shout", HeroParts.FaceShout)
            .Attach("default", "slash", "slash_wide", HeroParts.SlashWide)
            .Attach("default", "slash", "slash_rising", HeroParts.SlashRising)
            .Attach("default", "slash", "slash_heavy", HeroParts.SlashHeavy);
        // Each look becomes a skin named by its key, which is therefore the name to use when
        // selecting it.
        foreach (HeroLook look in HeroLooks.All) AttachSkin(rig, look.Key, look);

        AddIdle(rig);
        AddRun(rig);
        AddJump(rig);
        AddAttacks(rig);
        AddDash(rig);
        AddHappy(rig);
        AddRider(rig);
        return rig.ToJson();
    }

    /// <summary>
    /// Fills one skin with a sprite for each body slot. Arm, hand, leg and boot appear twice, once
    /// for each side, so a look supplies one sprite for both limbs.
    /// </summary>
    private static void AttachSkin(RigBuilder rig, string skin, HeroLook look)
    {
        (string Slot, string Part)[] pieces =
        [
            ("cape", HeroParts.Cape), ("arm_back", HeroParts.Arm), ("hand_back", HeroParts.Hand), ("leg_back", HeroParts.Leg),
            ("foot_back", HeroParts.Boot), ("leg_front", HeroParts.Leg), ("foot_front", HeroParts.Boot), ("torso", HeroParts.Torso),
            ("head", HeroParts.Head), ("headgear", HeroParts.Headgear), ("sword", HeroParts.Sword), ("arm_front", HeroParts.Arm),
            ("hand_front", HeroParts.Hand),
        ];
        // The part name doubles as the attachment name and must equal the one the slot was
        // declared with in Build. That is how the same slot finds a different sprite under each
        // skin.
        foreach ((string slot, string part) in pieces) rig.Attach(skin, slot, part, look.Sprite(part));
    }

    // ---- the sword arm is posed by where it points, not by bone deltas -----------------------------------------

    /// <summary>
    /// A sword-arm pose at <paramref name="Time"/>: torso lean (degrees, + leans back), the arm's direction measured
    /// from straight down (+ swings forward), and the blade's direction measured from straight up (− points forward).
    /// </summary>
    private readonly record struct SwordPose(float Time, float Lean, float Arm, float Blade, RigCurve Curve = RigCurve.Smooth);

    /// <summary>
    /// Turns directions into bone offsets by subtracting what each bone inherits from its parents.
    /// For Lean 10, Arm 168, Blade 40 the arm gets 168 - 10 - 15 = 143 and the sword 40 - 168 + 70
    /// = -58. This holds only while root, hip and hand_front are not rotated, and a clip using it
    /// must not key torso, arm_front or sword rotation itself.
    /// </summary>
    private static void PoseSwordArm(RigAnimation animation, params SwordPose[] poses)
    {
        // All three timelines get the same times and curves, so the lean is cancelled between keys
        // as well as on them.
        animation.Rotate("torso", poses.Select(p => At(p.Time, p.Lean, p.Curve)).ToArray());
        animation.Rotate("arm_front", poses.Select(p => At(p.Time, p.Arm - p.Lean - ArmSetup, p.Curve)).ToArray());
        // The arm's direction already includes the lean, so only Arm is subtracted here, not Lean
        // again.
        animation.Rotate("sword", poses.Select(p => At(p.Time, p.Blade - p.Arm - SwordSetup, p.Curve)).ToArray());
    }

    /// <summary>
    /// The setup pose written as directions: Arm 15 and Blade -55, which PoseSwordArm turns into
    /// offsets of exactly zero. Attacks start and end on it, so they join clips that rest at setup.
    /// </summary>
    private static readonly SwordPose Rest = new(0f, 0f, ArmSetup, ArmSetup + SwordSetup);

    /// <summary>
    /// Copies Rest with only the time and curve replaced, so the guard pose is defined in one
    /// place.
    /// </summary>
    private static SwordPose RestAt(float time, RigCurve curve = RigCurve.Smooth) => Rest with { Time = time, Curve = curve };

    // ---- on foot -------------------------------------------------------------------------------------------------

    private static void AddIdle(RigBuilder rig)
    {
        // First and last keys match, so the breath repeats without a jump. Head and cape peak at
        // 0.9 s and 0.95 s, a little after the body's 0.8 s, and so seem to trail it.
        const float d = 1.6f, half = d / 2f;
        rig.Animation(Idle, d)
            .Translate("hip", At(0f, 0f, 0f), At(half, 0f, -0.018f), At(d, 0f, 0f))
            .Rotate("torso", At(0f, 0f), At(half, 1.5f), At(d, 0f))
            .Scale("torso", At(0f, 1f, 1f), At(half, 1.02f, 0.975f), At(d, 1f, 1f))
            .Rotate("head", At(0f, 0f), At(half + 0.1f, -2.5f), At(d, 0f))
            .Rotate("arm_front", At(0f, 0f), At(half, 5f), At(d, 0f))
            .Rotate("sword", At(0f, 0f), At(half, -4f), At(d, 0f))
            .Rotate("arm_back", At(0f, 0f), At(half, -5f), At(d, 0f))
            .Rotate("cape", At(0f, 0f), At(half + 0.15f, 4f), At(d, 0f));
    }

    private static void AddRun(RigBuilder rig)
    {
        // A quarter of the cycle is 0.125 s. Both legs make the same swing from 34° to -40°, half
        // a cycle apart, and a foot lifts only while its leg comes forward: the back one at q, the
        // front one at 3q.
        const float d = 0.5f, q = d / 4f;
        // The arms are plain offsets here, so the torso's lean adds to them: at 0 the front arm
        // points 15 - 10 - 30 = -25°, behind the body while the front leg is ahead. Footfalls fire
        // at 0 and 0.25 s but not at 0.5 s, since that is the same landing as 0 when the clip
        // repeats.
        var run = rig.Animation(Run, d);
        // Front foot lands at 0, back foot at d/2; the body rises while a leg passes under it.
        run.Rotate("leg_front", At(0f, 34f), At(2 * q, -40f), At(d, 34f))
            .Rotate("leg_back", At(0f, -40f), At(2 * q, 34f), At(d, -40f))
            .Translate("foot_front", At(0f, 0f, 0f), At(2 * q, 0f, 0f), At(3 * q, 0f, 0.09f), At(d, 0f, 0f))
            .Translate("foot_back", At(0f, 0f, 0f), At(q, 0f, 0.09f), At(2 * q, 0f, 0f), At(d, 0f, 0f))
            .Rotate("foot_front", At(0f, 12f), At(2 * q, -18f), At(3 * q, 20f), At(d, 12f))
            .Rotate("foot_back", At(0f, -18f), At(q, 20f), At(2 * q, 12f), At(d, -18f))
            .Translate("hip", At(0f, 0f, -0.03f), At(q, 0f, 0.07f), At(2 * q, 0f, -0.03f), At(3 * q, 0f, 0.07f), At(d, 0f, -0.03f))
            .Rotate("torso", At(0f, -10f), At(q, -7f), At(2 * q, -10f), At(3 * q, -7f), At(d, -10f))
            .Rotate("head", At(0f, 6f), At(q, 2f), At(2 * q, 6f), At(3 * q, 2f), At(d, 6f))
            .Rotate("arm_front", At(0f, -30f), At(2 * q, 32f), At(d, -30f))
            .Rotate("sword", At(0f, 10f), At(2 * q, -12f), At(d, 10f))
            .Rotate("arm_back", At(0f, 38f), At(2 * q, -34f), At(d, 38f))
            .Rotate("cape", At(0f, -30f), At(q, -42f), At(2 * q, -30f), At(3 * q, -42f), At(d, -30f))
            .Scale("cape", At(0f, 1f, 1f), At(q, 0.92f, 1.04f), At(2 * q, 1f, 1f), At(3 * q, 0.92f, 1.04f), At(d, 1f, 1f))
            .Scale("root", At(0f, 1.04f, 0.96f), At(q, 0.98f, 1.03f), At(2 * q, 1.04f, 0.96f), At(3 * q, 0.98f, 1.03f), At(d, 1.04f, 0.96f))
            .Event(FootfallEvent, 0f, 2 * q);
    }

    private static void AddJump(RigBuilder rig)
    {
        // Bones with a single key at 0 hold that pose for the whole clip; the others sway to the
        // middle and return to their first value, so the clip can repeat for as long as the hero
        // is airborne. Showing null in the shadow slot hides the ground shadow.
        const float d = 0.4f, half = d / 2f;
        rig.Animation(Jump, d)
            .Show("shadow", (0f, null))
            .Rotate("leg_front", At(0f, 38f), At(half, 32f), At(d, 38f))
            .Translate("foot_front", At(0f, 0f, 0.1f))
            .Rotate("foot_front", At(0f, 18f))
            .Rotate("leg_back", At(0f, -24f), At(half, -30f), At(d, -24f))
            .Translate("foot_back", At(0f, 0f, 0.07f))
            .Rotate("foot_back", At(0f, 26f))
            .Translate("hip", At(0f, 0f, 0.04f))
            .Rotate("torso", At(0f, 5f), At(half, 3f), At(d, 5f))
            .Rotate("head", At(0f, 6f))
            .Rotate("arm_front", At(0f, 45f), At(half, 52f), At(d, 45f))
            .Rotate("sword", At(0f, -30f), At(half, -36f), At(d, -30f))
            .Rotate("arm_back", At(0f, -120f), At(half, -110f), At(d, -120f))
            .Rotate("cape", At(0f, -62f), At(half, -76f), At(d, -62f))
            .Scale("cape", At(0f, 1f, 0.95f), At(half, 0.9f, 1.05f), At(d, 1f, 0.95f));
    }

    private static void AddAttacks(RigBuilder rig)
    {
        // A level swing: wound up high behind, cut through in front, carried down and held, then back to guard.
        var one = rig.Animation(Attack1, 0.42f);
        // The blade goes from 40° behind upright to -96°, about level in front, in 0.06 s, and on
        // to -152°. The slow drift from 0.23 s to 0.32 s is the hold, and the last 0.1 s returns
        // to guard.
        PoseSwordArm(one,
            RestAt(0f, RigCurve.Gather),
            new SwordPose(0.1f, 10f, 168f, 40f, RigCurve.Snap),
            new SwordPose(0.16f, -12f, 82f, -96f, RigCurve.Snap),
            new SwordPose(0.23f, -15f, 32f, -152f),
            new SwordPose(0.32f, -11f, 36f, -142f),
            RestAt(0.42f));
        // The slash turns and grows from 0.12 s to 0.24 s, inside the span in which it is shown
        // (0.12 s to 0.25 s). Move these together with the sword keys, or the arc will no longer
        // match the blade. Legs, hip, cape and back arm all return to zero at 0.42 s, as the sword
        // does.
        one.Rotate("arm_back", At(0f, 0f), At(0.1f, 30f, RigCurve.Snap), At(0.16f, -45f), At(0.32f, -40f), At(0.42f, 0f))
            .Translate("hip", At(0f, 0f, 0f), At(0.1f, -0.02f, 0.02f, RigCurve.Snap), At(0.18f, 0.06f, -0.05f), At(0.32f, 0.05f, -0.04f), At(0.42f, 0f, 0f))
            .Rotate("leg_front", At(0f, 0f), At(0.1f, -6f), At(0.18f, 22f), At(0.32f, 20f), At(0.42f, 0f))
            .Rotate("leg_back", At(0f, 0f), At(0.1f, 6f), At(0.18f, -20f), At(0.32f, -18f), At(0.42f, 0f))
            .Rotate("head", At(0f, 0f), At(0.1f, 6f), At(0.18f, -6f), At(0.42f, 0f))
            .Rotate("cape", At(0f, 0f), At(0.1f, 10f), At(0.18f, -26f), At(0.32f, -18f), At(0.42f, 0f))
            .Rotate("slash", At(0.12f, 12f, RigCurve.Snap), At(0.24f, -4f))
            .Scale("slash", At(0.12f, 0.85f, 0.85f, RigCurve.Snap), At(0.24f, 1.05f, 1.05f))
            .Show("slash", (0f, null), (0.12f, "slash_wide"), (0.25f, null))
            .Show("face", (0f, "face"), (0.06f, "face_shout"), (0.34f, "face"));

        // A rising back-hand cut from low in front to high behind, with a little lift off the ground.
        var two = rig.Animation(Attack2, 0.42f);
        // Here the blade starts at -168°, nearly straight down in front, and climbs through the
        // front to 5° at 0.16 s and 30° at 0.25 s. The torso goes from leaning forward to leaning
        // back, the reverse of the first attack.
        PoseSwordArm(two,
            RestAt(0f, RigCurve.Gather),
            new SwordPose(0.09f, -12f, 40f, -168f, RigCurve.Snap),
            new SwordPose(0.16f, 10f, 135f, 5f, RigCurve.Snap),
            new SwordPose(0.25f, 12f, 145f, 30f),
            new SwordPose(0.32f, 10f, 140f, 24f),
            RestAt(0.42f));
        // The hip dips 0.06 before the cut and rises 0.08 with it, while the back foot lifts for
        // the same moment. This slash only scales; it has no rotation keys and keeps its bone's
        // setup angle.
        two.Rotate("arm_back", At(0f, 0f), At(0.09f, 40f), At(0.16f, -50f), At(0.32f, -40f), At(0.42f, 0f))
            .Translate("hip", At(0f, 0f, 0f), At(0.09f, 0.03f, -0.06f, RigCurve.Snap), At(0.17f, 0.02f, 0.08f), At(0.3f, 0f, 0.03f), At(0.42f, 0f, 0f))
            .Rotate("leg_front", At(0f, 0f), At(0.09f, 16f), At(0.17f, 8f), At(0.42f, 0f))
            .Rotate("leg_back", At(0f, 0f), At(0.09f, -16f), At(0.17f, -28f), At(0.42f, 0f))
            .Translate("foot_back", At(0.09f, 0f, 0f), At(0.17f, 0f, 0.06f), At(0.32f, 0f, 0f))
            .Rotate("head", At(0f, 0f), At(0.09f, -6f), At(0.17f, 8f), At(0.42f, 0f))
            .Rotate("cape", At(0f, 0f), At(0.09f, -12f), At(0.17f, -40f), At(0.32f, -20f), At(0.42f, 0f))
            .Scale("slash", At(0.1f, 0.85f, 0.85f, RigCurve.Snap), At(0.24f, 1.05f, 1.05f))
            .Show("slash", (0f, null), (0.1f, "slash_rising"), (0.25f, null))
            .Show("face", (0f, "face"), (0.05f, "face_shout"), (0.34f, "face"));

        // The finisher: a hop with the sword raised far behind, a chop to the ground that squashes the hero, a hold.
        var three = rig.Animation(Attack3, 0.56f);
        // Angles are not wrapped: the arm is written as 182, not -178, so its offset goes from 153
        // to 101, a short turn down through the front. The negative form would put the two offsets
        // 308° apart.
        PoseSwordArm(three,
            RestAt(0f, RigCurve.Gather),
            new SwordPose(0.15f, 14f, 182f, 58f, RigCurve.Snap),
            new SwordPose(0.22f, -20f, 96f, -100f, RigCurve.Snap),
            new SwordPose(0.28f, -24f, 38f, -172f),
            new SwordPose(0.42f, -20f, 40f, -166f),
            RestAt(0.56f));
        // The hip peaks at 0.16 at 0.15 s and is at its lowest at 0.28 s, when the root is
        // squashed to 1.12 by 0.88. Scaling the root works from the feet, so the squash keeps them
        // at ground level. The shadow is hidden from 0.1 s to 0.26 s, covering the hop and
        // returning just before the impact.
        three.Rotate("arm_back", At(0f, 0f), At(0.15f, -60f), At(0.22f, 30f), At(0.42f, 20f), At(0.56f, 0f))
            .Translate("hip", At(0f, 0f, 0f), At(0.15f, -0.02f, 0.16f, RigCurve.Gather), At(0.28f, 0.08f, -0.09f, RigCurve.Snap), At(0.42f, 0.07f, -0.07f), At(0.56f, 0f, 0f))
            .Scale("root", At(0f, 1f, 1f), At(0.06f, 1.06f, 0.94f), At(0.15f, 0.96f, 1.05f), At(0.28f, 1.12f, 0.88f, RigCurve.Snap), At(0.36f, 1f, 1f), At(0.56f, 1f, 1f))
            .Rotate("leg_front", At(0f, 0f), At(0.15f, 30f), At(0.28f, 28f), At(0.42f, 26f), At(0.56f, 0f))
            .Translate("foot_front", At(0f, 0f, 0f), At(0.15f, 0f, 0.08f), At(0.28f, 0f, 0f))
            .Rotate("leg_back", At(0f, 0f), At(0.15f, -20f), At(0.28f, -26f), At(0.42f, -24f), At(0.56f, 0f))
            .Translate("foot_back", At(0f, 0f, 0f), At(0.15f, 0f, 0.07f), At(0.28f, 0f, 0f))
            .Rotate("head", At(0f, 0f), At(0.15f, 10f), At(0.28f, -8f), At(0.56f, 0f))
            .Rotate("cape", At(0f, 0f), At(0.15f, 20f), At(0.28f, -50f), At(0.42f, -24f), At(0.56f, 0f))
            .Scale("slash", At(0.17f, 0.85f, 0.85f, RigCurve.Snap), At(0.32f, 1.08f, 1.08f))
            .Show("slash", (0f, null), (0.17f, "slash_heavy"), (0.33f, null))
            .Show("shadow", (0f, "shadow"), (0.1f, null), (0.26f, "shadow"))
            .Show("face", (0f, "face_shout"), (0.46f, "face"));
    }

    private static void AddDash(RigBuilder rig)
    {
        // The clip is short and ends on its first values, so it can repeat through a dash of any
        // length.
        const float d = 0.24f, half = d / 2f;
        var dash = rig.Animation(Dash, d);
        // Arm 92 and Blade -92 put both close to level in front, a thrust. The forward lean of 22°
        // is cancelled for the arm: 92 + 22 - 15 = 99.
        PoseSwordArm(dash, new SwordPose(0f, -22f, 92f, -92f), new SwordPose(half, -24f, 90f, -90f), new SwordPose(d, -22f, 92f, -92f));
        // Most of the pose is held by single keys; only the legs, back arm, cape and streak
        // flutter at the half. This is the one clip that fills the streak slot.
        dash.Translate("hip", At(0f, 0f, -0.05f))
            .Rotate("leg_back", At(0f, -48f), At(half, -54f), At(d, -48f))
            .Rotate("foot_back", At(0f, -10f))
            .Rotate("leg_front", At(0f, 16f), At(half, 12f), At(d, 16f))
            .Translate("foot_front", At(0f, 0f, 0.05f))
            .Rotate("arm_back", At(0f, -70f), At(half, -76f), At(d, -70f))
            .Rotate("head", At(0f, 12f))
            .Rotate("cape", At(0f, -80f), At(half, -92f), At(d, -80f))
            .Scale("cape", At(0f, 1f, 1.1f), At(half, 0.9f, 1.15f), At(d, 1f, 1.1f))
            .Scale("root", At(0f, 1.08f, 0.94f))
            .Translate("streak", At(0f, 0f, 0f), At(half, -0.06f, 0.01f), At(d, 0f, 0f))
            .Show("streak", (0f, "dash_streak"))
            .Show("face", (0f, "face_shout"));

        // Out of the dash: the body catches itself leaning back, the front foot brakes, then guard.
        var end = rig.Animation(DashEnd, 0.3f);
        // Starts from the sword pose Dash has at 0 and at its end, so the change of clip does not
        // jump. Keep the two in step.
        PoseSwordArm(end, new SwordPose(0f, -22f, 92f, -92f, RigCurve.Snap), new SwordPose(0.1f, 9f, 40f, -70f), RestAt(0.3f));
        // The first keys for hip, legs, back arm, head, cape angle and root scale repeat Dash's
        // values for the same reason. The cape swings past its rest at 0.12 s, just after the body
        // stops at 0.1 s, and all of it reaches the setup pose at 0.3 s.
        end.Translate("hip", At(0f, 0f, -0.05f, RigCurve.Snap), At(0.1f, 0f, -0.06f), At(0.3f, 0f, 0f))
            .Rotate("leg_back", At(0f, -48f, RigCurve.Snap), At(0.1f, -10f), At(0.3f, 0f))
            .Rotate("leg_front", At(0f, 16f, RigCurve.Snap), At(0.1f, 30f), At(0.3f, 0f))
            .Rotate("foot_front", At(0f, 0f), At(0.1f, 16f), At(0.3f, 0f))
            .Rotate("arm_back", At(0f, -70f, RigCurve.Snap), At(0.1f, 20f), At(0.3f, 0f))
            .Rotate("head", At(0f, 12f), At(0.1f, -4f), At(0.3f, 0f))
            .Rotate("cape", At(0f, -80f, RigCurve.Snap), At(0.12f, 14f), At(0.3f, 0f))
            .Scale("root", At(0f, 1.08f, 0.94f, RigCurve.Snap), At(0.1f, 0.97f, 1.03f), At(0.3f, 1f, 1f));
    }

    private static void AddHappy(RigBuilder rig)
    {
        const float d = 0.9f;
        var happy = rig.Animation(Happy, d);
        // The arm stays near straight up and the blade near upright, so the sword is held overhead
        // throughout. The last key equals the first, which lets the cheer repeat.
        PoseSwordArm(happy,
            new SwordPose(0f, 4f, 168f, 6f),
            new SwordPose(0.3f, 6f, 176f, 12f),
            new SwordPose(0.6f, 2f, 164f, 2f),
            new SwordPose(d, 4f, 168f, 6f));
        // One hop for each cycle: crouch at 0, top at 0.3 s, landing squash at 0.56 s. The legs
        // finish at 0.56 s and hold zero to the end, matching their first key.
        happy.Translate("hip", At(0f, 0f, -0.05f, RigCurve.Snap), At(0.3f, 0f, 0.22f, RigCurve.Gather), At(0.56f, 0f, -0.06f), At(0.7f, 0f, -0.05f), At(d, 0f, -0.05f))
            .Scale("root", At(0f, 1.06f, 0.94f), At(0.18f, 0.95f, 1.06f), At(0.3f, 1f, 1f), At(0.56f, 1.08f, 0.92f), At(0.72f, 1.02f, 0.98f), At(d, 1.06f, 0.94f))
            .Rotate("leg_front", At(0f, 0f), At(0.3f, 26f), At(0.56f, 0f))
            .Rotate("leg_back", At(0f, 0f), At(0.3f, -22f), At(0.56f, 0f))
            .Translate("foot_front", At(0f, 0f, 0f), At(0.3f, 0f, 0.08f), At(0.56f, 0f, 0f))
            .Translate("foot_back", At(0f, 0f, 0f), At(0.3f, 0f, 0.06f), At(0.56f, 0f, 0f))
            .Rotate("arm_back", At(0f, -150f), At(0.3f, -162f), At(0.6f, -146f), At(d, -150f))
            .Rotate("head", At(0f, 8f), At(0.3f, 12f), At(d, 8f))
            .Rotate("cape", At(0f, -10f), At(0.3f, 30f), At(0.56f, -20f), At(d, -10f))
            .Show("face", (0f, "face_happy"));
    }

    // ---- on the mount: the legs sit hidden behind the mount's body -----------------------------------------------

    private static void AddRider(RigBuilder rig)
    {
        // The rider clips below all hold the legs at these angles with one key each, so the seat
        // does not change between them.
        const float sitFront = 70f, sitBack = 62f;
        const float d = 0.4f, q = d / 4f;
        var move = rig.Animation(RiderMove, d);
        // The body bobs twice in each cycle, with peaks at q and 3q, so the sword pose alternates
        // at the same times as the hip.
        PoseSwordArm(move, new SwordPose(0f, -6f, 60f, -78f), new SwordPose(q, -8f, 64f, -82f), new SwordPose(2 * q, -6f, 60f, -78f),
            new SwordPose(3 * q, -8f, 64f, -82f), new SwordPose(d, -6f, 60f, -78f));
        // Each rider clip hides the hero's own shadow, since the slot would otherwise show it from
        // setup.
        move.Show("shadow", (0f, null))
            .Rotate("leg_front", At(0f, sitFront)).Rotate("leg_back", At(0f, sitBack))
            .Translate("hip", At(0f, 0f, 0f), At(q, 0f, 0.05f), At(2 * q, 0f, 0f), At(3 * q, 0f, 0.05f), At(d, 0f, 0f))
            .Rotate("head", At(0f, 4f), At(q, 0f), At(2 * q, 4f), At(3 * q, 0f), At(d, 4f))
            .Rotate("arm_back", At(0f, 30f), At(q, 24f), At(2 * q, 30f), At(3 * q, 24f), At(d, 30f))
            .Rotate("cape", At(0f, -40f), At(q, -52f), At(2 * q, -40f), At(3 * q, -52f), At(d, -40f));

        // While airborne the take-off is asked for again each time the air loop takes over, so it starts and ends
        // in the air pose: a little kick up and back that repeats without a seam.
        var up = rig.Animation(RiderJumpUp, 0.2f);
        // These end values are the first pose of RiderJumpAir: Lean 10, Arm 110, Blade -40. Change
        // them there, here and in RiderJumpLand's first key together.
        PoseSwordArm(up, new SwordPose(0f, 10f, 110f, -40f), new SwordPose(0.1f, 13f, 122f, -30f), new SwordPose(0.2f, 10f, 110f, -40f));
        // Hip 0.04, back arm -80, head 6 and cape -20 are likewise the air clip's starting values;
        // only the middle keys at 0.1 s make the kick.
        up.Show("shadow", (0f, null))
            .Rotate("leg_front", At(0f, sitFront)).Rotate("leg_back", At(0f, sitBack))
            .Translate("hip", At(0f, 0f, 0.04f), At(0.1f, 0f, 0.07f), At(0.2f, 0f, 0.04f))
            .Rotate("arm_back", At(0f, -80f), At(0.1f, -96f), At(0.2f, -80f))
            .Rotate("head", At(0f, 6f))
            .Rotate("cape", At(0f, -20f), At(0.1f, -6f), At(0.2f, -20f));

        var air = rig.Animation(RiderJumpAir, 0.5f);
        // A slower, smaller sway than the take-off, and it returns to its first pose so that it
        // can repeat.
        PoseSwordArm(air, new SwordPose(0f, 10f, 110f, -40f), new SwordPose(0.25f, 8f, 116f, -34f), new SwordPose(0.5f, 10f, 110f, -40f));
        air.Show("shadow", (0f, null))
            .Rotate("leg_front", At(0f, sitFront)).Rotate("leg_back", At(0f, sitBack))
            .Translate("hip", At(0f, 0f, 0.04f), At(0.25f, 0f, 0.06f), At(0.5f, 0f, 0.04f))
            .Rotate("arm_back", At(0f, -80f), At(0.25f, -94f), At(0.5f, -80f))
            .Rotate("head", At(0f, 6f))
            .Rotate("cape", At(0f, -20f), At(0.25f, -8f), At(0.5f, -20f));

        var land = rig.Animation(RiderJumpLand, 0.26f);
        // Goes from the air pose to the first pose of RiderMove (-6, 60, -78), leaning forward
        // hard at 0.08 s to absorb the landing.
        PoseSwordArm(land, new SwordPose(0f, 10f, 110f, -40f, RigCurve.Snap), new SwordPose(0.08f, -14f, 50f, -90f), new SwordPose(0.26f, -6f, 60f, -78f));
        // Hip 0, back arm 30 and cape -40 at 0.26 s are RiderMove's values at 0, so riding resumes
        // without a jump in them.
        land.Show("shadow", (0f, null))
            .Rotate("leg_front", At(0f, sitFront)).Rotate("leg_back", At(0f, sitBack))
            .Translate("hip", At(0f, 0f, 0.04f, RigCurve.Snap), At(0.08f, 0f, -0.07f), At(0.26f, 0f, 0f))
            .Rotate("arm_back", At(0f, -80f, RigCurve.Snap), At(0.08f, 40f), At(0.26f, 30f))
            .Rotate("cape", At(0f, -20f, RigCurve.Snap), At(0.08f, -60f), At(0.26f, -40f));
    }
}
