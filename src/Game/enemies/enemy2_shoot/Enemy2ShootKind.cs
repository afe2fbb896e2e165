/*
 * Declares the blowpipe goblin and holds Shooter, the generic builder for RayShooter types. The
 * rig is given AtkEvent, the same event Enemy2Shoot names as its FireEvent; if the two differed,
 * the loop would play without a shot.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The blowpipe goblin. Its "pew" is shared by every shooter.</summary>
public static class Enemy2ShootKind
{
    public const string RigFile = "enemy2_shoot";

    public static readonly Kind Declaration = new Kind(nameof(Enemy2Shoot))
        .Template(nameof(Enemy2Shoot), Build)
        .Sprites(static r => CreaturePainters.Walker(r, EnemyLooks.Shooter))
        .Rig(RigFile, static () => CreatureRigs.Walker(EnemyLooks.Shooter, EnemyAnimations.AtkEvent))
        .Sound(new SoundRecipe(SoundNames.EnemyShoot, EnemySounds.EnemyShoot, SoundCatalogue.Frequent));

    public static Entity Build(Runtime runtime, Transform? parent) =>
        Shooter<Enemy2Shoot>(runtime, parent, nameof(Enemy2Shoot), EnemyLooks.Shooter, RigFile, hp: 40, damage: 10, walk: 1.2f).Entity;

    /// <summary>
    /// With ball the muzzle is a fixed point; otherwise it lies half the body width plus 0.5
    /// towards negative x, so a body 1 wide gives -1.
    /// </summary>
    internal static T Shooter<T>(Runtime runtime, Transform? parent, string name, CreatureLook look, string rig, int hp, int damage, float walk,
        bool ball = false) where T : RayShooter, new()
    {
        T shooter = EnemyBuilder.Standing<T>(runtime, parent, name, look, rig, CreatureRigs.WalkerHeight(look));
        // The run speed follows the walk: 1.2 gives 1.92.
        EnemyBuilder.Tune(shooter, hp, damage, walk, walk * 1.6f, front: 7f, back: 3f);
        // Length of the ray in RayShooter.CheckAttack; a hero farther ahead is not shot at.
        shooter.attackDistance = 9f;
        // The muzzle: the blowpipe's mouth, the fish's lips, the blob's top.
        if (shooter.attackPoin is not null)
            shooter.attackPoin.LocalPosition = ball ? new Microsoft.Xna.Framework.Vector2(-0.2f, 0.5f) : new Microsoft.Xna.Framework.Vector2(-EnemyBuilder.BodySize(shooter).X / 2f - 0.5f, 0.1f);
        return shooter;
    }
}
