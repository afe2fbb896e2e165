/*
 * Builds the widget tree of the wheel screen and hands its parts to SpinPopup through that class's
 * public fields. SpinPopup.Register passes Build to the ScreenRegistry; Build makes the window,
 * then the wheel, the turn buttons, the tap-holding sheet and the result card, in that order. No
 * state is kept here: SpinPopup later shows and hides the parts, turns rotateRoot and fills in the
 * texts. The sector angles laid out here and the bands in SpinPopup.SectorOf describe the same
 * wheel, so a change to one needs the other changed too.
 */
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the lucky wheel: the wheel with its eight prizes on the left (each sector's picture and amount turn with
/// it; the pointer and the hub stay), the turn buttons on the right, the lit ring that also holds every tap while
/// the wheel turns, and the result card that covers the window when a prize is won. Reference units of the
/// 1920×1080 canvas.
/// </summary>
public static class SpinPopupLayout
{
    public const string TitleKey = "SPIN";
    public const string FreeKey = "FREE", SpinKey = "SPIN";
    public const string RewardKey = "Reward:", ClaimKey = "CLAIM", ClaimDoubleKey = "CLAIM X2";

    public static readonly Vector2 WindowSize = new(1500f, 960f);
    private const float WheelSize = 720f, WheelX = 420f, WheelY = -10f;
    private const float PointerWidth = 120f, PointerHeight = 144f;
    /// <summary>
    /// The ring is 80 units wider than the wheel, so it shows 40 units beyond the rim on each side.
    /// </summary>
    private const float HubSize = 150f, LightsSize = 800f;
    private const float HoldReach = 300f;
    /// <summary>Where each sector's picture and amount sit, as a share of the wheel's radius.</summary>
    private const float IconRadiusShare = 0.70f, LabelRadiusShare = 0.47f;
    private const float SectorIconSize = 96f, SectorTextSize = 44f;
    private static readonly Vector2 SectorTextBox = new(170f, 60f);
    private static readonly Vector2 SpinSize = new(440f, 160f);
    private const float ButtonsX = -300f, ButtonsY = -30f;
    private static readonly Vector2 ResultSize = new(760f, 620f);
    private const float ResultShadeLift = WidgetStyle.RibbonHeight - WidgetStyle.RibbonOverhang;
    private const float PrizeSize = 200f, PrizeTextSize = 84f;
    private static readonly Vector2 ClaimSize = new(320f, 136f), ClaimDoubleSize = new(360f, 136f);
    private const float ClaimGap = 40f, ClaimY = 100f;
    private const float ResultMargin = 45f, ResultTitleTop = 30f, ResultTitleHeight = 90f;
    private const float PrizeY = 70f, PrizeTextHeight = 110f, ResultRaysSize = 420f, RaysDrop = 20f;

    /// <summary>
    /// Fills the fields that SpinPopup's Awake and OnEnable dereference, so it has to run before
    /// them. Only the close handler is passed in here; the other four buttons get theirs in
    /// SpinPopup.AddEventButton.
    /// </summary>
    public static void Build(SpinPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.CloseClick);
        popup.closeButton = window.CloseButton;
        RectTransform content = window.Content;

        // All three prize pictures are fetched up front; SetDataValue picks one of them for the
        // result card when the wheel stops.
        popup.lifeSprite = ui.Sprites.Get(ArtNames.Icon("life"));
        popup.coinSprite = ui.Sprites.Get(ArtNames.Icon("coin"));
        popup.cardSprite = ui.Sprites.Get(ArtNames.Icon("card"));

        BuildWheel(ui, content, popup);

        popup.spinButton = popup.TextButton(ui, content, "green", FreeKey, "wheel", SpinSize);
        UiFactory.CentreAt(popup.spinButton, UiFactory.RightMiddle, new Vector2(ButtonsX, ButtonsY));
        // Shares the free button's exact place, since CheckCanSpin activates one of the two and
        // deactivates the other.
        popup.AdsSpinButton = popup.TextButton(ui, content, "orange", SpinKey, "video", SpinSize);
        UiFactory.CentreAt(popup.AdsSpinButton, UiFactory.RightMiddle, new Vector2(ButtonsX, ButtonsY));

        popup.focus.defaultFocus = popup.spinButton.Button;
        // Made after the wheel and buttons so that its sheet lies over them, and before the result
        // card, which has to take taps itself.
        BuildTurning(ui, content, popup);
        BuildResult(ui, content, popup);
    }

    /// <summary>Where sector <paramref name="sector"/>'s things sit on the unturned wheel: (k − 1) × 45° clockwise from the top.</summary>
    public static float SectorAngle(int sector) => (sector - 1) * SpinPopup.SectorDegrees;

    /// <summary>
    /// Pictures and amounts are children of the wheel image, which becomes rotateRoot, so turning
    /// that one transform carries them along. The hub and pointer are children of the content
    /// instead and stay still.
    /// </summary>
    private static void BuildWheel(UiFactory ui, RectTransform content, SpinPopup popup)
    {
        Vector2 centre = new(WheelX, WheelY);
        Image wheel = ui.Picture(content, RewardSprites.Wheel, "Wheel");
        wheel.RectTransform.Set(UiFactory.LeftMiddle, UiFactory.LeftMiddle, UiFactory.Middle, centre, new Vector2(WheelSize));
        popup.rotateRoot = wheel.RectTransform;
        float radius = WheelSize * 0.5f;
        for (int k = 1; k <= SpinPopup.Sectors; k++)
        {
            // Clockwise from the top, in a y-up canvas where positive turns are anticlockwise.
            float degrees = SectorAngle(k), radians = MathHelper.ToRadians(degrees);
            // Sine gives x and cosine y because the angle is measured from the top: sector 1 at 0°
            // gives (0, 1), sector 3 at 90° gives (1, 0), to the right.
            var along = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
            RectTransform sector = UiFactory.Element(wheel.RectTransform, $"Sector {k}", UiFactory.Middle, Vector2.Zero, Vector2.Zero);
            sector.Transform.LocalRotation = -degrees;

            // Sector 1 shows the skin picture to go with the caption SetText writes there. The
            // others follow SectorCurrency, so 5 shows a card, 3 and 7 a life, and 2, 4, 6 and 8
            // coins.
            string icon = k == 1 ? "skin" : SpinPopup.SectorCurrency(k) switch { DataType.coin => "coin", DataType.life => "life", _ => "card" };
            Image picture = ui.Picture(wheel.RectTransform, ArtNames.Icon(icon), $"Prize {k}");
            // With a radius of 360 the picture's centre is 252 units from the hub's, and the
            // amount's 169.2, nearer the middle.
            picture.RectTransform.Set(UiFactory.Middle, UiFactory.Middle, UiFactory.Middle, along * radius * IconRadiusShare, new Vector2(SectorIconSize));
            // Negative is clockwise, so the picture's top faces the rim and it stands upright once
            // its sector reaches the pointer.
            picture.Transform.LocalRotation = -degrees;

            OutlinedLabel amount = OutlinedLabel.Create(wheel.RectTransform, "", SectorTextSize, $"Amount {k}");
            amount.RectTransform.Set(UiFactory.Middle, UiFactory.Middle, UiFactory.Middle, along * radius * LabelRadiusShare, SectorTextBox);
            amount.Transform.LocalRotation = -degrees;
            amount.FitInside(WidgetStyle.CaptionSize);
            // Sectors count from 1 and the array from 0; SetText uses the same shift.
            popup.valueText[k - 1] = amount;
        }

        Image hub = ui.Picture(content, RewardSprites.WheelHub, "Hub");
        hub.RectTransform.Set(UiFactory.LeftMiddle, UiFactory.LeftMiddle, UiFactory.Middle, centre, new Vector2(HubSize));
        Image pointer = ui.Picture(content, RewardSprites.WheelPointer, "Pointer");
        // The pointer's centre is 324 units above the wheel's, so a quarter of its height, 36
        // units, sticks out past the rim.
        pointer.RectTransform.Set(UiFactory.LeftMiddle, UiFactory.LeftMiddle, UiFactory.Middle,
            centre + new Vector2(0f, radius - PointerHeight * 0.25f), new Vector2(PointerWidth, PointerHeight));
    }

    /// <summary>The lit ring around the turning wheel, over a clear sheet that catches every tap meanwhile.</summary>
    private static void BuildTurning(UiFactory ui, RectTransform content, SpinPopup popup)
    {
        // Reaches past the window on every side, over its close button too.
        RectTransform turning = UiFactory.Inset(content, "Turning", -HoldReach, -HoldReach, -HoldReach, -HoldReach);
        Image sheet = ui.Sliced(turning, ArtNames.White, Vector2.Zero, "Hold");
        sheet.RectTransform.StretchToFill();
        sheet.Color = Color.Transparent;
        // The sheet is invisible, yet must be a raycast target to stop taps from reaching the
        // buttons beneath.
        sheet.RaycastTarget = true;
        Image lights = ui.Picture(turning, RewardSprites.WheelLights, "Lights");
        // The parent's left edge lies HoldReach further left than the content's, so that much is
        // added to x to centre the ring on the wheel. The parent grows equally up and down, so y
        // needs no correction.
        lights.RectTransform.Set(UiFactory.LeftMiddle, UiFactory.LeftMiddle, UiFactory.Middle,
            new Vector2(WheelX + HoldReach, WheelY), new Vector2(LightsSize));
        popup.rayTop = turning.Entity;
    }

    private static void BuildResult(UiFactory ui, RectTransform content, SpinPopup popup)
    {
        // The shade reaches up to the ribbon, over the board's top margin.
        RectTransform result = UiFactory.Inset(content, "Reward", 0f, 0f, -ResultShadeLift, 0f);
        Image dim = ui.DimOverlay(result);
        // SpinPopup.ShowReward switches the turning sheet off as this panel appears, so from then
        // on the shade and card keep taps off the turn buttons.
        dim.RaycastTarget = true;
        Image card = ui.Sliced(result, ArtNames.Panel, ResultSize, "Card");
        card.RaycastTarget = true;
        RectTransform root = card.RectTransform;

        var titleSize = new Vector2(ResultSize.X - 2f * ResultMargin, ResultTitleHeight);
        Label title = popup.FittedText(root, RewardKey, WidgetStyle.TitleSize, titleSize);
        title.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -ResultTitleTop), titleSize);
        Image rays = ui.Picture(root, RewardSprites.Rays, "Rays");
        rays.RectTransform.Place(UiFactory.Middle, new Vector2(0f, PrizeY - RaysDrop), new Vector2(ResultRaysSize));
        // The coin is only the starting picture; SetDataValue sets the won prize's sprite and
        // amount before the panel is shown.
        popup.collectIcon = ui.Picture(root, ArtNames.Icon("coin"), "Prize");
        popup.collectIcon.RectTransform.Place(UiFactory.Middle, new Vector2(0f, PrizeY), new Vector2(PrizeSize));
        popup.collectText = OutlinedLabel.Create(root, "", PrizeTextSize, "Amount");
        popup.collectText.RectTransform.Place(UiFactory.Middle, new Vector2(0f, -PrizeY), new Vector2(ResultSize.X - 2f * ResultMargin, PrizeTextHeight));

        // Both buttons and their gap are centred as one row: 320 + 40 + 360 = 720 units, which
        // puts the button centres at x = -200 and x = 180 and leaves 20 units to each card edge.
        float width = ClaimSize.X + ClaimGap + ClaimDoubleSize.X;
        popup.collectButton = popup.TextButton(ui, root, "blue", ClaimKey, null, ClaimSize);
        UiFactory.CentreAt(popup.collectButton, UiFactory.BottomMiddle, new Vector2(-width * 0.5f + ClaimSize.X * 0.5f, ClaimY));
        popup.collectX2Button = popup.TextButton(ui, root, "green", ClaimDoubleKey, "video", ClaimDoubleSize);
        UiFactory.CentreAt(popup.collectX2Button, UiFactory.BottomMiddle, new Vector2(width * 0.5f - ClaimDoubleSize.X * 0.5f, ClaimY));
        // The whole panel is switched through this entity, and its active state also tells
        // CollectDouble whether the prize is still open to doubling.
        popup.reward = result.Entity;
    }
}
