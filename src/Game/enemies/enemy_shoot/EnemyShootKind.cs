using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The stone mortar: three globs a cycle, thrown 3–7 units a second forward and 9–12 up.</summary>
public static class EnemyShootKind
{
    public const string RigFile = "enemy_shoot";

    public static readonly Kind Declaration = new Kind(nameof(EnemyShoot))
        .Template(nameof(EnemyShoot), Build)
        .Sprites(static r => CreaturePainters.Ball(r, EnemyLooks.Mortar))
        .Rig(RigFile, static () => CreatureRigs.Ball(EnemyLooks.Mortar, EnemyAnimations.AtkEvent));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        float height = CreatureRigs.WalkerHeight(EnemyLooks.Mortar);
        EnemyShoot mortar = EnemyBuilder.Standing<EnemyShoot>(runtime, parent, nameof(EnemyShoot), EnemyLooks.Mortar, RigFile, height);
        EnemyBuilder.Tune(mortar, hp: 60, damage: 12);
        // Facing the way a hero comes from, the level's start, before it has seen one.
        mortar.xDirection = -1f;
        mortar.bulletCount = 3;
        mortar.nameBullet = nameof(LavaBullet);
        mortar.shootTranform = EnemyParts.Point(runtime, mortar.Entity, "Mouth", new Vector2(0f, height / 2f + 0.2f));
        mortar.distanceBettwenBullet = 0.3f;
        mortar.minForce = new Vector2(-7f, 9f);
        mortar.maxForce = new Vector2(-3f, 12f);
        mortar.timeDelayAttack = 2;
        return mortar.Entity;
    }
}
