using EmberIsles.Desktop;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Replays;

/// <summary>
/// A level fills its pools behind the cover: played by its shipped replay (coins picked up, chests opened,
/// enemies killed, bosses fought), no pool makes a copy after the level's first frame.
/// </summary>
public sealed class PooledPlayTests() : LaunchTestBase("ember-pooled-")
{
    [Theory]
    [MemberData(nameof(WatchedReplay.Levels), MemberType = typeof(WatchedReplay))]
    public void No_pool_grows_in_play(int level)
    {
        WatchedReplay run = WatchedReplay.Of(level, Folder);
        Assert.True(run.ExitCode == Launcher.Success, run.Output);
        PoolPeaks peaks = run.Pools;

        Assert.True(peaks.FirstLevelFrame >= 0, "the replay reached its level");
        string grown = string.Join(", ", peaks.Peak.Where(p => p.Value > peaks.AtStart[p.Key]).Select(p => $"{p.Key} {peaks.AtStart[p.Key]} → {p.Value}"));
        Console.WriteLine($"POOLPEAK level {level}: " + string.Join(", ", peaks.Peak.OrderBy(p => p.Key).Select(p => $"{p.Key}={peaks.AtStart[p.Key]}/{p.Value}")));
        Assert.True(grown.Length == 0, $"Level {level}'s pools grew in play: {grown}");
    }
}
