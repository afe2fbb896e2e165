using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Support;

/// <summary>
/// Every game test starts from a fresh runtime, empty game statics (singleton caches, events, queues), a data
/// and a content folder of its own, a device with a known identifier, and a recorder of the log.
/// </summary>
public abstract class GameTestBase : IDisposable
{
    protected const float Frame = 1f / 60f;
    protected const string DeviceId = "test-device-7f3a";

    private readonly string root = Path.Combine(Path.GetTempPath(), "ember-game-test-" + Guid.NewGuid().ToString("N"));
    private readonly Log.Sink sink;

    protected Runtime Runtime { get; private set; } = null!;
    protected FixedDevice Device { get; } = new() { DeviceIdentifier = DeviceId };
    protected LogRecorder Logs { get; } = new();
    protected string DataPath => Path.Combine(root, "data");
    /// <summary>The test's own content folder, or the game's shipped one when the test asked for it.</summary>
    protected string ContentPath => shippedContent ? ShippedContent.Folder : Path.Combine(root, "content");
    private readonly bool shippedContent;
    protected DataDirectory Data => Runtime.DataDirectory;

    /// <param name="shippedContent">Read the game's real content (texts, clips, levels) instead of an empty folder.
    /// Such tests must not write into <see cref="ContentPath"/>.</param>
    static GameTestBase() => SharedSoundCache.Use();

    protected GameTestBase(bool shippedContent = false)
    {
        this.shippedContent = shippedContent;
        sink = Logs.Record;
        Log.AddSink(sink);
        StartProcess();
    }

    /// <summary>As if the game were quit and started again over the same folders: statics empty, new runtime.</summary>
    protected void Restart() => StartProcess();

    private void StartProcess()
    {
        GameStatics.ResetAll();
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = DataPath, ContentDirectory = ContentPath });
        GameRuntime.Attach(Runtime);
        PlatformServices.Device = Device;
    }

    protected void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(Frame);
    }

    /// <summary>Whole frames covering at least <paramref name="seconds"/> of game time.</summary>
    protected void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Ticks until <paramref name="done"/> holds; fails after <paramref name="seconds"/> of game time.</summary>
    protected void TickUntil(Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds / Frame && !done(); i++) Tick();
        Assert.True(done(), $"{what} did not happen within {seconds} s");
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        GameStatics.ResetAll();
        GameRuntime.Detach();
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        GC.SuppressFinalize(this);
    }
}
