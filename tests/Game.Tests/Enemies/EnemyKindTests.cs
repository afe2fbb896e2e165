/*
 * Runs single enemies of several kinds in a live fight and checks the state they reach and the
 * objects they leave. StartFight comes before an enemy is placed; Place or a kind's own Build then
 * makes it, Zone gives some a stretch of ground, and Tick or Seconds moves the game on by frames
 * or by time. Waiting loops stop after 120 or 180 frames, so a behaviour that never comes fails a
 * later assertion instead of hanging the run. Where a test needs one decision alone, it disables
 * the component after a first frame and calls the method itself.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Enemies;

public class EnemyKindTests : EnemyArena
{
    private const float Reach = 2.2360679f; // √5

    [Theory]
    [InlineData(-0.001f, true, true)]
    [InlineData(0.01f, true, false)]
    [InlineData(-0.001f, false, false)] // in reach but off screen: silent
    public void A_grunt_attacks_within_root_five_while_on_screen(float beyond, bool onScreen, bool attacks)
    {
        StartFight();
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 5f);
        Tick();
        // Off after its first frame, so that its own update cannot move it or decide an attack
        // before the direct call below.
        grunt.Enabled = false;
        Vector2 hero = Hero.Transform.Position;
        float dy = grunt.Transform.Position.Y - hero.Y;
        // The height gap uses up part of the reach, so the sideways gap is √(5 − dy²), which puts
        // the two exactly √5 apart. With dy = 1 that is 2, and beyond makes it 1.999 or 2.01, one
        // on each side of the limit.
        grunt.Transform.Position = new Vector2(hero.X + MathF.Sqrt(Reach * Reach - dy * dy) + beyond, grunt.Transform.Position.Y);
        grunt.isTarget = true;
        grunt.isVisible = onScreen;

        grunt.CheckAttack();

        Assert.Equal(attacks, grunt.isAttack);
        // An attack stops the grunt, and the silent cases must keep a speed other than 0.
        Assert.Equal(attacks, grunt.speed == 0f);
    }

    [Fact]
    public void A_second_hit_does_not_lengthen_the_lock_of_the_first()
    {
        StartFight();
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 20f);
        Tick();
        grunt.TakeDamage(1);
        Tick(12);
        grunt.TakeDamage(1);
        Tick(7); // 19 frames: 0.317 s after the first hit

        Assert.False(grunt.canAttack);
        // Now 21 frames after the first hit but only 9 after the second: a lock begun again at the
        // second hit would still hold here.
        Tick(2);
        Assert.True(grunt.canAttack);
    }

    [Theory]
    [InlineData(false, false)] // watching left, the hero on its right: blind
    [InlineData(true, true)]
    public void A_hedgehog_sees_only_the_side_it_watches(bool checkRight, bool rolls)
    {
        StartFight();
        NhimEnemy hedgehog = Place<NhimEnemy>(NhimEnemyKind.Build, -4f);
        Zone(hedgehog, -12f, 12f);
        hedgehog.checkRight = checkRight;
        Seconds(0.5f);

        // Rules out the other reason for not rolling: the blind hedgehog is on screen, so only its
        // side can hold it back.
        Assert.True(hedgehog.isVisible);
        Assert.Equal(rolls, hedgehog.isAttack);
        Assert.Equal(rolls ? hedgehog.speedRun : 0f, hedgehog.speed);
    }

    [Fact]
    public void A_boar_charges_the_hero_when_its_head_goes_down_and_a_wall_ends_the_charge_at_the_next_frame()
    {
        // The wall stands at x 3 to 3.5, in the way of a boar that charges left from 9.
        StartFight(scene => Box(scene, "Wall", new Vector2(3f, FloorTop), new Vector2(3.5f, FloorTop + 3f)));
        EnemyGore boar = Place<EnemyGore>(EnemyGoreKind.Build, 9f);
        for (int i = 0; i < 120 && !boar.IsCharging; i++) Tick();
        Assert.True(boar.IsCharging);
        Assert.Equal(-1f, boar.xDirection);
        Tick(3);
        Assert.True(boar.rig!.Velocity.X < 0f);

        // Asks after each frame whether the head box touches a layer that stops the boar. The
        // extra Tick then gives the boar one frame to react to that contact.
        for (int i = 0; i < 120 && Runtime.Physics.OverlapBox(boar.headPoint!.Position, boar.checkHeadSize, 0f, boar.layerHeadCollision) is null; i++) Tick();
        Tick();

        Assert.False(boar.IsCharging);
        Assert.Equal(0f, boar.currentTimeEndAttack);
    }

    [Fact]
    public void A_hanging_spider_put_away_during_its_drop_never_climbs_back()
    {
        StartFight();
        Spider spider = Place<Spider>(SpiderKind.Build, 12f, lift: 6f);
        spider.endPos = Marker(12f);
        // A short delay, so that 0.6 s is enough for the drop to have begun; the check against top
        // proves it has.
        spider.downDelay = 0.1f;
        Seconds(0.6f);
        float top = spider.originPos.Y;
        Assert.True(spider.Transform.Position.Y < top);

        spider.Entity.SetActive(false);
        Seconds(2f);
        spider.Entity.SetActive(true);
        Seconds(4f);

        // It rests at the low end and not at originPos, with isMoving off, so no climb is still to
        // come.
        Assert.Equal(spider.endPos.Position.Y, spider.Transform.Position.Y, 3);
        Assert.False(spider.isMoving);
    }

    [Fact]
    public void A_dart_flies_its_shooters_walking_way_even_when_turned_to_the_hero()
    {
        StartFight();
        Enemy2Shoot shooter = Place<Enemy2Shoot>(Enemy2ShootKind.Build, -6f);
        Zone(shooter, -12f, 12f);
        Tick();
        // Disabled so that its update cannot change the walking direction set on the next line.
        shooter.Enabled = false;
        shooter.xDirection = -1f; // walking left, the hero on its right

        shooter.Attack();
        Tick(3);

        BulletEnemy dart = Assert.Single(Shown<BulletEnemy>());
        // Flight and picture are checked apart, because here they point opposite ways.
        Assert.Equal(-1f, dart.xDirection);
        Assert.True(dart.rig!.Velocity.X < 0f);
        Assert.Equal(-1f, dart.Transform.LocalScale.X); // the picture turned to the right
    }

    [Fact]
    public void A_swoop_ends_ten_units_past_the_hero_at_the_swoopers_height()
    {
        StartFight();
        Entity made = EnemyFlyKind.Build(Runtime, null);
        // Set before the first frame, since the end height and the flight time checked below are
        // both worked out from this point.
        made.Transform.Position = new Vector2(-3f, 7f);
        EnemyFly bird = made.GetComponent<EnemyFly>()!;
        for (int i = 0; i < 120 && bird.canAttack; i++) Tick();
        Assert.False(bird.canAttack);
        Seconds(EnemyFly.WindUp + 0.05f);
        Vector2 hero = bird.playerPoint;

        Seconds(bird.time + 0.1f);

        Assert.Equal(new Vector2(hero.X + EnemyFly.Overshoot, 7f), bird.endPoint);
        Assert.Equal(bird.endPoint.X, bird.Transform.Position.X, 3);
        Assert.Equal(7f, bird.Transform.Position.Y, 3);
        // The flight time runs from minTime to maxTime with the distance from the start to the
        // hero, as a share of timeAttack. Half of timeAttack away gives the midpoint, and anything
        // past timeAttack gives maxTime.
        Assert.Equal(bird.minTime + (bird.maxTime - bird.minTime) * Math.Clamp(Vector2.Distance(new Vector2(-3f, 7f), hero) / bird.timeAttack, 0f, 1f), bird.time, 3);
    }

    [Fact]
    public void A_cannon_ball_at_level_3_deals_31_and_a_pooled_ball_is_not_raised_again()
    {
        // Chosen before anything is built, so that whatever reads the level while being made finds
        // 3.
        GameManager.levelSelected = 3;
        StartFight();
        BoomBullet template = ProjectileKinds.BuildCannonBall(Runtime, null).GetComponent<BoomBullet>()!;
        template.Entity.SetActive(false);
        template.CreatePool();

        // The first ball is inactive again before the second is spawned, so the pool can hand it
        // back. A level bonus added twice to the same ball would show as more than 31 in the
        // second round.
        for (int shot = 0; shot < 2; shot++)
        {
            BoomBullet ball = template.Spawn(Hero.Transform.Position + new Vector2(-4f, 0f))!;
            ball.Init(new Vector2(1f, 0f));
            int before = Health.CurrentHP;
            for (int i = 0; i < 120 && ball.Entity.ActiveSelf; i++) Tick();

            Assert.Equal(31, ball.dame);
            Assert.Equal(before - 31, Health.CurrentHP);
        }
    }

    [Fact]
    public void A_bomber_that_blows_up_leaves_no_coins_and_one_cut_down_leaves_five()
    {
        StartFight();
        Enemy3Explosion bomber = Place<Enemy3Explosion>(Enemy3ExplosionKind.Build, 3.5f);
        Zone(bomber, -10f, 10f);
        for (int i = 0; i < 180 && !bomber.IsDeath; i++) Tick();

        Assert.True(bomber.IsDeath);
        Assert.Equal(200 - bomber.enemyInform.atkDame, Health.CurrentHP);
        Assert.Single(Shown<BulletExplosion>());
        // Longer than the 0.2 s in which the second bomber's coins appear, so finding none here is
        // not a matter of looking too early.
        Seconds(0.3f);
        Assert.Empty(Shown<ShowCollideCoin>());

        // Far from the hero, so that it dies by the hit and not by its own blast.
        Enemy3Explosion other = Place<Enemy3Explosion>(Enemy3ExplosionKind.Build, 25f);
        Tick();
        other.TakeDamage(1000);
        Seconds(0.2f);
        Assert.Equal(EnemyBase.CoinReward, Shown<ShowCollideCoin>().Count);
    }

    [Fact]
    public void A_big_spider_dies_without_a_corpse_and_its_little_spiders_hop_to_either_side()
    {
        StartFight();
        Spider2 spider = Place<Spider2>(Spider2Kind.Build, 15f);
        Zone(spider, 5f, 25f);
        Tick();
        // Copied before the kill, so the landing checks do not depend on a spider that is switched
        // off by then.
        Vector2 left = spider.spawnPosLeft!.Position, right = spider.spawnPosRight!.Position;

        spider.TakeDamage(1000);
        Seconds(Spider2.SpawnJumpTime + 0.05f);

        Assert.False(spider.Entity.ActiveSelf);
        Assert.Empty(Shown<RaggdollEnemyFx>());
        Enemy1[] little = spider.enemylittleSpider;
        Assert.All(little, s => Assert.True(s.Entity.ActiveInHierarchy && !s.IsDeath));
        // Landed where they were sent; they have started to walk since.
        Assert.InRange(little[0].Transform.Position.X, left.X - 0.3f, left.X + 0.3f);
        Assert.InRange(little[1].Transform.Position.X, right.X - 0.3f, right.X + 0.3f);
    }

    [Fact]
    public void A_bat_chases_only_while_the_hero_is_near_its_home_even_right_under_it()
    {
        StartFight();
        Entity made = BatEnemyKind.Build(Runtime, null);
        made.Transform.Position = new Vector2(30f, 3f);
        BatEnemy bat = made.GetComponent<BatEnemy>()!;
        // One frame at (30, 3) makes that its home; it is then moved to 2 units above the hero and
        // still must not chase.
        Tick();
        bat.Transform.Position = Hero.Transform.Position + new Vector2(0f, 2f);
        Tick();
        Assert.False(bat.isChasing);

        // Only the home moves, to about 4.5 units from the hero, which shows that the home's
        // distance decides and not the bat's own.
        bat.startPosition = Hero.Transform.Position + new Vector2(4f, 2f);
        Tick();
        Assert.True(bat.isChasing);
        Assert.Equal(Hero.Transform.Position, bat.targetPosition);
    }

    [Fact]
    public void A_grunt_that_catches_the_hero_hurts_it_at_each_swing_and_a_killed_grunt_leaves_a_fading_corpse()
    {
        StartFight();
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 3f);
        Zone(grunt, -10f, 10f);
        Seconds(3f);
        Assert.True(Health.CurrentHP < 200);
        // The number of swings that land is left open, but the loss must be a whole multiple of
        // one swing's damage.
        Assert.Equal(0, (200 - Health.CurrentHP) % grunt.enemyInform.atkDame);

        grunt.TakeDamage(1000);
        Tick();
        RaggdollEnemyFx corpse = Assert.Single(Shown<RaggdollEnemyFx>());
        // Covers the delay and all fade steps with 0.2 s to spare. The corpse stays active; only
        // its alpha falls.
        Seconds(RaggdollEnemyFx.FadeDelay + RaggdollEnemyFx.FadeSteps * RaggdollEnemyFx.FadeStepTime + 0.2f);
        Assert.True(corpse.Entity.ActiveSelf);
        Assert.True(corpse.skeletonAnim!.Color.A < 10);
    }

    [Fact]
    public void Resting_on_the_ground_does_not_rearm_the_hopper_and_a_landing_does_after_its_delay()
    {
        StartFight();
        EnemyJump hopper = Place<EnemyJump>(EnemyJumpKind.Build, 20f);
        Seconds(2f); // landed from where it was put, and re-armed after that landing
        // Disarmed by hand while it stands still. The 2 s before were enough to land and re-arm,
        // so 2 s more without a change show that ground contact alone does nothing.
        hopper.canAttack = false;
        Seconds(2f);
        Assert.False(hopper.canAttack);

        hopper.rig!.Velocity = new Vector2(0f, 6f);
        for (int i = 0; i < 120 && hopper.rig.Velocity.Y >= -0.01f; i++) Tick(); // up and coming down
        for (int i = 0; i < 120 && hopper.rig.Velocity.Y < -0.01f; i++) Tick();  // landed
        Assert.False(hopper.canAttack);
        Seconds(hopper.timeDelayAttack + 0.1f);
        Assert.True(hopper.canAttack);
    }

    [Fact]
    public void Walking_into_a_hedgehog_costs_its_damage_once_per_touch_rolling_or_not()
    {
        StartFight();
        NhimEnemy hedgehog = Place<NhimEnemy>(NhimEnemyKind.Build, 3f);
        Zone(hedgehog, -12f, 12f);
        hedgehog.checkRight = true; // looking away: it stays curled up where it is
        Tick();

        RunTo(3f, seconds: 1.5f);
        // Half a second more beside it: damage charged on each frame of contact would cost more
        // than one atkDame.
        Seconds(0.5f);

        Assert.False(hedgehog.isAttack);
        Assert.Equal(200 - hedgehog.enemyInform.atkDame, Health.CurrentHP);
    }
}
