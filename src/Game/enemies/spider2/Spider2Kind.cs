/*
 * Registers and builds the big spider with two complete little spiders inside an inactive holder.
 * Spider2.Death moves that holder to the spider's parent, gives the little ones its own patrol
 * ends where they have none, shows the holder and sends them jumping to the landing points.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The big spider, carrying its two little spiders inside until it dies.</summary>
public static class Spider2Kind
{
    public const string RigFile = "spider2";
    /// <summary>The little spiders land this far to either side.</summary>
    public const float LandingOffset = 2f;

    public static readonly Kind Declaration = new Kind(nameof(Spider2))
        .Template(nameof(Spider2), Build)
        .Sprites(static r => CreaturePainters.Spider(r, EnemyLooks.BigSpider))
        .Rig(RigFile, static () => CreatureRigs.Spider(EnemyLooks.BigSpider));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Spider2 spider = EnemyBuilder.Standing<Spider2>(runtime, parent, nameof(Spider2), EnemyLooks.BigSpider, RigFile,
            CreatureRigs.SpiderHeight(EnemyLooks.BigSpider));
        EnemyBuilder.Tune(spider, hp: 80, damage: 14, walk: 1.2f, run: 2.5f, front: 6f, back: 4f);
        EnemyBuilder.MeleeBox(spider, 1.3f);
        spider.attackDistance = 2f;
        Entity e = spider.Entity;
        spider.spawnPosLeft = EnemyParts.Point(runtime, e, "Landing left", new Vector2(-LandingOffset, 0f));
        spider.spawnPosRight = EnemyParts.Point(runtime, e, "Landing right", new Vector2(LandingOffset, 0f));
        spider.posSpawn = spider.fxTranform;
        Entity holder = RunObjectParts.Child(runtime, e.Transform, "Little spiders", Vector2.Zero);
        var little = new Enemy1[2];
        for (int i = 0; i < little.Length; i++)
        {
            Entity made = Enemy1Kind.BuildLittleSpider(runtime, holder.Transform);
            little[i] = made.GetComponent<Enemy1>()!;
            // Index 0 faces left and index 1 right, matching Spider2.Death, which sends the first
            // to the left landing and the second to the right one.
            little[i].xDirection = i == 0 ? -1f : 1f;
        }
        spider.enemylittleSpider = little;
        spider.enemySpawn = holder;
        // Keeps the little spiders out of play until Spider2.Death activates the holder; left
        // active, they would be live enemies inside the big one.
        holder.SetActive(false);
        return e;
    }
}
