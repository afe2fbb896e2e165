/*
 * Exercises FrameAnimator through a running runtime: frame timing, looping, transitions on a
 * parameter or at a clip's end, the ClipEnded event and unscaled time. Each test builds its own
 * runtime and clips, then steps time with Run, so a check depends on the time summed up since the
 * clip started.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;
using static EmberIsles.Engine.Tests.Rendering.RenderTestKit;

namespace EmberIsles.Engine.Tests.Rendering;

public class FrameAnimatorTests
{
    private static Sprite[] Frames(string name, int count)
    {
        var texture = new Texture(name, 8, 8);
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++) frames[i] = new Sprite($"{name}{i}", texture, new Rectangle(0, 0, 8, 8));
        return frames;
    }

    [Fact]
    public void Parameter_switches_clip_end_event_fires_once_and_an_end_transition_follows()
    {
        var runtime = new Runtime();
        Entity box = runtime.CreateEntity("box");
        var renderer = box.AddComponent<SpriteRenderer>();
        var animator = box.AddComponent<FrameAnimator>();
        Sprite[] idle = Frames("idle", 2), breaking = Frames("breaking", 3), broken = Frames("broken", 1);
        // At 10 frames a second a sprite lasts 0.1 s. The checks on idle fall at 0.05, 0.15 and
        // 0.25 s, mid-sprite, so rounding in the summed ticks cannot tip them over an edge.
        animator.AddClip(new FrameClip("idle", idle, 10f));
        animator.AddClip(new FrameClip("breaking", breaking, 10f, loop: false));
        animator.AddClip(new FrameClip("broken", broken, 10f));
        // A null source matches whichever clip is playing; the null parameter in the next
        // transition makes it fire when its source clip ends.
        animator.AddTransition(null, "breaking", "Broken", true);
        animator.AddTransition("breaking", "broken", null);
        var ended = new List<string>();
        animator.ClipEnded += ended.Add;
        animator.Play("idle"); // before its first enable has run

        Run(runtime, 0.05f);
        Assert.Same(idle[0], renderer.Sprite);
        Run(runtime, 0.1f);
        Assert.Same(idle[1], renderer.Sprite);
        Run(runtime, 0.1f);
        Assert.Same(idle[0], renderer.Sprite); // looped

        animator.SetBool("Broken", true);
        Assert.True(animator.IsPlaying("breaking"));
        Run(runtime, 0.15f);
        Assert.Same(breaking[1], renderer.Sprite);
        // Breaking reaches 0.35 s, past its 0.3 s length, so it ends and hands over to broken.
        // Idle wrapped round earlier without adding to the list.
        Run(runtime, 0.2f);
        Assert.Equal(new[] { "breaking" }, ended);
        Assert.True(animator.IsPlaying("broken"));
        Assert.Same(broken[0], renderer.Sprite);

        animator.SetBool("Broken", true); // unchanged: the any-clip transition does not fire again
        Run(runtime, 0.5f);
        Assert.True(animator.IsPlaying("broken"));
        Assert.Single(ended);
    }

    [Fact]
    public void Timing_clip_reports_progress_on_real_time_while_paused()
    {
        var runtime = new Runtime();
        var animator = runtime.CreateEntity("cover").AddComponent<FrameAnimator>();
        animator.AddClip(new FrameClip("FadeIn", 0.5f));
        animator.UseUnscaledTime = true;
        string? ended = null;
        animator.ClipEnded += name => ended = name;
        runtime.Time.TimeScale = 0f;
        runtime.Tick(Frame);
        Run(runtime, 0.25f);
        // With the extra tick this is 16 frames, about 0.267 s or 0.53 of the clip, which still
        // rounds to 0.5 at one decimal place.
        Assert.Equal(0.5f, animator.NormalizedTime, 1);
        Run(runtime, 0.3f);
        Assert.Equal("FadeIn", ended);
        Assert.Equal(1f, animator.NormalizedTime);
    }
}
