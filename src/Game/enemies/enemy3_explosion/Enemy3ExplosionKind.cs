/*
 * Declares the bomber to the engine as one Kind holding its template, sprites, rig and explosion
 * sound. Build is the template's builder: it makes the standing body, tunes it, then attaches the
 * damage area.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using EmberIsles.Game.Sound;

namespace EmberIsles.Game;

/// <summary>The red bomber with its lit fuse, and its blast.</summary>
public static class Enemy3ExplosionKind
{
    public const string RigFile = "enemy3_explosion";

    /// <summary>
    /// RigFile is both registered here and passed to Standing in Build, so the two uses must keep
    /// the same name.
    /// </summary>
    public static readonly Kind Declaration = new Kind(nameof(Enemy3Explosion))
        .Template(nameof(Enemy3Explosion), Build)
        .Sprites(static r => CreaturePainters.Ball(r, EnemyLooks.Bomber))
        .Rig(RigFile, static () => CreatureRigs.Ball(EnemyLooks.Bomber))
        .Sound(new SoundRecipe(SoundNames.Explosion, EnemySounds.Explosion));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Enemy3Explosion bomber = EnemyBuilder.Standing<Enemy3Explosion>(runtime, parent, nameof(Enemy3Explosion), EnemyLooks.Bomber, RigFile,
            CreatureRigs.WalkerHeight(EnemyLooks.Bomber));
        EnemyBuilder.Tune(bomber, hp: 30, damage: 20, walk: 1.5f, run: 4.5f, front: 8f, back: 3f);
        // Sized from the finished body, so it has to follow Standing.
        bomber.damageArea = EnemyParts.DamageArea(runtime, bomber.Entity, EnemyBuilder.BodySize(bomber));
        return bomber.Entity;
    }
}
