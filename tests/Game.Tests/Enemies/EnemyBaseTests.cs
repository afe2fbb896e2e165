/*
 * Tests the behaviour enemies share, using one grunt kind as the sample: growth with the level,
 * taking hits and dying, rewards, animation changes, facing, patrol limits and the health bar.
 * Most tests start the arena, place a grunt and tick once so that it sets itself up before its
 * fields are changed or read. Some then disable the component and call a single method directly,
 * so that its own update can't alter the result.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Art;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Enemies;

public class EnemyBaseTests : EnemyArena
{
    /// <summary>
    /// The rise is applied once per level to the value already raised, dropping fractions. The
    /// level 4 health row fits 8 % a pass: 100, 108, 116, 125, 135. The level 5 row at 10 % goes
    /// 100, 110, 121, 133, 146, 160.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10, 10, 10)]
    [InlineData(4, 10, 10, 14, 10)]        // each damage rise is at least 1; a health rise below 1 is lost
    [InlineData(4, 25, 100, 33, 135)]
    [InlineData(5, 10, 100, 15, 160)]      // from level 5 every pass is 10 %
    [InlineData(10, 10, 50, 20, 124)]
    [InlineData(1, 200000, 10, 210000, 10)] // a damage rise is never above 10000
    public void Health_and_damage_rise_once_a_level(int level, int damage, int hp, int damageAfter, int hpAfter)
    {
        var inform = new EnemyInform { atkDame = damage, maxHp = hp };
        EnemyBase.Scale(inform, level);

        // Current health ends equal to the new maximum, so scaling also refills the enemy.
        Assert.Equal((damageAfter, hpAfter, hpAfter), (inform.atkDame, inform.maxHp, inform.currentHp));
    }

    [Fact]
    public void An_enemy_is_scaled_with_the_level_it_starts_in_and_a_boss_never()
    {
        GameManager.levelSelected = 4;
        StartFight();
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 20f);
        Enemy1 boss = Place<Enemy1>(Enemy1Kind.Build, 25f);
        // The flag must be set before the first tick, when the enemy scales itself. The grunt's
        // health of 40 goes 43, 46, 49, 52, while the boss keeps 40.
        boss.isBoss = true;
        Tick();

        Assert.Equal((14, 52, 52), (grunt.enemyInform.atkDame, grunt.enemyInform.maxHp, grunt.enemyInform.currentHp));
        Assert.Equal((10, 40), (boss.enemyInform.atkDame, boss.enemyInform.maxHp));
    }

    [Fact]
    public void The_sword_hits_an_enemy_in_reach_with_its_number_and_blood_and_a_hit_for_exactly_its_health_kills_without_blood()
    {
        StartFight();
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 1.6f);
        Zone(grunt, -10f, 10f);
        Tick();
        // Set after the first tick, because scaling would put current health back to the maximum.
        // The sword takes 20, so the second hit meets exactly the health left.
        grunt.enemyInform.currentHp = 40;

        Move.CheckDameAttack();
        Assert.Equal(20, grunt.enemyInform.currentHp);
        Assert.Equal(1, ActiveCount<FxBlood>());
        Assert.Equal(20, Runtime.FindObjectOfType<FloatingNumber>()!.Value);
        // The pause lets the first hit's blood disappear; otherwise the zero count after the kill
        // couldn't show that the second hit made none.
        Seconds(1f);

        Move.CheckDameAttack();
        Assert.True(grunt.IsDeath);
        Assert.False(grunt.Entity.ActiveSelf);
        Assert.Equal(0, ActiveCount<FxBlood>());
        Assert.Contains(Shown<FloatingNumber>(), n => n.Value == 20 && n.Transform.Position == grunt.Transform.Position);
    }

    [Fact]
    public void A_dead_enemy_throws_five_coins_a_tenth_of_a_second_later_and_a_boss_thirty_with_the_three_stars()
    {
        StartFight(scene => scene.CreateEntity(nameof(LevelManager)).AddComponent<LevelManager>());
        var stars = new List<object?>();
        EventDispatcher.RegisterListener(EventID.CollectStar, (_, from) => stars.Add(from));
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 10f);
        Enemy1 boss = Place<Enemy1>(Enemy1Kind.Build, 14f);
        boss.isBoss = true;
        Tick();

        grunt.TakeDamage(1000);
        // Nothing may appear in the frame of the death itself; 0.12 seconds is just past the tenth
        // of a second the coins wait.
        Assert.Equal(0, ActiveCount<ShowCollideCoin>());
        Seconds(0.12f);
        Assert.Equal(EnemyBase.CoinReward, ActiveCount<ShowCollideCoin>());
        Assert.Empty(stars);

        boss.TakeDamage(1000);
        Seconds(0.12f);
        // The grunt's coins still lie there, since the hero stays away, so both rewards are
        // counted together: 5 + 30 = 35.
        Assert.Equal(EnemyBase.CoinReward + EnemyBase.BossCoinReward, ActiveCount<ShowCollideCoin>());
        Assert.Equal(3, stars.Count);
        Assert.Equal(EnemyBase.BossStars, LevelManager.Instance.starCollect);
    }

    [Fact]
    public void The_coins_a_dead_enemy_throws_land_and_the_hero_picks_them_up_for_the_run()
    {
        StartFight();
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 8f);
        Tick();
        int before = GameManager.coinCollect;

        grunt.TakeDamage(1000);
        Seconds(2.5f);
        List<ShowCollideCoin> coins = Shown<ShowCollideCoin>();
        Assert.Equal(EnemyBase.CoinReward, coins.Count);
        Assert.All(coins, c => Assert.InRange(c.Transform.Position.Y, FloorTop, FloorTop + 1f)); // landed, not fallen through

        int worth = coins[0].GetComponentInChildren<Coin>()!.CoinColelct();
        // Shown returned a list of its own, so coins can vanish from the scene while the loop
        // walks over it.
        foreach (ShowCollideCoin coin in coins)
        {
            PutHeroAt(coin.Transform.Position.X);
            // Setting the position alone collects nothing; a few frames must run for the hero's
            // contact with the coin to be noticed.
            Seconds(0.1f);
        }
        Assert.Empty(Shown<ShowCollideCoin>());
        Assert.Equal(before + EnemyBase.CoinReward * worth, GameManager.coinCollect);
    }

    [Fact]
    public void SetAnim_leaves_the_running_animation_alone_at_its_speed_and_restarts_it_at_another()
    {
        StartFight();
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 30f);
        Tick();
        grunt.Enabled = false; // nothing but this test plays its animations
        grunt.SetAnim(EnemyAnimations.Attack, true, 1f);
        TrackEntry first = grunt.animationState!.GetCurrent(0)!;
        Seconds(0.2f);

        grunt.SetAnim(EnemyAnimations.Attack, true, 1f);
        // The same track entry with its time still running means no restart, so behaviour code can
        // ask for the same animation repeatedly without freezing it on its first frame. Only a
        // different speed brings a new entry.
        Assert.Same(first, grunt.animationState.GetCurrent(0));
        Assert.True(first.TrackTime > 0.1f);

        grunt.SetAnim(EnemyAnimations.Attack, true, 2f);
        TrackEntry second = grunt.animationState.GetCurrent(0)!;
        Assert.NotSame(first, second);
        Assert.Equal(2f, second.TimeScale);
    }

    [Fact]
    public void A_hero_right_at_the_enemy_leaves_its_facing_and_one_to_its_side_turns_it()
    {
        StartFight();
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 0f);
        Zone(grunt, -10f, 10f);
        Tick();
        grunt.Enabled = false;
        grunt.xDirection = 1f;
        // Facing and scale have opposite signs: direction 1 (right) goes with scale -1, and
        // direction -1 with scale 1.
        grunt.Transform.LocalScale = new Vector2(-1f, 1f);
        grunt.Transform.Position = new Vector2(Hero.Transform.Position.X, grunt.Transform.Position.Y);

        // At the same x there is no side to turn to, so the hero is targeted but facing stays. One
        // unit further right, the hero is on the left and both signs flip.
        grunt.CheckDistanceFront();
        Assert.True(grunt.isTarget);
        Assert.Equal((1f, -1f), (grunt.xDirection, grunt.Transform.LocalScale.X));

        grunt.Transform.Position += new Vector2(1f, 0f);
        grunt.CheckDistanceFront();
        Assert.Equal((-1f, 1f), (grunt.xDirection, grunt.Transform.LocalScale.X));
    }

    /// <summary>
    /// Flipping regardless of direction would turn an enemy already on its way back outward again,
    /// and it could stay stuck outside its zone.
    /// </summary>
    [Theory]
    [InlineData(12f, -1f, -1f)] // past the right end already walking back in: left alone
    [InlineData(12f, 1f, -1f)]  // past the right end walking on: turned
    [InlineData(-12f, 1f, 1f)]
    [InlineData(-12f, -1f, 1f)]
    public void Outside_its_zone_an_enemy_turns_back_only_when_it_walks_away(float x, float walking, float after)
    {
        StartFight();
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, x);
        Zone(grunt, -10f, 10f);
        Tick();
        grunt.Enabled = false;
        grunt.xDirection = walking;

        grunt.CheckDirection();

        Assert.Equal(after, grunt.xDirection);
    }

    [Fact]
    public void The_floating_health_bar_shows_on_a_hit_and_hides_itself_after_its_time()
    {
        StartFight();
        Enemy1 grunt = Place<Enemy1>(Enemy1Kind.Build, 30f);
        Tick();
        HpBarEnemy bar = (HpBarEnemy)grunt.hpBar!;
        Assert.False(bar.Entity.ActiveSelf);

        grunt.TakeDamage(10);
        Seconds(0.5f);
        Assert.True(bar.Entity.ActiveSelf);
        // A hit of 10 leaves 30 of 40 health, so the fill is scaled to 0.75; the half second
        // before gives the bar time to get there.
        Assert.Equal(0.75f, bar.fillBar!.LocalScale.X, 3);

        Seconds(bar.timeDeactive);
        Assert.False(bar.Entity.ActiveSelf);
        Assert.False(grunt.IsDeath);
    }
}
