using Microsoft.Xna.Framework;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Traps;

public class SteadyTrapsTests : TrapArena
{
    [Fact]
    public void Sweeping_lasers_rolling_saws_slamming_hammers_moving_platforms_and_firing_cannons_allocate_nothing()
    {
        StartLevel();
        Saw saw = Place<Saw>(nameof(Saw), 14f, lift: 1f);
        saw.vtMove = [Marker("a", 14f, FloorY + 1f), Marker("b", 18f, FloorY + 1f)];
        saw.speed = 3f;
        Place<Spike>(nameof(Spike), -10f, lift: 3f);
        HammerDown hammer = Place<HammerDown>(nameof(HammerDown), 24f, lift: 5f);
        hammer.target = Marker("strike", 24f, FloorY);
        SpikeMove crusher = Place<SpikeMove>(nameof(SpikeMove), 30f, lift: 5f);
        crusher.pointEnd = Marker("crusher floor", 30f, FloorY);
        // High enough that their beams meet nothing: a beam whose length changes has its trigger rebuilt now and then.
        LaserThing sweep = Place<LaserThing>(nameof(LaserThing), -6f, lift: 12f);
        sweep.laserType = LaserThing.LaserType.NORMAL;
        Place<LaserThing>(nameof(LaserThing), -16f, lift: 12f).laserType = LaserThing.LaserType.RANDOM;
        Place<LaserNormal>(nameof(LaserNormal), -20f, lift: 7f);
        Place<LaserRotate>(nameof(LaserRotate), -26f, lift: 4f).GetComponent<RotateObject>()!.speed = 40f;
        Place<Laser>(nameof(Laser), 34f, lift: 3f);
        Elevator lift = Place<Elevator>(nameof(Elevator), -32f, lift: 1f);
        lift.vtMove = [Marker("low", -32f, FloorY + 1f), Marker("high", -32f, FloorY + 5f)];
        Place<ShaderAnim>(nameof(ShaderAnim), 8f);
        Place<PlantSway>(nameof(PlantSway), 6f);
        Place<RotateObject>(nameof(RotateObject), -36f, lift: 4f);
        // Firing at a wall: each ball goes back to the pool there, and comes out again with its body and shapes.
        Place<Cannon>(nameof(Cannon), -44f).timeDelay = 1f;
        Block(-48f, new Vector2(1f, 6f));
        Hero.IsRevivel = true; // the hero stands among them unharmed: only the traps' own work is measured
        Seconds(8f); // pools made (the cannon's balls among them), every loop under way

        long bytes = Allocations.SteadyOwn(Runtime, () =>
        {
            for (int i = 0; i < 240; i++)
            {
                Hero.IsRevivel = true;
                Tick();
                Runtime.Rendering.BuildFrame();
            }
        });

        Assert.Equal(0, bytes);
    }
}
