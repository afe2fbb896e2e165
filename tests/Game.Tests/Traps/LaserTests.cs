/*
 * Checks the two kinds of laser: the plain ray, which kills on touch, and the turret, whose beam
 * costs health through a trap of its own. Rays and beams are measured by the end points of their
 * drawn lines, which are compared with the floor. Turret tests set the type and timings straight
 * after placing it, before the first tick, and then read its angle, line and trap as the clock
 * runs.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Traps;

public class LaserTests : TrapArena
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_ray_touching_the_hero_kills_at_once_whatever_the_health_but_not_in_the_grace_after_a_revive(bool inGrace, bool dies)
    {
        StartLevel();
        PutHeroAt(5f);
        if (inGrace) Hero.IsRevivel = true;
        Place<LaserNormal>(nameof(LaserNormal), 5f, lift: 6f);
        Tick(3);

        Assert.Equal(dies, Hero.IsDeath());
        // Health stays full even in the row where the hero dies: the ray kills directly and does
        // not drain health to zero.
        Assert.Equal(Hero.playerInform.maxHp, Hp);
    }

    [Fact]
    public void A_ray_ends_on_the_ground_it_meets()
    {
        StartLevel();
        LaserNormal ray = Place<LaserNormal>(nameof(LaserNormal), 8f, lift: 6f);
        Tick(3);
        Assert.Equal(FloorY, ray.endTrans!.Position.Y, 0.01f);
        Assert.Equal(ray.startTrans!.Position, ray.line!.GetPosition(0));
        Assert.Equal(ray.endTrans.Position, ray.line.GetPosition(1));
    }

    [Fact]
    public void A_sweeping_turret_freezes_beam_and_all_beyond_twenty_units_and_sweeps_again_near()
    {
        StartLevel();
        LaserThing far = Place<LaserThing>(nameof(LaserThing), LaserThing.WakeDistance + 5f, lift: 6f);
        far.laserType = LaserThing.LaserType.NORMAL;
        far.speed = 60f;
        // Half a second or so of running first, so the angle and beam end recorded next are those
        // of a turret already asleep.
        Tick(30);
        float angle = far.angle;
        Vector2 beamEnd = far.lineRenderer!.GetPosition(1);

        Tick(60);
        Assert.Equal(angle, far.angle);
        Assert.Equal(beamEnd, far.lineRenderer.GetPosition(1));

        // The turret stands 5 units beyond the wake distance, so the hero is now only 5 units away
        // from it along the floor.
        PutHeroAt(LaserThing.WakeDistance);
        Tick(30);
        Assert.NotEqual(angle, far.angle);
    }

    [Fact]
    public void A_sweep_waits_at_each_limit_and_turns_back()
    {
        StartLevel();
        LaserThing turret = Place<LaserThing>(nameof(LaserThing), 2f, lift: 6f);
        turret.laserType = LaserThing.LaserType.NORMAL;
        turret.speed = 90f;
        var angles = new List<float>();
        for (int i = 0; i < 400; i++)
        {
            Tick();
            angles.Add(turret.angle);
        }
        // It starts to the left: past the left limit, held there for the wait, then on to the right one.
        Assert.InRange(angles.Min(), turret.leftMaxAngle - 3f, turret.leftMaxAngle);
        Assert.InRange(angles.Max(), turret.rightMaxAngle, turret.rightMaxAngle + 3f);
        // Counts the longest run of frames with an unchanged angle, which is the pause at a limit.
        // Angles 7, 7, 7, 6 give runs of 1, 2 and 0, so the longest is 2; times the frame length
        // it must match the waiting time.
        int still = 0, longest = 0;
        for (int i = 1; i < angles.Count; i++)
        {
            still = angles[i] == angles[i - 1] ? still + 1 : 0;
            longest = Math.Max(longest, still);
        }
        Assert.InRange(longest * Frame, turret._waitingTime - 0.1f, turret._waitingTime + 0.1f);
    }

    [Fact]
    public void A_blinking_turret_is_lit_for_its_shot_and_dark_for_two_seconds_and_its_beam_hurts_only_while_lit()
    {
        StartLevel();
        LaserThing turret = Place<LaserThing>(nameof(LaserThing), 0f, lift: 6f);
        turret.laserType = LaserThing.LaserType.NO_ROTATE_TIMER;
        turret.shootingTimer = 1f;
        Tick(2);
        Assert.True(turret.lineRenderer!.Enabled);
        Assert.True(turret.beamTrap!.Entity.ActiveSelf);

        // Lit for 1 second and dark for 2 makes a cycle of 3. This wait ends about 1.2 seconds in,
        // in the dark part; the next one ends about 3.2 seconds in, when the second shot has
        // begun.
        Seconds(1.2f);
        Assert.False(turret.lineRenderer.Enabled);
        Assert.False(turret.beamTrap.Entity.ActiveSelf);
        Assert.False(turret.shootable);

        Seconds(2f);
        Assert.True(turret.lineRenderer.Enabled);
    }

    [Fact]
    public void A_beam_passes_through_the_hero_and_its_trap_costs_health_once_per_entry()
    {
        StartLevel();
        int full = Hp;
        LaserThing turret = Place<LaserThing>(nameof(LaserThing), 0f, lift: 6f);
        turret.laserType = LaserThing.LaserType.NO_ROTATE;
        Seconds(1f);
        int dame = turret.GetComponent<LaserTrap>()!.dame;

        // The hero stands in the beam, yet its end is on the floor, so the hero does not block it.
        // A full second inside has cost one hit, not one per frame.
        Assert.Equal(FloorY, turret.lineRenderer!.GetPosition(1).Y, 0.05f);
        Assert.Equal(full - dame, Hp);

        turret.OnTurningOffLaser();
        Seconds(0.5f);
        Assert.Equal(full - dame, Hp);
        // Lighting the beam again over a hero who never moved counts as a new entry.
        turret.OnTurningOnLaser();
        Seconds(0.5f);
        Assert.Equal(full - 2 * dame, Hp);

        PutHeroAt(-5f);
        PutHeroAt(0f);
        // No tick follows the two moves, so leaving and entering must both have registered by the
        // time the hero is put back.
        Assert.Equal(full - 3 * dame, Hp);
    }
}
