/*
 * Builds the skeleton of a boss that stays in place and returns it as JSON. The caller gives the
 * sprite set, the size in units and the timing of the volley; the other animations have fixed
 * lengths. Bones come first, then slots, sprites and animations, which refer to each other by
 * name. The rain is split into three animations whose arm angles meet at the joins, so they are
 * meant to play as start, loop, end.
 */
using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The lava beast's skeleton, a boss that stands its ground: a body on its base, a face that turns dizzy in the
/// stun, and two clawed arms. Each skill has its tell: the arms drawn back before a volley, raised before a rain,
/// lifted high over the head before the slam.
/// </summary>
internal static class StationaryBossRig
{
    public const string Idle = "idle";
    public const string Volley = "skill1";
    public const string RainStart = "rain_start";
    public const string RainLoop = "rain_loop";
    public const string RainEnd = "rain_end";
    public const string Slam = "skill4";
    public const string Stun = "stun";
    public const string ShootEvent = "shoot";
    /// <summary>
    /// Tints only the back arm's slot: both arms use the same sprite, and this sets the far one
    /// apart.
    /// </summary>
    private const string FarTint = "c9c2d6";

    /// <param name="volleyTime">How long the volley animation runs; <paramref name="shootTimes"/> are its "shoot" events, if any.</param>
    public static string Build(string kind, float width, float height, float volleyTime, params float[] shootTimes)
    {
        string Sprite(string part) => BossSprites.Part(kind, part);
        float w = width, h = height;
        var rig = new RigBuilder();
        rig.Bone("root", null, 0f, -h / 2f)
            .Bone("body", "root", 0f, 0f)
            .Bone("face", "body", -w * 0.12f, h * 0.6f)
            .Bone("arm_back", "body", w * 0.38f, h * 0.45f)
            .Bone("arm_front", "body", -w * 0.4f, h * 0.42f);
        // Slots are listed from back to front, so the back arm lies behind the body and the front
        // arm over the face.
        rig.Slot("arm_back", "arm_back", "arm", FarTint).Slot("body", "body", "body").Slot("face", "face", "face").Slot("arm_front", "arm_front", "arm");
        rig.Attach("default", "body", "body", Sprite("body"))
            .Attach("default", "face", "face", Sprite("face"))
            .Attach("default", "face", "face_dizzy", Sprite("face_dizzy"))
            .Attach("default", "arm_back", "arm", Sprite("arm"))
            .Attach("default", "arm_front", "arm", Sprite("arm"));

        rig.Animation(Idle, 1.4f)
            .Scale("body", At(0f, 1f, 1f), At(0.7f, 1.03f, 0.97f), At(1.4f, 1f, 1f))
            .Rotate("arm_front", At(0f, 0f), At(0.7f, 10f), At(1.4f, 0f))
            .Rotate("arm_back", At(0f, 0f), At(0.7f, -8f), At(1.4f, 0f))
            .Show("face", (0f, "face"));
        // The arm is drawn back for 40% of the volley but no longer than 0.55 s: a 1 s volley
        // gives 0.4 s, a 2 s one 0.55 s. The release follows 0.08 s later, so volleyTime must
        // exceed about 0.14 s for the keys to stay in time order.
        float v = volleyTime, draw = MathF.Min(0.55f, v * 0.4f);
        RigAnimation volley = rig.Animation(Volley, v)
            .Rotate("arm_front", At(0f, 0f), At(draw, -70f, RigCurve.Gather), At(draw + 0.08f, 40f, RigCurve.Snap), At(v, 0f))
            .Rotate("body", At(0f, 0f), At(draw, -8f, RigCurve.Gather), At(draw + 0.08f, 6f, RigCurve.Snap), At(v, 0f))
            .Show("face", (0f, "face"));
        // The shoot times are used as given and not tied to the release at draw + 0.08, so the
        // caller has to match them. With no times, no event track is added.
        if (shootTimes.Length > 0) volley.Event(ShootEvent, shootTimes);
        rig.Animation(RainStart, 0.4f)
            .Rotate("arm_front", At(0f, 0f), At(0.4f, -120f, RigCurve.Gather))
            .Rotate("arm_back", At(0f, 0f), At(0.4f, 110f, RigCurve.Gather))
            .Scale("body", At(0f, 1f, 1f), At(0.4f, 0.95f, 1.08f))
            .Show("face", (0f, "face"));
        const float l = 0.45f;
        // Begins and ends in the pose RainStart finishes in (arms at -120 and 110, body 0.95 by
        // 1.08); change these numbers in both places, and the arm angles in RainEnd too.
        rig.Animation(RainLoop, l)
            .Rotate("arm_front", At(0f, -120f), At(l / 2f, -100f), At(l, -120f))
            .Rotate("arm_back", At(0f, 110f), At(l / 2f, 90f), At(l, 110f))
            .Scale("body", At(0f, 0.95f, 1.08f), At(l / 2f, 1.02f, 1f), At(l, 0.95f, 1.08f))
            .Show("face", (0f, "face"));
        rig.Animation(RainEnd, 0.4f)
            .Rotate("arm_front", At(0f, -120f), At(0.4f, 0f))
            .Rotate("arm_back", At(0f, 110f), At(0.4f, 0f))
            .Show("face", (0f, "face"));
        // The slam's tell: both arms lifted high over the head, then brought down.
        rig.Animation(Slam, 1f)
            .Rotate("arm_front", At(0f, 0f), At(0.45f, -150f, RigCurve.Gather), At(0.6f, 40f, RigCurve.Snap), At(1f, 0f))
            .Rotate("arm_back", At(0f, 0f), At(0.45f, 140f, RigCurve.Gather), At(0.6f, -30f, RigCurve.Snap), At(1f, 0f))
            .Scale("body", At(0f, 1f, 1f), At(0.45f, 0.92f, 1.1f), At(0.6f, 1.15f, 0.85f, RigCurve.Snap), At(1f, 1f, 1f))
            .Show("face", (0f, "face"));
        const float s = 1f;
        // The face slot switches to the dizzy sprite while body and arms sway and return to their
        // first keys, so the stun can repeat.
        rig.Animation(Stun, s)
            .Rotate("body", At(0f, -5f), At(s / 2f, 5f), At(s, -5f))
            .Rotate("arm_front", At(0f, 30f), At(s / 2f, 40f), At(s, 30f))
            .Rotate("arm_back", At(0f, -30f), At(s / 2f, -40f), At(s, -30f))
            .Show("face", (0f, "face_dizzy"));
        return rig.ToJson();
    }
}
