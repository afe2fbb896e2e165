using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the win popup: the run's three stars in an arc (the middle one larger and higher), the coins won on a
/// dark pill under them, and the two claims along the bottom — plain, and doubled for a rewarded video (with
/// its video mark). There is no close button: a claim is the way on. Reference units of the 1920×1080 canvas.
/// </summary>
public static class WinPopupLayout
{
    public const string TitleKey = "VICTORY";
    public const string ClaimKey = "CLAIM";
    public const string ClaimDoubleKey = "CLAIM X2";

    public static readonly Vector2 WindowSize = new(1000f, 780f);

    private const float StarsY = -150f, StarSpacing = 200f, StarSize = 140f, MiddleStarSize = 180f, MiddleStarLift = 36f;
    /// <summary>The side stars lean outwards, in degrees.</summary>
    private const float SideStarTilt = 12f;

    private static readonly Vector2 CoinsPosition = new(0f, -345f), CoinsSize = new(440f, 124f);
    private const float CoinIconSize = 136f;
    /// <summary>How far the coin hangs out past the pill's left end, as a share of the coin.</summary>
    private const float CoinOverhang = 0.25f;
    private const float CoinTextSize = 72f;
    /// <summary>Room the amount leaves at the pill's right end, as a share of the pill's height.</summary>
    private const float CoinTextRightShare = 0.3f;
    /// <summary>A long amount shrinks no further than this share of its size.</summary>
    private const float SmallestTextShare = 0.5f;

    private static readonly Vector2 ClaimSize = new(340f, 150f), ClaimDoubleSize = new(440f, 150f);
    private const float ButtonsY = 100f, ButtonSpacing = 50f;

    public static void Build(WinPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, withClose: false);
        RectTransform content = window.Content;

        BuildStars(ui, content, popup);
        BuildCoins(ui, content, popup);

        popup.claimButton = popup.TextButton(ui, content, "blue", ClaimKey, null, ClaimSize);
        popup.claimx2Buttonl = popup.TextButton(ui, content, "green", ClaimDoubleKey, "video", ClaimDoubleSize);
        float width = ClaimSize.X + ButtonSpacing + ClaimDoubleSize.X;
        UiFactory.CentreAt(popup.claimButton, UiFactory.BottomMiddle, new Vector2(-width * 0.5f + ClaimSize.X * 0.5f, ButtonsY));
        UiFactory.CentreAt(popup.claimx2Buttonl, UiFactory.BottomMiddle, new Vector2(width * 0.5f - ClaimDoubleSize.X * 0.5f, ButtonsY));
        popup.focus.defaultFocus = popup.claimButton.Button;
    }

    private static void BuildStars(UiFactory ui, RectTransform content, WinPopup popup)
    {
        popup.litStar = ui.Sprites.Get(ArtNames.Icon("star"));
        popup.unlitStar = ui.Sprites.Get(ArtNames.Icon("star_empty"));
        popup.stars = new Image[LevelManager.MaximumStars];
        for (int i = 0; i < popup.stars.Length; i++)
        {
            int side = i - 1; // -1 left, 0 middle, 1 right
            float size = side == 0 ? MiddleStarSize : StarSize;
            Image star = ui.Picture(content, ArtNames.Icon("star_empty"), $"Star {i + 1}");
            star.RectTransform.Set(UiFactory.TopMiddle, UiFactory.TopMiddle, UiFactory.Middle,
                new Vector2(side * StarSpacing, StarsY + (side == 0 ? MiddleStarLift : 0f)), new Vector2(size));
            star.Transform.Rotation = -side * SideStarTilt;
            popup.stars[i] = star;
        }
    }

    private static void BuildCoins(UiFactory ui, RectTransform content, WinPopup popup)
    {
        Image pill = ui.Sliced(content, ArtNames.PanelDark, CoinsSize, "Coins");
        pill.RectTransform.Set(UiFactory.TopMiddle, UiFactory.TopMiddle, UiFactory.Middle, CoinsPosition, CoinsSize);
        Image coin = ui.Picture(pill.RectTransform, ArtNames.Icon("coin"), "Coin");
        coin.RectTransform.Place(UiFactory.LeftMiddle, new Vector2(-CoinIconSize * CoinOverhang, 0f), new Vector2(CoinIconSize));
        OutlinedLabel amount = OutlinedLabel.Create(pill.RectTransform, "", CoinTextSize, "Amount");
        float left = CoinIconSize * (1f - CoinOverhang);
        UiFactory.StretchInside(amount.RectTransform, left, CoinsSize.Y * CoinTextRightShare);
        amount.FitInside(CoinTextSize * SmallestTextShare);
        popup.coinCollectText = amount;
    }
}
