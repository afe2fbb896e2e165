using System.Collections;

namespace EmberIsles.Engine;

/// <summary>
/// An iterator routine owned by a behaviour. It yields null (resume next frame), a <see cref="Wait"/>
/// (game time, real time, frames, a condition) or another routine (resume when that one finishes).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private float resumeAt;
    private long resumeFrame;

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public void Stop()
    {
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
    }

    /// <summary>Advances the routine if what it waits on is over. Returns false once finished.</summary>
    internal bool Step(GameTime time)
    {
        if (!IsRunning) return false;
        if (!Ready(time)) return true;
        waitingOn = null;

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
/// What a routine waits on. Instances hold no per-run state, so a routine may cache one and yield it repeatedly.
/// </summary>
public sealed class Wait
{
    public WaitKind Kind { get; }
    public float Seconds { get; }
    public int Frames { get; }
    public Func<bool>? Condition { get; }

    private Wait(WaitKind kind, float seconds = 0f, int frames = 0, Func<bool>? condition = null)
    {
        Kind = kind; Seconds = seconds; Frames = frames; Condition = condition;
    }

    /// <summary>Seconds of scaled game time: frozen while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.GameSeconds, seconds);
    /// <summary>Seconds of real time: runs on while the game is paused.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
    public static Wait ForFrames(int frames) => new(WaitKind.Frames, frames: frames);
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);
}
