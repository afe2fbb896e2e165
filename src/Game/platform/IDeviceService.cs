namespace EmberIsles.Game;

/// <summary>What the game asks of the device.</summary>
public interface IDeviceService
{
    /// <summary>Stable per-device text; it keys the save file's scramble. May be empty when the device offers none.</summary>
    string DeviceIdentifier { get; }
    /// <summary>Two-letter code of the system language ("fr", "de", "en" …).</summary>
    string SystemLanguage { get; }
    bool IsNetworkReachable { get; }
}
