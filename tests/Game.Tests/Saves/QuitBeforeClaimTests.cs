using EmberIsles.Game.Tests.Popups;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>Quitting while a won run's coins are unclaimed pays the plain claim, once.</summary>
public class QuitBeforeClaimTests : PopupFixture
{
    /// <summary>Wins level 3 as the newest level (the win popup opens) with 30 coins picked up and 10 of bonus.</summary>
    private void WinLevel3()
    {
        PlayLevel(3, currentLevel: 3);
        Save.Coin = 100;
        GameManager.coinCollect = 30;
        LevelManager.Instance.Win();
        TickSeconds(OpenSeconds);
        Assert.NotNull(Shown<WinPopup>(GlobalInfo.WinPopup));
    }

    private int CoinsAfterRelaunch()
    {
        Restart();
        Gamedata gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        gamedata.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        return gamedata.Coin;
    }

    [Fact]
    public void Quitting_at_the_win_popup_pays_the_run_coins()
    {
        WinLevel3();

        QuitSave.Run();

        Assert.Equal(140, CoinsAfterRelaunch());
    }

    [Fact]
    public void Quitting_on_the_way_home_after_the_claim_pays_them_too()
    {
        WinLevel3();
        Tap(Shown<WinPopup>(GlobalInfo.WinPopup)!.claimButton);
        Tick(10); // the cover is coming down; the home scene has not credited anything yet
        Assert.Equal("Level 3", SceneName);

        QuitSave.Run();

        Assert.Equal(140, CoinsAfterRelaunch());
    }

    [Fact]
    public void Quitting_at_home_after_the_coins_were_credited_pays_nothing_more()
    {
        WinLevel3();
        Tap(Shown<WinPopup>(GlobalInfo.WinPopup)!.claimButton);
        TickSeconds(SwitchSeconds);
        Assert.Equal(LoadSceceManager.HomeSceneName, SceneName);
        Assert.Equal(140, Save.Coin);

        QuitSave.Run();

        Assert.Equal(140, CoinsAfterRelaunch());
    }

    /// <summary>The home screen itself pays the run (the map's story is over), as it does on every later win.</summary>
    private WinPopup WinLevel3ForTheHomeScreen()
    {
        WinLevel3();
        Save.ShowStorySellectLevel = false;
        UseVideos(rewards: true);
        return Shown<WinPopup>(GlobalInfo.WinPopup)!;
    }

    [Theory]
    [InlineData(false, 100 + 40)]
    [InlineData(true, 100 + 2 * 40)]
    public void Quitting_at_the_home_screen_after_it_paid_the_claim_pays_nothing_more(bool doubled, int coins)
    {
        WinPopup popup = WinLevel3ForTheHomeScreen();
        Tap(doubled ? popup.claimx2Buttonl : popup.claimButton);
        TickSeconds(SwitchSeconds);
        Assert.NotNull(Shown<HomePanel>(GlobalInfo.HomeMenu));
        Assert.Equal(coins, Save.Coin);

        QuitSave.Run();

        Assert.Equal(coins, CoinsAfterRelaunch());
    }

    [Fact]
    public void Quitting_on_the_way_home_after_the_doubling_video_pays_the_doubled_claim()
    {
        Tap(WinLevel3ForTheHomeScreen().claimx2Buttonl);
        Tick(10); // the video is watched; the cover is coming down over the level
        Assert.Equal("Level 3", SceneName);

        QuitSave.Run();

        Assert.Equal(100 + 2 * 40, CoinsAfterRelaunch());
    }

    [Fact]
    public void Home_opened_again_for_the_same_win_pays_nothing_more()
    {
        Tap(WinLevel3ForTheHomeScreen().claimButton);
        TickSeconds(SwitchSeconds);
        Assert.Equal(140, Save.Coin);

        LoadSceceManager.Instance.LoadHome(true); // as taking the offered skin does
        TickSeconds(SwitchSeconds);

        Assert.NotNull(Shown<HomePanel>(GlobalInfo.HomeMenu));
        Assert.Equal(140, Save.Coin);
        QuitSave.Run();
        Assert.Equal(140, CoinsAfterRelaunch());
    }
}
