/*
 * Drives the slamming hammer and the falling sword through their cycles on the fixed clock. Each
 * test starts a level, places the trap above the floor, gives it its target or sensor before the
 * first tick, and then steps frames until a state changes or a time limit runs out. The outcome is
 * read from the trap's position and flags, the hero's health or death, and the sound being played.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Traps;

public class HammerAndSwordTests : TrapArena
{
    [Fact]
    public void A_hammer_slams_rests_rises_and_slams_again()
    {
        StartLevel();
        HammerDown hammer = Place<HammerDown>(nameof(HammerDown), 12f, lift: 5f);
        hammer.target = Marker("strike", 12f, FloorY);
        float top = hammer.Transform.Position.Y;

        TickUntil(() => hammer.isContracting, 5f, "the first strike");
        // The contracting flag turns true only at the bottom, so it marks the end of the strike;
        // from then on the hammer no longer kills.
        Assert.Equal(FloorY, hammer.Transform.Position.Y, 0.02f);
        Assert.False(hammer.canKill);
        // Nine tenths of the rest keeps this check inside the pause, so a hammer that rises early
        // fails it.
        Seconds(HammerDown.RestAtBottom * 0.9f);
        Assert.Equal(FloorY, hammer.Transform.Position.Y, 0.02f);

        TickUntil(() => !hammer.isContracting, 5f, "the rise");
        Assert.Equal(top, hammer.Transform.Position.Y, 0.1f); // the next slam starts in the same frame
        Tick(10);
        Assert.True(hammer.Transform.Position.Y < top - 0.1f);
    }

    [Fact]
    public void A_hammer_that_hits_the_ground_before_its_target_goes_back_up_from_there()
    {
        StartLevel();
        HammerDown hammer = Place<HammerDown>(nameof(HammerDown), 12f, lift: 5f);
        hammer.target = Marker("below the floor", 12f, FloorY - 3f);

        TickUntil(() => hammer.isContracting, 5f, "the strike");
        // The hammer's face, not its origin, meets the ground, hence the added face lift. The
        // target lies 3 below the floor, so a hammer that ignored the ground would fall out of
        // this range.
        Assert.InRange(hammer.Transform.Position.Y + HammerDownKind.FaceLift, FloorY - 0.3f, FloorY + 0.1f);
        TickUntil(() => !hammer.isContracting, 5f, "the rise");
        // Back at its starting height of 5 above the floor, although the strike ended short of its
        // target.
        Assert.InRange(hammer.Transform.Position.Y, FloorY + 4.9f, FloorY + 5.1f);
    }

    [Fact]
    public void A_hammer_coming_down_on_the_hero_kills_it()
    {
        StartLevel();
        HammerDown hammer = Place<HammerDown>(nameof(HammerDown), 0f, lift: 4f);
        hammer.target = Marker("strike", 0f, FloorY);
        TickUntil(() => Hero.IsDeath(), 3f, "the hero's death");
    }

    [Fact]
    public void A_falling_sword_clangs_for_every_collider_it_meets_and_breaks_on_the_hero_or_the_ground()
    {
        StartLevel();
        TrapSword sword = Place<TrapSword>(nameof(TrapSword), 6f, lift: 5f);
        Tick(2);
        // A crate on a layer of its own, under the sword: the sword clangs on it and falls on.
        Entity crate = Block(6f, new Vector2(0.3f, 0.3f), layer: 12, lift: 2f);
        sword.Attack();
        TickUntil(() => Playing(sword.audioClip) > 0, 2f, "the clang on the crate");
        Assert.True(sword.Entity.ActiveSelf);

        TickUntil(() => !sword.Entity.ActiveSelf, 2f, "the sword breaking on the ground");
        // The hero stands away from the sword's column, so breaking on the ground must cost no
        // health.
        Assert.Equal(Hero.playerInform.maxHp, Hp);
        Assert.True(crate.ActiveSelf);
    }

    [Fact]
    public void The_sword_falls_when_the_hero_walks_under_its_sensor_and_costs_its_damage()
    {
        StartLevel();
        TrapSword sword = Place<TrapSword>(nameof(TrapSword), 3f, lift: 4.5f);
        SwordOn sensor = Place<SwordOn>(nameof(SwordOn), 3f);
        sensor.trapSword = sword;
        Tick(2);
        // Read before the hero steps under the sensor, so the later difference is the sword's
        // damage alone.
        int full = Hp;

        PutHeroAt(3f);
        TickUntil(() => !sword.Entity.ActiveSelf, 2f, "the sword striking");
        Assert.Equal(full - sword.dame, Hp);
    }
}
