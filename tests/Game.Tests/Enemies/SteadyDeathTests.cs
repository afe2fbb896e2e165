/*
 * Checks for many enemy kinds that a death, once the game has warmed up, allocates no memory and
 * leaves a ragdoll only where the kind should. A row of enemies of one kind is placed, the first
 * is killed to fill the pools, and each measured run then kills the next one and plays on while
 * its coins and corpse are about.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Enemies;

public class SteadyDeathTests : EnemyArena
{
    /// <summary>Enemy kinds, and whether each leaves a ragdoll corpse (the others leave their own effect or none).</summary>
    public static TheoryData<string, bool> Kinds => new()
    {
        { nameof(Enemy1), true }, { nameof(EnemyTom), true }, { nameof(EnemyGore), false },
        { nameof(EnemyJump), false }, { nameof(BatEnemy), true }, { nameof(EnemyFly), false },
        { nameof(Enemy2Shoot), true }, { nameof(Enemy3Explosion), false }, { nameof(EnemyCa), true },
        { nameof(EnemyShoot), false }, { nameof(EnemyLavaShoot), true }, { nameof(EnemySummonWither), true },
        { nameof(NhimEnemy), true }, { nameof(Spider), false },
    };

    /// <summary>
    /// A kind added to Kinds needs its own arm here, because any name not listed gets the Enemy1
    /// builder.
    /// </summary>
    private static Func<Runtime, Transform?, Entity> Builder(string kind) => kind switch
    {
        nameof(EnemyGore) => EnemyGoreKind.Build,
        nameof(EnemyJump) => EnemyJumpKind.Build,
        nameof(EnemyTom) => EnemyTomKind.Build,
        nameof(BatEnemy) => BatEnemyKind.Build,
        nameof(EnemyFly) => EnemyFlyKind.Build,
        nameof(Enemy2Shoot) => Enemy2ShootKind.Build,
        nameof(Enemy3Explosion) => Enemy3ExplosionKind.Build,
        nameof(EnemyCa) => EnemyCaKind.Build,
        nameof(EnemyShoot) => EnemyShootKind.Build,
        nameof(EnemyLavaShoot) => EnemyLavaShootKind.Build,
        nameof(EnemySummonWither) => EnemySummonWitherKind.Build,
        nameof(NhimEnemy) => NhimEnemyKind.Build,
        nameof(Spider) => SpiderKind.Build,
        _ => Enemy1Kind.Build,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_enemy_dying_in_steady_play_leaves_its_corpse_and_throws_its_coins_without_allocating(string kind, bool ragdoll)
    {
        var grunts = new List<EnemyBase>();
        StartFight(_ =>
        {
            // One enemy for the warm-up and one for each measured run. They stand 3 units apart,
            // at 10, 13, 16 and so on, each in a zone of no width that keeps it on its spot.
            for (int i = 0; i < 1 + Allocations.Runs; i++)
            {
                EnemyBase grunt = Place<EnemyBase>(Builder(kind), 10f + 3f * i);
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
            // Each run uses up a fresh enemy, so the action must not be called more than
            // Allocations.Runs times.
            grunts[next++].TakeDamage(1000);
            for (int i = 0; i < 150; i++)
            {
                Tick();
                // Frames are built as well as ticked, so that allocations made while drawing count
                // too.
                Runtime.Rendering.BuildFrame();
            }
        });

        Assert.Equal(0, bytes);
        Assert.All(grunts, grunt => Assert.True(grunt.IsDeath));
        Assert.Equal(ragdoll ? grunts.Count : 0, Shown<RaggdollEnemyFx>().Count);
    }
}
