/*
 * Follows a hit on the hero from TakeDamage to everything it changes: health, the bar, the layer,
 * the body's constraints and the effects on show. StartLevel supplies the effects registry and a
 * recording bar, so Bar holds each update in order and Bar[^1] is the latest. The effects are
 * found by searching the runtime, hidden copies included, because they are switched off and reused
 * instead of being destroyed.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.PlayerHealth;

public class DamageTests : HealthArena
{
    /// <summary>
    /// The hero starts with 200 health. A hit of 260 leaves -60, and that is also what the bar
    /// receives: health is not clamped at zero.
    /// </summary>
    [Theory]
    [InlineData(199, false, 1)]
    [InlineData(200, true, 0)] // exactly the remaining health kills, and the bar shows 0
    [InlineData(260, true, -60)]
    public void A_hit_costs_its_damage_and_kills_at_zero_or_below(int damage, bool dies, int left)
    {
        StartLevel();
        Hero_.TakeDamage(damage);

        Assert.Equal(left, Health.CurrentHP);
        Assert.Equal((left, 200), Bar[^1]);
        Assert.Equal(dies, Hero_.IsDeath());
        Assert.Equal(dies ? Constants.LAYER.FORGOTTEN : Constants.LAYER.PLAYER, Hero.Layer);
        Assert.Equal(dies ? Player.DeadConstraints : Player.AliveConstraints, Body.Constraints);
    }

    [Fact]
    public void Two_hits_in_one_frame_both_count_and_hits_after_the_killing_one_are_ignored()
    {
        StartLevel();
        Hero_.TakeDamage(50);
        Hero_.TakeDamage(60);
        Assert.Equal(90, Health.CurrentHP);

        // 200 - 50 - 60 leaves 90, so this hit is exactly fatal. The hit of 30 and the Death call
        // after it must add no fourth entry to the bar.
        Hero_.TakeDamage(90);
        Hero_.TakeDamage(30);
        Hero_.Death();

        Assert.Equal(0, Health.CurrentHP);
        Assert.Equal(new[] { (150, 200), (90, 200), (0, 200) }, Bar);
        Assert.True(Hero_.IsDeath());
    }

    [Fact]
    public void A_hit_shows_its_damage_and_a_splash_at_the_hero_and_the_next_hit_reuses_both_copies()
    {
        StartLevel();
        // Taken before the hit, since both effects belong where the hero stood at that moment.
        Vector2 at = Hero.Transform.Position;
        Hero_.TakeDamage(35);
        FloatingNumber number = Shown<FloatingNumber>();
        SelfRecycle splash = Shown<SelfRecycle>();

        Assert.Equal(35, number.Value);
        Assert.Equal(at, number.Transform.Position);
        Assert.Equal(PlayerEffects.BloodName, splash.Name);
        Assert.Equal(at, splash.Transform.Position);

        Seconds(1f);
        // After a second both copies are hidden but still exist, which is what lets the next hit
        // show the same objects again.
        Assert.False(number.Entity.ActiveSelf);
        Assert.False(splash.Entity.ActiveSelf);
        Hero_.TakeDamage(12);

        Assert.Same(number, Shown<FloatingNumber>());
        Assert.Same(splash, Shown<SelfRecycle>());
        Assert.Equal(12, number.Value);
    }

    [Fact]
    public void The_killing_hit_shows_the_death_effect_where_the_hero_fell_and_it_goes_back_to_the_pool()
    {
        StartLevel();
        Vector2 at = Hero.Transform.Position;
        Hero_.TakeDamage(250);

        // The blood splash of the same hit is a SelfRecycle too, so the search goes by name as
        // well as by being active.
        SelfRecycle death = Assert.Single(All<SelfRecycle>(), e => e.Name == PlayerEffects.DeathName && e.Entity.ActiveSelf);
        Assert.Equal(at, death.Transform.Position);
        Seconds(PlayerEffects.DeathSeconds + 0.05f);
        Assert.False(death.Entity.ActiveSelf);
    }

    private List<T> All<T>() where T : Component
    {
        var all = new List<T>();
        Runtime.FindObjectsOfType(all, includeInactive: true);
        return all;
    }

    /// <summary>The one copy of <typeparamref name="T"/> on show.</summary>
    private T Shown<T>() where T : Component => Assert.Single(All<T>(), c => c.Entity.ActiveInHierarchy);
}
