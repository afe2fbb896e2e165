/*
 * Builds the slime boss's skeleton and returns it as JSON. The build goes from bones to the slots
 * that hang on them, then to the sprites a slot can show, and last to the five animations, which
 * address bones and slots by name. Offsets are fractions of the body's width and height, so the
 * rig follows the painted size. Face and crown are children of the body bone and go where it goes.
 */
using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The slime boss's skeleton: a jelly body that squashes from the ground up, its face and its crown. Its
/// wind-up is a long backward crouch, its charge a forward lean, its stun a wobble with spiral eyes.
/// </summary>
internal static class SlimeBossRig
{
    public const string FileName = "boos_slime";
    public const string Idle = "idle";
    public const string StartAttack = "start_attack";
    public const string Attack = "attack";
    public const string EndAttack = "end_attack";
    public const string Stun = "stun";
    private const float Pixels = CharacterStyle.PixelsPerUnit;
    public static float BodyWidth => SlimeBossPainters.Width / Pixels;
    public static float BodyHeight => SlimeBossPainters.Height / Pixels;

    public static string Build()
    {
        float w = BodyWidth, h = BodyHeight;
        var rig = new RigBuilder();
        // The root lies half a height below the origin, which centres the figure there and puts
        // the body bone at its base, so scaling the body squashes it towards the ground and not
        // towards its middle.
        rig.Bone("root", null, 0f, -h / 2f)
            .Bone("body", "root", 0f, 0f)
            .Bone("face", "body", -w * 0.14f, h * 0.5f)
            .Bone("crown", "body", w * 0.08f, h * 0.94f, -12f);
        rig.Slot("body", "body", "body").Slot("face", "face", "face").Slot("crown", "crown", "crown");
        rig.Attach("default", "body", "body", SlimeBossPainters.Body)
            .Attach("default", "face", "face", SlimeBossPainters.Face)
            .Attach("default", "face", "face_dizzy", SlimeBossPainters.DizzyFace)
            .Attach("default", "crown", "crown", SlimeBossPainters.Crown);

        // First and last keys are equal, so the loop closes without a jump.
        rig.Animation(Idle, 1.2f)
            .Scale("body", At(0f, 1f, 1f), At(0.6f, 1.05f, 0.95f), At(1.2f, 1f, 1f))
            .Translate("crown", At(0f, 0f, 0f), At(0.6f, 0f, -h * 0.05f), At(1.2f, 0f, 0f))
            .Show("face", (0f, "face"));
        // The wind-up: a slow crouch back against the wall, the tell to jump.
        rig.Animation(StartAttack, 0.333f)
            .Scale("body", At(0f, 1f, 1f), At(0.3f, 1.18f, 0.78f, RigCurve.Gather), At(0.333f, 1.18f, 0.78f))
            .Translate("body", At(0f, 0f, 0f), At(0.3f, w * 0.06f, 0f, RigCurve.Gather), At(0.333f, w * 0.06f, 0f))
            .Rotate("crown", At(0f, 0f), At(0.3f, -14f))
            .Show("face", (0f, "face"));
        const float a = 0.36f;
        rig.Animation(Attack, a)
            .Scale("body", At(0f, 1.12f, 0.9f), At(a / 2f, 1.04f, 0.98f), At(a, 1.12f, 0.9f))
            .Rotate("body", At(0f, 7f), At(a / 2f, 4f), At(a, 7f))
            .Translate("body", At(0f, 0f, 0f), At(a / 2f, 0f, h * 0.06f), At(a, 0f, 0f))
            .Rotate("crown", At(0f, -18f), At(a / 2f, -10f), At(a, -18f))
            .Show("face", (0f, "face"));
        // The landing starts tall and thin (0.72 by 1.2), flattens to 1.25 by 0.82 at 0.08 s and
        // ends near rest, while the crown drops from a fifth of the height above its seat.
        rig.Animation(EndAttack, 0.167f)
            .Scale("body", At(0f, 0.72f, 1.2f, RigCurve.Snap), At(0.08f, 1.25f, 0.82f, RigCurve.Snap), At(0.167f, 1.05f, 0.95f))
            .Translate("crown", At(0f, 0f, h * 0.2f, RigCurve.Snap), At(0.167f, 0f, 0f))
            .Show("face", (0f, "face_dizzy"));
        const float s = 0.9f;
        // The body rocks once in 0.9 s while its squash pulses twice, with a key every 0.225 s.
        // The crown's two equal offset keys hold it slipped throughout.
        rig.Animation(Stun, s)
            .Rotate("body", At(0f, -6f), At(s / 2f, 6f), At(s, -6f))
            .Scale("body", At(0f, 1.08f, 0.9f), At(s / 4f, 1.02f, 0.94f), At(s / 2f, 1.08f, 0.9f), At(s * 0.75f, 1.02f, 0.94f), At(s, 1.08f, 0.9f))
            .Rotate("crown", At(0f, 20f), At(s / 2f, 30f), At(s, 20f))
            .Translate("crown", At(0f, w * 0.05f, -h * 0.08f), At(s, w * 0.05f, -h * 0.08f))
            .Show("face", (0f, "face_dizzy"));
        return rig.ToJson();
    }
}
