/*
 * Checks how the camera is sized and placed when a level starts, and how a follower then moves
 * towards its target. The framing tests set up a camera, with or without a CameraFollower, and
 * call CameraFraming directly. The spring tests use MakeFollower, which puts a CameraFollow on an
 * entity with no camera, and advance it in one of two ways: Follow makes a single step at once,
 * while Tick runs frames and lets the physics clock decide how many steps fall due.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.World;

public sealed class CameraTests : GameTestBase
{
    private const float Close = 1e-4f;

    /// <summary>
    /// The values fit 8 × max(1, (16 / 9) / (width / height)). For 1024 × 768 the ratio is 1.3333,
    /// so 8 × 1.7778 / 1.3333 = 10.6667, which keeps the half width at 14.2222.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 8f)]
    [InlineData(1280, 720, 8f)]
    [InlineData(2560, 1080, 8f)] // wider than 16:9 keeps the height; the view only gets wider
    [InlineData(1024, 768, 10.666667f)]
    [InlineData(900, 900, 14.222222f)]
    [InlineData(1080, 1920, 25.283951f)]
    public void Framing_keeps_at_least_the_width_of_a_16_by_9_view(int width, int height, float expected)
    {
        Assert.Equal(expected, CameraFraming.HalfHeightFor(width, height), Close);
    }

    [Fact]
    public void Framing_centres_the_camera_on_the_hero_and_switches_its_follower_on()
    {
        Runtime.Screen.Width = 800;
        Runtime.Screen.Height = 600;
        Entity cameraEntity = Runtime.CreateEntity("Main Camera");
        Camera camera = cameraEntity.AddComponent<Camera>();
        CameraFollower follower = cameraEntity.AddComponent<CameraFollower>();
        // Starts switched off, so the last assertion shows that Apply turned it on.
        follower.Enabled = false;
        Transform hero = Runtime.CreateEntity("Hero").Transform;
        hero.Position = new Vector2(12f, -3f);

        float halfHeight = CameraFraming.Apply(Runtime, hero);

        // 800 × 600 is 4:3, the same shape as 1024 × 768 above, and gives the same half height.
        Assert.Equal(10.666667f, halfHeight, Close);
        Assert.Equal(halfHeight, camera.OrthographicSize);
        Assert.Equal(new Vector2(12f, -3f), camera.Transform.Position);
        Assert.True(follower.Enabled);
    }

    [Fact]
    public void Framing_a_camera_without_a_follower_only_sizes_it()
    {
        Camera camera = Runtime.CreateEntity("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector2(1f, 2f);
        Transform hero = Runtime.CreateEntity("Hero").Transform;
        hero.Position = new Vector2(30f, 5f);

        CameraFraming.Apply(Runtime, hero);

        Assert.Equal(8f, camera.OrthographicSize);
        // The hero stands at (30, 5), so an unmoved camera shows that centring depends on the
        // follower being there.
        Assert.Equal(new Vector2(1f, 2f), camera.Transform.Position);
    }

    [Fact]
    public void Framing_without_a_camera_warns_and_goes_on()
    {
        // A missing camera and a null hero are both accepted; the half height is still returned
        // for the caller to use.
        Assert.Equal(CameraFraming.BaseHalfHeight, CameraFraming.Apply(Runtime, null));
        Assert.Contains(Logs.Warnings, line => line.Contains("no main camera"));
    }

    /// <summary>Numbers worked out by hand from the spring formula with smoothing 0.15 s and steps of 0.02 s.</summary>
    [Fact]
    public void Follow_steps_the_critically_damped_spring()
    {
        (CameraFollow follow, Transform target) = MakeFollower(new Vector2(10f, 0f));
        // The first step can be checked so: ω = 2 / 0.15 = 13.333 and x = ω × 0.02 = 0.2667, so
        // the decay 1 / (1 + x + 0.48x² + 0.235x³) is 0.7661. The position is 10 − (10 + 2.6667) ×
        // 0.7661 = 0.2956 and the speed 13.333 × 2.6667 × 0.7661 = 27.24.
        float[] positions = [0.2956479f, 0.9999487f, 1.9055916f];
        float[] speeds = [27.240287f, 41.739368f, 47.966865f];
        for (int step = 0; step < positions.Length; step++)
        {
            // Velocity carries over between calls, so the steps must run in sequence; each
            // expected pair builds on the one before.
            follow.Follow();
            Assert.Equal(positions[step], follow.Transform.Position.X, Close);
            Assert.Equal(speeds[step], follow.velocity.X, 1e-3f);
        }
        Assert.Equal(0f, follow.Transform.Position.Y);
        Assert.Same(target, follow.target);
    }

    [Fact]
    public void Follow_runs_once_each_physics_step_and_settles_on_the_goal()
    {
        (CameraFollow follow, _) = MakeFollower(new Vector2(4f, 6f));
        follow.distanceY = 1.5f;
        Runtime.Time.FixedDeltaTime = 0.02f;
        Tick(); // 1/60 s is less than one step: the start of the accumulator
        Tick(); // now one step has run
        Assert.NotEqual(Vector2.Zero, follow.Transform.Position);
        // 180 frames are three seconds, about 150 steps: many times the smoothing time, so the
        // spring has settled within the tolerance.
        Tick(180);
        Assert.Equal(4f, follow.Transform.Position.X, 1e-3f);
        // The goal is the target's height plus distanceY: 6 + 1.5 = 7.5.
        Assert.Equal(7.5f, follow.Transform.Position.Y, 1e-3f);
    }

    [Fact]
    public void A_step_that_would_pass_the_goal_stops_on_it_with_no_speed()
    {
        (CameraFollow follow, _) = MakeFollower(new Vector2(1f, 0f));
        // At this speed the spring alone would land near 7.69, well past the goal at 1. The step
        // must end exactly on the goal and drop the speed, or the next one would carry on beyond
        // it.
        follow.velocity = new Vector2(500f, 0f);
        follow.Follow();
        Assert.Equal(new Vector2(1f, 0f), follow.Transform.Position);
        Assert.Equal(Vector2.Zero, follow.velocity);
    }

    [Fact]
    public void An_axis_not_followed_keeps_its_own_value()
    {
        (CameraFollow follow, Transform target) = MakeFollower(new Vector2(0f, 0f));
        follow.Transform.Position = new Vector2(0f, 3f);
        follow.followY = false;
        target.Position = new Vector2(5f, -20f);
        for (int i = 0; i < 50; i++) follow.Follow();
        // Compared exactly, as an axis that is switched off must not be touched at all, though the
        // target is 23 units below.
        Assert.Equal(3f, follow.Transform.Position.Y);
        Assert.Equal(5f, follow.Transform.Position.X, 1e-2f);

        follow.followY = true;
        follow.followX = false;
        // The target also jumps in x, so a follower that ignored followX would visibly leave 5.
        target.Position = new Vector2(-40f, -20f);
        for (int i = 0; i < 50; i++) follow.Follow();
        Assert.Equal(5f, follow.Transform.Position.X, 1e-2f);
        Assert.Equal(-20f, follow.Transform.Position.Y, 1e-2f);
    }

    [Fact]
    public void A_follower_without_a_target_stays_where_it_is()
    {
        (CameraFollow follow, Transform target) = MakeFollower(new Vector2(9f, 9f));
        follow.Transform.Position = new Vector2(2f, -1f);
        follow.target = null;
        Tick(30);
        Assert.Equal(new Vector2(2f, -1f), follow.Transform.Position);

        follow.target = target;
        // The target field still holds the destroyed entity's transform, so this covers a
        // reference that is not null but no longer alive.
        Runtime.Destroy(target.Entity);
        Tick(30);
        Assert.Equal(new Vector2(2f, -1f), follow.Transform.Position);
    }

    /// <summary>
    /// The follower starts at the origin with no velocity, so targetAt is also the distance it has
    /// to cover.
    /// </summary>
    private (CameraFollow Follow, Transform Target) MakeFollower(Vector2 targetAt)
    {
        Transform target = Runtime.CreateEntity("Target").Transform;
        target.Position = targetAt;
        CameraFollow follow = Runtime.CreateEntity("Follower").AddComponent<CameraFollow>();
        follow.target = target;
        return (follow, target);
    }
}
