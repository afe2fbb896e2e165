using EmberIsles.Desktop;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Replays;

/// <summary>
/// Every shipped level, played by its replay through the real command line, allocates nothing of the game's own in
/// steady play: from a few frames after its scene starts to the win, every frame with the play panel alone and the
/// hero alive allocates no managed byte but the physics library's own step (which the game cannot call around).
/// </summary>
public sealed class SteadyReplayAllocationTests() : LaunchTestBase("ember-steady-")
{
    /// <summary>Frames of a level (0 is the first frame its scene ran) left out of the check, with why.</summary>
    private static readonly (int Level, int From, int To, string Why)[] NotSteady =
    [
        (0, 0, 5, "every level: the frames the scene settles in"),
    ];

    [Theory]
    [MemberData(nameof(WatchedReplay.Levels), MemberType = typeof(WatchedReplay))]
    public void Steady_play_allocates_nothing_but_the_physics_librarys_own(int level)
    {
        WatchedReplay run = WatchedReplay.Of(level, Folder);
        Assert.True(run.ExitCode == Launcher.Success, run.Output);
        OwnBytes own = run.OwnBytes;
        Assert.True(own.Frames > 0, "the replay played its level");

        var allocating = new List<string>();
        foreach ((long frame, long bytes) in own.Allocating)
        {
            long atLevel = frame - own.FirstLevelFrame;
            if (!Excused(level, atLevel)) allocating.Add($"{atLevel}: {bytes} B");
        }
        Assert.True(allocating.Count == 0,
            $"Level {level} allocated in {allocating.Count} of {own.Frames} frames of steady play (frame of the level: bytes): {string.Join(", ", allocating)}");
    }

    private static bool Excused(int level, long frame)
    {
        foreach ((int l, int from, int to, _) in NotSteady)
            if ((l == 0 || l == level) && frame >= from && frame < to) return true;
        return false;
    }
}
