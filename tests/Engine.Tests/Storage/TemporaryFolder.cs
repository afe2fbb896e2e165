namespace EmberIsles.Engine.Tests.Storage;

/// <summary>A data directory of its own for one test, removed afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public DataDirectory Directory { get; } = DataDirectory.CreateTemporary();
    public string Path => Directory.Path;

    public void Dispose()
    {
        if (System.IO.Directory.Exists(Path)) System.IO.Directory.Delete(Path, recursive: true);
    }
}
