using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Opens the home scene: the level map as the base screen when its story is due (with the coins of the run
/// just won), otherwise the home screen and at most one reward popup.
/// </summary>
public sealed class HomeSceneManager : SingletonBehaviour<HomeSceneManager>
{
    /// <summary>Below this level the home screen offers no popup at all.</summary>
    public const int FirstRewardPopupLevel = 4;
    public const int DailyRewardLevel = 13;
    public const int SpinLevel = 14;

    /// <summary>Shown by the home screen after a win.</summary>
    public Entity? confetti;

    protected override void Start()
    {
        Gamedata? data = Gamedata.I;
        if (data is { Data: not null } && data.ShowStorySellectLevel)
        {
            // The map's story plays instead of the home screen, so the run's coins are paid here.
            data.Coin += GameManager.coinCollect;
            QuitSave.Claimed();
            CanvasManager.I.Init(GlobalInfo.UIDefaultPath, GlobalInfo.SellectLevelPopup);
            return;
        }
        Init();
    }

    /// <summary>Throws the confetti of a won level over the home screen, when this scene has it.</summary>
    public static void ShowConfetti()
    {
        if (Cached is not { } manager || manager.confetti is not { IsDestroyed: false } confetti) return;
        confetti.SetActive(false);
        confetti.SetActive(true);
        confetti.Transform.SetAsLastSibling();
    }

    public void Init()
    {
        CanvasManager.I.Init(GlobalInfo.UIDefaultPath, GlobalInfo.HomeMenu);
        ShowRewardPopup();
    }

    /// <summary>Opens at most one popup: the daily reward, else the free spin, else the offer of a tried skin.</summary>
    public void ShowRewardPopup()
    {
        Gamedata? data = Gamedata.I;
        if (data is null) return;
        int level = data.CurrentLevel;
        if (level < FirstRewardPopupLevel) return;

        if (DailyRewardPopup.IsDue(data, GameClock.Now().Day) && level >= DailyRewardLevel)
        {
            CanvasManager.I.Push(GlobalInfo.DailyRewardPopup);
            FeatureShown("daily_reward");
        }
        else if (level >= SpinLevel && TimeSpanSpin() <= TimeSpan.Zero)
        {
            CanvasManager.I.Push(GlobalInfo.SpinPopup);
            FeatureShown("spin");
        }
        else if (GameManager.Instance.SkinGetData is not null && SkinOfferDue(level, GameConfig.Instance.level_show_get_skin))
        {
            CanvasManager.I.Push(GlobalInfo.GetSkinPopup);
            FeatureShown("get_skin");
        }
    }

    /// <summary>From now until the next free spin; zero or less when it is due.</summary>
    public TimeSpan TimeSpanSpin()
    {
        Gamedata? data = Gamedata.I;
        return data is null ? TimeSpan.Zero : data.DateTimeSpin - GameClock.Now();
    }

    /// <summary>Every time when <paramref name="every"/> is 0; else on levels 1 + a multiple of it.</summary>
    private static bool SkinOfferDue(int level, int every) => every == 0 || (level - 1) % every == 0;

    private static void FeatureShown(string feature) => TrackingManager.Instance.LogFeatureShow(feature);
}
