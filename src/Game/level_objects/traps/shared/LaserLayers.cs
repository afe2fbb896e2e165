using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>What laser rays stop on: the ground, the hero, and the solid things of traps and gadgets; never triggers.</summary>
public static class LaserLayers
{
    public static readonly int Beam = Layers.Mask(Constants.LAYER.GROUND, Constants.LAYER.PLAYER, TrapKinds.SolidLayer);
    /// <summary>A beam passing through the hero ends on what is behind it.</summary>
    public static readonly int PastHero = Layers.Mask(Constants.LAYER.GROUND, TrapKinds.SolidLayer);
    private const int Scratch = 8;
    [ThreadStatic] private static List<RaycastHit>? hits;

    /// <summary>The nearest solid (non-trigger) collider on the ray, or no hit.</summary>
    public static RaycastHit Solid(PhysicsWorld physics, Vector2 origin, Vector2 direction, float distance, int mask)
    {
        List<RaycastHit> found = hits ??= new List<RaycastHit>(Scratch);
        int count = physics.Raycast(origin, direction, found, distance, mask);
        RaycastHit best = default;
        for (int i = 0; i < count; i++)
            if (found[i].Collider is { IsTrigger: false } && (!best.Hit || found[i].Distance < best.Distance)) best = found[i];
        found.Clear();
        return best;
    }
}
