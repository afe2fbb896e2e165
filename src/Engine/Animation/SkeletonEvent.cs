namespace EmberIsles.Engine;

/// <summary>A named event key of an animation, with its optional values. Delivered as is to event listeners.</summary>
public sealed class SkeletonEvent
{
    public string Name { get; }
    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; }
    public int Int { get; init; }
    public float Float { get; init; }
    public string? String { get; init; }

    public SkeletonEvent(string name, float time)
    {
        Name = name; Time = time;
    }

    public override string ToString() => $"{Name}@{Time:0.###}";
}
