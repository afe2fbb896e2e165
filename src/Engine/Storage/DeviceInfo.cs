using System.Globalization;
using System.Net.NetworkInformation;
using System.Text;

namespace EmberIsles.Engine;

/// <summary>
/// What the operating system tells about this machine: a stable identifier, the user's language and whether a
/// network is up. Nothing here contacts another host.
/// </summary>
public sealed class DeviceInfo
{
    public const string DefaultMachineIdPath = "/etc/machine-id";
    /// <summary>Where a made-up identifier is kept when the system has none to offer.</summary>
    public const string IdentifierFileName = "device-id";
    public const string DefaultLanguage = "en";

    private static readonly string[] languageVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private readonly DataDirectory directory;
    private readonly string machineIdPath;
    private readonly object gate = new();
    private string? identifier;

    public DeviceInfo(DataDirectory directory, string machineIdPath = DefaultMachineIdPath)
    {
        this.directory = directory;
        this.machineIdPath = machineIdPath;
    }

    /// <summary>
    /// The system's machine id (trimmed) when readable; otherwise a random id made once and kept in the data
    /// directory file <see cref="IdentifierFileName"/>. Asked once per instance.
    /// </summary>
    public string Identifier
    {
        get
        {
            lock (gate) return identifier ??= ReadMachineId() ?? ReadOrCreateStoredId();
        }
    }

    /// <summary>Two-letter code of the user's language ("fr", "de", …), "en" when the system names none.</summary>
    public string SystemLanguage
    {
        get
        {
            CultureInfo culture = CultureInfo.CurrentUICulture;
            if (!string.IsNullOrEmpty(culture.Name)) return culture.TwoLetterISOLanguageName;
            foreach (string variable in languageVariables)
            {
                string? code = LanguageOfLocale(Environment.GetEnvironmentVariable(variable));
                if (code is not null) return code;
            }
            return DefaultLanguage;
        }
    }

    // The answer is the process's: asking walks every interface (a burst of allocation and system calls), so it is
    // asked again only after the system reports an address or availability change.
    private static readonly object networkGate = new();
    private static bool networkWatched;
    private static volatile bool networkStale = true;
    private static volatile bool networkAvailable;

    /// <summary>True when the system reports a network connection other than the loopback.</summary>
    public bool IsNetworkAvailable
    {
        get
        {
            if (!networkStale) return networkAvailable;
            lock (networkGate)
            {
                WatchNetworkChanges();
                // Cleared before asking, so a change reported while asking is asked about again next time.
                networkStale = !networkWatched;
                return networkAvailable = AskNetwork();
            }
        }
    }

    private static void WatchNetworkChanges()
    {
        if (networkWatched) return;
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => networkStale = true;
            NetworkChange.NetworkAvailabilityChanged += (_, _) => networkStale = true;
            networkWatched = true;
        }
        catch (Exception error) when (error is NetworkInformationException or PlatformNotSupportedException)
        {
            networkWatched = false; // no change reports here: ask every time
        }
    }

    private static bool AskNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException error)
        {
            Log.Warning($"Network state unknown, counting it as offline: {error.Message}");
            return false;
        }
    }

    /// <summary>"de_DE.UTF-8" → "de"; null for an unset value or the plain "C" / "POSIX" locales.</summary>
    internal static string? LanguageOfLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        int end = locale.IndexOfAny(['_', '.', '@', '-']);
        string code = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        if (code is "c" or "posix" || code.Length is < 2 or > 3) return null;
        return code;
    }

    private string? ReadMachineId()
    {
        try
        {
            if (!File.Exists(machineIdPath)) return null;
            string id = File.ReadAllText(machineIdPath).Trim();
            return id.Length > 0 ? id : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Machine id '{machineIdPath}' unreadable: {error.Message}");
            return null;
        }
    }

    private string ReadOrCreateStoredId()
    {
        string path = directory.PathOf(IdentifierFileName);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path, Encoding.UTF8).Trim();
                if (stored.Length > 0) return stored;
                Log.Warning($"Device id file '{path}' is empty; making a new id.");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device id file '{path}' unreadable; making a new id: {error.Message}");
        }

        string made = Guid.NewGuid().ToString("N");
        try
        {
            directory.WriteAllBytes(IdentifierFileName, Encoding.UTF8.GetBytes(made));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Without the file the id lasts only for this run; saves written now will not read back next time.
            Log.Error($"Device id not stored in '{path}': {error.Message}");
        }
        return made;
    }
}
