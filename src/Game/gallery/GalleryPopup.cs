/*
 * Fills the settings popup and wires it to the GalleryScreen. Build creates the HousePopup, stores
 * it on the screen, then adds pills, setting rows, island cards and two bottom buttons to its
 * content. It must run after GalleryPage.Build, because the coin pill starts from screen.Coins.
 * Handlers report through screen.Tapped, which needs the page's TapCounter and a Toast that is
 * created only after Build returns. Nothing here opens the popup; UiGallery.Build does that as its
 * last step.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Gallery;

/// <summary>
/// The gallery's popup: balance pills along the top; toggles, a slider and a tweened progress bar down the
/// left; a paged list of island cards with page dots and arrows on the right; two buttons along the bottom.
/// </summary>
internal static class GalleryPopup
{
    /// <summary>
    /// Rows are placed from the left edge and cards from the right: rows end at 56 + 600 = 656 and
    /// the card list starts at 1400 - 630 = 770, so a narrower window pushes the two together.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1400f, 900f);

    private const float PillsY = -58f;
    /// <summary>
    /// Spacing is centre to centre, which leaves 70 between pills.
    /// </summary>
    private const float PillWidth = 260f, PillSpacing = 330f;
    private const int StartStars = 27, StartCards = 12;

    // Settings rows down the left: an icon, a name, and the widget at the right end of the row.
    private const float RowsLeft = 56f, RowsWidth = 600f, RowsTop = -160f, RowSpacing = 98f;
    private const float RowIconSize = 70f;
    private const float RowNameLeft = 96f, RowNameWidth = 200f, RowTextHeight = 50f;
    private const float RowSliderWidth = 250f, RowValueWidth = 90f;
    /// <summary>The value's text ends a little past the row, level with the toggles' outlines above it.</summary>
    private const float RowValueOverhang = 10f;
    private const float StartVolume = 0.7f;
    /// <summary>The one toggle that starts off, so both looks show.</summary>
    private const int OffToggleRow = 1;
    private const float RowBarWidth = 300f;
    /// <summary>
    /// Time for one direction; the bar fills in 3 seconds and drains in another 3.
    /// </summary>
    private const float ProgressSeconds = 3f;

    // The card list on the right.
    private static readonly Vector2 CardsCentre = new(-330f, -318f), CardsSize = new(600f, 420f);
    private const float DotsY = -560f;
    /// <summary>
    /// ArrowReach runs from the list's centre to each arrow's centre, so the arrows sit at -550 and
    /// -110 from the window's right edge.
    /// </summary>
    private const float ArrowSize = 84f, ArrowReach = 220f;

    private static readonly Vector2 BottomButton = new(320f, 124f);
    /// <summary>
    /// The two centres are 180 either side of the middle, so buttons 320 wide stand 40 apart.
    /// </summary>
    private const float BottomButtonsY = 74f, BottomButtonSpacing = 360f;

    public static void Build(UiFactory ui, RectTransform layer, GalleryScreen screen)
    {
        HousePopup popup = ui.Popup(layer, "Settings", WindowSize);
        // The page's settings and "Open popup" buttons reach the popup through this property.
        screen.Popup = popup;
        RectTransform content = popup.Content;

        BuildPills(ui, content, screen);
        BuildRows(ui, content, screen);
        BuildCards(ui, content, screen);

        Vector2 bottom = UiFactory.BottomMiddle;
        HouseButton claim = ui.BigButton(content, "green", "Claim", "gift", BottomButton.X, BottomButton.Y);
        UiFactory.CentreAt(claim, bottom, new Vector2(-BottomButtonSpacing * 0.5f, BottomButtonsY));
        // The first claim takes an untouched 1250 to 1500 on both coin pills. The toast sits on
        // the Messages layer, outside the popup, so closing the popup does not take the toast with
        // it.
        claim.OnClick.AddListener(() =>
        {
            screen.AddCoins(GalleryScreen.CoinsPerClaim);
            screen.Tapped($"Claimed {GalleryScreen.CoinsPerClaim} coins");
            popup.Close();
        });
        HouseButton later = ui.BigButton(content, "red", "Later", null, BottomButton.X, BottomButton.Y);
        UiFactory.CentreAt(later, bottom, new Vector2(BottomButtonSpacing * 0.5f, BottomButtonsY));
        // Closes without counting a tap or showing a toast.
        later.OnClick.AddListener(popup.Close);
    }

    private static void BuildPills(UiFactory ui, RectTransform content, GalleryScreen screen)
    {
        Vector2 top = UiFactory.TopMiddle;
        // Copies the page's amount once, at build time; after that GalleryScreen.AddCoins keeps
        // the two pills equal.
        screen.PopupCoins = ui.BalancePill(content, "coin", screen.Coins.Amount, PillWidth);
        UiFactory.CentreAt(screen.PopupCoins, top, new Vector2(-PillSpacing, PillsY));
        BalancePill stars = ui.BalancePill(content, "star", StartStars, PillWidth);
        UiFactory.CentreAt(stars, top, new Vector2(0f, PillsY));
        BalancePill cards = ui.BalancePill(content, "card", StartCards, PillWidth);
        UiFactory.CentreAt(cards, top, new Vector2(PillSpacing, PillsY));
    }

    private static void BuildRows(UiFactory ui, RectTransform content, GalleryScreen screen)
    {
        // The index sets a row's height in the list, so each row needs its own. Index 1 is also
        // OffToggleRow, so reordering these calls' indexes changes which toggle starts off.
        ToggleRow(ui, content, screen, 0, "Music", "music", "music_off");
        ToggleRow(ui, content, screen, 1, "Sound", "sound", "sound_off");
        ToggleRow(ui, content, screen, 2, "Vibration", "vibration", "vibration");

        RectTransform volumeRow = Row(ui, content, 3, "Volume", "sound");
        screen.Volume = ui.Slider(volumeRow, RowSliderWidth, value: StartVolume);
        // Centred at -90 - 125 = -215 from the row's right end: the slider covers -340 to -90 and
        // leaves the last 90 for the value.
        UiFactory.CentreAt(screen.Volume, UiFactory.RightMiddle, new Vector2(-RowValueWidth - RowSliderWidth * 0.5f, 0f));
        screen.VolumeValue = UiFactory.Text(volumeRow, "", WidgetStyle.BodyTextSize, new Vector2(RowValueWidth, RowTextHeight), bold: true);
        // Centred at -45 + 10 = -35, so the text box runs from -80 to 10 past the row's end.
        UiFactory.CentreAt(screen.VolumeValue, UiFactory.RightMiddle, new Vector2(-RowValueWidth * 0.5f + RowValueOverhang, 0f));
        screen.VolumeValue.HorizontalAlignment = HorizontalAlignment.Right;
        // Writes the starting "70%" by hand, since the listener added next only hears later
        // changes. VolumeValue must already be set, because ShowVolume writes to it.
        screen.ShowVolume(screen.Volume.Value);
        screen.Volume.OnValueChanged.AddListener(screen.ShowVolume);

        RectTransform progressRow = Row(ui, content, 4, "Progress", "upgrade");
        screen.Loading = ui.ProgressBar(progressRow, RowBarWidth, 0f);
        UiFactory.CentreAt(screen.Loading, UiFactory.RightMiddle, new Vector2(-RowBarWidth * 0.5f, 0f));
        // Loops without end, up and back down. Unlike the page's bar, this one is set to run on
        // unscaled time.
        screen.Loading.TweenValue(1f, ProgressSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }

    private static void ToggleRow(UiFactory ui, RectTransform content, GalleryScreen screen, int index, string name, string onIcon, string offIcon)
    {
        RectTransform row = Row(ui, content, index, name, onIcon);
        HouseToggle toggle = ui.Toggle(row, isOn: index != OffToggleRow);
        UiFactory.CentreAt(toggle, UiFactory.RightMiddle, new Vector2(-WidgetStyle.ToggleWidth * 0.5f, 0f));
        // Relies on Row adding the icon before anything else; a new child placed ahead of it there
        // would make this lookup find the wrong element.
        Image icon = row.Transform.GetChild(0).Entity.GetComponent<Image>()!;
        // Row has drawn the "on" icon whatever the toggle's state, so the icon is set again here;
        // Sound, which starts off, shows "sound_off" from the beginning.
        icon.Sprite = ui.Sprites.Get(ArtNames.Icon(toggle.IsOn ? onIcon : offIcon));
        toggle.OnValueChanged.AddListener(on =>
        {
            icon.Sprite = ui.Sprites.Get(ArtNames.Icon(on ? onIcon : offIcon));
            screen.Tapped($"{name} {(on ? "on" : "off")}");
        });
    }

    /// <summary>An empty row with its icon (the row's first child) and name; the caller adds the widget.</summary>
    private static RectTransform Row(UiFactory ui, RectTransform content, int index, string name, string icon)
    {
        // Each row is 98 below the last: row 0 is placed at -160 + 49 = -111 and row 4 at -503.
        RectTransform row = UiFactory.Element(content, $"Row {name}", UiFactory.TopLeft,
            new Vector2(RowsLeft, RowsTop - index * RowSpacing + RowSpacing * 0.5f), new Vector2(RowsWidth, RowSpacing));
        Image picture = ui.Picture(row, ArtNames.Icon(icon), "Icon");
        picture.RectTransform.Place(UiFactory.LeftMiddle, Vector2.Zero, new Vector2(RowIconSize));
        var nameSize = new Vector2(RowNameWidth, RowTextHeight);
        Label label = UiFactory.Text(row, name, WidgetStyle.BodyTextSize, nameSize, bold: true);
        label.RectTransform.Place(UiFactory.LeftMiddle, new Vector2(RowNameLeft, 0f), nameSize);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return row;
    }

    private static void BuildCards(UiFactory ui, RectTransform content, GalleryScreen screen)
    {
        Vector2 topRight = UiFactory.TopRight;
        IslandCard.Island[] islands = IslandCard.Islands;
        // One page for each island, so a page and its island share the same index in the loop
        // below.
        ScrollView cards = UiFactory.PagedScrollView(content, CardsSize, islands.Length);
        UiFactory.CentreAt(cards, topRight, CardsCentre);
        screen.Cards = cards;
        for (int i = 0; i < islands.Length; i++)
        {
            IslandCard.Island island = islands[i];
            HouseButton? play = IslandCard.Build(ui, UiFactory.Page(cards, i), island);
            // Build returns null for a locked island, such as Snow or Volcano, and then no handler
            // is added.
            play?.OnClick.AddListener(() => screen.Tapped($"{island.Name}: let's go!"));
        }

        PageDots dots = ui.PageDots(content, cards);
        UiFactory.CentreAt(dots, topRight, new Vector2(CardsCentre.X, DotsY));
        HouseButton previous = ui.SmallButton(content, "blue", "left", size: ArrowSize);
        UiFactory.CentreAt(previous, topRight, new Vector2(CardsCentre.X - ArrowReach, DotsY));
        // The arrows turn the page relative to the current one and are not counted as taps.
        previous.OnClick.AddListener(() => screen.NextCards(-1));
        HouseButton next = ui.SmallButton(content, "blue", "right", size: ArrowSize);
        UiFactory.CentreAt(next, topRight, new Vector2(CardsCentre.X + ArrowReach, DotsY));
        next.OnClick.AddListener(() => screen.NextCards(1));
    }
}
