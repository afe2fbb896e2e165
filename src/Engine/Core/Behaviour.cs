using System.Collections;

namespace EmberIsles.Engine;

/// <summary>
/// A component with lifecycle hooks. Order for one behaviour:
/// <c>Awake</c> (first activation) → <c>OnEnable</c> (every activation) → <c>Start</c> (once, before its first
/// update) → per frame <c>FixedUpdate</c> (each fixed step) / <c>Update</c> / <c>LateUpdate</c> →
/// <c>OnDisable</c> (every deactivation) → <c>OnDestroy</c>.
/// Only behaviours that override an update hook are called for it. Deactivating the entity stops the
/// behaviour's routines; timed calls (<see cref="Invoke"/>) go on until cancelled or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    [NotCopied] internal bool Awoken;
    [NotCopied] internal bool Started;
    /// <summary>True between OnEnable and OnDisable.</summary>
    [NotCopied] internal bool Live;
    /// <summary>Its type's update hooks, looked up when it is made (a copy behind the cover), not when it first wakes in play.</summary>
    [NotCopied] internal readonly HookOverrides Hooks;
    // Room for a few of each from the start, so a copy's first delayed call in play grows no list.
    internal readonly List<Routine> Routines = new(4);
    internal readonly List<TimedCall> TimedCalls = new(4);

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || Entity is null || !Entity.ActiveInHierarchy || !Awoken) return;
            if (value) GoLive(); else GoDormant();
        }
    }

    public bool IsActiveAndEnabled => Live;

    protected Behaviour() => Hooks = HookOverrides.Of(GetType());

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnBecameVisible() { }
    protected internal virtual void OnBecameInvisible() { }

    internal override void OnEntityActivated()
    {
        if (!Awoken)
        {
            Awoken = true;
            Runtime.Behaviours.Register(this);
            Awake();
            if (IsDestroyed || !Entity.ActiveInHierarchy) return;
        }
        if (enabled && !Live) GoLive();
    }

    internal override void OnEntityDeactivated()
    {
        if (Live) GoDormant();
        StopAllRoutines();
    }

    private void GoLive()
    {
        Live = true;
        OnEnable();
        if (!Started) Runtime.Behaviours.QueueStart(this);
    }

    private void GoDormant()
    {
        Live = false;
        OnDisable();
    }

    internal void RunStart()
    {
        if (Started) return;
        Started = true;
        Start();
    }

    internal override void OnDestroyed()
    {
        if (Live) GoDormant();
        StopAllRoutines();
        TimedCalls.Clear();
        if (Awoken) OnDestroy();
        Runtime.Behaviours.Unregister(this);
    }

    // ---- routines -------------------------------------------------------------------------------------------

    /// <summary>Starts an iterator routine; it runs at once up to its first yield. Yield null (next frame),
    /// a <see cref="Wait"/> or another <see cref="Routine"/>.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!CanStartRoutine())
        {
            routine.Stop();
            return routine;
        }
        Routines.Add(routine);
        Runtime.Routines.Add(routine);
        routine.Step(Runtime.Time);
        return routine;
    }

    /// <summary>
    /// Starts <paramref name="body"/> as <see cref="StartRoutine"/> does, for a caller that keeps no handle: the
    /// runtime reuses the routine object once it ends, so starting one in play allocates only the iterator.
    /// </summary>
    public void LaunchRoutine(IEnumerator body)
    {
        if (!CanStartRoutine()) return;
        Routine routine = Runtime.Routines.RentBody(this, body);
        Routines.Add(routine);
        Runtime.Routines.Add(routine);
        routine.Step(Runtime.Time);
    }

    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time (of real time when
    /// <paramref name="realTime"/>), as a routine of this behaviour, so it ends with it (disabled or destroyed). There
    /// is no handle to keep: the runtime reuses the routine afterwards, so calling this in play allocates nothing.
    /// </summary>
    public void CallAfter(Action action, float seconds, bool realTime = false)
    {
        if (!CanStartRoutine()) return;
        Routine routine = Runtime.Routines.RentDelayed(this, action, seconds, realTime, Runtime.Time);
        Routines.Add(routine);
        Runtime.Routines.Add(routine);
    }

    /// <summary>False, with a warning, while the behaviour is inactive or destroyed: no routine of it may start.</summary>
    private bool CanStartRoutine()
    {
        if (Entity.ActiveInHierarchy && !IsDestroyed) return true;
        Log.Warning($"Routine not started: '{Name}' is inactive.");
        return false;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null) return;
        routine.Stop();
        Routines.Remove(routine);
    }

    public void StopAllRoutines()
    {
        for (int i = 0; i < Routines.Count; i++) Routines[i].Stop();
        Routines.Clear();
    }

    // ---- timed calls ----------------------------------------------------------------------------------------

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, under a name
    /// that <see cref="CancelInvoke(string)"/> can cancel. Runs while the entity is inactive; stops when destroyed.</summary>
    public void Invoke(string name, Action action, float delay) => AddTimedCall(name, action, delay, -1f);

    public void InvokeRepeating(string name, Action action, float delay, float interval) =>
        AddTimedCall(name, action, delay, MathF.Max(interval, 0.0001f));

    public void CancelInvoke(string name)
    {
        for (int i = 0; i < TimedCalls.Count; i++)
            if (TimedCalls[i].Name == name) TimedCalls[i].Cancelled = true;
    }

    public void CancelInvoke()
    {
        for (int i = 0; i < TimedCalls.Count; i++) TimedCalls[i].Cancelled = true;
    }

    public bool IsInvoking(string name)
    {
        for (int i = 0; i < TimedCalls.Count; i++)
            if (TimedCalls[i].Name == name && !TimedCalls[i].Cancelled) return true;
        return false;
    }

    private void AddTimedCall(string name, Action action, float delay, float interval)
    {
        if (IsDestroyed) return;
        TimedCall call = Runtime.Behaviours.RentTimedCall(this, name, action, Runtime.Time.Time + MathF.Max(0f, delay), interval);
        TimedCalls.Add(call);
        Runtime.Behaviours.AddTimedCall(call);
    }

    // ---- convenience ----------------------------------------------------------------------------------------

    public static void Destroy(Entity? entity, float delay = 0f) => entity?.Runtime.Destroy(entity, delay);
    public static void Destroy(Component? component) => component?.Entity.Runtime.DestroyComponent(component);
}

/// <summary>A named, possibly repeating call scheduled on a behaviour; the registry reuses it once it has ended.</summary>
internal sealed class TimedCall
{
    public Behaviour Owner = null!;
    public string Name = "";
    public Action Action = null!;
    public float DueTime;
    public float Interval;
    public bool Cancelled;

    public void Set(Behaviour owner, string name, Action action, float dueTime, float interval)
    {
        Owner = owner; Name = name; Action = action; DueTime = dueTime; Interval = interval; Cancelled = false;
    }
}
