/*
 * Checks how ObjectPool makes, places, reuses and drops copies of a template entity, through its
 * static methods and through the same calls made on an entity or component. Template builds the
 * entity to copy, and the Probe on it counts its hooks, so a test can tell a new copy from a
 * reused one and see where it stood when enabled. Pool reads ObjectPool.instance on each use, so
 * it follows the scene. Where a test destroys something with a queued call, it runs a frame before
 * looking at the result.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Pool;

/// <summary>The scene's object pool: idle and live copies, reuse, and the copies it must never hand out.</summary>
public class ObjectPoolTests : GameTestBase
{
    /// <summary>Counts its hooks and remembers where it stood when it was enabled.</summary>
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// These stay out of the copying, so a copy of a template that has already woken still
        /// starts its counts at zero. tagValue has no such mark and carries the template's value
        /// over.
        /// </summary>
        [NotCopied] public int awakes, enables, disables;
        [NotCopied] public Vector2 enabledAt;
        public int tagValue;

        protected override void Awake() => awakes++;

        protected override void OnEnable()
        {
            enables++;
            // The position is read inside the hook itself, so enabling a copy before placing it
            // would leave the wrong place recorded here.
            enabledAt = Transform.Position;
        }

        protected override void OnDisable() => disables++;
    }

    /// <summary>
    /// Builds the entity while it is inactive, so Probe does not wake until the last SetActive, and
    /// then only if asked. The scale of 2 differs from the scale of 1 expected of spawned copies,
    /// which shows that spawning sets the scale instead of inheriting it.
    /// </summary>
    private Entity Template(bool active = false)
    {
        Entity template = Runtime.CreateEntity("Bullet");
        template.SetActive(false);
        template.AddComponent<Probe>().tagValue = 7;
        template.Transform.LocalScale = new Vector2(2f, 2f);
        template.SetActive(active);
        return template;
    }

    private static ObjectPool Pool => ObjectPool.instance;

    [Fact]
    public void Spawn_without_a_pool_gives_a_working_copy_that_recycling_destroys()
    {
        Entity template = Template();
        Transform parent = Runtime.CreateEntity("Holder").Transform;
        parent.Position = new Vector2(10f, 0f);

        // No pool was created for this template, so the copy is made on the spot and not tracked.
        // The position counts from the parent: the local place is (1, 2) although the parent
        // stands at (10, 0).
        Entity copy = ObjectPool.Spawn(template, parent, new Vector2(1f, 2f), 30f)!;

        Assert.NotSame(template, copy);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(parent, copy.Transform.Parent);
        Assert.Equal(new Vector2(1f, 2f), copy.Transform.LocalPosition);
        Assert.Equal(30f, copy.Transform.LocalRotation);
        Assert.Equal(Vector2.One, copy.Transform.LocalScale);
        Probe probe = copy.GetComponent<Probe>()!;
        Assert.Equal((1, 1, 7), (probe.awakes, probe.enables, probe.tagValue));
        Assert.False(Pool.IsSpawned(copy));

        // IsSpawned is false for this copy, so there is no idle list to return it to and recycling
        // destroys it instead.
        copy.Recycle();
        Tick();
        Assert.True(copy.IsDestroyed);
        Assert.False(template.IsDestroyed);
    }

    [Fact]
    public void A_second_CreatePool_keeps_the_first_pool_and_its_copies()
    {
        Entity template = Template();
        ObjectPool.CreatePool(template, 2);
        // The spread makes a separate list. Holding the pool's own list would compare it with
        // itself and miss copies added later.
        List<Entity> first = [.. Pool.pooledObjects[template]];

        // Neither a larger size nor the default one may top up or replace the pool: the two copies
        // from the first call must remain, in the same order.
        ObjectPool.CreatePool(template, 5);
        template.CreatePool();

        Assert.Equal(first, Pool.pooledObjects[template]);
    }

    [Fact]
    public void CreatePool_on_an_active_template_leaves_it_active_and_untouched_with_sleeping_copies_under_the_pool()
    {
        Entity template = Template(active: true);
        Probe original = template.GetComponent<Probe>()!;

        ObjectPool.CreatePool(template, 3);

        Assert.True(template.ActiveSelf);
        // Switching the template off and on again while copying would show here as a second enable
        // and a first disable.
        Assert.Equal((1, 1, 0), (original.awakes, original.enables, original.disables));
        List<Entity> idle = Pool.pooledObjects[template];
        Assert.Equal(3, idle.Count);
        Assert.All(idle, copy =>
        {
            Assert.False(copy.ActiveSelf);
            Assert.Same(Pool.Transform, copy.Transform.Parent);
            // Idle copies have not run Awake yet, although their template has; that waits until a
            // spawn first activates them.
            Assert.Equal(0, copy.GetComponent<Probe>()!.awakes);
        });
    }

    [Fact]
    public void A_reused_copy_comes_back_placed_afresh_at_scale_one_and_re_enabled()
    {
        Entity template = Template();
        template.CreatePool(1);
        Entity copy = template.Spawn(new Vector2(3f, 4f), 45f)!;
        // The scale and the parent are changed on purpose, so the next spawn has something to
        // undo.
        copy.Transform.LocalScale = new Vector2(5f, 0.5f);
        copy.Transform.SetParent(Runtime.CreateEntity("Elsewhere").Transform);

        copy.Recycle();
        Assert.False(copy.ActiveSelf);
        Assert.Same(Pool.Transform, copy.Transform.Parent);
        Assert.Equal(1, Pool.CountIdle(template));

        // This call gives no rotation, so the 45 degrees of the first spawn must go back to 0 and
        // not linger on the reused copy.
        Entity again = template.Spawn(new Vector2(-1f, 6f))!;
        Assert.Same(copy, again);
        Assert.Null(again.Transform.Parent);
        Assert.Equal(new Vector2(-1f, 6f), again.Transform.Position);
        Assert.Equal(0f, again.Transform.LocalRotation);
        Assert.Equal(Vector2.One, again.Transform.LocalScale);
        Probe probe = again.GetComponent<Probe>()!;
        // Awake ran once in the copy's life, OnEnable once for each of the two spawns, and
        // OnDisable once for the recycling between them.
        Assert.Equal((1, 2, 1), (probe.awakes, probe.enables, probe.disables));
        // The enable hook already saw the new place, not the template's or the old one.
        Assert.Equal(new Vector2(-1f, 6f), probe.enabledAt);
    }

    [Fact]
    public void A_new_copy_of_an_active_template_is_placed_before_it_wakes()
    {
        Entity template = Template(active: true);
        template.Transform.Position = new Vector2(50f, 50f);
        template.CreatePool();

        // Spawning through a component returns the matching component of the copy. A copy that
        // woke where its active template stands would have recorded (50, 50).
        Probe probe = template.GetComponent<Probe>()!.Spawn(new Vector2(2f, 1f))!;

        Assert.NotSame(template.GetComponent<Probe>(), probe);
        Assert.Equal(new Vector2(2f, 1f), probe.enabledAt);
        Assert.True(Pool.IsSpawned(probe.Entity));
    }

    [Fact]
    public void An_idle_copy_destroyed_by_other_code_is_never_handed_out()
    {
        Entity template = Template();
        template.CreatePool(2);
        Entity doomed = Pool.pooledObjects[template][0], kept = Pool.pooledObjects[template][1];
        // The entity is destroyed without telling the pool, which can leave a dead entry at the
        // front of the idle list.
        Runtime.Destroy(doomed);
        Tick();

        // The first spawn has to pass over the dead entry and take the kept copy. That empties the
        // list, so the second spawn must make a new entity, and no idle copies remain.
        Entity first = template.Spawn()!, second = template.Spawn()!;

        Assert.Same(kept, first);
        Assert.NotSame(doomed, second);
        Assert.False(second.IsDestroyed);
        Assert.Equal(0, Pool.CountIdle(template));
    }

    [Fact]
    public void Recycling_a_copy_twice_destroys_it_and_the_pool_skips_it_afterwards()
    {
        Entity template = Template();
        template.CreatePool();
        Entity copy = template.Spawn()!;

        copy.Recycle();
        // The first call made the copy idle, so the second no longer finds it among the spawned
        // ones and destroys it. The next spawn must then not return that dead entity.
        copy.Recycle();
        Tick();

        Assert.True(copy.IsDestroyed);
        Entity next = template.Spawn()!;
        Assert.False(next.IsDestroyed);
        Assert.NotSame(copy, next);
    }

    [Fact]
    public void A_component_call_returns_the_same_component_of_the_copy()
    {
        Entity template = Template();
        Probe first = template.GetComponent<Probe>()!;
        // With two components of one type on the entity, finding the copy's component by type
        // alone would give the first one, with tagValue 7 instead of 2.
        Probe second = template.AddComponent<Probe>();
        second.tagValue = 2;
        template.CreatePool(1);

        Probe spawned = second.Spawn(new Vector2(1f, 1f))!;

        Assert.Equal(2, spawned.tagValue);
        Assert.NotSame(spawned.Entity.GetComponent<Probe>(), spawned);
        // The single pooled copy is already out, so this spawn makes another one, which stays
        // live. That is why recycling the first copy leaves exactly one idle.
        Assert.Equal(7, first.Spawn()!.tagValue);
        spawned.Recycle();
        Assert.Equal(1, Pool.CountIdle(template));
    }

    [Fact]
    public void Missing_templates_make_nothing_and_spawning_one_says_so()
    {
        Entity destroyed = Template();
        // Destroyed at once and not at the end of a frame, so the calls below already meet a dead
        // entity behind a reference that is not null.
        Runtime.DestroyImmediate(destroyed);

        ObjectPool.CreatePool(null, 3);
        destroyed.CreatePool(3);
        Assert.Empty(Pool.pooledObjects);

        Assert.Null(ObjectPool.Spawn(null, Vector2.Zero));
        Assert.Null(destroyed.GetComponent<Probe>().Spawn());
        // A missing template is logged as an error, while recycling nothing is only a warning.
        Assert.Contains(Logs.Errors, line => line.Contains("no template"));
        ObjectPool.Recycle(null);
        Assert.Contains(Logs.Warnings, line => line.Contains("Recycle was given nothing"));
    }

    [Fact]
    public void The_pool_is_found_in_the_scene_or_made_at_the_origin_and_a_new_scene_gets_a_new_one()
    {
        Entity placed = Runtime.CreateEntity("Pools");
        placed.Transform.Position = new Vector2(4f, 4f);
        ObjectPool own = placed.AddComponent<ObjectPool>();
        // With the statics reset and the same runtime attached again, the next read of instance
        // has to find the pool standing in the scene.
        GameStatics.ResetAll();
        GameRuntime.Attach(Runtime);
        Assert.Same(own, ObjectPool.instance);

        // The next scene is built empty, so reading instance there has to make a pool, at the
        // origin and not at the (4, 4) of the placed one.
        Runtime.Scenes.Register("Next", _ => { });
        Runtime.Scenes.Load("Next");
        Tick();
        ObjectPool made = ObjectPool.instance;
        Assert.NotSame(own, made);
        Assert.Equal(ObjectPool.ObjectName, made.Name);
        Assert.Equal(Vector2.Zero, made.Transform.Position);
        Assert.Same(made, ObjectPool.instance);
    }

    /// <summary>
    /// The numbers are the idle bullets expected right after activation and after one frame.
    /// OnRequest stays at 0 until CreateStartupPools is called.
    /// </summary>
    [Theory]
    [InlineData(StartupPoolMode.WhenCreated, 2, 2)]
    [InlineData(StartupPoolMode.WhenFirstRun, 0, 2)]
    [InlineData(StartupPoolMode.OnRequest, 0, 0)]
    public void Start_up_pools_fill_when_their_mode_says_and_only_once(StartupPoolMode mode, int afterCreation, int afterFirstFrame)
    {
        Entity bullet = Template(), spark = Template();
        Entity holder = Runtime.CreateEntity("Pools");
        // The holder sleeps while the mode and the list are set. On an active holder the pool
        // would wake inside AddComponent, before it had anything to fill.
        holder.SetActive(false);
        ObjectPool pool = holder.AddComponent<ObjectPool>();
        pool.startupPoolMode = mode;
        pool.startupPools = [new StartupPool { template = bullet, size = 2 }, new StartupPool { template = spark, size = 1 }];

        holder.SetActive(true);
        Assert.Equal(afterCreation, pool.CountIdle(bullet));
        Tick();
        Assert.Equal(afterFirstFrame, pool.CountIdle(bullet));
        // Spark has size 1 against the bullet's 2, so half the bullet count fits each case: 2 / 2
        // = 1 and 0 / 2 = 0.
        Assert.Equal(afterFirstFrame / 2, pool.CountIdle(spark));

        // In the first two modes the pools are already full, and in the last the first call fills
        // them. In each case repeated calls must leave 2 bullets, not 4 or 6.
        pool.CreateStartupPools();
        pool.CreateStartupPools();
        Assert.Equal(2, pool.CountIdle(bullet));
        Assert.True(pool.StartupPoolsCreated);
    }

    [Fact]
    public void Self_recycling_effects_go_back_to_the_pool()
    {
        Entity template = Template();
        template.AddComponent<SelfRecycle>().timeExist = 0.5f;
        template.CreatePool();
        Entity copy = template.Spawn()!;

        // The two checks fall after 29 and 31 frames, on either side of 0.5 s, which is 30 frames
        // at 60 a second.
        Tick(29);
        Assert.True(copy.ActiveSelf);
        Tick(2);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.IsDestroyed);
        Assert.Equal(1, Pool.CountIdle(template));
    }

    [Fact]
    public void Spawning_and_recycling_allocate_nothing_once_the_pool_is_warm()
    {
        Entity template = Template();
        Transform parent = Runtime.CreateEntity("Holder").Transform;
        template.CreatePool(4);
        // Made once outside the cycle, so the test's own bookkeeping does not count as an
        // allocation.
        var live = new Entity[4];

        // Takes out all four pooled copies and returns them, so no spawn finds the pool empty and
        // has to create an entity.
        void Cycle()
        {
            for (int i = 0; i < live.Length; i++) live[i] = template.Spawn(parent, new Vector2(i, 0f), 10f)!;
            Tick();
            for (int i = 0; i < live.Length; i++) live[i].Recycle();
            Tick();
        }

        // The warm-up lets lists and caches grow to their final size before the measured cycles,
        // which must then allocate nothing.
        for (int i = 0; i < 20; i++) Cycle();
        Assert.Equal(0, Allocations.Steady(() => { for (int i = 0; i < 20; i++) Cycle(); }));
    }
}
