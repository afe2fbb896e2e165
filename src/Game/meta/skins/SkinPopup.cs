/*
 * Runs the skin screen: it fills three tab lists from the catalogue, follows the chosen skin and
 * offers the actions that fit it. SkinPopupLayout builds the widgets and a hidden entry template,
 * which Init copies once per listed skin. A tap on a SkinItem calls SellectSkin, which stores the
 * choice in idSkinSellect and skindataSOSelect, updates the stage and sets the action buttons.
 * Buying and the video callbacks work on that stored choice, then go through Wear and SellectSkin
 * again so that entries and buttons match the new ownership. OnEnable refreshes what may have
 * changed between openings, while Start does the one-time filling and wiring.
 */
using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// The skin screen ("Popup/SkinPopup"): the catalogue in three tabs (premium skins for cards, rescue skins for a
/// video once their level is passed, coin skins), the chosen skin moving on the stage, and the buttons to buy
/// it with coins, get it for a video or try it for one level for a video.
/// </summary>
public sealed class SkinPopup : RewardPopup
{
    /// <summary>
    /// These numbers index popupSkin, titleSelect and contentSkin, and also
    /// SkinPopupLayout.TabKeys, so reordering them means reordering the keys too.
    /// </summary>
    public const int PremiumTab = 0, RescueTab = 1, CoinTab = 2;

    public HouseButton closeButton = null!, tryButton = null!, buyCoinButton = null!, getButton = null!;
    public Button premiumButton = null!, rescueButton = null!, coinButton = null!;
    public OutlinedLabel coinText = null!;
    public Entity[] popupSkin = new Entity[3];
    public Entity[] titleSelect = new Entity[3];
    public RectTransform[] contentSkin = new RectTransform[3];
    public SkinItem skinItem = null!;
    public SkinCharacter skeletonGraphic = null!;
    public int idSkinSellect;
    public List<SkinItem> listSkinItem = new();
    public int idTab;
    /// <summary>
    /// Null until the first entry is tapped; BuyCoinClick then spends nothing.
    /// </summary>
    public SkinDataSO? skindataSOSelect;

    protected override string AnalyticsLocation => "skin_popup";

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<SkinPopup>(runtime, GlobalInfo.SkinPopup, eUILayer.Popup, SkinPopupLayout.Build);

    /// <summary>
    /// Filling and wiring belong here and not in OnEnable, since repeating them on a later opening
    /// would double the entries and the handlers.
    /// </summary>
    protected override void Start()
    {
        Init();
        AddEventButton();
        ChangeSkin(idSkinSellect);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The choice starts at the worn skin, or at id 0 when no save is loaded.
        idSkinSellect = Gamedata.I is { Data: not null } data ? data.SkinSellect : 0;
        ChangeSkin(idSkinSellect);
        // Before Init has filled the list this loop does nothing; on later openings it shows skins
        // unlocked or worn elsewhere.
        for (int i = 0; i < listSkinItem.Count; i++) listSkinItem[i].SetStatus();
        ReportOpened(ScreenGoType.skin);
    }

    /// <summary>One entry per catalogue skin under its tab's list, in catalogue order.</summary>
    public void Init()
    {
        SkinDataSO[] catalogue = Skins.SkinDataSO;
        // One running position per tab, so each grid fills without gaps however the types are
        // mixed. For coin, premium, coin, the coin entries take places 0 and 1 and the premium one
        // place 0.
        var counts = new int[contentSkin.Length];
        for (int i = 0; i < catalogue.Length; i++)
        {
            SkinDataSO skin = catalogue[i];
            int tab = TabOf(skin.SkinType);
            // A skin whose type has no tab gets no entry.
            if (tab < 0) continue;
            Entity copy = Runtime.Instantiate(skinItem.Entity, contentSkin[tab].Transform);
            // The template is inactive, so its copy has to be switched on. SkinItem paints nothing
            // while its data is null; entry.Init below supplies the data and the first look.
            copy.SetActive(true);
            SkinPopupLayout.PlaceEntry(copy.GetComponent<RectTransform>()!, counts[tab]++);
            SkinItem entry = copy.GetComponent<SkinItem>()!;
            entry.Init(skin, this);
            listSkinItem.Add(entry);
        }
        // Opens the current tab, at first premium, and hides the other two pages. It is not
        // reported, because the player pressed nothing.
        SellectSkinClick(idTab, report: false);
    }

    public void AddEventButton()
    {
        buyCoinButton.OnClick.AddListener(BuyCoinClick);
        tryButton.OnClick.AddListener(TryClick);
        getButton.OnClick.AddListener(GetClick);
        premiumButton.OnClick.AddListener(() => TabClick(PremiumTab));
        rescueButton.OnClick.AddListener(() => TabClick(RescueTab));
        coinButton.OnClick.AddListener(() => TabClick(CoinTab));
    }

    /// <summary>The stage shows skin <paramref name="idskin"/> as the catalogue dresses it.</summary>
    public void ChangeSkin(int idskin)
    {
        if (Alive(skeletonGraphic)) skeletonGraphic.Show(Skins, idskin);
    }

    private void TabClick(int id)
    {
        Click();
        SellectSkinClick(id);
    }

    /// <summary>Shows tab <paramref name="id"/>; the action buttons keep their state until an entry is tapped.</summary>
    public void SellectSkinClick(int id) => SellectSkinClick(id, report: true);

    private void SellectSkinClick(int id, bool report)
    {
        // SellectSkin later reads idTab to decide which buttons to offer.
        idTab = id;
        for (int i = 0; i < popupSkin.Length; i++)
        {
            popupSkin[i].SetActive(i == id);
            titleSelect[i].SetActive(i == id);
        }
        // Tab 2 is reported as "sellect_tab_2_button".
        if (report) ReportButton(string.Format(CultureInfo.InvariantCulture, "sellect_tab_{0}_button", id));
    }

    /// <summary>The chosen skin: on the stage, and the buttons its tab offers for it.</summary>
    public void SellectSkin(int idSkin, SkinDataSO skindata)
    {
        skindataSOSelect = skindata;
        // SkinItem saves a newly worn skin before calling here, so this pass clears the old mark
        // and shows the new one.
        for (int i = 0; i < listSkinItem.Count; i++) listSkinItem[i].UnSellect();
        idSkinSellect = idSkin;
        ChangeSkin(idSkin);

        // Without a loaded save the skin counts as locked, the level as 1 and the coins as 0.
        Gamedata? data = Gamedata.I is { Data: not null } saved ? saved : null;
        bool owned = data?.GetSkinUnlock(idSkin) ?? false;
        int level = data?.CurrentLevel ?? 1;
        switch (idTab)
        {
            case CoinTab:
                coinText.Text = skindata.price.ToString(CultureInfo.InvariantCulture);
                getButton.Entity.SetActive(false);
                buyCoinButton.Entity.SetActive(!owned);
                // Having exactly the price is enough: at 500, a player with 499 coins sees a grey,
                // dead button and one with 500 an orange, live one.
                bool affordable = (data?.Coin ?? 0) >= skindata.price;
                buyCoinButton.Interactable = affordable;
                buyCoinButton.Colour = affordable ? SkinPopupLayout.BuyColour : SkinPopupLayout.ShortColour;
                tryButton.Entity.SetActive(!owned);
                break;
            case RescueTab:
                buyCoinButton.Entity.SetActive(false);
                // For rescue skins price is a level, not a sum. With price 10, level 10 still
                // offers the trial and level 11 offers the skin, so the two buttons never show
                // together.
                getButton.Entity.SetActive(!owned && level > skindata.price);
                tryButton.Entity.SetActive(!owned && level <= skindata.price);
                break;
            case PremiumTab:
                // Premium skins can only be tried from here; no button on this screen spends
                // cards.
                buyCoinButton.Entity.SetActive(false);
                getButton.Entity.SetActive(false);
                tryButton.Entity.SetActive(!owned);
                break;
        }
        // Has to follow the switch, since the arrangement counts the buttons that are active.
        SkinPopupLayout.ArrangeActions(this);
    }

    public void BuyCoinClick()
    {
        Click();
        if (skindataSOSelect is { } skin)
        {
            // The id is copied so that the payment callback and the refresh after it name the same
            // skin.
            int id = idSkinSellect;
            // The skin is unlocked inside the spending callback. Selecting it again after a
            // successful payment hides the buy and try buttons, as it is now owned.
            if (Payout.Spend(this, DataType.coin, skin.price, ItemType.buySkin_skinPopup, data => Wear(data, id)))
                SellectSkin(id, skin);
        }
        ReportButton("buy_coin_button");
    }

    public void TryClick()
    {
        Click();
        // The loan happens in the TrySkin callback, while the report below counts the press
        // whether or not that callback runs.
        AdsManager.Instance.ShowReward(TrySkin, AdsPlacementType.try_skin_in_skin_popup);
        ReportButton("try_skin_button");
    }

    public void GetClick()
    {
        Click();
        AdsManager.Instance.ShowReward(GetSkin, AdsPlacementType.get_skin_in_skin_popup);
        ReportButton("get_skin_button");
    }

    public void CloseClick()
    {
        Click();
        Pop();
        ReportClosed(FeatureType.skin);
        ReportButton("close_button");
    }

    /// <summary>The chosen skin is lent for the newest level, which starts at once.</summary>
    private void TrySkin()
    {
        if (SavedData("Try skin") is not { } data) return;
        // The lent skin and the level have to be stored before LoadLevel, whose call names neither
        // of them.
        data.TrySkin = idSkinSellect;
        GameManager.levelSelected = data.CurrentLevel;
        LoadSceceManager.Instance.LoadLevel(true);
    }

    private void GetSkin()
    {
        if (SavedData("Get skin") is not { } data) return;
        Wear(data, idSkinSellect);
        this.PostEvent(EventID.UpdateData);
        // Selecting the skin again takes away the button that was just used, because the skin is
        // now owned.
        if (skindataSOSelect is { } skin) SellectSkin(idSkinSellect, skin);
    }

    /// <summary>Unlocks and wears skin <paramref name="id"/>, and every entry shows it.</summary>
    private void Wear(Gamedata data, int id)
    {
        Payout.UnlockAndWear(this, data, id);
        // All entries are repainted, since the skin worn until now loses its mark as the new one
        // gains it.
        for (int i = 0; i < listSkinItem.Count; i++) listSkinItem[i].SetStatus();
    }

    public static int TabOf(SkinType type) => type switch
    {
        SkinType.Premium => PremiumTab,
        SkinType.Rescue => RescueTab,
        SkinType.Coin => CoinTab,
        _ => -1,
    };
}
