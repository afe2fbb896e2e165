namespace EmberIsles.Engine;

/// <summary>
/// The behaviours of one runtime sorted into the update lists they need. Registrations made while a list is
/// walked join at the next phase; removals are swept at the end of the frame.
/// </summary>
internal sealed class BehaviourRegistry
{
    /// <summary>
    /// Room the update lists start with: a busy level has a few hundred behaviours that update, and a copy waking
    /// for the first time in play (a coin's sparkle) joins them without growing a list.
    /// </summary>
    private const int UpdaterRoom = 1024;
    /// <summary>Timed calls ready from the start; a level has a handful due at once.</summary>
    private const int ReservedTimedCalls = 32;

    private readonly List<Behaviour> fixedUpdaters = new(UpdaterRoom);
    private readonly List<Behaviour> updaters = new(UpdaterRoom);
    private readonly List<Behaviour> lateUpdaters = new(UpdaterRoom);
    private readonly List<Behaviour> pendingRegistrations = new(UpdaterRoom);
    private readonly List<Behaviour> startQueue = new(UpdaterRoom);
    private readonly List<Behaviour> startBatch = new(UpdaterRoom);
    private readonly List<TimedCall> timedCalls = new(ReservedTimedCalls);
    private readonly List<TimedCall> pendingTimedCalls = new(ReservedTimedCalls);
    private readonly Stack<TimedCall> freeTimedCalls = new(ReservedTimedCalls);
    private bool sweepNeeded;

    public BehaviourRegistry()
    {
        for (int i = 0; i < ReservedTimedCalls; i++) freeTimedCalls.Push(new TimedCall());
    }

    public void Register(Behaviour behaviour) => pendingRegistrations.Add(behaviour);

    public void Unregister(Behaviour behaviour)
    {
        pendingRegistrations.Remove(behaviour);
        sweepNeeded = true;
    }

    public void QueueStart(Behaviour behaviour) => startQueue.Add(behaviour);

    public void AddTimedCall(TimedCall call) => pendingTimedCalls.Add(call);

    /// <summary>A timed call to schedule: an ended one again when there is one, so calling later allocates nothing.</summary>
    public TimedCall RentTimedCall(Behaviour owner, string name, Action action, float dueTime, float interval)
    {
        TimedCall call = freeTimedCalls.Count > 0 ? freeTimedCalls.Pop() : new TimedCall();
        call.Set(owner, name, action, dueTime, interval);
        return call;
    }

    public void FlushRegistrations()
    {
        if (pendingRegistrations.Count == 0) return;
        for (int i = 0; i < pendingRegistrations.Count; i++)
        {
            Behaviour b = pendingRegistrations[i];
            if (b.IsDestroyed) continue;
            HookOverrides hooks = b.Hooks;
            if (hooks.FixedUpdate) fixedUpdaters.Add(b);
            if (hooks.Update) updaters.Add(b);
            if (hooks.LateUpdate) lateUpdaters.Add(b);
        }
        pendingRegistrations.Clear();
    }

    /// <summary>Runs the start hooks of behaviours that went live since the last call, in the order they did.</summary>
    public void RunStarts()
    {
        // Loops because a start hook can bring more behaviours to life; those start in this same
        // call, after the current batch. Walking startBatch leaves startQueue free to grow
        // meanwhile.
        while (startQueue.Count > 0)
        {
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            for (int i = 0; i < startBatch.Count; i++)
            {
                Behaviour b = startBatch[i];
                // A behaviour disabled before its turn is dropped here and queued again when it
                // next goes live. One queued twice still starts once, because RunStart returns if
                // Started is set.
                if (b.Live && !b.IsDestroyed) Guard(b, static x => x.RunStart());
            }
            startBatch.Clear();
        }
        FlushRegistrations();
    }

    public void RunFixedUpdates() => Run(fixedUpdaters, static b => b.FixedUpdate());
    public void RunUpdates() => Run(updaters, static b => b.Update());
    public void RunLateUpdates() => Run(lateUpdaters, static b => b.LateUpdate());

    private void Run(List<Behaviour> list, Action<Behaviour> hook)
    {
        RunStarts();
        int count = list.Count; // behaviours registered during the walk wait for the next phase
        for (int i = 0; i < count; i++)
        {
            Behaviour b = list[i];
            // Tested at call time, so a behaviour disabled earlier in the walk is skipped, and one
            // that first went live during it waits until the next phase has started it.
            if (b.Live && b.Started && !b.IsDestroyed) Guard(b, hook);
        }
    }

    public void RunTimedCalls(GameTime time)
    {
        if (pendingTimedCalls.Count > 0)
        {
            timedCalls.AddRange(pendingTimedCalls);
            pendingTimedCalls.Clear();
        }
        int count = timedCalls.Count;
        bool anyFinished = false;
        for (int i = 0; i < count; i++)
        {
            TimedCall call = timedCalls[i];
            if (call.Cancelled || call.Owner.IsDestroyed)
            {
                anyFinished = true;
                continue;
            }
            if (time.Time < call.DueTime) continue;
            if (call.Interval > 0f) call.DueTime += call.Interval;
            else
            {
                call.Cancelled = true;
                anyFinished = true;
            }
            try { call.Action(); }
            catch (Exception error) { Log.Error($"Timed call '{call.Name}' of '{call.Owner.Name}' failed: {error}"); }
        }
        // Most frames end no call: the list is walked once, not twice. One cancelled during its own frame's walk,
        // after its place was passed, goes the next frame, as a call added during the walk waits for it.
        if (!anyFinished) return;
        int kept = 0;
        for (int i = 0; i < timedCalls.Count; i++)
        {
            TimedCall c = timedCalls[i];
            if (!c.Cancelled && !c.Owner.IsDestroyed)
            {
                timedCalls[kept++] = c;
                continue;
            }
            c.Owner.TimedCalls.Remove(c);
            c.Owner = null!;
            c.Action = null!;
            freeTimedCalls.Push(c);
        }
        timedCalls.RemoveRange(kept, timedCalls.Count - kept);
    }

    public void SweepDestroyed()
    {
        if (!sweepNeeded) return;
        sweepNeeded = false;
        fixedUpdaters.RemoveAll(static b => b.IsDestroyed);
        updaters.RemoveAll(static b => b.IsDestroyed);
        lateUpdaters.RemoveAll(static b => b.IsDestroyed);
        startQueue.RemoveAll(static b => b.IsDestroyed);
    }

    private static void Guard(Behaviour behaviour, Action<Behaviour> hook)
    {
        try { hook(behaviour); }
        catch (Exception error) { Log.Error($"{behaviour.GetType().Name} on '{behaviour.Name}' failed: {error}"); }
    }
}
