/*
 * Builds a settings window in code and connects its switches and buttons to the saved data, the
 * ads consent and other popups. Register hands Build to the screen registry; Build creates the
 * widgets and fills the public fields, which Awake and OnEnable then use, so it has to run before
 * them. Awake attaches the handlers, and OnEnable copies the saved state into the switches on each
 * opening. Most handlers pass straight on to SettingSwitches with this screen's analytics
 * location, while consent goes through the ads adapter. feature_duration carries the opening time
 * from OnEnable to CloseClick.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// "Popup/SettingPopup", from the home screen: the music, sound and vibration switches (saved at once), the
/// sponsor-video consent switch (the answer the first start asked for), and the ways to the language, rating and
/// credits popups. Closing it always lets the game run at full speed again.
/// </summary>
public sealed class SettingPopup : MetaScreen
{
    public const string AnalyticsLocation = "setting_popup";
    public const string TitleKey = "SETTING";
    public const string MusicKey = "MUSIC", SoundKey = "SOUND", VibrationKey = "VIBRATION", AdsKey = "SPONSOR";
    public const string RateKey = "RATE", LanguageKey = "LANGUAGE", CreditsKey = "Credits";

    /// <summary>
    /// Offsets are measured from a top left corner with y growing upwards, so a negative y moves an
    /// element down.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1200f, 640f);
    private static readonly Vector2 CardPosition = new(40f, -30f), CardSize = new(600f, 420f);
    /// <summary>
    /// Row tops fall at -24, -120, -216 and -312. The last row ends at -404, inside the 420 high
    /// card, so a fifth row needs a taller card or tighter spacing.
    /// </summary>
    private const float RowsTop = -24f, RowSpacing = 96f, RowHeight = 92f, RowInset = 34f;
    private const float RowIconSize = 84f, RowNameLeft = 108f, RowNameWidth = 250f, RowTextHeight = 56f;
    private static readonly Vector2 SideButtonSize = new(400f, 124f);
    /// <summary>
    /// Button centres lie at -100, -250 and -400. With buttons 124 high this leaves 26 units
    /// between neighbours.
    /// </summary>
    private const float SideButtonsTop = -100f, SideButtonsSpacing = 150f;

    public HouseButton closeButton = null!;
    public HouseToggle musicToggle = null!;
    public HouseToggle soundToggle = null!;
    public HouseToggle vibrationToggle = null!;
    /// <summary>May the game show sponsor videos for rewards.</summary>
    public HouseToggle adsToggle = null!;
    public HouseButton languageButton = null!;
    public HouseButton rateButton = null!;
    public HouseButton creditButton = null!;
    /// <summary>
    /// Holds the moment the popup opened, not a length of time; CloseClick subtracts it from Now to
    /// get the duration.
    /// </summary>
    public float feature_duration;
    /// <summary>Where the privacy policy and the terms are read; none ships, so those links open nothing.</summary>
    public string privacyAddress = "";
    public string termsAddress = "";

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<SettingPopup>(runtime, GlobalInfo.SettingPopup, eUILayer.Popup, Build);

    private static void Build(SettingPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        // The close handler is given to the window here, which is why AddEventButton does not
        // attach one for closeButton.
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.CloseClick);
        popup.closeButton = window.CloseButton;
        RectTransform content = window.Content;

        Image card = ui.Sliced(content, ArtNames.PanelInset, CardSize, "Switches");
        card.RectTransform.Place(UiFactory.TopLeft, CardPosition, CardSize);
        popup.musicToggle = popup.SwitchRow(ui, card.RectTransform, 0, MusicKey, "music", "music_off");
        popup.soundToggle = popup.SwitchRow(ui, card.RectTransform, 1, SoundKey, "sound", "sound_off");
        // Vibration and sponsor videos pass the same icon for on and off, so their picture is the
        // same in both states.
        popup.vibrationToggle = popup.SwitchRow(ui, card.RectTransform, 2, VibrationKey, "vibration", "vibration");
        popup.adsToggle = popup.SwitchRow(ui, card.RectTransform, 3, AdsKey, "video", "video");

        // Centre of the space right of the card: the card ends at 640, and half of what remains of
        // the board's inner width is added to that.
        float sideX = CardPosition.X + CardSize.X + (WindowSize.X - WidgetStyle.PopupBoardLeft - WidgetStyle.PopupBoardRight
            - CardPosition.X - CardSize.X) * 0.5f;
        popup.languageButton = popup.SideButton(ui, content, "blue", LanguageKey, "language", sideX, 0);
        popup.rateButton = popup.SideButton(ui, content, "purple", RateKey, "rate", sideX, 1);
        popup.creditButton = popup.SideButton(ui, content, "orange", CreditsKey, "star", sideX, 2);
        popup.focus.defaultFocus = popup.musicToggle.Toggle;
    }

    /// <summary>An icon showing the switch's state, the switch's name, and the switch at the row's right end.</summary>
    private HouseToggle SwitchRow(UiFactory ui, RectTransform card, int index, string key, string onIcon, string offIcon)
    {
        // The inset is taken off both sides: 600 - 2 * 34 leaves rows 532 wide.
        float width = CardSize.X - 2f * RowInset;
        RectTransform row = UiFactory.Element(card, $"Row {key}", UiFactory.TopLeft,
            new Vector2(RowInset, RowsTop - index * RowSpacing), new Vector2(width, RowHeight));
        Image icon = ui.Picture(row, ArtNames.Icon(onIcon), "Icon");
        icon.RectTransform.Place(UiFactory.LeftMiddle, Vector2.Zero, new Vector2(RowIconSize));
        var nameSize = new Vector2(RowNameWidth, RowTextHeight);
        Label name = FittedText(row, key, WidgetStyle.BodyTextSize, nameSize);
        name.RectTransform.Place(UiFactory.LeftMiddle, new Vector2(RowNameLeft, 0f), nameSize);
        name.HorizontalAlignment = HorizontalAlignment.Left;
        // The starting value is only a placeholder; CheckToggle sets the real state when the popup
        // is enabled.
        HouseToggle toggle = ui.Toggle(row, isOn: true);
        // The position is that of the toggle's centre, so moving it back by half its width puts
        // its right edge on the row's end.
        UiFactory.CentreAt(toggle, UiFactory.RightMiddle, new Vector2(-WidgetStyle.ToggleWidth * 0.5f, 0f));
        row.Entity.AddComponent<SwitchIcon>().Init(toggle.Toggle, icon, ui.Sprites.Get(ArtNames.Icon(onIcon)), ui.Sprites.Get(ArtNames.Icon(offIcon)));
        return toggle;
    }

    private HouseButton SideButton(UiFactory ui, RectTransform content, string colour, string key, string icon, float x, int row)
    {
        HouseButton button = TextButton(ui, content, colour, key, icon, SideButtonSize);
        UiFactory.CentreAt(button, UiFactory.TopLeft, new Vector2(x, SideButtonsTop - row * SideButtonsSpacing));
        return button;
    }

    protected override void Awake()
    {
        base.Awake();
        AddEventButton();
    }

    /// <summary>
    /// Runs on each opening, so changes made elsewhere to the saved settings show up here and the
    /// time measurement starts afresh.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        feature_duration = Now;
        CheckToggle();
        TrackingManager.Instance.LogScreenGo(nameof(ScreenGoType.setting));
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "");
    }

    /// <summary>The switches show the saved settings.</summary>
    public void CheckToggle()
    {
        Gamedata? data = LoadedData();
        soundToggle.Toggle.SetIsOnWithoutNotify(data?.Sound ?? true);
        musicToggle.Toggle.SetIsOnWithoutNotify(data?.Music ?? true);
        vibrationToggle.Toggle.SetIsOnWithoutNotify(data?.Vibrate ?? true);
        adsToggle.Toggle.SetIsOnWithoutNotify(ConsentAdsAdapter.HasConsent);
    }

    /// <summary>
    /// Called once, from Awake. Calling it again would add the handlers a second time, and one
    /// press would then be handled twice.
    /// </summary>
    public void AddEventButton()
    {
        musicToggle.OnValueChanged.AddListener(MusicClick);
        soundToggle.OnValueChanged.AddListener(SoundClick);
        vibrationToggle.OnValueChanged.AddListener(VibrationClick);
        adsToggle.OnValueChanged.AddListener(AdsClick);
        rateButton.OnClick.AddListener(RateClick);
        languageButton.OnClick.AddListener(LanguageClick);
        creditButton.OnClick.AddListener(CreditClick);
    }

    public void MusicClick(bool value) => SettingSwitches.Music(value, AnalyticsLocation);

    public void SoundClick(bool value) => SettingSwitches.Sound(value, AnalyticsLocation);

    /// <summary>
    /// With clickFirst false the flag is saved before the click plays, so the haptic follows the
    /// new setting.
    /// </summary>
    public void VibrationClick(bool value) => SettingSwitches.Vibration(value, AnalyticsLocation, clickFirst: false);

    /// <summary>The consent is remembered and the ads start or stop at once.</summary>
    public void AdsClick(bool value)
    {
        Click();
        AdsManager.Instance.consentAds.ChangeConsent(value);
    }

    public void RateClick() => SettingSwitches.OpenRate(AnalyticsLocation);

    public void LanguageClick() => SettingSwitches.OpenLanguage(AnalyticsLocation);

    /// <summary>
    /// The credits open on top of this popup, which stays on the stack beneath them.
    /// </summary>
    public void CreditClick()
    {
        Click();
        CanvasManager.I.Push(CreditPopup.Path);
    }

    public void PrivacyClick()
    {
        Click();
        LinkOpener.Open(privacyAddress);
    }

    public void TermClick()
    {
        Click();
        LinkOpener.Open(termsAddress);
    }

    public void CloseClick()
    {
        Click();
        // Set before Pop and whatever the scale was, so a slowed or stopped clock does not outlast
        // the popup.
        Runtime.Time.TimeScale = 1f;
        Pop();
        // An opening at 12 s and a close at 20 s report 8, in the unit of Now.
        TrackingManager.Instance.LogFeatureClose(nameof(FeatureType.setting), Now - feature_duration);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "close_button");
    }
}
