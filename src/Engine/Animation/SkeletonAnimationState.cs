namespace EmberIsles.Engine;

/// <summary>
/// Plays animations of one <see cref="Skeleton"/> on numbered tracks. Each frame: <see cref="Update"/> advances
/// the clocks and then delivers the frame's callbacks in order (so a callback may start other animations), and
/// <see cref="Apply"/> poses the skeleton: bones start from the setup pose, then tracks apply in index order,
/// a higher track overriding what it keys.
/// </summary>
public sealed class SkeletonAnimationState
{
    /// <summary>Most loop wraps handled in one update; more only happens with a near-zero duration.</summary>
    private const int MaximumWrapsPerUpdate = 64;

    private enum CallKind : byte { Complete, End, Event }

    private readonly struct QueuedCall
    {
        public readonly TrackEntry Entry;
        public readonly CallKind Kind;
        public readonly SkeletonEvent? Event;
        public QueuedCall(TrackEntry entry, CallKind kind, SkeletonEvent? e) { Entry = entry; Kind = kind; Event = e; }
    }

    /// <summary>Room made up front for a busy moment of one character: a few tracks, their entries and callbacks.</summary>
    private const int Room = 8;

    private readonly List<TrackEntry?> tracks = new(Room);
    private readonly List<QueuedCall> queue = new(Room);
    private readonly List<TrackEntry> toRecycle = new(Room);
    private readonly Stack<TrackEntry> pool = new(Room);
    private readonly Dictionary<(string From, string To), float> mixes = new();
    /// <summary>While above 0, callbacks wait in the queue (during an update, or while callbacks run).</summary>
    private int holdCalls;

    public Skeleton Skeleton { get; }
    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Crossfade used when an animation replaces another and no pair-specific one is set.</summary>
    public float DefaultMix { get; set; }

    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Starts with entries for an animation and the one it fades from, so the first changes in play make none.</summary>
    public SkeletonAnimationState(Skeleton skeleton)
    {
        Skeleton = skeleton;
        pool.Push(new TrackEntry());
        pool.Push(new TrackEntry());
    }

    public int TrackCount => tracks.Count;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Name of the animation playing on the track, or null.</summary>
    public string? CurrentName(int track) => GetCurrent(track)?.Clip.Name;

    public void SetMix(string from, string to, float seconds) => mixes[(from, to)] = MathF.Max(0f, seconds);

    /// <summary>
    /// Replaces whatever plays on <paramref name="track"/> (and its queue) with the named animation, from its start.
    /// An unknown name logs a warning and returns null, leaving the track as it was.
    /// </summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        SkeletonClip? clip = Find(name);
        return clip is null ? null : SetAnimation(track, clip, loop);
    }

    public TrackEntry SetAnimation(int track, SkeletonClip clip, bool loop)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track), "Tracks are numbered from 0.");
        TrackEntry entry = NewEntry(track, clip, loop);
        TrackEntry? current = GetCurrent(track);
        if (current is not null)
        {
            ClearQueue(current);
            entry.MixDuration = MixFor(current.Clip, clip);
        }
        SetCurrent(track, entry, current);
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one on the track. <paramref name="delay"/> is seconds after the
    /// previous entry starts; 0 or less means when the previous entry finishes its pass, plus the (negative) delay.
    /// On an empty track it starts after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay)
    {
        SkeletonClip? clip = Find(name);
        return clip is null ? null : AddAnimation(track, clip, loop, delay);
    }

    public TrackEntry AddAnimation(int track, SkeletonClip clip, bool loop, float delay)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track), "Tracks are numbered from 0.");
        TrackEntry entry = NewEntry(track, clip, loop);
        TrackEntry? last = GetCurrent(track);
        if (last is null)
        {
            entry.Delay = MathF.Max(0f, delay);
            SetCurrent(track, entry, null);
            return entry;
        }
        bool lastIsCurrent = true;
        while (last.Next is not null) { last = last.Next; lastIsCurrent = false; }
        if (delay <= 0f)
        {
            float duration = last.Clip.Duration;
            // A looping entry already playing ends its pass at the next multiple of its duration.
            if (lastIsCurrent && last.Loop && duration > 0f && last.TrackTime > 0f)
                duration *= MathF.Max(1f, MathF.Ceiling(last.TrackTime / duration));
            delay = MathF.Max(0f, duration + delay);
        }
        entry.Delay = delay;
        entry.MixDuration = MixFor(last.Clip, clip);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops the track: its entries end and the bones it moved return to the setup pose on the next apply.</summary>
    public void ClearTrack(int track)
    {
        TrackEntry? current = GetCurrent(track);
        if (current is null) return;
        ClearQueue(current);
        ResetSlotsKeyedBy(current.Clip);
        EndEntry(current);
        tracks[track] = null;
        Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by <paramref name="deltaTime"/> seconds (before time scales) and delivers callbacks.</summary>
    public void Update(float deltaTime)
    {
        float dt = deltaTime * TimeScale;
        holdCalls++;
        for (int t = 0; t < tracks.Count; t++)
        {
            TrackEntry? entry = tracks[t];
            if (entry is null) continue;

            if (entry.Delay > 0f)
            {
                entry.Delay -= dt;
                if (entry.Delay > 0f) continue;
                entry.Delay = 0f;
            }

            if (entry.MixingFrom is { } from)
            {
                entry.MixTime += dt;
                from.TrackTime += dt * from.TimeScale;
                if (entry.MixTime >= entry.MixDuration)
                {
                    entry.MixingFrom = null;
                    EndEntry(from);
                }
            }

            float previous = entry.TrackTime;
            entry.TrackTime += dt * entry.TimeScale;
            QueuePassCalls(entry, previous, entry.TrackTime);

            if (entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                entry.Next = null;
                next.Delay = 0f;
                SetCurrent(t, next, entry);
            }
        }
        holdCalls--;
        Drain();
    }

    /// <summary>Poses the skeleton's bones and slots for the tracks' current times (world transforms not included).</summary>
    public void Apply()
    {
        Skeleton.SetBonesToSetupPose();
        for (int t = 0; t < tracks.Count; t++)
        {
            TrackEntry? entry = tracks[t];
            if (entry is null || entry.Delay > 0f) continue;
            if (entry.MixingFrom is { } from && entry.MixDuration > 0f)
            {
                float alpha = Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
                from.Clip.Apply(Skeleton, from.AnimationTime);
                entry.Clip.Apply(Skeleton, entry.AnimationTime, alpha);
                entry.Clip.RelaxBonesOnlyKeyedBy(from.Clip, Skeleton, alpha);
            }
            else entry.Clip.Apply(Skeleton, entry.AnimationTime);
        }
    }

    private SkeletonClip? Find(string name)
    {
        SkeletonClip? clip = Skeleton.Data.FindAnimation(name);
        if (clip is null) Log.Warning($"Skeleton '{Skeleton.Data.Source}' has no animation '{name}'.");
        return clip;
    }

    private float MixFor(SkeletonClip from, SkeletonClip to) =>
        mixes.TryGetValue((from.Name, to.Name), out float seconds) ? seconds : DefaultMix;

    private TrackEntry NewEntry(int track, SkeletonClip clip, bool loop)
    {
        TrackEntry entry = pool.Count > 0 ? pool.Pop() : new TrackEntry();
        entry.Clip = clip;
        entry.TrackIndex = track;
        entry.Loop = loop;
        return entry;
    }

    private void SetCurrent(int track, TrackEntry entry, TrackEntry? replaced)
    {
        while (tracks.Count <= track) tracks.Add(null);
        if (replaced is not null)
        {
            // Fade from what was on screen; anything older under it stops now.
            if (replaced.MixingFrom is { } older)
            {
                replaced.MixingFrom = null;
                EndEntry(older);
            }
            if (entry.MixDuration > 0f) entry.MixingFrom = replaced;
            else EndEntry(replaced);
            ResetSlotsKeyedBy(replaced.Clip);
        }
        tracks[track] = entry;
        Drain();
    }

    private void ResetSlotsKeyedBy(SkeletonClip clip)
    {
        for (int i = 0; i < clip.ColorTimelines.Count; i++)
        {
            Slot slot = Skeleton.Slots[clip.ColorTimelines[i].SlotIndex];
            slot.Color = slot.Data.Color;
        }
        for (int i = 0; i < clip.AttachmentTimelines.Count; i++)
        {
            Slot slot = Skeleton.Slots[clip.AttachmentTimelines[i].SlotIndex];
            slot.AttachmentName = slot.Data.AttachmentName;
        }
        if (clip.DrawOrder is not null)
            for (int i = 0; i < Skeleton.Slots.Length; i++) Skeleton.DrawOrder[i] = Skeleton.Slots[i];
    }

    private void ClearQueue(TrackEntry entry)
    {
        TrackEntry? next = entry.Next;
        entry.Next = null;
        while (next is not null)
        {
            TrackEntry after = next.Next!;
            next.Next = null;
            EndEntry(next);
            next = after;
        }
    }

    private void EndEntry(TrackEntry entry)
    {
        if (entry.Ended) return;
        entry.Ended = true;
        queue.Add(new QueuedCall(entry, CallKind.End, null));
        toRecycle.Add(entry);
    }

    /// <summary>Queues the events and completions of track times in (previous, now] (the first update includes 0).</summary>
    private void QueuePassCalls(TrackEntry entry, float previous, float now)
    {
        bool first = !entry.Started;
        entry.Started = true;
        SkeletonClip clip = entry.Clip;
        float duration = clip.Duration;
        IReadOnlyList<SkeletonEvent> events = clip.Events;

        if (!entry.Loop || duration <= 0f)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float at = events[i].Time;
                if (InWindow(at, previous, now, first)) queue.Add(new QueuedCall(entry, CallKind.Event, events[i]));
            }
            bool reachedEnd = duration <= 0f ? first : previous < duration && now >= duration;
            if (reachedEnd) queue.Add(new QueuedCall(entry, CallKind.Complete, null));
            return;
        }

        int firstPass = (int)MathF.Floor(previous / duration);
        int lastPass = Math.Min((int)MathF.Floor(now / duration), firstPass + MaximumWrapsPerUpdate);
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            float passStart = pass * duration;
            if (pass >= 1 && passStart > previous && passStart <= now) queue.Add(new QueuedCall(entry, CallKind.Complete, null));
            for (int i = 0; i < events.Count; i++)
            {
                float at = passStart + events[i].Time;
                if (InWindow(at, previous, now, first)) queue.Add(new QueuedCall(entry, CallKind.Event, events[i]));
            }
        }
    }

    private static bool InWindow(float at, float previous, float now, bool first) =>
        (first ? at >= previous : at > previous) && at <= now;

    private void Drain()
    {
        if (holdCalls > 0) return;
        holdCalls++;
        try
        {
            for (int i = 0; i < queue.Count; i++)
            {
                QueuedCall call = queue[i];
                TrackEntry e = call.Entry;
                try
                {
                    switch (call.Kind)
                    {
                        case CallKind.Complete: e.RaiseComplete(); Complete?.Invoke(e); break;
                        case CallKind.End: e.RaiseEnd(); End?.Invoke(e); break;
                        case CallKind.Event: e.RaiseEvent(call.Event!); Event?.Invoke(e, call.Event!); break;
                    }
                }
                catch (Exception error)
                {
                    Log.Error($"Animation callback ({call.Kind}) of '{e.Clip?.Name}' on '{Skeleton.Data.Source}' failed: {error}");
                }
            }
        }
        finally
        {
            queue.Clear();
            for (int i = 0; i < toRecycle.Count; i++)
            {
                toRecycle[i].Reset();
                pool.Push(toRecycle[i]);
            }
            toRecycle.Clear();
            holdCalls--;
        }
    }
}
