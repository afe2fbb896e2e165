using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// The card screen ("Popup/CardGiftPopup"): the card balance, one more card for each rewarded video, and the
/// gifts that trade cards for premium skins.
/// </summary>
public sealed class CardGiftPopup : RewardPopup
{
    public const string Location = "card_gift_popup";
    /// <summary>The card video gives exactly this many.</summary>
    public const int CardsPerVideo = 1;

    public HouseButton closeButton = null!, getAdsButton = null!;
    public OutlinedLabel cardText = null!;
    public List<CardGift> gifts = new();

    [NotCopied] private Action<Component?, object?>? dataChanged;

    protected override string AnalyticsLocation => Location;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<CardGiftPopup>(runtime, GlobalInfo.CardGiftPopup, eUILayer.Popup, CardGiftPopupLayout.Build);

    protected override void Awake()
    {
        base.Awake();
        getAdsButton.OnClick.AddListener(GetClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetData();
        dataChanged ??= (_, _) => SetData();
        this.RegisterListener(EventID.UpdateData, dataChanged);
        ReportOpened(ScreenGoType.card);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Opening refreshes the balance anyway; one registration per opening, none while shut.
        if (dataChanged is not null) this.RemoveListener(EventID.UpdateData, dataChanged);
    }

    public void SetData()
    {
        int cards = Gamedata.I is { Data: not null } data ? data.CardCount : 0;
        cardText.Text = cards.ToString(CultureInfo.InvariantCulture);
    }

    public void GetClick()
    {
        Click();
        AdsManager.Instance.ShowReward(GiveCard, AdsPlacementType.get_card_in_card_popup);
        ReportButton("get_card_button");
    }

    private void GiveCard() => Payout.Give(this, DataType.card, CardsPerVideo, ItemType.rewarded_ad_skillPopup, showPopup: false);

    public void CloseClick()
    {
        Click();
        Pop();
        ReportClosed(FeatureType.card);
        ReportButton("close_button");
    }

}
