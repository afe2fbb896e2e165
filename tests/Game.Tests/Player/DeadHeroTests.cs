/*
 * Kills the hero in a running level, lets most of the death delay pass, and checks that neither
 * the hero nor the save and win state has changed. The last test turns the order round: the win
 * comes first and the death after it must be refused.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.RunObjects;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.PlayerHealth;

/// <summary>A dead hero, in a real level, is still and touches nothing until it revives.</summary>
public class DeadHeroTests : RunObjectsArena
{
    /// <summary>
    /// Stops 0.2 seconds short of the delay, so the checks see a hero that is still dead.
    /// </summary>
    private const float Before = Player.LevelDeathDelay - 0.2f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_killed_at_a_run_stays_where_it_fell(bool keyStillHeld)
    {
        StartLevel();
        Runtime.Input.SetKey(Key.D, true);
        Seconds(0.4f);
        Hero.Death();
        if (!keyStillHeld) Runtime.Input.SetKey(Key.D, false);
        // Read before any further tick, so leftover running speed would show as drift.
        Vector2 fell = Hero.Transform.Position;

        Seconds(Before);

        Assert.True(Hero.IsDeath());
        Assert.Equal(fell.X, Hero.Transform.Position.X, 0.01f);
        Assert.Equal(fell.Y, Hero.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_dead_hero_takes_no_coin_no_life_and_wins_no_door()
    {
        StartLevel();
        int lives = Save.Life;
        Hero.Death();
        Tick();
        // Everything is placed at the dead hero's own x, so contact needs no movement.
        float x = Hero.Transform.Position.X;
        Entity coin = Place<Coin>(CollectibleTemplates.Coin, x, lift: 1f).Entity;
        Entity life = Place<Lives>(CollectibleTemplates.Lives, x, lift: 1.5f).Entity;
        Place<Door>(CheckpointTemplates.Door, x);

        Seconds(Before);

        Assert.Equal(0, GameManager.coinCollect);
        Assert.True(coin.ActiveSelf);
        Assert.True(life.ActiveSelf);
        Assert.Equal(lives, Save.Life);
        Assert.False(GameManager.isWin);
    }

    [Fact]
    public void A_hero_inside_the_exit_door_cannot_be_killed_before_the_win_is_recorded()
    {
        StartLevel();
        int lives = Save.Life;
        Place<Door>(CheckpointTemplates.Door, 5f);
        Tick();
        WalkTo(8f, until: () => GameManager.isWin);

        Hero.TakeDamage(10000);
        Hero.Death();
        // Waits out both delays, giving a wrongly accepted death time to cost a life.
        Seconds(Door.WinDelay + Player.LevelDeathDelay);

        Assert.False(Hero.IsDeath());
        Assert.Equal(lives, Save.Life);
        Assert.Equal(2, Save.CurrentLevel);
    }
}
