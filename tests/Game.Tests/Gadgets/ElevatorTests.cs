/*
 * Tests the moving platform on three points: the order in which it visits its waypoints, the rail
 * drawn between the first two, and how it carries the hero. Waypoints are markers assigned
 * straight after Place, before the first frame runs. The ride is measured relative to the
 * platform, so its own travel drops out.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Traps;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Gadgets;

public class ElevatorTests : TrapArena
{
    [Fact]
    public void An_elevator_with_three_waypoints_loops_round_them_rather_than_back_and_forth()
    {
        StartLevel();
        Elevator lift = Place<Elevator>(nameof(Elevator), 20f, lift: 2f);
        lift.vtMove = [Marker("A", 20f, FloorY + 2f), Marker("B", 24f, FloorY + 2f), Marker("C", 22f, FloorY + 5f)];
        lift.speed = 6f;
        var visits = new List<int>();
        for (int i = 0; i < 600; i++)
        {
            Tick();
            // Notes an index only when it changes, which turns 600 frames into a list of visits.
            // Going back and forth would give 1, 2, 1, 0 instead of 1, 2, 0, 1.
            if (visits.Count == 0 || visits[^1] != lift.nextPosIndex) visits.Add(lift.nextPosIndex);
        }
        // It starts at A, so it heads for B first: then C, A, B, C, A.
        Assert.Equal([1, 2, 0, 1, 2, 0], visits.Take(6));
    }

    [Fact]
    public void A_rail_is_laid_along_the_first_two_waypoints_and_stays_as_the_platform_moves()
    {
        StartLevel();
        Elevator lift = Place<Elevator>(nameof(Elevator), 20f, lift: 1f);
        lift.vtMove = [Marker("low", 20f, FloorY + 1f), Marker("high", 20f, FloorY + 7f)];
        Tick(2);
        Transform rail = lift.line!;
        // The rail's centre is the midpoint of heights 1 and 7, which is 4, and its length is
        // their difference, 6.
        Assert.Equal(new Vector2(20f, FloorY + 4f), rail.Position);
        Assert.Equal(6f, rail.LocalScale.Y, 0.001f);
        Seconds(1f);
        Assert.Equal(new Vector2(20f, FloorY + 4f), rail.Position);
    }

    [Fact]
    public void The_hero_rides_a_moving_platform_without_sliding_and_steps_off_onto_the_ground()
    {
        StartLevel();
        Elevator ferry = Place<Elevator>(nameof(Elevator), 3f, lift: 2f);
        ferry.vtMove = [Marker("near", 3f, FloorY + 2f), Marker("far", 13f, FloorY + 2f)];
        ferry.speed = 3f;
        // The feet start 0.1 above the waypoint's height, so that the hero drops onto the platform
        // and is not placed inside it.
        Hero.characterMovement2D.rig.Position = HeroBuilder.OriginForFeetAt(new Vector2(3f, FloorY + 2.1f));
        Seconds(0.5f);
        Assert.Same(ferry.Transform, Hero.Transform.Parent);
        float offset = Hero.Transform.Position.X - ferry.Transform.Position.X;
        float height = Hero.Transform.Position.Y - ferry.Transform.Position.Y;

        var drift = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            Tick();
            drift.Add(Hero.Transform.Position.X - ferry.Transform.Position.X - offset);
            Assert.Equal(height, Hero.Transform.Position.Y - ferry.Transform.Position.Y, 0.05f);
        }
        // Proves that the platform really travelled; on one standing still, the drift would be
        // near zero for no reason.
        Assert.True(ferry.Transform.Position.X > 6f);
        Assert.InRange(drift.Min(), -0.05f, 0.05f);
        Assert.InRange(drift.Max(), -0.05f, 0.05f);

        WalkTo(20f, seconds: 3f);
        Seconds(0.5f);
        Assert.Null(Hero.Transform.Parent);
        Assert.True(Hero.characterMovement2D.grounded);
    }
}
