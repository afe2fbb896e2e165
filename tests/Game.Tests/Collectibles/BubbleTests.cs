/*
 * Follows a bubble from spawning through growing, carrying the hero and popping to its return to
 * the pool, and the source that releases bubbles on a timer. Each test builds the arena with
 * StartLevel, whose callback adds level objects, then moves game time on and reads the state.
 * Tests with a passenger go through BubbleOverHero, which spawns a bubble over the hero and jumps
 * into it. Popped bubbles are pooled, so several tests compare references to tell a reused copy
 * from a new one.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Collectibles;

public class BubbleTests : PickupArena
{
    private const float CeilingY = 15f;

    /// <summary>A bubble a little above the hero's head, which the hero jumps into.</summary>
    private BubbleItem BubbleOverHero()
    {
        BubbleItem bubble = Spawn(CollectibleTemplates.BubbleItem, Hero.Transform.Position + new Vector2(0f, 3f)).GetComponent<BubbleItem>()!;
        Tap(Key.Space);
        Seconds(BubbleItem.BoardSeconds + 0.4f); // the jump reaches it, then the hero floats to its seat
        return bubble;
    }

    [Fact]
    public void A_bubble_carries_the_hero_up_steered_sideways_and_a_ceiling_pops_it_dropping_the_hero()
    {
        // The ceiling reaches 20 units to either side, so the second of steering to the right
        // further down cannot carry the bubble past its edge.
        StartLevel(scene => Box(scene, "Ceiling", new Vector2(-20f, CeilingY), new Vector2(20f, CeilingY + 1f)));
        BubbleItem bubble = BubbleOverHero();

        Assert.True(bubble.haveCharacter);
        Assert.Same(bubble.Transform, Hero.Transform.Parent);
        Assert.True(Move.isBubble);
        Assert.Equal(RigidbodyType.Kinematic, Body.BodyType);
        Assert.Equal(bubble.Transform.Position.Y, Hero.Transform.Position.Y + HeroBuilder.ColliderOffset.Y, 0.05f); // seated in the middle
        Assert.Equal(1f, MathF.Abs(Hero.Transform.LossyScale.X), 0.01f); // the grown bubble does not grow the hero
        Assert.Equal(BubbleItem.GrownScale, bubble.shell!.LocalScale.X, 0.01f);

        float y = Hero.Transform.Position.Y, x = Hero.Transform.Position.X;
        Hold(Key.D);
        Seconds(1f);
        Release(Key.D);
        // After one second the distance equals the speed. Steering is expected to move the bubble
        // sideways as fast as it rises, so both axes compare with RiseSpeed.
        Assert.Equal(BubbleItem.RiseSpeed, Hero.Transform.Position.Y - y, 0.15f);
        Assert.Equal(BubbleItem.RiseSpeed, Hero.Transform.Position.X - x, 0.15f);

        Seconds(3f); // up to the ceiling
        Assert.False(bubble.Entity.ActiveSelf);
        Assert.False(bubble.haveCharacter);
        // The popped bubble goes inactive, and a hero still parented to it would go inactive with
        // it. Having no parent and being active in the hierarchy are therefore checked together.
        Assert.Null(Hero.Transform.Parent);
        Assert.True(Hero.ActiveInHierarchy);
        Assert.False(Move.isBubble);
        Assert.Equal(RigidbodyType.Dynamic, Body.BodyType);
        Assert.Equal(1f, MathF.Abs(Hero.Transform.LocalScale.X), 0.001f);

        Seconds(2f);
        Assert.True(Move.grounded); // fell back to the floor
    }

    [Fact]
    public void A_source_lets_a_bubble_go_at_once_and_then_one_every_interval_reusing_popped_ones()
    {
        SpawnBubble source = null!;
        StartLevel(_ =>
        {
            source = Place<SpawnBubble>(CollectibleTemplates.SpawnBubble, new Vector2(-10f, 3f));
            source.timeSpawn = 2f;
        });
        var bubbles = new List<BubbleItem>();
        // Refills the shared list at each call, so the checks on bubbles further down see what the
        // latest count found.
        int Rising()
        {
            bubbles.Clear();
            Runtime.FindObjectsOfType(bubbles);
            return bubbles.Count;
        }
        Assert.Equal(1, Rising()); // the arena has run half a second since the level started
        // With an interval of 2 s and half a second already gone, this reaches 1.8 s and still one
        // bubble; the next 0.3 s reaches 2.1 s, just past the second release.
        Seconds(1.3f);
        Assert.Equal(1, Rising());
        Seconds(0.3f);
        Assert.Equal(2, Rising());

        // Both bubbles left from the same height at the same speed, so the highest is the oldest.
        BubbleItem first = bubbles.OrderByDescending(b => b.Transform.Position.Y).First();
        first.Pop();
        // This takes the clock to about 4.1 s, just past the third release. The count stays at two
        // because one bubble was popped, and the newcomer has risen for far less than a second,
        // which bounds its height.
        Seconds(2f);
        Assert.Equal(2, Rising());
        Assert.Contains(first, bubbles); // the popped one came back out of the pool, small again and rising from the source
        Assert.InRange(first.Transform.Position.Y, 3f, 3f + BubbleItem.RiseSpeed);
    }

    [Fact]
    public void A_bubble_popped_while_growing_grows_again_from_small_when_the_pool_hands_it_out()
    {
        StartLevel();
        BubbleItem bubble = Spawn(CollectibleTemplates.BubbleItem, new Vector2(-20f, 5f)).GetComponent<BubbleItem>()!;
        Tick(6); // part way through growing
        bubble.Pop();

        // The popped bubble is back in the pool by now, so this spawn must return the same object,
        // with whatever state its last use left behind.
        BubbleItem again = Spawn(CollectibleTemplates.BubbleItem, new Vector2(-20f, 5f)).GetComponent<BubbleItem>()!;
        Assert.Same(bubble, again);
        Tick(2);

        // Two ticks in, the shell must still be in the lower half between start and grown scale;
        // growth carried on from a scale beyond the midpoint would fail.
        Assert.InRange(again.shell!.LocalScale.X, BubbleItem.StartScale, (BubbleItem.StartScale + BubbleItem.GrownScale) / 2f);
    }

    [Fact]
    public void An_empty_bubble_far_up_an_open_sky_goes_back_to_the_pool_but_one_carrying_the_hero_rises_on()
    {
        StartLevel();
        BubbleItem empty = Spawn(CollectibleTemplates.BubbleItem, new Vector2(-20f, 5f)).GetComponent<BubbleItem>()!;
        BubbleItem carrying = BubbleOverHero();

        // Distance over speed: long enough to climb LostAbove and three units more. The level has
        // no ceiling, so only the height can send the empty bubble back.
        Seconds((BubbleItem.LostAbove + 3f) / BubbleItem.RiseSpeed);

        Assert.False(empty.Entity.ActiveSelf);
        Assert.True(carrying.Entity.ActiveSelf);
        Assert.True(carrying.haveCharacter);
    }

    [Fact]
    public void Pickups_in_a_bubble_s_way_do_not_pop_it_and_the_hero_inside_takes_them()
    {
        // The coin hangs straight above the hero's start, so the rising bubble has to pass through
        // it.
        StartLevel(_ => Place<Coin>(CollectibleTemplates.Coin, new Vector2(0f, 9f)));
        GameManager.coinCollect = 0;
        BubbleItem bubble = BubbleOverHero();

        Seconds(2f);

        Assert.Equal(Coin.ValueAt(Save.CurrentLevel), GameManager.coinCollect);
        Assert.True(bubble.Entity.ActiveSelf);
        Assert.True(bubble.haveCharacter);
    }

    [Fact]
    public void A_hero_who_dies_inside_is_let_go_and_comes_back_on_foot()
    {
        StartLevel();
        BubbleItem bubble = BubbleOverHero();

        // Damage equal to full health kills the hero while seated, so the bubble has to let go
        // without having met a ceiling.
        Hero_.TakeDamage(Health.maxHp);
        Tick(2);
        Assert.False(bubble.Entity.ActiveSelf);
        Assert.Null(Hero.Transform.Parent);
        Assert.False(Move.isBubble);

        Seconds(Player.LevelDeathDelay + 1.5f); // no level run: the hero revives itself at the start
        Assert.False(Hero_.IsDeath());
        Assert.Equal(RigidbodyType.Dynamic, Body.BodyType);
        Assert.True(Move.grounded);
    }
}
