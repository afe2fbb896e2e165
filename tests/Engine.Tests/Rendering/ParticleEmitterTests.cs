/*
 * Tests how many particles an emitter makes, how long they live and how they move. The Emitter
 * helper gives a one-second, non-looping emitter with a fixed lifetime; each test adds bursts or a
 * rate, steps the runtime, and reads AliveCount or the drawn vertices.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using static EmberIsles.Engine.Tests.Rendering.RenderTestKit;

namespace EmberIsles.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(Runtime runtime, float rate = 0f, float lifetime = 0.5f)
    {
        var emitter = runtime.CreateEntity("fx").AddComponent<ParticleEmitter>();
        emitter.RateOverTime = rate;
        // Equal limits leave no random spread, so the moment of expiry can be worked out exactly.
        emitter.LifetimeMin = emitter.LifetimeMax = lifetime;
        emitter.Looping = false;
        emitter.Duration = 1f;
        return emitter;
    }

    [Fact]
    public void Burst_emits_its_count_capped_by_capacity_and_particles_expire_after_their_lifetime()
    {
        var runtime = new Runtime();
        ParticleEmitter small = Emitter(runtime);
        small.AddBurst(0f, 10);
        ParticleEmitter full = Emitter(runtime);
        full.Capacity = 16;
        full.AddBurst(0f, 100);
        runtime.Tick(Frame);
        Assert.Equal(10, small.AliveCount);
        Assert.Equal(16, full.AliveCount);
        // The first command holds just the small emitter's particles: 10 quads of 4 vertices.
        Assert.Equal(40, VerticesOf(runtime).Length);

        // With the tick above this makes 34 frames, about 0.57 s: past the 0.5 s lifetime but
        // inside the pass. The next 30 frames reach about 1.07 s and end it.
        Run(runtime, 0.55f);
        Assert.Equal(0, small.AliveCount);
        Assert.True(small.IsPlaying); // still inside its one-second pass
        Run(runtime, 0.5f);
        Assert.False(small.IsPlaying);
        Assert.Equal(0, runtime.Rendering.BuildFrame().CommandCount);
    }

    /// <summary>
    /// The long lifetime and large capacity make AliveCount equal the number emitted. In the first
    /// row emission stops after one second, giving 20 + 5. In the second, bursts at 0.5, 1.5 and
    /// 2.5 s give 15.
    /// </summary>
    [Theory]
    // rate, looping, seconds, expected emitted (bursts of 5 at 0.5 s into each one-second pass)
    [InlineData(20f, false, 1.5f, 20 + 5)]
    [InlineData(0f, true, 2.6f, 3 * 5)]
    [InlineData(10f, true, 2f, 20 + 2 * 5)]
    public void Rate_and_bursts_over_passes(float rate, bool looping, float seconds, int expected)
    {
        var runtime = new Runtime();
        ParticleEmitter emitter = Emitter(runtime, rate, lifetime: 100f);
        emitter.Capacity = 256;
        emitter.Looping = looping;
        emitter.AddBurst(0.5f, 5);
        Run(runtime, seconds);
        // One particle fewer is accepted, because a rate summed over fractional frames may fall
        // just short of the last whole particle.
        Assert.InRange(emitter.AliveCount, expected - 1, expected);
    }

    [Fact]
    public void Motion_is_repeatable_and_world_particles_stay_behind_a_moving_emitter()
    {
        Vector2[] Positions(SimulationSpace space)
        {
            var runtime = new Runtime(new RuntimeOptions { Seed = 7 });
            ParticleEmitter emitter = Emitter(runtime, lifetime: 10f);
            emitter.SimulationSpace = space;
            emitter.Shape = EmissionShape.Circle;
            emitter.Spread = 360f;
            emitter.Gravity = new Vector2(0f, -10f);
            emitter.AddBurst(0f, 8);
            Run(runtime, 0.5f);
            // The emitter jumps only after the particles have been in flight for half a second, so
            // the two spaces differ by about 100 units in X.
            emitter.Transform.Position = new Vector2(100f, 0f);
            runtime.Tick(Frame);
            return VerticesOf(runtime).Select(v => v.Position).ToArray();
        }

        Vector2[] world = Positions(SimulationSpace.World);
        Assert.Equal(world, Positions(SimulationSpace.World));
        Assert.All(world, p => Assert.InRange(p.X, -10f, 10f));
        Assert.All(Positions(SimulationSpace.Local), p => Assert.InRange(p.X, 90f, 110f));
        // Gravity of 10 over half a second lowers a particle by about 1.25 units.
        Assert.All(world, p => Assert.True(p.Y < 0.9f, "gravity pulled them down"));
    }
}
