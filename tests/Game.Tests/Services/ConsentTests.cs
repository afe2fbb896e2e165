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

    private void GoHome()
    {
        LoadSceceManager.Instance.LoadHome(true);
        TickSeconds(SettleSeconds);
    }

    [Fact]
    public void A_first_start_plays_level_1_undisturbed_and_asks_once_home_then_remembers()
    {
        Boot();
        Assert.Equal("Level 1", Runtime.Scenes.Active.Name);
        Assert.False(Question?.IsShowing ?? false);
        Assert.False(PlatformOverlay.TakesInput);

        GoHome();
        Assert.True(Question!.IsShowing);
        Assert.False(AdsManager.Instance.CanShowReward()); // nothing is requested before the answer

        Question.Allow();
        TickSeconds(LocalRewardedVideo.DefaultLoadDelaySeconds + 0.2f);
        Assert.True(AdsManager.Instance.CanShowReward());
        Assert.True(File.Exists(Path.Combine(DataPath, LocalConsent.FileName)));

        Restart();
        Boot();
        GoHome();
        Assert.False(Question?.IsShowing ?? false);
        Assert.True(AdsManager.Instance.CanShowReward());
    }

    [Fact]
    public void A_refusal_requests_no_ads_until_the_settings_allow_them()
    {
        Boot();
        GoHome();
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
