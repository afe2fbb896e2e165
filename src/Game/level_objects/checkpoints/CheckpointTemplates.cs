using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The templates a level map can name for the objects that structure a run: checkpoints, keys and
/// gates, the exit door, rescue boxes, chests and cards.</summary>
public static class CheckpointTemplates
{
    public static void RegisterIfMissing(Runtime runtime)
    {
    }
}
