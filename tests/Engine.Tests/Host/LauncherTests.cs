/*
 * Runs the launcher with real arguments and checks its exit code, printed text, trace and log.
 * Launch captures both output streams as text; the test with a bot calls Launcher.Run directly
 * because the bot is passed as an extra argument. The log is process-wide, so the class runs in
 * the process log collection. Files go into a temporary folder made for each test and deleted by
 * Dispose.
 */
using System.Text.Json;
using EmberIsles.Desktop;

namespace EmberIsles.Engine.Tests.Host;

/// <summary>The executable's whole path, run in-process and headless.</summary>
[Collection(ProcessLogCollection.Name)]
public sealed class LauncherTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ember-launcher-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Parsing errors and warnings arrive in Errors, help text in Output; both are read after Run
    /// has returned.
    /// </summary>
    private (int Code, string Output, string Errors) Launch(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = Launcher.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void A_headless_run_traces_every_n_frames_and_at_exit_and_logs_to_the_data_directory()
    {
        string data = Path.Combine(folder, "data");
        string trace = Path.Combine(folder, "trace.jsonl");
        string script = Path.Combine(folder, "script.txt");
        // The sandbox does not handle clicks, so the second line is there to cause exactly one
        // warning, at frame 15.
        File.WriteAllText(script, "3 down RIGHT\n15 click playButton\n");

        var (code, _, errors) = Launch("--sandbox", "--headless", "--frames", "25", "--data-dir", data, "--trace", trace,
            "--trace-every", "10", "--input", script, "--seed", "4");

        Assert.Equal(Launcher.Success, code);
        // Each line of the trace is a JSON document of its own, so the lines are parsed one by
        // one.
        JsonElement[] lines = File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        // Frames 10 and 20 come from the interval of 10. Frame 25 is no multiple of it and appears
        // because the run ends there.
        Assert.Equal(new long[] { 10, 20, 25 }, lines.Select(l => l.GetProperty("frame").GetInt64()));
        JsonElement first = lines[0];
        // The comparison covers order as well as names, so adding, removing or moving a trace
        // field means changing this list.
        Assert.Equal(new[] { "frame", "time", "scene", "timeScale", "updateMs", "drawMs", "presentMs", "fps", "maxFrameMs",
            "allocatedBytes", "physicsLibraryBytes", "collections", "managedMB", "residentMB", "peakResidentMB", "warnings" }, first.EnumerateObject().Select(p => p.Name));
        // The line of frame 10 times the nine frames finished before it; the exit line adds the whole run.
        Assert.True(first.GetProperty("fps").GetDouble() > 0 && first.GetProperty("updateMs").GetDouble() > 0);
        // A headless run draws nothing, so its drawing time is exactly zero.
        Assert.Equal(0, first.GetProperty("drawMs").GetDouble());
        Assert.Equal(25, lines[2].GetProperty("run").GetProperty("frames").GetInt64());
        // The summary of the whole run belongs to the exit line; a periodic line must not carry
        // it.
        Assert.False(lines[1].TryGetProperty("run", out _));
        Assert.Equal("Sandbox", first.GetProperty("scene").GetString());
        // Time advances by a fixed 1/60 second per frame, not by the wall clock: 10 frames give
        // about 0.167, compared to three decimals.
        Assert.Equal(10.0 / 60.0, first.GetProperty("time").GetDouble(), 3);
        Assert.Equal(1.0, first.GetProperty("timeScale").GetDouble());
        // The unhandled click at frame 15 is reported once, on the next line only.
        Assert.Empty(lines[0].GetProperty("warnings").EnumerateArray());
        // The click at 15 falls between the lines for 10 and 20. It shows up at 20 and is gone at
        // 25, so each trace line lists the warnings since the one before.
        Assert.Contains("playButton", Assert.Single(lines[1].GetProperty("warnings").EnumerateArray()).GetString());
        Assert.Empty(lines[2].GetProperty("warnings").EnumerateArray());

        string log = File.ReadAllText(Path.Combine(data, Launcher.LogFileName));
        Assert.Contains("seed 4", log);
        Assert.Contains("Frame times over 25 frames: p50 ", log);
        Assert.Contains(" WARN Input script line 2", log);
        Assert.DoesNotContain(" ERROR ", log);
        Assert.Contains("warning: Input script line 2", errors);
    }

    [Fact]
    public void Help_prints_usage_and_succeeds()
    {
        var (code, output, _) = Launch("--help");
        Assert.Equal(Launcher.Success, code);
        Assert.Contains("--screenshot FRAME:PATH", output);
    }

    [Fact]
    public void A_bad_option_or_script_exits_with_2_and_one_line()
    {
        string script = Path.Combine(folder, "bad.txt");
        File.WriteAllText(script, "1 down LEFT\n2 hop\n");
        foreach (string[] args in new[] { new[] { "--frames", "many" }, new[] { "--headless", "--input", script } })
        {
            var (code, _, errors) = Launch(args.Append("--data-dir").Append(Path.Combine(folder, "d")).ToArray());
            Assert.Equal(Launcher.BadUsage, code);
            Assert.Single(errors.TrimEnd().Split('\n'));
            Assert.StartsWith("error: ", errors);
        }
        Assert.False(Directory.Exists(Path.Combine(folder, "d"))); // nothing is written before the input is known good
    }

    [Fact]
    public void The_log_option_moves_the_log()
    {
        // The logs folder does not exist yet, so the launcher has to create it on the way to the
        // file.
        string log = Path.Combine(folder, "logs", "run.log");
        var (code, _, _) = Launch("--headless", "--frames", "2", "--data-dir", Path.Combine(folder, "data"), "--log", log);
        Assert.Equal(Launcher.Success, code);
        Assert.Contains("stopped after 2 frames", File.ReadAllText(log));
        // The option replaces the usual log; no second one may appear in the data directory.
        Assert.False(File.Exists(Path.Combine(folder, "data", Launcher.LogFileName)));
    }

    /// <summary>
    /// Writes one click at frame 4 and nothing else, so its script must end up with a single event.
    /// </summary>
    private sealed class ClickingBot : Desktop.Scripting.ScriptAuthor
    {
        protected override void Decide(Runtime runtime, long frame)
        {
            if (frame == 4) Click("playButton");
        }
    }

    [Fact]
    public void A_bot_plays_its_keys_through_the_script_player_and_cannot_share_them_with_an_input_file()
    {
        string data = Path.Combine(folder, "data");
        var bot = new ClickingBot();
        int code = Launcher.Run(["--sandbox", "--headless", "--frames", "6", "--data-dir", data], new StringWriter(), new StringWriter(), bot);

        Assert.Equal(Launcher.Success, code);
        // The bot's script can be read after the run and holds what it wrote, with the frame it
        // was written for.
        Assert.Equal(4, Assert.Single(bot.Script.Events).Frame);
        // The sandbox handles no clicks: the player reports the bot's click as it would a file's.
        Assert.Contains("'click playButton'", File.ReadAllText(Path.Combine(data, Launcher.LogFileName)));

        string script = Path.Combine(folder, "script.txt");
        File.WriteAllText(script, "1 down LEFT\n");
        var errors = new StringWriter();
        // Keys come from a file or from a bot, not both. The file itself is valid, so the refusal
        // can only be about the combination, and the message has to name the option.
        code = Launcher.Run(["--headless", "--input", script, "--data-dir", data], new StringWriter(), errors, new ClickingBot());
        Assert.Equal(Launcher.BadUsage, code);
        Assert.Contains("--input", errors.ToString());
    }
}
