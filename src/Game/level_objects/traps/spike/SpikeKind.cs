/*
 * Builds the spiked ball's entity: a tagged root with a trigger circle and the Spike behaviour
 * that moves it, and the picture as a separate part.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The "Spike" template: a spiked iron ball tagged "Spike", deadly to touch.</summary>
public static class SpikeKind
{
    /// <summary>
    /// Spike.radius starts from this value too, so Threatens tests the same circle the collider
    /// uses.
    /// </summary>
    public static readonly float Radius = TrapPainters.SpikeBallRadius * 1.35f / TrapParts.Pixels;

    public static readonly Kind Declaration = new Kind(nameof(Spike)).Template(nameof(Spike), Build).Sprites(TrapPainters.RegisterSpike);

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Entity spike = TrapParts.Root(runtime, parent, nameof(Spike), Constants.TAG.SPIKE);
        CircleCollider hit = spike.AddComponent<CircleCollider>();
        hit.IsTrigger = true;
        hit.Radius = Radius;
        SpriteRenderer ball = RunObjectParts.Sprite(runtime, spike.Transform, "Ball", TrapSprites.SpikeBall, Vector2.Zero, TrapKinds.FrontOrder);
        // Spike rolls only the picture; until vtMove is given waypoints, it spins in place.
        spike.AddComponent(new Spike { bodySaw = ball.Transform });
        return spike;
    }
}
