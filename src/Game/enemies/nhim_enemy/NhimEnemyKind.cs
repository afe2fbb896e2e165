/*
 * Registers the hedgehog's template, sprites and rig, and builds it facing left with a
 * touch-damage area, whose damage NhimEnemy.Start later copies in from the enemy's own attack
 * damage.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>The hedgehog: watching left (towards a hero coming from the level's start) and, once it rolls, rolling that way first.</summary>
public static class NhimEnemyKind
{
    public const string RigFile = "nhim_enemy";

    public static readonly Kind Declaration = new Kind(nameof(NhimEnemy))
        .Template(nameof(NhimEnemy), Build)
        .Sprites(static r => CreaturePainters.Ball(r, EnemyLooks.Hedgehog))
        .Rig(RigFile, static () => CreatureRigs.Ball(EnemyLooks.Hedgehog));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        NhimEnemy hedgehog = EnemyBuilder.Standing<NhimEnemy>(runtime, parent, nameof(NhimEnemy), EnemyLooks.Hedgehog, RigFile,
            CreatureRigs.WalkerHeight(EnemyLooks.Hedgehog));
        EnemyBuilder.Tune(hedgehog, hp: 50, damage: 12, walk: 0f, run: 4.5f, front: 8f);
        // This and the next line must agree: checkRight false casts the sight ray left, and
        // xDirection -1 starts the roll leftwards, until Update turns it at pos2, the left end.
        hedgehog.checkRight = false;
        hedgehog.xDirection = -1f;
        hedgehog.damageArea = EnemyParts.DamageArea(runtime, hedgehog.Entity, EnemyBuilder.BodySize(hedgehog));
        return hedgehog.Entity;
    }
}
