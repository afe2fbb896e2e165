/*
 * Checks that a RectTransform's anchors, pivot, position, size and transform give the right pixel
 * rectangle, and that the layout survives resizing, direct moves, reparenting and copying. Each
 * test builds elements in its own UiFixture and compares ScreenBounds. Layout has y going up from
 * the bottom, ScreenBounds has y going down from the top, so a rectangle's top is 1080 minus its
 * upper edge. After a change to a parent or the hierarchy, a Tick runs the layout before bounds
 * are read.
 */
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

public class RectTransformTests
{
    // Parent 400×200 at the canvas centre (window 1920×1080, scale 1): its bottom-left is canvas (760, 440),
    // so window pixels (760, 440)..(1160, 640).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 910, 515, 100, 50)]   // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 770, 570, 100, 50)]             // bottom-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1050, 450, 100, 50)]          // top-right, inset
    [InlineData(0f, 1f, 0f, 1f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 710, 415, 100, 50)]           // pivot centred on the top-left corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 770, 460, 380, 160)]         // stretched, shrunk
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 30f, 760, 610, 400, 30)]               // bottom strip
    public void Anchors_and_pivot_place_the_rectangle(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float x, float y, float w, float h, int left, int top, int width, int height)
    {
        var ui = new UiFixture();
        RectTransform parent = ui.Element("parent", null, Vector2.Zero, new Vector2(400f, 200f));
        RectTransform child = ui.Element("child", parent, Vector2.Zero, Vector2.Zero);
        child.Set(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(pivotX, pivotY), new Vector2(x, y), new Vector2(w, h));

        // Size is the anchor span plus the size delta: stretched, 400 - 20 = 380 by 200 - 40 =
        // 160. The bottom-left case has its upper edge at 440 + 20 + 50 = 510, so its top is 1080
        // - 510 = 570.
        Assert.Equal(new Rectangle(left, top, width, height), child.ScreenBounds);
    }

    [Fact]
    public void Stretched_children_follow_a_resized_parent_and_direct_moves_read_back()
    {
        var ui = new UiFixture();
        RectTransform parent = ui.Element("parent", null, Vector2.Zero, new Vector2(400f, 200f));
        RectTransform fill = ui.Element("fill", parent, Vector2.Zero, Vector2.Zero);
        fill.StretchToFill();
        RectTransform corner = ui.Element("corner", parent, Vector2.Zero, new Vector2(10f, 10f));
        // Place uses the one point as both anchor and pivot, so the top-right corner of this box
        // stays 5 units in from the parent's.
        corner.Place(Vector2.One, new Vector2(-5f, -5f), new Vector2(10f, 10f));

        parent.SizeDelta = new Vector2(800f, 400f);
        ui.Tick(); // the layout walk moves the children

        Assert.Equal(new Rectangle(560, 340, 800, 400), fill.ScreenBounds);
        // The resized parent ends at x 1360 and starts at y 340, so left is 1360 - 5 - 10 = 1345
        // and top is 340 + 5 = 345.
        Assert.Equal(new Rectangle(1345, 345, 10, 10), corner.ScreenBounds);

        // Moving the transform (as a position tween would) changes the anchored position, and it sticks.
        corner.Transform.LocalPosition += new Vector2(-100f, 0f);
        Assert.Equal(new Vector2(-105f, -5f), corner.AnchoredPosition);
        // Another layout pass must not pull the box back to its old place: 1345 - 100 = 1245.
        ui.Tick();
        Assert.Equal(new Rectangle(1245, 345, 10, 10), corner.ScreenBounds);
    }

    [Fact]
    public void Scale_and_rotation_of_the_transform_apply_about_the_pivot()
    {
        var ui = new UiFixture();
        RectTransform box = ui.Element("box", null, Vector2.Zero, new Vector2(100f, 50f));
        box.Transform.LocalScale = new Vector2(2f, 2f);
        Assert.Equal(new Rectangle(860, 490, 200, 100), box.ScreenBounds);

        // The scale goes back to one first, so the turn alone swaps width and height around the
        // same middle, (960, 540).
        box.Transform.LocalScale = Vector2.One;
        box.Transform.LocalRotation = 90f;
        Assert.Equal(new Rectangle(935, 490, 50, 100), box.ScreenBounds);
    }

    [Fact]
    public void Reparenting_keeping_the_world_spot_reanchors_and_copies_keep_their_layout()
    {
        var ui = new UiFixture();
        RectTransform left = ui.Element("left", null, new Vector2(-400f, 0f), new Vector2(200f, 200f));
        RectTransform right = ui.Element("right", null, new Vector2(400f, 0f), new Vector2(200f, 200f));
        RectTransform item = ui.Element("item", left, new Vector2(10f, 0f), new Vector2(20f, 20f));
        Rectangle before = item.ScreenBounds;

        item.Transform.SetParent(right.Transform, keepWorldPosition: true);
        ui.Tick();
        Assert.Equal(before, item.ScreenBounds);
        // The item sat at -400 + 10 = -390 from the canvas centre; measured from its new parent at
        // 400 that is -390 - 400 = -790.
        Assert.Equal(new Vector2(-790f, 0f), item.AnchoredPosition);

        Entity copy = ui.Runtime.Instantiate(left.Entity, ui.Root.Transform);
        var copied = copy.GetComponent<RectTransform>()!;
        ui.Tick();
        // The copy hangs directly under the root, so the same anchors, offset and size must give
        // the same pixels as left.
        Assert.Equal(left.ScreenBounds, copied.ScreenBounds);
        Assert.Equal(new Vector2(-400f, 0f), copied.AnchoredPosition);
    }
}
