/*
 * Registers and builds the hanging spider: Build sets the timings and the thread, and Spider.Start
 * then works out both ends of the drop and moves the thread out to the spider's parent.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>The hanging spider on its thread, with a biting damage area; a level gives it its "endPos" marker.</summary>
public static class SpiderKind
{
    public const string RigFile = "spider";
    public const float ThreadWidth = 0.06f;

    public static readonly Kind Declaration = new Kind(nameof(Spider))
        .Template(nameof(Spider), Build)
        .Sprites(static r => CreaturePainters.Spider(r, EnemyLooks.HangingSpider))
        .Rig(RigFile, static () => CreatureRigs.Spider(EnemyLooks.HangingSpider));

    public static Entity Build(Runtime runtime, Transform? parent)
    {
        Spider spider = EnemyBuilder.Standing<Spider>(runtime, parent, nameof(Spider), EnemyLooks.HangingSpider, RigFile,
            CreatureRigs.SpiderHeight(EnemyLooks.HangingSpider), kinematic: true);
        EnemyBuilder.Tune(spider, hp: 30, damage: 12);
        // One cycle is a 0.9 s wait, 1.1 s drop, 1.1 s wait and 1.6 s climb, 4.7 s in all. Over
        // the default 4 units it drops at about 3.6 units a second and climbs at 2.5.
        spider.durationDown = 1.1f;
        spider.durationUp = 1.6f;
        spider.downDelay = 0.9f;
        spider.upDelay = 1.1f;
        SpriteRenderer thread = RunObjectParts.Sprite(runtime, spider.Transform, "Thread", EnemySprites.Silk, Vector2.Zero, EnemyParts.SortingOrder - 2);
        thread.DrawMode = SpriteDrawMode.Tiled;
        // Only the width lasts: Spider.Move replaces the length each physics step with the
        // distance from the thread's hanging point to the spider.
        thread.Size = new Vector2(ThreadWidth, 0.01f);
        spider.silk = thread;
        spider.damageArea = EnemyParts.DamageArea(runtime, spider.Entity, EnemyBuilder.BodySize(spider), shake: true);
        return spider.Entity;
    }
}
