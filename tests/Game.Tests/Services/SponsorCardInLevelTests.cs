/*
 * Plays real levels with the local rewarded video service installed and checks how its sponsor
 * card interacts with the popup beneath it. The constructor installs the service and a consent
 * that permits ads, then starts the ads, so each test only has to wait out the load delay before
 * tapping a video button. One test lets the countdown end and expects the revive; the other shuts
 * the card early and expects the pause popup to be untouched.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Ads;
using EmberIsles.Game.Tests.Popups;

namespace EmberIsles.Game.Tests.Services;

/// <summary>The sponsor card over a real level's popups: it pays the revive, and its keys stay its own.</summary>
public class SponsorCardInLevelTests : PopupFixture
{
    /// <summary>
    /// The margin of 0.2 seconds carries the clock safely past the end of the countdown.
    /// </summary>
    private const float CardSeconds = SponsorCard.DefaultCountdownSeconds + 0.2f;

    public SponsorCardInLevelTests()
    {
        // Both services must be in place before InitAds, which starts the first load; the probe
        // answers true, so loading never fails for lack of network.
        PlatformServices.RewardedVideo = new LocalRewardedVideo(static () => true);
        PlatformServices.Consent = new FixedConsent { CanRequestAds = true };
        AdsManager.Instance.InitAds();
    }

    private static SponsorCard Card => GameRuntime.Current.FindObjectOfType<SponsorCard>()!;

    [Fact]
    public void A_revive_watched_to_the_end_of_the_card_brings_the_hero_back()
    {
        PlayLevel(2, currentLevel: 2, lives: 0);
        TickSeconds(LocalRewardedVideo.DefaultLoadDelaySeconds);
        Player.Instance.Death();
        TickUntil(() => Shown<RevivePopup>(GlobalInfo.RevivePopup) is not null, Player.LevelDeathDelay + 0.5f, "The revive popup opening");
        RevivePopup popup = Shown<RevivePopup>(GlobalInfo.RevivePopup)!;
        TickSeconds(OpenSeconds);

        Tap(popup.reviveButton);
        Assert.True(Card.IsOpen);
        TickSeconds(CardSeconds);
        Assert.True(Player.Instance.IsDeath()); // nothing is paid while the card is up
        // The back key closes the finished card, and that close is what pays the revive.
        PressBack();

        Assert.Null(Shown<RevivePopup>(GlobalInfo.RevivePopup));
        Assert.False(Player.Instance.IsDeath());
        Assert.Equal(1, Save.Life);
        Assert.Single(Analytics.Named("player_revive"));
    }

    [Fact]
    public void The_back_key_that_shuts_the_card_early_does_not_also_close_the_pause_popup()
    {
        PlayLevel(2, currentLevel: 2);
        TickSeconds(LocalRewardedVideo.DefaultLoadDelaySeconds);
        PausePopup pause = OpenPause();

        Tap(pause.skipLevelButton);
        Assert.True(Card.IsOpen);
        TickSeconds(1f);
        Runtime.Input.SetKey(Key.Escape, true);
        // The card closes while the key is still down, so the pause popup beneath sees it held for
        // the remaining ticks and must not take it as a press of its own.
        Tick(20); // held a third of a second, as a finger does
        Runtime.Input.SetKey(Key.Escape, false);
        TickSeconds(OpenSeconds);

        Assert.False(Card.IsOpen);
        Assert.Same(pause, Shown<PausePopup>(GlobalInfo.PausePopup));
        Assert.Equal(LoadSceceManager.LevelSceneName(2), SceneName);
        Assert.Equal(0f, Runtime.Time.TimeScale); // still paused, as the pause popup keeps it
        Assert.Empty(Analytics.Named("skip_level"));
    }
}
