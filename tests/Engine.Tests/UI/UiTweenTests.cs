/*
 * Checks that tweens started from UI elements reach the right values at the right frames and stop
 * when they should. Time moves only through the fixture's ticks of 1/60 second, so each expected
 * value follows from a frame count. Linear easing makes the halfway values simple averages of
 * start and end.
 */
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void A_screen_slides_in_on_real_time_while_the_game_is_paused()
    {
        var ui = new UiFixture();
        RectTransform panel = ui.Element("panel", null, new Vector2(0f, 1080f), new Vector2(800f, 600f));
        // Scaled time stands still from here, so only a tween set to unscaled time can move the
        // panel.
        ui.Runtime.Time.TimeScale = 0f;
        Tween slide = panel.TweenAnchoredPositionY(0f, 0.3f).SetEase(Ease.Linear).SetUnscaled();
        // 9 frames are 0.15 s, half of the 0.3 s, so the panel is halfway from 1080 to 0. The next
        // 9 frames finish it.
        ui.Tick(9);
        Assert.Equal(540f, panel.AnchoredPosition.Y, 1f);
        Assert.Equal(0f, panel.AnchoredPosition.X);
        ui.Tick(9);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
        Assert.True(slide.IsComplete);
        // The centre is at pixel (960, 540), so an 800 by 600 panel starts at 960 - 400 = 560 and
        // 540 - 300 = 240.
        Assert.Equal(new Rectangle(560, 240, 800, 600), panel.ScreenBounds);
    }

    [Fact]
    public void Fades_fills_and_slider_values_reach_their_ends_halfway_at_half_time()
    {
        var ui = new UiFixture();
        var group = ui.Element("popup", null, Vector2.Zero, new Vector2(400f, 400f)).Entity.AddComponent<CanvasGroup>();
        Image bar = ui.Box("bar", Vector2.Zero, new Vector2(300f, 30f));
        Label title = ui.Element("title", null, Vector2.Zero, new Vector2(300f, 60f)).Entity.AddComponent<Label>();
        var hp = ui.Element("hp", null, Vector2.Zero, new Vector2(300f, 30f)).Entity.AddComponent<Slider>();
        hp.Value = 1f;
        bar.FillAmount = 0f;

        group.TweenFade(0f, 1f).SetEase(Ease.Linear);
        title.TweenFade(0f, 1f).SetEase(Ease.Linear);
        bar.TweenFill(1f, 1f).SetEase(Ease.Linear);
        hp.TweenSliderValue(0.5f, 1f).SetEase(Ease.Linear);
        // A second tween on the same image as the fill: both must run side by side without
        // replacing each other.
        bar.TweenColor(new Color(255, 0, 0, 255), 1f).SetEase(Ease.Linear);

        ui.Tick(30);
        Assert.Equal(0.5f, group.Alpha, 0.02f);
        Assert.Equal(0.5f, title.Alpha, 0.02f);
        Assert.Equal(0.5f, bar.FillAmount, 0.02f);
        // The slider starts at 1 and heads for 0.5, so halfway is 0.75.
        Assert.Equal(0.75f, hp.Value, 0.02f);
        ui.Tick(30);
        // The ends are compared without a tolerance: a finished tween must land on its exact
        // target.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0f, title.Alpha);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(0.5f, hp.Value);
        Assert.Equal(new Color(255, 0, 0, 255), bar.Color);
    }

    [Fact]
    public void Killing_or_destroying_the_element_stops_its_tweens()
    {
        var ui = new UiFixture();
        Image icon = ui.Box("icon", Vector2.Zero, new Vector2(50f, 50f));
        Tween fade = icon.TweenFade(0f, 1f);
        ui.Tick(10);
        ui.Runtime.Tweens.Kill(icon);
        // Read after the kill, about a sixth of the way through the fade, so any later change
        // would show that the tween still runs.
        float alpha = icon.Alpha;
        ui.Tick(60);
        Assert.False(fade.IsActive);
        Assert.Equal(alpha, icon.Alpha);

        Tween move = icon.RectTransform.TweenAnchoredPosition(new Vector2(100f, 0f), 1f);
        ui.Runtime.Destroy(icon.Entity);
        ui.Tick(60);
        Assert.False(move.IsActive);
    }
}
