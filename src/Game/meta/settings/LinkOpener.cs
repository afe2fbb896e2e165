using System.Diagnostics;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Opens a web address in the player's browser. Only a whole http or https address is opened, handed over as an
/// address and never as a command; an empty one (none ships) opens nothing.
/// </summary>
public static class LinkOpener
{
    /// <summary>What opens a checked address; the system's browser unless a test sets another.</summary>
    public static Action<Uri> Opener { get; set; } = OpenInBrowser;

    static LinkOpener() => GameStatics.Register(static () => Opener = OpenInBrowser);

    /// <returns>True when the address was handed to the browser.</returns>
    public static bool Open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning($"Not opening '{address}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            Opener(uri);
            return true;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException)
        {
            Log.Warning($"The address '{uri.AbsoluteUri}' could not be opened: {error.Message}");
            return false;
        }
    }

    private static void OpenInBrowser(Uri uri) => Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
}
