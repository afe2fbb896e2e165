/*
 * Checks the physics world's spatial queries: overlaps, rays and shape casts, with their layer
 * masks and the switches for triggers and for starting inside a collider. Most tests build the
 * same row of four boxes, put several questions to one world and compare collider names, so a
 * failure shows which box was wrongly found or missed. Only the moved-door test steps or syncs the
 * world; elsewhere the queries must see colliders as soon as they are added. Each test has its own
 * scene, so a switch changed on one world does not reach another test.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Physics;

public class QueryTests
{
    private const int All = Layers.All;
    /// <summary>
    /// Bit n stands for layer n, so LayerTwo is 1 &lt;&lt; 2 = 4 and selects the box made with
    /// layer: 2. These must stay in step with the layer numbers in Row, which leaves layer 5 empty.
    /// </summary>
    private const int LayerOne = 1 << 1, LayerTwo = 1 << 2, LayerThree = 1 << 3, TriggerLayer = 1 << 4, EmptyLayer = 1 << 5;

    /// <summary>Unit boxes "one", "two", "three" on layers 1–3 at x = 0, 3, 6 and a trigger on layer 4 at x = 9, all on y = 0.</summary>
    private static PhysicsScene Row()
    {
        var scene = new PhysicsScene();
        scene.StaticBox("one", new Vector2(0f, 0f), Vector2.One, layer: 1);
        scene.StaticBox("two", new Vector2(3f, 0f), Vector2.One, layer: 2);
        scene.StaticBox("three", new Vector2(6f, 0f), Vector2.One, layer: 3);
        scene.StaticBox("trigger", new Vector2(9f, 0f), Vector2.One, layer: 4).IsTrigger = true;
        return scene;
    }

    /// <summary>
    /// Sorting makes the comparison independent of the order in which a query reports overlaps, so
    /// expected strings must list names alphabetically.
    /// </summary>
    private static string Names(IEnumerable<Collider> colliders) => string.Join(",", colliders.Select(c => c.Name).Order());

    [Theory]
    [InlineData(All, "one,three,trigger,two")]
    [InlineData(LayerOne, "one")]
    [InlineData(LayerTwo | LayerThree, "three,two")]
    [InlineData(TriggerLayer, "trigger")]
    [InlineData(EmptyLayer, "")]
    [InlineData(Layers.None, "")]
    public void Overlaps_report_only_colliders_on_the_mask(int mask, string expected)
    {
        PhysicsWorld world = Row().World;
        var results = new List<Collider>();

        // The box spans x from -1.5 to 10.5 and so covers the whole row, which leaves the mask as
        // the only thing that can exclude a collider. The circle and capsule below have the same
        // reach in x.
        Assert.Equal(expected, Names(world.OverlapBoxAll(new Vector2(4.5f, 0f), new Vector2(12f, 2f), 0f, mask)));
        // Removing empty entries matters for the empty cases: splitting "" would otherwise give
        // one entry and an expected count of 1 instead of 0.
        Assert.Equal(expected.Split(',', StringSplitOptions.RemoveEmptyEntries).Length,
            world.OverlapCircle(new Vector2(4.5f, 0f), 6f, results, mask));
        Assert.Equal(expected, Names(results));
        Assert.Equal(expected, Names(world.OverlapCapsuleAll(new Vector2(4.5f, 0f), new Vector2(12f, 1f), CapsuleDirection.Horizontal, 0f, mask)));
    }

    [Theory]
    [InlineData("ray", All, "one")]
    [InlineData("ray", LayerTwo | LayerThree, "two")]
    [InlineData("ray", LayerThree, "three")]
    [InlineData("ray", TriggerLayer, "trigger")]
    [InlineData("ray", EmptyLayer, null)]
    [InlineData("circle", All, "one")]
    [InlineData("circle", LayerThree | TriggerLayer, "three")]
    [InlineData("circle", EmptyLayer, null)]
    [InlineData("box", LayerTwo, "two")]
    [InlineData("box", TriggerLayer, "trigger")]
    [InlineData("capsule", LayerThree, "three")]
    [InlineData("capsule", EmptyLayer, null)]
    public void Rays_and_casts_stop_at_the_nearest_collider_on_the_mask(string kind, int mask, string? expected)
    {
        PhysicsWorld world = Row().World;
        Vector2 from = new(-5f, 0f);
        // Every kind starts left of the row and can travel to x = 15, past the last box, so a miss
        // can only come from the mask.
        RaycastHit hit = kind switch
        {
            "ray" => world.Raycast(from, Vector2.UnitX, 20f, mask),
            "circle" => world.CircleCast(from, 0.25f, Vector2.UnitX, 20f, mask),
            "box" => world.BoxCast(from, new Vector2(0.5f, 0.5f), 0f, Vector2.UnitX, 20f, mask),
            _ => world.CapsuleCast(from, new Vector2(0.5f, 1f), CapsuleDirection.Vertical, 0f, Vector2.UnitX, 20f, mask),
        };
        // A miss leaves Collider null, which matches the null in the test data; the bool
        // conversion must agree with it.
        Assert.Equal(expected, hit.Collider?.Name);
        Assert.Equal(expected is not null, (bool)hit);
    }

    [Fact]
    public void Triggers_can_be_left_out_of_queries()
    {
        PhysicsWorld world = Row().World;
        world.QueriesHitTriggers = false;
        Assert.Null(world.OverlapPoint(new Vector2(9f, 0f)));
        Assert.False(world.Raycast(new Vector2(8f, 5f), -Vector2.UnitY, 10f));
        // Coming from the right, the circle would meet the trigger at x = 9 first, so reaching
        // "three" proves it was passed over.
        Assert.Equal("three", world.CircleCast(new Vector2(12f, 0f), 0.25f, -Vector2.UnitX).Collider?.Name);
    }

    [Fact]
    public void Hits_give_point_normal_distance_and_fraction()
    {
        PhysicsWorld world = Row().World;

        // The direction has length 2 on purpose: distance must still be in world units. From x =
        // -5 to the face at -0.5 is 4.5, and 4.5 of the allowed 10 gives a fraction of 0.45.
        RaycastHit ray = world.Raycast(new Vector2(-5f, 0.2f), new Vector2(2f, 0f), 10f, LayerOne);
        Assert.Equal(4.5f, ray.Distance, 3);
        Assert.Equal(0.45f, ray.Fraction, 3);
        Assert.Equal(new Vector2(-0.5f, 0.2f), ray.Point);
        Assert.Equal(-Vector2.UnitX, ray.Normal);

        // Casts stop with the moved shape just touching the collider's surface (its 0.01 skin included).
        RaycastHit circle = world.CircleCast(new Vector2(3f, 5f), 0.5f, -Vector2.UnitY, 10f, LayerTwo);
        Assert.InRange(circle.Distance, 3.98f, 4.0f);
        Assert.Equal(0f, circle.Normal.X, 3);
        Assert.Equal(1f, circle.Normal.Y, 3);
        Assert.Equal(3f, circle.Point.X, 2);
        Assert.InRange(circle.Centroid.Y, 1f, 1.02f);

        // The right face of "three" is at 6.5 and the moving box is 0.5 deep on that side, so its
        // centre stops near x = 7, a distance of 3. The mask keeps the trigger in between from
        // being hit first.
        RaycastHit box = world.BoxCast(new Vector2(10f, 0f), new Vector2(1f, 1f), 0f, -Vector2.UnitX, 10f, LayerThree);
        Assert.InRange(box.Distance, 2.98f, 3.0f);
        Assert.Equal(1f, box.Normal.X, 3);
    }

    [Fact]
    public void Queries_starting_inside_a_collider_report_it_at_distance_zero_unless_told_not_to()
    {
        PhysicsWorld world = Row().World;
        RaycastHit inside = world.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerOne | LayerTwo);
        Assert.Equal("one", inside.Collider?.Name);
        Assert.Equal(0f, inside.Distance);
        // There is no surface crossing to take a normal from, so the expected normal is the
        // reversed ray direction.
        Assert.Equal(-Vector2.UnitX, inside.Normal);
        Assert.Equal("one", world.CircleCast(Vector2.Zero, 0.25f, Vector2.UnitX, 10f, LayerOne | LayerTwo).Collider?.Name);

        // With the switch off, the collider around the start is skipped and the query goes on to
        // the next one on the mask.
        world.QueriesStartInColliders = false;
        Assert.Equal("two", world.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerOne | LayerTwo).Collider?.Name);
        Assert.Equal("two", world.CircleCast(Vector2.Zero, 0.25f, Vector2.UnitX, 10f, LayerOne | LayerTwo).Collider?.Name);
    }

    [Fact]
    public void All_hits_come_nearest_first_and_fill_a_caller_buffer_up_to_its_size()
    {
        PhysicsWorld world = Row().World;
        // The stale entry shows that the list is emptied before it is filled; if it stayed, the
        // count would differ and its null Collider would throw below.
        var list = new List<RaycastHit> { default };
        Assert.Equal(4, world.Raycast(new Vector2(20f, 0f), -Vector2.UnitX, list));
        Assert.Equal(new[] { "trigger", "three", "two", "one" }, list.Select(h => h.Collider!.Name));

        // Four colliders lie on the path but the array holds two, so the nearest two must be kept,
        // not just any two.
        var two = new RaycastHit[2];
        Assert.Equal(2, world.CircleCast(new Vector2(-5f, 0f), 0.25f, Vector2.UnitX, two));
        Assert.Equal(new[] { "one", "two" }, two.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { "one", "two", "three", "trigger" }, world.BoxCastAll(new Vector2(-5f, 0f), Vector2.One, 0f, Vector2.UnitX).Select(h => h.Collider!.Name));

        // All four boxes overlap this area, yet the returned count is capped at the array length
        // of 3.
        var colliders = new Collider[3];
        Assert.Equal(3, world.OverlapBox(new Vector2(4.5f, 0f), new Vector2(12f, 2f), 0f, colliders));
    }

    [Fact]
    public void A_turned_query_box_reaches_where_a_straight_one_does_not()
    {
        var scene = new PhysicsScene();
        scene.StaticBox("post", new Vector2(2f, 2f), new Vector2(0.5f, 0.5f));
        Assert.Null(scene.World.OverlapBox(Vector2.Zero, new Vector2(6f, 0.2f), 0f));
        // At 45 degrees the bar's half length of 3 reaches about (2.1, 2.1) and crosses the post
        // at (2, 2); unturned, it only covers y from -0.1 to 0.1.
        Assert.Equal("post", scene.World.OverlapBox(Vector2.Zero, new Vector2(6f, 0.2f), 45f)?.Name);
        Assert.False(scene.World.BoxCast(new Vector2(0f, -3f), new Vector2(6f, 0.2f), 45f, -Vector2.UnitY, 5f));
        // At x = 2 the turned bar starts at y = -1, so it meets the post after rising less than 3
        // of the allowed 5 units.
        Assert.Equal("post", scene.World.BoxCast(new Vector2(0f, -3f), new Vector2(6f, 0.2f), 45f, Vector2.UnitY, 5f).Collider?.Name);
    }

    [Fact]
    public void Queries_see_a_moved_static_collider_after_the_step_or_at_once_after_sync()
    {
        var scene = new PhysicsScene();
        BoxCollider door = scene.StaticBox("door", Vector2.Zero, Vector2.One);
        door.Transform.Position = new Vector2(5f, 0f);
        // Moving the transform alone does not reach the physics world yet, so the door is still
        // found at its old place.
        Assert.NotNull(scene.World.OverlapPoint(Vector2.Zero));

        scene.World.SyncTransforms();
        Assert.Null(scene.World.OverlapPoint(Vector2.Zero));
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(5f, 0f)));

        door.Transform.Position = new Vector2(9f, 0f);
        scene.Runtime.Tick(0.02f);
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(9f, 0f)));
    }

    [Fact]
    public void Layer_masks_are_built_from_layer_numbers()
    {
        Assert.Equal(LayerTwo | LayerThree, Layers.Mask(2, 3));
        Assert.Equal(1 << 31, Layers.Mask(31));
        // C# uses only the low five bits of an int shift count, so an unchecked 1 << 32 would
        // select layer 0 and 1 << -1 layer 31.
        Assert.Equal(0, Layers.Mask(32, -1)); // out of range: logged and left out
        Assert.True(Layers.Contains(Layers.Mask(6), 6));
        // Unchecked, 40 would wrap to layer 8, which the full mask contains.
        Assert.False(Layers.Contains(Layers.All, 40));
    }
}
