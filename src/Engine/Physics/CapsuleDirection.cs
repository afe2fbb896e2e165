namespace EmberIsles.Engine;

/// <summary>The long axis of a capsule.</summary>
public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
