using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>The tall helmeted grunt with the spear: tougher and a little quicker than the plain one.</summary>
public static class EnemyTomKind
{
    public const string RigFile = "enemy_tom";

    public static readonly Kind Declaration = new Kind(nameof(EnemyTom))
        .Template(nameof(EnemyTom), Build)
        .Sprites(static r => CreaturePainters.Walker(r, EnemyLooks.Tom))
        .Rig(RigFile, static () => CreatureRigs.Walker(EnemyLooks.Tom));

    public static Entity Build(Runtime runtime, Transform? parent) =>
        Enemy1Kind.Grunt<EnemyTom>(runtime, parent, nameof(EnemyTom), EnemyLooks.Tom, RigFile, hp: 60, damage: 12, walk: 1.8f, run: 3.6f).Entity;
}
