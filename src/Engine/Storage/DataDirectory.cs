namespace EmberIsles.Engine;

/// <summary>
/// The folder where the game keeps what must survive a restart (saves, settings, caches). It is created the first
/// time something is written, so a read-only run never leaves an empty folder behind.
/// </summary>
public sealed class DataDirectory
{
    private const string TemporaryFolderPrefix = "runtime-data-";

    public string Path { get; }

    public DataDirectory(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("The data directory path is empty.", nameof(path));
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>A fresh, not yet created folder under the system's temporary folder, for runs that keep nothing.</summary>
    public static DataDirectory CreateTemporary() =>
        new(System.IO.Path.Combine(System.IO.Path.GetTempPath(), TemporaryFolderPrefix + Guid.NewGuid().ToString("N")));

    /// <summary>Full path of a file in this folder. The folder is not created.</summary>
    public string PathOf(string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.IndexOfAny(['/', '\\']) >= 0 || fileName is "." or "..")
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }

    /// <summary>
    /// Creates the folder when it is missing. Throws the system's error when it cannot be created. Asked before every
    /// save and analytics line: the folder being there already is found without making anything.
    /// </summary>
    public void EnsureExists()
    {
        if (!Directory.Exists(Path)) Directory.CreateDirectory(Path);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Replaces a file in this folder atomically (see <see cref="AtomicFile"/>), creating the folder first.</summary>
    public void WriteAllBytes(string fileName, ReadOnlySpan<byte> bytes)
    {
        EnsureExists();
        AtomicFile.Write(PathOf(fileName), bytes);
    }

    public override string ToString() => Path;
}
