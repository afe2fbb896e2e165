namespace EmberIsles.Engine;

/// <summary>Base of every collider shape. A trigger reports overlaps but does not push.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;
}
