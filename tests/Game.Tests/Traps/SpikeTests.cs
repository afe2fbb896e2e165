/*
 * Checks three spike traps: one that hangs until its sensor is entered, a crusher, and a ball that
 * sleeps until the hero is near. The hero is moved into place and the clock run, then bodies and
 * positions are read.
 */
using EmberIsles.Engine;

namespace EmberIsles.Game.Tests.Traps;

public class SpikeTests : TrapArena
{
    [Fact]
    public void A_hanging_spike_drops_a_moment_after_the_hero_walks_in_and_its_sensor_is_spent()
    {
        StartLevel();
        Entity root = Runtime.Resources.Instantiate(nameof(SpikeFall))!;
        root.Transform.Position = new Microsoft.Xna.Framework.Vector2(4f, FloorY + 7f);
        // The component sits somewhere under the prefab's root, so the root is what gets
        // positioned.
        SpikeFall fall = root.GetComponentInChildren<SpikeFall>()!;
        Tick(2);
        Hero.characterMovement2D.rig.Position = HeroBuilder.OriginForFeetAt(new Microsoft.Xna.Framework.Vector2(4f, FloorY));
        Tick(3);
        // The sensor switches itself off at once, while the body stays kinematic and hangs until
        // the release delay has passed.
        Assert.False(fall.Entity.ActiveSelf);
        Assert.True(fall.rig!.IsKinematic);
        Seconds(SpikeFall.ReleaseDelay);
        Assert.False(fall.rig.IsKinematic);
    }

    [Fact]
    public void A_crusher_coming_down_on_the_hero_kills_it()
    {
        StartLevel();
        SpikeMove crusher = Place<SpikeMove>(nameof(SpikeMove), 0f, lift: 5f);
        crusher.pointEnd = Marker("crusher floor", 0f, FloorY);
        TickUntil(() => Hero.IsDeath(), 3f, "the hero's death");
    }

    [Fact]
    public void A_rolling_spike_ball_stays_still_while_the_hero_is_far()
    {
        StartLevel();
        Spike ball = Place<Spike>(nameof(Spike), Spike.WakeDistance + 10f, lift: 2f);
        ball.vtMove = [Marker("a", Spike.WakeDistance + 10f, FloorY + 2f), Marker("b", Spike.WakeDistance + 16f, FloorY + 2f)];
        ball.speed = 5f;
        float x = ball.Transform.Position.X;
        Seconds(1f);
        Assert.Equal(x, ball.Transform.Position.X);

        // This leaves the ball 10 units away, inside its wake distance. Half a second at speed 5
        // could cover 2.5 units, so asking for 1 leaves room for starting up.
        PutHeroAt(Spike.WakeDistance);
        Seconds(0.5f);
        Assert.True(ball.Transform.Position.X > x + 1f);
    }
}
