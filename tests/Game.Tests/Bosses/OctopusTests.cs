using EmberIsles.Engine;
using EmberIsles.Game.Tests.Enemies;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Bosses;

/// <summary>The octopus from its own template on the test floor: its hands of skills, its ink balls, its slam.</summary>
public sealed class OctopusTests : EnemyArena
{
    private const float BossX = 10f;

    public OctopusTests() => StartFight();

    /// <summary>The octopus at <see cref="BossX"/> with its arena's markers, woken as the arena's wall would wake it.</summary>
    private Boss6BachTuoc Wake(int damage = 1, bool awake = true)
    {
        Entity entity = Boss6BachTuocKind.Build(Runtime, null);
        // Its tentacles stand on the floor: the skeleton's root is half its height below its middle.
        entity.Transform.Position = new Vector2(BossX, FloorTop + EmberIsles.Game.Art.OctopusBossRig.Height / 2f + 0.02f);
        Boss6BachTuoc octopus = entity.GetComponent<Boss6BachTuoc>()!;
        octopus.posLeft = Marker(-8f);
        octopus.postRight = Marker(BossX);
        Transform top = Marker(0f);
        top.Position = new Vector2(0f, FloorTop + 9f);
        octopus.posTop = top;
        octopus.enemyInform.atkDame = damage;
        if (awake)
        {
            octopus.Enabled = true;
            octopus.GetComponent<Collider>()!.Enabled = true;
        }
        return octopus;
    }

    private static float Entrance => BossBase.EntranceGrowTime + BossBase.EntrancePause;

    [Fact]
    public void Each_hand_plays_all_three_skills_once_then_a_stun_and_the_order_is_drawn_anew_and_its_volleys_fire()
    {
        Boss6BachTuoc octopus = Wake();
        PutHeroAt(-20f); // out of the slam and the shots' way is not needed: a point of damage a hit
        octopus.timeStun = 0.5f;
        var seen = new List<int>(); // a skill's number, or 9 for a stun
        int last = -1;
        bool stunned = false;
        var shots = new HashSet<Bullet1Boss6>();
        for (int frame = 0; frame < (int)(75f / Frame) && seen.Count(s => s == 9) < 4; frame++)
        {
            Tick();
            if (octopus.CurrentSkill != last && octopus.CurrentSkill >= 0) seen.Add(octopus.CurrentSkill);
            last = octopus.CurrentSkill;
            if (octopus.IsStunned && !stunned) seen.Add(9);
            stunned = octopus.IsStunned;
            foreach (Bullet1Boss6 shot in Shown<Bullet1Boss6>()) shots.Add(shot);
        }

        Assert.True(seen.Count >= 16, $"only {string.Join(",", seen)} in 75 s");
        var hands = new HashSet<string>();
        for (int hand = 0; hand < 4; hand++)
        {
            List<int> cards = seen.GetRange(hand * 4, 3);
            Assert.Equal(9, seen[hand * 4 + 3]); // the stun comes after the third skill, never sooner
            Assert.Equal([0, 1, 2], cards.Order());
            hands.Add(string.Join(",", cards));
        }
        Assert.True(hands.Count > 1, "every hand came in the same order");
        // The straight shots leave on the beats of the volley's animation: no beat heard, no shot.
        Assert.True(shots.Count >= EmberIsles.Game.Art.OctopusBossRig.ShotTimes.Length, $"{shots.Count} straight shots in four volleys");
    }

    [Fact]
    public void An_ink_ball_rises_to_the_rain_height_then_falls_at_a_random_x_inside_the_arena()
    {
        Boss6BachTuoc octopus = Wake(awake: false);
        Skill2Boss6 template = Skill2Boss6Kind.Build(Runtime, null).GetComponent<Skill2Boss6>()!;
        template.Entity.SetActive(false);
        template.CreatePool();
        var landings = new HashSet<float>();
        for (int i = 0; i < 6; i++)
        {
            Skill2Boss6 ball = template.Spawn(new Vector2(BossX, FloorTop + 5f))!;
            ball.Init(1, octopus);
            Seconds(0.1f);
            Assert.False(ball.isDown);
            Assert.Equal(BossX, ball.Transform.Position.X, 0.01f);
            float y = ball.Transform.Position.Y;
            Seconds(0.1f);
            Assert.True(ball.Transform.Position.Y > y, "the ball is not rising");

            for (int frame = 0; frame < 200 && !ball.isDown; frame++) Tick();
            Assert.True(ball.isDown);
            float x = ball.Transform.Position.X;
            Assert.InRange(x, -8f, BossX);
            y = ball.Transform.Position.Y;
            Assert.True(y >= FloorTop + 9f - 0.3f);
            Seconds(0.1f);
            Assert.True(ball.Transform.Position.Y < y, "the ball is not falling");
            Assert.Equal(x, ball.Transform.Position.X, 0.01f);
            landings.Add(MathF.Round(x, 2));
            Seconds(1f); // it bursts on the floor and goes back to the pool, to come up afresh
            Assert.False(ball.Entity.ActiveSelf);
        }
        Assert.True(landings.Count > 3, "the balls keep falling in the same places");
    }

    [Fact]
    public void An_ink_ball_that_meets_the_hero_on_its_way_up_bursts_there()
    {
        Boss6BachTuoc octopus = Wake(damage: 25, awake: false);
        Skill2Boss6 template = Skill2Boss6Kind.Build(Runtime, null).GetComponent<Skill2Boss6>()!;
        template.Entity.SetActive(false);
        template.CreatePool();
        int full = Health.currentHp;

        Skill2Boss6 ball = template.Spawn(Hero.Transform.Position + new Vector2(0f, 0.3f))!;
        ball.Init(25, octopus);
        Seconds(0.2f);

        Assert.False(ball.Entity.ActiveSelf);
        Assert.Equal(full - 25, Health.currentHp);
    }

    [Theory]
    [InlineData(-1.5f, 1)] // pressed against the dome's front
    [InlineData(-4f, 1)]   // at the far end of the lit ground
    [InlineData(-7f, 0)]   // clear of it
    public void A_slam_hurts_a_hero_standing_in_its_ground_once(float fromBoss, int hits)
    {
        Boss6BachTuoc octopus = Wake(damage: 30);
        octopus.idSkin = [Boss6BachTuoc.Slam];
        PutHeroAt(BossX + fromBoss);
        int full = Health.currentHp;
        Skill4Boss5 slam = octopus.skill4Boss5!;

        Seconds(Entrance + octopus.timeDelayAttack + Boss6BachTuoc.SlamWindUp - 0.1f);
        Assert.True(octopus.IsSlamming);
        Assert.True(octopus.slamWarning!.ActiveSelf); // the ground it will strike is lit while the tentacles go up
        Assert.False(slam.Entity.ActiveSelf);
        Assert.Equal(full, Health.currentHp);

        Seconds(0.1f + Boss6BachTuoc.SlamActive / 2f);
        Assert.True(slam.Entity.ActiveSelf);
        Seconds(Boss6BachTuoc.SlamActive);
        Assert.False(slam.Entity.ActiveSelf);
        Assert.False(octopus.IsSlamming);
        Assert.Equal(full - hits * 30, Health.currentHp);
    }

    [Fact]
    public void An_octopus_killed_in_its_ink_rain_spits_no_more_and_pays_six_stars_and_sixty_coins()
    {
        Boss6BachTuoc octopus = Wake();
        octopus.idSkin = [Boss6BachTuoc.InkRain];
        PutHeroAt(-20f);
        int stars = 0, deaths = 0;
        Action<Component?, object?> onStar = (_, _) => stars++, onDeath = (_, _) => deaths++;
        EventDispatcher.RegisterListener(EventID.CollectStar, onStar);
        EventDispatcher.RegisterListener(EventID.BossDeath, onDeath);
        Seconds(Entrance + octopus.timeDelayAttack + Boss6BachTuoc.RainStartTime + Boss6BachTuoc.RainLoopLead + 3 * Boss6BachTuoc.InkBallEvery);
        Assert.NotEmpty(Shown<Skill2Boss6>());

        octopus.TakeDamage(octopus.enemyInform.currentHp);
        Seconds(0.3f);
        Assert.Equal((6, 1), (stars, deaths));
        Assert.Equal(60, Shown<ShowCollideCoin>().Count);
        for (int i = 0; i < 10; i++)
        {
            Seconds(0.2f);
            Assert.DoesNotContain(Shown<Skill2Boss6>(), ball => !ball.isDown && ball.Transform.Position.Y < FloorTop + 6f);
        }
    }
}
