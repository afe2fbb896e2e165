namespace EmberIsles.Game.Art;

/// <summary>An animation being written for a <see cref="RigBuilder"/>: bone timelines, slot attachment swaps and events.</summary>
internal sealed class RigAnimation
{
    internal readonly List<(string Bone, string Property, RigKey[] Keys)> BoneTimelines = new();
    internal readonly List<(string Slot, (float Time, string? Name)[] Keys)> AttachmentTimelines = new();
    internal readonly List<(float Time, string Name)> Events = new();

    public RigAnimation(string name, float duration)
    {
        Name = name;
        Duration = duration;
    }

    public string Name { get; }
    public float Duration { get; }

    /// <summary>Degrees added to the bone's setup rotation.</summary>
    public RigAnimation Rotate(string bone, params RigKey[] keys) => Add(bone, "rotate", keys);

    /// <summary>World units added to the bone's setup position.</summary>
    public RigAnimation Translate(string bone, params RigKey[] keys) => Add(bone, "translate", keys);

    /// <summary>Factors multiplying the bone's setup scale.</summary>
    public RigAnimation Scale(string bone, params RigKey[] keys) => Add(bone, "scale", keys);

    /// <summary>Which attachment the slot shows from each time on (null hides it).</summary>
    public RigAnimation Show(string slot, params (float Time, string? Name)[] keys)
    {
        AttachmentTimelines.Add((slot, keys));
        return this;
    }

    public RigAnimation Event(string name, params float[] times)
    {
        foreach (float time in times) Events.Add((time, name));
        return this;
    }

    private RigAnimation Add(string bone, string property, RigKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"Animation '{Name}' keys bone '{bone}' {property} with no keys.");
        for (int i = 0; i < keys.Length; i++)
            if (keys[i].Time < 0f || keys[i].Time > Duration + 1e-4f || (i > 0 && keys[i].Time < keys[i - 1].Time))
                throw new ArgumentException($"Animation '{Name}', bone '{bone}' {property}: key {i} at {keys[i].Time} is out of order or outside 0..{Duration}.");
        BoneTimelines.Add((bone, property, keys));
        return this;
    }
}
