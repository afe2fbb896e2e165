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

    /// <summary>
    /// Waits until the level's run has started, has asked for its cover to lift, and the scene switcher is free for
    /// the next switch. (A switch asked for while that late request is still to come loses its cover to it.)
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
