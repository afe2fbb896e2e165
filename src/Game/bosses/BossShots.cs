/*
 * Assembles the common base of a boss projectile: a dynamic body, a round trigger and a child
 * sprite. The entity comes back with no component that launches it or deals damage, so the caller
 * adds one.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>What the bosses' projectile templates are built from: a round trigger on the projectile layer with its picture.</summary>
public static class BossShots
{
    public static Entity Shot(Runtime runtime, Transform? parent, string name, float radius, float gravity, string sprite, float pictureScale = 1f)
    {
        Entity shot = runtime.CreateEntity(name, parent);
        shot.Layer = EnemyParts.ProjectileLayer;
        EnemyParts.SetUpLayers(runtime.Physics);
        Rigidbody body = shot.AddComponent<Rigidbody>();
        body.BodyType = RigidbodyType.Dynamic;
        // Zero lets a shot fly straight; a positive scale bends its path down.
        body.GravityScale = gravity;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        RunObjectParts.CircleTrigger(shot, radius);
        SpriteRenderer look = RunObjectParts.Sprite(runtime, shot.Transform, "Look", sprite, Vector2.Zero, BossParts.SortingOrder + 3);
        // Scales the child picture alone; the trigger keeps its radius.
        look.Transform.LocalScale = new Vector2(pictureScale);
        return shot;
    }
}
