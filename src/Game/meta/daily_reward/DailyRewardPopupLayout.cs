/*
 * Lays out the daily reward popup once: Build makes the window, walks the seven steps to place a
 * card for each, then adds the two claim buttons. Each card's parts go into the popup's arrays
 * under the step's index, so those arrays must already have room for DailyRewardPopup.Steps
 * entries. Day and amount labels are left empty and shades, ticks and locks are left unsorted,
 * because the popup's Init writes the texts and decides what is visible each time it opens.
 */
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the daily reward: six day cards in two rows of three and the tall seventh card with its skin on the
/// right; each card has its day, its prize and its amount, a shade with a lock (later days) or a tick (claimed
/// days); the claim buttons along the bottom. Reference units of the 1920×1080 canvas.
/// </summary>
public static class DailyRewardPopupLayout
{
    public const string TitleKey = "DAILY REWARD";
    public const string DayKey = "DAY";
    public const string ClaimKey = "CLAIM", ClaimDoubleKey = "CLAIM X2";

    /// <summary>
    /// Static fields are initialised in the order they are written, so WindowSize and the card
    /// sizes must stay above CardsLeft, which is computed from them.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1480f, 940f);
    private const int Columns = 3;
    /// <summary>
    /// The big card is as tall as both rows with their gap: 2 × 276 + 24 = 576. Change the small
    /// height or CardGap and this has to follow.
    /// </summary>
    private static readonly Vector2 CardSize = new(300f, 276f), BigCardSize = new(340f, 576f);
    private const float CardGap = 24f, CardsTop = 6f, BigCardGap = 44f;
    /// <summary>The cards' row, centred across the board.</summary>
    private static readonly float CardsLeft = (WindowSize.X - WidgetStyle.PopupBoardLeft - WidgetStyle.PopupBoardRight
        - (Columns * CardSize.X + (Columns - 1) * CardGap + BigCardGap + BigCardSize.X)) * 0.5f;
    private const float DayTextSize = 38f, ValueTextSize = 50f, PrizeSize = 118f, BigPrizeSize = 280f;
    private const float MarkSize = 110f;
    private const float CardMargin = 20f, DayTop = 16f, DayTextHeight = 50f;
    private const float PrizeLift = 4f, BigPrizeLift = 20f, ValueBottom = 14f, ValueHeight = 64f;
    private static readonly Vector2 ClaimSize = new(420f, 140f);
    private const float ClaimY = 86f;

    public static void Build(DailyRewardPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.CloseClick);
        popup.closeButton = window.CloseButton;
        RectTransform content = window.Content;

        for (int i = 0; i < DailyRewardPopup.Steps; i++)
        {
            bool big = i == DailyRewardPopup.SkinStep;
            Vector2 size = big ? BigCardSize : CardSize;
            // Vertical offsets are negative going down from the top. Step 4 lands in column 1, row
            // 1, at CardsLeft + 324 and −306; i / Columns is a whole-number division and gives the
            // row. The big card starts at CardsLeft + 992, after three cards, two gaps and the
            // wider BigCardGap.
            Vector2 at = big
                ? new Vector2(CardsLeft + Columns * CardSize.X + (Columns - 1) * CardGap + BigCardGap, -CardsTop)
                : new Vector2(CardsLeft + i % Columns * (CardSize.X + CardGap), -CardsTop - i / Columns * (CardSize.Y + CardGap));
            BuildCard(ui, content, popup, i, size, at);
        }

        popup.claimButton = popup.TextButton(ui, content, "green", ClaimKey, null, ClaimSize);
        // Both claim buttons take the same spot: the popup hides both when it opens, and a claim
        // hides this one before showing the double one.
        UiFactory.CentreAt(popup.claimButton, UiFactory.BottomMiddle, new Vector2(0f, ClaimY));
        popup.claimX2Button = popup.TextButton(ui, content, "green", ClaimDoubleKey, "video", ClaimSize);
        UiFactory.CentreAt(popup.claimX2Button, UiFactory.BottomMiddle, new Vector2(0f, ClaimY));
        popup.focus.defaultFocus = popup.claimButton.Button;
    }

    /// <summary>
    /// Builds one card and files its parts under index; size and at come from Build, which has
    /// already chosen between the small and the big card.
    /// </summary>
    private static void BuildCard(UiFactory ui, RectTransform content, DailyRewardPopup popup, int index, Vector2 size, Vector2 at)
    {
        bool big = index == DailyRewardPopup.SkinStep;
        Image card = ui.Sliced(content, big ? ArtNames.Panel : ArtNames.PanelInset, size, $"Day {index + 1}");
        card.RectTransform.Place(UiFactory.TopLeft, at, size);
        RectTransform root = card.RectTransform;

        // The text boxes keep CardMargin free on both sides, so a 300 wide card leaves 260 for its
        // day and its amount.
        var dayBox = new Vector2(size.X - 2f * CardMargin, DayTextHeight);
        Label day = UiFactory.Text(root, "", DayTextSize, dayBox, bold: true);
        day.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -DayTop), dayBox);
        day.BestFit = true;
        day.MinFontSize = WidgetStyle.CaptionSize;
        popup.dayText[index] = day;

        float prize = big ? BigPrizeSize : PrizeSize;
        if (big)
        {
            Image glow = ui.Picture(root, RewardSprites.Rays, "Glow");
            // The glow is a square of the card's full width, 340, and so reaches 30 beyond the 280
            // portrait on each side.
            glow.RectTransform.Place(UiFactory.Middle, new Vector2(0f, BigPrizeLift), new Vector2(size.X));
            // This icon stays only if the popup finds no portrait for the configured skin;
            // AddValueText swaps the sprite otherwise.
            popup.skinAvatar = ui.Picture(root, ArtNames.Icon("skin"), "Skin");
            popup.skinAvatar.RectTransform.Place(UiFactory.Middle, new Vector2(0f, BigPrizeLift), new Vector2(prize));
        }
        else
        {
            // The icon follows StepCurrency, which must agree with the steps that Claim pays in
            // lives (1 and 4).
            string icon = DailyRewardPopup.StepCurrency(index) == DataType.life ? "life" : "coin";
            Image picture = ui.Picture(root, ArtNames.Icon(icon), "Prize");
            picture.RectTransform.Place(UiFactory.Middle, new Vector2(0f, PrizeLift), new Vector2(prize));
        }

        OutlinedLabel value = OutlinedLabel.Create(root, "", ValueTextSize, "Value");
        value.RectTransform.Place(UiFactory.BottomMiddle, new Vector2(0f, ValueBottom), new Vector2(size.X - 2f * CardMargin, ValueHeight));
        value.FitInside(WidgetStyle.CaptionSize);
        popup.valueText[index] = value;
        // Only the seventh amount is a word and is registered with its key; the other six are
        // numbers.
        if (big) popup.texts.Add(value, DailyRewardPopup.UnlockKey);

        Image shade = ui.Sliced(root, ArtNames.PanelDark, size, "Done");
        shade.RectTransform.StretchToFill();
        popup.collectDone[index] = shade.Entity;
        // The tick is a child of the shade, so it can be seen only while the shade is active. The
        // lock hangs on the card itself and is switched separately.
        Image tick = ui.Picture(shade.RectTransform, RewardSprites.Check, "Claimed");
        tick.RectTransform.Place(UiFactory.Middle, Vector2.Zero, new Vector2(MarkSize));
        popup.claimedMark[index] = tick.Entity;
        Image padlock = ui.Picture(root, ArtNames.Icon("lock"), "Lock");
        padlock.RectTransform.Place(UiFactory.Middle, Vector2.Zero, new Vector2(MarkSize));
        popup.lockIcon[index] = padlock.Entity;
    }
}
