using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Support;

/// <summary>
/// For tests that run the real launcher in this process: a temporary folder of the test's own, the shared sound
/// cache, the log recorded, and the game's statics and runtime reset afterwards.
/// </summary>
public abstract class LaunchTestBase : IDisposable
{
    private readonly Log.Sink sink;

    static LaunchTestBase() => SharedSoundCache.Use();

    protected LaunchTestBase(string prefix)
    {
        Folder = Directory.CreateTempSubdirectory(prefix).FullName;
        sink = Logs.Record;
        Log.AddSink(sink);
    }

    protected string Folder { get; }

    /// <summary>Every log line since the test began.</summary>
    protected LogRecorder Logs { get; } = new();

    public void Dispose()
    {
        Log.RemoveSink(sink);
        GameStatics.ResetAll();
        GameRuntime.Detach();
        Directory.Delete(Folder, recursive: true);
    }
}
