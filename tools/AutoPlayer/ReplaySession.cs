using System.Globalization;
using EmberIsles.Desktop;
using EmberIsles.Desktop.Scripting;

namespace EmberIsles.AutoPlayer;

/// <summary>
/// How a level's replay is recorded and played: the command line of the real executable (headless, seed 1), a
/// data directory that holds a fresh player's save for level 1 and a save at the level for the others, and the
/// replay's file under <c>content/replays</c>.
/// </summary>
public static class ReplaySession
{
    public const int Seed = 1;
    /// <summary>Frames a replay plays after its last event: the door's second, the move home or the win popup.</summary>
    public const long SettleFrames = 600;
    public const string Folder = "replays";

    public static string FileOf(string contentFolder, int level) =>
        Path.Combine(contentFolder, Folder, string.Create(CultureInfo.InvariantCulture, $"Level {level}.txt"));

    /// <summary>A new data directory at <paramref name="path"/> that starts the game in <paramref name="level"/>.</summary>
    public static void PrepareDataDirectory(string path, int level)
    {
        Directory.CreateDirectory(path);
        if (level > 1) LevelSave.Write(path, level);
    }

    /// <summary>The command line of one session; a trace is written every frame when <paramref name="trace"/> is given.</summary>
    public static string[] Arguments(string dataDirectory, long frames, string? trace = null, string? input = null)
    {
        var args = new List<string>
        {
            "--headless", "--seed", Seed.ToString(CultureInfo.InvariantCulture),
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDirectory,
        };
        if (trace is not null) args.AddRange(["--trace", trace, "--trace-every", "1"]);
        if (input is not null) args.AddRange(["--input", input]);
        return args.ToArray();
    }

    /// <summary>How many frames a replay runs: its last event and the settling after it.</summary>
    public static long FramesOf(InputScript script) => (script.Events.Count > 0 ? script.Events[^1].Frame : 0) + SettleFrames;

    /// <summary>Plays a replay file through the real command line; the exit code of the launch.</summary>
    public static int Play(string replayFile, string dataDirectory, string? trace, TextWriter output, TextWriter errors)
    {
        long frames = FramesOf(InputScript.Load(replayFile));
        return Launcher.Run(Arguments(dataDirectory, frames, trace, replayFile), output, errors);
    }
}
