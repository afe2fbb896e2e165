/*
 * Lays out the gallery's main page and wires its buttons, toggle and slider to the GalleryScreen
 * it is given. Build paints the background, then fills the top bar, two panels and the bottom
 * strip; Panel makes the framed areas and hands back their rects for the other methods to parent
 * into. Widgets that later code needs are stored on the screen, while the rest live only in the
 * tree and in their handlers. Handlers read screen.Popup, PopupCoins and Toast when they run, so
 * the page can be built before those exist, but it must not be tapped until UiGallery.Build has
 * set them.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Gallery;

/// <summary>
/// The gallery's full-screen page on the 1920×1080 canvas: a sky, a top bar of balance pills, title ribbon and
/// corner buttons; a panel with every kit icon and its name; a panel with every button colour, big and small;
/// and a strip of live widgets (tap counter, toggle, slider, looping progress bar).
/// </summary>
internal static class GalleryPage
{
    /// <summary>
    /// The same two sky colours as the Meadow card in IslandCard, written out again, so changing
    /// one place leaves the other as it is.
    /// </summary>
    private static readonly Color SkyTop = new(0x7E, 0xC8, 0xF2);
    private static readonly Color SkyBottom = new(0xD8, 0xF1, 0xFF);

    // Top bar, hung from the canvas's top corners.
    private const float TopBarY = -72f;
    /// <summary>
    /// Distance from the canvas's side to the outer edge of the first pill and the last button. The
    /// code adds half a widget's width because CentreAt takes centres: the coins pill is centred at
    /// 72 + 130 = 202.
    /// </summary>
    private const float TopBarMargin = 72f;
    private const float PillWidth = 260f, ShortPillWidth = 182f;
    /// <summary>
    /// Left edge to left edge: the lives pill starts at 72 + 300 = 372, which is 40 past the end of
    /// the coins pill.
    /// </summary>
    private const float PillSpacing = 300f;
    /// <summary>
    /// StartCoins also decides the popup's first coin amount, which is copied from the page; the
    /// popup's cards pill has a constant of its own.
    /// </summary>
    private const int StartCoins = 1250, StartLives = 5, StartCards = 12;
    private static readonly Vector2 TitleRibbon = new(720f, WidgetStyle.RibbonHeight);
    /// <summary>The ribbon hangs a little lower than the pills, so its tails clear the panels below.</summary>
    private const float TitleDrop = 8f;
    private const float CornerButtonSize = 104f;
    /// <summary>
    /// Centre to centre, so buttons 104 wide stand 20 apart.
    /// </summary>
    private const float CornerButtonSpacing = 124f;

    // The two panels and the strip, placed from the canvas's centre.
    private static readonly Vector2 IconPanelCentre = new(-440f, 70f), IconPanelSize = new(960f, 630f);
    /// <summary>
    /// The icon panel ends at x = -440 + 480 = 40 and this one starts at 495 - 425 = 70, a gap of
    /// 30. The outer edges, -920 and 920, line up with the strip's.
    /// </summary>
    private static readonly Vector2 ButtonPanelCentre = new(495f, 70f), ButtonPanelSize = new(850f, 630f);
    /// <summary>
    /// The strip's top is at -388 + 122.5 = -265.5, which is 20.5 below the panels' bottom at 70 -
    /// 315 = -245.
    /// </summary>
    private static readonly Vector2 StripCentre = new(0f, -388f), StripSize = new(1840f, 245f);
    private const float PanelHeaderTop = -26f, PanelHeaderHeight = 56f, PanelHeaderMargin = 40f;
    private const float PanelHeaderSize = 42f;

    // Icon grid: each cell an icon with its name under it.
    private const int IconColumns = 8;
    /// <summary>
    /// Offsets run down from the panel's top. Four rows fit in its height of 630: the fourth row's
    /// captions end at -562 and a fifth's would end at -690, so more than 32 icons need a smaller
    /// step or a taller panel.
    /// </summary>
    private const float IconCell = 110f, IconRow = 128f, IconGridTop = -118f;
    private const float IconSize = 76f, IconLift = 12f;
    private const float CaptionHeight = 28f, CaptionGap = 6f;
    private const float CaptionShare = 0.9f, SmallestCaptionShare = 0.6f;

    // Button grid.
    private static readonly Vector2 BigButton = new(246f, 112f);
    private const int BigColumns = 3;
    private const float BigColumnSpacing = 262f, BigRowTop = -156f, BigRowSpacing = 126f;
    private const float SmallButtonSize = 100f, SmallColumnSpacing = 128f, SmallRowY = -404f;
    private static readonly Vector2 OpenButton = new(420f, 116f);
    private const float OpenButtonY = -530f;

    // Live widget strip: four columns, a caption above each widget.
    private const int StripColumns = 4;
    /// <summary>
    /// The four columns fall at x = -690, -230, 230 and 690. The margin narrows captions and the
    /// counter to 420, which keeps neighbours 40 apart.
    /// </summary>
    private const float StripColumnSpacing = 460f, StripColumnMargin = 40f;
    private const float StripCaptionY = 56f, StripCaptionHeight = 48f, StripWidgetY = -30f;
    private const float CounterHeight = 90f, CounterShare = 0.9f;
    /// <summary>
    /// Shifts from the column's centre that put the icon to the left of the toggle: in the column
    /// at -230 the icon is centred at -320 and the toggle at -180.
    /// </summary>
    private const float ToggleShift = 50f, ToggleIconShift = -90f, ToggleIconSize = 88f;
    private const float StripSliderWidth = 380f, StripBarWidth = 400f;
    private const float StartVolume = 0.7f;
    /// <summary>
    /// Time for one direction only; filling and draining once takes 4.8 seconds.
    /// </summary>
    private const float LoadingLoopSeconds = 2.4f;

    /// <summary>Big buttons: colour, label and icon, in the kit's colour order.</summary>
    private static readonly (string Colour, string Label, string Icon)[] BigButtons =
    [
        ("green", "Play", "play"), ("orange", "Gift", "gift"), ("blue", "Map", "map"),
        ("red", "Home", "home"), ("purple", "Skins", "skin"), ("grey", "Locked", "lock"),
    ];

    /// <summary>
    /// The row is centred by the array's length, so a new entry widens it on both sides. Six
    /// buttons take 5 * 128 + 100 = 740 of the panel's 850; a seventh would need 868.
    /// </summary>
    private static readonly (string Colour, string Icon)[] SmallButtons =
    [
        ("green", "restart"), ("orange", "settings"), ("blue", "music"), ("red", "pause"), ("purple", "sound"), ("grey", "skip"),
    ];

    /// <summary>
    /// The gradient goes in first so that everything else draws over it. The top bar has to exist
    /// before GalleryPopup.Build runs, because that reads screen.Coins.Amount.
    /// </summary>
    public static void Build(UiFactory ui, RectTransform page, GalleryScreen screen)
    {
        ui.Gradient(page, SkyTop, SkyBottom);
        BuildTopBar(ui, page, screen);
        BuildIcons(ui, Panel(ui, page, "Icons", IconPanelCentre, IconPanelSize));
        BuildButtons(ui, Panel(ui, page, "Buttons", ButtonPanelCentre, ButtonPanelSize), screen);
        BuildStrip(ui, Panel(ui, page, null, StripCentre, StripSize), screen);
    }

    /// <summary>
    /// A null header gives a frame without a title, as the strip uses, since it captions its own
    /// columns. Contents parented to the returned rect are placed relative to the panel, not the
    /// page.
    /// </summary>
    private static RectTransform Panel(UiFactory ui, RectTransform page, string? header, Vector2 centre, Vector2 size)
    {
        Image panel = ui.Sliced(page, ArtNames.Panel, size, $"Panel {header}");
        panel.RectTransform.AnchoredPosition = centre;
        if (header is not null)
        {
            var headerSize = new Vector2(size.X - 2f * PanelHeaderMargin, PanelHeaderHeight);
            Label title = UiFactory.Text(panel.RectTransform, header, PanelHeaderSize, headerSize, bold: true);
            title.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, PanelHeaderTop), headerSize);
        }
        return panel.RectTransform;
    }

    private static void BuildTopBar(UiFactory ui, RectTransform page, GalleryScreen screen)
    {
        screen.Coins = ui.BalancePill(page, "coin", StartCoins, PillWidth, withPlus: true);
        UiFactory.CentreAt(screen.Coins, UiFactory.TopLeft, new Vector2(TopBarMargin + PillWidth * 0.5f, TopBarY));
        // PlusButton exists here because the pill was made with withPlus: true. AddCoins updates
        // both this pill and the popup's.
        screen.Coins.PlusButton!.OnClick.AddListener(() =>
        {
            screen.AddCoins(GalleryScreen.CoinsPerPlus);
            screen.Tapped($"+{GalleryScreen.CoinsPerPlus} coins");
        });
        screen.Lives = ui.BalancePill(page, "life", StartLives, ShortPillWidth);
        UiFactory.CentreAt(screen.Lives, UiFactory.TopLeft, new Vector2(TopBarMargin + PillSpacing + ShortPillWidth * 0.5f, TopBarY));

        Image ribbon = ui.Sliced(page, ArtNames.PopupRibbon, TitleRibbon, "Title ribbon");
        UiFactory.CentreAt(ribbon, UiFactory.TopMiddle, new Vector2(0f, TopBarY - TitleDrop));
        UiFactory.RibbonTitle(ribbon.RectTransform, "UI Gallery", WidgetStyle.TitleSize);

        // Offsets from the right edge are negative: settings is centred at -72 - 52 = -124, sound
        // at -248 and the cards pill at -72 - 248 - 91 = -411, with 20 between neighbours.
        float cornerX = -TopBarMargin - CornerButtonSize * 0.5f;
        HouseButton settings = ui.SmallButton(page, "orange", "settings", size: CornerButtonSize);
        UiFactory.CentreAt(settings, UiFactory.TopRight, new Vector2(cornerX, TopBarY));
        // Popup is looked up at the click, not now, because it is still unset while the page is
        // being built.
        settings.OnClick.AddListener(() => screen.Popup.Open());
        HouseButton sound = ui.SmallButton(page, "blue", "sound", size: CornerButtonSize);
        UiFactory.CentreAt(sound, UiFactory.TopRight, new Vector2(cornerX - CornerButtonSpacing, TopBarY));
        // Captured by the handler below, which flips it and then picks the icon and the toast's
        // words from the new value.
        bool soundOn = true;
        sound.OnClick.AddListener(() =>
        {
            soundOn = !soundOn;
            sound.Icon!.Sprite = ui.Sprites.Get(ArtNames.Icon(soundOn ? "sound" : "sound_off"));
            screen.Tapped(soundOn ? "Sound on" : "Sound off");
        });
        BalancePill cards = ui.BalancePill(page, "card", StartCards, ShortPillWidth);
        UiFactory.CentreAt(cards, UiFactory.TopRight,
            new Vector2(-TopBarMargin - CornerButtonSpacing * 2f - ShortPillWidth * 0.5f, TopBarY));
    }

    private static void BuildIcons(UiFactory ui, RectTransform panel)
    {
        Vector2 top = UiFactory.TopMiddle;
        // Centre of the first column: seven steps of 110, halved, give -385, so the eight columns
        // are centred on the panel.
        float left = -IconCell * (IconColumns - 1) * 0.5f;
        var captionSize = new Vector2(IconCell, CaptionHeight);
        for (int i = 0; i < ArtNames.Icons.Count; i++)
        {
            string name = ArtNames.Icons[i];
            // Icons fill row by row: index 10 lands in column 2 of row 1, at x = -385 + 220 = -165
            // and y = -118 - 128 + 12 = -234.
            int column = i % IconColumns, row = i / IconColumns;
            var iconCentre = new Vector2(left + column * IconCell, IconGridTop - row * IconRow + IconLift);
            Image icon = ui.Picture(panel, ArtNames.Icon(name), $"Icon {name}");
            icon.RectTransform.Set(top, top, UiFactory.Middle, iconCentre, new Vector2(IconSize));

            Label caption = UiFactory.Text(panel, name, WidgetStyle.CaptionSize * CaptionShare, captionSize, WidgetStyle.SoftText);
            // Goes down from the icon's centre past half the icon, the gap and half a caption:
            // -234 - 38 - 6 - 14 = -292 for index 10.
            float captionY = iconCentre.Y - IconSize * 0.5f - CaptionGap - CaptionHeight * 0.5f;
            caption.RectTransform.Set(top, top, UiFactory.Middle, new Vector2(iconCentre.X, captionY), captionSize);
            // Names stay on one line, so a long one gets smaller text, down to 0.6 of the caption
            // size, and not a second line.
            caption.Wrap = false;
            caption.MinFontSize = WidgetStyle.CaptionSize * SmallestCaptionShare;
            caption.BestFit = true;
        }
    }

    private static void BuildButtons(UiFactory ui, RectTransform panel, GalleryScreen screen)
    {
        Vector2 top = UiFactory.TopMiddle;
        for (int i = 0; i < BigButtons.Length; i++)
        {
            (string colour, string label, string icon) = BigButtons[i];
            HouseButton button = ui.BigButton(panel, colour, label, icon, BigButton.X, BigButton.Y);
            int column = i % BigColumns, row = i / BigColumns;
            // Columns are counted from the middle one, giving x = -262, 0 and 262; entries 3 to 5
            // go to the second row at -156 - 126 = -282.
            UiFactory.CentreAt(button, top, new Vector2((column - (BigColumns - 1) * 0.5f) * BigColumnSpacing, BigRowTop - row * BigRowSpacing));
            screen.BigButtons.Add(button);
            // The reward is tied to the icon, not the label, so the button can be renamed and
            // still pay out. The other buttons only report their tap.
            if (icon == "gift")
                button.OnClick.AddListener(() =>
                {
                    screen.AddCoins(GalleryScreen.CoinsPerGift);
                    screen.Tapped($"Gift: +{GalleryScreen.CoinsPerGift} coins");
                });
            else button.OnClick.AddListener(() => screen.Tapped($"{label} tapped"));
        }

        for (int i = 0; i < SmallButtons.Length; i++)
        {
            (string colour, string icon) = SmallButtons[i];
            HouseButton button = ui.SmallButton(panel, colour, icon, size: SmallButtonSize);
            UiFactory.CentreAt(button, top, new Vector2((i - (SmallButtons.Length - 1) * 0.5f) * SmallColumnSpacing, SmallRowY));
            screen.SmallButtons.Add(button);
            // Makes the toast's word from the icon name, "restart" to "Restart"; icon[0] needs a
            // name that is not empty.
            string name = $"{char.ToUpperInvariant(icon[0])}{icon[1..]}";
            button.OnClick.AddListener(() => screen.Tapped($"{name} tapped"));
        }

        screen.OpenPopupButton = ui.BigButton(panel, "blue", "Open popup", "settings", OpenButton.X, OpenButton.Y);
        UiFactory.CentreAt(screen.OpenPopupButton, top, new Vector2(0f, OpenButtonY));
        screen.OpenPopupButton.OnClick.AddListener(() => screen.Popup.Open());
    }

    private static void BuildStrip(UiFactory ui, RectTransform strip, GalleryScreen screen)
    {
        Vector2 middle = UiFactory.Middle;
        static float Column(int i) => (i - (StripColumns - 1) * 0.5f) * StripColumnSpacing;

        Caption(strip, "Counter", Column(0));
        // GalleryScreen.Tapped rewrites this text in full, so the starting text has to keep the
        // same wording.
        screen.TapCounter = UiFactory.Title(strip, "Taps: 0", WidgetStyle.TitleSize * CounterShare,
            new Vector2(StripColumnSpacing - StripColumnMargin, CounterHeight));
        UiFactory.CentreAt(screen.TapCounter, middle, new Vector2(Column(0), StripWidgetY));

        Caption(strip, "Vibration", Column(1));
        HouseToggle vibration = ui.Toggle(strip, isOn: true);
        UiFactory.CentreAt(vibration, middle, new Vector2(Column(1) + ToggleShift, StripWidgetY));
        Image vibrationIcon = ui.Picture(strip, ArtNames.Icon("vibration"), "Vibration icon");
        vibrationIcon.RectTransform.Set(middle, middle, middle, new Vector2(Column(1) + ToggleIconShift, StripWidgetY), new Vector2(ToggleIconSize));
        vibration.OnValueChanged.AddListener(on => screen.Tapped(on ? "Vibration on" : "Vibration off"));

        // Starts empty because its text comes from the slider made next; the first value is
        // written once by hand and the listener handles later changes. This slider and the popup's
        // volume slider do not drive each other.
        Label volumeCaption = Caption(strip, "", Column(2));
        Slider volume = ui.Slider(strip, StripSliderWidth, value: StartVolume);
        UiFactory.CentreAt(volume, middle, new Vector2(Column(2), StripWidgetY));
        volumeCaption.Text = $"Volume {GalleryScreen.Percent(volume.Value)}";
        volume.OnValueChanged.AddListener(v => volumeCaption.Text = $"Volume {GalleryScreen.Percent(v)}");

        Caption(strip, "Loading", Column(3));
        ProgressBar loading = ui.ProgressBar(strip, StripBarWidth, 0f);
        UiFactory.CentreAt(loading, middle, new Vector2(Column(3), StripWidgetY));
        loading.TweenValue(1f, LoadingLoopSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Returns the label for callers whose text changes later, as the volume column's does.
    /// </summary>
    private static Label Caption(RectTransform strip, string text, float x)
    {
        var size = new Vector2(StripColumnSpacing - StripColumnMargin, StripCaptionHeight);
        Label caption = UiFactory.Text(strip, text, WidgetStyle.BodyTextSize, size, bold: true);
        UiFactory.CentreAt(caption, UiFactory.Middle, new Vector2(x, StripCaptionY));
        return caption;
    }
}
