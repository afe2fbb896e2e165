using System.Diagnostics;
using EmberIsles.Desktop.Sandbox;
using EmberIsles.Engine;

namespace EmberIsles.RuntimeBenchmark;

/// <summary>
/// Runs a busy sandbox scene headless and prints frames per second of wall time and managed bytes allocated per
/// frame over steady frames: first the headless loop (tick only), then a tick plus building and sorting the draw
/// list, which is everything a windowed frame does before the GPU. Run in Release:
/// <c>dotnet run --project benchmarks/RuntimeBenchmark -c Release [coins] [bodies] [frames]</c>.
/// </summary>
public static class Program
{
    private const float Frame = 1f / 60f;
    private const int DefaultCoins = 400;
    private const int DefaultBodies = 60;
    private const int DefaultFrames = 600;
    private const int WarmUpFrames = 300;
    /// <summary>Long enough for the JIT to replace first-pass code with optimised code before measuring.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    public static int Main(string[] args)
    {
        int coins = args.Length > 0 && int.TryParse(args[0], out int c) && c > 0 ? c : DefaultCoins;
        int bodies = args.Length > 1 && int.TryParse(args[1], out int b) && b >= 0 ? b : DefaultBodies;
        int frames = args.Length > 2 && int.TryParse(args[2], out int f) && f > 0 ? f : DefaultFrames;

        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        SandboxScene.Register(runtime, coins, bodies);
        runtime.Scenes.Load(SandboxScene.Name);
        int warmUp = 0;
        for (var clock = Stopwatch.StartNew(); warmUp < WarmUpFrames || clock.Elapsed < WarmUpTime; warmUp++) FullFrame(runtime);

        Console.WriteLine($"Busy sandbox: {CountEntities(runtime)} entities, {runtime.Rendering.Renderers.Count} renderers, " +
                          $"{runtime.Rendering.DrawList.CommandCount} draw commands; {frames} steady frames after {warmUp} warm-up.");
        Report("headless tick", frames, () => runtime.Tick(Frame));
        Report("tick + draw list", frames, () => FullFrame(runtime));
        return 0;
    }

    private static void FullFrame(Runtime runtime)
    {
        runtime.Tick(Frame);
        runtime.Rendering.BuildFrame().Sorted();
    }

    private static void Report(string what, int frames, Action frame)
    {
        var clock = new Stopwatch(); // made before counting so it is not counted
        int collections = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (int i = 0; i < frames; i++) frame();
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double perSecond = frames / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"{what,-18} {perSecond,10:F0} frames/s ({perSecond * Frame,6:F0}x real time)  " +
                          $"{(double)allocated / frames,8:F1} bytes/frame  gen0 collections {GC.CollectionCount(0) - collections}");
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
