using EmberIsles.Engine;
using EmberIsles.Game.Tests.RunObjects;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Bosses;

/// <summary>The arena's trigger, intro doors and exit doors, and the death steps every boss shares, in level 1 with a test boss.</summary>
public sealed class EncounterTests : RunObjectsArena
{
    /// <summary>A boss that only stands there: its skills are not the point here.</summary>
    private sealed class StandingBoss : BossBase
    {
        public DeathOrder order = DeathOrder.SoundFirst;
        public int actions;
        protected override DeathOrder Order => order;
        /// <summary>
        /// Counts calls instead of attacking, which shows whether the boss was woken and that it
        /// was woken only once.
        /// </summary>
        protected override void FirstAction() => actions++;

        /// <summary>
        /// The order comes as a plain number from the theory's rows and is cast, so those rows
        /// depend on the numeric values of DeathOrder.
        /// </summary>
        public static StandingBoss Make(Runtime runtime, Vector2 at, int order)
        {
            Entity e = runtime.CreateEntity("Standing boss");
            e.Transform.Position = at;
            e.Tag = Constants.TAG.ENEMY;
            BoxCollider body = e.AddComponent<BoxCollider>();
            body.IsTrigger = true;
            body.Size = new Vector2(2f, 2f);
            // Raised by half its height, so the body stands on the entity's position: from 0 to 2
            // units above it.
            body.Offset = new Vector2(0f, 1f);
            StandingBoss boss = e.AddComponent<StandingBoss>();
            boss.order = (DeathOrder)order;
            boss.enemyInform.maxHp = 100;
            boss.enemyInform.atkDame = 30;
            return boss;
        }

        /// <summary>
        /// Lets a test switch the charging state by hand, since this boss never attacks by itself.
        /// </summary>
        public void Charge(bool on) => isAttack = on;
    }

    public EncounterTests() => StartLevel();

    /// <summary>
    /// For a trigger at 4 the boss sleeps at 12 and the wall waits hidden at x 1, y -12. The
    /// references are set before the first tick.
    /// </summary>
    private (CheckStartBoss Trigger, Entity Wall, StandingBoss Boss) Arena(float triggerX)
    {
        StandingBoss boss = StandingBoss.Make(Runtime, new Vector2(triggerX + 8f, FloorY), 0);
        boss.Enabled = false;
        boss.GetComponent<Collider>()!.Enabled = false;
        Entity wall = Runtime.CreateEntity("Wall");
        wall.Transform.Position = new Vector2(triggerX - 3f, -12f);
        wall.SetActive(false);
        Entity area = Runtime.CreateEntity("Arena trigger");
        area.Transform.Position = new Vector2(triggerX, FloorY + 1f);
        BoxCollider box = area.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(1f, 4f);
        CheckStartBoss trigger = area.AddComponent<CheckStartBoss>();
        trigger.wall = wall;
        trigger.boss = boss;
        Tick();
        return (trigger, wall, boss);
    }

    [Fact]
    public void The_arena_closes_once_at_height_zero_and_only_then_wakes_the_boss()
    {
        (CheckStartBoss trigger, Entity wall, StandingBoss boss) = Arena(triggerX: 4f);

        WalkTo(6f);
        Assert.True(trigger.isStartBoss);
        Assert.True(wall.ActiveSelf);
        Assert.False(boss.Enabled); // the wall is still rising
        Seconds(CheckStartBoss.WallMoveTime + 0.1f);
        Assert.Equal(CheckStartBoss.ClosedWallY, wall.Transform.Position.Y, 3);
        Assert.True(boss.Enabled);
        Assert.True(boss.GetComponent<Collider>()!.Enabled);
        // The trigger keeps the height the wall started from, not the one it closed at.
        Assert.Equal(-12f, trigger.transformY);

        Seconds(BossBase.EntranceGrowTime + BossBase.EntrancePause + 0.2f);
        Assert.Equal(1, boss.actions);

        // Walking out and in again changes nothing.
        wall.SetActive(false);
        // The wall was hidden by hand to open the way out, so a second closing would show it again
        // and fail the check below.
        WalkTo(2f);
        WalkTo(6f);
        Seconds(CheckStartBoss.WallMoveTime);
        Assert.False(wall.ActiveSelf);
        Assert.Equal(1, boss.actions);
    }

    [Theory]
    [InlineData(0, 3, 30)] // the slime
    [InlineData(1, 3, 30)] // the jumping boss
    [InlineData(2, 6, 60)] // the flying shooter
    [InlineData(3, 6, 60)] // the spike, lava and octopus bosses
    public void A_boss_death_pays_as_its_death_order_has_it(int order, int starEvents, int coins)
    {
        StandingBoss boss = StandingBoss.Make(Runtime, new Vector2(6f, FloorY), order);
        int stars = 0, deaths = 0;
        Action<Component?, object?> onStar = (_, _) => stars++, onDeath = (_, _) => deaths++;
        EventDispatcher.RegisterListener(EventID.CollectStar, onStar);
        EventDispatcher.RegisterListener(EventID.BossDeath, onDeath);
        Tick();

        boss.TakeDamage(1000);
        boss.TakeDamage(1000); // a dead boss takes no more
        Seconds(0.3f);

        // Three or six star events both end with the run's count at MaximumStars, so the count
        // alone could not tell the orders apart.
        Assert.Equal((starEvents, 1, LevelManager.MaximumStars), (stars, deaths, Run.starCollect));
        var flying = new List<ShowCollideCoin>();
        Runtime.FindObjectsOfType(flying);
        Assert.Equal(coins, flying.Count);
        Assert.False(boss.Entity.ActiveSelf);
    }

    [Fact]
    public void A_boss_hurts_by_contact_only_while_it_charges_and_once_per_entry()
    {
        StandingBoss boss = StandingBoss.Make(Runtime, new Vector2(5f, FloorY), 0);
        Tick();
        int full = Hero.playerInform.currentHp;

        WalkTo(5f);
        Assert.Equal(full, Hero.playerInform.currentHp);
        // Walking off ends the first contact, so the next walk is a new entry, this time into a
        // charging boss.
        WalkTo(0f);
        boss.Charge(true);
        WalkTo(5f);
        // The hero stays inside the body, which spans x 4 to 6, and still loses only one hit of
        // 30.
        Seconds(0.5f);
        Assert.Equal(full - 30, Hero.playerInform.currentHp);
    }

    [Fact]
    public void Exit_doors_move_on_the_boss_death_even_when_disabled_since()
    {
        Entity holder = Runtime.CreateEntity("Exit doors");
        Transform door = Runtime.CreateEntity("Door 1", holder.Transform).Transform;
        Transform target = Runtime.CreateEntity("Door 1 target", holder.Transform).Transform;
        target.LocalPosition = new Vector2(0f, 6f);
        Boos1End end = holder.AddComponent<Boos1End>();
        end.door1 = door;
        end.targetDoor1 = target;
        // Lets the doors start up while enabled; only then are they disabled, so their reaction to
        // the death has to outlive that.
        Tick();
        end.Enabled = false;

        StandingBoss.Make(Runtime, new Vector2(6f, FloorY), 0).TakeDamage(1000);
        Seconds(end.timeMoveDoor + 0.1f);

        // Door and target share a parent, so their local positions can be compared directly.
        Assert.Equal(new Vector2(0f, 6f), door.LocalPosition);
    }
}
