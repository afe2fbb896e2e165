/*
 * Checks which graphic a pointer reaches and what the UI does about it: raycast order, the
 * switches that take a target out, blocked buttons, hover queries and the back event. Each test
 * builds its own UiFixture; some ask Raycast directly, others feed pointers or keys and run
 * frames. Raycast takes window pixels, which FromCentre works out from canvas offsets, and returns
 * the topmost graphic or null.
 */
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

public class PointerRoutingTests
{
    private static readonly Vector2 Size = new(200f, 100f);

    [Fact]
    public void The_topmost_target_wins_by_sibling_order_then_by_canvas_sort_order()
    {
        var ui = new UiFixture();
        Image back = ui.Box("back", Vector2.Zero, Size);
        Image front = ui.Box("front", Vector2.Zero, Size);
        Vector2 centre = ui.FromCentre(0f, 0f);
        // The two boxes cover the same spot, so only their order decides, and the later sibling
        // wins.
        Assert.Same(front, ui.Runtime.Ui.Raycast(centre));

        back.Transform.SetAsLastSibling();
        Assert.Same(back, ui.Runtime.Ui.Raycast(centre));

        // A child draws over its parent.
        Image child = ui.Box("child", Vector2.Zero, new Vector2(20f, 20f), back.RectTransform);
        Assert.Same(child, ui.Runtime.Ui.Raycast(centre));

        Canvas overlay = ui.AddCanvas("overlay", sortOrder: 5);
        var cover = ui.Element("cover", overlay.RectTransform, Vector2.Zero, Size).Entity.AddComponent<Image>();
        Assert.Same(cover, ui.Runtime.Ui.Raycast(centre));
        // Order between canvases comes before order within one: at 5 the cover beats even the
        // child, at -1 it falls behind the fixture's own canvas.
        overlay.SortOrder = -1;
        Assert.Same(child, ui.Runtime.Ui.Raycast(centre));
        Assert.Null(ui.Runtime.Ui.Raycast(ui.FromCentre(300f, 0f)));
    }

    [Fact]
    public void Hidden_disabled_pass_through_and_masked_out_targets_are_skipped()
    {
        var ui = new UiFixture();
        Image back = ui.Box("back", Vector2.Zero, Size);
        Image front = ui.Box("front", Vector2.Zero, Size);
        Vector2 centre = ui.FromCentre(0f, 0f);

        front.Entity.SetActive(false);
        Assert.Same(back, ui.Runtime.Ui.Raycast(centre));
        // Each switch is put back before the next is tried, so a result can only come from the one
        // under test.
        front.Entity.SetActive(true);

        front.Enabled = false;
        Assert.Same(back, ui.Runtime.Ui.Raycast(centre));
        front.Enabled = true;

        front.RaycastTarget = false;
        Assert.Same(back, ui.Runtime.Ui.Raycast(centre));
        front.RaycastTarget = true;

        var group = front.Entity.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Assert.Same(back, ui.Runtime.Ui.Raycast(centre));
        group.BlocksRaycasts = true;
        group.Alpha = 0f; // invisible still catches, as long as it blocks
        Assert.Same(front, ui.Runtime.Ui.Raycast(centre));

        // Moved outside a mask: what sticks out cannot be hit.
        RectTransform window = ui.Element("window", null, new Vector2(500f, 0f), new Vector2(100f, 100f));
        window.Entity.AddComponent<RectMask>();
        Image inside = ui.Box("inside", new Vector2(-100f, 0f), new Vector2(300f, 100f), window);
        Assert.Same(inside, ui.Runtime.Ui.Raycast(ui.FromCentre(500f, 0f)));
        // The window spans 450 to 550 and the image 250 to 550, so 400 lies on the image but
        // outside the mask. Back and front reach only to 100, so nothing else is hit there.
        Assert.Null(ui.Runtime.Ui.Raycast(ui.FromCentre(400f, 0f)));
    }

    [Fact]
    public void Non_interactable_buttons_block_what_is_under_them_but_do_not_react()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        ui.MakeButton("under", Vector2.Zero, Size, log: log);
        Button over = ui.MakeButton("over", Vector2.Zero, Size, log: log);
        Vector2 centre = ui.FromCentre(0f, 0f);

        over.Interactable = false;
        ui.Tap(1, centre);
        Assert.Empty(log);
        // Raycast returns the button's graphic, not the button, so the entities are compared.
        Assert.True(ui.Runtime.Ui.Raycast(centre) is { } hit && hit.Entity == over.Entity);

        // The same through a group that turns interaction off.
        over.Interactable = true;
        // The button's own flag is on again, so the silence has to come from the group.
        var group = over.Entity.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ui.Tap(1, centre);
        Assert.Empty(log);
        ui.Tick();
        Assert.Equal(over.DisabledTint, ((Graphic)over.TargetGraphic!).TransitionTint);

        group.Interactable = true;
        ui.Tap(1, centre);
        Assert.Equal(new[] { "over down", "over up", "over click" }, log);
    }

    [Fact]
    public void Is_pointer_over_ui_follows_each_pointer()
    {
        var ui = new UiFixture();
        ui.Box("panel", Vector2.Zero, Size);
        // Pointer 0 is not pressed, which shows that hovering is enough; pointer 1 is pressed, but
        // 600 units out, away from the panel.
        ui.Pointer(0, ui.FromCentre(0f, 0f), false);
        ui.Pointer(1, ui.FromCentre(600f, 0f), true);
        ui.Tick();
        Assert.True(ui.Runtime.Ui.IsPointerOverUi(0));
        Assert.False(ui.Runtime.Ui.IsPointerOverUi(1));
        Assert.True(ui.Runtime.Ui.IsAnyPointerOverUi());
    }

    [Fact]
    public void Back_key_and_gamepad_back_raise_back_pressed_once_per_press()
    {
        var ui = new UiFixture();
        int count = 0;
        ui.Runtime.Ui.BackPressed.AddListener(() => count++);
        ui.Runtime.Input.SetKey(Key.Escape, true);
        ui.Tick(3);
        ui.Runtime.Input.SetKey(Key.Escape, false);
        ui.Runtime.Input.SetButton(PadButton.B, true);
        ui.Tick();
        // B is still down here, so Back counts as a press of its own. Escape once over three held
        // frames, B once and Back once make 3.
        ui.Runtime.Input.SetButton(PadButton.Back, true);
        ui.Tick();
        Assert.Equal(3, count);
    }
}
