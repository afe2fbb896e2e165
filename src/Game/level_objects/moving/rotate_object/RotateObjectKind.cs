/*
 * Declares and builds a turning hazard whose trigger circle sits on the root, while the picture is
 * a child that turns with it.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The "RotateObject" template: a spiked mace wheel turning on its axle, deadly to touch (tagged "Spike").</summary>
public static class RotateObjectKind
{
    public static readonly Kind Declaration = new Kind(nameof(RotateObject)).Template(nameof(RotateObject), Build);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        // The tag goes on the entity that also holds the collider, so a handler checking the
        // touched entity's tag finds it.
        Entity wheel = TrapParts.Root(runtime, parent, nameof(RotateObject), Constants.TAG.SPIKE);
        CircleCollider hit = wheel.AddComponent<CircleCollider>();
        hit.IsTrigger = true;
        hit.Radius = SpikeKind.Radius;
        RunObjectParts.Sprite(runtime, wheel.Transform, "Wheel", TrapSprites.SpikeBall, Vector2.Zero, TrapKinds.FrontOrder);
        wheel.AddComponent<RotateObject>();
        return wheel;
    }
}
