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
    public static long SteadyOwn(EmberIsles.Engine.Runtime runtime, Action window) =>
        Least(window, () => GC.GetAllocatedBytesForCurrentThread() - runtime.Physics.LibraryStepBytes);

    public static long Steady(Action window) => Least(window, GC.GetAllocatedBytesForCurrentThread);

    /// <summary>The least that <paramref name="bytes"/> grew over one run of <paramref name="window"/>.</summary>
    private static long Least(Action window, Func<long> bytes)
    {
        long least = long.MaxValue;
        for (int i = 0; i < Runs; i++)
        {
            long before = bytes();
            window();
            least = Math.Min(least, bytes() - before);
        }
        return least;
    }
}
