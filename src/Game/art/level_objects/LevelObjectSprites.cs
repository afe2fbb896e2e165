namespace EmberIsles.Game.Art;

/// <summary>
/// Names of the pictures of the objects that structure a run: the checkpoint flag, the key and its gate, the exit
/// door, the rescue cage with its prisoner, and the chests. World sprites, each with its pivot where it stands or
/// turns (the foot of a post, a hinge, a flag's corner on its pole).
/// </summary>
public static class LevelObjectSprites
{
    /// <summary>A soft ground shadow, about 1.6 units across.</summary>
    public const string GroundShadow = "objects/ground_shadow";

    public const string CheckpointPole = "objects/checkpoint_pole";
    public const string CheckpointKnob = "objects/checkpoint_knob";
    /// <summary>The grey flag hanging limp at the foot of the pole: a checkpoint not reached yet.</summary>
    public const string CheckpointFlagDown = "objects/checkpoint_flag_down";
    /// <summary>How many pictures the raised flag waves through.</summary>
    public const int CheckpointFlagFrames = 3;

    private static readonly string[] flagFrames = ["objects/checkpoint_flag_0", "objects/checkpoint_flag_1", "objects/checkpoint_flag_2"];

    /// <summary>The raised red flag at one of its waving poses (0 to <see cref="CheckpointFlagFrames"/> − 1).</summary>
    public static string CheckpointFlag(int frame) => flagFrames[Math.Clamp(frame, 0, flagFrames.Length - 1)];

    public const string Key = "objects/key";

    public const string GateUpper = "objects/gate_upper";
    /// <summary>The lower leaf carries the keyhole, just under the seam.</summary>
    public const string GateLower = "objects/gate_lower";
    public const string GatePost = "objects/gate_post";
    /// <summary>The block over the gate the upper leaf slides up into.</summary>
    public const string GateHousing = "objects/gate_housing";

    public const string DoorArch = "objects/door_arch";
    public const string DoorLeaf = "objects/door_leaf";
    public const string DoorArrow = "objects/door_arrow";
    public const int DoorShineFrames = 3;

    private static readonly string[] shineFrames = ["objects/door_shine_0", "objects/door_shine_1", "objects/door_shine_2"];

    /// <summary>The light pouring out of the open door at one pulse of its shine.</summary>
    public static string DoorShine(int frame) => shineFrames[Math.Clamp(frame, 0, shineFrames.Length - 1)];

    public const string Gallows = "objects/rescue_gallows";
    public const string Cage = "objects/cage";
    public const string CageCrack = "objects/cage_crack";
    public const string CageBurst = "objects/cage_burst";
    public const string CageBroken = "objects/cage_broken";

    public const string PrisonerBody = "prisoner/body";
    public const string PrisonerHead = "prisoner/head";
    public const string PrisonerHeadHappy = "prisoner/head_happy";
    public const string PrisonerArm = "prisoner/arm";
    public const string PrisonerLeg = "prisoner/leg";

    public const string ChestBody = "objects/chest_body";
    public const string ChestLid = "objects/chest_lid";
    public const string ChestLidOpen = "objects/chest_lid_open";
    public const string ChestTreasure = "objects/chest_treasure";
    public const string ChestGlow = "objects/chest_glow";
    public const string BigChestBody = "objects/bigchest_body";
    public const string BigChestLid = "objects/bigchest_lid";
    public const string BigChestLidOpen = "objects/bigchest_lid_open";
    public const string BigChestTreasure = "objects/bigchest_treasure";
}
