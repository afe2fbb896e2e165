using EmberIsles.Engine;
using EmberIsles.Engine.MonoGame;
using EmberIsles.Game;

namespace EmberIsles.AutoPlayer;

/// <summary>
/// Makes the save a player has on reaching a level: the game is booted headless over the data directory, and as
/// soon as its save is loaded the highest unlocked level is set, which the game writes at once in its own format.
/// The next launch over that directory then enters that level straight from the loading bar.
/// </summary>
public static class LevelSave
{
    /// <summary>The save is loaded in the loading scene's first frames; this is far more than it needs.</summary>
    public const int MostBootFrames = 300;
    /// <summary>The daily reward is due when this is below today's day of the month: never, at 31.</summary>
    public const int NoDailyReward = 31;
    public static readonly DateTime NoFreeSpinBefore = new(9999, 1, 1);

    public static void Write(string dataDirectory, int level)
    {
        GameStatics.ResetAll();
        var runtime = new Runtime(new RuntimeOptions { Seed = ReplaySession.Seed, Headless = true, DataDirectory = dataDirectory });
        try
        {
            Boot.Start(runtime);
            for (int frame = 0; Gamedata.I is not { Data: not null }; frame++)
            {
                if (frame >= MostBootFrames) throw new InvalidOperationException($"The save in {dataDirectory} did not load in {MostBootFrames} frames.");
                runtime.Tick(HostOptions.FrameSeconds);
            }
            Gamedata.I.CurrentLevel = level;
            // Today's reward and spin are taken, so no popup stands over the home screen whatever the day the replay runs.
            Gamedata.I.DateTimeDaily = NoDailyReward;
            Gamedata.I.DateTimeSpin = NoFreeSpinBefore;
        }
        finally
        {
            GameStatics.ResetAll();
            GameRuntime.Detach();
        }
    }
}
