/*
 * Builds the prisoner's skeleton as JSON text: bones first, then slots, the pictures those slots
 * can show, and two animations. Names tie the steps together, since slots refer to bones, and
 * attachments and animation keys refer to slots or bones by string, so a rename has to be made
 * throughout Build. Positions are in world units with y upward, unlike the painters' pixels.
 */
using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The prisoner skeleton (content/skeletons/prisoner.json), feet at the origin, facing right, about 1.15 units
/// tall. <see cref="Idle"/> calls for help, a hand to its mouth and a worried face; <see cref="Win"/> jumps for joy with both arms up.
/// </summary>
internal static class PrisonerRig
{
    public const string FileName = "prisoner";
    public const string Idle = "idle";
    public const string Win = "win";

    public static readonly IReadOnlyList<string> Animations = [Idle, Win];

    /// <summary>
    /// Given to the back arm and back leg, which reuse the front limbs' pictures, so that the far
    /// side can be told from the near one.
    /// </summary>
    private const string FarTint = "d9d3e6";

    public static string Build()
    {
        var rig = new RigBuilder();
        // Offsets are relative to the parent, so the head's joint is at 0.2 + 0.34 = 0.54 above
        // the feet. The legs hang from the hips and not from the body, which keeps them out of the
        // body's squash in Win.
        rig.Bone("root", null, 0f, 0f)
            .Bone("hips", "root", 0f, 0.2f)
            .Bone("leg_back", "hips", -0.07f, 0.02f)
            .Bone("leg_front", "hips", 0.07f, 0.02f)
            .Bone("body", "hips", 0f, 0f)
            .Bone("arm_back", "body", -0.13f, 0.3f)
            .Bone("head", "body", 0.02f, 0.34f)
            .Bone("arm_front", "body", 0.13f, 0.3f);
        // Listed from the far arm to the near arm, with the body after both legs and the head
        // after the body.
        rig.Slot("arm_back", "arm_back", "arm", FarTint)
            .Slot("leg_back", "leg_back", "leg", FarTint)
            .Slot("leg_front", "leg_front", "leg")
            .Slot("body", "body", "body")
            .Slot("head", "head", "head")
            .Slot("arm_front", "arm_front", "arm");
        rig.Attach("default", "arm_back", "arm", LevelObjectSprites.PrisonerArm)
            .Attach("default", "arm_front", "arm", LevelObjectSprites.PrisonerArm)
            .Attach("default", "leg_back", "leg", LevelObjectSprites.PrisonerLeg)
            .Attach("default", "leg_front", "leg", LevelObjectSprites.PrisonerLeg)
            .Attach("default", "body", "body", LevelObjectSprites.PrisonerBody)
            .Attach("default", "head", "head", LevelObjectSprites.PrisonerHead)
            .Attach("default", "head", "head_happy", LevelObjectSprites.PrisonerHeadHappy);

        // q is 0.3 seconds. The front arm swings up twice per loop, at 0.3 and 0.9, while the head
        // and hips move once. The last keys equal the first, so the loop closes without a jump.
        const float d = 1.2f, q = d / 4f;
        rig.Animation(Idle, d)
            .Rotate("arm_front", At(0f, 140f), At(q, 168f), At(2f * q, 140f), At(3f * q, 168f), At(d, 140f))
            .Rotate("arm_back", At(0f, -12f), At(2f * q, -20f), At(d, -12f))
            .Rotate("head", At(0f, 0f), At(2f * q, -7f), At(d, 0f))
            .Translate("hips", At(0f, 0f, 0f), At(2f * q, 0f, -0.02f), At(d, 0f, 0f))
            .Show("head", (0f, "head"));

        // The jump peaks at 0.24, lands at 0.48 and rests until 0.6. The body is squashed on the
        // ground, stretched at 0.12 on the way up and squashed again on landing.
        const float w = 0.6f;
        rig.Animation(Win, w)
            .Translate("hips", At(0f, 0f, 0f, RigCurve.Snap), At(0.24f, 0f, 0.3f, RigCurve.Gather), At(0.48f, 0f, 0f), At(w, 0f, 0f))
            .Rotate("arm_front", At(0f, 112f), At(0.24f, 138f), At(0.48f, 112f), At(w, 112f))
            .Rotate("arm_back", At(0f, -112f), At(0.24f, -138f), At(0.48f, -112f), At(w, -112f))
            .Rotate("leg_front", At(0f, 0f), At(0.24f, 24f), At(0.48f, 0f), At(w, 0f))
            .Rotate("leg_back", At(0f, 0f), At(0.24f, -24f), At(0.48f, 0f), At(w, 0f))
            .Scale("body", At(0f, 1.06f, 0.92f, RigCurve.Snap), At(0.12f, 0.96f, 1.06f), At(0.24f, 1f, 1f), At(0.48f, 1.06f, 0.92f), At(w, 1.06f, 0.92f))
            .Show("head", (0f, "head_happy"));
        return rig.ToJson();
    }
}
