/*
 * Drives AnimationController through the calls movement code makes and reads back which animation
 * each skeleton plays. The hero has a foot skeleton, and when riding a mount skeleton and a rider
 * skeleton that are shown instead. Requests such as SetRun may be refused while a stronger state
 * holds, so tests first set a state, then make a request and look at the result. Animations that
 * must finish by themselves get enough ticks in between. The last tests cover the revive flash,
 * the run's dust and the choice of skin.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.PlayerLook;

public class AnimationControllerTests : PlayerLookTestBase
{
    /// <summary>
    /// Gives null when the track plays nothing, which several tests expect.
    /// </summary>
    private static string? Playing(SkeletonAnimation figure, int track = 0) => figure.CurrentAnimation(track);

    /// <summary>Puts the controller in a state the way the movement controller would, by its own calls.</summary>
    private static void Enter(AnimationController hero, string state)
    {
        // A name without a case leaves the hero as it was built, so a new state in the table needs
        // a case here too.
        switch (state)
        {
            case "air": hero.SetIsGround(false); break;
            case "attack": hero.SetIsGround(true); hero.SetAttack(0); break;
            case "dash": hero.SetIsGround(true); hero.SetDash(true); break;
            // Letting go of a dash is what starts the dash end, so the dash has to be switched on
            // first.
            case "dash end": hero.SetIsGround(true); hero.SetDash(true); hero.SetDash(false); break;
            case "won": hero.SetIsGround(true); hero.SetWinAnim(); break;
            case "riding attack": hero.SetRiding(true); hero.SetIsGround(true); hero.SetRun(0f); hero.SetAttack(0); break;
            case "riding dash": hero.SetRiding(true); hero.SetIsGround(true); hero.SetDash(true); break;
            case "dismounted": hero.SetRiding(true); hero.SetIsGround(true); hero.SetRun(1f); hero.SetRiding(false); break;
        }
    }

    /// <summary>
    /// Each row names a state for Enter, one request made on top of it, and the animation that must
    /// be showing afterwards.
    /// </summary>
    [Theory]
    // On foot: being airborne, attacking, dashing and the dash end all hold off run and idle.
    [InlineData("air", "run", "jump2")]
    [InlineData("attack", "run", "attack1")]
    [InlineData("dash", "run", "dash")]
    [InlineData("dash end", "run", "dash_end")]
    [InlineData("dash", "attack", "dash")]
    [InlineData("won", "run", "happy")]
    [InlineData("won", "attack", "happy")]
    [InlineData("won", "air", "happy")]
    [InlineData("dash end", "attack", "attack2")]
    [InlineData("dash end", "air", "jump2")]
    // Riding: attacking does not hold off the legs; a dash still does.
    [InlineData("riding attack", "run", "move")]
    [InlineData("riding dash", "run", "dash")]
    // Climbing off keeps the last foot animation until something clears the dash-end flag.
    [InlineData("dismounted", "run", null)]
    public void Priority_rules(string state, string request, string? expected)
    {
        AnimationController hero = Hero();
        Enter(hero, state);
        switch (request)
        {
            case "run": hero.SetRun(1f); break;
            // Enter attacks with index 0 and this uses 1, so "attack2" can only come from this
            // request. From "dash end" it is accepted; from "dash" the dash stays.
            case "attack": hero.SetAttack(1); break;
            case "air": hero.SetIsGround(false); break;
        }
        // Picks the skeleton in view after the request. The dismounted hero was put on the mount
        // before anything played on foot, so its foot skeleton still has no animation and null is
        // expected.
        SkeletonAnimation shown = hero.isRiding ? hero.ridingSkeleton! : hero.heroSkeleton!;
        Assert.Equal(expected, Playing(shown));
    }

    [Fact]
    public void Holding_run_does_not_restart_it()
    {
        AnimationController hero = Hero();
        hero.SetIsGround(true);
        hero.SetRun(1f);
        // A restart would put a new entry on the track, so finding the same object later proves
        // the run was never set again.
        TrackEntry first = hero.heroSkeleton!.State.GetCurrent(0)!;
        for (int i = 0; i < 30; i++)
        {
            hero.SetRun(1f);
            Tick();
        }
        Assert.Same(first, hero.heroSkeleton.State.GetCurrent(0));
        // Thirty frames at 60 a second make 0.5 seconds, and the limit of 0.45 leaves some slack.
        Assert.True(first.TrackTime > 0.45f);
        Assert.Equal("run", first.Name);
    }

    [Fact]
    public void The_dash_end_holds_until_it_completes_then_run_takes_over()
    {
        AnimationController hero = Hero();
        Enter(hero, "dash end");
        hero.SetRun(1f);
        Assert.Equal("dash_end", Playing(hero.heroSkeleton!));
        // Long enough for the dash end to complete, which clears isDashEnd and lets the next run
        // request through.
        Tick(30);
        Assert.False(hero.isDashEnd);
        hero.SetRun(1f);
        Assert.Equal("run", Playing(hero.heroSkeleton!));
    }

    [Fact]
    public void Fire_plays_over_the_mounts_legs_and_stops_with_the_attack()
    {
        AnimationController hero = Hero();
        hero.SetRiding(true);
        hero.SetIsGround(true);
        hero.SetRun(1f);
        hero.SetAttack(0);
        // The legs are on track 0 and the fire on track 1, so both can play at once.
        Assert.Equal(("move", "fire"), (Playing(hero.ridingSkeleton!), Playing(hero.ridingSkeleton!, 1)));
        // Ending the attack empties track 1 only; the legs go on moving.
        hero.SetAttackFalse();
        Assert.Equal(("move", (string?)null), (Playing(hero.ridingSkeleton!), Playing(hero.ridingSkeleton!, 1)));
        Assert.False(hero.isAttack);
    }

    [Fact]
    public void A_riding_jump_runs_the_riders_take_off_air_and_landing()
    {
        AnimationController hero = Hero();
        hero.SetRiding(true);
        hero.SetIsGround(true);
        hero.SetRun(1f);
        Assert.Equal("move_ca_sau", Playing(hero.heroRiSkeleton!));
        hero.SetIsGround(false);
        Assert.Equal(("jump2", "jump_ca_sau1"), (Playing(hero.ridingSkeleton!), Playing(hero.heroRiSkeleton!)));
        // Gives the take-off time to finish and hand over to the air animation.
        Tick(20);
        Assert.Equal("jump_ca_sau2", Playing(hero.heroRiSkeleton!));
        // Asked again while airborne, the take-off replays: the rider's take-off is drawn to loop into itself.
        hero.SetIsGround(false);
        Assert.Equal("jump_ca_sau1", Playing(hero.heroRiSkeleton!));
        Assert.False(hero.endJumpRiding);
        hero.SetIsGround(true);
        Assert.Equal("jump_ca_sau3", Playing(hero.heroRiSkeleton!));
        // endJumpRiding turns true only when the landing has played out, so the idle request comes
        // after this wait.
        Tick(30);
        Assert.True(hero.endJumpRiding);
        hero.SetRun(0f);
        Assert.Equal(("idle", "idle"), (Playing(hero.ridingSkeleton!), Playing(hero.heroRiSkeleton!)));
    }

    [Fact]
    public void Riding_shows_the_mount_and_climbing_off_shows_the_foot_skeleton_untinted()
    {
        AnimationController hero = Hero();
        hero.SetRiding(true);
        Assert.Equal((false, true, true), (hero.heroSkeleton!.Entity.ActiveInHierarchy, hero.ridingSkeleton!.Entity.ActiveInHierarchy, hero.heroRiSkeleton!.Entity.ActiveInHierarchy));
        // The tint is set while the foot skeleton is hidden, so climbing off has to reset it to
        // white.
        hero.heroSkeleton.Color = Color.Red;
        hero.SetRiding(false);
        Assert.Equal((true, false), (hero.heroSkeleton.Entity.ActiveInHierarchy, hero.ridingSkeleton.Entity.ActiveInHierarchy));
        Assert.Equal(Color.White, hero.heroSkeleton.Color);
        // This flag is what makes the "dismounted" case above refuse the run.
        Assert.True(hero.isDashEnd);
    }

    [Fact]
    public void A_revive_flashes_red_five_times_over_one_second_inside_the_grace_window()
    {
        var grace = new List<(bool Value, float At)>();
        AnimationController hero = Hero();
        // The grace flag lives on Player, so the component has to be there before SetRevive.
        Player player = hero.Entity.AddComponent<Player>();
        hero.SetDieAnim();
        Assert.False(hero.heroSkeleton!.Entity.ActiveInHierarchy);
        hero.SetRevive();
        float start = Runtime.Time.Time;
        int flashes = 0;
        bool wasRed = false;
        bool wasInGrace = false;
        // Ninety frames, 1.5 seconds at 60 a second, outlast the one-second flash and show that it
        // stops.
        for (int i = 0; i < 90; i++)
        {
            bool red = hero.heroSkeleton.Color == new Color(1f, 0f, 0f, 1f);
            // Counts only the change to red, so a flash lasting several frames counts once.
            if (red && !wasRed) flashes++;
            wasRed = red;
            // Notes the time of each change and updates wasInGrace in the same expression. One
            // entry for the start and one for the end are expected; a flicker would add more.
            if (player.IsRevivel != wasInGrace) grace.Add((wasInGrace = player.IsRevivel, Runtime.Time.Time));
            Tick();
        }
        Assert.Equal(5, flashes);
        Assert.Equal(Color.White, hero.heroSkeleton.Color);
        Assert.Equal(2, grace.Count);
        Assert.Equal((true, false), (grace[0].Value, grace[1].Value));
        // The upper limit allows one late frame for each of the five flashes.
        Assert.InRange(grace[1].At - start, 1.0f, 1.0f + 5 * Frame);
    }

    [Fact]
    public void Each_footfall_of_the_run_drops_dust_at_the_feet_drifting_behind()
    {
        AnimationController hero = Hero();
        // The anchor is moved to a place of its own, so dust found there must have taken its
        // position from it.
        hero.fxController!.moveFxTrans!.Position = new Vector2(3f, -0.8f);
        hero.SetIsGround(true);
        hero.SetRun(1f);
        Tick();
        ParticleEmitter dust = hero.fxController.RunDust!;
        Assert.True(dust.AliveCount > 0);
        Assert.Equal(new Vector2(3f, -0.8f), dust.Transform.Position);
        float facingRight = dust.Direction;
        hero.fxController.SetDirectionChar(-1);
        hero.fxController.FxRun();
        // Turning round mirrors the angle left to right: 170 degrees would become 10, keeping the
        // same upward part.
        Assert.Equal(180f - facingRight, dust.Direction);
    }

    [Theory]
    [InlineData(0, "ranger")]
    [InlineData(-1, "ranger")]
    [InlineData(7, "frost")]
    public void The_hero_wears_the_trial_skin_only_when_its_id_is_above_zero(int trial, string expected)
    {
        Gamedata save = StartSave();
        save.SkinSellect = 1;
        save.TrySkin = trial;
        Catalogue();
        AnimationController hero = Hero();
        hero.SetSkin();
        Assert.Equal(expected, hero.heroSkeleton!.Skeleton.Skin?.Name);
        Assert.Equal(expected, hero.heroRiSkeleton!.Skeleton.Skin?.Name);
        // The rider skeleton starts its run pose only for a trial skin; with the chosen skin it
        // plays nothing.
        Assert.Equal(trial > 0 ? "move_ca_sau" : null, Playing(hero.heroRiSkeleton));
    }

    [Fact]
    public void A_trial_skin_event_redresses_the_hero_at_once_and_keeps_its_animation()
    {
        Gamedata save = StartSave();
        Catalogue();
        AnimationController hero = Hero();
        hero.SetIsGround(true);
        hero.SetRun(1f);
        // Saved before the event is posted, because the hero picks its skin when it hears the
        // event. The test never calls SetSkin.
        save.TrySkin = 9;
        EventDispatcher.PostEvent(EventID.TrialSkin);
        Assert.Equal("pirate", hero.heroSkeleton!.Skeleton.Skin?.Name);
        // Changing the skin must not clear or replace the animation on the track.
        Assert.Equal("run", Playing(hero.heroSkeleton));
    }
}
