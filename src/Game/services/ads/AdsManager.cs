using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The one door through which screens and level objects ask for ads. Breaks between screens
/// (<see cref="ShowInter"/>) and on opening the game (<see cref="ShowAOA"/>) show nothing: they only continue the
/// caller's flow, on the next frame, through <see cref="MainThreadDispatcher"/>, never inside the call. A rewarded
/// video (<see cref="ShowReward"/>) grants its reward only when it was watched to the reward, and otherwise
/// nothing, not even a message. The adapters sit beside it on the same object.
/// <code>AdsManager.Instance.ShowInter(StartLevel, AdsPlacementType.play_button_in_home, false, true);
/// AdsManager.Instance.ShowReward(Revive, AdsPlacementType.revive_in_revive_popup);</code>
/// </summary>
public sealed class AdsManager : SingletonBehaviour<AdsManager>
{
    /// <summary>Win bonus coins by progress level: below each bound in <see cref="CoinRewardBands"/>.</summary>
    public static readonly (int BelowLevel, int Coins)[] CoinRewardBands = [(13, 10), (25, 30), (37, 50), (49, 100)];
    public const int CoinRewardFromLevel49 = 200;

    /// <summary>Master switch for rewarded videos.</summary>
    public bool canShowReward = true;
    public MediationAdsAdapter mediationAds = null!;
    public ConsentAdsAdapter consentAds = null!;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Cached, this)) return; // a second facade goes again
        mediationAds ??= GetComponent<MediationAdsAdapter>() ?? Entity.AddComponent<MediationAdsAdapter>();
        consentAds ??= GetComponent<ConsentAdsAdapter>() ?? Entity.AddComponent<ConsentAdsAdapter>();
        consentAds.mediationAds ??= mediationAds;
    }

    /// <summary>Continues with <paramref name="onClosed"/> on the next frame; <paramref name="isEndlevel"/> and
    /// <paramref name="show"/> change nothing.</summary>
    public void ShowInter(Action? onClosed, AdsPlacementType placement, bool isEndlevel, bool show) => Continue(onClosed);

    /// <summary>Continues with <paramref name="onClosed"/> on the next frame.</summary>
    public void ShowAOA(Action? onClosed, AdsPlacementType placement) => Continue(onClosed);

    /// <summary>Banners are not shown in this game.</summary>
    public void ShowBanner() { }

    /// <summary>Consent first, then the ad SDK and the mediation service; again whenever the network comes back.</summary>
    public void InitAds() => consentAds.InitAds();

    /// <summary>A rewarded video is loaded and rewarded videos are switched on.</summary>
    public bool CanShowReward() => canShowReward && mediationAds is { IsDestroyed: false } && mediationAds.IsRewardRady();

    /// <summary>
    /// Shows a rewarded video; <paramref name="onClaim"/> runs on the main thread, on the frame after the video
    /// closes, only when the reward came before the close. Without a video nothing happens at all.
    /// </summary>
    public void ShowReward(Action onClaim, AdsPlacementType placement)
    {
        if (!CanShowReward()) return;
        var request = new RewardRequest(MainThreadDispatcher.I, onClaim);
        mediationAds.ShowReward(request.Claim, request.Closed, placement);
    }

    /// <summary>The level-end coin bonus, by the progress level <c>CurrentLevel</c>.</summary>
    public int CoinReward() => CoinRewardFor(Gamedata.I is { Data: not null } data ? data.CurrentLevel : 1);

    public static int CoinRewardFor(int currentLevel)
    {
        foreach ((int below, int coins) in CoinRewardBands)
            if (currentLevel < below) return coins;
        return CoinRewardFromLevel49;
    }

    private static void Continue(Action? onClosed)
    {
        if (onClosed is not null) MainThreadDispatcher.I.Enqueue(onClosed);
    }

    /// <summary>
    /// One request's state. The adapter calls both actions on the main thread (it queued the provider's events),
    /// so the claim only marks the request and the close queues the reward for the next frame; a reward that
    /// comes after the close is lost.
    /// </summary>
    private sealed class RewardRequest(MainThreadDispatcher dispatcher, Action onClaim)
    {
        private bool claimed;

        public void Claim() => claimed = true;

        public void Closed()
        {
            if (claimed) dispatcher.Enqueue(onClaim);
        }
    }
}
