using EmberIsles.Desktop;

namespace EmberIsles.AutoPlayer;

/// <summary>
/// Records one level: the bot plays it through the real command line from the start of the process, its script
/// is saved as the level's replay, and the replay is then played back through the same command line with
/// <c>--input</c> and its trace compared frame by frame with the bot's own session.
/// </summary>
public sealed class Recorder
{
    /// <summary>Four minutes of play: a level the bot has not won by then is not won.</summary>
    public const long FrameCap = 14400;
    /// <summary>Set, the bot writes each plan search: where the hero was and what it chose.</summary>
    public const string ThoughtsVariable = "AUTOPLAYER_THOUGHTS";

    private readonly string contentFolder;
    private readonly TextWriter output;

    public Recorder(string contentFolder, TextWriter output)
    {
        this.contentFolder = contentFolder;
        this.output = output;
    }

    /// <summary>True when the level was won and its replay plays the same session frame for frame.</summary>
    public bool Record(int level, long frameCap = FrameCap)
    {
        string work = Directory.CreateTempSubdirectory($"ember-autoplayer-{level}-").FullName;
        try
        {
            return Record(level, frameCap, work);
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private bool Record(int level, long frameCap, string work)
    {
        string botData = Path.Combine(work, "bot"), botTrace = Path.Combine(work, "bot.jsonl");
        ReplaySession.PrepareDataDirectory(botData, level);
        var bot = new HeroBot(Environment.GetEnvironmentVariable(ThoughtsVariable) is { Length: > 0 } ? output : null);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int code = Launcher.Run(ReplaySession.Arguments(botData, frameCap, botTrace), output, output, bot);
        output.WriteLine($"Level {level}: {Describe(bot)} Played in {clock.Elapsed.TotalSeconds:0.0} s.");
        if (code != Launcher.Success)
        {
            output.WriteLine($"Level {level}: the session ended with code {code}; nothing written.");
            return false;
        }
        if (bot.Level != level)
        {
            output.WriteLine($"Level {level}: the game opened level {bot.Level} instead; nothing written.");
            return false;
        }
        if (bot.ReachedDoorAtFrame is null && bot.WonAtFrame is null)
        {
            output.WriteLine($"Level {level}: the door was never reached; nothing written.");
            return false;
        }

        string file = ReplaySession.FileOf(contentFolder, level);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, bot.Script.ToText(Header(level, bot)));
        output.WriteLine($"Level {level}: wrote {file} ({bot.Script.Events.Count} events).");

        string replayData = Path.Combine(work, "replay"), replayTrace = Path.Combine(work, "replay.jsonl");
        ReplaySession.PrepareDataDirectory(replayData, level);
        code = ReplaySession.Play(file, replayData, replayTrace, output, output);
        if (code != Launcher.Success)
        {
            output.WriteLine($"Level {level}: the replay ended with code {code}.");
            return false;
        }
        if (FirstDifference(botTrace, replayTrace) is { } difference)
        {
            output.WriteLine($"Level {level}: the replay is not the bot's session: {difference}");
            return false;
        }
        output.WriteLine($"Level {level}: the replay matches the bot's session frame for frame.");
        if (bot.WonAtFrame is null) output.WriteLine($"Level {level}: the hero reached the door but the level was not won (is the exit door in?).");
        return bot.WonAtFrame is not null;
    }

    private static string[] Header(int level, HeroBot bot)
    {
        string result = bot.WonAtFrame is long won
            ? $"won at frame {won}"
            : $"reached the door at frame {bot.ReachedDoorAtFrame}, not won";
        return
        [
            $"Level {level}, played by the autoplayer (dotnet run --project tools/AutoPlayer -- --level {level}): {result}, {bot.Deaths} deaths.",
            $"Play with --headless --seed {ReplaySession.Seed} --frames {ReplaySession.FramesOf(bot.Script)} --input FILE over "
            + (level > 1 ? $"a data directory whose save has CurrentLevel {level}." : "a fresh data directory."),
        ];
    }

    private static string Describe(HeroBot bot) =>
        $"entered at frame {bot.EnteredAtFrame?.ToString() ?? "-"}, door at {bot.ReachedDoorAtFrame?.ToString() ?? "-"}, " +
        $"won at {bot.WonAtFrame?.ToString() ?? "-"}; {bot.Deaths} deaths, {bot.Jumps} jumps, {bot.Dashes} dashes, " +
        $"{bot.Swings} swings, stuck {bot.TimesStuck} times, {bot.PlanSearches} plan searches, {bot.StepsForeseen} steps foreseen; last seen at " +
        $"({bot.LastHeroPosition.X:0.0}, {bot.LastHeroPosition.Y:0.0}).";

    /// <summary>The first frame whose trace line differs (the replay runs fewer frames; its closing line repeats its last).</summary>
    private static string? FirstDifference(string botTrace, string replayTrace)
    {
        string[] bot = File.ReadAllLines(botTrace), replay = File.ReadAllLines(replayTrace);
        int frames = replay.Length - 1;
        if (bot.Length < frames) return $"the bot's session has {bot.Length} lines, the replay {frames}.";
        for (int i = 0; i < frames; i++)
            if (Play(bot[i]) != Play(replay[i])) return $"line {i + 1}:\n  bot:    {bot[i]}\n  replay: {replay[i]}";
        return null;
    }

    /// <summary>How long a frame took and how much memory the process holds differ from run to run; the play does not.</summary>
    private static readonly string[] MachineFields =
        ["updateMs", "drawMs", "presentMs", "fps", "maxFrameMs", "allocatedBytes", "physicsLibraryBytes", "collections", "managedMB", "residentMB", "peakResidentMB"];

    private static string Play(string traceLine)
    {
        var line = System.Text.Json.Nodes.JsonNode.Parse(traceLine)!.AsObject();
        foreach (string field in MachineFields) line.Remove(field);
        return line.ToJsonString();
    }
}
