/*
 * Follows burst items, the coins, lives and cards thrown out as loose bodies, from the pool to the
 * floor, into the hero's hands and back to the pool. A later Spawn that returns the same entity
 * proves an item was really recycled. Each test calls StartLevel itself, so it can set the saved
 * level first.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Collectibles;

public class BurstTests : PickupArena
{
    [Fact]
    public void A_burst_item_s_colliders_come_on_a_fifth_of_a_second_after_each_time_it_leaves_the_pool()
    {
        StartLevel();
        Entity first = null!;
        // The second round gets the recycled copy, so it fails if the colliders stay on from the
        // first use or the delay does not start again.
        for (int round = 0; round < 2; round++)
        {
            Entity item = Spawn(CollectibleTemplates.CoinBurst, new Vector2(-8f, 4f));
            first ??= item;
            ShowCollideCoin burst = item.GetComponent<ShowCollideCoin>()!;
            Seconds(ShowCollideCoin.ColliderDelay - 0.02f);
            Assert.False(burst.circleCollider!.Enabled);
            Assert.False(burst.pickupTrigger!.Enabled);
            // Together the waits run from 0.02 s before the delay to 0.02 s after it.
            Seconds(0.04f);
            Assert.True(burst.circleCollider.Enabled);
            Assert.True(burst.pickupTrigger.Enabled);
            item.Recycle();
        }
        Assert.False(first.ActiveSelf);
        Assert.Same(first, Spawn(CollectibleTemplates.CoinBurst, Vector2.Zero)); // the same copy each time
    }

    [Fact]
    public void A_thrown_coin_lands_on_the_floor_and_is_no_obstacle_to_the_hero()
    {
        StartLevel();
        Entity item = Spawn(CollectibleTemplates.CoinBurst, new Vector2(3f, 0.5f));
        item.GetComponentInChildren<Coin>()!.Enabled = false; // only its body is on trial here
        item.GetComponent<ShowCollideCoin>()!.ShowFly(new Vector2(0f, 12f));

        Seconds(0.3f);
        Assert.True(item.Transform.Position.Y > 2f);
        Seconds(2f);
        Vector2 lying = item.Transform.Position;
        // The floor is at height 0, so a coin at rest has its middle one radius above it.
        Assert.Equal(PickupBuilder.BurstCoinRadius, lying.Y, 0.05f);
        Assert.Equal(3f, lying.X, 0.05f);

        float heroY = Hero.Transform.Position.Y;
        RunTo(6f);
        Assert.Equal(heroY, Hero.Transform.Position.Y, 0.02f); // not lifted over it
        Assert.Equal(lying, item.Transform.Position); // nor did it push the coin
    }

    [Fact]
    public void Walking_over_a_landed_coin_takes_it_and_sends_it_back_to_the_pool()
    {
        // Set before the level starts, because a coin's worth depends on the level.
        Save.CurrentLevel = 20;
        StartLevel();
        Entity item = Spawn(CollectibleTemplates.CoinBurst, OnTheWay);
        GameManager.coinCollect = 0;
        // Long enough for the coin to land and its colliders to come on before the hero arrives.
        Seconds(1f);

        RunTo(5f);

        Assert.Equal(Coin.ValueAt(20), GameManager.coinCollect);
        Assert.False(item.ActiveSelf);
        Assert.Same(ObjectPool.instance.Transform, item.Transform.Parent);
        Assert.Same(item, Spawn(CollectibleTemplates.CoinBurst, Vector2.Zero));
        // The coin inside must be active again, or the reused item would have nothing to pick up.
        Assert.True(item.GetComponentInChildren<Coin>()!.Entity.ActiveSelf);
    }

    [Fact]
    public void Walking_over_a_pile_of_landed_coins_takes_every_one()
    {
        Save.CurrentLevel = 20;
        StartLevel();
        // Two coins share one spot and the third is 0.1 away, so the hero meets them practically
        // at once and none may be skipped.
        Entity[] pile = [Spawn(CollectibleTemplates.CoinBurst, OnTheWay), Spawn(CollectibleTemplates.CoinBurst, OnTheWay),
            Spawn(CollectibleTemplates.CoinBurst, OnTheWay + new Vector2(0.1f, 0f))];
        GameManager.coinCollect = 0;
        Seconds(1f);

        RunTo(5f);

        Assert.Equal(3 * Coin.ValueAt(20), GameManager.coinCollect);
        Assert.All(pile, item => Assert.False(item.ActiveSelf));
    }

    [Theory]
    [InlineData(CollectibleTemplates.CoinBurst)]
    [InlineData(CollectibleTemplates.LivesBurst)]
    [InlineData(CollectibleTemplates.CardBurst)]
    public void A_carried_pickup_meets_all_that_the_default_layer_meets_but_other_carried_pickups(string kind)
    {
        StartLevel();
        Entity item = Spawn(kind, OnTheWay);
        // The layer is read from the pickup inside the item, not from the item's own body.
        int layer = item.GetComponentInChildren<LevelPickup>()!.Entity.Layer;
        PhysicsWorld physics = item.Runtime.Physics;

        Assert.False(physics.GetLayerCollision(layer, layer));
        // Layer 0 is the default one. Comparing with it, rather than with a fixed list, keeps the
        // test right when the collision table changes.
        for (int other = 0; other < Layers.Count; other++)
            if (other != layer) Assert.Equal(physics.GetLayerCollision(0, other), physics.GetLayerCollision(layer, other));
    }

    [Fact]
    public void An_item_that_falls_down_a_pit_goes_back_to_the_pool()
    {
        StartLevel(); // the floor ends at x = 40
        Entity item = Spawn(CollectibleTemplates.CardBurst, new Vector2(60f, 2f));

        Seconds(1f);
        Assert.True(item.ActiveSelf);
        // The item is still out after 1 s and must be back in the pool by 2.5 s.
        Seconds(1.5f);
        Assert.False(item.ActiveSelf);
        Assert.Same(item, Spawn(CollectibleTemplates.CardBurst, Vector2.Zero));
    }
}
