namespace EmberIsles.Desktop;

/// <summary>Where saves, caches and the log live unless <c>--data-dir</c> says otherwise.</summary>
public static class DataDirectory
{
    public const string FolderName = "EmberIsles";

    /// <summary><c>$XDG_DATA_HOME/EmberIsles</c>, else <c>~/.local/share/EmberIsles</c>.</summary>
    public static string Default()
    {
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An unset or relative XDG_DATA_HOME is to be ignored.
        if (string.IsNullOrWhiteSpace(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, FolderName);
    }
}
