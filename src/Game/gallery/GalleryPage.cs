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
    private static readonly Color SkyTop = new(0x7E, 0xC8, 0xF2);
    private static readonly Color SkyBottom = new(0xD8, 0xF1, 0xFF);

    // Top bar, hung from the canvas's top edge.
    private const float TopBarY = -72f;
    private const float PillWidth = 260f;
    private const float PillsLeft = 72f;
    private const float PillSpacing = 300f;
    private static readonly Vector2 TitleRibbon = new(720f, WidgetStyle.RibbonHeight);
    private const float CornerButtonSize = 104f;
    private const float CornerButtonSpacing = 124f;

    // The two panels and the strip, placed from the canvas's centre.
    private static readonly Vector2 IconPanelCentre = new(-440f, 70f), IconPanelSize = new(960f, 630f);
    private static readonly Vector2 ButtonPanelCentre = new(495f, 70f), ButtonPanelSize = new(850f, 630f);
    private static readonly Vector2 StripCentre = new(0f, -388f), StripSize = new(1840f, 245f);
    private const float PanelHeaderY = -54f;
    private const float PanelHeaderSize = 42f;

    // Icon grid.
    private const int IconColumns = 8;
    private const float IconCell = 110f, IconRow = 128f, IconGridTop = -118f;
    private const float IconSize = 76f;
    private const float IconCaptionGap = 6f;

    // Button grid.
    private static readonly Vector2 BigButton = new(246f, 112f);
    private const float BigColumnSpacing = 262f, BigRowTop = -156f, BigRowSpacing = 126f;
    private const float SmallButtonSize = 100f, SmallColumnSpacing = 128f, SmallRowY = -404f;
    private static readonly Vector2 OpenButton = new(420f, 116f);
    private const float OpenButtonY = -530f;

    // Live widget strip: four columns, a caption above each widget.
    private const float StripColumnSpacing = 460f;
    private const float StripCaptionY = 56f, StripWidgetY = -30f;
    private const float StripSliderWidth = 380f, StripBarWidth = 400f;
    private const float LoadingLoopSeconds = 2.4f;

    /// <summary>Big buttons: colour, label and icon, in the kit's colour order.</summary>
    private static readonly (string Colour, string Label, string Icon)[] BigButtons =
    [
        ("green", "Play", "play"), ("orange", "Gift", "gift"), ("blue", "Map", "map"),
        ("red", "Home", "home"), ("purple", "Skins", "skin"), ("grey", "Locked", "lock"),
    ];

    private static readonly (string Colour, string Icon)[] SmallButtons =
    [
        ("green", "restart"), ("orange", "settings"), ("blue", "music"), ("red", "pause"), ("purple", "sound"), ("grey", "skip"),
    ];

    public static void Build(UiFactory ui, RectTransform page, GalleryScreen screen)
    {
        ui.Gradient(page, SkyTop, SkyBottom);
        BuildTopBar(ui, page, screen);
        BuildIcons(ui, Panel(ui, page, "Icons", IconPanelCentre, IconPanelSize));
        BuildButtons(ui, Panel(ui, page, "Buttons", ButtonPanelCentre, ButtonPanelSize), screen);
        BuildStrip(ui, Panel(ui, page, null, StripCentre, StripSize), screen);
    }

    private static RectTransform Panel(UiFactory ui, RectTransform page, string? header, Vector2 centre, Vector2 size)
    {
        Image panel = ui.Sliced(page, ArtNames.Panel, size, $"Panel {header}");
        panel.RectTransform.AnchoredPosition = centre;
        if (header is not null)
        {
            Label title = UiFactory.Text(panel.RectTransform, header, PanelHeaderSize, new Vector2(size.X - 80f, 56f), bold: true);
            title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, PanelHeaderY + 28f), title.RectTransform.SizeDelta);
        }
        return panel.RectTransform;
    }

    private static void BuildTopBar(UiFactory ui, RectTransform page, GalleryScreen screen)
    {
        var topLeft = new Vector2(0f, 1f);
        screen.Coins = ui.BalancePill(page, "coin", 1250, PillWidth, withPlus: true);
        UiFactory.CentreAt(screen.Coins, topLeft, new Vector2(PillsLeft + PillWidth * 0.5f, TopBarY));
        screen.Coins.PlusButton!.OnClick.AddListener(() =>
        {
            screen.AddCoins(GalleryScreen.CoinsPerPlus);
            screen.Tapped($"+{GalleryScreen.CoinsPerPlus} coins");
        });
        screen.Lives = ui.BalancePill(page, "life", 5, PillWidth * 0.7f);
        UiFactory.CentreAt(screen.Lives, topLeft, new Vector2(PillsLeft + PillSpacing + PillWidth * 0.35f, TopBarY));

        Image ribbon = ui.Sliced(page, ArtNames.PopupRibbon, TitleRibbon, "Title ribbon");
        UiFactory.CentreAt(ribbon, new Vector2(0.5f, 1f), new Vector2(0f, TopBarY - 8f));
        OutlinedLabel title = OutlinedLabel.Create(ribbon.RectTransform, "UI Gallery", WidgetStyle.TitleSize, "Title");
        title.RectTransform.Set(Vector2.Zero, Vector2.One, UiFactory.Middle, new Vector2(0f, WidgetStyle.RibbonBandLift),
            new Vector2(-2f * WidgetStyle.RibbonHeight, -WidgetStyle.RibbonHeight * 0.45f));

        var topRight = new Vector2(1f, 1f);
        HouseButton settings = ui.SmallButton(page, "orange", "settings", size: CornerButtonSize);
        UiFactory.CentreAt(settings, topRight, new Vector2(-72f - CornerButtonSize * 0.5f, TopBarY));
        settings.OnClick.AddListener(() => screen.Popup.Open());
        HouseButton sound = ui.SmallButton(page, "blue", "sound", size: CornerButtonSize);
        UiFactory.CentreAt(sound, topRight, new Vector2(-72f - CornerButtonSize * 0.5f - CornerButtonSpacing, TopBarY));
        BalancePill cards = ui.BalancePill(page, "card", 12, PillWidth * 0.7f);
        UiFactory.CentreAt(cards, topRight, new Vector2(-72f - CornerButtonSpacing * 2f - PillWidth * 0.35f, TopBarY));
        bool soundOn = true;
        sound.OnClick.AddListener(() =>
        {
            soundOn = !soundOn;
            sound.Icon!.Sprite = ui.Sprites.Get(ArtNames.Icon(soundOn ? "sound" : "sound_off"));
            screen.Tapped(soundOn ? "Sound on" : "Sound off");
        });
    }

    private static void BuildIcons(UiFactory ui, RectTransform panel)
    {
        var top = new Vector2(0.5f, 1f);
        float left = -IconCell * (IconColumns - 1) * 0.5f;
        for (int i = 0; i < ArtNames.Icons.Count; i++)
        {
            string name = ArtNames.Icons[i];
            int column = i % IconColumns, row = i / IconColumns;
            var centre = new Vector2(left + column * IconCell, IconGridTop - row * IconRow);
            Image icon = ui.Picture(panel, ArtNames.Icon(name), $"Icon {name}");
            icon.RectTransform.Set(top, top, UiFactory.Middle, centre + new Vector2(0f, 12f), new Vector2(IconSize));
            Label caption = UiFactory.Text(panel, name, WidgetStyle.CaptionSize * 0.9f, new Vector2(IconCell - 4f, 28f), WidgetStyle.SoftText);
            caption.RectTransform.Set(top, top, UiFactory.Middle, centre + new Vector2(0f, 12f - IconSize * 0.5f - IconCaptionGap - 14f),
                caption.RectTransform.SizeDelta);
            caption.BestFit = true;
            caption.Wrap = false;
            caption.MinFontSize = WidgetStyle.CaptionSize * 0.6f;
        }
    }

    private static void BuildButtons(UiFactory ui, RectTransform panel, GalleryScreen screen)
    {
        var top = new Vector2(0.5f, 1f);
        for (int i = 0; i < BigButtons.Length; i++)
        {
            (string colour, string label, string icon) = BigButtons[i];
            HouseButton button = ui.BigButton(panel, colour, label, icon, BigButton.X, BigButton.Y);
            UiFactory.CentreAt(button, top, new Vector2((i % 3 - 1) * BigColumnSpacing, BigRowTop - i / 3 * BigRowSpacing));
            screen.BigButtons.Add(button);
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
            button.OnClick.AddListener(() => screen.Tapped($"{char.ToUpperInvariant(icon[0])}{icon[1..]} tapped"));
        }

        screen.OpenPopupButton = ui.BigButton(panel, "blue", "Open popup", "settings", OpenButton.X, OpenButton.Y);
        UiFactory.CentreAt(screen.OpenPopupButton, top, new Vector2(0f, OpenButtonY));
        screen.OpenPopupButton.OnClick.AddListener(() => screen.Popup.Open());
    }

    private static void BuildStrip(UiFactory ui, RectTransform strip, GalleryScreen screen)
    {
        float Column(int i) => (i - 1.5f) * StripColumnSpacing;
        var middle = UiFactory.Middle;

        Caption(strip, "Counter", Column(0));
        screen.TapCounter = UiFactory.Title(strip, "Taps: 0", WidgetStyle.TitleSize * 0.9f, new Vector2(StripColumnSpacing - 40f, 90f));
        UiFactory.CentreAt(screen.TapCounter, middle, new Vector2(Column(0), StripWidgetY));

        Caption(strip, "Vibration", Column(1));
        HouseToggle vibration = ui.Toggle(strip, isOn: true);
        UiFactory.CentreAt(vibration, middle, new Vector2(Column(1) + 50f, StripWidgetY));
        Image vibrationIcon = ui.Picture(strip, ArtNames.Icon("vibration"), "Vibration icon");
        vibrationIcon.RectTransform.Set(middle, middle, middle, new Vector2(Column(1) - 90f, StripWidgetY), new Vector2(88f));
        vibration.OnValueChanged.AddListener(on => screen.Tapped(on ? "Vibration on" : "Vibration off"));

        Label volumeCaption = Caption(strip, "Volume 70%", Column(2));
        Slider volume = ui.Slider(strip, StripSliderWidth, value: 0.7f);
        UiFactory.CentreAt(volume, middle, new Vector2(Column(2), StripWidgetY));
        volume.OnValueChanged.AddListener(v => volumeCaption.Text = $"Volume {(int)MathF.Round(v * 100f)}%");

        Caption(strip, "Loading", Column(3));
        ProgressBar loading = ui.ProgressBar(strip, StripBarWidth, 0f);
        UiFactory.CentreAt(loading, middle, new Vector2(Column(3), StripWidgetY));
        loading.TweenValue(1f, LoadingLoopSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static Label Caption(RectTransform strip, string text, float x)
    {
        Label caption = UiFactory.Text(strip, text, WidgetStyle.BodyTextSize, new Vector2(StripColumnSpacing - 40f, 48f), bold: true);
        UiFactory.CentreAt(caption, UiFactory.Middle, new Vector2(x, StripCaptionY));
        return caption;
    }
}
