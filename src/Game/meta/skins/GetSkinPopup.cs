using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// The offer made on coming home after trying a locked skin in a level ("Popup/GetSkinPopup"): the tried skin
/// on a stage, and the way its category sells it — coins, cards, or a rewarded video — with a video for coins or
/// one card beside the price for a player who is short. Every outcome ends the offer.
/// </summary>
public sealed class GetSkinPopup : RewardPopup
{
    /// <summary>The card video gives this many cards, whatever the label shows.</summary>
    public const int CardsPerVideo = 1;

    public HouseButton closeButton = null!, getSkinButton = null!, getSkinCardButton = null!, coinButton = null!;
    public HouseButton getCardAdsButton = null!, getCoinAdsButton = null!;
    public Entity coinGroupObj = null!, cardGroupObj = null!;
    public SkinCharacter skeletonGraphic = null!;
    public OutlinedLabel coinPriceText = null!, cardPriceText = null!, coinAdsText = null!, cardAdsText = null!;

    protected override string AnalyticsLocation => "get_skin_popup";

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<GetSkinPopup>(runtime, GlobalInfo.GetSkinPopup, eUILayer.Popup, GetSkinPopupLayout.Build);

    protected override void Awake()
    {
        base.Awake();
        getSkinButton.OnClick.AddListener(GetSkinButton);
        coinButton.OnClick.AddListener(GetSkinCoinButton);
        getSkinCardButton.OnClick.AddListener(GetSkinCardButton);
        getCoinAdsButton.OnClick.AddListener(GetCoinAdsClick);
        getCardAdsButton.OnClick.AddListener(GetCardAdsClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitSkin();
        Init();
        ReportOpened(ScreenGoType.get_skin);
    }

    private static SkinDataSO? Offered => GameManager.Instance.SkinGetData;

    public void InitSkin()
    {
        if (Offered is { } skin) skeletonGraphic.Show(Skins, skin.id);
    }

    public void Init()
    {
        SkinDataSO? skin = Offered;
        string price = (skin?.price ?? 0).ToString(CultureInfo.InvariantCulture);
        coinPriceText.Text = price;
        cardPriceText.Text = price;
        coinAdsText.Text = "+" + GameConfig.Instance.coinReward.ToString(CultureInfo.InvariantCulture);
        cardAdsText.Text = "+" + GameConfig.Instance.cardReward.ToString(CultureInfo.InvariantCulture);
        SkinType type = skin?.SkinType ?? SkinType.Rescue;
        getSkinButton.Entity.SetActive(type == SkinType.Rescue);
        coinButton.Entity.SetActive(type == SkinType.Coin);
        coinGroupObj.SetActive(type == SkinType.Coin);
        getSkinCardButton.Entity.SetActive(type == SkinType.Premium);
        cardGroupObj.SetActive(type == SkinType.Premium);
    }

    public void GetSkinButton()
    {
        Click();
        AdsManager.Instance.ShowReward(TakeForVideo, AdsPlacementType.get_ads_skin_in_get_skip_popup);
        ReportButton("get_skin_button");
    }

    public void GetSkinCoinButton()
    {
        Click();
        if (Offered is { } skin && Payout.Spend(this, DataType.coin, skin.price, null, data => Payout.UnlockAndWear(this, data, skin.id)))
            EndOffer();
        ReportButton("get_skin_coin_button");
    }

    public void GetSkinCardButton()
    {
        Click();
        if (Offered is { } skin
            && Payout.Spend(this, DataType.card, skin.price, ItemType.buySkin_getSkinPopup, data => Payout.UnlockAndWear(this, data, skin.id)))
            EndOffer();
        ReportButton("get_skin_card_button");
    }

    public void GetCoinAdsClick()
    {
        Click();
        AdsManager.Instance.ShowReward(GiveCoins, AdsPlacementType.get_coin_in_get_skip_popup);
        ReportButton("get_coin_ads_button");
    }

    public void GetCardAdsClick()
    {
        Click();
        AdsManager.Instance.ShowReward(GiveCard, AdsPlacementType.get_card_in_get_skip_popup);
        ReportButton("get_card_ads_button");
    }

    public void ClosePopup()
    {
        Click();
        AdsManager.Instance.ShowInter(Close, AdsPlacementType.close_get_skip_popup, false, true);
        ReportButton("close_button");
    }

    private void TakeForVideo()
    {
        if (Offered is not { } skin || SavedData("Get skin") is not { } data) return;
        Payout.UnlockAndWear(this, data, skin.id);
        this.PostEvent(EventID.UpdateData);
        EndOffer();
    }

    private void GiveCoins() => Payout.Give(this, DataType.coin, GameConfig.Instance.coinReward, ItemType.rewarded_ad_getSkinPopup, showPopup: true);

    private void GiveCard() => Payout.Give(this, DataType.card, CardsPerVideo, ItemType.rewarded_ad_getSkinPopup, showPopup: true);

    /// <summary>The offer is taken: it is not made again, and home opens afresh in the new skin.</summary>
    private void EndOffer()
    {
        GameManager.Instance.SkinGetData = null;
        LoadSceceManager.Instance.LoadHome(true);
    }

    private void Close()
    {
        // A second close asked for before the first one's break is over finds the offer gone already.
        if (!Entity.ActiveInHierarchy) return;
        ReportClosed(FeatureType.get_skin);
        GameManager.Instance.SkinGetData = null;
        Pop();
    }
}
