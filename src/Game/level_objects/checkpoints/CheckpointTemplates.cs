using EmberIsles.Engine;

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

    public static void RegisterIfMissing(Runtime runtime)
    {
    }
}
