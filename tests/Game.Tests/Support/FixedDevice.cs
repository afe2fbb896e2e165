namespace EmberIsles.Game.Tests.Support;

/// <summary>A device whose answers the test chooses.</summary>
public sealed class FixedDevice : IDeviceService
{
    public string DeviceIdentifier { get; set; } = "";
    public string SystemLanguage { get; set; } = "en";
    public bool IsNetworkReachable { get; set; } = true;
}
