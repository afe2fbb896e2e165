using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.PlayerHealth;

public class DamageTests : HealthArena
{
    [Theory]
    [InlineData(199, false, 1)]
    [InlineData(200, true, 0)] // exactly the remaining health kills, and the bar shows 0
    [InlineData(260, true, -60)]
    public void A_hit_costs_its_damage_and_kills_at_zero_or_below(int damage, bool dies, int left)
    {
        StartArena();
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
        StartArena();
        Hero_.TakeDamage(50);
        Hero_.TakeDamage(60);
        Assert.Equal(90, Health.CurrentHP);

        Hero_.TakeDamage(90);
        Hero_.TakeDamage(30);
        Hero_.Death();

        Assert.Equal(0, Health.CurrentHP);
        Assert.Equal(new[] { (150, 200), (90, 200), (0, 200) }, Bar);
        Assert.True(Hero_.IsDeath());
    }

    [Fact]
    public void A_hit_shows_its_number_hopping_aside_and_the_next_hit_reuses_it()
    {
        StartArena();
        Vector2 at = Hero.Transform.Position;
        Hero_.TakeDamage(35);
        TextDame number = Runtime.FindObjectOfType<TextDame>()!;

        Assert.Equal("35", number.dameText.Text);
        Assert.Equal(at, number.Transform.Position);
        Seconds(TextDame.PopSeconds + 0.05f);
        Assert.Equal(TextDame.PopScale, number.Transform.LocalScale.X, 0.01f);
        Assert.True(number.Transform.Position.Y > at.Y + 1f); // on its hop
        Seconds(TextDame.HopSeconds - TextDame.PopSeconds - 0.1f);
        Assert.InRange(number.Transform.LocalScale.X, 1f, TextDame.PopScale - 0.1f); // shrinking back after the hold
        Seconds(0.1f);

        Assert.False(number.Entity.ActiveSelf); // landed and back in the pool
        Assert.Equal(at.Y, number.Transform.Position.Y, 0.01f);
        Assert.InRange(number.Transform.Position.X, at.X - TextDame.Drift, at.X + TextDame.Drift);

        Hero_.TakeDamage(12);
        Assert.True(number.Entity.ActiveSelf);
        Assert.Equal("12", number.dameText.Text);
        Assert.Equal(Vector2.One, number.Transform.LocalScale);
        var numbers = new List<TextDame>();
        Runtime.FindObjectsOfType(numbers, includeInactive: true);
        Assert.Equal(2, numbers.Count); // the hidden template and its one copy
    }

    [Fact]
    public void Every_hit_spawns_a_blood_splash_and_the_death_its_effect_at_the_hero()
    {
        StartArena();
        var spawned = new List<(string Name, Vector2 At)>();
        PlayerServices.spawn = (template, at) =>
        {
            spawned.Add((template.Name, at));
            return StandInPool.Spawn(template, at);
        };
        Vector2 hero = Hero.Transform.Position;

        Hero_.TakeDamage(120);
        Hero_.TakeDamage(120);

        Assert.Equal(new[]
        {
            (TextDame.TemplateName, hero), (PlayerEffects.BloodName, hero),
            (TextDame.TemplateName, hero), (PlayerEffects.BloodName, hero), (PlayerEffects.DeathName, hero),
        }, spawned);
        Seconds(PlayerEffects.DeathSeconds + 0.1f);
        Assert.Null(Runtime.FindObjectOfType<SelfRecycle>()); // the splashes and the death effect all went back
    }
}
