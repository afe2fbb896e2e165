using EmberIsles.Engine;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Services;

/// <summary>
/// The desktop's consent on the booted game: asked on the home screen and never over a level, remembered in the
/// data directory, and no ads without it.
/// </summary>
public class ConsentTests : GameTestBase
{
    private const float SettleSeconds = Loading.DefaultTimeLoading + 3f;

    public ConsentTests() : base(shippedContent: true) => SharedArt.Use();

    private void Boot()
    {
        Game.Boot.Start(Runtime);
        TickSeconds(SettleSeconds);
    }

    private ConsentPopup? Question => Runtime.FindObjectOfType<ConsentPopup>();

    /// <summary>Home, until the question is up (it waits a second for the home screen to come in).</summary>
    private void GoHomeUntilAsked()
    {
        LoadSceceManager.Instance.LoadHome(true);
        TickUntil(() => Question?.IsShowing == true, SettleSeconds, "The consent question showing at home");
    }

    [Fact]
    public void The_question_is_asked_at_home_never_over_a_level_and_once_answered_is_remembered()
    {
        Boot();
        Assert.Equal("Level 1", Runtime.Scenes.Active.Name);
        Assert.False(Question?.IsShowing ?? false);
        Assert.False(PlatformOverlay.TakesInput);

        // Home after winning level 1 plays the map's story, which goes on into level 2 by itself: the question goes
        // with it.
        Gamedata.I!.CurrentLevel = 2;
        GoHomeUntilAsked();
        Assert.False(AdsManager.Instance.CanShowReward()); // nothing is requested before the answer
        TickUntil(() => Runtime.Scenes.Active.Name == "Level 2", 30f, "The map's story entering level 2");
        TickSeconds(SettleSeconds);
        Assert.False(Question!.IsShowing);
        Assert.False(PlatformOverlay.TakesInput);

        GoHomeUntilAsked(); // asked again on the next visit
        Question!.Allow();
        TickSeconds(LocalRewardedVideo.DefaultLoadDelaySeconds + 0.2f);
        Assert.True(AdsManager.Instance.CanShowReward());
        Assert.True(File.Exists(Path.Combine(DataPath, LocalConsent.FileName)));

        Restart();
        Boot();
        LoadSceceManager.Instance.LoadHome(true);
        TickSeconds(SettleSeconds);
        Assert.False(Question?.IsShowing ?? false);
        Assert.True(AdsManager.Instance.CanShowReward());
    }

    [Fact]
    public void A_refusal_requests_no_ads_until_the_settings_allow_them()
    {
        Boot();
        GoHomeUntilAsked();
        Runtime.Input.SetButton(PadButton.B, true); // a gamepad alone can answer
        Tick();
        Runtime.Input.SetButton(PadButton.B, false);
        TickSeconds(LocalRewardedVideo.DefaultLoadDelaySeconds + 0.2f);
        Assert.False(AdsManager.Instance.CanShowReward());
        Assert.False(Question!.IsShowing);
        Assert.False(ConsentAdsAdapter.HasConsent);

        AdsManager.Instance.consentAds.ChangeConsent(true);
        TickSeconds(LocalRewardedVideo.DefaultLoadDelaySeconds + 0.2f);
        Assert.True(AdsManager.Instance.CanShowReward());

        AdsManager.Instance.consentAds.ChangeConsent(false);
        Assert.False(AdsManager.Instance.CanShowReward());
        Assert.False(ConsentAdsAdapter.HasConsent);
        Assert.Empty(Logs.Errors);
    }
}
