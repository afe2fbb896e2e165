namespace EmberIsles.Game.Tests.Traps;

public class LavaPoolTests : TrapArena
{
    /// <summary>A pool across the floor kills the hero who walks in; one whose glow only reaches the hero's soles does not.</summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(LavaPool.SurfaceGrace / 2f, false)]
    public void Walking_into_lava_kills_and_brushing_its_glow_does_not(float surfaceOverFloor, bool dies)
    {
        StartLevel();
        LavaPool pool = Place<LavaPool>(nameof(LavaPool), 3f, lift: surfaceOverFloor);
        pool.length = 4f;
        pool.depth = 3f;
        Tick(2);

        WalkTo(9f, until: () => Hero.IsDeath());

        Assert.Equal(dies, Hero.IsDeath());
        if (!dies) Assert.True(Hero.Transform.Position.X >= 9f, "the hero should have walked across the pool");
    }
}
