using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the skin offer: the tried skin on a lit stage, and under it the price row of its category (coins or
/// cards, with a video for a few more beside it) or the video button of a rescue skin. Reference units of the
/// 1920×1080 canvas.
/// </summary>
public static class GetSkinPopupLayout
{
    public const string TitleKey = "SKIN";
    public const string GetKey = "FREE";

    public static readonly Vector2 WindowSize = new(1000f, 900f);
    private static readonly Vector2 StageSize = new(520f, 470f);
    private const float StageTop = 10f, StageInset = 26f;
    private static readonly Vector2 BuySize = new(340f, 140f), AdsSize = new(300f, 140f), GetSize = new(420f, 150f);
    private const float RowY = 100f, RowGap = 40f;
    private const float PriceTextSize = 56f;
    private const float GlowLift = 20f;
    /// <summary>The currency a video gives sits on the video button's top-right corner, hanging over it.</summary>
    private static readonly Vector2 GainOverhang = new(24f, 30f);
    private const float GainSize = 70f;

    public static void Build(GetSkinPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.ClosePopup);
        popup.closeButton = window.CloseButton;
        RectTransform content = window.Content;

        Image stage = ui.Sliced(content, ArtNames.PanelInset, StageSize, "Stage");
        stage.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -StageTop), StageSize);
        Image glow = ui.Picture(stage.RectTransform, RewardSprites.Rays, "Glow");
        glow.RectTransform.Place(UiFactory.Middle, new Vector2(0f, GlowLift), new Vector2(StageSize.X));
        glow.Color = new Color(255, 255, 255, 120);
        RectTransform hero = UiFactory.Inset(stage.RectTransform, "Hero", StageInset, StageInset, StageInset, StageInset);
        var figure = hero.Entity.AddComponent<SkeletonGraphic>();
        figure.RaycastTarget = false;
        popup.skeletonGraphic = hero.Entity.AddComponent<SkinCharacter>();
        popup.skeletonGraphic.figure = figure;
        popup.skeletonGraphic.animator = hero.Entity.AddComponent<SkeletonGraphicAnimator>();
        popup.skeletonGraphic.animator.graphic = figure;

        popup.getSkinButton = popup.TextButton(ui, content, "green", GetKey, "video", GetSize);
        UiFactory.CentreAt(popup.getSkinButton, UiFactory.BottomMiddle, new Vector2(0f, RowY));

        (popup.coinGroupObj, popup.coinButton, popup.coinPriceText, popup.getCoinAdsButton, popup.coinAdsText) =
            PriceRow(ui, content, "Coins", "coin");
        (popup.cardGroupObj, popup.getSkinCardButton, popup.cardPriceText, popup.getCardAdsButton, popup.cardAdsText) =
            PriceRow(ui, content, "Cards", "card");
    }

    /// <summary>The buy button with its price, and the video for more of that currency beside it.</summary>
    private static (Entity Group, HouseButton Buy, OutlinedLabel Price, HouseButton Ads, OutlinedLabel AdsText) PriceRow(
        UiFactory ui, RectTransform content, string name, string icon)
    {
        RectTransform group = UiFactory.Inset(content, name, 0f, 0f, 0f, 0f);
        float width = BuySize.X + RowGap + AdsSize.X;
        HouseButton buy = ui.BigButton(group, "orange", "0", icon, BuySize.X, BuySize.Y);
        buy.Label!.FontSize = PriceTextSize;
        UiFactory.CentreAt(buy, UiFactory.BottomMiddle, new Vector2(-width * 0.5f + BuySize.X * 0.5f, RowY));
        HouseButton ads = ui.BigButton(group, "green", "+0", "video", AdsSize.X, AdsSize.Y);
        UiFactory.CentreAt(ads, UiFactory.BottomMiddle, new Vector2(width * 0.5f - AdsSize.X * 0.5f, RowY));
        Image gain = ui.Picture(UiFactory.Rect(ads), ArtNames.Icon(icon), "Gain");
        gain.RectTransform.Place(UiFactory.TopRight, GainOverhang, new Vector2(GainSize));
        return (group.Entity, buy, buy.Label!, ads, ads.Label!);
    }
}
