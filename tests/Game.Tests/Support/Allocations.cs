namespace EmberIsles.Game.Tests.Support;

/// <summary>
/// Bytes a steady window of play allocates on this thread, as the least of a few runs: an allocation made every
/// frame shows in each run, a one-off by the runtime itself (a late stub or type load) in one at most.
/// </summary>
public static class Allocations
{
    public const int Runs = 3;

    /// <summary>
    /// As <see cref="Steady"/>, less what the physics library's own step allocated meanwhile (its solver's closures
    /// for every moving body, which no calling of ours avoids): what the game itself allocates.
    /// </summary>
    public static long SteadyOwn(EmberIsles.Engine.Runtime runtime, Action window)
    {
        long least = long.MaxValue;
        for (int i = 0; i < Runs; i++)
        {
            long library = runtime.Physics.LibraryStepBytes, before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before - (runtime.Physics.LibraryStepBytes - library));
        }
        return least;
    }

    public static long Steady(Action window)
    {
        long least = long.MaxValue;
        for (int i = 0; i < Runs; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
