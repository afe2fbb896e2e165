namespace EmberIsles.Game;

/// <summary>
/// The game keeps some state in statics for the whole process (singleton caches, the event map, the main-thread
/// queue). Each such holder registers how to empty itself here, so a test or a restart can begin from scratch.
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> resets = new();
    private static readonly object gate = new();

    public static void Register(Action reset)
    {
        lock (gate) resets.Add(reset);
    }

    /// <summary>Empties every registered holder. Call with no game frame running.</summary>
    public static void ResetAll()
    {
        Action[] snapshot;
        lock (gate) snapshot = resets.ToArray();
        foreach (Action reset in snapshot) reset();
    }
}
