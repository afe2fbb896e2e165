using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Enemies;

public class SteadyDeathTests : EnemyArena
{
    [Fact]
    public void An_enemy_dying_in_steady_play_breaks_apart_fades_and_throws_its_coins_without_allocating()
    {
        var grunts = new List<Enemy1>();
        StartFight(_ =>
        {
            for (int i = 0; i < 1 + Allocations.Runs; i++)
            {
                Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 10f + 3f * i);
                Zone(grunt, 10f + 3f * i, 10f + 3f * i);
                grunts.Add(grunt);
            }
        });
        Tick();
        // The first death makes the coins' pool and what a first corpse wakes; the ones after are steady play.
        grunts[0].TakeDamage(1000);
        Seconds(3f);

        int next = 1;
        long bytes = Allocations.SteadyOwn(Runtime, () =>
        {
            grunts[next++].TakeDamage(1000);
            for (int i = 0; i < 150; i++)
            {
                Tick();
                Runtime.Rendering.BuildFrame();
            }
        });

        Assert.Equal(0, bytes);
        Assert.Equal(Allocations.Runs + 1, Shown<RaggdollEnemyFx>().Count);
    }
}
