/*
 * Tests getting on and off the mount, by walking into places on the floor or by calling
 * RiddingBooster directly. A place works once: touching it sets isCollect, and its ridding object
 * shows whether a mount is standing there. AssertShape ties the riding flag to the capsule's size
 * and offset, which have to change together. The later tests check that riding survives death and
 * that a running attack ends when the hero climbs off.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.PlayerHealth;

public class RidingTests : HealthArena
{
    private void AssertShape(bool riding)
    {
        Assert.Equal(riding, Hero_.IsRidding);
        Assert.Equal(riding ? Player.RidingColliderSize : Player.FootColliderSize, Capsule.Size);
        Assert.Equal(riding ? Player.RidingColliderOffset : Player.FootColliderOffset, Capsule.Offset);
    }

    [Fact]
    public void Walking_into_a_mount_climbs_on_with_the_tall_capsule_on_the_same_soles()
    {
        // Assigned inside the callback, which StartLevel runs while building the scene, so it is
        // set before the next line reads it.
        RidingBooster mount = null!;
        StartLevel(scene => mount = Place(scene, 4f, mount: true));
        Assert.True(mount.ridding!.ActiveSelf);
        float y = Hero.Transform.Position.Y;

        RunTo(4f);
        Tick(20);

        AssertShape(riding: true);
        Assert.True(mount.isCollect);
        Assert.False(mount.ridding.ActiveSelf); // the mount is under the hero now
        Assert.True(Move.grounded);
        // The taller capsule has its own offset; if the two did not match, the hero would be
        // lifted or sunk by the change.
        Assert.Equal(y, Hero.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_dismount_place_passed_on_foot_is_spent_and_later_does_nothing()
    {
        RidingBooster place = null!;
        StartLevel(scene => place = Place(scene, 3f, mount: false));
        Assert.False(place.ridding!.ActiveSelf);

        RunTo(6f);
        // The place is used up although the hero was not riding, which is why it does nothing on
        // the way back.
        Assert.True(place.isCollect);
        AssertShape(riding: false);

        Hero_.RiddingBooster(true);
        // Running from 6 to 0 takes the riding hero through the spent place at 3.
        RunTo(0f);
        AssertShape(riding: true);
        Assert.False(place.ridding.ActiveSelf);
    }

    [Fact]
    public void Riding_from_a_mount_to_a_dismount_place_leaves_the_mount_standing_there()
    {
        RidingBooster mount = null!, place = null!;
        StartLevel(scene =>
        {
            mount = Place(scene, 3f, mount: true);
            place = Place(scene, 10f, mount: false);
        });

        // Stopping at 5, between the places at 3 and 10, allows a check that the first one worked
        // before the second is reached.
        RunTo(5f);
        AssertShape(riding: true);
        RunTo(12f);

        AssertShape(riding: false);
        Assert.False(mount.ridding!.ActiveSelf);
        Assert.True(place.ridding!.ActiveSelf);
    }

    [Fact]
    public void Dying_while_riding_comes_back_riding_with_the_tall_capsule_and_the_mount_flashing_red()
    {
        StartLevel();
        AnimationController look = Look;
        Hero_.RiddingBooster(true);
        Tick();

        Hero_.TakeDamage(1000);
        // A dead hero shows neither skeleton, so that only the death effect is seen.
        Assert.False(look.ridingSkeleton!.Entity.ActiveSelf);
        Assert.False(look.heroSkeleton!.Entity.ActiveSelf);
        Seconds(Player.LevelDeathDelay + 0.05f); // no level run: the hero revives itself

        Assert.False(Hero_.IsDeath());
        AssertShape(riding: true);
        Assert.True(look.ridingSkeleton.Entity.ActiveSelf);
        Assert.False(look.heroSkeleton.Entity.ActiveSelf);
        Assert.True(Hero_.IsRevivel);
        Seconds(0.2f); // the first flash lands before the mount is back; the second shows on it
        Assert.Equal(Color.Red, look.ridingSkeleton.Color);
        Assert.Equal(Color.Red, look.heroRiSkeleton!.Color);

        // With the 0.05 and 0.2 seconds already waited since the revival, this ends 0.05 seconds
        // after the grace period.
        Seconds(Player.ReviveGraceSeconds - 0.2f);
        Assert.False(Hero_.IsRevivel);
        Assert.Equal(Color.White, look.ridingSkeleton.Color);
    }

    [Fact]
    public void Climbing_off_in_the_middle_of_a_fire_breath_puts_the_fire_out()
    {
        StartLevel();
        Hero_.RiddingBooster(true);
        Tap(Key.J);
        Assert.True(Move.fireFx!.ActiveSelf);

        Hero_.RiddingBooster(false);
        Seconds(0.5f);

        Assert.False(Move.fireFx.ActiveSelf);
        // The attack must not leave its mark on the speed either: it has to be back at the base
        // value.
        Assert.Equal(Move.speedMove, Move.speed);
    }
}
