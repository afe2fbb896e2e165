using EmberIsles.AutoPlayer;
using EmberIsles.Desktop;
using EmberIsles.Desktop.Scripting;
using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Support;

/// <summary>
/// One play of a level's shipped replay through the real command line, headless, watched before every frame: the
/// copies its pools held (<see cref="Pools"/>) and what each frame of steady play allocated of the game's own
/// (<see cref="OwnBytes"/>). Each level is played once per test run, however many checks ask about it.
/// </summary>
public sealed class WatchedReplay
{
    private static readonly Dictionary<int, WatchedReplay> played = new();

    /// <summary>Every level that ships with a replay.</summary>
    public static TheoryData<int> Levels
    {
        get
        {
            var levels = new TheoryData<int>();
            for (int level = 1; level <= Campaign.LevelCount; level++)
                if (File.Exists(ReplaySession.FileOf(ShippedContent.Folder, level))) levels.Add(level);
            return levels;
        }
    }

    public int ExitCode { get; private init; }
    public string Output { get; private init; } = "";
    public PoolPeaks Pools { get; private init; } = null!;
    public OwnBytes OwnBytes { get; private init; } = null!;

    /// <summary>The watched play of <paramref name="level"/>, played now in <paramref name="folder"/> if it has not been yet.</summary>
    public static WatchedReplay Of(int level, string folder)
    {
        lock (played)
        {
            if (played.TryGetValue(level, out WatchedReplay? known)) return known;
            WatchedReplay run = Play(level, Path.Combine(folder, $"data-{level}"));
            played[level] = run;
            return run;
        }
    }

    /// <summary>Another watched play of <paramref name="level"/>, never the one kept for the run.</summary>
    public static WatchedReplay Again(int level, string folder) => Play(level, Path.Combine(folder, $"data-{level}-again"));

    private static WatchedReplay Play(int level, string data)
    {
        lock (played) // the game keeps some of its state in statics: one play at a time
        {
            ReplaySession.PrepareDataDirectory(data, level);
            InputScript replay = InputScript.Load(ReplaySession.FileOf(ShippedContent.Folder, level));
            string scene = LoadSceceManager.LevelSceneName(level);
            var watch = new Watch(replay, new PoolPeaks(scene), new OwnBytes(scene));
            var output = new StringWriter();
            int code = Launcher.Run(ReplaySession.Arguments(data, ReplaySession.FramesOf(replay)), output, output, watch);
            return new WatchedReplay { ExitCode = code, Output = output.ToString(), Pools = watch.Pools, OwnBytes = watch.Own };
        }
    }

    /// <summary>Plays the replay's events unchanged; the watching's own work falls outside what it measures.</summary>
    private sealed class Watch(InputScript replay, PoolPeaks pools, OwnBytes own) : ScriptAuthor
    {
        private int next;
        public PoolPeaks Pools => pools;
        public OwnBytes Own => own;

        protected override void Decide(Runtime runtime, long frame)
        {
            own.FrameEnded(runtime);
            while (next < replay.Events.Count && replay.Events[next].Frame <= frame) Script.Append(replay.Events[next++]);
            pools.Observe(runtime, frame);
            own.FrameStarting(runtime, frame);
        }
    }
}
