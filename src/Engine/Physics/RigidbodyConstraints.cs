namespace EmberIsles.Engine;

/// <summary>Axes a dynamic body may not move along. The numeric values are part of the contract (4, 5, 6 are used as numbers).</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeRotation = 4,
    FreezeAll = FreezePosition | FreezeRotation,
}
