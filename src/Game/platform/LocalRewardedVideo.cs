using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The desktop's rewarded videos: an ad "loads" <see cref="LoadDelaySeconds"/> of real time after it is asked for
/// (and fails while the network is down), and showing it puts up the full-screen <see cref="SponsorCard"/> with its
/// countdown. Every event is raised on a worker thread. With <see cref="Instant"/> the card finishes the moment it
/// is shown, reward and all (headless runs with <see cref="InstantVariable"/>=1, and tests).
/// </summary>
public sealed class LocalRewardedVideo : IRewardedVideoService
{
    public const float DefaultLoadDelaySeconds = 1.5f;
    public const string NetworkName = "Ember Isles Sponsors";
    public const string AdFormatName = "REWARDED";
    /// <summary>Set to 1 for headless runs whose videos finish at once.</summary>
    public const string InstantVariable = "EMBER_INSTANT_VIDEOS";
    /// <summary>A local card earns nothing, but it is an impression with a revenue, so the revenue path runs.</summary>
    public const double ImpressionRevenue = 0.0;

    private readonly Func<bool> networkUp;
    private readonly List<(float Due, Action Run)> scheduled = new();
    private readonly object gate = new();
    private SponsorCard? card;

    public LocalRewardedVideo(Func<bool> networkUp, bool instant = false)
    {
        this.networkUp = networkUp;
        Instant = instant;
    }

    /// <summary>The service for this launch: instant only when headless and asked for.</summary>
    public static LocalRewardedVideo ForLaunch(Runtime runtime) =>
        new(static () => PlatformServices.Device.IsNetworkReachable,
            runtime.Options.Headless && Environment.GetEnvironmentVariable(InstantVariable) == "1");

    public float LoadDelaySeconds { get; set; } = DefaultLoadDelaySeconds;
    public float CountdownSeconds { get; set; } = SponsorCard.DefaultCountdownSeconds;
    public bool Instant { get; set; }

    public event Action<AdImpression>? ImpressionDataReady;

    public void Init(string appKey, string userId, Action onInitialized, Action<string> onInitFailed)
    {
        Log.Info($"Local rewarded videos started for '{userId}'.");
        ProviderThread.Raise(onInitialized);
    }

    public IRewardedAd CreateRewardedAd(string adUnitId) => new LocalRewardedAd(this, adUnitId);

    /// <summary>A card on a desktop needs nothing of the application's pauses.</summary>
    public void OnApplicationPause(bool isPaused) { }

    internal bool NetworkUp => networkUp();

    /// <summary>The card, made on the main thread the first time it is needed.</summary>
    internal SponsorCard Card
    {
        get
        {
            if (card is { IsDestroyed: false }) return card;
            return card = SponsorCard.Create(GameRuntime.Current, this);
        }
    }

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="delay"/> real seconds have passed.</summary>
    internal void Schedule(float delay, Action action)
    {
        SponsorCard host = Card;
        lock (gate) scheduled.Add((host.Now + delay, action));
    }

    /// <summary>Called by the card every frame: runs what has come due.</summary>
    internal void RunDue(float now)
    {
        Action? due = null;
        lock (gate)
        {
            for (int i = 0; i < scheduled.Count; i++)
            {
                if (scheduled[i].Due > now) continue;
                due = scheduled[i].Run;
                scheduled.RemoveAt(i);
                break;
            }
        }
        // One a frame is plenty: loads are seconds apart.
        due?.Invoke();
    }

    internal void ReportImpression(LocalRewardedAd ad, string placement)
    {
        Action<AdImpression>? handlers = ImpressionDataReady;
        if (handlers is null) return;
        var impression = new AdImpression(NetworkName, AdFormatName, ImpressionRevenue, ad.AdUnitId, placement);
        ProviderThread.Raise(() => handlers(impression));
    }
}
