/*
 * Declares two enemies that run the same Enemy1 behaviour and differ in look, rig and numbers.
 * Declaration ties each template name to the method that builds it, and registers the rigs under
 * the same constants those methods pass on. Build goes through the generic Grunt helper, while the
 * spider is assembled directly because its height comes from SpiderHeight.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;

namespace EmberIsles.Game;

/// <summary>The plain grunt, and the little spiders a big one lets out (grunts too, on eight legs).</summary>
public static class Enemy1Kind
{
    public const string RigFile = "enemy1";
    public const string LittleSpiderRigFile = "little_spider";
    public const string LittleSpider = "LittleSpider";

    public static readonly Kind Declaration = new Kind(nameof(Enemy1))
        .Template(nameof(Enemy1), Build)
        .Template(LittleSpider, BuildLittleSpider)
        .Sprites(static r => CreaturePainters.Walker(r, EnemyLooks.Grunt))
        .Sprites(static r => CreaturePainters.Spider(r, EnemyLooks.LittleSpider))
        .Rig(RigFile, static () => CreatureRigs.Walker(EnemyLooks.Grunt))
        .Rig(LittleSpiderRigFile, static () => CreatureRigs.Spider(EnemyLooks.LittleSpider, EnemyAnimations.AtkEvent));

    public static Entity Build(Runtime runtime, Transform? parent) =>
        Grunt<Enemy1>(runtime, parent, nameof(Enemy1), EnemyLooks.Grunt, RigFile, hp: 40, damage: 10, walk: 1.5f, run: 3.2f).Entity;

    /// <summary>
    /// Builds any GruntEnemy type: callers choose health, damage and speeds, while the front and
    /// back distances and the 1.2 melee box stay the same for all.
    /// </summary>
    internal static T Grunt<T>(Runtime runtime, Transform? parent, string name, CreatureLook look, string rig, int hp, int damage, float walk, float run)
        where T : GruntEnemy, new()
    {
        T grunt = EnemyBuilder.Standing<T>(runtime, parent, name, look, rig, CreatureRigs.WalkerHeight(look));
        EnemyBuilder.Tune(grunt, hp, damage, walk, run, front: 6f, back: 3f);
        EnemyBuilder.MeleeBox(grunt, 1.2f);
        return grunt;
    }

    public static Entity BuildLittleSpider(Runtime runtime, Transform? parent)
    {
        Enemy1 spider = EnemyBuilder.Standing<Enemy1>(runtime, parent, LittleSpider, EnemyLooks.LittleSpider, LittleSpiderRigFile,
            CreatureRigs.SpiderHeight(EnemyLooks.LittleSpider));
        EnemyBuilder.Tune(spider, hp: 20, damage: 6, walk: 2f, run: 3.5f, front: 5f, back: 3f);
        // This does not change when an attack starts: GruntEnemy.CheckAttack compares the distance
        // with ReachSquared, which grunt and spider share.
        EnemyBuilder.MeleeBox(spider, 0.9f);
        return spider.Entity;
    }
}
