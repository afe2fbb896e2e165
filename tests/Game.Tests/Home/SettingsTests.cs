/*
 * Opens the popups over the home screen, either by tapping through to them or by pushing them
 * directly, and works them by mouse, keys and pad. Results are read from the save, the live audio
 * and time scale, and the analytics events. The store review and ad consent are replaced by
 * recorders, with the consent put in place before OpenHome.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Home;

/// <summary>Settings, language and rating from the home screen, by mouse and by keys.</summary>
public class SettingsTests : HomeFixture
{
    /// <summary>
    /// The star is an index from 0: index 3 lights four icons and closes the prompt, index 4 lights
    /// five and launches the review, with the prompt still open.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Four_stars_or_more_go_to_the_store_review_and_fewer_close_the_prompt(int star, bool review)
    {
        OpenHome(5);
        bool launched = false;
        // The request is made to succeed at once, so whether the review launches depends only on
        // the stars chosen.
        StoreReview.RequestReviewInfo = static () => true;
        StoreReview.LaunchReview = () => launched = true;
        var rate = Push<RatePopup>(GlobalInfo.RatePopup);

        Tap(rate.starButtons[star]);
        Assert.Equal(star + 1, rate.starIcon.Count(icon => icon.ActiveSelf));
        Assert.False(rate.hantTut.ActiveSelf);
        Tap(rate.rateButton);

        Assert.Equal(review, launched);
        Assert.Equal(review, Shown<RatePopup>(GlobalInfo.RatePopup) is not null);
    }

    [Fact]
    public void Closing_settings_always_lets_the_game_run_again()
    {
        OpenHome(5);
        Tap(Home.settingButton);
        TickSeconds(OpenSeconds);
        var settings = Shown<SettingPopup>(GlobalInfo.SettingPopup)!;
        // Stopped by hand after the popup has opened, so the 1 read below can only come from
        // closing it.
        Runtime.Time.TimeScale = 0f;

        Tap(settings.closeButton);

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Null(Shown<SettingPopup>(GlobalInfo.SettingPopup));
        Assert.Contains(Analytics.Named("feature_close"), e => (string)e["feature_name"] == "setting");
    }

    [Fact]
    public void Turning_music_off_mutes_it_at_once_and_is_saved()
    {
        OpenHome(5);
        var settings = Push<SettingPopup>(GlobalInfo.SettingPopup);

        Tap(settings.musicToggle);

        Assert.False(Save.Music);
        // The save and the playing source are checked separately: the setting has to reach the
        // music already running, not just the next track.
        Assert.True(AudioManager.Instance.bgMusicAudio.Mute);
        Assert.Contains(Analytics.Named("game_screen"), e => (string)e["button"] == "music_off_button");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sponsor_switch_shows_the_consent_given_and_turning_it_changes_the_answer(bool given)
    {
        // Set before the home screen opens, so the switch finds this answer when the popup is
        // built.
        var consent = new Ads.FixedConsent { CanRequestAds = given };
        PlatformServices.Consent = consent;
        OpenHome(5);
        var settings = Push<SettingPopup>(GlobalInfo.SettingPopup);
        Assert.Equal(given, settings.adsToggle.Toggle.IsOn);
        // The ads may already have been started while the home screen opened, so the test counts
        // starts from here. Withdrawing consent must add none.
        int sdkStarts = consent.SdkStarts;

        Tap(settings.adsToggle);

        Assert.Equal(!given, consent.CanRequestAds);
        Assert.Equal(!given, settings.adsToggle.Toggle.IsOn);
        Assert.Equal(given ? sdkStarts : sdkStarts + 1, consent.SdkStarts); // allowing starts the ads at once
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Choosing_Russian_saves_it_lights_it_and_retitles_the_open_screens()
    {
        OpenHome(5);
        var settings = Push<SettingPopup>(GlobalInfo.SettingPopup);
        Tap(settings.languageButton);
        TickSeconds(OpenSeconds);
        var language = Shown<LanguagePopup>(GlobalInfo.LanguagePopup)!;

        // The enum value doubles as the index of the button: Russian is 1, the entry checked for
        // green below.
        Tap(language.selectLanguageButton[(int)LocallizeType.Russian].Button);

        Assert.Equal(LocallizeType.Russian, Save.LocallizeType);
        Assert.Equal("green", language.selectLanguageButton[1].GetComponent<Widgets.HouseButton>()!.Colour);
        Assert.Equal("blue", language.selectLanguageButton[0].GetComponent<Widgets.HouseButton>()!.Colour);
        // The home screen lies under two open popups and is not reopened, so its title has to
        // follow the change of language while it is covered.
        Assert.Equal("УРОВЕНЬ 5", Home.titleTextText.Text);
        Assert.NotNull(Shown<LanguagePopup>(GlobalInfo.LanguagePopup)); // it stays open
    }

    [Fact]
    public void Keys_move_the_ring_press_the_button_it_is_on_and_go_back_one_popup_at_a_time()
    {
        OpenHome(5);
        var settings = Push<SettingPopup>(GlobalInfo.SettingPopup);
        Push<RatePopup>(GlobalInfo.RatePopup);

        // The rating popup was pushed last and is on top, so Escape closes it and leaves the
        // settings open.
        PressKey(Key.Escape);
        Assert.Null(Shown<RatePopup>(GlobalInfo.RatePopup));
        Assert.NotNull(Shown<SettingPopup>(GlobalInfo.SettingPopup));

        PressKey(Key.Down); // the ring shows on the first switch
        Assert.Same(settings.musicToggle.Toggle, settings.focus.Focused);
        PressKey(Key.Down);
        Assert.Same(settings.soundToggle.Toggle, settings.focus.Focused);
        PressKey(Key.Enter);
        Assert.False(Save.Sound);
        // From the second switch, Right leaves the column of toggles and lands on a plain button.
        PressKey(Key.Right);
        Assert.IsType<Button>(settings.focus.Focused);

        // B on the pad goes back as Escape does; with only the settings left on top, it uncovers
        // the home screen.
        PressPad(PadButton.B);
        Assert.Null(Shown<SettingPopup>(GlobalInfo.SettingPopup));
        Assert.NotNull(Shown<HomePanel>(GlobalInfo.HomeMenu));
    }

    /// <summary>
    /// Guards the layout for players without a mouse: a button placed where no arrow leads from the
    /// starting focus makes its screen fail here.
    /// </summary>
    [Theory]
    [InlineData(GlobalInfo.HomeMenu)]
    [InlineData(GlobalInfo.SettingPopup)]
    [InlineData(GlobalInfo.LanguagePopup)]
    [InlineData(GlobalInfo.RatePopup)]
    [InlineData(GlobalInfo.SellectLevelPopup)]
    [InlineData(GlobalInfo.NotEnoughLifePopup)]
    [InlineData(CreditPopup.Path)]
    public void From_where_the_ring_starts_the_arrows_reach_every_button(string path)
    {
        GameManager.isWin = true; // the double-coin offer shows too
        GameManager.coinCollect = 20;
        OpenHome(5);
        // The home screen is already open and is used as it stands; the other paths are pushed
        // over it. MetaScreen is the shared base that gives access to the focus ring.
        MetaScreen screen = path == GlobalInfo.HomeMenu ? Home : Push<MetaScreen>(path);

        Assert.Empty(FocusWalk.Unreached(screen.focus));
    }
}
