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
public sealed class LevelReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ember-replay-").FullName;
    private readonly LogRecorder logs = new();
    private readonly Log.Sink sink;

    public LevelReplayTests()
    {
        sink = logs.Record;
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        GameStatics.ResetAll();
        GameRuntime.Detach();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(36)]
    [InlineData(60)]
    public void The_replay_of_a_level_wins_it(int level)
    {
        string data = Path.Combine(folder, "data"), trace = Path.Combine(folder, "trace.jsonl");
        ReplaySession.PrepareDataDirectory(data, level);

        var output = new StringWriter();
        int code = ReplaySession.Play(ReplaySession.FileOf(ShippedContent.Folder, level), data, trace, output, output);

        Assert.True(code == Launcher.Success, output.ToString());
        JsonElement[] lines = File.ReadAllLines(trace).Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        Assert.Contains(lines, line => line.GetProperty("scene").GetString() == LoadSceceManager.LevelSceneName(level));
        JsonElement last = lines[^1];
        // A level changed since its replay was recorded: dotnet run --project tools/AutoPlayer -- --level N records it again.
        // The last level has no next one to unlock: the win popup alone says it was won.
        Assert.True(last.GetProperty("currentLevel").GetInt32() == Math.Min(level + 1, Campaign.LevelCount), $"Level {level} was not won; the run ended as {last}");
        if (level + 1 <= LevelManager.LastLevelWithoutWinPopup) // the first wins go home, where the map's story starts the next level
        {
            Assert.Contains(lines, line => line.GetProperty("scene").GetString() == HomeScene.Name);
            Assert.Equal(LoadSceceManager.LevelSceneName(level + 1), last.GetProperty("scene").GetString());
        }
        else
            Assert.Contains(lines, line => line.GetProperty("screens").EnumerateArray().Any(s => s.GetString() == GlobalInfo.WinPopup));
        Assert.Empty(logs.Errors);
    }
}
