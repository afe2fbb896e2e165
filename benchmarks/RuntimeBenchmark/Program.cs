using System.Diagnostics;
using EmberIsles.Desktop.Sandbox;
using EmberIsles.Engine;

namespace EmberIsles.RuntimeBenchmark;

/// <summary>
/// Runs sandbox scenes headless and prints frames per second of wall time and managed bytes allocated per frame
/// over steady frames: first the headless loop (tick only), then a tick plus building and sorting the draw list,
/// which is everything a windowed frame does before the GPU. With no arguments it runs a busy scene and one the
/// size of the desktop sandbox; arguments pick one scene. Run in Release:
/// <c>dotnet run --project benchmarks/RuntimeBenchmark -c Release [coins] [bodies] [frames]</c>.
/// </summary>
/// <remarks>
/// Each measurement starts from a fresh runtime stepped through the same number of frames first, so every build
/// measures the same stretch of play (the scene keeps changing as bodies drop and pile up): the JIT is warmed on a
/// scene of its own beforehand, for a time rather than a frame count. The stretch is run a few times and the
/// fastest run is reported, as other work on the machine only ever slows a run down.
/// </remarks>
public static class Program
{
    private const float Frame = 1f / 60f;
    private const int BusyCoins = 400;
    private const int BusyBodies = 60;
    /// <summary>One minute of play: the stretch the simulation budget is stated for.</summary>
    private const int DefaultFrames = 3600;
    /// <summary>Long enough for the busy scene to have dropped every body once (the dropper lets one go each 0.6 s).</summary>
    private const int SettleFrames = 2400;
    private const int WarmUpFrames = 300;
    private const int Runs = 3;
    /// <summary>Long enough for the JIT to replace first-pass code with optimised code before measuring.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    public static int Main(string[] args)
    {
        int frames = args.Length > 2 && int.TryParse(args[2], out int f) && f > 0 ? f : DefaultFrames;
        WarmUp(BusyCoins, BusyBodies);
        if (args.Length > 0)
        {
            int coins = int.TryParse(args[0], out int c) && c > 0 ? c : BusyCoins;
            int bodies = args.Length > 1 && int.TryParse(args[1], out int b) && b >= 0 ? b : BusyBodies;
            Measure("Scene", coins, bodies, frames);
            return 0;
        }
        Measure("Busy scene", BusyCoins, BusyBodies, frames);
        Measure("Sandbox-sized scene", SandboxScene.DefaultCoinCount, SandboxScene.DefaultBodyCount, frames);
        return 0;
    }

    private static Runtime Start(int coins, int bodies)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        SandboxScene.Register(runtime, coins, bodies);
        runtime.Scenes.Load(SandboxScene.Name);
        return runtime;
    }

    private static void WarmUp(int coins, int bodies)
    {
        Runtime runtime = Start(coins, bodies);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < WarmUpFrames || clock.Elapsed < WarmUpTime; i++) FullFrame(runtime);
    }

    private static void Measure(string name, int coins, int bodies, int frames)
    {
        Runtime runtime = Settled(coins, bodies);
        Console.WriteLine($"{name}: {coins} coins, {bodies} bodies; {CountEntities(runtime)} entities, " +
                          $"{runtime.Rendering.Renderers.Count} renderers, {runtime.Physics.BodyCount} physics bodies, " +
                          $"{runtime.Rendering.DrawList.CommandCount} draw commands; {frames} frames after {SettleFrames}.");
        Report("headless tick", frames, runtime, coins, bodies, static r => r.Tick(Frame));
        Report("tick + draw list", frames, null, coins, bodies, FullFrame);
    }

    private static Runtime Settled(int coins, int bodies)
    {
        Runtime runtime = Start(coins, bodies);
        for (int i = 0; i < SettleFrames; i++) FullFrame(runtime);
        return runtime;
    }

    private static void FullFrame(Runtime runtime)
    {
        runtime.Tick(Frame);
        runtime.Rendering.BuildFrame().Sorted();
    }

    private static void Report(string what, int frames, Runtime? first, int coins, int bodies, Action<Runtime> frame)
    {
        double best = 0;
        long allocated = long.MaxValue;
        int collections = 0;
        for (int run = 0; run < Runs; run++)
        {
            Runtime runtime = run == 0 && first is not null ? first : Settled(coins, bodies);
            var clock = new Stopwatch(); // made before counting so it is not counted
            int collectionsBefore = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            for (int i = 0; i < frames; i++) frame(runtime);
            clock.Stop();
            // Every run steps the same frames; the fewest bytes leave out one-off work of the runtime itself.
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            collections = Math.Max(collections, GC.CollectionCount(0) - collectionsBefore);
            best = Math.Max(best, frames / clock.Elapsed.TotalSeconds);
        }
        Console.WriteLine($"  {what,-18} {best,10:F0} frames/s ({best * Frame,6:F0}x real time)  " +
                          $"{(double)allocated / frames,8:F1} bytes/frame  gen0 collections {collections}   (best of {Runs})");
    }

    private static int CountEntities(Runtime runtime)
    {
        int count = 0;
        foreach (Entity root in runtime.Scenes.Active.Roots) count += 1 + Descendants(root.Transform);
        return count;

        static int Descendants(Transform t)
        {
            int n = 0;
            for (int i = 0; i < t.ChildCount; i++) n += 1 + Descendants(t.GetChild(i));
            return n;
        }
    }
}
