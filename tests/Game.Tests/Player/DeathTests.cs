/*
 * Follows the hero from what kills it, through the delay before the level run is told, to the
 * revive and its grace window. Calling RecordLevelDeaths after StartLevel hands deaths to a
 * recorded run, and the test then calls Revive itself; without it the hero revives on its own once
 * the delay is over.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.PlayerHealth;

public class DeathTests : HealthArena
{
    [Fact]
    public void Running_into_a_spike_row_kills_at_full_health()
    {
        StartLevel(scene => Spikes(scene, 4f, 2f));
        Hold(Key.D);
        for (int i = 0; i < 120 && !Hero_.IsDeath(); i++) Tick();

        Assert.True(Hero_.IsDeath());
        // Health is untouched, so the spikes kill directly and not by damage.
        Assert.Equal(200, Health.CurrentHP);
        Assert.InRange(Hero.Transform.Position.X, 2f, 3f); // as soon as its front met the row's first points
    }

    [Fact]
    public void Bumping_into_a_solid_object_tagged_spike_kills_too()
    {
        StartLevel(scene => SpikeBlock(scene, 3f, new Vector2(1f, 3f)));
        RunTo(3f, seconds: 1f);

        Assert.True(Hero_.IsDeath());
    }

    [Fact]
    public void The_level_run_hears_of_a_death_a_second_and_a_half_later_once()
    {
        StartLevel();
        RecordLevelDeaths();
        Hero_.Death();
        // Checks 0.1 seconds before the delay ends, then 0.05 after it. The second Death hits a
        // hero already dead, and the last wait is long enough for a repeated report to arrive.
        Seconds(Player.LevelDeathDelay - 0.1f);
        Assert.Equal(0, LevelDeaths);

        Seconds(0.15f);
        Hero_.Death();
        Seconds(Player.LevelDeathDelay + 0.5f);

        Assert.Equal(1, LevelDeaths);
        Assert.True(Hero_.IsDeath()); // the run decides what follows
    }

    [Fact]
    public void A_hero_killed_mid_dash_stays_at_its_height_until_revived_and_comes_back_standing_still_vertically()
    {
        StartLevel();
        RecordLevelDeaths();
        Body.Position += new Vector2(0f, 3f); // in the air, where a dash holds its height
        Hold(Key.K);
        Tick(2);
        // Guards the premise: without a running dash the height check below would test something
        // else.
        Assert.True(Move.isDashing);
        float height = Body.Position.Y;
        Hero_.Death();
        Seconds(Player.LevelDeathDelay); // the dash ends while the hero is dead

        Assert.Equal(height, Body.Position.Y, 0.01f);
        RespawnAt = new Vector2(-6f, 2f);
        Hero_.Revive();
        // No fall speed from before the death may carry over into the new life.
        Assert.Equal(0f, Body.Velocity.Y, 0.01f);
    }

    [Fact]
    public void Revive_puts_the_hero_back_at_the_checkpoint_whole_and_on_the_hero_layer()
    {
        StartLevel();
        RecordLevelDeaths();
        int lifeChanges = 0;
        // Registered before the damage, so the single change expected covers death and revive
        // together.
        Hero_.RegisterListener(EventID.LifeChange, (_, _) => lifeChanges++);
        Vector2 checkpoint = RespawnAt = new Vector2(-6f, 2f);
        // More than the full 200, so one hit kills.
        Hero_.TakeDamage(500);
        Seconds(Player.LevelDeathDelay);

        Hero_.Revive();

        Assert.False(Hero_.IsDeath());
        Assert.Equal(checkpoint, Body.Position);
        Assert.Equal((200, 200), (Health.CurrentHP, Health.MaxHp));
        Assert.Equal((200, 200), Bar[^1]);
        Assert.Equal(Constants.LAYER.PLAYER, Hero.Layer);
        Assert.Equal(Player.AliveConstraints, Body.Constraints);
        Assert.Equal(1, lifeChanges);
        Assert.True(Hero_.IsRevivel);
    }

    [Fact]
    public void Within_the_grace_window_spikes_and_hits_do_nothing_and_after_it_they_kill_again()
    {
        StartLevel(scene => Spikes(scene, 4f, 2f));
        Hero_.Death(); // with no level run the hero revives where it started
        Seconds(Player.LevelDeathDelay + 0.05f);
        Assert.False(Hero_.IsDeath());

        // The run is cut off 0.2 seconds before the grace ends, so the hit that follows still
        // falls inside it. The check on x proves the row was really crossed.
        RunTo(6f, seconds: Player.ReviveGraceSeconds - 0.2f); // straight through the row
        Hero_.TakeDamage(500);
        Assert.True(Hero.Transform.Position.X >= 6f);
        Assert.False(Hero_.IsDeath());
        Assert.Equal(200, Health.CurrentHP);

        // A whole further window has passed, so the grace is over wherever in it the run stopped.
        Seconds(Player.ReviveGraceSeconds);
        Assert.False(Hero_.IsRevivel);
        Hold(Key.A);
        TickUntil(Hero_.IsDeath, seconds: 1f, "a death on the way back through the row");
    }
}
