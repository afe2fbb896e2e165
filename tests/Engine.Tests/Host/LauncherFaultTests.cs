/*
 * Runs the launcher in-process against outputs that fail, paths it must refuse, a data directory
 * already in use and a stop request. LaunchSandbox makes a short headless run on the test's own
 * data directory and returns the exit code with the error text. Many tests call it once to leave a
 * normal log behind, set up an obstacle, launch again and compare the code, the messages and the
 * files on disk. Several cases use Unix device or proc paths.
 */
using System.Text.Json;
using EmberIsles.Desktop;
using EmberIsles.Desktop.Scripting;

namespace EmberIsles.Engine.Tests.Host;

/// <summary>Faults around a launch that must not crash it or cost the player anything: logs, traces, paths, a second copy, a stop signal.</summary>
[Collection(ProcessLogCollection.Name)]
public sealed class LauncherFaultTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one has its own folder and finds no
    /// log or lock from another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ember-launcher-faults-").FullName;
    private string DataPath => Path.Combine(folder, "data");
    private string LogPath => Path.Combine(DataPath, Launcher.LogFileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Keeps the error text for checking and drops what goes to standard output.
    /// </summary>
    private static (int Code, string Errors) Launch(params string[] args)
    {
        var errors = new StringWriter();
        int code = Launcher.Run(args, new StringWriter(), errors);
        return (code, errors.ToString());
    }

    private (int Code, string Errors) LaunchSandbox(params string[] more) =>
        Launch(["--sandbox", "--headless", "--frames", "3", "--data-dir", DataPath, .. more]);

    [Theory]
    [InlineData("--log")]
    [InlineData("--trace")]
    public void An_output_that_stops_taking_lines_is_reported_once_and_the_run_goes_on(string option)
    {
        // /dev/full can be opened, but each write to it fails for lack of space. With 130 frames
        // and a trace line every 10, the trace fails many times over, yet one message is expected
        // and the run still succeeds.
        var (code, errors) = Launch("--sandbox", "--headless", "--frames", "130", "--trace-every", "10", "--data-dir", DataPath, option, "/dev/full");

        Assert.Equal(Launcher.Success, code);
        Assert.Single(errors.Split('\n'), line => line.Contains("/dev/full") && line.Contains("cannot be written"));
    }

    [Fact]
    public void The_previous_run_s_log_is_kept_as_log_1()
    {
        LaunchSandbox();
        string first = File.ReadAllText(LogPath);

        LaunchSandbox();

        // The second run has to move the old file aside before it writes its own first line, or
        // the copy would not equal the first log exactly.
        Assert.Equal(first, File.ReadAllText(LogPath + ".1"));
        Assert.Contains("stopped after 3 frames", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_previous_log_that_cannot_be_moved_aside_is_kept_and_this_run_s_lines_follow_it()
    {
        LaunchSandbox();
        string first = File.ReadAllText(LogPath);
        // The folder has something in it, so a rename cannot put the log in its place.
        Directory.CreateDirectory(Path.Combine(LogPath + ".1", "in the way")); // the rename cannot replace it

        var (code, errors) = LaunchSandbox();

        Assert.Equal(Launcher.Success, code);
        Assert.Contains("could not be kept", Assert.Single(errors.TrimEnd().Split('\n')));
        string log = File.ReadAllText(LogPath);
        // The new lines are appended: the old text stays as an exact prefix, and the slice after
        // it holds this run's closing line.
        Assert.StartsWith(first, log);
        Assert.Contains("stopped after 3 frames", log[first.Length..]);
    }

    [Fact]
    public void A_log_that_can_be_neither_kept_nor_written_is_refused_with_2_and_one_line()
    {
        LaunchSandbox();
        string first = File.ReadAllText(LogPath);
        Directory.CreateDirectory(Path.Combine(LogPath + ".1", "in the way"));

        // Held by another program that lets nobody else write it.
        using (new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            var (code, errors) = LaunchSandbox();

            // With the rename blocked, appending was the remaining choice, and the open handle
            // rules that out too. The launch then counts as bad usage.
            Assert.Equal(Launcher.BadUsage, code);
            Assert.StartsWith("error: --log: cannot write", Assert.Single(errors.TrimEnd().Split('\n')));
        }
        Assert.Equal(first, File.ReadAllText(LogPath));
    }

    /// <summary>
    /// The rows are static and cannot know a test's temporary folder, so {folder} and {data} stand
    /// in the paths until the test replaces them.
    /// </summary>
    public static TheoryData<string, string, string> BadOutputs => new()
    {
        { "--trace", "{folder}", "is a folder" },
        { "--log", "{folder}", "is a folder" },
        { "--trace", "{data}/mwovjtpamcjaytifnhyqlbprths", "the game's own files" },
        { "--log", "{data}/_mwovjtpamcjaytifnhyqlbprths", "the game's own files" },
        { "--trace", "{data}/device-id", "the game's own files" },
        { "--trace", "{data}/game.log", "the other output" },
        { "--trace", "/proc/no-such-folder/trace.jsonl", "cannot write" },
    };

    [Theory]
    [MemberData(nameof(BadOutputs))]
    public void A_bad_output_path_is_refused_with_2_and_one_line_before_anything_is_written(string option, string path, string why)
    {
        // A first run creates the data directory and a log, so there is something that a wrongly
        // accepted path could damage.
        LaunchSandbox();
        string save = Path.Combine(DataPath, "mwovjtpamcjaytifnhyqlbprths");
        File.WriteAllText(save, "the player's progress");
        string log = File.ReadAllText(LogPath);

        var (code, errors) = LaunchSandbox(option, path.Replace("{folder}", folder).Replace("{data}", DataPath));

        Assert.Equal(Launcher.BadUsage, code);
        Assert.StartsWith($"error: {option}", Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.Contains(why, errors);
        // An unchanged log shows that the refusal comes before the previous log is moved aside and
        // a new one begun.
        Assert.Equal(log, File.ReadAllText(LogPath));
        Assert.Equal("the player's progress", File.ReadAllText(save));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_directory_says_it_is_in_use_and_exits_with_2()
    {
        LaunchSandbox();
        string log = File.ReadAllText(LogPath);

        // The test itself holds the lock in place of a first running copy, and the using block
        // releases it before the last launch.
        using (DataDirectoryLock? first = DataDirectoryLock.TryAcquire(new DataDirectory(DataPath), out _, out _))
        {
            Assert.NotNull(first);
            var (code, errors) = LaunchSandbox();
            Assert.Equal(Launcher.BadUsage, code);
            Assert.Contains("is in use by another copy of the game", Assert.Single(errors.TrimEnd().Split('\n')));
            Assert.Equal(log, File.ReadAllText(LogPath)); // the first copy's log is untouched
        }

        Assert.Equal(Launcher.Success, LaunchSandbox().Code); // released on exit
    }

    /// <summary>
    /// Presses no keys; it asks for a stop from within the run at a known frame, which makes the
    /// end of the run predictable.
    /// </summary>
    private sealed class StoppingBot(StopSignals stop, long atFrame) : ScriptAuthor
    {
        protected override void Decide(Runtime runtime, long frame)
        {
            if (frame == atFrame) stop.Request();
        }
    }

    [Fact]
    public void A_stop_signal_ends_the_run_like_closing_the_window()
    {
        string trace = Path.Combine(folder, "trace.jsonl");
        using var stop = new StopSignals();

        // The bot and the launcher must share the same stop object. The limit of 100000 frames is
        // far away, so an end at frame 40 can come only from the request.
        int code = Launcher.Run(["--sandbox", "--headless", "--frames", "100000", "--data-dir", DataPath, "--trace", trace],
            new StringWriter(), new StringWriter(), new StoppingBot(stop, 40), stop);

        Assert.Equal(Launcher.Success, code);
        JsonElement last = JsonDocument.Parse(File.ReadLines(trace).Last()).RootElement;
        // The frame in which the stop was asked for is still finished and traced: asked at 40, the
        // last trace line is for frame 40.
        Assert.Equal(40, last.GetProperty("frame").GetInt64());
        Assert.Contains("stopped after 40 frames on a stop signal", File.ReadAllText(LogPath));
    }
}
