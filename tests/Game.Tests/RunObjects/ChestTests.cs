using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.RunObjects;

public class ChestTests : RunObjectsArena
{
    private const float ChestX = 4f;

    private Chest OpenChest(string template)
    {
        ThrownItem.RegisterStandIns(Runtime);
        StartLevel();
        Chest chest = Place<Chest>(template, ChestX);
        Tick();
        WalkTo(ChestX, until: () => chest.isOpen);
        Assert.True(chest.isOpen);
        return chest;
    }

    /// <summary>The items out in the level (the templates and idle pool copies are inactive).</summary>
    private List<ThrownItem> Thrown()
    {
        var items = new List<ThrownItem>();
        Runtime.FindObjectsOfType(items);
        return items;
    }

    private int Count(string template) => Thrown().Count(item => item.template == template);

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
        Assert.Equal(coins, Count(CollectibleTemplates.CoinBurst));
        Assert.Equal(lives, Count(CollectibleTemplates.LivesBurst));
        Assert.Equal(cards, Count(CollectibleTemplates.CardBurst));
        Assert.False(chest.fx!.ActiveSelf);
        foreach (ThrownItem item in Thrown())
        {
            Vector2 v = item.GetComponent<Rigidbody>()!.Velocity;
            Assert.InRange(v.X, Chest.ThrowSpeed * Chest.ThrowMinX, Chest.ThrowSpeed * Chest.ThrowMaxX);
            Assert.InRange(v.Y, Chest.ThrowSpeed * Chest.ThrowMinY, Chest.ThrowSpeed * Chest.ThrowMaxY);
        }
        Assert.True(Thrown().Select(item => item.GetComponent<Rigidbody>()!.Velocity).Distinct().Count() > 1, "each item flies its own way");

        Seconds(1f);
        Assert.Equal(chest.openIdleAnimation, chest.skeleton!.CurrentAnimation());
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

        Assert.Equal(Chest.ChestCoins, Count(CollectibleTemplates.CoinBurst));
        Assert.Equal(chest.openIdleAnimation, chest.skeleton!.CurrentAnimation());
    }

    [Fact]
    public void A_level_without_the_burst_templates_warns_and_the_chest_still_opens()
    {
        StartLevel();
        Chest chest = Place<Chest>(CheckpointTemplates.BigChest, ChestX);
        Tick();
        WalkTo(ChestX, until: () => chest.isOpen);
        Seconds(2f);

        Assert.True(chest.isOpen);
        Assert.Contains(Logs.Warnings, line => line.Contains(CollectibleTemplates.CoinBurst));
        Assert.Contains(Logs.Warnings, line => line.Contains(CollectibleTemplates.CardBurst));
        Assert.Empty(Logs.Errors);
    }
}
