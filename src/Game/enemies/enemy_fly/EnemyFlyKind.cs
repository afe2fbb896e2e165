/*
 * Registers the swooping bird and builds its template. Build fills in the timings, sensor and
 * damage area that EnemyFly reads once it runs.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The swooping bird: it notices the hero in a wide box below it and swoops in 0.8–1.6 s.</summary>
public static class EnemyFlyKind
{
    public const string RigFile = "enemy_fly";
    public static readonly Vector2 SensorSize = new(14f, 9f);
    public static readonly Vector2 SensorAt = new(0f, -3.5f);

    public static readonly Kind Declaration = new Kind(nameof(EnemyFly))
        .Template(nameof(EnemyFly), Build)
        .Sprites(static r => CreaturePainters.Flyer(r, EnemyLooks.Bird))
        .Rig(RigFile, static () => CreatureRigs.Flyer(EnemyLooks.Bird, null));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        CreatureLook look = EnemyLooks.Bird;
        float height = look.Height / CharacterStyle.PixelsPerUnit;
        // Kinematic because EnemyFly moves the transform along a tweened path instead of setting a
        // velocity.
        EnemyFly bird = EnemyBuilder.Standing<EnemyFly>(runtime, parent, nameof(EnemyFly), look, RigFile, height, EnemyAnimations.Fly, kinematic: true);
        EnemyBuilder.Tune(bird, hp: 30, damage: 12);
        // With these three values a hero 6 units away gives 0.8 + 0.8 * 6 / 12 = 1.2 s; from 12
        // units on it stays 1.6 s.
        bird.timeAttack = 12f;
        bird.minTime = 0.8f;
        bird.maxTime = 1.6f;
        // Counted from the end of a swoop; the 0.5 s wind-up comes on top, so swoops are at least
        // 2.5 s apart.
        bird.timeDelayAttack = 2;
        bird.enemyRangeCheck = EnemyParts.Sensor(runtime, bird.Entity, SensorAt, SensorSize, height / 2f + 0.35f);
        bird.damageArea = EnemyParts.DamageArea(runtime, bird.Entity, EnemyBuilder.BodySize(bird));
        return bird.Entity;
    }
}
