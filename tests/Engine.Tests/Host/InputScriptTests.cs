/*
 * Parses text input scripts, plays them into a runtime and checks which frame each event lands in.
 * InputScript turns text into ordered events, and InputScriptPlayer hands them on through its
 * BeforeFrame, which must run ahead of the tick it feeds: keys and taps go to an InputFeed, clicks
 * to ClickHandler. KeyProbe sits inside the runtime and records what a behaviour would see, while
 * TestAuthor writes events during the run instead of beforehand. The class belongs to the process
 * log collection because one test listens on the shared log.
 */
using EmberIsles.Desktop.CommandLine;
using EmberIsles.Desktop.Scripting;
using EmberIsles.Engine.MonoGame;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Host;

[Collection(ProcessLogCollection.Name)]
public class InputScriptTests
{
    [Fact]
    public void Events_are_read_and_put_in_frame_order_keeping_file_order_within_a_frame()
    {
        InputScript script = InputScript.Parse("""
            # warm up
            30 up right
            10 down RIGHT

            10 down JUMP
            20 tap 960 540.5
            25 click playButton
            1 down ATTACK
            5 down DASH
            6 down BACK
            7 down LEFT
            """, "demo.txt");

        // Sorting has to be stable: both frame 10 events keep their file order, RIGHT before JUMP,
        // which the checks on e[4] and e[5] below depend on.
        Assert.Equal(new long[] { 1, 5, 6, 7, 10, 10, 20, 25, 30 }, script.Events.Select(e => e.Frame));
        ScriptEvent[] e = script.Events.ToArray();
        // Scripts name game actions, not keyboard keys: ATTACK becomes J, DASH K, BACK Escape and
        // JUMP Space, while LEFT and RIGHT map to the arrow keys.
        Assert.Equal((ScriptAction.Down, Key.J), (e[0].Action, e[0].Key));
        Assert.Equal(Key.K, e[1].Key);
        Assert.Equal(Key.Escape, e[2].Key);
        Assert.Equal(Key.Left, e[3].Key);
        Assert.Equal((Key.Right, 3), (e[4].Key, e[4].Line));
        Assert.Equal(Key.Space, e[5].Key);
        Assert.Equal(new Vector2(960f, 540.5f), e[6].CanvasPoint);
        Assert.Equal("playButton", e[7].Field);
        Assert.Equal((ScriptAction.Up, Key.Right), (e[8].Action, e[8].Key));
    }

    [Theory]
    [InlineData("10 down RIGHT\n12 jmp LEFT", 2, "jmp")]
    [InlineData("10 down FLY", 1, "FLY")]
    [InlineData("ten down LEFT", 1, "ten")]
    [InlineData("-1 down LEFT", 1, "-1")]
    [InlineData("10", 1, "FRAME")]
    [InlineData("\n\n10 down", 3, "one name")]
    [InlineData("10 down LEFT RIGHT", 1, "one name")]
    [InlineData("10 tap 5", 1, "tap")]
    [InlineData("10 tap a b", 1, "numbers")]
    [InlineData("10 tap NaN 4", 1, "numbers")]
    [InlineData("10 click", 1, "click")]
    [InlineData("1 down LEFT\n0 down RIGHT", 2, "count from 1")]
    [InlineData("10 tap 1921 540", 1, "outside the 1920x1080 canvas")]
    [InlineData("10 tap -0.5 540", 1, "outside")]
    [InlineData("10 tap 960 1080.5", 1, "outside")]
    public void A_bad_line_is_reported_with_its_number(string text, int line, string mentioned)
    {
        var bad = Assert.Throws<UsageException>(() => InputScript.Parse(text, "s.txt"));
        // The name passed to Parse opens the message, so a player can find the spot from the
        // message alone.
        Assert.StartsWith($"s.txt line {line}:", bad.Message);
        Assert.Contains(mentioned, bad.Message);
    }

    [Fact]
    public void A_missing_file_is_a_usage_error_naming_it()
    {
        var bad = Assert.Throws<UsageException>(() => InputScript.Load("/nonexistent/script.txt"));
        Assert.Contains("/nonexistent/script.txt", bad.Message);
    }

    [Fact]
    public void A_file_too_large_for_a_script_or_endless_is_refused_without_reading_it_all()
    {
        string huge = Path.GetTempFileName();
        try
        {
            // SetLength gives the file its size, one byte over the limit, without the test having
            // to write that much content.
            using (var file = File.OpenWrite(huge)) file.SetLength(InputScript.MaximumFileBytes + 1L);
            Assert.Contains("too large for a script", Assert.Throws<UsageException>(() => InputScript.Load(huge)).Message);
        }
        finally
        {
            File.Delete(huge);
        }
        // An endless device yields bytes for as long as it is read, so this call returns only if
        // Load stops by itself.
        Assert.Contains("/dev/zero", Assert.Throws<UsageException>(() => InputScript.Load("/dev/zero")).Message);
    }

    /// <summary>
    /// Notes the frame in which a behaviour sees each key edge, press and release, so a test can
    /// compare exact frames.
    /// </summary>
    private sealed class KeyProbe : Behaviour
    {
        public readonly List<(long Frame, string What)> Seen = new();
        protected internal override void Update()
        {
            long frame = Time.FrameCount;
            if (Runtime.Input.GetKeyDown(Key.Right)) Seen.Add((frame, "right down"));
            if (Runtime.Input.GetKeyUp(Key.Right)) Seen.Add((frame, "right up"));
            foreach (Pointer p in Runtime.Input.Pointers)
            {
                if (p.Pressed) Seen.Add((frame, $"press {p.Position.X},{p.Position.Y}"));
                if (p.Released) Seen.Add((frame, "release"));
            }
        }
    }

    [Fact]
    public void Events_take_effect_in_their_frame_and_taps_land_in_window_pixels()
    {
        var runtime = new Runtime();
        // The window is two thirds of the 1920x1080 script canvas in each direction, so a tap at
        // 1920,540 must arrive as 1280,360. It also shows that the canvas edge itself is accepted,
        // whereas 1921 is refused.
        runtime.Screen.Width = 1280;
        runtime.Screen.Height = 720;
        var probe = runtime.CreateEntity("probe").AddComponent<KeyProbe>();
        var feed = new InputFeed();
        // Both taps are written for frame 12, but a pointer needs one frame to press and the next
        // to release. The second tap therefore waits: press at 12, release at 13, press at 14,
        // release at 15.
        var player = new InputScriptPlayer(InputScript.Parse("5 down RIGHT\n9 up RIGHT\n12 tap 1920 540\n12 tap 0 0", "s"), feed);
        var clicks = new List<string>();
        player.ClickHandler = field => { clicks.Add(field); return true; };

        // The host calls the player before each frame and reads the same feed the player writes
        // to; with two different feeds the probe would see nothing.
        new HeadlessHost(runtime, new HostOptions { FrameLimit = 20, Input = feed, BeforeFrame = player.BeforeFrame }).Run();

        Assert.Equal(new[]
        {
            (5L, "right down"), (9L, "right up"),
            (12L, "press 1280,360"), (13L, "release"), (14L, "press 0,0"), (15L, "release"),
        }, probe.Seen);
        Assert.Equal(20, runtime.Time.FrameCount);
        Assert.True(player.Finished);
    }

    [Fact]
    public void A_click_goes_to_the_registered_handler_and_an_unhandled_one_is_a_warning()
    {
        var warnings = new List<string>();
        // The log is shared by the whole process, so the sink keeps only the script player's
        // warnings. The lock guards the list should a message come from another thread.
        Log.Sink sink = (level, message) => { if (level == LogLevel.Warning && message.StartsWith("Input script line")) lock (warnings) warnings.Add(message); };
        Log.AddSink(sink);
        try
        {
            var runtime = new Runtime();
            var player = new InputScriptPlayer(InputScript.Parse("2 click playButton\n3 click nothingHere", "s"), new InputFeed());
            var clicked = new List<(string, long)>();
            player.BeforeFrame(runtime); // frame 1: nothing yet
            runtime.Tick(HostOptions.FrameSeconds);
            // The handler runs before the tick, when FrameCount still holds the last finished
            // frame, hence the + 1. Returning false for nothingHere marks that click as unhandled,
            // which is what brings the warning.
            player.ClickHandler = field => { clicked.Add((field, runtime.Time.FrameCount + 1)); return field == "playButton"; };
            player.BeforeFrame(runtime);
            runtime.Tick(HostOptions.FrameSeconds);
            player.BeforeFrame(runtime);

            Assert.Equal(new[] { ("playButton", 2L), ("nothingHere", 3L) }, clicked);
            string warning = Assert.Single(warnings, w => w.Contains("nothingHere"));
            // The warning carries the line in the script, 2, and not the frame, 3.
            Assert.Contains("line 2", warning);
            Assert.DoesNotContain(warnings, w => w.Contains("playButton"));
        }
        finally
        {
            // A sink left in place would go on collecting messages from later tests.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void A_script_saved_as_text_reads_back_to_the_same_events()
    {
        InputScript script = InputScript.Parse("1 down ATTACK\n5 down dash\n7 up LEFT\n10 down JUMP\n20 tap 960 540.5\n25 click playButton\n30 up BACK", "s");

        string text = script.ToText("made by a test", "second line");
        InputScript again = InputScript.Parse(text, "saved");

        Assert.StartsWith("# made by a test\n# second line\n1 down ATTACK\n5 down DASH\n", text);
        // Line is set to 0 on both sides because the two header comments push each saved event
        // down the file; the rest of the record must match.
        Assert.Equal(script.Events.Select(e => e with { Line = 0 }), again.Events.Select(e => e with { Line = 0 }));
    }

    /// <summary>
    /// Decides from the frame number alone, so each run writes the same events.
    /// </summary>
    private sealed class TestAuthor : ScriptAuthor
    {
        protected override void Decide(Runtime runtime, long frame)
        {
            if (frame == 5) Down("RIGHT");
            if (frame == 9) Up("RIGHT");
            if (frame == 12) Click("playButton");
        }
    }

    [Fact]
    public void A_script_written_while_it_plays_acts_in_the_frames_it_was_written_for_and_replays_the_same()
    {
        (List<(long, string)> Seen, List<long> Clicks) Play(InputScript script, ScriptAuthor? author)
        {
            // Each call builds its own runtime, probe and feed, so the replay inherits nothing
            // from the first run.
            var runtime = new Runtime();
            var probe = runtime.CreateEntity("probe").AddComponent<KeyProbe>();
            var feed = new InputFeed();
            var clicks = new List<long>();
            var player = new InputScriptPlayer(script, feed) { Author = author, ClickHandler = _ => { clicks.Add(runtime.Time.FrameCount + 1); return true; } };
            new HeadlessHost(runtime, new HostOptions { FrameLimit = 15, Input = feed, BeforeFrame = player.BeforeFrame }).Run();
            return (probe.Seen, clicks);
        }

        var author = new TestAuthor();
        // The script is still empty when it is handed to the player, and the author fills it while
        // the frames run. It must be played before the next line turns it into text, or there
        // would be nothing to replay.
        var written = Play(author.Script, author);
        var replayed = Play(InputScript.Parse(author.Script.ToText(), "saved"), null);

        Assert.Equal(new[] { (5L, "right down"), (9L, "right up") }, written.Seen);
        Assert.Equal(new[] { 12L }, written.Clicks);
        Assert.Equal(written.Seen, replayed.Seen);
        Assert.Equal(written.Clicks, replayed.Clicks);
        // The script already ends at frame 12, so an event for frame 3 would break the frame order
        // and Append refuses it.
        Assert.Throws<ArgumentException>(() => author.Script.Append(new ScriptEvent(3, ScriptAction.Down, 0, Key.Left)));
    }
}
