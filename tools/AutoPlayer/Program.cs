using System.Globalization;

namespace EmberIsles.AutoPlayer;

/// <summary>
/// <c>dotnet run --project tools/AutoPlayer -- [--level N]…</c> records the replays of the levels named (every
/// shipped level when none is), each into <c>content/replays/Level N.txt</c> of the repository. Exit code 0 when every
/// level was won and replays frame for frame, 1 otherwise, 2 for a bad command line.
/// </summary>
public static class Program
{
    public static readonly int[] DefaultLevels = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 36, 48, 60];

    public static int Main(string[] args)
    {
        var levels = new List<int>();
        bool table = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--table")
            {
                table = true;
                continue;
            }
            if (args[i] == "--level" && i + 1 < args.Length
                && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level >= 1)
            {
                levels.Add(level);
                i++;
                continue;
            }
            Console.Error.WriteLine($"error: unexpected '{args[i]}' (usage: [--table] [--level N]…)");
            return 2;
        }
        if (table)
            return new Table(Console.Out).Print(levels.Count > 0 ? levels : Enumerable.Range(1, Game.Campaign.LevelCount),
                Path.Combine(RepositoryRoot(), "content")) ? 0 : 1;
        if (levels.Count == 0) levels.AddRange(DefaultLevels);

        var recorder = new Recorder(Path.Combine(RepositoryRoot(), "content"), Console.Out);
        bool all = true;
        foreach (int level in levels) all &= recorder.Record(level);
        return all ? 0 : 1;
    }

    /// <summary>The folder holding EmberIsles.slnx, above the working directory or the tool's binaries.</summary>
    private static string RepositoryRoot()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "EmberIsles.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("EmberIsles.slnx is not above the working directory or the tool.");
    }
}
