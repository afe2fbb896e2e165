/*
 * Checks the upgrade shop's prices, the gains each upgrade brings, and that the saved values reach
 * a newly built hero. StartSave creates the save object and loads it, and the tests then change it
 * directly or through UpgradePlayerData.
 */
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.PlayerHealth;

public class UpgradeTests : GameTestBase
{
    private Gamedata StartSave()
    {
        Gamedata gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        // Registration comes before Load, so that the loading includes this object's data.
        gamedata.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        return gamedata;
    }

    /// <summary>
    /// The price starts at 100 and rises by 10 a level, so level 5 costs 100 + 4 x 10 = 140. From
    /// level 6 it starts at 200 and rises by 20, so level 10 costs 200 + 4 x 20 = 280.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 110)]
    [InlineData(5, 140)]
    [InlineData(6, 200)] // the step doubles from the sixth level on
    [InlineData(10, 280)]
    [InlineData(11, 400)]
    public void The_upgrade_price_follows_the_upgrade_level(int level, int price)
    {
        Gamedata gamedata = StartSave();
        gamedata.LevelUpgrade = level;

        Assert.Equal(price, GameManager.Instance.upgradePlayerData.CoinUpGrade());
    }

    [Fact]
    public void Each_upgrade_adds_the_gains_of_the_values_before_it_and_saves_them()
    {
        StartSave();
        UpgradePlayerData upgrade = GameManager.Instance.upgradePlayerData;
        var seen = new List<(int Attack, int Health, int Level)>();
        for (int i = 0; i < 3; i++)
        {
            upgrade.UpgradeData();
            seen.Add((Gamedata.I!.AtkPlayer, Gamedata.I.HpPlayer, Gamedata.I.LevelUpgrade));
        }
        // Each gain fits a tenth of the value before it with the fraction dropped: 220 + 22 = 242,
        // then 242 + 24 = 266. The next gains are therefore 2 and 26.
        Assert.Equal(new[] { (22, 220, 2), (24, 242, 3), (26, 266, 4) }, seen);
        Assert.Equal((2, 26), (upgrade.AtkData(), upgrade.HpData()));

        // Reading the values back through a new save object after a restart shows that they were
        // stored and not just kept in memory.
        Restart();
        Gamedata reloaded = StartSave();
        Assert.Equal((26, 266, 4), (reloaded.AtkPlayer, reloaded.HpPlayer, reloaded.LevelUpgrade));
    }

    [Fact]
    public void The_hero_takes_its_health_and_attack_from_the_save_when_made()
    {
        Gamedata gamedata = StartSave();
        gamedata.HpPlayer = 242;
        gamedata.AtkPlayer = 24;
        // Without this the scene load would remove the save before the hero is built from it.
        Runtime.DontDestroyOnLoad(gamedata.Entity);
        Runtime.Scenes.Register("Arena", scene => HeroBuilder.Build(scene, Microsoft.Xna.Framework.Vector2.Zero));
        Runtime.Scenes.Load("Arena");

        PlayerInform health = Player.Instance.playerInform;
        Assert.Equal((242, 242, 24), (health.MaxHP(), health.CurrentHP, health.AtkDame()));
    }
}
