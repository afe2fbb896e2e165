using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The octopus's skeleton: a great dome on four tentacles, two behind and two in front, its face on the dome. Its
/// tells: the dome leans back and swells before each ink shot it spits low along the ground; it stretches tall
/// and throws its tentacles wide before its ink rain; and it lifts both front tentacles high over the ground
/// ahead before it slams them down.
/// </summary>
internal static class OctopusBossRig
{
    public const string FileName = "boss6_bach_tuoc";
    public const string Idle = "idle";
    public const string Shots = "skill1";
    public const string RainStart = "skill2_start";
    public const string RainLoop = "skill2_loop";
    public const string RainEnd = "skill2_end";
    public const string Slam = "skill4";
    public const string Stun = "stun";
    /// <summary>When the shot animation spits: three shots, far enough apart to jump each.</summary>
    public static readonly float[] ShotTimes = [0.55f, 1.0f, 1.45f];
    private const float Pixels = CharacterStyle.PixelsPerUnit;
    private const string FarTint = "c9c2d6";
    public static float Width => OctopusBossPainters.DomeWidth / Pixels;
    /// <summary>From the floor to the top of the dome.</summary>
    public const float Height = 5f;
    /// <summary>Where the dome sits on its tentacles, above the floor.</summary>
    public const float DomeBottom = 1.9f;
    public const float TentacleRoot = 2.2f;

    private static readonly (string Bone, float X, bool Front)[] Tentacles =
        [("tentacle_back_1", 1.05f, false), ("tentacle_back_2", 0.3f, false), ("tentacle_front_1", -0.4f, true), ("tentacle_front_2", -1.15f, true)];

    public static string Build()
    {
        var rig = new RigBuilder();
        rig.Bone("root", null, 0f, -Height / 2f)
            .Bone("body", "root", 0f, 0f)
            .Bone("dome", "body", 0f, DomeBottom)
            .Bone("face", "dome", -0.45f, 1.3f);
        foreach ((string bone, float x, bool _) in Tentacles) rig.Bone(bone, "body", x, TentacleRoot);
        foreach ((string bone, float _, bool front) in Tentacles)
            if (!front) rig.Slot(bone, bone, "tentacle", FarTint);
        rig.Slot("dome", "dome", "dome").Slot("face", "face", "face");
        foreach ((string bone, float _, bool front) in Tentacles)
            if (front) rig.Slot(bone, bone, "tentacle");
        rig.Attach("default", "dome", "dome", OctopusBossPainters.Dome)
            .Attach("default", "face", "face", OctopusBossPainters.Face)
            .Attach("default", "face", "face_dizzy", OctopusBossPainters.DizzyFace);
        foreach ((string bone, float _, bool _) in Tentacles) rig.Attach("default", bone, "tentacle", OctopusBossPainters.Tentacle);

        const float i = 1.6f;
        RigAnimation idle = rig.Animation(Idle, i)
            .Scale("dome", At(0f, 1f, 1f), At(i / 2f, 1.03f, 0.97f), At(i, 1f, 1f))
            .Translate("face", At(0f, 0f, 0f), At(i / 2f, 0f, -0.05f), At(i, 0f, 0f))
            .Show("face", (0f, "face"));
        Sway(idle, i, 6f);

        // Each shot: the dome leans back and swells, then spits forward.
        RigAnimation shots = rig.Animation(Shots, 1.7f)
            .Rotate("dome", At(0f, 0f), At(0.45f, 9f, RigCurve.Gather), At(0.55f, -5f, RigCurve.Snap), At(0.9f, 7f, RigCurve.Gather),
                At(1f, -5f, RigCurve.Snap), At(1.35f, 7f, RigCurve.Gather), At(1.45f, -5f, RigCurve.Snap), At(1.7f, 0f))
            .Scale("dome", At(0f, 1f, 1f), At(0.45f, 1.1f, 0.94f, RigCurve.Gather), At(0.55f, 0.94f, 1.06f, RigCurve.Snap), At(0.9f, 1.08f, 0.95f, RigCurve.Gather),
                At(1f, 0.94f, 1.06f, RigCurve.Snap), At(1.35f, 1.08f, 0.95f, RigCurve.Gather), At(1.45f, 0.94f, 1.06f, RigCurve.Snap), At(1.7f, 1f, 1f))
            .Show("face", (0f, "face"))
            .Event("shoot", ShotTimes);
        Sway(shots, 1.7f, 4f);

        // The rain's tell: the dome stretches tall and every tentacle flies wide.
        rig.Animation(RainStart, 0.467f)
            .Scale("dome", At(0f, 1f, 1f), At(0.467f, 0.9f, 1.14f, RigCurve.Gather))
            .Rotate("tentacle_back_1", At(0f, 0f), At(0.467f, 30f))
            .Rotate("tentacle_back_2", At(0f, 0f), At(0.467f, 14f))
            .Rotate("tentacle_front_1", At(0f, 0f), At(0.467f, -14f))
            .Rotate("tentacle_front_2", At(0f, 0f), At(0.467f, -30f))
            .Show("face", (0f, "face"));
        const float p = 0.333f;
        rig.Animation(RainLoop, p)
            .Scale("dome", At(0f, 0.9f, 1.14f), At(0.08f, 1.04f, 0.96f, RigCurve.Snap), At(p, 0.9f, 1.14f))
            .Rotate("tentacle_back_1", At(0f, 30f), At(p / 2f, 24f), At(p, 30f))
            .Rotate("tentacle_back_2", At(0f, 14f), At(p / 2f, 10f), At(p, 14f))
            .Rotate("tentacle_front_1", At(0f, -14f), At(p / 2f, -10f), At(p, -14f))
            .Rotate("tentacle_front_2", At(0f, -30f), At(p / 2f, -24f), At(p, -30f))
            .Show("face", (0f, "face"));
        rig.Animation(RainEnd, 0.367f)
            .Scale("dome", At(0f, 0.9f, 1.14f), At(0.367f, 1f, 1f))
            .Rotate("tentacle_back_1", At(0f, 30f), At(0.367f, 0f))
            .Rotate("tentacle_back_2", At(0f, 14f), At(0.367f, 0f))
            .Rotate("tentacle_front_1", At(0f, -14f), At(0.367f, 0f))
            .Rotate("tentacle_front_2", At(0f, -30f), At(0.367f, 0f))
            .Show("face", (0f, "face"));

        // The slam's tell: both front tentacles lifted high over the ground ahead, then brought down on it.
        const float up = 0.45f, hit = 0.52f, hold = 0.75f, s = 1.167f;
        rig.Animation(Slam, s)
            .Rotate("tentacle_front_1", At(0f, 0f), At(up, -150f, RigCurve.Gather), At(hit, -46f, RigCurve.Snap), At(hold, -44f), At(s, 0f))
            .Rotate("tentacle_front_2", At(0f, 0f), At(up, -160f, RigCurve.Gather), At(hit, -40f, RigCurve.Snap), At(hold, -38f), At(s, 0f))
            .Rotate("dome", At(0f, 0f), At(up, 10f, RigCurve.Gather), At(hit, -9f, RigCurve.Snap), At(hold, -8f), At(s, 0f))
            .Scale("dome", At(0f, 1f, 1f), At(up, 0.95f, 1.06f), At(hit, 1.08f, 0.92f, RigCurve.Snap), At(s, 1f, 1f))
            .Show("face", (0f, "face"));

        const float st = 1.1f;
        rig.Animation(Stun, st)
            .Rotate("dome", At(0f, -6f), At(st / 2f, 6f), At(st, -6f))
            .Scale("dome", At(0f, 1.06f, 0.9f), At(st / 2f, 1.02f, 0.94f), At(st, 1.06f, 0.9f))
            .Rotate("tentacle_back_1", At(0f, 40f), At(st, 40f))
            .Rotate("tentacle_back_2", At(0f, 20f), At(st / 2f, 26f), At(st, 20f))
            .Rotate("tentacle_front_1", At(0f, -20f), At(st / 2f, -26f), At(st, -20f))
            .Rotate("tentacle_front_2", At(0f, -40f), At(st, -40f))
            .Show("face", (0f, "face_dizzy"));
        return rig.ToJson();
    }

    /// <summary>The tentacles' slow sway, neighbours in opposite phase.</summary>
    private static void Sway(RigAnimation animation, float length, float degrees)
    {
        for (int k = 0; k < Tentacles.Length; k++)
        {
            float sign = k % 2 == 0 ? 1f : -1f;
            animation.Rotate(Tentacles[k].Bone, At(0f, degrees * sign), At(length / 2f, -degrees * sign), At(length, degrees * sign));
        }
    }
}
