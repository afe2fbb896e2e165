/*
 * Checks how a Button turns pointer states into down, up and click events, and how its pressed
 * look comes and goes. Each test builds its own UiFixture and feeds it a position and a pressed
 * flag per pointer id. Step hands over one state and runs a frame, while Pointer leaves its state
 * waiting for Tick, so several changes can land in one frame. The event log is compared whole, so
 * an extra, missing or misordered event fails the test.
 */
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Centred on its spot, a button of this size reaches 100 units to either side, so offsets of
    /// 400 and 500 lie well outside it.
    /// </summary>
    private static readonly Vector2 Size = new(200f, 100f);

    [Fact]
    public void A_tap_gives_down_up_then_click()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        ui.MakeButton("play", Vector2.Zero, Size, log: log);
        Vector2 centre = ui.FromCentre(0f, 0f);

        ui.Step(0, centre, true);
        Assert.Equal(new[] { "play down" }, log);
        ui.Step(0, centre, true);
        ui.Step(0, centre, false);
        Assert.Equal(new[] { "play down", "play up", "play click" }, log);

        // Pressed and lifted between two frames still counts.
        log.Clear();
        ui.Pointer(2, centre, true);
        ui.Pointer(2, centre, false);
        ui.Tick();
        Assert.Equal(new[] { "play down", "play up", "play click" }, log);

        // Lifted and pressed again between two frames: the first press ends before the second begins.
        log.Clear();
        ui.Step(3, centre, true);
        ui.Pointer(3, centre, false);
        ui.Pointer(3, centre, true);
        ui.Tick();
        Assert.Equal(new[] { "play down", "play up", "play click", "play down" }, log);
    }

    [Fact]
    public void A_press_that_leaves_before_release_does_not_click_and_coming_back_does()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        Button button = ui.MakeButton("jump", Vector2.Zero, Size, log: log);
        Vector2 centre = ui.FromCentre(0f, 0f), outside = ui.FromCentre(400f, 0f);

        ui.Step(1, centre, true);
        ui.Step(1, outside, true);
        Assert.False(button.IsPressed);
        // IsPressed needs the pointer to be over the button; IsHeld only needs the press that
        // began here to be still going on.
        Assert.True(button.IsHeld);
        ui.Step(1, outside, false);
        Assert.Equal(new[] { "jump down", "jump up" }, log);

        log.Clear();
        ui.Step(1, centre, true);
        ui.Step(1, outside, true);
        // Sliding out and back leaves no trace in the log: one down, one up, and a click because
        // the release happens over the button that took the press.
        ui.Step(1, centre, true);
        ui.Step(1, centre, false);
        Assert.Equal(new[] { "jump down", "jump up", "jump click" }, log);

        // Released over another button: neither clicks.
        log.Clear();
        // Both buttons write to the same log, so any event from "other", which sits exactly at the
        // outside spot, would show up in it.
        ui.MakeButton("other", new Vector2(400f, 0f), Size, log: log);
        ui.Step(1, centre, true);
        ui.Step(1, outside, true);
        ui.Step(1, outside, false);
        Assert.Equal(new[] { "jump down", "jump up" }, log);
    }

    [Fact]
    public void Two_pointers_hold_two_buttons_at_once()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        Button left = ui.MakeButton("left", new Vector2(-600f, -300f), Size, log: log);
        Button jump = ui.MakeButton("jump", new Vector2(600f, -300f), Size, log: log);
        Vector2 leftSpot = ui.FromCentre(-600f, -300f), jumpSpot = ui.FromCentre(600f, -300f);

        ui.Step(1, leftSpot, true);
        // Both pointer states go in before a single Tick, so the second press arrives while
        // pointer 1 is still holding left.
        ui.Pointer(1, leftSpot, true);
        ui.Pointer(2, jumpSpot, true);
        ui.Tick();
        Assert.True(left.IsPressed);
        Assert.True(jump.IsPressed);

        ui.Pointer(1, leftSpot, true);
        ui.Pointer(2, jumpSpot, false);
        ui.Tick();
        Assert.True(left.IsPressed);
        Assert.False(jump.IsPressed);

        ui.Step(1, leftSpot, false);
        Assert.Equal(new[] { "left down", "jump down", "jump up", "jump click", "left up", "left click" }, log);
    }

    [Fact]
    public void Pressed_look_tints_and_scales_while_held_over_and_restores_after()
    {
        var ui = new UiFixture();
        Button button = ui.MakeButton("attack", Vector2.Zero, Size);
        button.PressedScale = 0.9f;
        var image = (Image)button.TargetGraphic!;
        Vector2 centre = ui.FromCentre(0f, 0f);

        ui.Step(1, centre, true);
        Assert.Equal(button.PressedTint, image.TransitionTint);
        Assert.Equal(new Vector2(0.9f), button.Transform.LocalScale);

        // The pointer is off the button but still down, and the look goes back to normal without
        // waiting for the release.
        ui.Step(1, ui.FromCentre(500f, 0f), true);
        Assert.Equal(Color.White, image.TransitionTint);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);

        ui.Step(1, centre, true);
        ui.Step(1, centre, false);
        Assert.Equal(Color.White, image.TransitionTint);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        Assert.Equal(Color.White, image.Color); // the graphic's own colour is never touched
    }
}
