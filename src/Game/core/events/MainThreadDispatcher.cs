using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Moves work from platform callback threads onto the main thread. <see cref="Enqueue"/> may be called from any
/// thread; once per frame, in the update phase, the queue is drained first in, first out, each action taken under
/// its one lock and run outside it at once, in queue order, in that frame; one that fails is logged and the rest run.
/// The queue belongs to the process, so whichever dispatcher a caller holds, the work lands in the one queue.
/// </summary>
public sealed class MainThreadDispatcher : SingletonMono<MainThreadDispatcher>
{
    private static readonly Queue<Action> queue = new();
    private static readonly object gate = new();

    static MainThreadDispatcher() => GameStatics.Register(static () =>
    {
        lock (gate) queue.Clear();
    });

    public void Enqueue(Action action)
    {
        if (action is null)
        {
            Log.Warning("MainThreadDispatcher: ignored an empty action.");
            return;
        }
        lock (gate) queue.Enqueue(action);
    }

    /// <summary>Actions waiting for the next drain.</summary>
    public static int PendingCount
    {
        get { lock (gate) return queue.Count; }
    }

    protected override void Update()
    {
        // One action at a time is taken under the lock and run outside it: an action may wait on a provider thread
        // that is itself queueing, and work queued meanwhile still runs in this frame, in order.
        while (true)
        {
            Action next;
            lock (gate)
            {
                if (queue.Count == 0) return;
                next = queue.Dequeue();
            }
            // Called here rather than as a routine: a routine (and its iterator) for each would be garbage every frame.
            try
            {
                next();
            }
            catch (Exception error)
            {
                Log.Error($"MainThreadDispatcher: a queued action failed: {error}");
            }
        }
    }
}
