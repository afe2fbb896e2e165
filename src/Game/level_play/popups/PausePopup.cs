using EmberIsles.Engine;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// The pause popup ("Popup/PausePopup"), opened by the HUD with the game frozen: the sound, music and vibration
/// switches, rate and language, and the ways on — resume (the close button or the back key), home (from level 4
/// on), restart, and skip the level for a rewarded video. Every way on unfreezes the game before it acts; rate
/// and language open their popups above this one and leave the game frozen.
/// </summary>
public sealed class PausePopup : LevelPopup
{
    public const string AnalyticsLocation = "pause_popup";
    /// <summary>The home button shows only past this progress level.</summary>
    public const int LastLevelWithoutHome = 3;
    public const string RestartPlayType = "restart";

    public HouseButton closeButton = null!;
    public HouseToggle musicToggle = null!;
    public HouseToggle soundToggle = null!;
    public HouseToggle vibrationToggle = null!;
    public HouseButton homeButton = null!;
    public HouseButton resetButton = null!;
    public HouseButton skipLevelButton = null!;
    public HouseButton rateButton = null!;
    public HouseButton languageButton = null!;

    /// <summary>Set out again whenever the home button shows or hides.</summary>
    [NotCopied] internal Action<bool>? arrangeActions;
    /// <summary>A way on was taken and is waiting for its break to end; no other is taken meanwhile.</summary>
    [NotCopied] private bool leaving;

    public static void Register(Runtime runtime) =>
        ScreenRegistry.Register<PausePopup>(runtime, GlobalInfo.PausePopup, eUILayer.Popup, PausePopupLayout.Build);

    protected override void Start()
    {
        closeButton.OnClick.AddListener(CloseClick);
        homeButton.OnClick.AddListener(HomeClick);
        resetButton.OnClick.AddListener(RestartClick);
        skipLevelButton.OnClick.AddListener(SkipClick);
        rateButton.OnClick.AddListener(RateClick);
        languageButton.OnClick.AddListener(LanguageClick);
        musicToggle.OnValueChanged.AddListener(MusicChanged);
        soundToggle.OnValueChanged.AddListener(SoundChanged);
        vibrationToggle.OnValueChanged.AddListener(VibrationChanged);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        leaving = false;
        Gamedata? data = Gamedata.I is { Data: not null } loaded ? loaded : null;
        soundToggle.Toggle.SetIsOnWithoutNotify(data?.Sound ?? true);
        musicToggle.Toggle.SetIsOnWithoutNotify(data?.Music ?? true);
        vibrationToggle.Toggle.SetIsOnWithoutNotify(data?.Vibrate ?? true);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, NoAction);
        bool home = (data?.CurrentLevel ?? 1) > LastLevelWithoutHome;
        homeButton.Entity.SetActive(home);
        arrangeActions?.Invoke(home);
        TrackingManager.Instance.LogScreenGo(nameof(ScreenGoType.pause));
    }

    // ---- ways on --------------------------------------------------------------------------------------------

    public void CloseClick()
    {
        if (!TakeWayOn()) return;
        Click();
        AdsManager.Instance.ShowInter(Resume, AdsPlacementType.close_pause_popup, false, true);
        TrackingManager.Instance.LogGameScene(AnalyticsLocation, "close_button");
    }

    public void HomeClick()
    {
        if (!TakeWayOn()) return;
        Click();
        AdsManager.Instance.ShowInter(GoHome, AdsPlacementType.go_home_in_pause_popup, true, false);
    }

    /// <summary>A new run of the same level; no life is spent.</summary>
    public void RestartClick()
    {
        if (!TakeWayOn()) return;
        Click();
        TrackingManager.Instance.play_type = RestartPlayType;
        AdsManager.Instance.ShowInter(Restart, AdsPlacementType.restart_in_pause_popup, true, false);
    }

    /// <summary>Skips for a rewarded video; without the reward nothing happens and the popup stays.</summary>
    public void SkipClick()
    {
        if (leaving) return;
        Click();
        AdsManager.Instance.ShowReward(Skip, AdsPlacementType.skip_level_in_pause_popup);
    }

    private bool TakeWayOn()
    {
        if (leaving) return false;
        leaving = true;
        return true;
    }

    private void Resume()
    {
        Runtime.Time.TimeScale = 1f;
        if (Alive(this)) Pop();
    }

    private void GoHome()
    {
        LeaveRun(ReasonType.level_go_home);
        LoadSceceManager.Instance.LoadHome(true);
    }

    private void Restart()
    {
        LeaveRun(ReasonType.level_restart);
        LoadSceceManager.Instance.LoadLevel(true);
    }

    /// <summary>The game runs again before the run is reported lost, so the next scene never starts frozen.</summary>
    private void LeaveRun(ReasonType reason)
    {
        Runtime.Time.TimeScale = 1f;
        LogLostLevel(reason);
    }

    /// <summary>The newest unlocked level starts: the next one when the newest was being played, else the newest.</summary>
    private void Skip()
    {
        if (leaving || !Alive(this)) return;
        leaving = true;
        LeaveRun(ReasonType.level_skip);
        TrackingManager.Instance.LogSkipLevel();
        if (SavedData("Skip level") is { } data)
        {
            int level = GameManager.levelSelected;
            if (data.CurrentLevel == level) data.CurrentLevel += 1;
            data.KeepBestStars(level - 1, Run()?.starCollect ?? 0);
            GameManager.levelSelected = data.CurrentLevel;
        }
        LoadSceceManager.Instance.LoadLevel(true);
    }

    // ---- popups above this one ------------------------------------------------------------------------------

    public void RateClick() => SettingSwitches.OpenRate(AnalyticsLocation);

    public void LanguageClick() => SettingSwitches.OpenLanguage(AnalyticsLocation);

    // ---- switches -------------------------------------------------------------------------------------------

    private void MusicChanged(bool on) => SettingSwitches.Music(on, AnalyticsLocation);

    private void SoundChanged(bool on) => SettingSwitches.Sound(on, AnalyticsLocation);

    private void VibrationChanged(bool on) => SettingSwitches.Vibration(on, AnalyticsLocation, clickFirst: true);
}
