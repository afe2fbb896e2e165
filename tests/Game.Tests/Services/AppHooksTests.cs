/*
 * The host's quit and focus hooks are called on a booted game, and the analytics events they cause
 * are read back from a recorder. What quitting reports depends on the moment: a level in play ends
 * as a loss, a loading in progress is reported as failed, and a won level or the home screen ends
 * no run. The last tests use the JSON lines writer on its own, checking that its lines parse and
 * how little memory a line costs.
 */
using System.Text.Json;
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Services;

/// <summary>The application's hooks as the host calls them, on the booted game, and what analytics makes of them.</summary>
public class AppHooksTests : GameTestBase
{
    private readonly RecordingAnalytics analytics = new();

    public AppHooksTests() : base(shippedContent: true) => SharedArt.Use();

    /// <summary>
    /// The recorder goes in after Boot.Start, so that it is the one in use, and before the ticks,
    /// so that events sent as the services start are caught. Three frames leave the loading bar
    /// still running.
    /// </summary>
    private void Boot()
    {
        Game.Boot.Start(Runtime);
        PlatformServices.Analytics = analytics;
        Tick(3);
    }

    [Fact]
    public void Quitting_in_a_level_ends_it_as_an_exit_that_counts_as_a_loss()
    {
        Boot();
        TickSeconds(Loading.DefaultTimeLoading + 3f); // a fresh player goes straight into level 1
        Assert.Equal("Level 1", Runtime.Scenes.Active.Name);

        SDK.ApplicationQuitting();

        Dictionary<string, object> end = Assert.Single(analytics.Named("level_end"));
        // The values are sent as strings, and so is a missing reason, which arrives as the text
        // "null" and not as a null reference.
        Assert.Equal(("1", "0", "0", "exit", "null"), ((string)end["level"], (string)end["play_star"], (string)end["skin_get"],
            (string)end["success"], (string)end["reason"]));
        Assert.Equal(1, Gamedata.I!.LoseStreak);
        // A load_status of "0" stands for a failed loading; this loading had finished before the
        // quit, so none may be sent.
        Assert.DoesNotContain(analytics.Named("app_loading"), e => (string)e["load_status"] == "0");
    }

    [Fact]
    public void Quitting_after_the_level_was_won_or_away_from_a_level_ends_no_run()
    {
        Boot();
        TickSeconds(Loading.DefaultTimeLoading + 3f);
        // Set by hand to stand for a won level while the level scene is still active, so the first
        // quit tests the win and the second, after the switch, tests being at home.
        GameManager.isWin = true; // through the door, the win popup up
        SDK.ApplicationQuitting();
        LoadSceceManager.Instance.LoadHome(true);
        TickSeconds(3f);
        SDK.ApplicationQuitting();

        Assert.Empty(analytics.Named("level_end"));
        Assert.Equal(0, Gamedata.I!.LoseStreak);
    }

    [Fact]
    public void Quitting_while_loading_reports_the_loading_as_failed()
    {
        Boot();
        // Only a few frames have run, so the loading bar has not finished and the quit interrupts
        // it.
        SDK.ApplicationQuitting();

        Assert.Empty(analytics.Named("level_end"));
        Dictionary<string, object> loading = Assert.Single(analytics.Named("app_loading"));
        Assert.Equal("0", loading["load_status"]);
        Assert.IsType<float>(loading["load_time"]);
    }

    [Fact]
    public void Coming_back_to_the_window_asks_for_the_app_open_break_which_shows_and_sends_nothing()
    {
        Boot();
        // Drops what start-up recorded, so the empty check at the end covers only the focus
        // changes.
        analytics.Events.Clear();
        SDK.ApplicationFocusChanged(false);
        // Losing the focus queues nothing; regaining it queues one action, which waits for the
        // next frame to run on the main thread.
        Assert.Equal(0, MainThreadDispatcher.PendingCount);
        SDK.ApplicationFocusChanged(true);
        Assert.Equal(1, MainThreadDispatcher.PendingCount);
        Tick();

        Assert.Equal(0, MainThreadDispatcher.PendingCount);
        Assert.Empty(analytics.Events);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Every_analytics_line_is_json_even_for_numbers_json_cannot_hold()
    {
        var file = new JsonLinesAnalytics(Runtime.DataDirectory);
        // JSON has no number for NaN or infinity, so writing them as they are would give lines
        // that a parser rejects.
        file.LogEvent("app_loading", [new("load_time", float.NaN), new("load_status", "1")]);
        file.ReportAdRevenue("source", double.PositiveInfinity, "USD", "net", "unit", "placement");
        file.SetUserProperty("balance_gold", "12");

        IReadOnlyList<string> lines = JsonLinesAnalytics.ReadLines(Runtime.DataDirectory);
        Assert.Equal(3, lines.Count);
        // Parse throws on a malformed line, which fails the test; the document is disposed because
        // only its validity matters.
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
        Assert.Equal("ad_revenue", JsonDocument.Parse(lines[1]).RootElement.GetProperty("kind").GetString());
    }

    [Fact]
    public void An_analytics_line_written_in_play_makes_nothing_but_the_files_handle()
    {
        var file = new JsonLinesAnalytics(Runtime.DataDirectory);
        // Built once outside the measured action, so the list and its boxed 3 are not counted
        // against the writer.
        IReadOnlyList<KeyValuePair<string, object>> parameters = [new("level", 3), new("result", "win")];
        long bytes = Allocations.Steady(() =>
        {
            file.SetUserProperty("balance_gold", "12");
            file.LogEvent("level_end", parameters);
        });
        // Opening the file gives a handle object each time (64 B here); the line is built in kept buffers.
        Assert.InRange(bytes, 0, 2 * 128);
        // Two lines are written in each run, and the count shows that every measured call really
        // reached the file.
        Assert.Equal(2 * Allocations.Runs, JsonLinesAnalytics.ReadLines(Runtime.DataDirectory).Count);
    }

    [Fact]
    public void The_first_long_line_of_a_run_a_levels_end_finds_its_buffer_made()
    {
        var file = new JsonLinesAnalytics(Runtime.DataDirectory);
        file.SetUserProperty("balance_gold", "12"); // a short line first, as at start-up
        // Eleven parameters with six-character values make a line much longer than the one before
        // it, which would force a buffer sized for short lines to grow.
        string[] names = ["level", "play_mode", "play_index", "play_duration", "play_checkpoint", "play_star", "skin_try", "skin_id", "skin_get", "success", "reason"];
        var parameters = new KeyValuePair<string, object>[names.Length];
        for (int i = 0; i < names.Length; i++) parameters[i] = new(names[i], "123456");

        // Measured on a single call without a warm-up, because a buffer that grew would do so on
        // the first long line and repeated runs would hide it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        file.LogEvent("level_end", parameters);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(bytes, 0, 128); // the file's handle
        // The last parameter is present in the last line, so the long line was written whole and
        // not cut to fit its buffer.
        Assert.Contains("\"reason\":\"123456\"", JsonLinesAnalytics.ReadLines(Runtime.DataDirectory)[^1]);
    }
}
