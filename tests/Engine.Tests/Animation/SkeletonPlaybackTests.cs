/*
 * Covers the time side of skeletal animation: interpolation between keys, events and completion,
 * queues and tracks, speeds, crossfades and resets. Most tests start an animation on track 0, run
 * a number of seconds in 1/60 s ticks, and read the arm's rotation or a list of recorded
 * callbacks. Because swing turns 90° in 1 s, an angle read from it doubles as a clock. The order
 * in which callbacks arrive is part of what is asserted, not just their number.
 */
using Microsoft.Xna.Framework;
using static EmberIsles.Engine.Tests.Animation.SkeletonFixture;

namespace EmberIsles.Engine.Tests.Animation;

[Collection(LogWritingCollection.Name)]
public class SkeletonPlaybackTests
{
    /// <summary>
    /// The tolerance of 0.5° is below swing's 1.5° a frame, so being one frame off fails the linear
    /// rows. For the eased row, x(s) = 1.5s - 0.5s³ equals 0.5 at s ≈ 0.347; there y = 3s² - 2s³ ≈
    /// 0.278, and 0.278 × 90 ≈ 25.03.
    /// </summary>
    [Theory]
    [InlineData("swing", 0.5f, 45f)]      // linear: halfway between 0 and 90
    [InlineData("swing", 0.25f, 22.5f)]
    [InlineData("stepped", 0.5f, 0f)]     // stepped: holds the first key
    [InlineData("stepped", 0.99f, 0f)]
    [InlineData("stepped", 1.2f, 90f)]    // past the last key (single play holds the end)
    [InlineData("eased", 0.5f, 25.03f)]   // slow start: y where x(s) = 0.5 on the Bézier (0.5, 0)-(1, 1)
    public void Bone_rotation_between_keys_follows_the_curve(string animation, float seconds, float expected)
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, animation, loop: false);
        Run(runtime, seconds);
        Assert.Equal(expected, figure.Skeleton.FindBone("arm")!.Rotation, 0.5f);
    }

    [Fact]
    public void Translate_keys_move_the_bone_from_its_setup_position_and_children_follow()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "lift", loop: false, position: new Vector2(10f, 0f));
        Run(runtime, 0.5f);
        // body: setup (0, 1) + half of (2, 4); the arm sits 0.5 to the right of it.
        Assert.Equal(new Vector2(11f, 3f), figure.GetBoneWorldPosition("body"), new Vector2Comparer(1e-3f));
        // The entity's x of 10 is added on top: 10 + 1 + 0.5 = 11.5. The arm has no keys here, so
        // its movement comes from its parent.
        Assert.Equal(new Vector2(11.5f, 3f), figure.GetBoneWorldPosition("arm"), new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Events_fire_once_per_pass_including_at_the_loop_wrap_and_completion_fires_each_loop()
    {
        var runtime = new Runtime();
        // Created without an animation so that both handlers are in place before walk starts; its
        // first event is at time 0.
        SkeletonAnimation figure = Create(runtime);
        var calls = new List<string>();
        figure.Event += (_, e) => calls.Add($"{e.Name}{e.Int}@{e.Time}");
        figure.Complete += entry => calls.Add($"complete {entry.Name}");
        figure.SetAnimation(0, "walk", loop: true);

        // 2.25 passes: two full ones with their completions, then a third that has reached its
        // event at 0 but not the one at 0.5.
        Run(runtime, 2.25f);

        Assert.Equal(new[]
        {
            "step7@0", "step2@0.5", "complete walk",   // the first key's int comes from the event's defaults
            "step7@0", "step2@0.5", "complete walk",
            "step7@0",
        }, calls);
    }

    [Fact]
    public void An_event_on_a_frame_boundary_fires_once_and_a_long_step_across_the_wrap_keeps_the_order()
    {
        // Drives the state without a runtime, so the steps can be exactly as long as the case
        // needs.
        var state = new SkeletonAnimationState(new Skeleton(Data()));
        var calls = new List<string>();
        state.Event += (_, e) => calls.Add($"{e.Name}@{e.Time}");
        state.Complete += _ => calls.Add("complete");
        state.SetAnimation(0, "walk", loop: true);

        state.Update(0.5f);   // ends exactly on the 0.5 event: it fires now and not again next update
        // One step covers both sides of the wrap, and completion must be reported before the
        // events of the next pass.
        state.Update(0.6f);   // 0.5 → 1.1: the end of the pass, then the next pass's 0 event

        Assert.Equal(new[] { "step@0", "step@0.5", "complete", "step@0" }, calls);
    }

    [Fact]
    public void A_single_play_completes_once_and_holds_its_last_frame()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime);
        int completions = 0;
        float hitValue = 0f;
        // The handlers sit on the returned entry, not on the figure, so they hear this play alone.
        TrackEntry entry = figure.SetAnimation(0, "attack", loop: false)!;
        entry.Complete += _ => completions++;
        entry.Event += (_, e) => hitValue = e.Float;

        // Three times the 0.5 s length, so a second completion would show if the play repeated.
        Run(runtime, 1.5f);

        Assert.Equal(1, completions);
        Assert.Equal(1.5f, hitValue);
        // A finished single play stays current on its track; IsComplete is how to tell it has
        // ended.
        Assert.Equal("attack", figure.CurrentAnimation(0));
        Assert.True(figure.State.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void SetAnimation_on_the_same_track_replaces_the_entry_and_its_queue()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "swing", loop: true);
        var ended = new List<string>();
        int oldCompletions = 0;
        figure.End += entry => ended.Add(entry.Name);
        TrackEntry old = figure.State.GetCurrent(0)!;
        old.Complete += _ => oldCompletions++;
        figure.AddAnimation(0, "attack", false);
        // Stops halfway through swing's first pass, so attack is still waiting in the queue when
        // the track is replaced.
        Run(runtime, 0.5f);

        figure.SetAnimation(0, "stepped", loop: true);
        // Long enough for swing to have passed its end, had it gone on playing unseen. Being
        // replaced raises End but not Complete.
        Run(runtime, 1.2f);

        Assert.Equal("stepped", figure.CurrentAnimation(0));
        Assert.Equal(new[] { "attack", "swing" }, ended);   // the queued entry is dropped, then the playing one
        Assert.Equal(0, oldCompletions);
        Assert.Null(figure.State.GetCurrent(0)!.Next);
    }

    [Fact]
    public void Queued_and_callback_started_animations_follow_a_single_play()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime);
        figure.SetAnimation(0, "attack", loop: false);
        figure.AddAnimation(0, "walk", loop: true);                 // after the 0.5 s pass
        // Track 1 tests the other way to chain: its Complete handler calls SetAnimation on the
        // track that is raising the callback.
        TrackEntry other = figure.SetAnimation(1, "attack", loop: false)!;
        other.Complete += _ => figure.SetAnimation(1, "swing", loop: true);

        // 27 ticks end before attack's 0.5 s and the next 6 end after it, so both tracks must
        // switch within the second run.
        Run(runtime, 0.45f);
        Assert.Equal(("attack", "attack"), (figure.CurrentAnimation(0), figure.CurrentAnimation(1)));
        Run(runtime, 0.1f);
        Assert.Equal(("walk", "swing"), (figure.CurrentAnimation(0), figure.CurrentAnimation(1)));
    }

    [Fact]
    public void Speeds_multiply_and_a_paused_game_stops_scaled_animations_only()
    {
        var runtime = new Runtime();
        SkeletonAnimation fast = Create(runtime, "swing", loop: false);
        fast.TimeScale = 2f;
        fast.State.GetCurrent(0)!.TimeScale = 0.5f;                  // 2 × 0.5: real speed
        SkeletonAnimation ui = Create(runtime, "swing", loop: false);
        ui.UseUnscaledTime = true;
        Run(runtime, 0.25f);
        // The paused clock holds the first figure at 0.25 s, or 22.5°, while the unscaled one goes
        // on to 0.5 s, or 45°.
        runtime.Time.TimeScale = 0f;
        Run(runtime, 0.25f);

        Assert.Equal(22.5f, fast.Skeleton.FindBone("arm")!.Rotation, 0.5f);
        Assert.Equal(45f, ui.Skeleton.FindBone("arm")!.Rotation, 0.5f);
    }

    [Fact]
    public void A_crossfade_blends_from_the_old_pose_to_the_new_one()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "stepped", loop: false);
        Run(runtime, 1.1f);                                          // arm held at 90
        // The fade time belongs to this pair of names and direction, and is set before the
        // SetAnimation that uses it.
        figure.State.SetMix("stepped", "swing", 0.2f);
        figure.SetAnimation(0, "swing", loop: false);
        Run(runtime, 0.1f);
        // Halfway through the fade: between 90 (old) and about 9 (new, 0.1 s in).
        float rotation = figure.Skeleton.FindBone("arm")!.Rotation;
        // An even blend gives (90 + 9) / 2 = 49.5.
        Assert.InRange(rotation, 45f, 55f);
        Run(runtime, 0.2f);
        Assert.Null(figure.State.GetCurrent(0)!.MixingFrom);
        // Swing's time ran from the start of the fade, so after 0.3 s it stands at 27°, and the
        // old entry has been let go.
        Assert.Equal(27f, figure.Skeleton.FindBone("arm")!.Rotation, 1f);
    }

    [Fact]
    public void Unknown_animation_warns_and_leaves_the_track_alone()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "swing");
        Assert.Null(figure.SetAnimation(0, "no_such", loop: true));
        Assert.Equal("swing", figure.CurrentAnimation(0));
        // Asking for a track that was never used gives null, not an exception.
        Assert.Null(figure.CurrentAnimation(3));
    }

    [Fact]
    public void Setup_pose_resets_bones_and_slots()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "swing", loop: false);
        Run(runtime, 0.5f);
        figure.SetSlotColor("arm", Color.Red);
        // The tracks go first; a playing swing would otherwise write its pose over the reset ones
        // on a later update.
        figure.State.ClearTracks();
        figure.SetToSetupPose();

        Assert.Equal(0f, figure.Skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(Color.White, figure.Skeleton.FindSlot("arm")!.Color);
        Assert.Equal(new Vector2(0.5f, 1f), figure.GetBoneWorldPosition("arm"), new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void A_copy_made_from_a_template_poses_on_its_own()
    {
        var runtime = new Runtime();
        SkeletonAnimation template = Create(runtime, "swing", loop: false);
        // Copied before any time has passed, so both start level. After 31 ticks the template is
        // at about 46.5°, whereas the copy, moved to stepped, must read 0; a shared skeleton could
        // not show both.
        Entity copyEntity = runtime.Instantiate(template.Entity);
        SkeletonAnimation copy = copyEntity.GetComponent<SkeletonAnimation>()!;
        Run(runtime, 0.5f);
        copy.SetAnimation(0, "stepped", loop: false);
        runtime.Tick(Frame);

        Assert.NotSame(template.Skeleton, copy.Skeleton);
        Assert.Equal(46f, template.Skeleton.FindBone("arm")!.Rotation, 1f);
        Assert.Equal(0f, copy.Skeleton.FindBone("arm")!.Rotation);
    }
}

/// <summary>
/// Compares each axis on its own, with the tolerance included. A NaN coordinate equals nothing, so
/// it fails an assertion instead of slipping through.
/// </summary>
internal sealed class Vector2Comparer : IEqualityComparer<Vector2>
{
    private readonly float tolerance;
    public Vector2Comparer(float tolerance) => this.tolerance = tolerance;
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
    /// <summary>
    /// A constant, because vectors that are equal within the tolerance must have equal hash codes.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
