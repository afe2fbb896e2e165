/*
 * Exercises rigid bodies and colliders through PhysicsScene: each test builds a small world,
 * advances it and compares positions, velocities, body counts or point queries. Frames last 1/60
 * second while physics steps last 0.02, so a single frame may contain no step; tests that need
 * exactly one step tick by 0.02 instead. Changes made through a component, such as its
 * constraints, velocity or enabled state, are followed by ticks that show their effect.
 * LeastOwnBytes serves the two tests that require switching off and on to allocate nothing outside
 * the physics library.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_falling_box_comes_to_rest_on_static_ground()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Rigidbody box = scene.DynamicBox("box", new Vector2(2f, 4f), Vector2.One);

        scene.Run(3f);

        // The ground's top is at 0 and the box is one unit high, so its centre rests at 0.5, with
        // 0.02 allowed for contact softness.
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);
        Assert.Equal(2f, box.Transform.Position.X, 3);
        Assert.InRange(box.Velocity.Length(), 0f, 0.01f);
    }

    [Theory]
    [InlineData(0, true, true, true)]
    [InlineData(4, true, true, false)]  // rotation frozen
    [InlineData(5, false, true, false)] // x and rotation frozen
    [InlineData(6, true, false, false)] // y and rotation frozen: no fall either
    public void Constraint_flags_hold_their_axes(int flags, bool movesX, bool movesY, bool turns)
    {
        var scene = new PhysicsScene();
        Rigidbody body = scene.DynamicBox("body", new Vector2(0f, 10f), Vector2.One);
        // The value is a set of bits: 1 holds x, 2 holds y and 4 holds rotation. So 5 is x with
        // rotation and 6 is y with rotation.
        body.Constraints = (RigidbodyConstraints)flags;
        // In half a second a free body moves 3 x 0.5 = 1.5 in x and turns 90 x 0.5 = 45 degrees,
        // well past the limits below. The upward speed partly cancels the fall, so y is tested
        // against just 0.1.
        body.Velocity = new Vector2(3f, 2f);
        body.AngularVelocity = 90f;

        scene.Run(0.5f);

        Vector2 p = body.Transform.Position;
        Assert.Equal(movesX, MathF.Abs(p.X) > 1f);
        Assert.Equal(movesY, MathF.Abs(p.Y - 10f) > 0.1f);
        Assert.Equal(turns, MathF.Abs(body.Transform.Rotation) > 10f);
        // A held axis must not drift at all, so it is compared exactly and without a tolerance.
        if (!movesX) Assert.Equal(0f, p.X);
        if (!movesY) Assert.Equal(10f, p.Y);
    }

    [Fact]
    public void Freezing_y_mid_fall_stops_the_fall_where_it_is_and_releasing_lets_it_fall_again()
    {
        var scene = new PhysicsScene();
        Rigidbody body = scene.DynamicBox("body", new Vector2(0f, 10f), Vector2.One);
        scene.Run(0.5f);
        // 6 holds y and rotation but leaves x free, so the body can still slide while it hangs.
        body.Constraints = (RigidbodyConstraints)6;
        float heldAt = body.Transform.Position.Y;
        body.Velocity = new Vector2(4f, 0f);

        scene.Run(0.5f);
        Assert.Equal(heldAt, body.Transform.Position.Y);
        // Sliding at 4 for half a second covers 2 units, which shows that the body is held in y
        // and not simply stopped.
        Assert.InRange(body.Transform.Position.X, 1.9f, 2.1f);

        // 4 drops the hold on y and keeps the one on rotation.
        body.Constraints = (RigidbodyConstraints)4;
        scene.Run(0.5f);
        Assert.True(body.Transform.Position.Y < heldAt - 0.5f);
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_and_keeps_its_velocity()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Rigidbody body = scene.DynamicBox("hero", new Vector2(0f, 5f), Vector2.One);
        scene.Run(0.5f);
        float fallSpeed = body.Velocity.Y;
        // Makes sure the body is really falling; without speed, the check that a teleport keeps it
        // would prove nothing.
        Assert.True(fallSpeed < -3f);

        body.Transform.Position = new Vector2(10f, 20f);
        scene.Runtime.Tick(PhysicsScene.Frame);

        Assert.InRange(body.Transform.Position.X, 9.99f, 10.01f);
        // The range reaches down to 19.8 because the kept fall speed may already have moved the
        // body if a physics step fell in this frame.
        Assert.InRange(body.Transform.Position.Y, 19.8f, 20f);
        Assert.True(body.Velocity.Y <= fallSpeed);

        // A teleport onto the ground's far end, at rest there afterwards.
        body.Transform.Position = new Vector2(15f, 3f);
        // The ground is 40 wide and centred on 0, so it reaches x = 20 and the body at 15 lands on
        // it.
        scene.Run(3f);
        Assert.InRange(body.Transform.Position.X, 14.99f, 15.01f);
        Assert.InRange(body.Transform.Position.Y, 0.48f, 0.52f);
    }

    [Fact]
    public void A_dynamic_child_is_carried_when_its_parent_moves()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        BoxCollider platform = scene.StaticBox("platform", new Vector2(0f, 4f), new Vector2(4f, 0.5f));
        Rigidbody hero = scene.DynamicBox("hero", new Vector2(0f, 5f), Vector2.One);
        // Lets the hero settle on the platform first, so that the height read below is a resting
        // height.
        scene.Run(1f);
        hero.Transform.SetParent(platform.Transform);
        float heightOnPlatform = hero.Transform.Position.Y;

        for (int i = 0; i < 60; i++)
        {
            // The platform has no Rigidbody and is moved by its transform: 60 moves of 0.05 make 3
            // units. The hero is given no speed of its own, so its 3 units come from being the
            // platform's child.
            platform.Transform.Position += new Vector2(0.05f, 0f);
            scene.Runtime.Tick(PhysicsScene.Frame);
        }

        Assert.InRange(hero.Transform.Position.X, 2.9f, 3.1f);
        Assert.InRange(hero.Transform.Position.Y, heightOnPlatform - 0.02f, heightOnPlatform + 0.02f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(25f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = new Vector2(0f, -10f);
        Rigidbody body = scene.DynamicBox("body", Vector2.Zero, Vector2.One);
        body.GravityScale = scale;

        scene.Run(0.2f); // ten fixed steps

        // Speed is gravity times scale times time: -10 x 0.2 = -2 at scale 1 and -50 at scale 25.
        // The last row would fail if the world capped speeds below 50.
        Assert.Equal(-2f * scale, body.Velocity.Y, 2);
    }

    [Fact]
    public void An_impulse_changes_velocity_by_impulse_over_mass_and_a_force_by_force_over_mass_per_step()
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        Rigidbody body = scene.DynamicBox("body", Vector2.Zero, new Vector2(2f, 0.5f));
        // Set by hand so that the divisions come out even whatever mass the shape would give.
        body.Mass = 4f;

        body.AddImpulse(new Vector2(8f, 0f));
        // An impulse acts at once, with no step in between: 8 / 4 = 2.
        Assert.Equal(2f, body.Velocity.X, 4);

        body.AddForce(new Vector2(0f, 40f));
        // A force waits for a step. One tick of 0.02 runs exactly one, giving 40 / 4 x 0.02 = 0.2.
        scene.Runtime.Tick(0.02f);
        Assert.Equal(40f / 4f * 0.02f, body.Velocity.Y, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_moves_by_velocity_and_lands_exactly_on_move_position()
    {
        var scene = new PhysicsScene();
        Rigidbody body = scene.DynamicBox("lift", Vector2.Zero, Vector2.One);
        // DynamicBox makes a dynamic body, so it is switched here before it has had a step in
        // which to fall.
        body.BodyType = RigidbodyType.Kinematic;
        body.Velocity = new Vector2(1f, 0f);
        scene.Run(1f);
        Assert.InRange(body.Transform.Position.X, 0.99f, 1.01f);
        Assert.Equal(0f, body.Transform.Position.Y);

        body.Velocity = Vector2.Zero;
        body.MovePosition(new Vector2(3f, 2f));
        // One step carries the body the whole way to the target, however far it is.
        scene.Runtime.Tick(0.02f);
        Assert.Equal(new Vector2(3f, 2f), body.Transform.Position);
        // The speed needed to get there must not remain, or the body would glide on past the
        // target.
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_kinematic_mover_pushes_a_dynamic_box()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Rigidbody box = scene.DynamicBox("box", new Vector2(2f, 0.5f), Vector2.One);
        // Its centre is at 0.6, which leaves a gap of 0.1 above the ground, so it touches the box
        // but not the floor.
        Rigidbody pusher = scene.DynamicBox("pusher", new Vector2(0f, 0.6f), Vector2.One);
        pusher.BodyType = RigidbodyType.Kinematic;
        for (int i = 0; i < 100; i++)
        {
            // The next target is counted from the body's own position. A hundred moves of 0.05
            // take the pusher from 0 to about 5.
            pusher.MovePosition(pusher.Position + new Vector2(0.05f, 0f));
            scene.Runtime.Tick(0.02f);
        }
        // Two unit boxes side by side have centres 1 apart; 0.9 allows a slight overlap while
        // pushing.
        Assert.True(box.Transform.Position.X > pusher.Transform.Position.X + 0.9f);
        Assert.True(box.Transform.Position.X > 5.5f);
    }

    [Fact]
    public void Deactivating_takes_the_body_out_and_reactivating_brings_it_back_where_the_transform_is()
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        Rigidbody body = scene.DynamicBox("body", Vector2.Zero, Vector2.One);
        body.Velocity = new Vector2(1f, 0f);
        scene.Run(0.5f);
        Assert.Equal(1, scene.World.BodyCount);

        body.Entity.SetActive(false);
        // The body leaves the world at once, without waiting for a tick.
        Assert.Equal(0, scene.World.BodyCount);
        Assert.Null(scene.World.OverlapPoint(body.Transform.Position));
        // Moved while it is out of the world: on its return the body must take its place from the
        // transform and not from where it left.
        body.Transform.Position = new Vector2(-5f, 0f);
        scene.Run(0.5f);

        body.Entity.SetActive(true);
        Assert.Equal(1, scene.World.BodyCount);
        Assert.Same(body.Entity, scene.World.OverlapPoint(new Vector2(-5f, 0f))?.Entity);
        scene.Run(0.5f);
        // From -5 at speed 1 for half a second it reaches -4.5.
        Assert.InRange(body.Transform.Position.X, -4.55f, -4.45f); // it kept its velocity

        // Away and back again, as a pooled cannon ball is, it keeps its body and shapes: the round trip allocates
        // nothing but what the physics library's own step does.
        void RoundTrip()
        {
            body.Entity.SetActive(false);
            body.Transform.Position = new Vector2(-5f, 0f);
            scene.Runtime.Tick(PhysicsScene.Frame);
            body.Entity.SetActive(true);
            scene.Runtime.Tick(PhysicsScene.Frame);
        }
        // One trip before measuring lets buffers and caches reach their size, so that the measured
        // trips show the steady state.
        RoundTrip();
        Assert.Equal(0, LeastOwnBytes(scene, () => { for (int i = 0; i < 5; i++) RoundTrip(); }));
        Assert.Same(body.Entity, scene.World.OverlapPoint(body.Transform.Position)?.Entity);

        scene.Runtime.Destroy(body.Entity);
        // The body count is read after a tick, by which time the destruction has taken effect.
        scene.Runtime.Tick(PhysicsScene.Frame);
        Assert.Equal(0, scene.World.BodyCount);
    }

    [Fact]
    public void Colliders_on_children_join_the_body_above_them_and_lone_colliders_get_static_bodies()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Entity hero = scene.Runtime.CreateEntity("hero");
        hero.Transform.Position = new Vector2(0f, 3f);
        var body = hero.AddComponent<Rigidbody>();
        Entity feet = scene.Runtime.CreateEntity("feet", hero.Transform);
        // Placed one unit below the hero; the collider on this child belongs to the body on its
        // parent.
        feet.Transform.LocalPosition = new Vector2(0f, -1f);
        var feetBox = feet.AddComponent<BoxCollider>();

        // Joining happens when the collider is added, before any tick.
        Assert.Same(body, feetBox.AttachedBody);
        Assert.Single(body.AttachedColliders);
        Assert.Equal(2, scene.World.BodyCount); // the ground's static body and the hero

        scene.Run(2f);
        Assert.InRange(hero.Transform.Position.Y, 1.48f, 1.52f); // standing on its feet, one unit below it

        // Removing the body leaves the child collider on a static body of its own.
        scene.Runtime.DestroyComponent(body);
        // The tick lets the removal take effect before the collider's new state is read.
        scene.Runtime.Tick(PhysicsScene.Frame);
        Assert.Null(feetBox.AttachedBody);
        Assert.True(feetBox.IsInWorld);
        // The count is the same as before but made up differently: the ground's body and the one
        // that now carries the feet.
        Assert.Equal(2, scene.World.BodyCount);
    }

    [Fact]
    public void A_body_added_to_an_entity_that_already_has_a_collider_takes_the_collider_over()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        BoxCollider crate = scene.StaticBox("crate", new Vector2(0f, 3f), Vector2.One);
        scene.Run(0.5f);
        // Without a Rigidbody the crate is static and hangs in the air, which makes the later fall
        // the work of the added body.
        Assert.Equal(3f, crate.Transform.Position.Y);

        var body = crate.Entity.AddComponent<Rigidbody>();
        Assert.Same(body, crate.AttachedBody);
        // The crate's static body is replaced, not joined by a second one: ground and crate still
        // make 2.
        Assert.Equal(2, scene.World.BodyCount);
        scene.Run(2f);
        Assert.InRange(crate.Transform.Position.Y, 0.48f, 0.52f);
    }

    [Fact]
    public void Colliders_follow_the_entity_scale_and_a_mirror_mirrors_their_offset()
    {
        var scene = new PhysicsScene();
        BoxCollider box = scene.StaticBox("box", Vector2.Zero, Vector2.One);
        box.Offset = new Vector2(2f, 0f);
        scene.Runtime.Tick(PhysicsScene.Frame);
        // With an offset of 2 the unit box covers x from 1.5 to 2.5, so the point is at its
        // centre.
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(2f, 0f)));

        // A negative x scale turns the offset round to -2: the old place must be empty and the
        // mirrored one filled.
        box.Transform.LocalScale = new Vector2(-1f, 1f);
        scene.Runtime.Tick(PhysicsScene.Frame);
        Assert.Null(scene.World.OverlapPoint(new Vector2(2f, 0f)));
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(-2f, 0f)));

        box.Transform.LocalScale = new Vector2(3f, 3f);
        scene.Runtime.Tick(PhysicsScene.Frame);
        // Scale 3 applies to offset and size alike: the centre moves to 6 and the half size grows
        // to 1.5, so the box reaches 7.5 and 1.5. The point lies just inside that corner and would
        // be missed if either were left unscaled.
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(7.4f, 1.4f)));
    }

    [Fact]
    public void A_body_made_static_stops_and_made_dynamic_again_falls()
    {
        var scene = new PhysicsScene();
        Rigidbody arrow = scene.DynamicBox("arrow", new Vector2(0f, 10f), new Vector2(0.2f, 1f));
        scene.Run(0.5f);
        arrow.BodyType = RigidbodyType.Static;
        // Read after the body is made static; from here on it must not move by even a rounding
        // error.
        float stuckAt = arrow.Transform.Position.Y;
        scene.Run(0.5f);
        Assert.Equal(stuckAt, arrow.Transform.Position.Y);

        arrow.BodyType = RigidbodyType.Dynamic;
        scene.Run(0.5f);
        Assert.True(arrow.Transform.Position.Y < stuckAt - 0.5f);
    }

    [Fact]
    public void Copies_of_a_template_get_bodies_and_colliders_of_their_own()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Entity template = scene.Runtime.CreateEntity("coin");
        // Switched off before its components are added, so the template itself never enters the
        // world.
        template.SetActive(false);
        var templateBody = template.AddComponent<Rigidbody>();
        templateBody.GravityScale = 2f;
        template.AddComponent<CircleCollider>().Radius = 0.25f;

        Entity first = scene.Runtime.Instantiate(template, new Vector2(-3f, 4f));
        Entity second = scene.Runtime.Instantiate(template, new Vector2(3f, 4f));
        // Copies of an inactive template start inactive and get their bodies in the world once
        // they are switched on.
        first.SetActive(true);
        second.SetActive(true);
        Assert.Equal(3, scene.World.BodyCount); // the ground and the two copies; the inactive template has none
        // Only the second copy is pushed. A body shared between the copies would show up in the
        // count above or in their separate resting places below.
        second.GetComponent<Rigidbody>()!.AddImpulse(new Vector2(0f, 5f));
        scene.Run(2f);

        Assert.Equal(2f, first.GetComponent<Rigidbody>()!.GravityScale);
        // A circle of radius 0.25 on ground at 0 rests with its centre at 0.25.
        Assert.InRange(first.Transform.Position.Y, 0.23f, 0.27f);
        Assert.InRange(second.Transform.Position.Y, 0.23f, 0.27f);
        Assert.Equal(-3f, first.Transform.Position.X, 3);
        // Running the copies must not have built any shapes for the template's own collider.
        Assert.Empty(template.GetComponent<CircleCollider>()!.Pieces);
    }

    /// <summary>Bytes a window allocates on this thread outside the physics library's own step, the least of a few runs.</summary>
    private static long LeastOwnBytes(PhysicsScene scene, Action window)
    {
        long least = long.MaxValue;
        for (int run = 0; run < Allocations.Runs; run++)
        {
            // Both counters are read before the window runs, so that the library's share of the
            // bytes can be taken off the thread's total afterwards.
            long library = scene.World.LibraryStepBytes, before = GC.GetAllocatedBytesForCurrentThread();
            window();
            // A chance allocation raises the result of one run, whereas a real cost is there in
            // each of them, so the least value is the one to trust.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before - (scene.World.LibraryStepBytes - library));
        }
        return least;
    }

    [Fact]
    public void A_collider_switched_off_and_on_takes_up_its_fixtures_again_and_one_reshaped_meanwhile_is_built_anew()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        Rigidbody box = scene.DynamicBox("box", new Vector2(0f, 2f), Vector2.One);
        var collider = box.GetComponent<BoxCollider>()!;
        scene.Run(1f);
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);

        // This switches off the collider alone; the body stays active and keeps falling, now with
        // no shape to stop it.
        collider.Enabled = false;
        scene.Run(0.5f);
        Assert.True(box.Transform.Position.Y < 0f); // nothing holds it up while off
        box.Transform.Position = new Vector2(0f, 2f);
        // Moving the transform keeps the velocity, so the speed gained while falling has to be
        // cleared by hand.
        box.Velocity = Vector2.Zero;
        collider.Enabled = true;
        scene.Run(1f);
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f); // back, it stands on the ground again

        void Flicker()
        {
            collider.Enabled = false;
            scene.Runtime.Tick(PhysicsScene.Frame);
            collider.Enabled = true;
            scene.Runtime.Tick(PhysicsScene.Frame);
        }
        // A first round outside the measurement, so that one-time allocations do not count.
        Flicker();
        Assert.Equal(0, LeastOwnBytes(scene, () => { for (int i = 0; i < 5; i++) Flicker(); }));

        collider.Enabled = false;
        // Changed while the collider is off, so the shapes it kept no longer fit, and taking them
        // up again would give the old size of 1.
        collider.Size = new Vector2(3f, 3f);
        collider.Enabled = true;
        scene.Runtime.Tick(PhysicsScene.Frame);
        (Vector2 min, Vector2 max) = collider.Bounds;
        // The bounds must show the new width of 3 and not the former one.
        Assert.InRange(max.X - min.X, 2.95f, 3.05f);
    }

    [Fact]
    public void A_sleeping_crate_wakes_when_the_platform_under_it_moves_or_goes_away()
    {
        var scene = new PhysicsScene();
        BoxCollider platform = scene.StaticBox("platform", new Vector2(0f, 4f), new Vector2(4f, 0.5f));
        Rigidbody crate = scene.DynamicBox("crate", new Vector2(0f, 4.75f), Vector2.One);
        scene.Run(3f);
        // The test depends on this: a crate still awake would follow the platform anyway and prove
        // nothing about waking.
        Assert.True(crate.IsSleeping);

        platform.Transform.Position = new Vector2(0f, 3f);
        scene.Run(1f);
        // The platform's top is now at 3.25, so the crate comes to rest at 3.75. Had it stayed
        // asleep it would still hang at 4.75.
        Assert.InRange(crate.Transform.Position.Y, 3.73f, 3.77f);

        // Gives the crate time to fall asleep again, so that the second case also begins with a
        // sleeping body.
        scene.Run(3f);
        Assert.True(crate.IsSleeping);
        platform.Enabled = false;
        scene.Run(1f);
        // There is no ground in this scene, so once the platform's collider is gone nothing stops
        // the crate before 0.
        Assert.True(crate.Transform.Position.Y < 0f);
    }
}
