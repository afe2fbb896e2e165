/*
 * Checks the saw as a hazard, which charges its damage per entry and not per frame, and as a
 * mover, which rolls between waypoints. The second test samples position and angle after each tick
 * and judges the whole path at the end.
 */
namespace EmberIsles.Game.Tests.Traps;

public class SawTests : TrapArena
{
    [Fact]
    public void Standing_in_a_saw_costs_health_once_and_each_new_entry_costs_it_again()
    {
        StartLevel();
        Saw saw = Place<Saw>(nameof(Saw), 3f, lift: 0.6f);
        Tick(2);
        int full = Hp;

        PutHeroAt(3f);
        Seconds(1f);
        Assert.Equal(full - saw.dame, Hp);

        PutHeroAt(-4f);
        PutHeroAt(3f);
        Seconds(0.5f);
        Assert.Equal(full - 2 * saw.dame, Hp);
    }

    [Fact]
    public void A_saw_walks_its_waypoints_back_and_forth_rolling_the_way_it_goes()
    {
        StartLevel();
        Saw saw = Place<Saw>(nameof(Saw), 10f, lift: 3f);
        saw.vtMove = [Marker("a", 10f, FloorY + 3f), Marker("b", 14f, FloorY + 3f)];
        saw.speed = 4f;
        Tick(2);

        var xs = new List<float>();
        float lastAngle = saw.angleZ;
        bool rolledBackwards = false;
        for (int i = 0; i < 240; i++)
        {
            Tick();
            xs.Add(saw.Transform.Position.X);
            // Only samples well inside the track and moving right are judged, because the roll
            // changes direction at the ends. The count check comes first, as the second-last
            // sample does not exist on the first pass.
            if (saw.Transform.Position.X > 10.5f && saw.Transform.Position.X < 13.5f && xs.Count > 1 && xs[^1] > xs[^2])
                rolledBackwards |= saw.angleZ > lastAngle; // going right it turns clockwise (the angle falls)
            lastAngle = saw.angleZ;
        }
        Assert.InRange(xs.Max(), 13.5f, 14.01f);
        Assert.InRange(xs.Min(), 9.99f, 10.5f);
        Assert.False(rolledBackwards);
        Assert.Equal(FloorY + 3f, saw.Transform.Position.Y, 0.001f);
    }
}
