namespace EmberIsles.Desktop;

/// <summary>Where saves, caches and the log live unless <c>--data-dir</c> says otherwise.</summary>
public static class DesktopPaths
{
    public const string FolderName = "EmberIsles";

    /// <summary><c>$XDG_DATA_HOME/EmberIsles</c>, else <c>~/.local/share/EmberIsles</c>.</summary>
    public static string DefaultDataDirectory() => DefaultDataDirectory(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string DefaultDataDirectory(string? xdgDataHome, string home)
    {
        // An unset or relative XDG_DATA_HOME is to be ignored.
        string dataHome = string.IsNullOrWhiteSpace(xdgDataHome) || !Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(home, ".local", "share")
            : xdgDataHome;
        return Path.Combine(dataHome, FolderName);
    }
}
