using EmberIsles.Game.Tests.Ads;
using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Popups;

/// <summary>The popups that end a run — revive after a death with no lives, win after the door — on a real level.</summary>
public class RunEndPopupTests : PopupFixture
{
    /// <summary>From the hero's death to the level's answer, and a little more.</summary>
    private const float DeathSeconds = Player.LevelDeathDelay + 0.2f;
    /// <summary>Past the flashing after a revive, while the hero cannot be hurt.</summary>
    private const float GraceSeconds = 2f;

    /// <summary>The hero dies in level 2 with no lives left; returns the revive popup on the frame it opens.</summary>
    private RevivePopup DieWithoutLives()
    {
        PlayLevel(2, currentLevel: 2, lives: 0);
        Player.Instance.Death();
        TickUntil(() => Shown<RevivePopup>(GlobalInfo.RevivePopup) is not null, DeathSeconds, "The revive popup opening");
        return Shown<RevivePopup>(GlobalInfo.RevivePopup)!;
    }

    [Fact]
    public void Reviving_from_no_lives_respawns_the_hero_with_one_life_that_the_next_death_spends()
    {
        ScriptedRewardedVideo video = UseVideos(rewards: true);
        RevivePopup popup = DieWithoutLives();
        TickSeconds(OpenSeconds);

        Tap(popup.reviveButton);
        Tick();

        Assert.Equal(AdsPlacementType.revive_in_revive_popup, video.LastPlacement);
        Assert.Null(Shown<RevivePopup>(GlobalInfo.RevivePopup));
        Assert.False(Player.Instance.IsDeath());
        Assert.Equal(1, Save.Life);
        Assert.False(GameManager.isFalse);

        TickSeconds(GraceSeconds);
        Player.Instance.Death();
        TickSeconds(DeathSeconds);
        Assert.False(CanvasManager.I.IsPopupShown());
        Assert.False(Player.Instance.IsDeath());
        Assert.Equal(0, Save.Life);
    }

    [Theory]
    [InlineData(false)] // no video loaded
    [InlineData(true)]  // a video shut before its reward
    public void Without_the_reward_the_hero_stays_dead_and_the_popup_stays(bool videoShownAndShut)
    {
        if (videoShownAndShut) UseVideos(rewards: false);
        RevivePopup popup = DieWithoutLives();
        TickSeconds(OpenSeconds);

        Tap(popup.reviveButton);
        TickSeconds(1f);

        Assert.Same(popup, Shown<RevivePopup>(GlobalInfo.RevivePopup));
        Assert.True(Player.Instance.IsDeath());
        Assert.Equal(0, Save.Life);
    }

    [Fact]
    public void Giving_up_is_offered_after_3_game_seconds_and_goes_home_as_a_loss()
    {
        RevivePopup popup = DieWithoutLives();
        Assert.False(popup.noThankButton.Entity.ActiveSelf);
        TickSeconds(RevivePopup.NoThanksDelaySeconds - 0.1f);
        Assert.False(popup.noThankButton.Entity.ActiveSelf);
        TickSeconds(0.2f);
        Assert.True(popup.noThankButton.Entity.ActiveSelf);

        Tap(popup.noThankButton);
        TickSeconds(SwitchSeconds);

        Assert.True(GameManager.isFalse);
        Assert.Equal(LoadSceceManager.HomeSceneName, SceneName);
        Assert.Equal(["level_die"], Analytics.EndReasons());
    }

    [Fact]
    public void The_revive_popup_shows_the_hero_in_the_worn_skin()
    {
        Save.SkinSellect = 2;
        RevivePopup popup = DieWithoutLives();

        SkinManager skins = Runtime.FindObjectOfType<SkinManager>()!;
        Assert.Equal(skins.GetSkinName(2), popup.skeletonGraphic.SkinName);
        Assert.Same(skins.GetSkeleton(2), popup.skeletonGraphic.Skeleton!.Data);
        Assert.True(popup.skeletonGraphic.Enabled);
        Assert.Empty(Logs.Warnings);
    }

    [Theory]
    [InlineData(false, false, 40)] // claim
    [InlineData(true, true, 80)]   // claim ×2 for a watched video
    public void A_claim_brings_the_run_s_coins_home(bool doubled, bool rewards, int expected)
    {
        UseVideos(rewards);
        LevelManager run = WinWithCoins(30);
        WinPopup popup = Shown<WinPopup>(GlobalInfo.WinPopup)!;
        Assert.Equal("+40", popup.coinCollectText.Text);
        TickSeconds(OpenSeconds);

        Tap(doubled ? popup.claimx2Buttonl : popup.claimButton);
        TickSeconds(SwitchSeconds);

        Assert.Equal(LoadSceceManager.HomeSceneName, SceneName);
        Assert.Equal(expected, GameManager.coinCollect);
        Assert.False(Alive(run));
    }

    [Fact]
    public void Claim_x2_without_the_reward_leaves_the_coins_and_the_popup_as_they_were()
    {
        UseVideos(rewards: false);
        WinWithCoins(30);
        WinPopup popup = Shown<WinPopup>(GlobalInfo.WinPopup)!;
        TickSeconds(OpenSeconds);

        Tap(popup.claimx2Buttonl);
        TickSeconds(SwitchSeconds);

        Assert.Equal("Level 3", SceneName);
        Assert.Same(popup, Shown<WinPopup>(GlobalInfo.WinPopup));
        Assert.Equal(40, GameManager.coinCollect);
    }

    /// <summary>Wins level 3 as the newest level, so level 4 unlocks and the win popup opens; 10 bonus coins join the run's.</summary>
    private LevelManager WinWithCoins(int runCoins)
    {
        PlayLevel(3, currentLevel: 3);
        GameManager.coinCollect = runCoins;
        LevelManager run = LevelManager.Instance;
        run.Win();
        Tick(2);
        Assert.Equal(4, Save.CurrentLevel);
        return run;
    }

    private static bool Alive(Component component) => component.IsAlive;
}
