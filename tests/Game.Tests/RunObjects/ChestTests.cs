using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.RunObjects;

public class ChestTests : RunObjectsArena
{
    private const float ChestX = 4f;
    /// <summary>The longest an item has been flying when the big chest's burst ends.</summary>
    private const float BurstSeconds = 0.8f;

    private Chest OpenChest(string template)
    {
        StartLevel();
        Chest chest = Place<Chest>(template, ChestX);
        Tick();
        WalkTo(ChestX, until: () => chest.isOpen);
        Assert.True(chest.isOpen);
        return chest;
    }

    /// <summary>The burst items out in the level (the templates and idle pool copies are inactive).</summary>
    private List<ShowCollideCoin> Thrown()
    {
        var items = new List<ShowCollideCoin>();
        Runtime.FindObjectsOfType(items);
        return items;
    }

    private int Count<TPickup>() where TPickup : Component => Thrown().Count(item => item.Entity.GetComponentInChildren<TPickup>() is not null);

    [Theory]
    [InlineData(CheckpointTemplates.Chest, Chest.ChestCoins, 0, 0)]
    [InlineData(CheckpointTemplates.BigChest, Chest.BigChestCoins, 1, 1)]
    public void A_chest_throws_exactly_its_treasure(string template, int coins, int lives, int cards)
    {
        Chest chest = OpenChest(template);
        Seconds(Chest.BurstDelay - 0.05f);
        Assert.Empty(Thrown());

        // One item a step, a step at least one frame: the burst is over when the twinkle goes.
        for (int i = 0; i < 180 && chest.fx!.ActiveSelf; i++) Tick();
        Assert.Equal(coins, Count<Coin>());
        Assert.Equal(lives, Count<Lives>());
        Assert.Equal(cards, Count<Card>());
        Assert.False(chest.fx!.ActiveSelf);
        // Flung out to both sides, each its own way, no faster sideways than the throw allows over the burst.
        Vector2 spawn = chest.posSpawn!.Position;
        foreach (ShowCollideCoin item in Thrown())
            Assert.InRange(item.Transform.Position.X - spawn.X, Chest.ThrowSpeed * Chest.ThrowMinX * BurstSeconds, Chest.ThrowSpeed * Chest.ThrowMaxX * BurstSeconds);
        Assert.True(Thrown().Select(item => item.Transform.Position.X).Distinct().Count() > 1, "each item flies its own way");

        Seconds(1f);
        Assert.Equal(chest.openIdleAnimation, chest.skeleton!.CurrentAnimation());
    }

    [Fact]
    public void A_chest_opened_in_steady_play_allocates_nothing_of_its_own()
    {
        StartLevel();
        var chests = new List<Chest>();
        for (int i = 0; i < 1 + Support.Allocations.Runs; i++) chests.Add(Place<Chest>(CheckpointTemplates.Chest, -30f - 6f * i));
        Tick();
        chests[0].ChestOpen(); // the first burst wakes the coins' pool
        Seconds(3f);

        int next = 1;
        long bytes = Support.Allocations.SteadyOwn(Runtime, () =>
        {
            chests[next++].ChestOpen();
            for (int i = 0; i < 150; i++)
            {
                Tick();
                Runtime.Rendering.BuildFrame();
            }
        });

        Assert.Equal(0, bytes);
        Assert.All(chests, chest => Assert.False(chest.fx!.ActiveSelf)); // each burst ran to its end
    }

    [Fact]
    public void Entering_an_opening_chest_again_starts_nothing()
    {
        Chest chest = OpenChest(CheckpointTemplates.Chest);
        Assert.False(chest.boxCollider!.Enabled);
        WalkTo(ChestX - 3f);
        WalkTo(ChestX + 2f);
        chest.ChestOpen();
        Seconds(3f);

        // Coins the hero walked through were collected; the rest still lie about.
        int collected = GameManager.coinCollect / Coin.ValueAt(1);
        Assert.Equal(Chest.ChestCoins, Count<Coin>() + collected);
        Assert.Equal(chest.openIdleAnimation, chest.skeleton!.CurrentAnimation());
    }
}
