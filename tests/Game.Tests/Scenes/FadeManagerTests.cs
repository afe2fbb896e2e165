/*
 * A full-screen image and its FadeManager are built on a bare scene, then stepped frame by frame
 * to check when the cover's opacity changes and when callbacks run. FadeIn brings the cover down
 * to alpha 1 and FadeOut lifts it to 0, so alpha tells how far a clip has got. The constructor
 * ends with a tick, so each test starts with its components already running.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Support;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game.Tests.Scenes;

public class FadeManagerTests : GameTestBase
{
    private readonly FadeManager fade;
    private readonly Image cover;

    public FadeManagerTests()
    {
        Runtime.Scenes.Register("Cover", static _ => { });
        Runtime.Scenes.Load("Cover");
        _ = MainThreadDispatcher.I;
        Canvas canvas = UiFactory.Canvas(Runtime.Scenes.Active, "FadeCover", LoadingScene.FadeSortOrder);
        cover = UiFactory.Cover(canvas.RectTransform, "Cover").Entity.AddComponent<Image>();
        fade = canvas.Entity.AddComponent<FadeManager>();
        fade.cover = cover;
        Tick();
    }

    /// <summary>
    /// Rounds up, so that ticking this many frames spans at least the given time.
    /// </summary>
    private static int FramesOf(float seconds) => (int)MathF.Ceiling(seconds / Frame);

    [Fact]
    public void The_cover_comes_down_on_real_time_and_its_callback_runs_in_the_frame_after_the_clip_ends()
    {
        Runtime.Time.TimeScale = 0f; // a switch made while the game is paused still completes
        // -1 means not yet; real frame numbers are compared only after both events have happened.
        long endedAt = -1, ranAt = -1;
        fade.animator.ClipEnded += clip => { if (clip == FadeManager.ShowClip) endedAt = Runtime.Time.FrameCount; };
        fade.FadeIn(() => ranAt = Runtime.Time.FrameCount);

        Tick(FramesOf(FadeManager.DefaultShowSeconds) / 2);
        Assert.InRange(cover.Alpha, 0.2f, 0.8f);
        // Stops in the very frame the clip ends, which leaves the callback's frame still to come
        // for the checks below.
        for (int i = 0; i < FramesOf(FadeManager.DefaultShowSeconds) && endedAt < 0; i++) Tick();

        Assert.True(endedAt > 0);
        Assert.Equal(-1, ranAt);
        Assert.Equal(1f, cover.Alpha);
        Tick();
        Assert.Equal(endedAt + 1, ranAt);
    }

    [Fact]
    public void Asking_to_hide_again_while_hiding_starts_the_hide_over_and_keeps_the_latest_callback()
    {
        fade.FadeIn(null);
        // Two frames beyond the clip bring the cover fully down before the hide begins.
        Tick(FramesOf(FadeManager.DefaultShowSeconds) + 2);
        var hidden = new List<string>();
        fade.FadeOut(() => hidden.Add("first"));
        Tick(FramesOf(FadeManager.DefaultHideSeconds * 0.6f));
        float partway = cover.Alpha;

        fade.FadeOut(() => hidden.Add("second"));
        Tick();
        // Alpha falls while hiding, so a higher value than at 60% of the clip shows that the hide
        // went back to its start.
        Assert.True(cover.Alpha > partway);

        Tick(FramesOf(FadeManager.DefaultHideSeconds) + 2);
        // The replaced callback is dropped, not queued: "first" does not run even after the full
        // hide.
        Assert.Equal(new[] { "second" }, hidden);
        Assert.Equal(0f, cover.Alpha);
    }
}
