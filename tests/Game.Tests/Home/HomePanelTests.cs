/*
 * Opens the home screen over a prepared save, taps its buttons, then reads back the save, the
 * labels and the analytics events. The static GameManager.isWin and coinCollect carry a finished
 * run into the screen, so the tests that need a win set them before OpenHome. Rewarded videos are
 * scripted with UseVideos before the tap that asks for one. Animations are followed by ticking the
 * runtime, so each wait has to be long enough for the effect it checks.
 */
using EmberIsles.Game.Tests.Ads;

namespace EmberIsles.Game.Tests.Home;

/// <summary>The home screen on the real runtime: payout, upgrade, islands, badges and fly-ins.</summary>
public class HomePanelTests : HomeFixture
{
    [Fact]
    public void A_new_save_shows_price_100_gains_2_and_20_and_only_the_video_upgrade()
    {
        OpenHome(currentLevel: 5);
        HomePanel home = Home;

        // The gains on show are what one upgrade adds: 20 + 2 and 200 + 20 give the 22 and 220
        // that the paying test below finds in the save.
        Assert.Equal(("100", "20", "+2", "200", "+20"),
            (home.coinUpgradeText.Text, home.atkText.Text, home.atkTextPlus.Text, home.hpText.Text, home.hpTextPlus.Text));
        Assert.True(home.upgradeAdsButton.Entity.ActiveSelf);
        Assert.False(home.upgradeCoinButton.Entity.ActiveSelf);
        Assert.Equal("Level 5", home.titleTextText.Text);
    }

    [Fact]
    public void With_exactly_the_price_the_pay_button_shows_and_paying_brings_back_the_video_button()
    {
        // 100 coins against a price of 100 is the boundary: an equal purse counts as enough.
        OpenHome(currentLevel: 6, coins: 100);
        HomePanel home = Home;
        Assert.True(home.upgradeCoinButton.Entity.ActiveSelf);
        Assert.False(home.upgradeAdsButton.Entity.ActiveSelf);

        Tap(home.upgradeCoinButton);

        // 100 - 100 leaves 0, and the next price is 110, so the purse is short again and the two
        // buttons swap back.
        Assert.Equal(0, Save.Coin);
        Assert.Equal((22, 220, 2), (Save.AtkPlayer, Save.HpPlayer, Save.LevelUpgrade));
        Assert.Equal("110", home.coinUpgradeText.Text);
        Assert.True(home.upgradeAdsButton.Entity.ActiveSelf);
        Assert.False(home.upgradeCoinButton.Entity.ActiveSelf);
        // The event carries the price that was paid, 100, not the new one of 110. Amounts are
        // logged as strings, which is why the casts expect string.
        Assert.Contains(Analytics.Named("resource_sink"), e => (string)e["amount"] == "100" && (string)e["item"] == "upgrade_power");
    }

    /// <summary>
    /// Islands change every twelve levels, which fits (level - 1) / 12: 11 / 12 is 0, 12 / 12 is 1
    /// and 59 / 12 is 4.
    /// </summary>
    [Theory]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    [InlineData(60, 4)]
    public void The_level_picks_the_island(int level, int island)
    {
        OpenHome(level);
        HomePanel home = Home;

        Assert.Equal(island, home.indexIsland);
        for (int i = 0; i < home.islandObj.Length; i++) Assert.Equal(i == island, home.islandObj[i].ActiveSelf);
        // The hero hangs under the chosen island's own transform, so lighting the right island is
        // not enough by itself.
        Assert.Same(home.islandParentTransform[island], home.heroMain.Transform.Parent);
    }

    [Fact]
    public void Coming_home_from_winning_level_7_titles_it_credits_once_and_offers_double()
    {
        // The save already stands at level 8 after the win, so the title has to name the level
        // before it, 7.
        GameManager.isWin = true;
        GameManager.coinCollect = 50;
        OpenHome(currentLevel: 8, coins: 10);
        HomePanel home = Home;

        Assert.Equal("Level 7 Win", home.titleTextText.Text);
        // Opening the screen pays the run: 10 + 50 is 60. The offer beside it is twice the run's
        // coins, 2 x 50, not twice the purse.
        Assert.Equal(60, Save.Coin);
        Assert.Equal("+100", home.doubleCoinText.Text);
        Assert.True(home.doubleCoinButton.Entity.ActiveSelf);
        Assert.True(HomeSceneManager.Instance.confetti!.ActiveSelf);
        Assert.Equal(10, home.coinPill.Amount); // the counter catches up when the coins land
        TickSeconds(3f);
        Assert.Equal(60, home.coinPill.Amount);

        // Switching the entity off and on enables the screen a second time while the win is still
        // fresh; the purse must stay at 60 and the log must hold a single payout event.
        home.Entity.SetActive(false);
        home.Entity.SetActive(true);
        Tick();
        Assert.Equal(60, Save.Coin);
        Assert.Single(Analytics.Named("resource_source"), e => (string)e["item"] == "rewarded_win");
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_card_badge_shows_from_15_cards(int cards, bool badge)
    {
        // The prepare callback sets the card count in the save the screen opens with; 14 and 15
        // sit on either side of the threshold.
        OpenHome(currentLevel: 5, prepare: data => data.CardCount = cards);
        Tick();
        Assert.Equal(badge, Home.homeNotiUI.cardNoti.ActiveSelf);
    }

    [Fact]
    public void A_life_reward_of_3_flies_three_hearts_and_a_coin_reward_flies_every_coin()
    {
        OpenHome(currentLevel: 5);
        ShowCollectFxHome fx = Home.showCollectFxHome;

        // The first argument picks the effect, false for lives and true for coins. Lives send one
        // heart for each life, while coins send the whole array even for an amount of 1.
        fx.Init(false, 3);
        TickSeconds(0.35f);
        Assert.Equal(3, fx.lifeFly.Count(f => f.Entity.ActiveSelf));
        Assert.True(fx.lifePopup.ActiveSelf);
        TickSeconds(2f);
        Assert.False(fx.lifePopup.ActiveSelf);

        fx.Init(true, 1);
        // The last coin sets off before the first lands a second after it left.
        TickSeconds(ShowCollectFxHome.LaunchGapSeconds * (fx.coinFly.Length - 1) + 0.05f);
        Assert.All(fx.coinFly, f => Assert.True(f.Entity.ActiveSelf));
    }

    [Fact]
    public void Lives_for_a_video_pay_only_when_watched_and_no_lives_still_lets_the_player_play()
    {
        OpenHome(currentLevel: 5, prepare: data => data.Life = 0);
        ScriptedRewardedVideo video = UseVideos(rewards: false);

        Tap(Home.playButton);
        TickSeconds(OpenSeconds);
        var offer = Shown<NotEnoughLifePopup>(GlobalInfo.NotEnoughLifePopup)!;
        Tap(offer.getLifeButton);
        Tick(3);
        // A video that ends without its reward leaves the lives at 0 and the offer open, so the
        // same popup can be tapped again below.
        Assert.Equal(0, Save.Life);
        Assert.NotNull(Shown<NotEnoughLifePopup>(GlobalInfo.NotEnoughLifePopup));

        video.Next = ScriptedRewardedVideo.Outcome.WatchedToTheEnd;
        Tap(offer.getLifeButton);
        Tick(3);
        Assert.Equal(2, Save.Life);

        Tap(Home.playButton); // lives now: straight on
        TickSeconds(SwitchSeconds);
        Assert.Equal("Level 5", SceneName);
    }

    [Fact]
    public void Free_coins_for_a_short_purse_show_the_plus_popup_which_closes_itself()
    {
        OpenHome(currentLevel: 5, coins: 40);
        var offer = Push<NotEnoughGoldPopup>(GlobalInfo.NotEnoughGoldPopup);

        Tap(offer.getCoinButton);
        Tick();

        // 40 + 300 is 340, saved before the plus popup has closed.
        Assert.Equal(340, Save.Coin);
        var plus = Shown<ColectFxPopup>(GlobalInfo.ColectFxPopup)!;
        Assert.Equal((true, false, false), (plus.coinPopup.ActiveSelf, plus.lifePopup.ActiveSelf, plus.cardPopup.ActiveSelf));
        Assert.Equal("+300", plus.coinText.Text);
        TickSeconds(ColectFxPopup.ShowSeconds + 0.1f);
        Assert.Null(Shown<ColectFxPopup>(GlobalInfo.ColectFxPopup));
        Assert.Equal(340, Home.coinPill.Amount);
    }

    /// <summary>
    /// Opening the screen has already added the run's 50 to the 10 in the purse. A rewarded video
    /// adds 2 x 50 more for 160; without the reward the purse stays at 60.
    /// </summary>
    [Theory]
    [InlineData(true, 10 + 50 + 100)]
    [InlineData(false, 10 + 50)]
    public void Double_coins_pay_twice_the_run_only_for_a_video_watched_to_its_reward(bool watched, int coinsAfter)
    {
        GameManager.isWin = true;
        GameManager.coinCollect = 50;
        OpenHome(currentLevel: 8, coins: 10);
        UseVideos(rewards: watched);

        Tap(Home.doubleCoinButton);
        Tick(3);

        Assert.Equal(coinsAfter, Save.Coin);
        Assert.Equal(watched, Analytics.Named("resource_source").Any(e => (string)e["item"] == "rewarded_ad_win" && (string)e["amount"] == "100"));
    }
}
