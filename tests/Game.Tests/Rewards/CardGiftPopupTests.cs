/*
 * Checks what the card popup does to the save and to its own widgets when a gift is bought or a
 * video is watched. Each test sets the save, goes home with a number of cards, and only then opens
 * the popup. Balance, label, colour and button are checked apart, since the save and the screen
 * could disagree.
 */
using EmberIsles.Game.Tests.Ads;

namespace EmberIsles.Game.Tests.Rewards;

/// <summary>The card screen: cards for videos, and gifts that trade cards for premium skins.</summary>
public class CardGiftPopupTests : MetaPopupFixture
{
    private const int Wizard = 5;

    private CardGift GiftOf(CardGiftPopup popup, int skin) => popup.gifts.Single(g => g.idSkin == skin);

    /// <summary>
    /// The two cases sit on either side of the price: 19 is one card short, 20 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void Exactly_the_price_in_cards_buys_the_gift_and_leaves_none(int cards, bool affordable)
    {
        GoHome(cards: cards);
        var popup = Open<CardGiftPopup>(GlobalInfo.CardGiftPopup);
        CardGift gift = GiftOf(popup, Wizard);
        Assert.Equal(20, gift.valueCard);
        Assert.Equal(affordable ? CardGift.Affordable : CardGift.Short, gift.valueCardtext.Color);
        int worn = 0;
        Action<Engine.Component?, object?> count = (_, _) => worn++;
        // Registered after the popup is open, so only events raised by the tap are counted.
        EventDispatcher.RegisterListener(EventID.SellectSkin, count);

        Tap(gift.getButton);

        Assert.Equal(affordable ? 0 : 19, Save.CardCount);
        Assert.Equal(affordable ? "0" : "19", popup.cardText.Text);
        Assert.Equal(affordable, Save.GetSkinUnlock(Wizard));
        Assert.Equal(affordable ? Wizard : 0, Save.SkinSellect);
        Assert.Equal(affordable ? 1 : 0, worn);
        Assert.Equal(!affordable, Showing(gift.getButton));
        // The tap is reported once whether or not the cards suffice.
        Assert.Single(Analytics.Named("game_screen"), e => (string)e["button"] == "get_skin_button");
        // Every other gift now reads short of cards.
        Assert.All(popup.gifts, g => Assert.Equal(Save.CardCount >= g.valueCard ? CardGift.Affordable : CardGift.Short, g.valueCardtext.Color));
    }

    [Fact]
    public void A_skin_owned_another_way_shows_no_button()
    {
        // GoHome does not touch skin unlocks, so this one is still there when the popup opens.
        Save.SetSkinUnlock(3);
        GoHome(cards: 100);
        var popup = Open<CardGiftPopup>(GlobalInfo.CardGiftPopup);
        Assert.False(Showing(GiftOf(popup, 3).getButton));
        // The skin not owned keeps its button, which shows that the popup hides them one by one.
        Assert.True(Showing(GiftOf(popup, Wizard).getButton));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_card_video_grants_one_card_only_when_watched(bool watched, int gained)
    {
        // The same tap and tick run in both cases; only the video's reward differs, so 14 becomes
        // 15 or stays 14.
        ScriptedRewardedVideo video = UseVideos(watched);
        GoHome(cards: 14);
        var popup = Open<CardGiftPopup>(GlobalInfo.CardGiftPopup);
        Tap(popup.getAdsButton);
        Tick();
        Assert.Equal(AdsPlacementType.get_card_in_card_popup, video.LastPlacement);
        Assert.Equal(14 + gained, Save.CardCount);
        Assert.Equal((14 + gained).ToString(System.Globalization.CultureInfo.InvariantCulture), popup.cardText.Text);
    }
}
