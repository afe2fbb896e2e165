using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Raises a local service's callbacks on a thread of their own, as a real provider does, and waits until they were
/// handed over. The game only queues work from such callbacks, so the wait is short; it keeps every run repeatable
/// frame for frame, which replays rely on.
/// </summary>
public static class ProviderThread
{
    public const string ThreadName = "Platform service";

    public static void Raise(Action callback)
    {
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try { callback(); }
            catch (Exception error) { failure = error; }
        })
        {
            IsBackground = true,
            Name = ThreadName,
        };
        worker.Start();
        worker.Join();
        if (failure is not null) Log.Error($"A platform service callback failed: {failure}");
    }
}
