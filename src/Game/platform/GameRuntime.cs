using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The running engine instance the game's process-wide services reach (scene searches, new service objects,
/// the data directory), and the thread that runs it. The host attaches it once at start; tests attach a fresh one.
/// </summary>
public static class GameRuntime
{
    private static Runtime? current;
    private static int mainThreadId = -1;

    public static Runtime Current =>
        current ?? throw new InvalidOperationException("No runtime is attached; call GameRuntime.Attach at start-up.");

    public static bool IsAttached => current is not null;

    /// <summary>True on the thread that attached the runtime (the one that ticks it).</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Makes <paramref name="runtime"/> the current one; the calling thread becomes the main thread.</summary>
    public static void Attach(Runtime runtime)
    {
        current = runtime;
        mainThreadId = Environment.CurrentManagedThreadId;
        LayerMatrix.Apply(runtime.Physics);
    }

    public static void Detach()
    {
        current = null;
        mainThreadId = -1;
    }
}
