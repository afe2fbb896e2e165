/*
 * Registers the spitting fish and builds it through the shared Enemy2ShootKind.Shooter, adding
 * only its own look and numbers.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>The walking fish that spits.</summary>
public static class EnemyCaKind
{
    public const string RigFile = "enemy_ca";

    /// <summary>
    /// The rig gets PhiEvent because EnemyCa names that event as its FireEvent; change both
    /// together.
    /// </summary>
    public static readonly Kind Declaration = new Kind(nameof(EnemyCa))
        .Template(nameof(EnemyCa), Build)
        .Sprites(static r => CreaturePainters.Walker(r, EnemyLooks.Fish))
        .Rig(RigFile, static () => CreatureRigs.Walker(EnemyLooks.Fish, EnemyAnimations.PhiEvent));

    public static Entity Build(Runtime runtime, Transform? parent) =>
        Enemy2ShootKind.Shooter<EnemyCa>(runtime, parent, nameof(EnemyCa), EnemyLooks.Fish, RigFile, hp: 45, damage: 12, walk: 1.4f).Entity;
}
