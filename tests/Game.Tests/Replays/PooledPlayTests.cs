using EmberIsles.AutoPlayer;
using EmberIsles.Desktop;
using EmberIsles.Desktop.Scripting;
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Replays;

/// <summary>
/// A level fills its pools behind the cover: played by its shipped replay (coins picked up, chests opened,
/// enemies killed, bosses fought), no pool makes a copy after the level's first frame.
/// </summary>
public sealed class PooledPlayTests() : LaunchTestBase("ember-pooled-")
{



    public static TheoryData<int> Levels => new(ShippedLevels());

    private static IEnumerable<int> ShippedLevels()
    {
        for (int level = 1; level <= Campaign.LevelCount; level++)
            if (File.Exists(ReplaySession.FileOf(ShippedContent.Folder, level))) yield return level;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_pool_grows_in_play(int level)
    {
        string data = Path.Combine(Folder, "data");
        ReplaySession.PrepareDataDirectory(data, level);
        InputScript replay = InputScript.Load(ReplaySession.FileOf(ShippedContent.Folder, level));
        var peaks = new PoolPeaks(replay, LoadSceceManager.LevelSceneName(level));
        var output = new StringWriter();
        int code = Launcher.Run(ReplaySession.Arguments(data, ReplaySession.FramesOf(replay)), output, output, peaks);
        Assert.True(code == Launcher.Success, output.ToString());

        Assert.True(peaks.FirstLevelFrame >= 0, "the replay reached its level");
        string grown = string.Join(", ", peaks.Peak.Where(p => p.Value > peaks.AtStart[p.Key]).Select(p => $"{p.Key} {peaks.AtStart[p.Key]} → {p.Value}"));
        Console.WriteLine($"POOLPEAK level {level}: " + string.Join(", ", peaks.Peak.OrderBy(p => p.Key).Select(p => $"{p.Key}={peaks.AtStart[p.Key]}/{p.Value}")));
        Assert.True(grown.Length == 0, $"Level {level}'s pools grew in play: {grown}");
    }
}
