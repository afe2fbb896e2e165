using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Drives the rewarded-video mediation service for <see cref="AdsManager"/>. Provider events may come on any
/// thread: each handler only queues its work on <see cref="MainThreadDispatcher"/> (load failures count and
/// schedule their retry from there), so game state is only ever touched on the main thread. At most one
/// rewarded-ad object is current; events of one that was replaced are dropped, so a second <see cref="InitAds"/>
/// never delivers an event twice.
/// </summary>
public sealed class MediationAdsAdapter : Behaviour
{
    public const string uniqueUserId = "user";
    /// <summary>The retry after the n-th load failure waits 2^min(n, this) seconds: 2, 4, … 64, then 64 for ever.</summary>
    public const int MaxRetryExponent = 6;

    public string appKey = "ember-isles-desktop";
    public string rewardAdUnitId = "sponsor-card-rewarded";
    [NotCopied] public IRewardedAd? rewardedAd;
    [NotCopied] public Action? onRewardClosed;
    [NotCopied] public Action? onRewardClaim;
    public AdsPlacementType adsPlacementType;
    public int retryRewardAttempt;
    public bool isInit;

    [NotCopied] private MainThreadDispatcher? dispatcher;
    [NotCopied] private IRewardedVideoService? service;
    [NotCopied] private bool starting;
    [NotCopied] private bool showing;
    [NotCopied] private Routine? retry;
    [NotCopied] private Action<AdImpression>? impressionHandler;
    [NotCopied] private readonly Dictionary<IRewardedAd, AdEvents> subscriptions = new(ReferenceEqualityComparer.Instance);

    /// <summary>Seconds before the load that follows the <paramref name="failures"/>-th failure in a row.</summary>
    public static float RetryDelaySeconds(int failures) => MathF.Pow(2f, Math.Min(MaxRetryExponent, failures));

    /// <summary>
    /// Starts the mediation service once. Later calls (the network is back) leave a ready, showing or loading ad
    /// alone, and load at once in place of a retry still waiting out its back-off.
    /// </summary>
    public void InitAds()
    {
        dispatcher ??= MainThreadDispatcher.I;
        if (isInit)
        {
            if (retry is null) return;
            StopRoutine(retry);
            LoadRewardedAd();
            return;
        }
        if (starting) return;
        starting = true;
        service = PlatformServices.RewardedVideo;
        if (impressionHandler is null)
        {
            impressionHandler = OnImpressionDataReady;
            service.ImpressionDataReady += impressionHandler;
        }
        service.Init(appKey, uniqueUserId, OnInitialized, OnInitFailed);
    }

    /// <summary>Replaces the current rewarded ad with a new one and asks it to load.</summary>
    public void LoadRewardedAd()
    {
        if (service is null || !isInit) return;
        retry = null;
        IRewardedAd? old = rewardedAd;
        if (old is not null)
        {
            Unsubscribe(old);
            old.Destroy();
        }
        IRewardedAd ad = service.CreateRewardedAd(rewardAdUnitId);
        rewardedAd = ad;
        Subscribe(ad);
        ad.Load();
    }

    public bool IsRewardRady() => rewardedAd is { IsReady: true };

    public void ShowReward(Action onClaim, Action adClosed, AdsPlacementType placement)
    {
        onRewardClaim = onClaim;
        onRewardClosed = adClosed;
        adsPlacementType = placement;
        TrackingManager.Instance.LogRewardAds(AdsStatus.call_ads, placement);
        if (isInit && rewardedAd is { IsReady: true } ad)
        {
            showing = true;
            ad.Show(placement.ToString());
            return;
        }
        Queue(adClosed);
        if (isInit && !showing) LoadRewardedAd();
    }

    public void OnApplicationPause(bool isPaused) => service?.OnApplicationPause(isPaused);

    /// <summary>Ads may no longer be requested (consent withdrawn): the current ad goes and nothing reloads.</summary>
    public void StopAds()
    {
        if (retry is not null) StopRoutine(retry);
        retry = null;
        if (rewardedAd is { } ad)
        {
            Unsubscribe(ad);
            ad.Destroy();
        }
        rewardedAd = null;
        showing = false;
        isInit = false;
        starting = false;
    }

    protected override void OnDestroy()
    {
        if (service is not null && impressionHandler is not null) service.ImpressionDataReady -= impressionHandler;
        if (rewardedAd is { } ad) Unsubscribe(ad);
    }

    // ---- start-up ---------------------------------------------------------------------------------------------

    /// <summary>A start that <see cref="StopAds"/> called off meanwhile does not turn ads back on.</summary>
    private void OnInitialized() => Queue(() =>
    {
        if (!starting || isInit) return;
        starting = false;
        isInit = true;
        LoadRewardedAd();
    });

    private void OnInitFailed(string error) => Queue(() =>
    {
        starting = false;
        Log.Error("Initialization error: " + error);
    });

    // ---- provider events (any thread) ------------------------------------------------------------------------

    private void Subscribe(IRewardedAd ad)
    {
        var events = new AdEvents(this, ad);
        subscriptions[ad] = events;
        events.Attach();
    }

    private void Unsubscribe(IRewardedAd ad)
    {
        if (subscriptions.Remove(ad, out AdEvents? events)) events.Detach();
    }

    private bool IsCurrent(IRewardedAd ad) => ReferenceEquals(ad, rewardedAd);

    private void OnAdLoaded(IRewardedAd ad, AdInfo info)
    {
        if (IsCurrent(ad)) TrackingManager.Instance.LogAds(AdsFormatType.reward, info.NetworkName);
    }

    private void OnAdLoadFailed(IRewardedAd ad, string error)
    {
        if (!IsCurrent(ad)) return;
        retryRewardAttempt++;
        float delay = RetryDelaySeconds(retryRewardAttempt);
        Log.Info($"Rewarded ad failed to load ({error}); trying again in {delay:0} s.");
        if (retry is not null) StopRoutine(retry);
        retry = this.StartActionRealtimes(LoadRewardedAd, delay);
    }

    /// <summary>The rewarded "show" is reported when the video is up, with the placement that asked for it.</summary>
    private void OnAdDisplayed(IRewardedAd ad)
    {
        if (IsCurrent(ad)) TrackingManager.Instance.LogRewardAds(AdsStatus.show_ads, adsPlacementType);
    }

    private void OnAdDisplayFailed(IRewardedAd ad, string error)
    {
        if (!IsCurrent(ad)) return;
        Log.Info("Rewarded ad could not be shown: " + error);
        showing = false;
        onRewardClosed?.Invoke();
    }

    private void OnAdClosed(IRewardedAd ad)
    {
        if (!IsCurrent(ad)) return;
        showing = false;
        onRewardClosed?.Invoke();
        LoadRewardedAd();
    }

    private void OnAdRewarded(IRewardedAd ad)
    {
        if (IsCurrent(ad)) onRewardClaim?.Invoke();
    }

    private void OnImpressionDataReady(AdImpression impression) => Queue(() => TrackingManager.Instance.LogAdsImpressionMediation(impression));

    /// <summary>
    /// The handlers of one rewarded-ad object. Raised on any thread, each only queues its work; on the main thread
    /// it is dropped unless its ad is still the current one.
    /// </summary>
    private sealed class AdEvents(MediationAdsAdapter owner, IRewardedAd ad)
    {
        public void Attach()
        {
            ad.Loaded += Loaded;
            ad.LoadFailed += LoadFailed;
            ad.Displayed += Displayed;
            ad.DisplayFailed += DisplayFailed;
            ad.Clicked += Clicked;
            ad.Closed += Closed;
            ad.InfoChanged += InfoChanged;
            ad.Rewarded += Rewarded;
        }

        public void Detach()
        {
            ad.Loaded -= Loaded;
            ad.LoadFailed -= LoadFailed;
            ad.Displayed -= Displayed;
            ad.DisplayFailed -= DisplayFailed;
            ad.Clicked -= Clicked;
            ad.Closed -= Closed;
            ad.InfoChanged -= InfoChanged;
            ad.Rewarded -= Rewarded;
        }

        private void Queue(Action action) => owner.Queue(action);

        private void Loaded(AdInfo info) => Queue(() => owner.OnAdLoaded(ad, info));
        private void LoadFailed(string error) => Queue(() => owner.OnAdLoadFailed(ad, error));
        private void Displayed(AdInfo info) => Queue(() => owner.OnAdDisplayed(ad));
        private void DisplayFailed(string error) => Queue(() => owner.OnAdDisplayFailed(ad, error));
        private void Clicked(AdInfo info) => Queue(static () => Log.Info("Rewarded ad clicked."));
        private void Closed(AdInfo info) => Queue(() => owner.OnAdClosed(ad));
        private void InfoChanged(AdInfo info) => Queue(() => Log.Info($"Rewarded ad from {info.NetworkName}."));
        private void Rewarded(AdInfo info) => Queue(() => owner.OnAdRewarded(ad));
    }

    /// <summary>The dispatcher is taken on the main thread: finding or making one is not for a provider thread.</summary>
    private void Queue(Action action) => (dispatcher ??= MainThreadDispatcher.I).Enqueue(action);
}
