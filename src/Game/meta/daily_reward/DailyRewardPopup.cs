using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// The daily reward ("Popup/DailyRewardPopup"): a ladder of seven steps — coins, lives, coins, coins, lives,
/// coins, and a skin — one claimed per day, each claim again for a rewarded video. The saved pair of steps
/// claimed (<see cref="Gamedata.DayDaily"/>) and the day of the month of the last claim
/// (<see cref="Gamedata.DateTimeDaily"/>) is all its state.
/// </summary>
public sealed class DailyRewardPopup : RewardPopup
{
    public const int Steps = 7;
    public const int SkinStep = 6;
    /// <summary>Seconds after opening when the claim button is looked at again (a day may have turned meanwhile).</summary>
    public const float ShowClaimDelaySeconds = 3f;
    private const string ShowClaimCall = "ShowClaimButton";
    public const string UnlockKey = "UNLOCK";

    public HouseButton claimButton = null!, claimX2Button = null!, closeButton = null!;
    public Entity[] lockIcon = new Entity[Steps];
    public Entity[] collectDone = new Entity[Steps];
    /// <summary>The tick on a claimed step (the shade of <see cref="collectDone"/> also covers later, locked steps).</summary>
    public Entity[] claimedMark = new Entity[Steps];
    public OutlinedLabel[] valueText = new OutlinedLabel[Steps];
    /// <summary>"DAY 1" … "DAY 7".</summary>
    public Label[] dayText = new Label[Steps];
    /// <summary>The seventh step's picture: the portrait of the skin it gives.</summary>
    public Image skinAvatar = null!;
    public int today;
    public bool isAdsCollected;

    [NotCopied] private Action? showClaim;

    protected override string AnalyticsLocation => "daily_reward_popup";

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<DailyRewardPopup>(runtime, GlobalInfo.DailyRewardPopup, eUILayer.Popup, DailyRewardPopupLayout.Build);

    protected override void Awake()
    {
        base.Awake();
        AddEventButton();
    }

    public void AddEventButton()
    {
        claimButton.OnClick.AddListener(ClaimClick);
        claimX2Button.OnClick.AddListener(ClaimX2Click);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
        ReportOpened(ScreenGoType.daily_reward);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelInvoke(ShowClaimCall);
    }

    public void Init()
    {
        today = GameClock.Now().Day;
        claimButton.Entity.SetActive(false);
        claimX2Button.Entity.SetActive(false);
        AddValueText();
        showClaim ??= ShowClaimButton;
        CancelInvoke(ShowClaimCall);
        Invoke(ShowClaimCall, showClaim, ShowClaimDelaySeconds);
        CheckCanCollect();
    }

    public void AddValueText()
    {
        GameConfig config = GameConfig.Instance;
        string day = PopupTexts.Word(DailyRewardPopupLayout.DayKey) + " ";
        for (int i = 0; i < Steps; i++) dayText[i].Text = day + (i + 1).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < SkinStep; i++) valueText[i].Text = "+" + StepValue(config, i).ToString(CultureInfo.InvariantCulture);
        valueText[SkinStep].Text = PopupTexts.Word(UnlockKey);
        SkinDataSO? skin = Skins.Find(config.day7);
        if (skin is not null && GameArt.Sprites.TryGet(skin.avatarName, out Sprite portrait)) skinAvatar.Sprite = portrait;
    }

    /// <summary>Claimed steps show done, later ones locked, and the next one offers its claim when it is due today.</summary>
    public void CheckCanCollect()
    {
        claimButton.Entity.SetActive(false);
        int claimed = Gamedata.I is { Data: not null } data ? data.DayDaily : 0;
        for (int i = 0; i < lockIcon.Length; i++)
        {
            lockIcon[i].SetActive(i > claimed);
            collectDone[i].SetActive(i != claimed);
            claimedMark[i].SetActive(i < claimed);
            if (i == claimed) claimButton.Entity.SetActive(IsDue(Gamedata.I, today));
        }
    }

    /// <summary>Shows the claim button only when a claim is allowed now, so no step is claimed twice in a day.</summary>
    public void ShowClaimButton()
    {
        if (!Alive(claimButton)) return;
        today = GameClock.Now().Day;
        if (IsDue(Gamedata.I, today)) claimButton.Entity.SetActive(true);
    }

    /// <summary>
    /// A step is due while the ladder has steps left, on any day of the month other than the one of the last
    /// claim. Only the day number is saved, so this is the test that never locks the ladder across a month's end
    /// (a claim on the 30th leaves the next step due on the 31st and on every day of the next month but the 30th).
    /// </summary>
    public static bool IsDue(Gamedata? data, int dayOfMonth) =>
        data is { Data: not null } && data.DayDaily < Steps && data.DateTimeDaily != dayOfMonth;

    public void ClaimClick()
    {
        Click();
        if (SavedData("Daily claim") is { } data && IsDue(data, GameClock.Now().Day))
        {
            isAdsCollected = false;
            Claim(0);
            data.DayDaily += 1;
            data.DateTimeDaily = GameClock.Now().Day;
            claimButton.Entity.SetActive(false);
            claimX2Button.Entity.SetActive(true);
            CheckCanCollect();
        }
        ReportButton("claim_button");
    }

    public void ClaimX2Click()
    {
        Click();
        AdsManager.Instance.ShowReward(ClaimAgain, AdsPlacementType.x2_dailly_reward);
        ReportButton("claim_x2_button");
    }

    private void ClaimAgain()
    {
        if (!Alive(this) || !claimX2Button.Entity.ActiveSelf) return;
        isAdsCollected = true;
        Claim(1);
        claimX2Button.Entity.SetActive(false);
        CheckCanCollect();
    }

    /// <summary>Pays step <see cref="Gamedata.DayDaily"/> − <paramref name="value"/>: the next one (0) or the one just claimed (1).</summary>
    public void Claim(int value)
    {
        claimButton.Entity.SetActive(false);
        if (SavedData("Daily reward") is not { } data) return;
        int step = data.DayDaily - value;
        GameConfig config = GameConfig.Instance;
        ItemType item = isAdsCollected ? ItemType.rewarded_ad_daily : ItemType.rewarded_daily;
        switch (step)
        {
            case 0 or 2 or 3 or 5:
                Payout.Give(this, DataType.coin, StepValue(config, step), item, showPopup: true);
                break;
            case 1 or 4:
                Payout.Give(this, DataType.life, StepValue(config, step), item, showPopup: true);
                break;
            case SkinStep:
                Payout.UnlockAndWear(this, data, config.day7);
                break;
        }
    }

    /// <summary>The plus-amount popup for a coin or life step.</summary>
    public void CollectFX(DataType dataType, int value) => Payout.ShowGain(dataType, value);

    public void CloseClick()
    {
        Click();
        AdsManager.Instance.ShowInter(ClosePopup, AdsPlacementType.close_dailly_reward, false, true);
        ReportButton("close_button");
    }

    public void ClosePopup()
    {
        if (!Alive(this) || !Entity.ActiveInHierarchy) return;
        ReportClosed(FeatureType.daily_reward);
        Pop();
    }

    /// <summary>Coins or lives of step <paramref name="index"/> (0–5) as configured.</summary>
    public static int StepValue(GameConfig config, int index) => index switch
    {
        0 => config.day1,
        1 => config.day2,
        2 => config.day3,
        3 => config.day4,
        4 => config.day5,
        5 => config.day6,
        _ => config.day7,
    };

    /// <summary>What step <paramref name="index"/> pays.</summary>
    public static DataType StepCurrency(int index) => index is 1 or 4 ? DataType.life : DataType.coin;
}
