/*
 * Checks how a trap's base damage rises with the level number, first in the scaling function and
 * then in placed hazards. The second test ticks the hazards and compares their damage with that
 * same function.
 */
namespace EmberIsles.Game.Tests.Traps;

public class DamageScalingTests : TrapArena
{
    /// <summary>
    /// The rows fit adding a whole-number tenth each level: 20 gains 2 a level up to 30 at level 5,
    /// then 3 a level up to 42, then 4, giving 46 at level 10. A tenth of 9 rounds down to 0.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 20)]
    [InlineData(20, 1, 22)]
    [InlineData(20, 2, 24)]
    [InlineData(20, 5, 30)]
    [InlineData(20, 10, 46)]
    [InlineData(20, 20, 113)]
    [InlineData(20, 30, 284)]
    [InlineData(25, 3, 31)]
    [InlineData(25, 20, 139)]
    [InlineData(5, 1, 5)]
    [InlineData(5, 30, 5)]
    [InlineData(9, 60, 9)]
    public void A_base_damage_grows_a_tenth_per_level_number_and_one_below_ten_never_grows(int dame, int level, int expected) =>
        Assert.Equal(expected, LevelDamage.Scale(dame, level));

    [Fact]
    public void Each_hazard_is_raised_once_when_it_is_created_at_the_level_played()
    {
        StartLevel();
        // Set before any hazard is placed, since the level is read once while they come into
        // being.
        GameManager.levelSelected = 10;
        Saw saw = Place<Saw>(nameof(Saw), 20f, lift: 1f);
        TrapSword sword = Place<TrapSword>(nameof(TrapSword), 24f, lift: 6f);
        BoomBullet ball = Place<BoomBullet>(nameof(BoomBullet), 28f, lift: 6f);
        Tick(3);

        Assert.Equal(46, saw.dame);
        Assert.Equal(LevelDamage.Scale(TrapSword.DefaultDame, 10), sword.dame);
        Assert.Equal(LevelDamage.Scale(BoomBullet.DefaultDame, 10), ball.dame);
        ball.Entity.SetActive(false);
        ball.Entity.SetActive(true);
        Tick(3);
        Assert.Equal(LevelDamage.Scale(BoomBullet.DefaultDame, 10), ball.dame); // a ball used again is not raised again
    }
}
