using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Ads;

/// <summary>
/// A rewarded-video mediation service that plays one scripted outcome each time an ad is shown, raising its events
/// on the calling thread or on a worker thread, as a real provider might. Its ads load at once (or fail, when
/// <see cref="FailLoads"/>), and it notes when each load was asked for.
/// </summary>
public sealed class ScriptedRewardedVideo : IRewardedVideoService
{
    public enum Outcome { WatchedToTheEnd, ClosedEarly, RewardAfterClose, DisplayFailed }

    /// <summary>Loaded ads report themselves ready.</summary>
    public bool IsReady { get; set; } = true;
    public bool FailLoads { get; set; }
    public Outcome Next { get; set; } = Outcome.WatchedToTheEnd;
    public bool OnWorkerThread { get; set; }
    public int Shown { get; private set; }
    public int Inits { get; private set; }
    public AdsPlacementType? LastPlacement { get; private set; }
    /// <summary>Real seconds of the runtime at each load request.</summary>
    public List<float> LoadTimes { get; } = new();
    /// <summary>Events raised on a thread other than the game's.</summary>
    public int RaisedOffMainThread { get; private set; }
    public ScriptedAd? Current { get; private set; }

    public event Action<AdImpression>? ImpressionDataReady;

    /// <summary>
    /// Makes <paramref name="video"/> the game's provider, with consent given, and starts the ad services; the first
    /// ad is ready after the next frame.
    /// </summary>
    public static ScriptedRewardedVideo Install(ScriptedRewardedVideo video)
    {
        PlatformServices.RewardedVideo = video;
        PlatformServices.Consent = new FixedConsent { CanRequestAds = true };
        AdsManager.Instance.InitAds();
        return video;
    }

    public void Init(string appKey, string userId, Action onInitialized, Action<string> onInitFailed)
    {
        Inits++;
        Raise(onInitialized);
    }

    public IRewardedAd CreateRewardedAd(string adUnitId) => Current = new ScriptedAd(this, adUnitId);

    public void OnApplicationPause(bool isPaused) { }

    private void Raise(Action callback)
    {
        if (!OnWorkerThread)
        {
            callback();
            return;
        }
        var worker = new Thread(() =>
        {
            if (!GameRuntime.IsMainThread) RaisedOffMainThread++;
            callback();
        });
        worker.Start();
        worker.Join();
    }

    public sealed class ScriptedAd(ScriptedRewardedVideo owner, string adUnitId) : IRewardedAd
    {
        private readonly AdInfo info = new("scripted", adUnitId);
        private bool loaded;
        private bool destroyed;

        public event Action<AdInfo>? Loaded;
        public event Action<string>? LoadFailed;
        public event Action<AdInfo>? Displayed;
        public event Action<string>? DisplayFailed;
        public event Action<AdInfo>? Clicked;
        public event Action<AdInfo>? Closed;
        public event Action<AdInfo>? InfoChanged;
        public event Action<AdInfo>? Rewarded;

        public bool IsReady => loaded && owner.IsReady && !destroyed;

        public void Load()
        {
            owner.LoadTimes.Add(GameRuntime.Current.Time.UnscaledTime);
            if (owner.FailLoads)
            {
                owner.Raise(() => LoadFailed?.Invoke("scripted failure"));
                return;
            }
            loaded = true;
            owner.Raise(() => Loaded?.Invoke(info));
        }

        public void Show(string placement)
        {
            owner.Shown++;
            owner.LastPlacement = Enum.Parse<AdsPlacementType>(placement);
            loaded = false;
            Outcome outcome = owner.Next;
            if (outcome == Outcome.DisplayFailed)
            {
                owner.Raise(() => DisplayFailed?.Invoke("scripted failure"));
                return;
            }
            owner.Raise(() => Displayed?.Invoke(info));
            owner.Raise(() => owner.ImpressionDataReady?.Invoke(new AdImpression("scripted", "REWARDED", 0.02, adUnitId, placement)));
            if (outcome == Outcome.WatchedToTheEnd) owner.Raise(() => Rewarded?.Invoke(info));
            owner.Raise(() => Closed?.Invoke(info));
            if (outcome == Outcome.RewardAfterClose) owner.Raise(() => Rewarded?.Invoke(info));
        }

        /// <summary>Raises every event once more, as a provider that lost track of its subscribers might.</summary>
        public void RaiseStrayEvents()
        {
            owner.Raise(() =>
            {
                Loaded?.Invoke(info);
                Clicked?.Invoke(info);
                InfoChanged?.Invoke(info);
                Rewarded?.Invoke(info);
                Closed?.Invoke(info);
            });
        }

        public void Destroy() => destroyed = true;
    }
}
