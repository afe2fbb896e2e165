using System.Diagnostics;
using System.Globalization;

namespace EmberIsles.Engine;

/// <summary>
/// Temporary files of cache writes, named "NAME.PID.tmp" after the writing process so two copies of the game never
/// write into each other's file. A write cut short (a full disk, a kill) leaves its file behind; these helpers
/// keep such files from piling up in the cache folders.
/// </summary>
public static class LeftoverFiles
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>The temporary file this process writes <paramref name="path"/> through.</summary>
    public static string TemporaryOf(string path) =>
        $"{path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}{TemporarySuffix}";

    /// <summary>
    /// Removes the temporary files in <paramref name="directory"/> whose writer is gone; those of a process still
    /// running are left to it. A folder that cannot be listed is one warning, naming <paramref name="owner"/>.
    /// </summary>
    public static void RemoveStale(string directory, string owner)
    {
        if (!Directory.Exists(directory)) return;
        try
        {
            foreach (string path in Directory.EnumerateFiles(directory, "*" + TemporarySuffix))
                if (!WriterIsRunning(path)) AtomicFile.TryDelete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{owner} leftovers in '{directory}' could not be looked at ({exception.Message}).");
        }
    }

    /// <summary>True when the process whose id names the file ("NAME.PID.tmp") is still running.</summary>
    private static bool WriterIsRunning(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        if (!int.TryParse(Path.GetExtension(name).TrimStart('.'), NumberStyles.None, CultureInfo.InvariantCulture, out int processId))
            return false;
        if (processId == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
