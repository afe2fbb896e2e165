using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Sound;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// The lucky wheel ("Popup/SpinPopup"): eight sectors of coins, lives and cards, one free turn every 12 hours and
/// more for a rewarded video each. The random final angle decides the prize, which is in the save the moment the
/// wheel stops; the result panel then offers to take it, or to take it with twice as much again for a video.
/// </summary>
public sealed class SpinPopup : RewardPopup
{
    public const int Sectors = 8;
    /// <summary>Final angles are drawn from this range (degrees, clockwise turns are negative): two and more full turns.</summary>
    public const float LowestAngle = -1057.5f, HighestAngle = -743f;
    public const float SectorDegrees = 45f;
    /// <summary>Angles at or above this land on sector 1, which the drawn range never reaches.</summary>
    public const float FirstSectorFrom = -742.5f;
    public const float SpinSeconds = 5f;
    public const float ResultDelaySeconds = 0.5f;
    public static readonly TimeSpan FreeSpinEvery = TimeSpan.FromHours(12);
    public const float PulseScale = 1.05f, PulseSeconds = 0.5f;
    public const string SkinLabel = "Skin";
    private const string ShowRewardCall = "ShowReward";

    public HouseButton closeButton = null!, spinButton = null!, AdsSpinButton = null!, collectButton = null!, collectX2Button = null!;
    public RectTransform rotateRoot = null!;
    public Entity reward = null!;
    public Entity rayTop = null!;
    public OutlinedLabel collectText = null!;
    public OutlinedLabel[] valueText = new OutlinedLabel[Sectors];
    public Image collectIcon = null!;
    public Sprite? lifeSprite, coinSprite, cardSprite;
    public int idReward;
    public bool isAdsSpin;

    [NotCopied] private Action? showReward;
    [NotCopied] private bool turning;
    [NotCopied] private bool adsPulsing;
    /// <summary>When the free turn comes, as read at the last <see cref="CheckCanSpin"/>.</summary>
    [NotCopied] private DateTime freeAt;
    /// <summary>The sector boundary the pointer last passed, for the ticking.</summary>
    [NotCopied] private int lastTick;

    protected override string AnalyticsLocation => "spin_popup";

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<SpinPopup>(runtime, GlobalInfo.SpinPopup, eUILayer.Popup, SpinPopupLayout.Build);

    /// <summary>The wheel is turning: the prize is not decided yet.</summary>
    public bool IsTurning => turning;

    protected override void Awake()
    {
        base.Awake();
        AddEventButton();
        Pulse(collectX2Button);
    }

    public void AddEventButton()
    {
        spinButton.OnClick.AddListener(SpinClick);
        AdsSpinButton.OnClick.AddListener(SpinAdsClick);
        collectButton.OnClick.AddListener(CollectClick);
        collectX2Button.OnClick.AddListener(CollectX2Click);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
        ReportOpened(ScreenGoType.spin);
    }

    public void Init()
    {
        reward.SetActive(false);
        rayTop.SetActive(false);
        SetText();
        CheckCanSpin();
    }

    public void SetText()
    {
        GameConfig config = GameConfig.Instance;
        valueText[0].Text = SkinLabel;
        for (int k = 2; k <= Sectors; k++) valueText[k - 1].Text = "+" + SectorValue(config, k).ToString(CultureInfo.InvariantCulture);
    }

    public TimeSpan TimeSpanSpin() => Gamedata.I is { Data: not null } data ? data.DateTimeSpin - GameClock.Now() : TimeSpan.Zero;

    public bool CanSpinFree() => TimeSpanSpin() <= TimeSpan.Zero;

    public void CheckCanSpin()
    {
        freeAt = Gamedata.I is { Data: not null } data ? data.DateTimeSpin : DateTime.MinValue;
        bool free = GameClock.Now() >= freeAt;
        spinButton.Entity.SetActive(free);
        AdsSpinButton.Entity.SetActive(!free);
        if (!free && !adsPulsing)
        {
            Pulse(AdsSpinButton);
            adsPulsing = true;
        }
    }

    protected override void FixedUpdate()
    {
        // The free button appears the moment the 12 hours are over.
        if (!spinButton.Entity.ActiveSelf && GameClock.Now() >= freeAt) CheckCanSpin();
    }

    public void SpinClick()
    {
        Click();
        if (turning || !CanSpinFree()) return;
        isAdsSpin = false;
        SpinRotate();
        if (Gamedata.I is { Data: not null } data) data.DateTimeSpin = freeAt = GameClock.Now() + FreeSpinEvery;
        ReportButton("spin_button");
    }

    public void SpinAdsClick()
    {
        Click();
        AdsManager.Instance.ShowReward(SpinForVideo, AdsPlacementType.spin_ads_in_spin_popup);
        ReportButton("spin_ads_button");
    }

    private void SpinForVideo()
    {
        if (turning || !Alive(this)) return;
        isAdsSpin = true;
        SpinRotate();
    }

    /// <summary>Turns the wheel to a random final angle over 5 s; the prize is decided when it stops.</summary>
    public void SpinRotate()
    {
        float z = LowestAngle + (float)Runtime.Random.NextDouble() * (HighestAngle - LowestAngle);
        SpinTo(z);
    }

    /// <summary>Turns the wheel to final angle <paramref name="z"/> (see <see cref="SpinRotate"/>).</summary>
    public void SpinTo(float z)
    {
        turning = true;
        reward.SetActive(false);
        rayTop.SetActive(true);
        Runtime.Tweens.Kill(rotateRoot.Transform);
        rotateRoot.Transform.LocalRotation %= 360f;
        lastTick = TickOf(rotateRoot.Transform.LocalRotation);
        rotateRoot.Transform.TweenLocalRotate(z, SpinSeconds)
            .OnUpdate(this, static popup => popup.TickPast())
            .OnComplete(this, popup => popup.SetDataValue(z));
    }

    /// <summary>A tick each time a sector boundary passes the pointer.</summary>
    private void TickPast()
    {
        int tick = TickOf(rotateRoot.Transform.LocalRotation);
        if (tick == lastTick) return;
        lastTick = tick;
        AudioManager.Instance.PlaySound(SoundNames.SpinTick);
    }

    private static int TickOf(float rotation) => (int)MathF.Floor((rotation + SectorDegrees * 0.5f) / SectorDegrees);

    /// <summary>Pays the sector under the pointer at final angle <paramref name="value"/>; the result panel follows 0.5 s later.</summary>
    public void SetDataValue(float value)
    {
        turning = false;
        idReward = SectorOf(value);
        DataType prize = SectorCurrency(idReward);
        int amount = SectorValue(GameConfig.Instance, idReward);
        collectIcon.Sprite = prize switch { DataType.coin => coinSprite, DataType.life => lifeSprite, _ => cardSprite };
        collectText.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        Payout.Give(this, prize, amount, isAdsSpin ? ItemType.rewarded_ad_spin : ItemType.rewarded_spin, showPopup: false);
        showReward ??= ShowReward;
        Invoke(ShowRewardCall, showReward, ResultDelaySeconds);
    }

    public void ShowReward()
    {
        rayTop.SetActive(false);
        reward.SetActive(true);
        CheckCanSpin();
        collectButton.Entity.SetActive(true);
        collectX2Button.Entity.SetActive(true);
    }

    public void CollectClick()
    {
        Click();
        this.PostEvent(EventID.UpdateData);
        reward.SetActive(false);
        ReportButton("collect_button");
    }

    public void CollectX2Click()
    {
        Click();
        AdsManager.Instance.ShowReward(CollectDouble, AdsPlacementType.x2_reward_in_spin_popup);
        ReportButton("collect_x2t_button");
    }

    private void CollectDouble()
    {
        // The bonus is paid once per prize: the panel closes with the first one.
        if (!Alive(this) || !reward.ActiveSelf) return;
        ColectReward(2);
    }

    /// <summary>Adds the prize × <paramref name="x2"/> on top of what the wheel paid, and closes the result panel.</summary>
    public void ColectReward(int x2)
    {
        if (idReward is >= 1 and <= Sectors)
        {
            DataType prize = SectorCurrency(idReward);
            Payout.Give(this, prize, SectorValue(GameConfig.Instance, idReward) * x2, ItemType.rewarded_ad_spinX2Collect, showPopup: false);
        }
        else this.PostEvent(EventID.UpdateData);
        reward.SetActive(false);
    }

    public void CloseClick()
    {
        Click();
        // While the wheel turns its prize is not paid yet; closing then would lose it.
        if (turning) return;
        Pop();
        ReportClosed(FeatureType.spin);
        ReportButton("close_button");
    }

    public void ShowClaimClick()
    {
        Click();
        collectButton.Entity.SetActive(true);
    }

    /// <summary>The sector under the pointer at final angle <paramref name="z"/>, by half-open 45° bands.</summary>
    public static int SectorOf(float z)
    {
        if (z >= FirstSectorFrom) return 1;
        // Sector 8's band lies just below sector 1's, each next band 45° lower; below sector 2's band is sector 2.
        for (int sector = Sectors; sector > 2; sector--)
            if (z >= FirstSectorFrom - (Sectors + 1 - sector) * SectorDegrees) return sector;
        return 2;
    }

    public static DataType SectorCurrency(int sector) => sector switch
    {
        1 or 3 or 7 => DataType.life,
        5 => DataType.card,
        _ => DataType.coin,
    };

    public static int SectorValue(GameConfig config, int sector) => sector switch
    {
        1 => config.spinValue1,
        2 => config.spinValue2,
        3 => config.spinValue3,
        4 => config.spinValue4,
        5 => config.spinValue5,
        6 => config.spinValue6,
        7 => config.spinValue7,
        8 => config.spinValue8,
        _ => 0,
    };

    private static void Pulse(HouseButton button) =>
        button.Transform.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
}
