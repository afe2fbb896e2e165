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

    /// <summary>Registers each of these templates that nothing else has registered under its name yet.</summary>
    public static void RegisterIfMissing(Runtime runtime)
    {
        Register(runtime, CheckPoint, CheckPointBuilder.Build);
        Register(runtime, KeyDoor, KeyGateBuilder.BuildKey);
        Register(runtime, DoorKey, KeyGateBuilder.BuildGate);
        Register(runtime, Door, ExitDoorBuilder.Build);
        Register(runtime, RescueBoxV2, RescueBoxBuilder.Build);
        Register(runtime, Chest, static (r, parent) => ChestBuilder.Build(r, parent, big: false));
        Register(runtime, BigChest, static (r, parent) => ChestBuilder.Build(r, parent, big: true));
    }

    private static void Register(Runtime runtime, string name, Func<Runtime, Transform?, Entity> build)
    {
        if (!runtime.Resources.Exists(name)) runtime.Resources.Register(name, build);
    }
}
