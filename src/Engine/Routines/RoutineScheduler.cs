namespace EmberIsles.Engine;

/// <summary>Resumes every running routine once per frame, after the updates.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private readonly List<Routine> started = new();

    public int Count => running.Count + started.Count;

    public void Add(Routine routine) => started.Add(routine);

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
        running.RemoveAll(static r => !r.IsRunning);
        if (started.Count > 0)
        {
            for (int i = 0; i < started.Count; i++)
                if (started[i].IsRunning) running.Add(started[i]);
            started.Clear();
        }
    }
}
