/*
 * Runs the home scene: Init rebuilds the whole screen each time it is enabled, pays a fresh win
 * and picks the title, island and hero. After that, clicks lead to pushed popups, to the newest
 * level, or to a reward. Video rewards are paid in callbacks that first check the panel is still
 * alive. Changes to the balance reach the screen through EventID.UpdateData, whose handler
 * refreshes both the upgrade row and the counters, while EventID.SellectSkin redraws the hero.
 */
using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// "HomePanel", the home scene's base screen: the level reached (or the level just won, whose coins are paid
/// here), the hero in its skin on the island of that level, attack and health with the next upgrade (for coins, or
/// for a video when the coins fall short: exactly one of the two shows), and the way to every meta feature.
/// </summary>
public sealed class HomePanel : MetaScreen
{
    public const string AnalyticsLocation = "home_menu";
    public const string PlusPrefix = "+";
    public const string LevelKey = "LEVEL", WinKey = "WIN";
    /// <summary>
    /// Used for the amount on the button and for the payment, so the two cannot differ.
    /// </summary>
    public const int DoubleCoinFactor = 2;
    public const string HomePlayType = "home";

    public HomeTutorial homeTutorial = null!;
    public ShowCollectFxHome showCollectFxHome = null!;
    public HomeNotiUI homeNotiUI = null!;

    public HouseButton settingButton = null!;
    public HouseButton spinButton = null!;
    public HouseButton cardButton = null!;
    public HouseButton skinButton = null!;
    public HouseButton selectLevelButton = null!;
    public HouseButton playButton = null!;
    public HouseButton upgradeCoinButton = null!;
    public HouseButton upgradeAdsButton = null!;
    // Bound to their handlers by the layout.
    public HouseButton dailyRewardButton = null!;
    public HouseButton doubleCoinButton = null!;
    public HouseButton getCoinAdsButton = null!;
    public HouseButton getLivesAdsButton = null!;

    public OutlinedLabel titleTextText = null!;
    public OutlinedLabel lifeAdsText = null!;
    public OutlinedLabel hpText = null!;
    public OutlinedLabel atkText = null!;
    public OutlinedLabel atkTextPlus = null!;
    public OutlinedLabel hpTextPlus = null!;
    public OutlinedLabel coinUpgradeText = null!;
    public OutlinedLabel doubleCoinText = null!;
    public BalancePill coinPill = null!;
    public BalancePill lifePill = null!;

    public Transform[] islandParentTransform = [];
    public Entity[] islandObj = [];
    public SkeletonGraphic heroMain = null!;
    public SkeletonGraphicAnimator heroAnimator = null!;
    public UiBurst powerUpFx = null!;
    public int indexIsland;

    /// <summary>
    /// Created on the first enable and kept, so later enables register the same delegates instead
    /// of new ones.
    /// </summary>
    [NotCopied] private Action<Component?, object?>? skinChanged, dataChanged;
    /// <summary>The level the title names, and whether it says the level was won.</summary>
    [NotCopied] private int titleLevel;
    /// <summary>
    /// Kept with titleLevel so that a language change can rebuild the title without running Init,
    /// which also pays and logs.
    /// </summary>
    [NotCopied] private bool titleWin;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<HomePanel>(runtime, GlobalInfo.HomeMenu, eUILayer.Menu, HomePanelLayout.Build);

    /// <summary>
    /// Runs once, so the click handlers are added here and not in OnEnable, which runs each time
    /// home is shown.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        AddEventButton();
        homeTutorial.ShowTut();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
        skinChanged ??= (_, _) => ChangeSkin();
        dataChanged ??= (_, _) =>
        {
            UpdateTextData();
            ShowCounters();
        };
        this.RegisterListener(EventID.SellectSkin, skinChanged);
        this.RegisterListener(EventID.UpdateData, dataChanged);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "");
    }

    /// <summary>
    /// The order matters: the counters are drawn before a win is paid, and the upgrade row after
    /// it. With no save loaded, level 1 is shown and nothing is paid.
    /// </summary>
    public void Init()
    {
        Gamedata? data = LoadedData();
        if (data is { TrySkin: not -1 }) data.TrySkin = -1; // a tried skin never carries over into the home screen
        ChangeSkin();
        int level = data?.CurrentLevel ?? 1;
        ShowCounters(); // before the payout: the counters catch up when its coins land

        if (GameManager.isWin)
        {
            // CurrentLevel has already moved on after a win: with 8 as the current level the title
            // reads LEVEL 7 WIN. The island further down still follows level 8.
            titleLevel = level - 1;
            titleWin = true;
            int coins = GameManager.coinCollect;
            // Set outside the paid-once check, because the double offer also shows when home
            // returns to a win already paid.
            doubleCoinText.Text = PlusPrefix + Number(DoubleCoinFactor * coins);
            doubleCoinButton.Entity.SetActive(true);
            if (!QuitSave.WinCoinsPaid && data is not null) // paid once, however often home shows for this win
            {
                data.Coin += coins;
                QuitSave.Claimed();
                // True flies coins in, false lives.
                showCollectFxHome.Init(true, coins);
                HomeSceneManager.ShowConfetti();
                // Logged after the coins are added, so the balance reported is the new one.
                TrackingManager.Instance.ResourceSource(DataType.coin, coins, data.Coin, ItemType.rewarded_win, ItemCollectType.reward);
            }
            TrackingManager.Instance.LogScreenGo(nameof(ScreenGoType.win));
        }
        else
        {
            titleLevel = level;
            titleWin = false;
            playButton.Entity.SetActive(true);
            doubleCoinButton.Entity.SetActive(false);
            TrackingManager.Instance.LogScreenGo(nameof(ScreenGoType.home));
        }
        ShowTitle();

        if (GameManager.isFalse)
        {
            // Cleared before the hint is shown, so one loss brings up the upgrade hint once and
            // not on each return to home.
            GameManager.isFalse = false;
            homeTutorial.ShowUpgradeTut(true);
        }
        lifeAdsText.Text = PlusPrefix + Number(GameConfig.Instance.lifeReward);
        // Comes after the payout, so the coins just won already count towards affording the
        // upgrade.
        UpdateTextData();
        ShowIsland(level);
    }

    protected override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        // The title is put together from two words and a number, so it has to be composed again in
        // the new language.
        ShowTitle();
    }

    private void ShowTitle()
    {
        string text = PopupTexts.Word(LevelKey) + " " + Number(titleLevel);
        titleTextText.Text = titleWin ? text + " " + PopupTexts.Word(WinKey) : text;
    }

    /// <summary>
    /// Activates the one island that belongs to the level and moves the hero onto it. If that
    /// island has no parent transform, the hero stays where it was.
    /// </summary>
    private void ShowIsland(int level)
    {
        indexIsland = Campaign.IslandOf(level);
        for (int i = 0; i < islandObj.Length; i++) islandObj[i].SetActive(i == indexIsland);
        if (indexIsland < islandParentTransform.Length)
        {
            // Dropping the world position and zeroing the anchor puts the hero exactly on the
            // island's own standing point.
            heroMain.Transform.SetParent(islandParentTransform[indexIsland], keepWorldPosition: false);
            heroMain.RectTransform.AnchoredPosition = Microsoft.Xna.Framework.Vector2.Zero;
        }
    }

    public void AddEventButton()
    {
        settingButton.OnClick.AddListener(SettingClick);
        spinButton.OnClick.AddListener(SpinClick);
        cardButton.OnClick.AddListener(CardClick);
        skinButton.OnClick.AddListener(SkinClick);
        selectLevelButton.OnClick.AddListener(SellectLevelClick);
        playButton.OnClick.AddListener(PlayClick);
        upgradeCoinButton.OnClick.AddListener(UpgradeCoinClick);
        upgradeAdsButton.OnClick.AddListener(UpgradeAdsClick);
        dailyRewardButton.OnClick.AddListener(DailyRewardClick);
        doubleCoinButton.OnClick.AddListener(DoubleCoinClick);
        getCoinAdsButton.OnClick.AddListener(GetCoinAdsClick);
        getLivesAdsButton.OnClick.AddListener(GeLivesAdsClick);
    }

    /// <summary>
    /// Refreshes the upgrade price, the stats and what the next upgrade adds. It leaves the coin
    /// and life counters alone; ShowCounters does those.
    /// </summary>
    public void UpdateTextData()
    {
        UpgradePlayerData upgrade = GameManager.Instance.upgradePlayerData;
        Gamedata? data = LoadedData();
        int price = upgrade.CoinUpGrade();
        // Having exactly the price is enough: 100 coins for a price of 100 shows the coin button,
        // 99 the video button. Without a save it is the video button.
        bool enough = data is not null && data.Coin >= price;
        upgradeAdsButton.Entity.SetActive(!enough);
        upgradeCoinButton.Entity.SetActive(enough);
        coinUpgradeText.Text = Number(price);
        atkText.Text = Number(data?.AtkPlayer ?? 0);
        atkTextPlus.Text = PlusPrefix + Number(upgrade.AtkData());
        hpText.Text = Number(data?.HpPlayer ?? 0);
        hpTextPlus.Text = PlusPrefix + Number(upgrade.HpData());
    }

    /// <summary>The coin and life counters; refreshed when a reward's fly-in lands (<see cref="EventID.UpdateData"/>).</summary>
    public void ShowCounters()
    {
        Gamedata? data = LoadedData();
        coinPill.Amount = data?.Coin ?? 0;
        lifePill.Amount = data?.Life ?? 0;
    }

    /// <summary>The hero figure in the selected skin, as the skin catalogue dresses it.</summary>
    public void ChangeSkin()
    {
        int id = LoadedData()?.SkinSellect ?? 0;
        // Covers both a scene without a SkinManager and an id without a skeleton. The figure is
        // switched off, and the next successful call switches it on again.
        if (Runtime.FindObjectOfType<SkinManager>() is not { } skins || skins.GetSkeleton(id) is not { } skeleton)
        {
            heroMain.Enabled = false;
            Log.Warning("Home screen: no skin catalogue with a skeleton in this scene; the hero is not shown.");
            return;
        }
        heroMain.Enabled = true;
        heroMain.Show(skeleton, skins.GetSkinName(id), skins.FlipX(id));
    }

    /// <summary>
    /// The part shared by the coin and the video upgrade. It neither charges nor posts UpdateData;
    /// the callers do that.
    /// </summary>
    public void UpgradeData()
    {
        GameManager.Instance.upgradePlayerData.UpgradeData();
        homeTutorial.ShowUpgradeTut(false);
        UpdateTextData();
        powerUpFx.Play();
    }

    // ---- the feature buttons ----------------------------------------------------------------------------------

    public void SettingClick() => OpenFeature(GlobalInfo.SettingPopup, FeatureType.setting, "setting_button");

    public void SpinClick() => OpenFeature(GlobalInfo.SpinPopup, FeatureType.spin, "spin_button");

    public void CardClick() => OpenFeature(GlobalInfo.CardGiftPopup, FeatureType.card, "card_button");

    public void SkinClick() => OpenFeature(GlobalInfo.SkinPopup, FeatureType.skin, "skin_button");

    public void SellectLevelClick() => OpenFeature(GlobalInfo.SellectLevelPopup, FeatureType.select_level, "sellect_button");

    /// <summary>
    /// Skips OpenFeature and its feature log, since DailyRewardPopup reports its own opening.
    /// </summary>
    public void DailyRewardClick()
    {
        Click();
        CanvasManager.I.Push(GlobalInfo.DailyRewardPopup);
    }

    private static void OpenFeature(string path, FeatureType feature, string button)
    {
        Click();
        CanvasManager.I.Push(path);
        TrackingManager.Instance.LogFeatureShow(feature.ToString());
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, button);
    }

    // ---- play ---------------------------------------------------------------------------------------------------

    /// <summary>Starts the newest level; a player without lives is first offered some (and may play on anyway).</summary>
    public void PlayClick()
    {
        Click();
        // Only a loaded save with no lives matches; without a save the pattern fails and play goes
        // ahead.
        if (LoadedData() is { Life: <= 0 })
        {
            CanvasManager.I.Push(GlobalInfo.NotEnoughLifePopup);
            TrackingManager.Instance.LogGameScene(AnalyticsLocation, "play_button");
            return;
        }
        StartNewestLevel();
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "play_button");
    }

    /// <summary>The interstitial at the play button, then the newest level behind the fade cover.</summary>
    public static void StartNewestLevel()
    {
        // Set before the ad, because the level is loaded from the ad's callback.
        TrackingManager.Instance.play_type = HomePlayType;
        AdsManager.Instance.ShowInter(LoadNewestLevel, AdsPlacementType.play_button_in_home, false, true);
    }

    private static void LoadNewestLevel()
    {
        // Must be set before LoadLevel. Without a save the first level is chosen.
        GameManager.levelSelected = Gamedata.I is { Data: not null } data ? data.CurrentLevel : 1;
        LoadSceceManager.Instance.LoadLevel(true);
    }

    // ---- rewards --------------------------------------------------------------------------------------------------

    /// <summary>Twice the won run's coins for each video watched to its reward.</summary>
    public void DoubleCoinClick()
    {
        Click();
        AdsManager.Instance.ShowReward(PayDoubleCoins, AdsPlacementType.double_coin_button_in_home);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "double_coin_button");
    }

    /// <summary>
    /// Runs as the video's reward callback, when home may already be gone; then nothing is paid.
    /// </summary>
    private void PayDoubleCoins()
    {
        if (!Alive(this) || SavedData("Double coins") is not { } data) return;
        // This comes on top of the win's own payment: a run of 50 coins pays 50 in Init and 100
        // here, 150 together.
        int amount = DoubleCoinFactor * GameManager.coinCollect;
        showCollectFxHome.Init(true, amount);
        data.Coin += amount;
        TrackingManager.Instance.ResourceSource(DataType.coin, amount, data.Coin, ItemType.rewarded_ad_win, ItemCollectType.reward);
    }

    public void UpgradeCoinClick()
    {
        Click();
        UpgradePlayerData upgrade = GameManager.Instance.upgradePlayerData;
        // Read once, before the upgrade, so the amount checked, charged and logged is the same
        // even if the upgrade changes the price.
        int price = upgrade.CoinUpGrade();
        // The balance is tested again at the click instead of relying on which button is visible.
        if (SavedData("Upgrade") is { } data && data.Coin >= price)
        {
            // Charged before UpgradeData, whose text refresh then chooses the next button from the
            // reduced balance.
            data.Coin -= price;
            UpgradeData();
            // UpgradeData does not touch the coin counter; this event makes the panel's handler
            // redraw it.
            this.PostEvent(EventID.UpdateData);
            TrackingManager.Instance.ResourceSink(DataType.coin, price, data.Coin, ItemType.upgrade_power, ItemCollectType.reward);
        }
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "upgrade_coin_button");
    }

    public void UpgradeAdsClick()
    {
        Click();
        AdsManager.Instance.ShowReward(UpgradeForVideo, AdsPlacementType.power_up_button_in_home);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "upgrade_ads_button");
    }

    /// <summary>
    /// The video stands in for the price, so no coins are taken.
    /// </summary>
    private void UpgradeForVideo()
    {
        if (!Alive(this)) return;
        UpgradeData();
        this.PostEvent(EventID.UpdateData);
    }

    public void GeLivesAdsClick()
    {
        Click();
        AdsManager.Instance.ShowReward(PayLives, AdsPlacementType.get_lives_ads_in_home);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "get_lives_ads_button");
    }

    private void PayLives()
    {
        if (!Alive(this) || SavedData("Lives for a video") is not { } data) return;
        // Only the fly-in, with the same amount as the button's label; HomeRewards handles the
        // lives themselves.
        showCollectFxHome.Init(false, GameConfig.Instance.lifeReward);
        HomeRewards.PayVideoLives(this, data);
    }

    /// <summary>Coins at once, no video.</summary>
    public void GetCoinAdsClick()
    {
        Click();
        // Without a save there is neither a fly-in nor a payment.
        if (SavedData("Free coins") is not { } data) return;
        showCollectFxHome.Init(true, GameConfig.Instance.coinReward);
        HomeRewards.PayFreeCoins(this, data);
    }

    /// <summary>
    /// Invariant culture keeps the numbers the same whatever the device's regional settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
