using EmberIsles.Engine;

namespace EmberIsles.Desktop.CommandLine;

/// <summary>
/// Refuses a <c>--log</c> or <c>--trace</c> path before anything is opened or started afresh: a folder, a path
/// the system cannot name, the same file as the other output, or one of the files the game keeps in its data
/// directory (opening it as an output would wipe the save). The output's folder is made here.
/// </summary>
public static class OutputPathCheck
{
    /// <summary>Names in the data directory that no output may take; a name that starts with a save's name is kept too.</summary>
    private static readonly string[] keptFiles =
    [
        DeviceInfo.IdentifierFileName, DataDirectoryLock.FileName, KeyValueStore.DefaultFileName,
        Game.JsonLinesAnalytics.FileName, Game.GameArt.CacheFolderName,
    ];

    private static readonly string[] keptPrefixes =
    [
        Game.SaveGameManager.MANDATORY_SAVE_NAME, Game.SaveGameManager.OPTIONAL_SAVE_NAME,
        Game.SaveGameManager.BackupPrefix + Game.SaveGameManager.MANDATORY_SAVE_NAME,
        Game.SaveGameManager.BackupPrefix + Game.SaveGameManager.OPTIONAL_SAVE_NAME,
    ];

    /// <summary>The full path of <paramref name="path"/>; throws the option's one-line usage error when it is refused.</summary>
    public static string Check(string option, string path, string dataDirectory, string? otherOutput)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"{option}: '{path}' is not a usable path: {error.Message}");
        }
        if (Directory.Exists(full)) throw new UsageException($"{option}: '{path}' is a folder, not a file");
        if (otherOutput is not null && string.Equals(full, Path.GetFullPath(otherOutput), StringComparison.Ordinal))
            throw new UsageException($"{option}: '{path}' is already the other output; give each its own file");
        if (string.Equals(Path.GetDirectoryName(full), Path.GetFullPath(dataDirectory).TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal)
            && IsKept(Path.GetFileName(full)))
            throw new UsageException($"{option}: '{path}' is one of the game's own files in the data directory");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new UsageException($"{option}: cannot write '{path}': {error.Message}");
        }
        return full;
    }

    private static bool IsKept(string name)
    {
        foreach (string kept in keptFiles)
            if (name == kept) return true;
        foreach (string prefix in keptPrefixes)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return true;
        return false;
    }
}
