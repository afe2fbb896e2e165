namespace EmberIsles.Engine;

/// <summary>
/// Keeps a second copy of the game off a data directory that one copy is using: the lock file is held open with
/// an exclusive lock for the whole run. The system lets go of the lock when the process ends, however it ends, so
/// the file a crash leaves behind locks nothing.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "game.lock";

    /// <summary>How the system reports a lock that another process holds: "would block" on Linux, a sharing
    /// violation on Windows.</summary>
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream stream;

    private DataDirectoryLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// The lock on <paramref name="directory"/>, or null with <paramref name="inUse"/> set when another copy holds
    /// it. Null with <paramref name="inUse"/> false and <paramref name="problem"/> set when no lock file can be made
    /// (a full or read-only disk): the caller may go on without one.
    /// </summary>
    public static DataDirectoryLock? TryAcquire(DataDirectory directory, out bool inUse, out string problem)
    {
        inUse = false;
        problem = "";
        string path = directory.PathOf(FileName);
        try
        {
            directory.EnsureExists();
            return new DataDirectoryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
                        inUse = error.GetType() == typeof(IOException) && error.HResult is WouldBlock or SharingViolation;
            problem = error.Message;
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
