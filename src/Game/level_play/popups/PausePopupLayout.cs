using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the pause popup: the three switches on a card down the left, rate and language stacked on the right,
/// and along the bottom the ways on — home, restart and the rewarded skip (with its video mark). The bottom row
/// is set out again when the home button hides, so it always stays centred. Reference units of the 1920×1080 canvas.
/// </summary>
public static class PausePopupLayout
{
    public const string TitleKey = "PAUSE";
    public const string MusicKey = "MUSIC", SoundKey = "SOUND", VibrationKey = "VIBRATION";
    public const string SkipKey = "SKIP LEVEL", RateKey = "RATE", LanguageKey = "LANGUAGE";

    public static readonly Vector2 WindowSize = new(1240f, 800f);

    // The switches' card, hung from the board's top-left corner, and its rows.
    private static readonly Vector2 CardPosition = new(40f, -30f), CardSize = new(620f, 420f);
    private const float RowsTop = -40f, RowSpacing = 116f, RowHeight = 110f, RowInset = 34f;
    private const float RowIconSize = 84f;
    private const float RowNameLeft = 108f, RowNameWidth = 260f, RowTextHeight = 56f;

    // Rate and language, centred in the room right of the card and level with its middle.
    private static readonly Vector2 SideButtonSize = new(400f, 140f);
    private const float SideButtonsSpacing = 190f;

    // The bottom row: square home and restart, the wide skip.
    private const float ActionsY = 100f, ActionSpacing = 44f;
    private const float SquareButtonSize = 150f;
    private static readonly Vector2 SkipButtonSize = new(540f, 150f);

    public static void Build(PausePopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, withClose: true);
        RectTransform content = window.Content;
        popup.closeButton = window.CloseButton;
        popup.closeButton.Entity.AddComponent<AndroidBackButton>();
        popup.focus.defaultFocus = popup.closeButton.Button; // resume is what a paused player reaches for first

        BuildSwitches(ui, content, popup);

        float sideX = CardPosition.X + CardSize.X + (WindowSize.X - WidgetStyle.PopupBoardLeft - WidgetStyle.PopupBoardRight
            - CardPosition.X - CardSize.X) * 0.5f;
        float sideY = CardPosition.Y - CardSize.Y * 0.5f;
        popup.rateButton = SideButton(ui, content, popup, "purple", RateKey, "rate", sideX, sideY + SideButtonsSpacing * 0.5f);
        popup.languageButton = SideButton(ui, content, popup, "blue", LanguageKey, "language", sideX, sideY - SideButtonsSpacing * 0.5f);

        popup.homeButton = ui.SmallButton(content, "blue", "home", size: SquareButtonSize);
        popup.resetButton = ui.SmallButton(content, "orange", "restart", size: SquareButtonSize);
        popup.skipLevelButton = popup.TextButton(ui, content, "green", SkipKey, "video", SkipButtonSize);
        HouseButton home = popup.homeButton, restart = popup.resetButton, skip = popup.skipLevelButton;
        popup.arrangeActions = withHome => ArrangeActions(withHome, home, restart, skip);
        ArrangeActions(true, home, restart, skip);
    }

    /// <summary>The bottom row centred on the board, with or without the home button.</summary>
    private static void ArrangeActions(bool withHome, HouseButton home, HouseButton restart, HouseButton skip)
    {
        float width = (withHome ? SquareButtonSize + ActionSpacing : 0f) + SquareButtonSize + ActionSpacing + SkipButtonSize.X;
        float x = -width * 0.5f;
        if (withHome)
        {
            UiFactory.CentreAt(home, UiFactory.BottomMiddle, new Vector2(x + SquareButtonSize * 0.5f, ActionsY));
            x += SquareButtonSize + ActionSpacing;
        }
        UiFactory.CentreAt(restart, UiFactory.BottomMiddle, new Vector2(x + SquareButtonSize * 0.5f, ActionsY));
        x += SquareButtonSize + ActionSpacing;
        UiFactory.CentreAt(skip, UiFactory.BottomMiddle, new Vector2(x + SkipButtonSize.X * 0.5f, ActionsY));
    }

    private static void BuildSwitches(UiFactory ui, RectTransform content, PausePopup popup)
    {
        Image card = ui.Sliced(content, ArtNames.PanelInset, CardSize, "Switches");
        card.RectTransform.Place(UiFactory.TopLeft, CardPosition, CardSize);
        RectTransform rows = card.RectTransform;
        popup.musicToggle = SwitchRow(ui, rows, popup, 0, MusicKey, "music", "music_off");
        popup.soundToggle = SwitchRow(ui, rows, popup, 1, SoundKey, "sound", "sound_off");
        popup.vibrationToggle = SwitchRow(ui, rows, popup, 2, VibrationKey, "vibration", "vibration");
    }

    /// <summary>An icon (showing the switch's state), the switch's name and the switch at the row's right end.</summary>
    private static HouseToggle SwitchRow(UiFactory ui, RectTransform card, PausePopup popup, int index, string key, string onIcon, string offIcon)
    {
        float width = CardSize.X - 2f * RowInset;
        RectTransform row = UiFactory.Element(card, $"Row {key}", UiFactory.TopLeft,
            new Vector2(RowInset, RowsTop - index * RowSpacing), new Vector2(width, RowHeight));
        Image icon = ui.Picture(row, ArtNames.Icon(onIcon), "Icon");
        icon.RectTransform.Place(UiFactory.LeftMiddle, Vector2.Zero, new Vector2(RowIconSize));
        var nameSize = new Vector2(RowNameWidth, RowTextHeight);
        Label name = popup.FittedText(row, key, WidgetStyle.BodyTextSize, nameSize);
        name.RectTransform.Place(UiFactory.LeftMiddle, new Vector2(RowNameLeft, 0f), nameSize);
        name.HorizontalAlignment = HorizontalAlignment.Left;

        HouseToggle toggle = ui.Toggle(row, isOn: true);
        UiFactory.CentreAt(toggle, UiFactory.RightMiddle, new Vector2(-WidgetStyle.ToggleWidth * 0.5f, 0f));
        SwitchIcon picture = row.Entity.AddComponent<SwitchIcon>();
        picture.Init(toggle.Toggle, icon, ui.Sprites.Get(ArtNames.Icon(onIcon)), ui.Sprites.Get(ArtNames.Icon(offIcon)));
        return toggle;
    }

    private static HouseButton SideButton(UiFactory ui, RectTransform content, PausePopup popup, string colour, string key, string icon,
        float x, float y)
    {
        HouseButton button = popup.TextButton(ui, content, colour, key, icon, SideButtonSize);
        UiFactory.CentreAt(button, UiFactory.TopLeft, new Vector2(x, y));
        return button;
    }
}
