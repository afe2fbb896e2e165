/*
 * Lays out the card screen in code and hands the finished widgets to the popup that runs it. Build
 * makes the window, fills the popup's balance label and video button, then calls BuildGift for
 * each premium skin and collects the results in the popup's gifts. Everything hangs from the
 * content's top middle, so negative y runs downwards. Balance, price colour and button visibility
 * are left to SetData on CardGiftPopup and CardGift.
 */
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Builds the card screen: the balance with the card video beside it along the top, and one gift card per
/// premium skin of the catalogue (its portrait, its card price, its button) in a row. Reference units of the
/// 1920×1080 canvas.
/// </summary>
public static class CardGiftPopupLayout
{
    public const string TitleKey = "CARD";
    public const string GetKey = "GET";

    public static readonly Vector2 WindowSize = new(1640f, 780f);
    private static readonly Vector2 BalanceSize = new(300f, 96f);
    private static readonly Vector2 AdsSize = new(300f, 120f);
    private const float TopRowY = -70f;
    private static readonly Vector2 GiftSize = new(280f, 470f);
    private const float GiftGap = 22f, GiftsY = -150f;
    private const float PortraitSize = 230f, PriceTextSize = 52f, PriceIconSize = 70f;
    private static readonly Vector2 GetSize = new(220f, 110f);
    private const float GetY = 76f;
    private const float BalanceX = -200f, AdsX = 180f;
    private const float PortraitTop = 14f, PriceGap = 20f, PriceHeight = 80f;
    private const float PriceIconX = 50f, PriceTextX = 40f, PriceTextWidth = 120f;

    public static void Build(CardGiftPopup popup, RectTransform rect)
    {
        var ui = new UiFactory(GameArt.Sprites);
        // BuildWindow already ties CloseClick to the close button and the back key; another
        // listener on the button would run it twice per click.
        HousePopup window = popup.BuildWindow(ui, rect, TitleKey, WindowSize, popup.CloseClick);
        popup.closeButton = window.CloseButton;
        RectTransform content = window.Content;

        // The 0 only stands until CardGiftPopup.SetData writes the real balance on opening.
        BalancePill balance = ui.BalancePill(content, "card", 0, BalanceSize.X);
        UiFactory.CentreAt(balance, UiFactory.TopMiddle, new Vector2(BalanceX, TopRowY));
        popup.cardText = balance.AmountLabel;
        // The label is fixed text, so it must be changed together with
        // CardGiftPopup.CardsPerVideo.
        popup.getAdsButton = ui.BigButton(content, "green", "+1", "video", AdsSize.X, AdsSize.Y);
        UiFactory.CentreAt(popup.getAdsButton, UiFactory.TopMiddle, new Vector2(AdsX, TopRowY));

        // Without a default, the focus ring would start on the first usable button found in the
        // hierarchy.
        popup.focus.defaultFocus = popup.getAdsButton.Button;
        var premium = new List<SkinDataSO>();
        foreach (SkinDataSO skin in SkinManager.InScene(popup.Runtime).SkinDataSO)
            if (skin.SkinType == SkinType.Premium) premium.Add(skin);
        // Width of all gifts plus the gaps between them: three give 3 × 280 + 2 × 22 = 884,
        // putting the centres at -302, 0 and 302. With no premium skin this is -22, but the loop
        // then places nothing.
        float row = premium.Count * GiftSize.X + (premium.Count - 1) * GiftGap;
        for (int i = 0; i < premium.Count; i++)
        {
            float x = -row * 0.5f + GiftSize.X * 0.5f + i * (GiftSize.X + GiftGap);
            // The gift's pivot is its middle, so half its height is taken off to keep its top edge
            // at GiftsY.
            popup.gifts.Add(BuildGift(ui, content, premium[i], new Vector2(x, GiftsY - GiftSize.Y * 0.5f)));
        }
    }

    private static CardGift BuildGift(UiFactory ui, RectTransform content, SkinDataSO skin, Vector2 at)
    {
        Image card = ui.Sliced(content, ArtNames.PanelInset, GiftSize, $"Gift {skin.id}");
        card.RectTransform.Set(UiFactory.TopMiddle, UiFactory.TopMiddle, UiFactory.Middle, at, GiftSize);
        RectTransform root = card.RectTransform;
        // CardGift.Awake hooks getButton and OnEnable writes to the price label, so both must be
        // assigned before the component wakes.
        var gift = root.Entity.AddComponent<CardGift>();
        gift.idSkin = skin.id;
        gift.valueCard = skin.price;

        // A skin whose portrait is not among the sprites shows the general skin icon instead.
        gift.avatar = ui.Picture(root, GameArt.Sprites.Contains(skin.avatarName) ? skin.avatarName : ArtNames.Icon("skin"), "Avatar");
        gift.avatar.RectTransform.Place(UiFactory.TopMiddle, new Vector2(0f, -PortraitTop), new Vector2(PortraitSize));

        RectTransform price = UiFactory.Element(root, "Price", UiFactory.TopMiddle, new Vector2(0f, -PortraitTop - PortraitSize - PriceGap), new Vector2(GiftSize.X, PriceHeight));
        Image icon = ui.Picture(price, ArtNames.Icon("card"), "Card");
        icon.RectTransform.Place(UiFactory.Middle, new Vector2(-PriceIconX, 0f), new Vector2(PriceIconSize));
        gift.valueCardtext = OutlinedLabel.Create(price, "", PriceTextSize, "Value");
        gift.valueCardtext.RectTransform.Place(UiFactory.Middle, new Vector2(PriceTextX, 0f), new Vector2(PriceTextWidth, PriceHeight));

        gift.getButton = ui.BigButton(root, "green", PopupTexts.Word(GetKey), null, GetSize.X, GetSize.Y);
        UiFactory.CentreAt(gift.getButton, UiFactory.BottomMiddle, new Vector2(0f, GetY));
        return gift;
    }
}
