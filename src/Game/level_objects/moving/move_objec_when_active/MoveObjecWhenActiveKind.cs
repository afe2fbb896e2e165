using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>The "MoveObjecWhenActive" template: an unseen driver; the level points it at what to slide and where, and usually keeps it off until a trigger switches it on.</summary>
public static class MoveObjecWhenActiveKind
{
    public static readonly Kind Declaration = new Kind(nameof(MoveObjecWhenActive)).Template(nameof(MoveObjecWhenActive), Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity driver = TrapParts.Root(runtime, parent, nameof(MoveObjecWhenActive));
        driver.AddComponent<MoveObjecWhenActive>();
        return driver;
    }
}
