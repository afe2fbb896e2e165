using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The templates a level map can name for the objects that structure a run: checkpoints, keys and
/// gates, the exit door, rescue boxes and chests.</summary>
public static class CheckpointTemplates
{
    public const string CheckPoint = "CheckPoint";
    public const string KeyDoor = "KeyDoor";
    public const string DoorKey = "DoorKey";
    public const string Door = "Door";
    public const string RescueBoxV2 = "RescueBoxV2";
    public const string Chest = "Chest";
    public const string BigChest = "BigChest";

    /// <summary>These objects share their painters and part helpers, so they are declared together.</summary>
    public static readonly Kind Declaration = new Kind("Run objects")
        .Template(CheckPoint, CheckPointBuilder.Build)
        .Template(KeyDoor, KeyGateBuilder.BuildKey)
        .Template(DoorKey, KeyGateBuilder.BuildGate)
        .Template(Door, ExitDoorBuilder.Build)
        .Template(RescueBoxV2, RescueBoxBuilder.Build)
        .Template(Chest, static (r, parent) => ChestBuilder.Build(r, parent, big: false))
        .Template(BigChest, static (r, parent) => ChestBuilder.Build(r, parent, big: true))
        .Sprites(LevelObjectPainters.Register)
        .Rig(CheckpointRig.FileName, CheckpointRig.Build)
        .Rig(ChestRig.FileName, ChestRig.Build)
        .Rig(PrisonerRig.FileName, PrisonerRig.Build)
        .Sound(new SoundRecipe(SoundNames.CheckPoint, PickupSounds.CheckPoint),
            new SoundRecipe(SoundNames.ChestOpen, PickupSounds.ChestOpen),
            new SoundRecipe(SoundNames.DoorMove, ObjectSounds.DoorMove));
}
