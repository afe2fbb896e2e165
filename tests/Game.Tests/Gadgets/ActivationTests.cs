/*
 * Tests gadgets that wait to be switched on: a trigger that wakes a bridge's slider, a level
 * switch for hammers and lasers, and a spinner and water that run while active. Gadgets are placed
 * and wired through their fields, left alone for a second to show what they do by themselves, and
 * then set off by PutHeroAt or SetActive.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Traps;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Gadgets;

public class ActivationTests : TrapArena
{
    [Fact]
    public void A_trigger_switches_on_its_slider_which_sends_a_bridge_to_its_place_and_the_trigger_is_spent()
    {
        StartLevel();
        Entity bridge = Runtime.Resources.Instantiate(nameof(SetCharacterParent))!;
        bridge.Transform.Position = new Vector2(12f, FloorY);
        MoveObjecWhenActive slider = Place<MoveObjecWhenActive>(nameof(MoveObjecWhenActive), 12f);
        slider.target = bridge.Transform;
        slider.targetMemvent = Marker("across", 17f, FloorY + 1f);
        // Switched off once wired, so the bridge must stay at 12 until the trigger wakes the
        // slider.
        slider.Entity.SetActive(false);
        TriggerActiveObject trigger = Place<TriggerActiveObject>(nameof(TriggerActiveObject), 4f);
        trigger.activeObjec = [slider.Entity];
        Seconds(1f);
        Assert.Equal(new Vector2(12f, FloorY), bridge.Transform.Position);

        PutHeroAt(4f);
        Assert.False(trigger.Entity.ActiveSelf);
        Assert.True(slider.Entity.ActiveSelf);
        Seconds(3f);
        Assert.Equal(new Vector2(17f, FloorY + 1f), bridge.Transform.Position);
    }

    [Fact]
    public void A_level_switch_starts_its_hammers_and_puts_out_its_lasers_once()
    {
        StartLevel();
        HammerDown hammer = Place<HammerDown>(nameof(HammerDown), 12f, lift: 5f);
        hammer.target = Marker("strike", 12f, FloorY);
        // Far longer than the test lasts, so only the switch can start the hammer.
        hammer.startTime = 999f;
        LaserThing laser = Place<LaserThing>(nameof(LaserThing), 16f, lift: 6f);
        LevelSwitch post = Place<LevelSwitch>(nameof(LevelSwitch), 4f);
        post.hammers = [hammer];
        post.lasersOff = [laser];
        Seconds(1f);
        Assert.False(hammer.moving);

        PutHeroAt(4f);
        Assert.True(hammer.moving);
        Assert.True(laser.isDisable);
        Assert.False(laser.lineRenderer!.Enabled);
        Assert.True(post.used);
    }

    [Fact]
    public void A_spinner_turns_at_its_speed_and_scrolling_water_starts_over_each_time_it_is_switched_on()
    {
        StartLevel();
        RotateObject spinner = Place<RotateObject>(nameof(RotateObject), 10f, lift: 3f);
        ShaderAnim water = Place<ShaderAnim>(nameof(ShaderAnim), 14f);
        Seconds(1f);
        // After one second the angle turned equals the speed itself.
        Assert.Equal(RotateObject.DefaultSpeed, spinner.Transform.LocalRotation, 1f);
        Assert.Equal(ShaderAnim.DefaultScrollSpeed, water.mat!.TextureOffset.X, 0.3f);

        water.Entity.SetActive(false);
        water.Entity.SetActive(true);
        // Read with no frame in between, so the offset must go back to 0 in the switching on
        // itself.
        Assert.Equal(0f, water.mat.TextureOffset.X);
    }
}
