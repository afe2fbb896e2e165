using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// The platform services the game talks to. Each defaults to the desktop's own version over the current
/// runtime's data directory; the host or a test may set another before use.
/// </summary>
public static class PlatformServices
{
    /// <summary>What the desktop's dependency check answers: everything the game needs is part of the build.</summary>
    public const string Available = "Available";
    public const string PreferencesFileName = KeyValueStore.DefaultFileName;

    private static IDeviceService? device;
    private static IAnalyticsService? analytics;
    private static IAttributionService? attribution;
    private static IRewardedVideoService? rewardedVideo;
    private static IConsentService? consent;
    private static IRemoteConfigService? remoteConfig;
    private static KeyValueStore? preferences;

    static PlatformServices() => GameStatics.Register(Reset);

    public static IDeviceService Device
    {
        get => device ??= new DesktopDevice(GameRuntime.Current.DataDirectory);
        set => device = value;
    }

    public static IAnalyticsService Analytics
    {
        get => analytics ??= new JsonLinesAnalytics(GameRuntime.Current.DataDirectory);
        set => analytics = value;
    }

    /// <summary>Ad revenue reports; on the desktop they go to the analytics file too.</summary>
    public static IAttributionService Attribution
    {
        get => attribution ??= Analytics as IAttributionService ?? new JsonLinesAnalytics(GameRuntime.Current.DataDirectory);
        set => attribution = value;
    }

    public static IRewardedVideoService RewardedVideo
    {
        get => rewardedVideo ??= LocalRewardedVideo.ForLaunch(GameRuntime.Current);
        set => rewardedVideo = value;
    }

    public static IConsentService Consent
    {
        get => consent ??= new LocalConsent(GameRuntime.Current.DataDirectory);
        set => consent = value;
    }

    public static IRemoteConfigService RemoteConfig
    {
        get => remoteConfig ??= new LocalRemoteConfig(GameRuntime.Current.DataDirectory);
        set => remoteConfig = value;
    }

    /// <summary>The platform's small key-value store (one-time analytics markers), in the data directory.</summary>
    public static KeyValueStore Preferences
    {
        get => preferences ??= new KeyValueStore(GameRuntime.Current.DataDirectory, PreferencesFileName);
        set => preferences = value;
    }

    /// <summary>The answer of the check that the platform services are present and usable.</summary>
    public static string DependencyStatus { get; set; } = Available;

    public static void Reset()
    {
        device = null;
        analytics = null;
        attribution = null;
        rewardedVideo = null;
        consent = null;
        remoteConfig = null;
        preferences = null;
        DependencyStatus = Available;
    }
}
