using System.Collections;
using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Moves work from platform callback threads onto the main thread. <see cref="Enqueue"/> may be called from any
/// thread; once per frame, in the update phase, the queue is drained first in, first out under its one lock,
/// each action starting as a routine of this service (so it runs at once, in queue order, in that frame).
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
        lock (gate)
        {
            while (queue.Count > 0) StartRoutine(RunOnce(queue.Dequeue()));
        }
    }

    private static IEnumerator RunOnce(Action action)
    {
        action();
        yield break;
    }
}
