/*
 * Tests a lever whose tilt decides which of two end points its gate or bridge runs to. Build wires
 * a lever to a plain entity midway between the markers, and Tilt then fixes the handle at an
 * angle, or the hero pushes it. The checks follow direction, speed, sound and the final resting
 * place.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Traps;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Gadgets;

public class LeverTests : TrapArena
{
    private (Cangat Lever, Transform Gate) Build(bool moveX = false, bool reverse = false)
    {
        StartLevel();
        Cangat lever = Place<Cangat>(nameof(Cangat), 10f);
        Entity gate = Runtime.CreateEntity("Gate");
        // Midway between the markers on both axes, so there are 4 units to go whichever way it
        // runs.
        gate.Transform.Position = new Vector2(14f, FloorY);
        lever.Rope = gate.Transform;
        lever.pos1 = Marker("low or left", 10f, FloorY - 4f);
        lever.pos2 = Marker("high or right", 18f, FloorY + 4f);
        lever.moveX = moveX;
        lever.moveRevese = reverse;
        lever.time = 2;
        Tick(2);
        Assert.True(lever.isVisible); // on screen, so its clank is heard
        return (lever, gate.Transform);
    }

    /// <summary>Holds the handle at <paramref name="degrees"/>, as a hand on it would.</summary>
    private void Tilt(Cangat lever, float degrees)
    {
        Rigidbody handle = lever.handle!.Entity.GetComponent<Rigidbody>()!;
        // Kinematic, so that gravity and contacts cannot swing the handle away from the given
        // angle.
        handle.BodyType = RigidbodyType.Kinematic;
        handle.AngularVelocity = 0f;
        handle.MoveRotation(degrees);
        Tick();
        Assert.Equal(degrees > 0f, lever.TiltedUp);
    }

    [Fact]
    public void A_lever_tilted_back_halfway_reverses_its_gate_at_once_and_clanks_again()
    {
        (Cangat lever, Transform gate) = Build();
        Tilt(lever, 20f);
        Seconds(1f);
        Assert.True(lever.moveUp);
        Assert.True(lever.audioPlaying);
        float risen = gate.Position.Y;
        // At 2 units a second it has risen about 2 of its 4 units, so the reversal comes in
        // mid-run.
        Assert.InRange(risen, FloorY + 1.5f, FloorY + 2.5f);

        Tilt(lever, -20f);
        risen = gate.Position.Y;
        Tick(2);
        Assert.False(lever.moveUp);
        Assert.True(lever.audioPlaying);
        Assert.Equal(1, Playing(lever.swichAudio)); // the run the other way clanks again
        Assert.True(gate.Position.Y < risen);
        Assert.Equal(-lever.time, lever.speed);

        // From about 2 above the floor to 4 below it is 6 units, or 3 s at this speed, so 4 s is
        // enough.
        Seconds(4f);
        Assert.Equal(FloorY - 4f, gate.Position.Y, 0.01f);
        Assert.Equal(0, lever.speed);
        Assert.False(lever.audioPlaying);
    }

    [Theory]
    [InlineData(20f, false, 18f)]
    [InlineData(20f, true, 10f)]
    [InlineData(-20f, true, 18f)]
    [InlineData(-20f, false, 10f)]
    public void A_sideways_lever_slides_its_bridge_by_its_tilt_and_reversal(float tilt, bool reverse, float endX)
    {
        (Cangat lever, Transform bridge) = Build(moveX: true, reverse);
        Tilt(lever, tilt);
        Seconds(5f);
        Assert.Equal(endX, bridge.Position.X, 0.01f);
        // The markers differ in height as well, yet a sideways lever must leave the height alone.
        Assert.Equal(FloorY, bridge.Position.Y);
    }

    [Fact]
    public void The_hero_walking_into_the_handle_pushes_the_lever_over()
    {
        (Cangat lever, _) = Build();
        // Left alone the lever rests tilted up, so only the hero's push can account for the change
        // below.
        Assert.True(lever.TiltedUp);
        WalkTo(14f, seconds: 3f);
        Assert.False(lever.TiltedUp);
        Assert.True(Hero.Transform.Position.X > 12f);
    }
}
