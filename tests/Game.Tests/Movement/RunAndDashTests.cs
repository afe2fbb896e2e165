/*
 * Tests running, turning, dashing and the wall check by holding keys in the arena and reading the
 * body's velocity and Move's state after some frames. StartArena comes first, optionally with
 * extra boxes for walls and steps. The dash tests depend on timing: they count frames from the key
 * press and compare them with HeroBuilder's dash time and cooldown.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Movement;

public class RunAndDashTests : HeroArena
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Left_and_right_together_move_left(bool rightByButton)
    {
        StartArena();
        Hold(Key.A);
        // Both flags end up raised whether right comes from the button or the key, so left has to
        // win on the movement side and not by hiding the other flag.
        if (rightByButton) Controls.rightClick = true; else Hold(Key.D);
        Seconds(0.3f);

        Assert.True(Controls.leftMove && Controls.rightMove);
        Assert.InRange(Body.Velocity.X, -HeroBuilder.RunSpeed, -0.95f * HeroBuilder.RunSpeed); // ground friction takes a little each step
        Assert.False(Move.facingRight);
        Assert.True(Hero.Transform.LocalScale.X < 0f);
    }

    [Fact]
    public void Turning_round_carries_the_probes_and_attack_point_to_the_other_side()
    {
        StartArena();
        float x = Hero.Transform.Position.X;
        // This is the starting side; without it the checks after the turn could pass for points
        // that had been on the left all along.
        Assert.True(Move.attackPoin.Position.X > x && Move.wallCheckPoint.Position.X > x);

        Hold(Key.A);
        Tick(3);

        Assert.True(Move.attackPoin.Position.X < Hero.Transform.Position.X);
        Assert.True(Move.wallCheckPoint.Position.X < Hero.Transform.Position.X);
        Assert.Equal(-1f, Jumps.directionChar);
    }

    [Fact]
    public void Letting_go_stops_the_hero_within_a_physics_step()
    {
        StartArena();
        Hold(Key.D);
        Seconds(0.5f);
        Release(Key.D);
        Tick(2);

        Assert.Equal(0f, Body.Velocity.X, 0.01f);
    }

    [Theory]
    [InlineData(Key.A, Key.D, -1f)] // last chosen left; pressing right during the dash changes nothing
    [InlineData(Key.D, Key.A, 1f)]
    [InlineData(Key.None, Key.A, 1f)] // never moved: the hero faces right
    public void A_dash_keeps_the_last_chosen_direction_and_ignores_input(Key before, Key during, float direction)
    {
        StartArena();
        // The Key.None row skips the run, so the dash can only use the direction the hero faces at
        // the start.
        if (before != Key.None)
        {
            Hold(before);
            Seconds(0.2f);
            Release(before);
            // The hero must come to rest before its position is noted, or the end of the run would
            // count as dash distance.
            Tick(2);
        }
        float startX = Hero.Transform.Position.X, startY = Hero.Transform.Position.Y;

        Hold(Key.K);
        // The dash key gets a frame of its own, so the dash is already under way when the other
        // key goes down.
        Tick();
        Hold(during);
        Tick(5);

        Assert.True(Move.isDashing);
        Assert.Equal(direction * HeroBuilder.DashSpeed, Body.Velocity.X, 0.01f);
        Assert.Equal(startY, Hero.Transform.Position.Y, 0.001f);
        // The second key is physically held, yet its flag must stay down for as long as the dash
        // lasts.
        Assert.False(during == Key.D ? Controls.rightMove : Controls.leftMove);

        Seconds(HeroBuilder.DashTime);
        Assert.False(Move.isDashing);
        float travelled = (Hero.Transform.Position.X - startX) * direction;
        // The range leaves room for whole physics steps and for the short time after the dash,
        // when the key still held runs the hero back the other way.
        Assert.InRange(travelled, HeroBuilder.DashLength * 0.9f, HeroBuilder.DashLength * 1.25f);
    }

    [Fact]
    public void The_next_dash_waits_for_the_cooldown_from_the_start_of_the_last()
    {
        StartArena();
        Hold(Key.K);
        Tick(2);
        Seconds(HeroBuilder.DashTime + 0.05f);
        Assert.False(Move.isDashing);
        Assert.False(Move.canDash);

        // Together with the wait above this makes the full cooldown plus 0.05 seconds and two
        // frames, counted from the key press and not from the end of the dash.
        Seconds(HeroBuilder.DashCooldown - HeroBuilder.DashTime);
        Assert.True(Move.isDashing); // still held: the next dash starts as soon as it may
    }

    [Fact]
    public void Against_a_wall_the_controller_writes_no_horizontal_velocity()
    {
        // Half the collider's width plus 0.02 leaves a hero centred on x = 0 just short of the
        // wall, so it touches almost at once.
        float wallLeft = HeroBuilder.ColliderSize.X / 2f + 0.02f;
        StartArena(scene => Box(scene, "Wall", new Vector2(wallLeft, FloorTop), new Vector2(wallLeft + 2f, FloorTop + 6f)));
        Hold(Key.D);
        Tick(10);
        Assert.True(Move.IsTouchingWall);

        // D is still held. If the controller wrote its run speed, the -2 would be gone after a
        // step; a value still between -2 and -1 shows that it was left alone.
        Body.Velocity = new Vector2(-2f, 0f); // as a push away from the wall would leave it
        Tick(2);

        Assert.True(Move.IsTouchingWall);
        Assert.InRange(Body.Velocity.X, -2.01f, -1f);
    }

    [Fact]
    public void A_step_as_high_as_the_knees_is_not_a_wall()
    {
        StartArena(scene => Box(scene, "Step", new Vector2(2f, FloorTop), new Vector2(10f, FloorTop + 0.4f)));
        Hold(Key.D);
        Seconds(0.15f);

        Assert.False(Move.IsTouchingWall);
    }
}
