/*
 * Registers the lava blob and builds it through the shared Enemy2ShootKind.Shooter. No projectile
 * is set here, since EnemyLavaShoot looks up the LavaBullet template in Start.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>The lava blob that lobs glowing globs.</summary>
public static class EnemyLavaShootKind
{
    public const string RigFile = "enemy_lava_shoot";

    /// <summary>
    /// AtkEvent must match the FireEvent of EnemyLavaShoot.
    /// </summary>
    public static readonly Kind Declaration = new Kind(nameof(EnemyLavaShoot))
        .Template(nameof(EnemyLavaShoot), Build)
        .Sprites(static r => CreaturePainters.Ball(r, EnemyLooks.LavaBlob))
        .Rig(RigFile, static () => CreatureRigs.Ball(EnemyLooks.LavaBlob, EnemyAnimations.AtkEvent));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        EnemyLavaShoot blob = Enemy2ShootKind.Shooter<EnemyLavaShoot>(runtime, parent, nameof(EnemyLavaShoot), EnemyLooks.LavaBlob, RigFile,
            hp: 50, damage: 14, walk: 1f, ball: true);
        // Set after Shooter returns, so it replaces whatever distance the shared builder left.
        blob.attackDistance = 8f;
        return blob.Entity;
    }
}
