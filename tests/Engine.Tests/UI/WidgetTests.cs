/*
 * Checks toggles, sliders, nested canvases and copied screens through the whole runtime, with
 * pointer input going in and values, events, hit tests and pixel rectangles coming out. Each test
 * builds its own fixture with a 1920 by 1080 window, whose centre is pixel (960, 540). Canvas
 * positions count y upwards from that centre while screen rectangles count it downwards, so a
 * positive offset gives a smaller pixel y.
 */
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_toggle_flips_on_click_and_shows_the_matching_graphic()
    {
        var ui = new UiFixture();
        Image background = ui.Box("music", Vector2.Zero, new Vector2(120f, 60f));
        var toggle = background.Entity.AddComponent<Toggle>();
        Image on = ui.Box("on", Vector2.Zero, new Vector2(40f, 40f), background.RectTransform);
        Image off = ui.Box("off", Vector2.Zero, new Vector2(40f, 40f), background.RectTransform);
        toggle.OnGraphic = on;
        toggle.OffGraphic = off;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        // The toggle starts on, and assigning the graphics is enough to show the right one; no
        // click is needed first.
        Assert.True(on.Enabled);
        Assert.False(off.Enabled);

        ui.Tap(1, ui.FromCentre(0f, 0f));
        Assert.False(toggle.IsOn);
        Assert.False(on.Enabled);
        Assert.True(off.Enabled);

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(on.Enabled);
        ui.Tap(1, ui.FromCentre(0f, 0f));
        // The silent change back to on is missing from the list. Both taps turned the toggle off,
        // so the listener saw false twice.
        Assert.Equal(new[] { false, false }, values);
    }

    [Fact]
    public void A_slider_follows_press_and_drag_drives_its_fill_and_handle_and_respects_whole_numbers()
    {
        var ui = new UiFixture();
        RectTransform track = ui.Element("volume", null, Vector2.Zero, new Vector2(400f, 40f));
        var slider = track.Entity.AddComponent<Slider>();
        track.Entity.AddComponent<Image>();
        RectTransform fill = ui.Element("fill", track, Vector2.Zero, Vector2.Zero);
        RectTransform handle = ui.Element("handle", track, Vector2.Zero, new Vector2(20f, 0f));
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = 10f;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track runs from -200 to 200, so -100 is 100 / 400 = 0.25 of the way, or 2.5 out of
        // 10. The next step to -96 gives 104 / 400 = 0.26, or 2.6.
        ui.Step(1, ui.FromCentre(-100f, 0f), true); // a quarter along
        Assert.Equal(2.5f, slider.Value, 0.001f);
        ui.Step(1, ui.FromCentre(-96f, 0f), true); // moves at once, below the drag threshold
        Assert.Equal(2.6f, slider.Value, 0.001f);
        ui.Step(1, ui.FromCentre(500f, 0f), true); // past the end
        ui.Step(1, ui.FromCentre(500f, 0f), false);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
        // A full slider fills the whole track: 960 - 200 = 760 across and 540 - 20 = 520 down.
        Assert.Equal(new Rectangle(760, 520, 400, 40), fill.ScreenBounds);

        slider.WholeNumbers = true;
        slider.Value = 3.4f;
        Assert.Equal(3f, slider.Value);
        // 3 out of 10 on a 400 wide track is 120, so the handle's centre is at 760 + 120 = 880 and
        // its left edge 10 before that. Its height comes from the track, as its own size has none.
        Assert.Equal(new Rectangle(870, 520, 20, 40), handle.ScreenBounds);

        slider.Interactable = false; // a health bar: shown, not dragged
        ui.Tap(1, ui.FromCentre(100f, 0f));
        Assert.Equal(3f, slider.Value);
        // One entry per real change: releasing at the end adds no second 10, and 3.4 is reported
        // only after rounding to 3. The values are rounded to hide float error in the pointer
        // arithmetic.
        Assert.Equal(new[] { 2.5f, 2.6f, 10f, 3f }, values.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void A_nested_canvas_with_its_own_sort_order_lifts_its_part_above_a_mask()
    {
        var ui = new UiFixture();
        Button upgrade = ui.MakeButton("upgrade", Vector2.Zero, new Vector2(200f, 100f));
        Image mask = ui.Box("mask", Vector2.Zero, new Vector2(1920f, 1080f));
        Vector2 centre = ui.FromCentre(0f, 0f);
        // The mask was created after the button under the same parent, so it lies on top and takes
        // the hit.
        Assert.Same(mask, ui.Runtime.Ui.Raycast(centre));

        var lift = upgrade.Entity.AddComponent<Canvas>();
        lift.OverrideSorting = true;
        lift.SortOrder = 5;
        Assert.Same(upgrade.TargetGraphic, ui.Runtime.Ui.Raycast(centre));

        DrawList list = ui.Draw();
        // Sorted gives indices into the list in drawing order, so the last index leads to the
        // command drawn on top.
        ReadOnlySpan<int> order = list.Sorted();
        Assert.Equal(5, list[order[^1]].SortingOrder); // the lifted button draws last
        Assert.Equal(2, list.CommandCount);
    }

    [Fact]
    public void A_copied_screen_keeps_its_layout_and_wiring_between_its_parts_but_not_the_listeners()
    {
        var ui = new UiFixture();
        RectTransform template = ui.Element("popup", null, new Vector2(0f, 100f), new Vector2(600f, 400f));
        // The template is switched off before copying, so it cannot take the tap meant for the
        // copy at the same spot. The copy has to be switched on separately.
        template.Entity.SetActive(false);
        var log = new List<string>();
        Button close = ui.MakeButton("close", new Vector2(250f, 150f), new Vector2(80f, 80f), template, log);
        Image check = ui.Box("check", Vector2.Zero, new Vector2(40f, 40f), template);
        var toggle = check.Entity.AddComponent<Toggle>();
        // Points at an image inside the copied tree, so the copy must refer to its own image and
        // not to the template's.
        toggle.OnGraphic = check;

        Entity copy = ui.Runtime.Instantiate(template.Entity, ui.Root.Transform);
        copy.SetActive(true);
        ui.Tick();
        var copiedClose = copy.FindChild("close")!.GetComponent<Button>()!;
        var copiedToggle = copy.FindChild("check")!.GetComponent<Toggle>()!;

        Assert.Same(copy.FindChild("check")!.GetComponent<Image>(), copiedToggle.OnGraphic);
        Assert.Same(copiedClose.Entity.GetComponent<Image>(), copiedClose.TargetGraphic);
        // The popup's offset (0, 100) plus the button's (250, 150) puts its centre at pixel (1210,
        // 290), and half of 80 is taken off each way.
        Assert.Equal(new Rectangle(1170, 250, 80, 80), copiedClose.GetComponent<RectTransform>()!.ScreenBounds);
        Assert.Equal(0, copiedClose.OnClick.ListenerCount);

        int clicks = 0;
        copiedClose.OnClick.AddListener(() => clicks++);
        ui.Tap(1, ui.FromCentre(250f, 250f));
        Assert.Equal(1, clicks);
        // The template's listeners write to this log, so an empty log shows that tapping the copy
        // did not reach them.
        Assert.Empty(log);
    }
}
