using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Support;

/// <summary>
/// Over a watched play (<see cref="WatchedReplay"/>), the managed bytes each frame of steady play in the level
/// allocated on the game's thread, less what the physics library's own step allocated meanwhile (its solver's
/// closures, which no calling of ours avoids). Steady play: the level scene with only the play panel open, the hero
/// alive, the level not yet won. Each frame is measured from the end of the watch's work before it to the start of
/// the watch's work after it, so the watching itself is not counted.
/// </summary>
public sealed class OwnBytes(string levelScene)
{
    private static readonly List<BaseUIMenu> screens = new();

    private long bytesAtStart, libraryAtStart;
    private long measuring = -1;

    /// <summary>The first frame that ran in the level scene, or -1.</summary>
    public long FirstLevelFrame { get; private set; } = -1;
    /// <summary>Frames of steady play measured.</summary>
    public int Frames { get; private set; }
    /// <summary>The frames of steady play that allocated, with their bytes.</summary>
    public List<(long Frame, long Bytes)> Allocating { get; } = new();

    /// <summary>Called first thing before a frame: the frame that just ran is measured, if it was steady play.</summary>
    public void FrameEnded(Runtime runtime)
    {
        if (measuring < 0) return;
        long own = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart - (runtime.Physics.LibraryStepBytes - libraryAtStart);
        Frames++;
        if (own != 0) Allocating.Add((measuring, own));
        measuring = -1;
    }

    /// <summary>Called last thing before <paramref name="frame"/> runs: it is measured if the game is in steady play.</summary>
    public void FrameStarting(Runtime runtime, long frame)
    {
        if (runtime.Scenes.Active.Name != levelScene) return;
        if (FirstLevelFrame < 0) FirstLevelFrame = frame;
        if (!InSteadyPlay(runtime)) return;
        measuring = frame;
        libraryAtStart = runtime.Physics.LibraryStepBytes;
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    private static bool InSteadyPlay(Runtime runtime)
    {
        if (GameManager.isWin || runtime.FindObjectOfType<Player>() is not { isDeath: false }) return false;
        CanvasManager.GetAllOpenedUI(screens);
        bool playPanelAlone = screens.Count == 1 && screens[0] is GamePlayPanel;
        screens.Clear();
        return playPanelAlone;
    }
}
