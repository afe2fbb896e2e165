namespace EmberIsles.Engine;

/// <summary>
/// One animation played on a track: its clock, loop flag, speed and callbacks. Entries are recycled after they
/// end (the <see cref="End"/> callback is the last word on one), so do not keep a reference past that.
/// </summary>
public sealed class TrackEntry
{
    public SkeletonClip Clip { get; internal set; } = null!;
    public int TrackIndex { get; internal set; }
    public bool Loop { get; set; }
    /// <summary>Speed of this entry, multiplied with the state's and the component's time scale.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>
    /// For a queued entry: the previous entry's track time at which this one starts. For a current entry:
    /// seconds left before it starts playing.
    /// </summary>
    public float Delay { get; set; }
    /// <summary>Seconds played, growing past the duration (a looping entry's loop count is TrackTime / Duration).</summary>
    public float TrackTime { get; set; }
    /// <summary>Crossfade length from the entry this one replaced; 0 switches at once.</summary>
    public float MixDuration { get; set; }
    public float MixTime { get; internal set; }
    /// <summary>The entry being faded out under this one, if a crossfade is under way.</summary>
    public TrackEntry? MixingFrom { get; internal set; }
    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Fires when a pass ends: every loop of a looping entry, once for a single play.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>Fires when the entry stops for good: replaced, cleared, or followed by a queued entry.</summary>
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal bool Started;
    internal bool Ended;

    public string Name => Clip.Name;

    /// <summary>Time within the animation: wrapped for a looping entry, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Clip.Duration;
            if (duration <= 0f) return 0f;
            return Loop ? TrackTime % duration : MathF.Min(TrackTime, duration);
        }
    }

    /// <summary>True once a single play has reached its end (a looping entry is never complete).</summary>
    public bool IsComplete => !Loop && TrackTime >= Clip.Duration;

    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    internal void Reset()
    {
        Clip = null!;
        TrackIndex = 0; Loop = false; TimeScale = 1f; Delay = 0f; TrackTime = 0f;
        MixDuration = 0f; MixTime = 0f; MixingFrom = null; Next = null;
        Complete = null; End = null; Event = null;
        Started = false; Ended = false;
    }

    public override string ToString() => Clip is null ? "(free)" : $"{TrackIndex}: {Clip.Name}{(Loop ? " (loop)" : "")}";
}
