using System.Text.Json;
using EmberIsles.AutoPlayer;
using EmberIsles.Desktop;
using EmberIsles.Desktop.Scripting;
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>
/// A terminate signal at the win popup, through the real launcher and game: the run ends with 0 and the won run's
/// coins are in the save that the next launch reads.
/// </summary>
public sealed class StopAtWinPopupTests() : LaunchTestBase("ember-stop-at-win-")
{




    /// <summary>Plays a level's replay key for key, and asks the run to stop once the win popup is up.</summary>
    private sealed class ReplayThenStop(InputScript replay, StopSignals stop) : ScriptAuthor
    {
        private int next;

        protected override void Decide(Runtime runtime, long frame)
        {
            for (; next < replay.Events.Count && replay.Events[next].Frame <= frame; next++)
            {
                ScriptEvent e = replay.Events[next];
                string action = InputScript.ActionKeys.First(pair => pair.Value == e.Key).Key;
                if (e.Action == ScriptAction.Down) Down(action);
                else if (e.Action == ScriptAction.Up) Up(action);
            }
            if (runtime.FindObjectOfType<WinPopup>() is { Entity.ActiveInHierarchy: true }) stop.Request();
        }
    }

    private static JsonElement LastTraceLine(string trace) => JsonDocument.Parse(File.ReadLines(trace).Last()).RootElement;

    [Fact]
    public void A_stop_signal_at_the_win_popup_pays_the_run_into_the_save_and_ends_with_0()
    {
        const int level = 3; // the first level whose win opens the popup
        string data = Path.Combine(Folder, "data"), trace = Path.Combine(Folder, "trace.jsonl");
        ReplaySession.PrepareDataDirectory(data, level);
        var replay = InputScript.Load(ReplaySession.FileOf(ShippedContent.Folder, level));
        using var stop = new StopSignals();

        int code = Launcher.Run(["--headless", "--seed", "1", "--frames", "20000", "--data-dir", data, "--trace", trace],
            new StringWriter(), new StringWriter(), new ReplayThenStop(replay, stop), stop);

        Assert.Equal(Launcher.Success, code);
        JsonElement last = LastTraceLine(trace);
        Assert.Contains(GlobalInfo.WinPopup, last.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
        int runCoins = last.GetProperty("runCoins").GetInt32();
        Assert.True(runCoins > 0, $"the run ended with no coins to pay: {last}");
        string log = File.ReadAllText(Path.Combine(data, Launcher.LogFileName));
        Assert.Contains($"Quit before the win's {runCoins} coins were claimed; they are paid.", log);
        Assert.Contains("on a stop signal", log);

        // What the next launch reads from disk: the fresh save's 0 coins and the run's.
        Assert.Equal(Launcher.Success, Launcher.Run(["--headless", "--frames", "1", "--data-dir", data, "--trace", trace],
            new StringWriter(), new StringWriter()));
        Assert.Equal(runCoins, LastTraceLine(trace).GetProperty("coin").GetInt32());
        Assert.Empty(Logs.Errors);
    }
}
