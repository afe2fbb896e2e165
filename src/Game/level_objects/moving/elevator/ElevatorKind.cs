using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The "Elevator" template: a plank platform, its origin the middle of its top, with its rail (laid along the
/// first two waypoints and left standing while the platform moves). The "SetCharacterParent" template is the same
/// platform without a motor of its own, for a slider, a lever or a button to move.
/// </summary>
public static class ElevatorKind
{
    public const float RailWidth = 0.19f;

    public static readonly Kind Declaration = new Kind(nameof(Elevator))
        .Template(nameof(Elevator), Build)
        .Template(nameof(SetCharacterParent), BuildCarrier)
        .Sprites(GadgetPainters.RegisterPlatform);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity platform = GadgetParts.Platform(runtime, parent, nameof(Elevator), GadgetParts.PlatformSize);
        SpriteRenderer rail = RunObjectParts.Sprite(runtime, platform.Transform, "Rail", GadgetSprites.Rail, Vector2.Zero, GadgetParts.Order - 2);
        rail.DrawMode = SpriteDrawMode.Sliced;
        rail.Size = new Vector2(RailWidth, 1f);
        platform.AddComponent(new Elevator { line = rail.Transform });
        return platform;
    }

    public static Entity BuildCarrier(Runtime runtime, Transform? parent)
    {
        Entity platform = GadgetParts.Platform(runtime, parent, nameof(SetCharacterParent), GadgetParts.PlatformSize);
        platform.AddComponent<SetCharacterParent>();
        return platform;
    }
}
