/*
 * Checks the popup that offers a player the skin just tried in a level. OfferAfterTrying puts the
 * skin into GameManager.SkinGetData and goes home, where the scene opens the popup without a tap.
 * Tests then use the popup's buttons and check the save, the analytics and whether SkinGetData is
 * cleared, since a skin left there keeps the offer alive.
 */
using EmberIsles.Game.Tests.Ads;
using EmberIsles.Game.Tests.Rewards;

namespace EmberIsles.Game.Tests.Skins;

/// <summary>The offer of a skin tried in a level, made on coming home.</summary>
public class GetSkinPopupTests : MetaPopupFixture
{
    private const int Ranger = 1, Royal = 3, Frost = 7;

    /// <summary>Home at level 5 after trying skin <paramref name="id"/>: the home scene makes the offer by itself.</summary>
    private GetSkinPopup OfferAfterTrying(int id, int coins = 0, int cards = 0)
    {
        Save.Coin = coins;
        Save.CardCount = cards;
        // This must be set before going home, because the home scene decides from it whether to
        // make an offer.
        GameManager.Instance.SkinGetData = SkinManager.InScene(Runtime).Find(id);
        GoHome(currentLevel: 5, coins, cards);
        return Shown<GetSkinPopup>(GlobalInfo.GetSkinPopup) ?? throw new InvalidOperationException("no offer");
    }

    [Theory]
    [InlineData(Ranger, false, true, false)]
    [InlineData(Frost, true, false, false)]
    [InlineData(Royal, false, false, true)]
    public void Each_category_is_offered_its_own_way(int id, bool video, bool coins, bool cards)
    {
        GetSkinPopup popup = OfferAfterTrying(id);
        Assert.Equal(video, Showing(popup.getSkinButton));
        // Coin and card skins show two buttons each, one to pay and one to watch a video for more,
        // and both must be visible.
        Assert.Equal(coins, Showing(popup.coinButton) && Showing(popup.getCoinAdsButton));
        Assert.Equal(cards, Showing(popup.getSkinCardButton) && Showing(popup.getCardAdsButton));
        Assert.Equal(SkinManager.Instance.Find(id)!.skinName, popup.skeletonGraphic.figure.SkinName);
    }

    [Fact]
    public void The_card_video_grants_exactly_one_card_whatever_the_label_says()
    {
        ScriptedRewardedVideo video = UseVideos(rewards: true);
        // The label follows this setting and shows "+5", yet the video adds a single card: 3
        // becomes 4.
        GameConfig.Instance.cardReward = 5;
        GetSkinPopup popup = OfferAfterTrying(Royal, cards: 3);
        Assert.Equal("+5", popup.cardAdsText.Text);

        Tap(popup.getCardAdsButton);
        Tick();
        Assert.Equal(AdsPlacementType.get_card_in_get_skip_popup, video.LastPlacement);
        Assert.Equal(4, Save.CardCount);
        Assert.Equal((DataType.card, 1), GainShown());
        // Gaining a card is not getting the skin, so the offer stays open for a purchase.
        Assert.NotNull(GameManager.Instance.SkinGetData);
    }

    /// <summary>
    /// The price is 30 cards: with 30 the skin is bought and worn and 0 cards remain, while 29 buys
    /// nothing, keeps the cards and leaves the popup open.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void A_premium_skin_is_bought_with_its_price_in_cards_and_the_offer_ends(int cards, bool bought)
    {
        GetSkinPopup popup = OfferAfterTrying(Royal, cards: cards);
        Tap(popup.getSkinCardButton);
        TickSeconds(SwitchSeconds);

        Assert.Equal(bought ? 0 : cards, Save.CardCount);
        Assert.Equal(bought, Save.GetSkinUnlock(Royal));
        Assert.Equal(bought ? Royal : 0, Save.SkinSellect);
        Assert.Equal(!bought, GameManager.Instance.SkinGetData is not null);
        Assert.Equal(bought ? 1 : 0, Resource("resource_sink").Count);
        if (!bought) Assert.Same(popup, Shown<GetSkinPopup>(GlobalInfo.GetSkinPopup));
    }

    [Fact]
    public void Closing_ends_the_offer_so_the_next_visit_home_makes_none()
    {
        GetSkinPopup popup = OfferAfterTrying(Ranger, coins: 100);
        Tap(popup.closeButton);
        Tick(2);
        Assert.Null(Shown<GetSkinPopup>(GlobalInfo.GetSkinPopup));
        Assert.Null(GameManager.Instance.SkinGetData);
        Assert.Equal(100, Save.Coin);
        Assert.Equal("get_skin", (string)Assert.Single(Analytics.Named("feature_close"))["feature_name"]);

        // Goes home again without setting a skin, so an offer here could only come from one that
        // the close failed to clear.
        GoHome(currentLevel: 5, coins: 100);
        Assert.Null(Shown<GetSkinPopup>(GlobalInfo.GetSkinPopup));
    }
}
