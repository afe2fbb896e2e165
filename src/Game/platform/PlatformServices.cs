namespace EmberIsles.Game;

/// <summary>
/// The platform services the game talks to. Each defaults to the desktop's own version over the current
/// runtime's data directory; the host or a test may set another before use.
/// </summary>
public static class PlatformServices
{
    private static IDeviceService? device;
    private static IAnalyticsService? analytics;
    private static IRewardedVideoService? rewardedVideo;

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

    public static IRewardedVideoService RewardedVideo
    {
        get => rewardedVideo ??= new NoRewardedVideo();
        set => rewardedVideo = value;
    }

    public static void Reset()
    {
        device = null;
        analytics = null;
        rewardedVideo = null;
    }
}
