namespace EmberIsles.Game.Tests.LevelRun;

/// <summary>The first levels of a new player, reached from start-up the way the game gets there.</summary>
public class FirstWinsTests : LevelRunFixture
{
    private const float LoadSeconds = 20f;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_first_two_wins_go_straight_home_and_the_third_opens_the_win_popup(int level, bool winPopup)
    {
        Game.Boot.Start(Runtime); // a fresh game goes straight into level 1
        RegisterStandInPopups();
        EnterLevel(1);
        if (level > 1)
        {
            // As the home screen's play button does once the last win has unlocked the level.
            Save.CurrentLevel = level;
            GameManager.levelSelected = level;
            LoadSceceManager.Instance.LoadLevel(true);
            EnterLevel(level);
        }

        Run.Win();
        Assert.Equal(level + 1, Save.CurrentLevel);
        Tick(2);

        Assert.Equal(winPopup, IsShown(GlobalInfo.WinPopup));
        if (winPopup) return;
        TickUntil(() => Runtime.Scenes.Active.Name == LoadSceceManager.HomeSceneName, LoadSeconds, "the way home");
        Assert.Equal(AdsManager.CoinRewardFor(level), GameManager.coinCollect); // the home screen takes the run's coins
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_switch_asked_for_before_the_levels_own_late_lift_is_not_lost_to_it()
    {
        Game.Boot.Start(Runtime);
        TickUntil(() => Runtime.Scenes.Active.Name == "Level 1", LoadSeconds, "entering Level 1");
        float entered = Runtime.Time.UnscaledTime;
        // The switcher lifts the arriving cover itself, before the level's own request a second after its start.
        TickUntil(() => !LoadSceceManager.Instance.isFading, LoadSeconds, "the cover over Level 1 lifting");
        Assert.True(Runtime.Time.UnscaledTime - entered < LevelManager.FadeOutAfterSeconds);

        LoadSceceManager.Instance.LoadHome(true);
        TickUntil(() => Runtime.Scenes.Active.Name == LoadSceceManager.HomeSceneName, LoadSeconds, "the way home");
        TickUntil(() => !LoadSceceManager.Instance.isFading, LoadSeconds, "the cover over home lifting");
        Assert.Empty(Logs.Errors);
    }

    /// <summary>
    /// Waits until the level's run has started, has asked for its cover to lift, and the scene switcher is free for
    /// the next switch.
    /// </summary>
    private void EnterLevel(int level)
    {
        string scene = LoadSceceManager.LevelSceneName(level);
        TickUntil(() => Runtime.Scenes.Active.Name == scene, LoadSeconds, $"entering {scene}");
        TickSeconds(LevelManager.FadeOutAfterSeconds + 0.1f);
        TickUntil(() => !LoadSceceManager.Instance.isFading, LoadSeconds, $"the cover over {scene} lifting");
        Assert.Equal(level, GameManager.levelSelected);
        Assert.Same(Runtime.Scenes.Active, Run.Entity.Scene); // the new scene's own run, not one left from the last
        Assert.Empty(Logs.Errors);
    }
}
