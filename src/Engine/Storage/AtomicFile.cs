using Microsoft.Win32.SafeHandles;

namespace EmberIsles.Engine;

/// <summary>
/// Writes a file so that a crash or power cut leaves either the old content or the new one, never a torn mix:
/// the bytes go to a temporary file in the same folder, are flushed to the disk, and the temporary file is then
/// renamed over the target (a rename within one folder replaces the target in one step).
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static string TemporaryPathOf(string path) => path + TemporarySuffix;

    /// <summary>Throws the system's error when the file cannot be written; the target is then unchanged.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = TemporaryPathOf(path);
        WriteFlushed(temporary, bytes);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> as the whole of <paramref name="path"/> and flushes them to the disk before
    /// returning, so a file that is there afterwards is complete. On failure the partial file is removed and the
    /// system's error is thrown.
    /// </summary>
    public static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            // A bare handle: the bytes are all there is to write, and a stream object around it would be garbage at every save.
            using SafeFileHandle file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
            RandomAccess.Write(file, bytes, 0);
            RandomAccess.FlushToDisk(file);
        }
        catch
        {
            TryDelete(path);
            throw;
        }
    }

    /// <summary>Removes a file if it can; a file that stays is left for the next write to replace.</summary>
    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
