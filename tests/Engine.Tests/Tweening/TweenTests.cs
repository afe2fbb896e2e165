/*
 * Plays tweens on a runtime by ticking it in fixed frames of a sixtieth of a second, then checks
 * the values they wrote, their callbacks and their handles. Most tests take a runtime and a moving
 * transform from Setup, start tweens on it and advance time with Run. Nothing moves between ticks,
 * except when a tween is killed with completion. Later tests cover the reuse of tween bodies and
 * the memory used in steady play.
 */
using EmberIsles.Engine.Tests.Support;
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Tweening;

public class TweenTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Decimal places compared while a tween is under way; end values are mostly compared exactly.
    /// </summary>
    private const int Precision = 3;

    private static void Run(Runtime runtime, float seconds)
    {
        // Rounded, not cut off: the division may land just under a whole number, and a frame would
        // be lost. 0.25 s gives 15 frames.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) runtime.Tick(Frame);
    }

    private static (Runtime Runtime, Transform Transform) Setup()
    {
        var runtime = new Runtime();
        return (runtime, runtime.CreateEntity("mover").Transform);
    }

    [Fact]
    public void Linear_move_is_halfway_at_half_time_and_exactly_there_at_the_end()
    {
        (Runtime runtime, Transform t) = Setup();
        int completions = 0;
        Tween tween = t.TweenMove(new Vector2(10f, -4f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Run(runtime, 0.5f);
        Assert.Equal(5f, t.Position.X, Precision);
        Assert.Equal(-2f, t.Position.Y, Precision);
        Assert.True(tween.IsActive);

        Run(runtime, 0.5f);
        // Compared without tolerance: the last step must land on the end value itself, whatever
        // rounding the frame times have gathered.
        Assert.Equal(new Vector2(10f, -4f), t.Position);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);

        // Another second of ticks shows that a finished tween does not report completion again.
        Run(runtime, 1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        (Runtime runtime, Transform t) = Setup();
        t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Run(runtime, 0.25f);
        // The start is read when the delay ends, so the tween runs from 2 to 10 and is at 2 + 8 /
        // 2 = 6 half a second later.
        t.Position = new Vector2(2f, 0f); // moved by someone else during the delay
        Run(runtime, 0.25f);
        Assert.Equal(2f, t.Position.X, Precision);

        Run(runtime, 0.5f);
        Assert.Equal(6f, t.Position.X, Precision);
        Run(runtime, 0.5f);
        Assert.Equal(10f, t.Position.X, Precision);
    }

    /// <summary>
    /// Restart begins each loop at 0, while Yoyo runs every second loop backwards. Yoyo at 1.25 s
    /// is a quarter into the way back: 10 - 2.5 = 7.5. Two Yoyo loops therefore end at 0 and three
    /// at 10. A count of -1 never ends: at 10.5 s ten loops are done, the eleventh runs forwards,
    /// and x is 5.
    /// </summary>
    [Theory]
    // loops, type, seconds played, expected x (tween 0 → 10 over 1 s), still running
    [InlineData(2, LoopType.Restart, 1.5f, 5f, true)]
    [InlineData(2, LoopType.Restart, 2.5f, 10f, false)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 7.5f, true)]
    [InlineData(2, LoopType.Yoyo, 2.5f, 0f, false)]
    [InlineData(3, LoopType.Yoyo, 3.5f, 10f, false)]
    [InlineData(-1, LoopType.Yoyo, 10.5f, 5f, true)]
    [InlineData(-1, LoopType.Restart, 10.25f, 2.5f, true)]
    public void Loops(int loops, LoopType type, float seconds, float expectedX, bool running)
    {
        (Runtime runtime, Transform t) = Setup();
        int completions = 0;
        Tween tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);
        Run(runtime, seconds);
        Assert.Equal(expectedX, t.Position.X, 2);
        Assert.Equal(running, tween.IsActive);
        // Completion is reported once for the whole tween, not for each loop.
        Assert.Equal(running ? 0 : 1, completions);
    }

    [Fact]
    public void A_killed_tween_never_completes_and_kill_with_complete_jumps_to_the_end()
    {
        (Runtime runtime, Transform t) = Setup();
        int completions = 0;
        Tween killed = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Run(runtime, 0.5f);
        killed.Kill();
        Run(runtime, 1f);
        // A plain kill leaves the value where it was at half time; it neither goes back nor jumps
        // ahead.
        Assert.Equal(5f, t.Position.X, Precision);
        Assert.Equal(0, completions);
        Assert.False(killed.IsActive);
        Assert.False(killed.IsComplete);

        Tween finished = t.TweenMoveY(3f, 1f).OnComplete(() => completions++);
        // No tick has run since this tween started, so the end value and the callback must both
        // come from the kill itself.
        finished.Kill(complete: true);
        Assert.Equal(3f, t.Position.Y);
        Assert.Equal(1, completions);
        Assert.True(finished.IsComplete);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var runtime = new Runtime();
        Transform a = runtime.CreateEntity("a").Transform;
        Transform b = runtime.CreateEntity("b").Transform;
        var owner = new object();
        float value = 0f;
        a.TweenMoveX(10f, 1f);
        a.TweenScale(2f, 1f);
        b.TweenMoveX(10f, 1f);
        // A tween over plain accessors is tied to an object by SetTarget, and that object serves
        // below as the key to kill it.
        Tween.To(runtime, () => value, v => value = v, 1f, 1f).SetTarget(owner);
        Run(runtime, 0.1f);

        // Killing by entity must stop both the move and the scale, though they were started
        // through its transform.
        runtime.Tweens.Kill(a.Entity);
        runtime.Tweens.Kill(owner);
        Assert.False(a.IsTweening());
        Assert.True(b.IsTweening());
        // Read after the kill, so the second that follows must leave it unchanged.
        float frozen = value;
        Run(runtime, 1f);
        Assert.Equal(frozen, value);
        Assert.Equal(10f, b.Position.X);
        Assert.True(a.Position.X < 10f);
    }

    [Fact]
    public void Unscaled_tween_runs_at_time_scale_zero_while_a_scaled_one_freezes()
    {
        (Runtime runtime, Transform t) = Setup();
        float alpha = 0f;
        Tween.To(runtime, () => alpha, v => alpha = v, 1f, 0.5f).SetUnscaled();
        t.TweenMoveX(10f, 0.5f);
        runtime.Time.TimeScale = 0f;
        Run(runtime, 1f);
        Assert.Equal(1f, alpha);
        Assert.Equal(0f, t.Position.X);

        // The frozen second must not count towards the duration, so the scaled tween still needs
        // its full 0.5 s.
        runtime.Time.TimeScale = 1f;
        Run(runtime, 0.5f);
        Assert.Equal(10f, t.Position.X);
    }

    [Fact]
    public void Destroyed_target_stops_silently_and_an_inactive_one_keeps_running()
    {
        var runtime = new Runtime();
        var errors = new List<string>();
        // Collects messages above or outside Info, so a warning raised by the tween of the
        // destroyed entity fails the test.
        Log.Sink sink = (level, message) => { if (level != LogLevel.Info) errors.Add(message); };
        Log.AddSink(sink);
        try
        {
            Entity doomed = runtime.CreateEntity("doomed");
            Entity sleeping = runtime.CreateEntity("sleeping");
            int completions = 0;
            Tween doomedTween = doomed.Transform.TweenMoveX(10f, 1f).OnComplete(() => completions++);
            sleeping.Transform.TweenMoveX(10f, 1f).OnComplete(() => completions++);
            Run(runtime, 0.3f);
            runtime.Destroy(doomed);
            sleeping.SetActive(false);
            Run(runtime, 1f);

            Assert.False(doomedTween.IsActive);
            Assert.Equal(10f, sleeping.Transform.Position.X);
            // The one completion belongs to the inactive entity; the destroyed one must end
            // without its callback.
            Assert.Equal(1, completions);
            Assert.Empty(errors);
        }
        finally
        {
            // Sinks are registered on the static Log, so this one must go even when an assertion
            // fails, or it would go on receiving messages from other tests.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Jump_arc_rises_by_its_power_between_hops_and_ends_on_the_target()
    {
        (Runtime runtime, Transform t) = Setup();
        t.Position = new Vector2(0f, 1f);
        // Two hops in 1 s take 0.5 s each. At 0.25 s the first is at its top: x = 4 * 0.25 = 1 and
        // y = 1 + 3 = 4.
        t.TweenJump(new Vector2(4f, 1f), 3f, 2, 1f).SetEase(Ease.Linear);
        Run(runtime, 0.25f);
        Assert.Equal(1f, t.Position.X, Precision);
        Assert.Equal(4f, t.Position.Y, Precision); // top of the first hop
        Run(runtime, 0.25f);
        Assert.Equal(1f, t.Position.Y, Precision); // back on the line between hops
        Run(runtime, 0.5f);
        Assert.Equal(new Vector2(4f, 1f), t.Position);
    }

    [Fact]
    public void Path_passes_through_its_waypoints_and_ends_on_the_last()
    {
        (Runtime runtime, Transform t) = Setup();
        Vector2[] waypoints = { Vector2.Zero, new(5f, 5f), new(10f, 0f) }; // the own position first, as callers often pass it
        // Sampled once per update, so the curve may pass the middle waypoint between two frames;
        // the check below therefore allows a distance of 0.2.
        float closestToMiddle = float.MaxValue;
        t.TweenPath(waypoints, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => closestToMiddle = MathF.Min(closestToMiddle, Vector2.Distance(t.Position, new Vector2(5f, 5f))));
        Run(runtime, 0.5f);
        Assert.Equal(5f, t.Position.X, 1); // constant speed on a symmetric curve: the middle at half time
        Run(runtime, 0.5f);
        Assert.Equal(new Vector2(10f, 0f), t.Position);
        Assert.True(closestToMiddle < 0.2f, $"closest approach {closestToMiddle}");
    }

    [Fact]
    public void Relative_end_is_an_offset_and_rotation_may_turn_past_a_full_circle()
    {
        (Runtime runtime, Transform t) = Setup();
        t.LocalPosition = new Vector2(1f, 2f);
        // Relative, so it ends at 2 + 2.2 = 4.2, and x must keep its 1.
        t.TweenLocalMoveY(2.2f, 0.5f).SetRelative();
        t.TweenLocalRotate(-1000f, 0.5f);
        // Slightly longer than the tweens, so both have ended.
        Run(runtime, 0.6f);
        Assert.Equal(4.2f, t.LocalPosition.Y, Precision);
        Assert.Equal(1f, t.LocalPosition.X);
        // The angle is kept as given, not wrapped into one turn.
        Assert.Equal(-1000f, t.LocalRotation);
    }

    /// <summary>
    /// A class, so the setters write to the same object the test reads; a struct passed as context
    /// would be a copy.
    /// </summary>
    private sealed class Gauge
    {
        public float Fill;
        public Vector2 Anchor;
        public Color Tint = Color.White;
    }

    [Fact]
    public void Value_tweens_over_accessors_with_a_context_and_scale_overshoots_with_back_easing()
    {
        (Runtime runtime, Transform t) = Setup();
        var gauge = new Gauge();
        Tween.To(runtime, gauge, static g => g.Fill, static (g, v) => g.Fill = v, 1f, 0.5f).SetEase(Ease.Linear);
        Tween.To(runtime, gauge, static g => g.Anchor, static (g, v) => g.Anchor = v, new Vector2(0f, 300f), 0.5f);
        Tween.To(runtime, gauge, static g => g.Tint, static (g, v) => g.Tint = v, Color.Transparent, 0.5f);
        // Back easing passes the end value before settling on it, so the peak must be above 1
        // while the final scale is exactly 1.
        float largest = 0f;
        t.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).OnUpdate(t, x => largest = MathF.Max(largest, x.LocalScale.X));
        t.LocalScale = Vector2.Zero; // set before the first step reads the start
        Run(runtime, 0.25f);
        Assert.Equal(0.5f, gauge.Fill, 2);
        Run(runtime, 0.3f);
        Assert.Equal(1f, gauge.Fill);
        Assert.Equal(new Vector2(0f, 300f), gauge.Anchor);
        Assert.Equal(Color.Transparent, gauge.Tint);
        Assert.Equal(Vector2.One, t.LocalScale);
        Assert.True(largest > 1.05f);
    }

    [Fact]
    public void An_old_handle_cannot_touch_the_tween_that_reuses_its_body()
    {
        (Runtime runtime, Transform t) = Setup();
        // Lasts 0.1 s and is run for 0.2 s, so it is over and its body is free before the second
        // tween starts.
        Tween first = t.TweenMoveX(1f, 0.1f);
        Run(runtime, 0.2f);
        Tween second = t.TweenMoveY(5f, 1f).SetEase(Ease.Linear);
        Assert.Equal(TweenSystem.ReservedBodies, runtime.Tweens.CreatedCount); // the body was reused, none made

        // The old handle must be ignored here. If it reached the shared body, the second tween
        // would be killed, or delayed by 3 s, and y could not be 5 one second later.
        first.Kill();
        first.SetDelay(3f).SetEase(Ease.InBounce);
        Assert.True(second.IsActive);
        Assert.True(first.IsComplete);
        Run(runtime, 1f);
        Assert.Equal(5f, t.Position.Y);
        // A handle that was never given a tween must answer too, instead of throwing.
        Assert.False(default(Tween).IsActive);
    }

    [Fact]
    public void Steady_play_with_tweens_allocates_nothing()
    {
        (Runtime runtime, Transform t) = Setup();
        // The static lambda captures nothing, so the test's own code adds no allocation to the
        // measurement. Each call heads for the other end, 0 or 1, over about 3 frames.
        Action<Transform> restart = static x => x.TweenMoveX(x.Position.X > 0f ? 0f : 1f, 0.05f).SetEase(Ease.InOutSine);
        void Cycle()
        {
            for (int i = 0; i < 120; i++)
            {
                if (!t.IsTweening()) restart(t);
                // Started and killed within one frame, so a body is taken and given back each
                // time, and the next IsTweening check sees only the move.
                t.TweenScale(1.05f, 0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(t, static x => x.LocalScale = Vector2.One).Kill();
                runtime.Tick(Frame);
            }
        }
        Cycle(); // warm the pools and lists
        Assert.Equal(0, Allocations.Steady(Cycle));
    }
}
