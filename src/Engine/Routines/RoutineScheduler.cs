using System.Collections;

namespace EmberIsles.Engine;

/// <summary>Resumes every running routine once per frame, after the updates.</summary>
internal sealed class RoutineScheduler
{
    /// <summary>Room for routines running at once; a boss fight has a few dozen, with its delayed calls.</summary>
    private const int RoutineRoom = 128;
    /// <summary>Pooled routines ready from the start, so a burst of delayed calls in play (a chest's coins) makes none.</summary>
    private const int ReservedPooled = 64;

    private readonly List<Routine> running = new(RoutineRoom);
    private readonly List<Routine> started = new(RoutineRoom);
    private readonly Stack<Routine> idlePooled = new(ReservedPooled);

    public RoutineScheduler()
    {
        for (int i = 0; i < ReservedPooled; i++) idlePooled.Push(new Routine());
    }

    public int Count => running.Count + started.Count;

    public void Add(Routine routine) => started.Add(routine);

    /// <summary>A pooled routine armed as a delayed call (see <see cref="Behaviour.CallAfter"/>).</summary>
    public Routine RentDelayed(Behaviour owner, Action action, float seconds, bool realTime, GameTime time)
    {
        Routine routine = Rent();
        routine.StartDelayed(owner, action, seconds, realTime, time);
        return routine;
    }

    /// <summary>A pooled routine armed to run <paramref name="body"/> (see <see cref="Behaviour.LaunchRoutine"/>).</summary>
    public Routine RentBody(Behaviour owner, IEnumerator body)
    {
        Routine routine = Rent();
        routine.StartBody(owner, body);
        return routine;
    }

    private Routine Rent() => idlePooled.Count > 0 ? idlePooled.Pop() : new Routine();

    public void ResumeAll(GameTime time)
    {
        // Routines started this frame already ran to their first yield; they join from the next frame on.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = running[i];
            if (!routine.IsRunning) continue;
            if (!routine.Step(time)) routine.Owner.Routines.Remove(routine);
        }
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            Routine routine = running[i];
            if (routine.IsRunning) running[kept++] = routine;
            else Release(routine);
        }
        running.RemoveRange(kept, running.Count - kept);
        if (started.Count > 0)
        {
            for (int i = 0; i < started.Count; i++)
            {
                if (started[i].IsRunning) running.Add(started[i]);
                else Release(started[i]);
            }
            started.Clear();
        }
    }

    /// <summary>A routine that ended leaves the scheduler; a pooled one is kept for the next that nobody holds.</summary>
    private void Release(Routine routine)
    {
        if (!routine.Pooled) return;
        routine.Owner?.Routines.Remove(routine); // stopped from outside, it may still be listed on its owner
        routine.Recycle();
        idlePooled.Push(routine);
    }
}
