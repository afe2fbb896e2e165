using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using EmberIsles.AutoPlayer;
using EmberIsles.Desktop;

namespace EmberIsles.GameBenchmark;

/// <summary>
/// Plays the shipped replays through the real launcher, each in a fresh process of its own (so peak memory is that
/// run's), headless and in a 1920×1080 window with the fixed step off, and prints per level the figures of the
/// game's budgets with the budget beside each; then the launch to the first frame with cold and warm caches.
/// <code>dotnet run --project benchmarks/GameBenchmark -c Release [-- --levels all|busiest|1,2,3] [--windowed busiest|all|none|1,2]</code>
/// (<c>--prepare</c> below readies one run's data directory for a profiler).
/// Default: every level headless, the busiest in a window, and the launches. The busiest level is the one whose map
/// places the most objects. Windows open under xvfb-run when there is no display. Exit code 1 when a run crashed or
/// did not win its level; the figures themselves never fail it.
/// </summary>
public static class Program
{
    private const string PlayOption = "--play";
    private const string LaunchOption = "--launch";
    private const string PrepareOption = "--prepare";
    private const int WindowWidth = 1920, WindowHeight = 1080;
    private const int LaunchFrames = 30;

    public static int Main(string[] args)
    {
        if (args.Length == 5 && args[0] == PlayOption) return Play(args[1] == "windowed", int.Parse(args[2], CultureInfo.InvariantCulture), args[3], args[4]);
        if (args.Length == 3 && args[0] == LaunchOption) return Launch(args[1], args[2]);
        if (args.Length == 3 && args[0] == PrepareOption) return Prepare(int.Parse(args[1], CultureInfo.InvariantCulture), args[2]);

        string levelsWanted = "all", windowedWanted = "busiest";
        bool launches = true;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--levels" when i + 1 < args.Length: levelsWanted = args[++i]; break;
                case "--windowed" when i + 1 < args.Length: windowedWanted = args[++i]; break;
                case "--no-launch": launches = false; break;
                default:
                    Console.Error.WriteLine("usage: GameBenchmark [--levels all|busiest|N,M] [--windowed busiest|all|none|N,M] [--no-launch]");
                    return 2;
            }
        }

        string content = Path.Combine(AppContext.BaseDirectory, "content");
        List<int> shipped = ShippedLevels(content);
        int busiest = Busiest(content, shipped);
        List<int> headless = Pick(levelsWanted, shipped, busiest);
        List<int> windowed = Pick(windowedWanted, shipped, busiest);
        string? windowWrapper = WindowWrapper();
        if (windowed.Count > 0 && windowWrapper is null && Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.WriteLine("No display and no xvfb-run: the windowed runs are left out.");
            windowed.Clear();
        }

        string root = Directory.CreateTempSubdirectory("ember-benchmark-").FullName;
        bool failed;
        try
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Ember Isles benchmark: {Environment.ProcessorCount} cores, levels with replays {string.Join(", ", shipped)}, busiest {busiest}."));
            string seed = SeedCaches(root);
            var rows = new List<BudgetTable.Row>();
            foreach (int level in headless) rows.Add(Measure(root, seed, level, windowed: false, windowWrapper, busiest));
            foreach (int level in windowed) rows.Add(Measure(root, seed, level, windowed: true, windowWrapper, busiest));
            BudgetTable.Print(Console.Out, rows);
            failed = rows.Exists(row => !row.Won);
            if (launches && windowWrapper is not null | Environment.GetEnvironmentVariable("DISPLAY") is not null)
                BudgetTable.PrintLaunches(Console.Out, MeasureLaunch(root, seed: null, windowWrapper), MeasureLaunch(root, seed, windowWrapper));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        // The figures fail nothing; a run that crashed or did not win its level does.
        return failed ? 1 : 0;
    }

    /// <summary>Levels that have both a map and a replay, in order (the campaign may have gaps while it is made).</summary>
    private static List<int> ShippedLevels(string content)
    {
        var levels = new List<int>();
        foreach (string map in Directory.GetFiles(Path.Combine(content, "levels"), "Level *.tmj"))
        {
            string number = Path.GetFileNameWithoutExtension(map)["Level ".Length..];
            if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && File.Exists(ReplaySession.FileOf(content, level)))
                levels.Add(level);
        }
        levels.Sort();
        return levels;
    }

    /// <summary>The level whose map places the most objects (ties go to the later level, which is the harder).</summary>
    public static int Busiest(string content, IReadOnlyList<int> levels)
    {
        int best = levels[0], most = -1;
        foreach (int level in levels)
        {
            using JsonDocument map = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(content, "levels", $"Level {level}.tmj")));
            int count = 0;
            foreach (JsonElement layer in map.RootElement.GetProperty("layers").EnumerateArray())
                if (layer.TryGetProperty("objects", out JsonElement objects)) count += objects.GetArrayLength();
            if (count >= most) (best, most) = (level, count);
        }
        return best;
    }

    private static List<int> Pick(string wanted, List<int> shipped, int busiest) => wanted switch
    {
        "all" => new List<int>(shipped),
        "none" => new List<int>(),
        "busiest" => new List<int> { busiest },
        _ => wanted.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(text => int.Parse(text, CultureInfo.InvariantCulture)).Where(shipped.Contains).ToList(),
    };

    /// <summary>A launch over an empty data directory fills the caches (art, sounds) that every measured run copies.</summary>
    private static string SeedCaches(string root)
    {
        string seed = Path.Combine(root, "seed");
        // Its warnings (no remote configuration on this machine, say) are not the measured runs'.
        Launcher.Run(["--headless", "--frames", "10", "--data-dir", seed], TextWriter.Null, TextWriter.Null);
        return seed;
    }

    private static void CopyCaches(string seed, string data)
    {
        foreach (string folder in Directory.GetDirectories(seed))
        {
            string target = Path.Combine(data, Path.GetFileName(folder));
            Directory.CreateDirectory(target);
            foreach (string file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
    }

    private static BudgetTable.Row Measure(string root, string seed, int level, bool windowed, string? windowWrapper, int busiest)
    {
        string mode = windowed ? "windowed" : "headless";
        string data = Path.Combine(root, $"{mode}-{level}");
        ReplaySession.PrepareDataDirectory(data, level);
        CopyCaches(seed, data);
        string trace = Path.Combine(root, $"{mode}-{level}.jsonl");
        int code = RunChild([PlayOption, mode, level.ToString(CultureInfo.InvariantCulture), data, trace], windowed ? windowWrapper : null);
        string scene = $"Level {level}";
        TraceFigures figures = TraceFigures.Read(trace, Path.Combine(data, Launcher.LogFileName), scene);
        bool won = WonLevel(trace, level);
        if (code != 0 || !won) Console.WriteLine($"  {mode} level {level}: exit code {code}, {(won ? "won" : "NOT WON")}");
        // Each run's copy of the caches is some 160 MB: sixty levels kept until the end would fill a small disk.
        Directory.Delete(data, recursive: true);
        File.Delete(trace);
        return new BudgetTable.Row(level, windowed, level == busiest, won && code == 0, figures);
    }

    private static bool WonLevel(string trace, int level)
    {
        // The last level has no next one to unlock: its win shows in the win popup alone.
        if (level == EmberIsles.Game.Campaign.LevelCount) return File.ReadLines(trace).Any(ShowsWinPopup);
        string? closing = File.ReadLines(trace).LastOrDefault();
        return closing is not null && JsonDocument.Parse(closing).RootElement.TryGetProperty("currentLevel", out JsonElement current)
            && current.GetInt32() == level + 1;
    }

    private static bool ShowsWinPopup(string line)
    {
        using JsonDocument document = JsonDocument.Parse(line);
        if (!document.RootElement.TryGetProperty("screens", out JsonElement screens) || screens.ValueKind != JsonValueKind.Array) return false;
        foreach (JsonElement screen in screens.EnumerateArray())
            if (screen.GetString() == EmberIsles.Game.GlobalInfo.WinPopup) return true;
        return false;
    }

    private static double? MeasureLaunch(string root, string? seed, string? windowWrapper)
    {
        string data = Path.Combine(root, seed is null ? "launch-cold" : "launch-warm");
        Directory.CreateDirectory(data);
        if (seed is not null) CopyCaches(seed, data);
        string trace = Path.Combine(data, "trace.jsonl");
        RunChild([LaunchOption, data, trace], windowWrapper);
        return File.Exists(trace) ? TraceFigures.FirstFrame(trace) : null;
    }

    /// <summary>Runs this program again with <paramref name="arguments"/>, under the window wrapper when given.</summary>
    private static int RunChild(IReadOnlyList<string> arguments, string? wrapper)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("No path to this program.");
        var command = new List<string>();
        if (wrapper is not null) command.AddRange([wrapper, "-a", "-s", $"-screen 0 {WindowWidth}x{WindowHeight}x24"]);
        command.Add(self);
        // Run through the dotnet host when this is a framework-dependent .dll.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") command.Add(typeof(Program).Assembly.Location);
        command.AddRange(arguments);

        var start = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in command.Skip(1)) start.ArgumentList.Add(argument);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using Process child = Process.Start(start) ?? throw new InvalidOperationException("Could not start a measuring run.");
        Task<string> errors = child.StandardError.ReadToEndAsync();
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) Console.Error.Write(errors.Result);
        return child.ExitCode;
    }

    /// <summary>xvfb-run when there is no display to open a window on; null when one is there (or none can be made).</summary>
    private static string? WindowWrapper()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (folder.Length > 0 && File.Exists(Path.Combine(folder, "xvfb-run"))) return Path.Combine(folder, "xvfb-run");
        return null;
    }

    /// <summary>The measured run: the replay of <paramref name="level"/>, a trace line every frame.</summary>
    private static int Play(bool windowed, int level, string data, string trace)
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        string replay = ReplaySession.FileOf(content, level);
        long frames = ReplaySession.FramesOf(Desktop.Scripting.InputScript.Load(replay));
        var args = new List<string>(ReplaySession.Arguments(data, frames, trace, replay));
        if (windowed)
        {
            args.Remove("--headless");
            args.AddRange(["--window", $"{WindowWidth}x{WindowHeight}"]);
        }
        return Launcher.Run(args, TextWriter.Null, Console.Error, author: null, stop: null, uncapped: windowed);
    }

    /// <summary>
    /// Leaves a data directory ready to play <paramref name="level"/> as a measured run plays it, for a profiler:
    /// <c>GameBenchmark --prepare 47 /tmp/dir</c>, then <c>GameBenchmark --play headless 47 /tmp/dir trace.jsonl</c>.
    /// </summary>
    private static int Prepare(int level, string data)
    {
        string seed = SeedCaches(Directory.CreateTempSubdirectory("ember-benchmark-seed-").FullName);
        ReplaySession.PrepareDataDirectory(data, level);
        CopyCaches(seed, data);
        Directory.Delete(Path.GetDirectoryName(seed)!, recursive: true);
        return 0;
    }

    /// <summary>A plain windowed start that stops soon after its first frame, for the launch time.</summary>
    private static int Launch(string data, string trace) =>
        Launcher.Run(["--frames", LaunchFrames.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--trace", trace],
            TextWriter.Null, Console.Error);
}
