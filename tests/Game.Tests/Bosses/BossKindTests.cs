/*
 * Fights each boss kind on the test floor and checks its moves, damage and rewards in simulated
 * time. Wake builds a boss from its template and switches it on; the test then sets its arena
 * markers before letting time run, because the boss takes its ends and ceiling from them. Seconds
 * and Tick advance the game. Some tests wait for the exact sum of a boss's stage times, others
 * step frame by frame until a flag or animation changes. Health is read before the attack under
 * test, so damage is checked as a difference.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Enemies;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Bosses;

/// <summary>The bosses from their own templates, woken as an arena wakes them, on the test floor.</summary>
public sealed class BossKindTests : EnemyArena
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with a fresh fight.
    /// </summary>
    public BossKindTests() => StartFight();

    /// <summary>The boss of <paramref name="build"/> at <paramref name="x"/>, woken as the arena's wall would wake it.</summary>
    private T Wake<T>(Func<Runtime, Transform?, Entity> build, float x) where T : BossBase
    {
        T boss = Place<T>(build, x);
        // Placed at full size its feet would start in the floor; the entrance grows it about its middle.
        boss.Enabled = true;
        // The component and its collider are switched on separately, and the boss needs both: one
        // runs the fight, the other lets it touch the hero.
        boss.GetComponent<Collider>()!.Enabled = true;
        return boss;
    }

    /// <summary>
    /// Marker takes only an x, so the height is set afterwards and the marker stays at x 0.
    /// </summary>
    private Transform Ceiling(float height)
    {
        Transform top = Marker(0f);
        top.Position = new Vector2(0f, height);
        return top;
    }

    /// <summary>
    /// Time from waking to the end of the entrance. The slime has a pause of its own, so waits that
    /// start at the waking must go through this sum.
    /// </summary>
    private static float Entrance(BossBase boss) =>
        BossBase.EntranceGrowTime + (boss is BoosSlime ? BoosSlime.SlimeEntrancePause : BossBase.EntrancePause);

    [Fact]
    public void The_slime_charges_left_first_then_back_and_hurts_a_hero_in_its_path_once_per_pass()
    {
        BoosSlime slime = Wake<BoosSlime>(BoosSlimeKind.Build, 8f);
        // The slime wakes at 8, so its first charge runs from 8 to -8 and the second returns to 8,
        // crossing the hero both times.
        slime.pos2 = Marker(-8f);
        slime.pos1 = Marker(8f);
        int full = Health.currentHp, damage = slime.enemyInform.atkDame;

        // Adds up the stages to the end of the first charge. The extra 0.05 s lands after the
        // charge but before the impact time has run out.
        Seconds(Entrance(slime) + slime.timeDelayAttack + BoosSlime.WindUpTime + slime.timeMove + 0.05f);
        Assert.Equal(-8f, slime.Transform.Position.X, 0.1f);
        Assert.Equal(full - damage, Health.currentHp);
        Assert.False(slime.isAttack);

        Seconds(BoosSlime.ImpactTime + 0.1f);
        Assert.True(slime.IsStunned);
        Assert.True(slime.stunFx!.ActiveSelf);
        // No entrance this time. The 0.05 s and 0.1 s left over from the two waits above put this
        // check about 0.15 s past the end of the second charge.
        Seconds(slime.timeStun + slime.timeDelayAttack + BoosSlime.WindUpTime + slime.timeMove);
        Assert.Equal(8f, slime.Transform.Position.X, 0.1f);
        // The slime overlaps the hero for more than one frame in a pass, yet each pass may cost
        // only one hit.
        Assert.Equal(full - 2 * damage, Health.currentHp);
        Assert.True(slime.Transform.LocalScale.X < 0f); // it turned to face the way it went
    }

    [Fact]
    public void The_ogre_leaps_at_where_the_hero_stood_when_it_took_off()
    {
        Boss3 ogre = Wake<Boss3>(Boss3Kind.Build, 8f);
        ogre.posLeft = Marker(-10f);
        ogre.postRight = Marker(10f);
        ogre.posTop = Ceiling(12f);
        ogre.timeDelay = 0f;
        ogre.enemyInform.atkDame = 1; // the rocks may fall on the hero: it must live to be aimed at
        float floorY = 0f;
        for (int frame = 0; frame < 2000 && !ogre.isAttack; frame++)
        {
            // Read before the tick, so when the loop ends it holds the height from just before the
            // attack began, which the landing is compared with.
            floorY = ogre.Transform.Position.Y;
            Tick();
        }
        Assert.True(ogre.isAttack, "the ogre never crouched to leap");
        Seconds(0.25f); // the crouch; the leap has taken off
        float takeOff = Hero.Transform.Position.X;

        // Moved while the ogre is in the air: a leap that followed the hero would come down 5
        // units further left and fail the check below.
        PutHeroAt(takeOff - 5f);
        Seconds(Boss3.JumpTime);

        Assert.Equal(takeOff, ogre.Transform.Position.X, 0.05f);
        Assert.Equal(floorY, ogre.Transform.Position.Y, 0.05f);
        Seconds(0.3f); // the landing's squash, then the stun where it came down
        Assert.True(ogre.IsStunned);
        Assert.Equal(takeOff, ogre.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void An_ogre_killed_in_its_rock_rain_drops_no_more_rocks_and_stops_the_shake()
    {
        Boss3 ogre = Wake<Boss3>(Boss3Kind.Build, 8f);
        ogre.posLeft = Marker(-10f);
        ogre.postRight = Marker(10f);
        ogre.posTop = Ceiling(12f);
        ogre.enemyInform.atkDame = 1;
        // Ends four rock intervals into the rain, so the boss dies with rocks in the air and more
        // still to come.
        Seconds(Entrance(ogre) + 2f * ogre.timeDelay + 0.7f + 0.5f + 4 * Boss3.RockEvery);
        Assert.Contains(Shown<Skill2Boss3>(), rock => rock.Transform.Position.Y > 8f); // the rain is on

        ogre.TakeDamage(ogre.enemyInform.currentHp);
        for (int i = 0; i < 20; i++)
        {
            Seconds(0.1f);
            // The ceiling marker is at 12, so a rock above 11.5 has only just been dropped. Rocks
            // already falling at the death may finish their fall.
            Assert.DoesNotContain(Shown<Skill2Boss3>(), rock => rock.Transform.Position.Y > 11.5f);
        }
        // No shaker at all counts as no shake.
        Assert.False(CameraShaker.Of(Runtime)?.IsConstantShaking ?? false);
    }

    [Theory]
    [InlineData(nameof(BoosSlime), 3, 30)]
    [InlineData(nameof(Boss3), 3, 30)]
    [InlineData(nameof(Boos4), 6, 60)]
    [InlineData(nameof(Boss2), 6, 60)]
    [InlineData(nameof(Boos5Lava), 6, 60)]
    [InlineData(nameof(Boss6BachTuoc), 6, 60)]
    public void A_boss_pays_its_stars_and_coins_when_it_dies(string kind, int starEvents, int coins)
    {
        // Rows can hold only constants, so the name picks the generic call here. A new boss needs
        // its own arm, since any other name falls through to the octopus.
        BossBase boss = kind switch
        {
            nameof(BoosSlime) => Wake<BoosSlime>(BoosSlimeKind.Build, 8f),
            nameof(Boss3) => Wake<Boss3>(Boss3Kind.Build, 8f),
            nameof(Boos4) => Wake<Boos4>(Boos4Kind.Build, 8f),
            nameof(Boss2) => Wake<Boss2>(Boss2Kind.Build, 8f),
            nameof(Boos5Lava) => Wake<Boos5Lava>(Boos5LavaKind.Build, 8f),
            _ => Wake<Boss6BachTuoc>(Boss6BachTuocKind.Build, 8f),
        };
        int stars = 0, deaths = 0;
        Action<Component?, object?> onStar = (_, _) => stars++, onDeath = (_, _) => deaths++;
        EventDispatcher.RegisterListener(EventID.CollectStar, onStar);
        EventDispatcher.RegisterListener(EventID.BossDeath, onDeath);
        Seconds(1f);

        boss.TakeDamage(boss.enemyInform.currentHp);
        Seconds(0.3f);

        // The star count is of events sent, not stars kept; the death must be announced exactly
        // once.
        Assert.Equal((starEvents, 1), (stars, deaths));
        Assert.Equal(coins, Shown<ShowCollideCoin>().Count);
    }

    [Fact]
    public void A_stomp_raises_two_different_spikes_a_second_after_their_warnings_and_any_pair_can_come()
    {
        Entity set = Skill1Boss4Kind.Build(Runtime, null);
        set.Transform.Position = new Vector2(20f, FloorTop);
        Skill1Boss4 spikes = set.GetComponent<Skill1Boss4>()!;
        Tick();
        // Each pair is stored smaller id first, so (1, 3) and (3, 1) count as one.
        var pairs = new HashSet<(int, int)>();
        for (int i = 0; i < 120; i++)
        {
            spikes.ShowSpike();
            Tick();
            Assert.NotEqual(spikes.id_1, spikes.id_2);
            pairs.Add((Math.Min(spikes.id_1, spikes.id_2), Math.Max(spikes.id_1, spikes.id_2)));
            // The timing is checked in the first round; later rounds only wait it out and collect
            // pairs.
            if (i == 0)
            {
                Assert.True(spikes.warring[spikes.id_1].ActiveSelf && spikes.warring[spikes.id_2].ActiveSelf);
                Seconds(Skill1Boss4.WarningTime - 0.1f);
                Assert.False(spikes.spike[spikes.id_1].Entity.ActiveSelf); // still under the floor: time to step off
                Seconds(0.1f + Skill1Boss4.RiseTime + 0.1f);
                Assert.Equal(FloorTop, spikes.spike[spikes.id_1].Position.Y, 0.01f);
                Assert.False(spikes.warring[spikes.id_1].ActiveSelf);
            }
            else Seconds(Skill1Boss4.WarningTime + Skill1Boss4.RiseTime + 0.1f);
            spikes.HideSpike();
            // Lets the spikes sink fully before the next round raises a pair.
            Seconds(Skill1Boss4.RiseTime + 0.1f);
        }
        // Five spikes give 5 * 4 / 2 = 10 pairs. If all are equally likely, 120 rounds miss one
        // about 3 times in 100,000.
        Assert.Equal(10, pairs.Count);
    }

    [Fact]
    public void The_golem_charge_reaches_its_end_at_the_impact_and_hurts_all_the_way()
    {
        Boos4 golem = Wake<Boos4>(Boos4Kind.Build, 8f);
        golem.pos2 = Marker(-8f);
        golem.pos1 = Marker(8f);
        // With no spikes, and the rocks kept away below, the exact health check measures the
        // charge alone.
        golem.skill1Boss4 = null;
        golem.posTop = Ceiling(40f); // its rocks fall far off
        golem.posLeft = golem.postRight = Marker(60f);
        for (int frame = 0; frame < 3000 && !golem.isAttack; frame++) Tick();
        Assert.True(golem.isAttack, "the golem never charged");
        int full = Health.currentHp;

        Seconds(Boos4.ChargeTime - 0.1f);
        Assert.True(golem.isAttack);
        Assert.Equal(full - golem.enemyInform.atkDame, Health.currentHp); // it ran over the hero on the way
        // The two waits add up to 0.05 s more than ChargeTime, so the golem must be at its end
        // marker as soon as the charge is over.
        Seconds(0.15f);
        Assert.False(golem.isAttack);
        Assert.Equal(-8f, golem.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void The_bat_fires_from_its_ceiling_never_within_five_units_of_an_arena_end_and_slams_at_an_end()
    {
        Boss2 bat = Wake<Boss2>(Boss2Kind.Build, 8f);
        bat.posLeft = Marker(-7f);
        bat.postRight = Marker(7f);
        bat.posTop = Ceiling(7f);
        // The hero has to outlast a minute and a half of hits.
        bat.enemyInform.atkDame = 1;
        int volleys = 0;
        bool wasShooting = false;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            Tick();
            bool shooting = bat.currentAnim == bat.attackSkill1;
            // Counts a volley on the first frame of its animation, so one that lasts many frames
            // is checked and counted once.
            if (shooting && !wasShooting)
            {
                volleys++;
                Vector2 at = bat.Transform.Position;
                // With the five units of the test's name, ends at -7 and 7 leave x from -2 to 2 to
                // fire from.
                Assert.InRange(at.X, -7f + Boss2.EndKeepOff - 0.01f, 7f - Boss2.EndKeepOff + 0.01f);
                Assert.Equal(7f, at.Y, 0.01f);
            }
            wasShooting = shooting;
            if (bat.IsSlamming && bat.currentAnim == bat.skill2_1)
            {
                Assert.Equal(7f, MathF.Abs(bat.Transform.Position.X), 0.01f);
                // The waves run out in front of it, into the arena.
                Entity[] waves = bat.Transform.LocalScale.X != 1f ? bat.skill2Left : bat.skill2Right;
                Assert.All(waves, w => Assert.True(w.ActiveSelf && MathF.Abs(w.Transform.Position.X) < 7f));
            }
        }
        // Also proves that the position checks inside the loop have run.
        Assert.True(volleys >= 3, $"only {volleys} volleys in a minute and a half");
    }

    [Fact]
    public void A_turret_shot_deals_1000_whatever_the_level()
    {
        // Set before the turret is built, so damage that grew with the level would differ from
        // ShotDamage below.
        GameManager.levelSelected = 40;
        Entity turret = Skill1Boss2Kind.Build(Runtime, null);
        turret.Transform.Position = new Vector2(6f, FloorTop + 1.2f);
        // Just past the first shot, so that exactly one bullet is out for Assert.Single.
        Seconds(Skill1Boss2.FirstShot + 0.05f);
        Assert.Equal(Skill1Boss2.ShotDamage, Assert.Single(Shown<BulletBoss2>()).dame);
        Seconds(1.5f);
        Assert.True(Player.Instance.IsDeath()); // 200 health is no match for it
    }

    [Fact]
    public void The_lava_beast_is_stunned_after_exactly_three_skills_and_its_fan_opens_left()
    {
        PutHeroAt(20f); // behind it: its fan and slam go the other way
        Boos5Lava lava = Wake<Boos5Lava>(Boos5LavaKind.Build, 8f);
        lava.posLeft = Marker(-10f);
        lava.postRight = Marker(12f);
        lava.posTop = Ceiling(40f);
        // Each skill starts from idle into its own first animation; a stun into the stun loop.
        var skillStarts = new HashSet<string> { lava.skill1, lava.skill3Start, lava.skill4 };
        // Skill numbers in the order they began, with 9 standing for a stun. Eight entries make
        // two full rounds.
        var started = new List<int>();
        string last = lava.currentAnim;
        bool fanSeen = false;
        for (int frame = 0; frame < 60 * 120 && started.Count < 8; frame++)
        {
            Tick();
            // Only a change of animation is looked at, so a looping one adds a single entry.
            if (lava.currentAnim != last)
            {
                if (skillStarts.Contains(lava.currentAnim)) started.Add(lava.CurrentSkill);
                else if (lava.currentAnim == lava.stunAnim) started.Add(9);
                last = lava.currentAnim;
            }
            foreach (Skill1Boss5 ball in Shown<Skill1Boss5>())
            {
                Assert.True(ball.rb!.Velocity.X <= 0f, "a fireball flew right");
                fanSeen |= ball.rb.Velocity.X < 0f;
            }
        }
        // Three skills, a stun, three skills, a stun.
        Assert.Equal(9, started[3]);
        // Index 7 is the eighth entry. If the two minutes pass with fewer, the indexing throws and
        // the test fails.
        Assert.Equal(9, started[7]);
        Assert.DoesNotContain(9, started.GetRange(0, 3));
        Assert.DoesNotContain(9, started.GetRange(4, 3));
        // Skills are drawn, so the fan may not come up; a ball flying left is demanded only if
        // skill 0 was played.
        Assert.True(fanSeen || !started.Contains(0));
    }
}
