/*
 * Checks the camera shaker and the camera follower by ticking a runtime and reading the camera
 * after each frame or run. The shaker tests share Setup and watch ShakeOffset, which must carry
 * the whole shake while the transform stays put. The follower test is one long sequence in which
 * each stage starts from the camera position the previous stage left, so its steps cannot be
 * reordered.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using static EmberIsles.Engine.Tests.Rendering.RenderTestKit;

namespace EmberIsles.Engine.Tests.Rendering;

public class CameraKitTests
{
    private static (Runtime, Camera, CameraShaker) Setup()
    {
        var runtime = new Runtime();
        Entity entity = runtime.CreateEntity("camera");
        // Placed off the origin so that a shake that altered or reset the transform would show.
        entity.Transform.Position = new Vector2(3f, 4f);
        var camera = entity.AddComponent<Camera>();
        return (runtime, camera, entity.AddComponent<CameraShaker>());
    }

    private static float LargestOffset(Runtime runtime, Camera camera, float seconds)
    {
        // Samples after every tick and keeps the peak, because a single sample could catch the
        // shake while it crosses zero.
        float largest = 0f;
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            runtime.Tick(Frame);
            largest = MathF.Max(largest, camera.ShakeOffset.Length());
        }
        return largest;
    }

    [Theory]
    [InlineData(CameraShaker.HitPreset, CameraShaker.HitAmplitude, CameraShaker.HitDuration)]
    [InlineData(CameraShaker.HeavyPreset, CameraShaker.HeavyAmplitude, CameraShaker.HeavyDuration)]
    public void A_shake_moves_only_the_offset_and_returns_it_to_zero(int preset, float amplitude, float duration)
    {
        (Runtime runtime, Camera camera, CameraShaker shaker) = Setup();
        CameraShaker.Of(runtime)!.Shake(preset);
        // Stops 0.05 seconds before the shake ends; the 0.1 second run below then carries it just
        // past the end.
        float largest = LargestOffset(runtime, camera, duration - 0.05f);
        Assert.InRange(largest, amplitude * 0.2f, amplitude);
        Assert.Equal(new Vector2(3f, 4f), camera.Transform.Position);

        Run(runtime, 0.1f);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        Assert.False(shaker.IsShaking);
    }

    [Fact]
    public void Constant_shake_holds_until_stopped_then_fades_out_over_the_given_time()
    {
        (Runtime runtime, Camera camera, CameraShaker shaker) = Setup();
        shaker.StartConstantShake(0);
        Assert.True(LargestOffset(runtime, camera, 3f) > CameraShaker.HitAmplitude * 0.5f);
        Run(runtime, 1f);
        Assert.True(shaker.IsConstantShaking);

        shaker.StopConstantShake(0.3f);
        // Starts a one-off shake during the fade-out, so both must be finished 0.65 seconds later
        // for the offset to return to zero.
        shaker.Shake(1);
        Run(runtime, 0.25f);
        Assert.True(shaker.IsShaking);
        Run(runtime, 0.4f);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        Assert.False(shaker.IsShaking);
    }

    [Fact]
    public void Unknown_preset_is_logged_and_ignored()
    {
        (Runtime runtime, Camera camera, CameraShaker shaker) = Setup();
        var logged = new List<string>();
        Log.Sink sink = (_, m) => logged.Add(m);
        Log.AddSink(sink);
        try { shaker.Shake(5); shaker.StartConstantShake(-1); }
        finally { Log.RemoveSink(sink); }
        runtime.Tick(Frame);
        Assert.Equal(2, logged.Count);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
    }

    [Fact]
    public void Follower_ignores_moves_inside_the_dead_zone_and_keeps_the_target_on_its_edge_beyond()
    {
        var runtime = new Runtime();
        Transform hero = runtime.CreateEntity("hero").Transform;
        var follower = runtime.CreateEntity("camera").AddComponent<CameraFollower>();
        follower.Target = hero;
        follower.DeadZone = new Vector2(1f, 2f);
        follower.SmoothTime = 0f;
        follower.UseLimits = true;
        follower.LimitMin = new Vector2(-100f, -3f);
        follower.LimitMax = new Vector2(100f, 3f);

        hero.Position = new Vector2(0.8f, -1.5f);
        runtime.Tick(Frame);
        // The offsets of 0.8 and 1.5 are within the dead zone's 1 and 2, which count from the
        // centre to each side.
        Assert.Equal(Vector2.Zero, follower.Transform.Position);
        hero.Position = new Vector2(5f, -9f);
        runtime.Tick(Frame);
        // In x the camera trails by the dead zone, 5 - 1 = 4; in y it would go to -9 + 2 = -7
        // without the limit.
        Assert.Equal(new Vector2(4f, -3f), follower.Transform.Position); // y held by the limit

        follower.SmoothTime = 0.3f;
        hero.Position = new Vector2(20f, 0f);
        float previous = follower.Transform.Position.X;
        for (int i = 0; i < 240; i++)
        {
            runtime.Tick(Frame);
            float x = follower.Transform.Position.X;
            // Each frame may only approach 20 - 1 = 19, so both a step back and an overshoot fail.
            Assert.InRange(x, previous, 19f);
            previous = x;
        }
        Assert.Equal(19f, previous, 2);

        // With time stopped, the follower must stay where it is even though the hero has jumped
        // away.
        runtime.Time.TimeScale = 0f;
        hero.Position = new Vector2(50f, 0f);
        Run(runtime, 0.5f);
        Assert.Equal(19f, follower.Transform.Position.X, 2);
        follower.SnapToTarget();
        // Snapping centres on the hero, ignoring the dead zone that would have left the camera at
        // 49, and works while time is stopped.
        Assert.Equal(new Vector2(50f, 0f), follower.Transform.Position);
    }
}
