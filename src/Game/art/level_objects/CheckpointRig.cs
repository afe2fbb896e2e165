using static EmberIsles.Game.Art.RigKey;

namespace EmberIsles.Game.Art;

/// <summary>
/// The checkpoint skeleton (content/skeletons/checkpoint.json), the foot of the pole at the origin. Its setup pose
/// is the checkpoint not reached yet: the faded flag hanging at the foot of the pole. <see cref="Check"/> runs the
/// flag up the pole, turning red as it rises, and <see cref="Idle"/> keeps it waving at the top.
/// </summary>
internal static class CheckpointRig
{
    public const string FileName = "checkpoint";
    public const string Idle = "animation";
    public const string Check = "animation2";
    public const string FlagBone = "flag";

    public static readonly IReadOnlyList<string> Animations = [Idle, Check];

    private const float Pixels = CharacterStyle.PixelsPerUnit;
    private static readonly float PoleTop = CheckpointPainters.PoleHeight / Pixels;
    /// <summary>The flag's knot while lowered, in units above the ground.</summary>
    private const float LoweredKnot = 1.2f;
    /// <summary>How far the knot climbs: to just under the knob.</summary>
    private static readonly float Climb = PoleTop - 0.04f - LoweredKnot;
    private const float CheckDuration = 0.9f;
    private const float WaveDuration = 0.72f;

    public static string Build()
    {
        var rig = new RigBuilder();
        rig.Bone("root", null, 0f, 0f)
            .Bone("pole", "root", 0f, 0f)
            .Bone(FlagBone, "pole", CheckpointPainters.PoleHalfWidth / Pixels, LoweredKnot)
            .Bone("knob", "pole", 0f, PoleTop + 0.1f);
        rig.Slot("pole", "pole", "pole")
            .Slot("flag", FlagBone, "flag_down")
            .Slot("knob", "knob", "knob");
        rig.Attach("default", "pole", "pole", LevelObjectSprites.CheckpointPole)
            .Attach("default", "knob", "knob", LevelObjectSprites.CheckpointKnob)
            .Attach("default", "flag", "flag_down", LevelObjectSprites.CheckpointFlagDown);
        for (int i = 0; i < LevelObjectSprites.CheckpointFlagFrames; i++)
            rig.Attach("default", "flag", Frame(i), LevelObjectSprites.CheckpointFlag(i));

        const float d = CheckDuration;
        rig.Animation(Check, d)
            .Translate(FlagBone, At(0f, 0f, 0f, RigCurve.Gather), At(0.42f, 0f, Climb + 0.1f), At(0.58f, 0f, Climb - 0.05f), At(0.72f, 0f, Climb), At(d, 0f, Climb))
            .Rotate(FlagBone, At(0f, 0f), At(0.3f, -6f), At(0.58f, 3f), At(d, 0f))
            .Scale("knob", At(0f, 1f, 1f), At(0.4f, 1f, 1f, RigCurve.Snap), At(0.5f, 1.6f, 1.6f), At(0.64f, 0.9f, 0.9f), At(0.78f, 1f, 1f))
            .Show("flag", (0f, "flag_down"), (0.16f, Frame(0)), (0.32f, Frame(1)), (0.48f, Frame(2)), (0.64f, Frame(0)), (0.8f, Frame(1)));

        const float w = WaveDuration, third = w / 3f;
        rig.Animation(Idle, w)
            .Translate(FlagBone, At(0f, 0f, Climb))
            .Scale(FlagBone, At(0f, 1f, 1f), At(w / 2f, 0.96f, 1.02f), At(w, 1f, 1f))
            .Show("flag", (0f, Frame(0)), (third, Frame(1)), (2f * third, Frame(2)));
        return rig.ToJson();
    }

    private static string Frame(int i) => "flag_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
