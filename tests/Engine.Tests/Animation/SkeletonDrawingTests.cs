/*
 * Checks how a SkeletonAnimation turns its pose into world boxes, draw commands and vertex
 * colours, and how skins, keyed tracks and ragdoll physics change that pose. Tests build a figure
 * from the shared fixture, step it with runtime ticks or direct Update and LateUpdate calls, then
 * read its quads, bones or a DrawList. The fixture figure has two slots: a body one unit wide and
 * two high standing on the entity, and an arm hinged half a unit to its right at height 1. The
 * expected numbers follow from that shape, so changing the fixture means reworking them.
 */
using EmberIsles.Engine.Tests.Support;
using Microsoft.Xna.Framework;
using static EmberIsles.Engine.Tests.Animation.SkeletonFixture;

namespace EmberIsles.Engine.Tests.Animation;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not run alongside
/// others that share the collection.
/// </summary>
[Collection(LogWritingCollection.Name)]
public class SkeletonDrawingTests
{
    /// <summary>
    /// Takes the smallest and largest x and y over the four corners, so the box is the same
    /// whatever order the corners come in. Winding is therefore checked apart from it, with
    /// Polygon.Cross.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) QuadBox(SkeletonAnimation figure, int index)
    {
        (Vector2 a, Vector2 b, Vector2 c, Vector2 d) = figure.Quads.Corners(index);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>
    /// Names come in the list's sorted order, not the order in which commands were added. The list
    /// is handed back too, so that a test can go on to read commands and vertices.
    /// </summary>
    private static List<string> DrawnTextures(SkeletonAnimation figure, out DrawList list)
    {
        list = new DrawList();
        figure.Draw(list);
        var names = new List<string>();
        foreach (int i in list.Sorted()) names.Add(list[i].Texture!.Name);
        return names;
    }

    [Fact]
    public void Slot_quads_sit_on_their_bones_and_mirroring_flips_x_around_the_entity()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, position: new Vector2(10f, 0f));
        var near = new Vector2Comparer(1e-4f);
        Assert.Equal(2, figure.Quads.Count);
        Assert.Equal((new Vector2(9.5f, 0f), new Vector2(10.5f, 2f)), QuadBox(figure, 0), new BoxComparer());
        Assert.Equal((new Vector2(10.5f, 0.9f), new Vector2(11.5f, 1.1f)), QuadBox(figure, 1), new BoxComparer());

        // Mirroring maps x to 2 * 10 - x around the entity at x = 10. The arm's hinge at 10.5
        // moves to 9.5, and its box from 10.5..11.5 to 8.5..9.5.
        figure.FlipX = true;
        runtime.Tick(Frame);

        Assert.Equal((new Vector2(8.5f, 0.9f), new Vector2(9.5f, 1.1f)), QuadBox(figure, 1), new BoxComparer());
        Assert.Equal(new Vector2(9.5f, 1f), figure.GetBoneWorldPosition("arm"), near);
        // The flip must stay out of the transform: neither position nor scale may show it.
        Assert.Equal(new Vector2(10f, 0f), figure.Transform.Position);
        Assert.Equal(Vector2.One, figure.Transform.LocalScale);
        // Still counter-clockwise when mirrored, so a culling host draws it.
        (Vector2 p0, Vector2 p1, Vector2 p2, _) = figure.Quads.Corners(1);
        Assert.True(Polygon.Cross(p0, p1, p2) > 0f);
        // The bounds join both slots: x from the mirrored arm's 8.5 to the body's 10.5, y from the
        // body's 0 to 2.
        Assert.Equal((new Vector2(8.5f, 0f), new Vector2(10.5f, 2f)), figure.Bounds, new BoxComparer());
    }

    [Fact]
    public void A_prepared_copy_wakes_without_building_a_skeleton_and_poses_like_a_fresh_figure()
    {
        var runtime = new Runtime();
        Entity template = runtime.CreateEntity("figure template");
        // Switched off before the component is added, so that nothing wakes until the measured
        // SetActive calls below. Adding it to an active entity would wake it at once and leave
        // nothing to measure.
        template.SetActive(false);
        template.AddComponent(new SkeletonAnimation { Data = Data(), SpriteResolver = SkeletonFixture.Sprite });
        Entity copy = runtime.Instantiate(template);
        runtime.Prepare(copy);
        Entity fresh = runtime.CreateEntity("fresh figure");
        fresh.SetActive(false);
        fresh.AddComponent(new SkeletonAnimation { Data = Data(), SpriteResolver = SkeletonFixture.Sprite });

        // The copy wakes first, so whatever is allocated only on the very first wake counts
        // against the copy and cannot flatter the result. If the fresh figure takes 4000 bytes,
        // the copy may take at most 3000.
        long before = GC.GetAllocatedBytesForCurrentThread();
        copy.SetActive(true);
        long copyWoke = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        fresh.SetActive(true);
        long freshWoke = GC.GetAllocatedBytesForCurrentThread() - before;

        // Both wake the same way but for the skeleton the copy was given when it was prepared.
        Assert.InRange(copyWoke, 0, freshWoke * 3 / 4);
        runtime.Tick(Frame);
        SkeletonAnimation copied = copy.GetComponent<SkeletonAnimation>()!, made = fresh.GetComponent<SkeletonAnimation>()!;
        Assert.Equal(made.Quads.Count, copied.Quads.Count);
        for (int i = 0; i < made.Quads.Count; i++) Assert.Equal(QuadBox(made, i), QuadBox(copied, i), new BoxComparer());
    }

    [Fact]
    public void A_figure_in_screen_pixels_stands_upright_with_the_winding_of_screen_sprites()
    {
        var skeleton = new Skeleton(Data());
        var quads = new SkeletonQuads();
        var sprites = new SpriteLookup(SkeletonFixture.Sprite);
        // 100 pixels a unit, feet at pixel (200, 300), y down.
        quads.Build(skeleton, new Affine2(100f, 0f, 0f, -100f, 200f, 300f), sprites, Color.White, DrawSpace.Screen);

        (Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) = quads.Corners(0);
        // The body spans -0.5..0.5 by 0..2 units. In pixels x becomes 200 - 50 = 150 and 200 + 50
        // = 250, while y becomes 300 - 200 = 100 at the head and 300 at the feet.
        Assert.Equal((new Vector2(150f, 100f), new Vector2(250f, 300f)),
            (Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3))), new BoxComparer());
        Assert.Equal(new Vector2(150f, 300f), p0);           // bottom-left on screen comes first, as for any screen sprite
        // With y pointing down the turn through the first three corners is negative, the opposite
        // sign to the world quad in the mirroring test.
        Assert.True(Polygon.Cross(p0, p1, p2) < 0f);
    }

    [Fact]
    public void A_sword_tip_follows_the_bone_rotation()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "swing", loop: false);
        Run(runtime, 1.1f);                              // arm turned 90°: pointing up
        Bone arm = figure.FindBone("arm")!;
        // The arm hinges at (0.5, 1). Its tip is (Length, 0) in bone space, and a quarter turn
        // carries that to (0, Length), so a length of 1 puts the tip at (0.5, 2).
        Assert.Equal(new Vector2(0.5f, 2f), figure.BoneToWorld(arm, new Vector2(arm.Data.Length, 0f)), new Vector2Comparer(1e-3f));
        Assert.Equal(90f, figure.GetBoneWorldRotation(arm), 0.01f);
    }

    [Fact]
    public void Skins_replace_what_they_have_and_fall_back_to_the_default_skin()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime);
        Assert.Equal(new[] { "body", "arm" }, SpriteNames(figure));

        Assert.True(figure.SetSkin("gold"));
        // The gold skin has its own body but no arm, so the arm slot keeps the default skin's
        // attachment.
        Assert.Equal(new[] { "gold_body", "arm" }, SpriteNames(figure));

        // An unknown name reports false and leaves the gold skin on, while null is a valid request
        // that returns to the default skin.
        Assert.False(figure.SetSkin("no_such_skin"));
        Assert.Equal("gold", figure.SkinName);
        Assert.True(figure.SetSkin(null));
        Assert.Equal(new[] { "body", "arm" }, SpriteNames(figure));

        static string[] SpriteNames(SkeletonAnimation f)
        {
            var names = new List<string>();
            // An empty slot gives a dash instead of being left out, so the array keeps one entry
            // for each slot in draw order.
            foreach (Slot slot in f.Skeleton.DrawOrder) names.Add(slot.Attachment?.SpriteName ?? "-");
            return names.ToArray();
        }
    }

    [Fact]
    public void Colour_keys_and_tint_multiply_into_premultiplied_vertex_colours_and_attachment_keys_hide_slots()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "flash", loop: false);
        figure.Color = new Color(255, 255, 255, 128);
        Run(runtime, 1.2f);                                       // body at ff000080, arm hidden from 0.5 s

        DrawnTextures(figure, out DrawList list);
        // The hidden arm adds no command, so command 0 can only be the body.
        Assert.Equal(1, list.CommandCount);
        Color vertex = list.Vertices[list[0].FirstVertex].Color;
        // alpha 128/255 × 128/255 ≈ 64; red is premultiplied by it; green and blue are keyed to 0.
        Assert.InRange(vertex.A, 63, 65);
        Assert.Equal(vertex.A, vertex.R);
        Assert.Equal(0, vertex.G);

        // ClearTrack alone is not followed by a tick here. Refresh poses the figure again on the
        // spot, and the arm returns to the draw list.
        figure.State.ClearTrack(0);                               // the slots it keyed go back to setup
        figure.Refresh();
        Assert.Equal(2, DrawnTextures(figure, out _).Count);
    }

    [Fact]
    public void Draw_order_keys_reorder_the_slots_and_a_key_without_order_restores_the_setup_order()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "swap", loop: false);
        Assert.Equal(new[] { "body", "arm" }, figure.Skeleton.DrawOrder.Select(s => s.Name));
        // The two runs add up: at 0.5 s the order is swapped, and at 1 s the key without an order
        // has put it back.
        Run(runtime, 0.5f);
        Assert.Equal(new[] { "arm", "body" }, figure.Skeleton.DrawOrder.Select(s => s.Name));
        Run(runtime, 0.5f);
        Assert.Equal(new[] { "body", "arm" }, figure.Skeleton.DrawOrder.Select(s => s.Name));
    }

    [Fact]
    public void Without_skeleton_data_the_component_warns_and_does_nothing()
    {
        var runtime = new Runtime();
        var figure = runtime.CreateEntity("empty").AddComponent<SkeletonAnimation>();
        runtime.Tick(Frame);
        // With no data the calls answer null or false instead of throwing, and drawing leaves the
        // list empty.
        Assert.Null(figure.SetAnimation(0, "walk", true));
        Assert.False(figure.SetSkin("gold"));
        Assert.Null(figure.CurrentAnimation());
        var list = new DrawList();
        figure.Draw(list);
        Assert.Equal(0, list.CommandCount);
    }

    [Fact]
    public void Steady_play_with_events_animation_switches_and_drawing_allocates_nothing()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "walk");
        int events = 0;
        // Kept in a local made before the measurement, so the delegate itself is not counted.
        Action<TrackEntry, SkeletonEvent> onEvent = (_, _) => events++;
        figure.Event += onEvent;
        var list = new DrawList();
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // Switches every 20 frames: walk at 0, 40, 80 and swing at 20, 60, 100. Both
                // counts used are multiples of 40, so a pass ends on swing and the next opens with
                // walk, a real change again.
                if (i % 20 == 0) figure.SetAnimation(0, i % 40 == 0 ? "walk" : "swing", loop: true);
                // The hooks are called directly, so the measure holds the figure's work and its
                // drawing but not the rest of a runtime tick.
                figure.Update();
                figure.LateUpdate();
                // Without this the list would gather the commands of all the frames and have to
                // grow.
                list.Clear();
                figure.Draw(list);
            }
        }
        runtime.Tick(Frame);
        Frames(200);                                        // warm up: pools and lists reach their size

        long allocated = Allocations.Steady(() => Frames(600));

        Assert.Equal(0, allocated);
        // Guards against an empty success: the handler must really have been called.
        Assert.True(events > 0);
    }

    [Fact]
    public void A_new_figures_first_animation_switches_make_nothing_once_the_code_has_run()
    {
        var runtime = new Runtime();
        var list = new DrawList();
        void Switches(SkeletonAnimation figure)
        {
            for (int i = 0; i < 120; i++)
            {
                // Begins with swing because the figures are created playing walk, so the very
                // first switch already fades between two animations.
                if (i % 20 == 0) figure.SetAnimation(0, i % 40 == 0 ? "swing" : "walk", loop: true);
                figure.Update();
                figure.LateUpdate();
                list.Clear();
                figure.Draw(list);
            }
        }
        SkeletonAnimation first = Create(runtime, "walk");
        runtime.Tick(Frame);
        Switches(first); // the code's own first run: stubs, type loads, the draw list's size

        // A character made with a level: its first switches in play, each fading from the one before.
        SkeletonAnimation fresh = Create(runtime, "walk");
        runtime.Tick(Frame);
        // Measured over one pass with no warm-up for this figure. A warm-up would hide exactly the
        // first-use allocations the test is after.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Switches(fresh);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_missing_sprite_draws_nothing_for_that_slot_and_the_rest_still_draws()
    {
        var runtime = new Runtime();
        Entity entity = runtime.CreateEntity("figure");
        var figure = new SkeletonAnimation
        {
            Data = Data(), SpriteResolver = name => name == "arm" ? null : Sprite(name),
        };
        entity.AddComponent(figure);
        // The resolver gives null for the arm only, so just the body's texture is left.
        Assert.Equal(new[] { "fixture" }, DrawnTextures(figure, out _));
    }

    [Fact]
    public void Ragdoll_pieces_fall_and_spin_on_their_own_and_the_animation_stops()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "swing", loop: true);
        var ragdoll = figure.Entity.AddComponent<SkeletonRagdoll>();
        Run(runtime, 0.2f);
        float rotationBefore = figure.Skeleton.FindBone("arm")!.Rotation;
        Vector2 bodyBefore = figure.GetBoneWorldPosition("body");

        ragdoll.Begin();
        // Thrown at 5 units a second sideways and 10 upwards. After one second without gravity it
        // would be about 5 across and 10 up; the checks below ask for more than 3 across and at
        // least 5 lost in height.
        ragdoll.RootVelocity = new Vector2(5f, 10f);
        Run(runtime, 1f);

        Vector2 bodyAfter = figure.GetBoneWorldPosition("body");
        Assert.True(bodyAfter.X > bodyBefore.X + 3f, $"thrown sideways: {bodyAfter}");
        Assert.True(bodyAfter.Y < bodyBefore.Y + 10f * 1f - 5f, $"gravity pulls it down: {bodyAfter}");
        // Compared exactly: the looping swing would have turned the arm within that second, so an
        // equal rotation shows that the animation no longer writes to the bone.
        Assert.Equal(rotationBefore, figure.Skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(2, figure.Quads.Count);

        // Answers a floor height of 0 wherever it is asked.
        ragdoll.GroundProbe = (_, _) => 0f;
        Run(runtime, 3f);
        Assert.True(figure.GetBoneWorldPosition("body").Y >= -1e-3f, "the floor holds the pieces");

        ragdoll.Stop();
        // Read with no tick after Stop, so the body bone must be back at its posed place (0, 1) at
        // once.
        Assert.Equal(new Vector2(0f, 1f), figure.GetBoneWorldPosition("body"), new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Ragdoll_pieces_come_to_rest_on_the_floor_ask_for_it_seldom_and_fall_again_when_it_goes()
    {
        var runtime = new Runtime();
        SkeletonAnimation figure = Create(runtime, "swing", loop: true);
        var ragdoll = figure.Entity.AddComponent<SkeletonRagdoll>();
        // Captured by the probe, so assigning it later changes the ground under a running ragdoll;
        // null means no floor.
        float? floor = 0f;
        int probes = 0;
        ragdoll.GroundProbe = (_, _) =>
        {
            probes++;
            return floor;
        };
        Run(runtime, 0.1f);
        ragdoll.Begin();
        ragdoll.RootVelocity = new Vector2(2f, 3f);
        Run(runtime, 4f);
        Vector2 lying = figure.GetBoneWorldPosition("body");

        // Cleared once the pieces have had four seconds to settle, so only the probes of resting
        // pieces are counted.
        probes = 0;
        Run(runtime, 1f);
        // Two pieces over 60 frames would make 120 probes at one a frame; the limit is a tenth of
        // that, 12. At least one is required, or a vanished floor would go unnoticed.
        Assert.InRange(probes, 1, 2 * 60 / 10); // a look now and then, not one a piece a frame
        Assert.Equal(lying, figure.GetBoneWorldPosition("body"));

        floor = null;
        Run(runtime, 1f);
        Assert.True(figure.GetBoneWorldPosition("body").Y < lying.Y - 1f, "with the floor gone the pieces fall again");
    }
}

/// <summary>
/// Compares boxes corner by corner within a small tolerance, since posed corners carry rounding
/// error.
/// </summary>
internal sealed class BoxComparer : IEqualityComparer<(Vector2 Min, Vector2 Max)>
{
    private readonly Vector2Comparer near = new(1e-4f);
    public bool Equals((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) => near.Equals(a.Min, b.Min) && near.Equals(a.Max, b.Max);
    /// <summary>
    /// Boxes that differ slightly can count as equal, and equal values must share a hash code, so
    /// one constant serves them all.
    /// </summary>
    public int GetHashCode((Vector2 Min, Vector2 Max) box) => 0;
}
