namespace EmberIsles.Game;

/// <summary>Small questions about the platform.</summary>
public static class Util
{
    /// <summary>True when the device reports any network; nothing is sent to find out.</summary>
    public static bool InternetConnection() => PlatformServices.Device.IsNetworkReachable;
}
