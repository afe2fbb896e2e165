/*
 * Drives the ads facade over the real local video service, with only the consent and analytics
 * faked. The constructor builds the service entity by hand instead of booting the game, then calls
 * InitAds, which begins the first load. Tests wait for that load, show a card through
 * WatchWhenLoaded and count payments in claims. They then close the card by key, gamepad or mouse,
 * or cut the network, and check payment, pause, sound and the next load.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Ads;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Services;

/// <summary>
/// The desktop's rewarded videos end to end: the facade and its adapters over the local service, whose card
/// counts down on real time while the game is paused and silent, and pays only when the countdown ended before
/// the close. Its events come from a worker thread.
/// </summary>
public class SponsorCardTests : GameTestBase
{
    /// <summary>
    /// One load delay plus a tenth of a second, so a load started at the beginning of the wait has
    /// finished by its end.
    /// </summary>
    private const float LoadSeconds = LocalRewardedVideo.DefaultLoadDelaySeconds + 0.1f;
    private readonly AdsManager ads;
    private readonly LocalRewardedVideo video;
    /// <summary>
    /// Raised by the reward callback, so it shows both a missing payment and a double one.
    /// </summary>
    private int claims;

    public SponsorCardTests() : base(shippedContent: true)
    {
        SharedArt.Use();
        Runtime.Screen.Width = 1920;
        Runtime.Screen.Height = 1080;
        Entity services = Runtime.CreateEntity("Services");
        // The video service raises its events on a worker thread; the dispatcher brings them to
        // the game's thread, which runs only while the test ticks.
        services.AddComponent<MainThreadDispatcher>();
        ads = services.AddComponent<AdsManager>();
        PlatformServices.Analytics = new RecordingAnalytics();
        services.AddComponent<TrackingManager>().SetInit();
        // The probe is read through a lambda, so a test can switch the network off and on after
        // construction.
        video = new LocalRewardedVideo(() => Device.IsNetworkReachable);
        PlatformServices.RewardedVideo = video;
        PlatformServices.Consent = new FixedConsent { CanRequestAds = true };
        ads.InitAds();
    }

    private SponsorCard Card => Runtime.FindObjectOfType<SponsorCard>()!;

    private void WatchWhenLoaded()
    {
        // ShowReward needs a loaded card, so this waits for one first and fails with the given
        // message if none arrives.
        TickUntil(ads.CanShowReward, LoadSeconds + 0.2f, "The first card loading");
        ads.ShowReward(() => claims++, AdsPlacementType.revive_in_revive_popup);
    }

    /// <summary>
    /// Holds the input for one tick and releases it, then ticks twice more so the close and its
    /// queued events are handled before the caller asserts.
    /// </summary>
    private void Press(Action<InputState, bool> key)
    {
        key(Runtime.Input, true);
        Tick();
        key(Runtime.Input, false);
        Tick(2);
    }

    [Fact]
    public void The_card_pauses_and_mutes_the_game_counts_down_and_pays_once_when_closed_after_it()
    {
        // Only sound 1 is muted beforehand, so after the close it must still be muted while sound
        // 0 is audible again; unmuting all sources on close would fail here.
        Runtime.Audio.Sounds[1].Mute = true; // a source muted by the game stays muted afterwards
        Assert.False(ads.CanShowReward()); // it takes a moment to load
        WatchWhenLoaded();

        Assert.True(Card.IsOpen);
        Assert.True(PlatformOverlay.TakesInput);
        Assert.Equal(0f, Runtime.Time.TimeScale);
        Assert.True(Runtime.Audio.Music.Mute);
        Assert.All(Runtime.Audio.Sounds, source => Assert.True(source.Mute));

        // The two waits add up to 0.1 seconds past the countdown, so Earned is checked on both
        // sides of its end. Time scale is 0 meanwhile, so the countdown cannot depend on scaled
        // time.
        TickSeconds(SponsorCard.DefaultCountdownSeconds - 0.5f);
        Assert.False(Card.Earned);
        TickSeconds(0.6f);
        Assert.True(Card.Earned);
        Assert.Equal(0, claims); // paid on the close, not before

        Press(static (input, down) => input.SetKey(Key.Escape, down));

        Assert.Equal(1, claims);
        Assert.False(Card.IsOpen);
        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.False(Runtime.Audio.Music.Mute);
        Assert.True(Runtime.Audio.Sounds[1].Mute);
        Assert.False(Runtime.Audio.Sounds[0].Mute);
        // A second's worth of further ticks would expose a payment that arrives late or twice.
        Tick(60);
        Assert.Equal(1, claims);
        TickUntil(ads.CanShowReward, LoadSeconds + 0.2f, "The next card loading");
    }

    public static TheoryData<string> Closers => new() { "escape", "gamepad B", "gamepad Start", "mouse" };

    [Theory]
    [MemberData(nameof(Closers))]
    public void A_card_closed_before_its_countdown_pays_nothing_and_the_next_one_loads(string closer)
    {
        WatchWhenLoaded();
        TickSeconds(2f);

        switch (closer)
        {
            case "escape": Press(static (input, down) => input.SetKey(Key.Escape, down)); break;
            case "gamepad B": Press(static (input, down) => input.SetButton(PadButton.B, down)); break;
            case "gamepad Start": Press(static (input, down) => input.SetButton(PadButton.Start, down)); break;
            default:
                // The mouse case clicks the centre of the close button's on-screen rectangle, with
                // press and release on separate ticks so that they register as a click.
                Rectangle bounds = UiFactoryRect(Card.closeButton).ScreenBounds;
                var pixel = new Vector2(bounds.Center.X, bounds.Center.Y);
                Runtime.Input.SetPointer(1, pixel, true);
                Tick();
                Runtime.Input.SetPointer(1, pixel, false);
                Tick(2);
                break;
        }

        Assert.False(Card.IsOpen);
        Assert.Equal(1f, Runtime.Time.TimeScale);
        // Waiting a full countdown after the close shows that the abandoned card does not go on
        // counting and pay later; it also leaves time for the next load.
        TickSeconds(SponsorCard.DefaultCountdownSeconds);
        Assert.Equal(0, claims);
        Assert.True(ads.CanShowReward());
    }

    [Fact]
    public void While_the_network_is_down_loads_fail_and_back_off_and_its_return_loads_at_once()
    {
        Device.IsNetworkReachable = false;
        // The wait is one load delay plus 6.1 seconds, long enough for two failed loads with the
        // back-off between them but not for a third.
        TickSeconds(LoadSeconds + 2f + 4f);
        Assert.False(ads.CanShowReward());
        Assert.Equal(2, ads.mediationAds.retryRewardAttempt);

        Device.IsNetworkReachable = true;
        ads.InitAds(); // as the no-internet watcher does when the network is back: no waiting out the back-off
        TickSeconds(LoadSeconds);
        Assert.True(ads.CanShowReward());
        // The load that succeeds after InitAds leaves the count of failed attempts at 2.
        Assert.Equal(2, ads.mediationAds.retryRewardAttempt);
    }

    [Fact]
    public void An_instant_card_finishes_as_soon_as_it_is_shown()
    {
        // Set before the show, so the card ends at once and is paid without a countdown or a key
        // press.
        video.Instant = true;
        WatchWhenLoaded();
        Tick(2);

        Assert.Equal(1, claims);
        Assert.False(Card.IsOpen);
        Assert.False(PlatformOverlay.TakesInput);
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    private static RectTransform UiFactoryRect(Component widget) => widget.Entity.GetComponent<RectTransform>()!;
}
