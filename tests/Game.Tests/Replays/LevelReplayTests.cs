using System.Text.Json;
using EmberIsles.AutoPlayer;
using EmberIsles.Desktop;
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Replays;

/// <summary>
/// Every level can be won: its shipped replay (recorded by the autoplayer) is played through the real command line,
/// headless with seed 1, from a fresh data directory (with a save at the level for levels after the first), and
/// the level is won: the next level is unlocked and the game goes home, or from level 3 on opens the win popup.
/// </summary>
public sealed class LevelReplayTests() : LaunchTestBase("ember-replay-")
{
    /// <summary>Ordinary levels played in one run of the suite; the full pass is the autoplayer's --table.</summary>
    public const int Handful = 6;

    /// <summary>
    /// Every boss level that ships, and a handful of the other shipped levels that moves on each day, so the
    /// suite stays quick and every replay still comes round.
    /// </summary>
    public static TheoryData<int> LevelsToPlay
    {
        get
        {
            var bosses = new List<int>();
            var others = new List<int>();
            for (int level = 1; level <= Campaign.LevelCount; level++)
            {
                if (!File.Exists(ReplaySession.FileOf(ShippedContent.Folder, level))) continue;
                (Campaign.IsBossLevel(level) ? bosses : others).Add(level);
            }
            var levels = new TheoryData<int>();
            foreach (int boss in bosses) levels.Add(boss);
            int day = (int)(DateTime.UtcNow - DateTime.UnixEpoch).TotalDays;
            for (int i = 0; i < Math.Min(Handful, others.Count); i++) levels.Add(others[(day * Handful + i) % others.Count]);
            return levels;
        }
    }

    [Theory]
    [MemberData(nameof(LevelsToPlay))]
    public void The_replay_of_a_level_wins_it(int level)
    {
        string data = Path.Combine(Folder, "data"), trace = Path.Combine(Folder, "trace.jsonl");
        ReplaySession.PrepareDataDirectory(data, level);

        var output = new StringWriter();
        int code = ReplaySession.Play(ReplaySession.FileOf(ShippedContent.Folder, level), data, trace, output, output);

        Assert.True(code == Launcher.Success, output.ToString());
        JsonElement[] lines = File.ReadAllLines(trace).Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        Assert.Contains(lines, line => line.GetProperty("scene").GetString() == LoadSceceManager.LevelSceneName(level));
        JsonElement last = lines[^1];
        // A level changed since its replay was recorded: dotnet run --project tools/AutoPlayer -- --level N records it again.
        // The last level has no next one to unlock: its win shows in the win popup alone.
        int unlocked = Math.Min(level + 1, Campaign.LevelCount);
        Assert.True(last.GetProperty("currentLevel").GetInt32() == unlocked, $"Level {level} was not won; the run ended as {last}");
        if (level + 1 <= LevelManager.LastLevelWithoutWinPopup) // the first wins go home, where the map's story starts the next level
        {
            Assert.Contains(lines, line => line.GetProperty("scene").GetString() == HomeScene.Name);
            Assert.Equal(LoadSceceManager.LevelSceneName(level + 1), last.GetProperty("scene").GetString());
        }
        else
            Assert.Contains(lines, line => line.GetProperty("screens").EnumerateArray().Any(s => s.GetString() == GlobalInfo.WinPopup));
        Assert.Empty(Logs.Errors);
    }
}
