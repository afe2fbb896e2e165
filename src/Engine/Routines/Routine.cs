using System.Collections;

namespace EmberIsles.Engine;

/// <summary>
/// An iterator routine owned by a behaviour. It yields null (resume next frame), a <see cref="Wait"/>
/// (game time, real time, frames, a condition) or another routine (resume when that one finishes).
/// </summary>
public sealed class Routine
{
    /// <summary>Nesting a pooled routine has room for from the start (a body and a few routines it waits in).</summary>
    private const int PooledDepth = 4;
    private readonly Stack<IEnumerator> stack;
    private object? waitingOn;
    private float resumeAt;
    private long resumeFrame;
    /// <summary>A delayed call has no body: it waits, then calls this once.</summary>
    private Action? delayed;

    public Behaviour Owner { get; private set; }
    public bool IsRunning { get; private set; } = true;
    /// <summary>Made by the scheduler for a routine nobody holds (a delayed call or a launched body), and reused once
    /// it is out of every list.</summary>
    internal bool Pooled { get; }

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack = new Stack<IEnumerator>();
        stack.Push(body);
    }

    /// <summary>An idle routine for the scheduler's pool of delayed calls.</summary>
    internal Routine()
    {
        Owner = null!;
        IsRunning = false;
        Pooled = true;
        stack = new Stack<IEnumerator>(PooledDepth);
    }

    /// <summary>Arms a pooled routine to run <paramref name="body"/>, as a routine made for it would.</summary>
    internal void StartBody(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        IsRunning = true;
        stack.Push(body);
    }

    /// <summary>
    /// Arms a pooled routine to call <paramref name="action"/> once <paramref name="seconds"/> of game (or real) time
    /// have passed: the same as a body that yields that wait and then calls it, without the body and the wait.
    /// </summary>
    internal void StartDelayed(Behaviour owner, Action action, float seconds, bool realTime, GameTime time)
    {
        Owner = owner;
        delayed = action;
        IsRunning = true;
        waitingOn = realTime ? RealSecondsMarker : GameSecondsMarker;
        resumeAt = (realTime ? time.UnscaledTime : time.Time) + seconds;
    }

    /// <summary>Lets go of everything a finished pooled routine held.</summary>
    internal void Recycle()
    {
        Stop();
        Owner = null!;
    }

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
        delayed = null;
    }

    /// <summary>Advances the routine if what it waits on is over. Returns false once finished.</summary>
    internal bool Step(GameTime time)
    {
        if (!IsRunning) return false;
        if (!Ready(time)) return true;
        waitingOn = null;
        if (delayed is { } action)
        {
            delayed = null;
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Error($"Routine of '{Owner.Name}' failed: {error}");
                Stop();
                return false;
            }
            IsRunning = false;
            return false;
        }

        while (stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception error)
            {
                Log.Error($"Routine of '{Owner.Name}' failed: {error}");
                Stop();
                return false;
            }
            if (!IsRunning) return false; // stopped from inside its own body
            if (!more) { stack.Pop(); continue; }

            object? yielded = top.Current;
            switch (yielded)
            {
                case null:
                    resumeFrame = time.FrameCount + 1;
                    waitingOn = FrameMarker;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait wait:
                    waitingOn = wait;
                    resumeAt = wait.Kind switch
                    {
                        WaitKind.GameSeconds => time.Time + wait.Seconds,
                        WaitKind.RealSeconds => time.UnscaledTime + wait.Seconds,
                        _ => 0f,
                    };
                    resumeFrame = wait.Kind == WaitKind.Frames ? time.FrameCount + Math.Max(1, wait.Frames) : 0;
                    return true;
                case Routine other:
                    waitingOn = other;
                    return true;
                default:
                    resumeFrame = time.FrameCount + 1;
                    waitingOn = FrameMarker;
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }

    private static readonly object FrameMarker = new();
    private static readonly Wait GameSecondsMarker = Wait.ForSeconds(0f);
    private static readonly Wait RealSecondsMarker = Wait.ForRealSeconds(0f);

    private bool Ready(GameTime time)
    {
        switch (waitingOn)
        {
            case null: return true;
            case Routine other: return !other.IsRunning;
            case Wait wait:
                return wait.Kind switch
                {
                    WaitKind.GameSeconds => time.Time >= resumeAt,
                    WaitKind.RealSeconds => time.UnscaledTime >= resumeAt,
                    WaitKind.Frames => time.FrameCount >= resumeFrame,
                    WaitKind.Until => wait.Condition!(),
                    WaitKind.While => !wait.Condition!(),
                    _ => true,
                };
            default:
                return time.FrameCount >= resumeFrame;
        }
    }
}

public enum WaitKind { GameSeconds, RealSeconds, Frames, Until, While }

/// <summary>
/// What a routine waits on. Instances hold no per-run state, so a routine may cache one and yield it repeatedly;
/// waits of a length asked for before are that same instance, so a routine waiting in a loop allocates nothing.
/// </summary>
public sealed class Wait
{
    /// <summary>Lengths kept per kind: those written in code are few; past this many they are likely random ones.</summary>
    private const int MostSharedLengths = 256;
    private static readonly Dictionary<float, Wait> sharedGameSeconds = new(), sharedRealSeconds = new();

    public WaitKind Kind { get; }
    public float Seconds { get; }
    public int Frames { get; }
    public Func<bool>? Condition { get; }

    private Wait(WaitKind kind, float seconds = 0f, int frames = 0, Func<bool>? condition = null)
    {
        Kind = kind; Seconds = seconds; Frames = frames; Condition = condition;
    }

    /// <summary>Seconds of scaled game time: frozen while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => Shared(sharedGameSeconds, WaitKind.GameSeconds, seconds);
    /// <summary>Seconds of real time: runs on while the game is paused.</summary>
    public static Wait ForRealSeconds(float seconds) => Shared(sharedRealSeconds, WaitKind.RealSeconds, seconds);

    // Shared by every runtime (a wait holds nothing of one), and so locked: tests run runtimes on several threads.
    private static Wait Shared(Dictionary<float, Wait> lengths, WaitKind kind, float seconds)
    {
        lock (lengths)
        {
            if (lengths.TryGetValue(seconds, out Wait? wait)) return wait;
            wait = new Wait(kind, seconds);
            if (lengths.Count < MostSharedLengths) lengths.Add(seconds, wait);
            return wait;
        }
    }
    public static Wait ForFrames(int frames) => new(WaitKind.Frames, frames: frames);
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);
}
