/*
 * Gives colliders outlines, sizes and surface values in a fresh PhysicsScene, then judges them by
 * point and ray queries and by where bodies come to rest after Run. Heights are those of body
 * centres: the default ground's surface is at y 0, so a unit box settles near 0.5, with a small
 * range for solver slack. The polygon tests also read Pieces, the parts an outline is split into,
 * which stays empty for an outline that is refused. The test of bad outlines listens on the
 * process-wide log and has to unhook its sink again.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Physics;

public class ColliderShapeTests
{
    [Fact]
    public void A_concave_polygon_is_solid_in_its_arms_and_open_in_its_notch()
    {
        var scene = new PhysicsScene();
        Entity terrain = scene.Runtime.CreateEntity("terrain");
        var polygon = terrain.AddComponent<PolygonCollider>();
        // An L: a floor from x 0..6 and a wall at x 0..1 up to y 4, listed clockwise.
        polygon.Points = [new(0f, 0f), new(0f, 4f), new(1f, 4f), new(1f, 1f), new(6f, 1f), new(6f, 0f)];

        // An L is not convex, so one convex piece cannot cover it. The exact count is left open,
        // since more than one split is valid.
        Assert.True(polygon.Pieces.Count >= 2);
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(0.5f, 3.5f)));
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(5.5f, 0.5f)));
        Assert.Null(scene.World.OverlapPoint(new Vector2(3f, 3f)));

        Rigidbody box = scene.DynamicBox("box", new Vector2(3f, 4f), Vector2.One);
        scene.Run(2f);
        // The floor's top is at y 1, so the unit box settles at 1 + 0.5 = 1.5. Had the notch been
        // filled in, the box would have stopped higher.
        Assert.InRange(box.Transform.Position.Y, 1.48f, 1.52f);
    }

    [Fact]
    public void A_convex_polygon_with_more_corners_than_aether_takes_is_split()
    {
        var scene = new PhysicsScene();
        var polygon = scene.Runtime.CreateEntity("disc").AddComponent<PolygonCollider>();
        var points = new Vector2[16];
        for (int i = 0; i < points.Length; i++)
        {
            // Corners lie evenly on a circle of radius 2, counterclockwise from (2, 0); i = 4
            // gives a quarter turn and the point (0, 2).
            float angle = MathF.Tau * i / points.Length;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 2f;
        }
        polygon.Points = points;

        Assert.True(polygon.Pieces.Count >= 2);
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(1.8f, 0f)));
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(-1.8f, 0.2f)));
        Assert.Null(scene.World.OverlapPoint(new Vector2(1.5f, 1.5f)));
    }

    [Fact]
    public void Bad_outlines_are_logged_and_left_out()
    {
        var scene = new PhysicsScene();
        var warnings = new List<string>();
        // The list is filled and later read under the same lock, so a message logged from another
        // thread cannot change it during the checks.
        Log.Sink sink = (level, message) => { if (level == LogLevel.Warning) lock (warnings) warnings.Add(message); };
        Log.AddSink(sink);
        try
        {
            var line = scene.Runtime.CreateEntity("line").AddComponent<PolygonCollider>();
            // Two points enclose no area.
            line.Points = [new(0f, 0f), new(1f, 0f)];
            var bow = scene.Runtime.CreateEntity("bow").AddComponent<PolygonCollider>();
            // The first and third edges cross at (1, 1), so the outline intersects itself.
            bow.Points = [new(0f, 0f), new(2f, 2f), new(2f, 0f), new(0f, 2f)];
            var flat = scene.Runtime.CreateEntity("flat").AddComponent<BoxCollider>();
            flat.Size = new Vector2(2f, 0f);

            Assert.Empty(line.Pieces);
            Assert.Empty(bow.Pieces);
            Assert.Empty(flat.Pieces);
            // Stepping the scene shows that colliders without pieces do not upset the simulation.
            scene.Run(0.1f);
        }
        finally
        {
            // Without the finally, a failed assertion would leave the sink registered for the rest
            // of the process.
            Log.RemoveSink(sink);
        }
        lock (warnings)
        {
            Assert.Contains(warnings, w => w.Contains("'line'"));
            Assert.Contains(warnings, w => w.Contains("'bow'"));
            Assert.Contains(warnings, w => w.Contains("'flat'"));
        }
    }

    [Fact]
    public void An_edge_chain_holds_a_body_up_and_a_loop_closes_it()
    {
        var scene = new PhysicsScene();
        var edge = scene.Runtime.CreateEntity("hill").AddComponent<EdgeCollider>();
        edge.Points = [new(-5f, 0f), new(0f, 0f), new(5f, 2f)];
        Rigidbody ball = scene.DynamicCircle("ball", new Vector2(-2f, 3f), 0.5f);
        scene.Run(1.5f);
        // The chain is flat from x -5 to 0, so a ball of radius 0.5 at x -2 rests with its centre
        // at 0.5.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        // Straight down from above the middle: the open chain is met at its corner, the loop on its closing edge.
        Assert.Equal(0f, scene.World.Raycast(new Vector2(0f, 5f), -Vector2.UnitY).Point.Y, 3);
        // The closing edge runs from (5, 2) back to (-5, 0) and crosses x 0 at y 1, above the
        // corner at y 0. The ray is cast without a step in between, so the new edge must be there
        // at once.
        edge.Loop = true;
        RaycastHit closing = scene.World.Raycast(new Vector2(0f, 5f), -Vector2.UnitY);
        Assert.Equal("hill", closing.Collider?.Name);
        Assert.Equal(1f, closing.Point.Y, 3);
    }

    /// <summary>
    /// Each resting height is half the capsule's vertical extent: 2.16 / 2 = 1.08 standing and 1.32
    /// / 2 = 0.66 lying.
    /// </summary>
    [Theory]
    [InlineData(CapsuleDirection.Vertical, 1.08f)]
    [InlineData(CapsuleDirection.Horizontal, 0.66f)]
    public void A_capsule_rests_on_the_end_or_side_of_its_long_axis(CapsuleDirection direction, float restingHeight)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Entity hero = scene.Runtime.CreateEntity("hero");
        hero.Transform.Position = new Vector2(0f, 3f);
        var body = hero.AddComponent<Rigidbody>();
        // A capsule standing on its round end could topple and rest at the lying height, so
        // rotation is locked.
        body.FreezeRotation = true;
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Direction = direction;
        capsule.Size = direction == CapsuleDirection.Vertical ? new Vector2(1.32f, 2.16f) : new Vector2(2.16f, 1.32f);

        scene.Run(2f);

        Assert.InRange(hero.Transform.Position.Y, restingHeight - 0.02f, restingHeight + 0.03f);
        (Vector2 min, Vector2 max) = capsule.Bounds;
        Assert.Equal(direction == CapsuleDirection.Vertical ? 1.32f : 2.16f, max.X - min.X, 1);
    }

    [Fact]
    public void Layer_thirty_one_collides_like_any_other()
    {
        var scene = new PhysicsScene();
        // Bit 31 is the sign bit of a 32-bit int, where a mask test such as "greater than zero"
        // would lose the layer.
        scene.Ground(layer: 31);
        Rigidbody box = scene.DynamicBox("box", new Vector2(0f, 2f), Vector2.One, layer: 31);
        scene.Run(2f);
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(0f, 0.5f), Layers.Mask(31)));
    }

    [Fact]
    public void Friction_and_bounciness_shape_how_a_body_lands_and_slides()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // The three bodies start 10 units apart so that they do not meet while sharing one scene.
        Rigidbody ball = scene.DynamicCircle("ball", new Vector2(0f, 3f), 0.5f);
        ball.GetComponent<CircleCollider>()!.Bounciness = 1f;
        Rigidbody slider = scene.DynamicBox("slider", new Vector2(10f, 0.5f), Vector2.One);
        slider.GetComponent<BoxCollider>()!.Friction = 0f;
        slider.Velocity = new Vector2(3f, 0f);
        Rigidbody sticky = scene.DynamicBox("sticky", new Vector2(-10f, 0.5f), Vector2.One);
        sticky.GetComponent<BoxCollider>()!.Friction = 1f;
        sticky.Velocity = new Vector2(3f, 0f);

        scene.Run(1f);

        // Where the ball is in its bounce after one second is left open, so either a good height
        // or a fast climb passes.
        Assert.True(ball.Transform.Position.Y > 1.5f || ball.Velocity.Y > 1f); // still bouncing high
        Assert.InRange(slider.Velocity.X, 2.9f, 3.01f);
        Assert.InRange(sticky.Velocity.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Friction_changed_while_sliding_takes_effect_at_once()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Rigidbody slider = scene.DynamicBox("slider", new Vector2(0f, 0.5f), Vector2.One);
        var box = slider.GetComponent<BoxCollider>()!;
        box.Friction = 0f;
        slider.Velocity = new Vector2(3f, 0f);
        scene.Run(0.5f);
        Assert.InRange(slider.Velocity.X, 2.9f, 3.01f);

        // The box is already touching the ground here. A friction value fixed when the contact
        // began would let it slide on at 3.
        box.Friction = 1f;
        scene.Run(1f);
        Assert.InRange(slider.Velocity.X, -0.01f, 0.01f);
    }
}
