namespace EmberIsles.Engine;

/// <summary>A bone of a skeleton and its setup transform relative to its parent (degrees counter-clockwise).</summary>
public sealed class BoneData
{
    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
    /// <summary>Length along the bone's local x axis; the bone's tip is there.</summary>
    public float Length { get; init; }

    public BoneData(int index, string name, BoneData? parent)
    {
        Index = index; Name = name; Parent = parent;
    }
}
