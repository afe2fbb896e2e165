/*
 * Checks the order and timing of component hooks, routines, timed calls and scene loads, driven by
 * ticks of a sixtieth of a second. Recorder writes down the hooks it receives, while Ticker and
 * Steps count how far their routines got. Timing tests stop a little before or after a due time,
 * so that a rounding error of one frame does not decide them. Where reuse is claimed, a cycle is
 * run once to fill the pools and then repeated under Allocations.Steady, and the final count
 * proves that the calls really ran.
 */
using System.Collections;
using EmberIsles.Engine;
using EmberIsles.Engine.Tests.Support;

namespace EmberIsles.Engine.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;

    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("awake");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void Start() => Calls.Add("start");
        protected internal override void Update() => Calls.Add("update");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>
    /// The routines never end by themselves, so a counter stands still only when the runtime stops
    /// or holds its routine.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public int GameTicks, RealTicks, FrameTicks;
        public IEnumerator Game() { while (true) { yield return Wait.ForSeconds(0.5f); GameTicks++; } }
        public IEnumerator Real() { while (true) { yield return Wait.ForRealSeconds(0.5f); RealTicks++; } }
        public IEnumerator Frames() { while (true) { yield return null; FrameTicks++; } }
    }

    private static void Run(Runtime runtime, float seconds)
    {
        // Rounds because the division may land just below a whole number: 0.1 s must give 6
        // frames, not 5.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) runtime.Tick(Frame);
    }

    [Fact]
    public void Hooks_run_in_order_enable_on_every_activation_start_once()
    {
        var runtime = new Runtime();
        Entity entity = runtime.CreateEntity("probe");
        var recorder = entity.AddComponent<Recorder>();
        runtime.Tick(Frame);
        // Switched off and on between two ticks: this adds disable and enable to the record but no
        // second awake or start.
        entity.SetActive(false);
        entity.SetActive(true);
        runtime.Tick(Frame);
        // Destruction waits for the coming tick. The recorder still gets one more update there,
        // then disable and destroy.
        runtime.Destroy(entity);
        runtime.Tick(Frame);

        Assert.Equal(new[] { "awake", "enable", "start", "update", "disable", "enable", "update", "update", "disable", "destroy" },
            recorder.Calls);
        Assert.True(recorder.IsDestroyed);
        Assert.False(recorder.IsAlive);
    }

    [Fact]
    public void Inactive_parent_delays_awake_until_activation()
    {
        var runtime = new Runtime();
        Entity parent = runtime.CreateEntity("parent");
        // Must come before the child's component is added, or its Awake would run at once.
        parent.SetActive(false);
        Entity child = runtime.CreateEntity("child", parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        runtime.Tick(Frame);
        Assert.Empty(recorder.Calls);

        parent.SetActive(true);
        runtime.Tick(Frame);
        Assert.Equal(new[] { "awake", "enable", "start", "update" }, recorder.Calls);
    }

    [Fact]
    public void Disabling_the_entity_stops_its_routines_but_not_its_timed_calls()
    {
        var runtime = new Runtime();
        Entity entity = runtime.CreateEntity("probe");
        var ticker = entity.AddComponent<Ticker>();
        int timedCalls = 0;
        ticker.StartRoutine(ticker.Frames());
        ticker.Invoke("late", () => timedCalls++, 0.5f);
        Run(runtime, 0.1f);
        int framesBefore = ticker.FrameTicks;
        Assert.True(framesBefore > 0);

        entity.SetActive(false);
        // Passes the timed call's half second while the entity is off: the call still fires, but
        // the frame routine takes no step.
        Run(runtime, 1f);
        Assert.Equal(framesBefore, ticker.FrameTicks);
        Assert.Equal(1, timedCalls);
    }

    [Fact]
    public void Game_time_routines_freeze_at_time_scale_zero_while_real_time_waits_go_on()
    {
        var runtime = new Runtime();
        var ticker = runtime.CreateEntity("probe").AddComponent<Ticker>();
        ticker.StartRoutine(ticker.Game());
        ticker.StartRoutine(ticker.Real());
        runtime.Time.TimeScale = 0f;
        Run(runtime, 2.1f);

        Assert.Equal(0, ticker.GameTicks);
        // Waits of half a second end at 0.5, 1, 1.5 and 2 s; the fifth would need 2.5 s and the
        // run stops at 2.1.
        Assert.Equal(4, ticker.RealTicks);

        runtime.Time.TimeScale = 1f;
        Run(runtime, 0.55f);
        Assert.Equal(1, ticker.GameTicks);
        Assert.Equal(0, Allocations.Steady(() => Run(runtime, 1f))); // each wait of a length asked for before is the same one
    }

    [Fact]
    public void Cancelled_and_destroyed_timed_calls_never_fire()
    {
        var runtime = new Runtime();
        var ticker = runtime.CreateEntity("probe").AddComponent<Ticker>();
        var other = runtime.CreateEntity("other").AddComponent<Ticker>();
        int fired = 0;
        ticker.Invoke("a", () => fired++, 0.2f);
        ticker.CancelInvoke("a");
        // Adds 10 where the cancelled call would add 1, so the total tells which of them fired. By
        // 0.25 s it has fired at 0.1 and 0.2, giving 20.
        other.InvokeRepeating("b", () => fired += 10, 0.1f, 0.1f);
        Run(runtime, 0.25f);
        Assert.Equal(20, fired);
        runtime.Destroy(other.Entity);
        Run(runtime, 1f);
        Assert.Equal(20, fired);
    }

    [Fact]
    public void Delayed_calls_fire_once_on_time_end_with_their_owner_and_reuse_what_they_ran_on()
    {
        var runtime = new Runtime();
        var ticker = runtime.CreateEntity("probe").AddComponent<Ticker>();
        int game = 0, real = 0, dropped = 0;
        ticker.CallAfter(() => game++, 0.5f);
        ticker.CallAfter(() => real++, 0.5f, realTime: true);
        runtime.Time.TimeScale = 0f;
        Run(runtime, 0.6f);
        Assert.Equal((0, 1), (game, real)); // game time stood still
        runtime.Time.TimeScale = 1f;
        // With the earlier 0.6 s not counted, game time stands at 0.45 s, just short of the delay;
        // the next 0.1 s passes it.
        Run(runtime, 0.45f);
        Assert.Equal(0, game);
        Run(runtime, 0.1f);
        Assert.Equal((1, 1), (game, real));

        ticker.CallAfter(() => dropped++, 0.1f);
        // Off and on again before the delay is over: enabling the owner must not revive the call.
        ticker.Entity.SetActive(false);
        ticker.Entity.SetActive(true);
        Run(runtime, 0.5f);
        Assert.Equal(0, dropped); // it ended with the disabled owner, and a reused routine does not bring it back
        Run(runtime, 0.5f);
        Assert.Equal((1, 1, 0), (game, real, dropped));

        // Made once outside the cycle, so that the measured passes do not allocate a delegate of
        // their own.
        Action count = () => game++;
        void Cycle()
        {
            ticker.CallAfter(count, 0.05f);
            ticker.Invoke("count", count, 0.05f);
            Run(runtime, 0.1f);
        }
        Cycle();
        Assert.Equal(0, Allocations.Steady(() => { for (int i = 0; i < 5; i++) Cycle(); }));
        // One call from above and two from the warm-up cycle make 3; then each measured run does 5
        // cycles of 2 calls.
        Assert.Equal(3 + 2 * 5 * Allocations.Runs, game);
    }

    /// <summary>A body that can be run again: yields a frame <c>frames</c> times, counting each step.</summary>
    private sealed class Steps(int frames) : IEnumerator
    {
        private int left = frames;
        private readonly int length = frames;
        public int Taken;
        public object? Current => null;
        public bool MoveNext()
        {
            // At zero it reports the end without counting, so Taken holds only real steps. Reset
            // refills left but keeps Taken, which therefore adds up over launches.
            if (left == 0) return false;
            left--;
            Taken++;
            return true;
        }
        public void Reset() => left = length;
    }

    [Fact]
    public void Launched_routines_run_at_once_as_started_ones_do_end_with_their_owner_and_reuse_what_they_ran_on()
    {
        var runtime = new Runtime();
        var ticker = runtime.CreateEntity("probe").AddComponent<Ticker>();
        var body = new Steps(3);
        ticker.LaunchRoutine(body);
        Assert.Equal(1, body.Taken); // to its first yield at once
        Run(runtime, 0.2f);
        Assert.Equal(3, body.Taken);

        var dropped = new Steps(3);
        ticker.LaunchRoutine(dropped);
        // The dropped body has taken its first step at launch and must get no other, even if its
        // routine object is used again.
        ticker.Entity.SetActive(false);
        ticker.Entity.SetActive(true);
        body.Reset();
        ticker.LaunchRoutine(body); // likely on the routine the dropped one ran on
        Run(runtime, 0.2f);
        // The dropped body stays at 1, and the other adds 3 steps to its earlier 3.
        Assert.Equal((1, 6), (dropped.Taken, body.Taken));
        Assert.Empty(ticker.Routines);

        void Cycle()
        {
            body.Reset();
            ticker.LaunchRoutine(body);
            Run(runtime, 0.1f);
        }
        Cycle();
        Assert.Equal(0, Allocations.Steady(() => { for (int i = 0; i < 5; i++) Cycle(); }));
        // Six steps so far, 3 from the warm-up cycle, then 3 for each of the 5 cycles in a
        // measured run.
        Assert.Equal(6 + 3 + 3 * 5 * Allocations.Runs, body.Taken);
    }

    [Fact]
    public void A_delegate_whose_target_died_is_recognisable()
    {
        var runtime = new Runtime();
        var recorder = runtime.CreateEntity("probe").AddComponent<Recorder>();
        // A delegate made from an instance method carries that instance as its Target, which is
        // how a holder can ask whether the owner still lives.
        Action callback = recorder.StopAllRoutines;
        Assert.True(Component.Alive(callback.Target as Component));

        runtime.Destroy(recorder.Entity);
        runtime.Tick(Frame);
        Assert.False(Component.Alive(callback.Target as Component));
        Assert.True(recorder.IsDestroyed);
    }

    [Fact]
    public void Held_scene_activation_waits_until_allowed_and_persistent_entities_survive()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("First", scene => scene.CreateEntity("first"));
        runtime.Scenes.Register("Second", scene => scene.CreateEntity("second"));
        runtime.Scenes.Load("First");
        Entity kept = runtime.CreateEntity("kept");
        runtime.DontDestroyOnLoad(kept);
        // Taken before the load, because the test needs the old scene's root afterwards to see
        // that it was destroyed.
        Entity lost = runtime.Scenes.Active.Roots[0];

        SceneLoadOperation op = runtime.Scenes.LoadAsync("Second");
        op.AllowSceneActivation = false;
        // A whole second of ticks must not finish the load: it stays at the held progress with the
        // first scene active.
        Run(runtime, 1f);
        Assert.Equal(SceneLoadOperation.HeldProgress, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("First", runtime.Scenes.Active.Name);

        op.AllowSceneActivation = true;
        runtime.Tick(Frame);
        Assert.True(op.IsDone);
        Assert.Equal("Second", runtime.Scenes.Active.Name);
        Assert.True(lost.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.True(kept.ActiveInHierarchy);
    }

    /// <summary>
    /// Leaves the scene's roots for the persistent ones while those roots are still being woken. A
    /// plain walk by index would then pass over the root that moves into its place.
    /// </summary>
    private sealed class KeepAlive : Behaviour
    {
        protected override void Awake() => Runtime.DontDestroyOnLoad(Entity);
    }

    [Fact]
    public void A_root_kept_alive_in_its_awake_does_not_skip_the_next_root()
    {
        var runtime = new Runtime();
        Recorder? second = null;
        runtime.Scenes.Register("Start", scene =>
        {
            scene.CreateEntity("kept").AddComponent<KeepAlive>();
            second = scene.CreateEntity("next").AddComponent<Recorder>();
        });
        runtime.Scenes.Load("Start");
        // No tick has run since the load, so awake and enable are there but start is not yet.
        Assert.Equal(new[] { "awake", "enable" }, second!.Calls);
        Assert.Single(runtime.Scenes.Persistent.Roots);
    }
}
