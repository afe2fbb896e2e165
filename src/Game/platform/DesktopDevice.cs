/*
 * Answers each device query from one DeviceInfo built over the data directory at construction, so
 * all three properties share that source.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The device as the operating system reports it.</summary>
public sealed class DesktopDevice : IDeviceService
{
    private readonly DeviceInfo info;

    public DesktopDevice(DataDirectory directory) => info = new DeviceInfo(directory);

    public string DeviceIdentifier => info.Identifier;
    public string SystemLanguage => info.SystemLanguage;
    public bool IsNetworkReachable => info.IsNetworkAvailable;
}
