/*
 * Checks which contact callbacks reach each side of a pair, how often and in what order, by
 * comparing the full Calls list of ContactRecorder components. A test builds a PhysicsScene,
 * attaches its recorders before the first Run, and then either lets a body move or changes a
 * collider, body, layer or the layer matrix between runs; the next Run delivers what follows from
 * the change. TriggerZone supplies the shared sensor setup. Because whole lists are compared, a
 * doubled enter or a stray exit fails just as a missing one does.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>A static trigger zone at the origin and a recorder on it.</summary>
    private static (BoxCollider Zone, ContactRecorder Heard) TriggerZone(PhysicsScene scene, int layer = 0)
    {
        // The zone spans -1 to 1 on both axes, so a circle of radius 0.5 moving along y 0 touches
        // it while its centre is between x -1.5 and 1.5.
        BoxCollider zone = scene.StaticBox("zone", Vector2.Zero, new Vector2(2f, 2f), layer);
        zone.IsTrigger = true;
        return (zone, zone.Entity.AddComponent<ContactRecorder>());
    }

    [Fact]
    public void A_body_passing_through_a_trigger_hears_one_enter_and_one_exit_and_so_does_the_trigger()
    {
        var scene = new PhysicsScene();
        // Without gravity the mover stays on y 0, the line that runs through the zone.
        scene.World.Gravity = Vector2.Zero;
        (_, ContactRecorder zoneHeard) = TriggerZone(scene);
        Rigidbody mover = scene.DynamicCircle("mover", new Vector2(-5f, 0f), 0.5f);
        var moverHeard = mover.Entity.AddComponent<ContactRecorder>();
        // At 5 units a second for 2 seconds it goes from x -5 to 5, so it has left the zone well
        // before the run ends.
        mover.Velocity = new Vector2(5f, 0f);

        scene.Run(2f);

        Assert.Equal(new[] { "trigger enter:mover", "trigger exit:mover" }, zoneHeard.Calls);
        Assert.Equal(new[] { "trigger enter:zone", "trigger exit:zone" }, moverHeard.Calls);
        Assert.InRange(mover.Transform.Position.X, 4.9f, 5.1f); // a trigger does not push
    }

    /// <summary>
    /// These strings must match the cases of the switch below. A name without a case would leave
    /// the collider in place, and the expected exit would not come.
    /// </summary>
    public static TheoryData<string> WaysToLeave => new() { "disable collider", "deactivate entity", "destroy entity", "destroy collider", "stop simulating" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Taking_a_collider_out_of_the_world_ends_its_trigger_contact_once(string way)
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        (_, ContactRecorder zoneHeard) = TriggerZone(scene);
        Rigidbody visitor = scene.DynamicCircle("visitor", Vector2.Zero, 0.5f);
        scene.Run(0.1f);
        // Confirms that contact exists before the removal; otherwise the final list could not show
        // what ended it.
        Assert.Equal(new[] { "trigger enter:visitor" }, zoneHeard.Calls);

        var collider = visitor.GetComponent<CircleCollider>()!;
        switch (way)
        {
            case "disable collider": collider.Enabled = false; break;
            case "deactivate entity": visitor.Entity.SetActive(false); break;
            case "destroy entity": scene.Runtime.Destroy(visitor.Entity); break;
            case "destroy collider": scene.Runtime.DestroyComponent(collider); break;
            case "stop simulating": visitor.Simulated = false; break;
        }
        // Long enough for many steps, so an exit reported again on a later step would show up.
        scene.Run(0.5f);

        // In the destroy cases too, the exit has to carry the visitor's name although its entity
        // or collider is being removed.
        Assert.Equal(new[] { "trigger enter:visitor", "trigger exit:visitor" }, zoneHeard.Calls);
    }

    [Fact]
    public void Reenabling_a_collider_inside_a_trigger_enters_again()
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        (BoxCollider zone, ContactRecorder zoneHeard) = TriggerZone(scene);
        scene.DynamicCircle("visitor", Vector2.Zero, 0.5f);
        scene.Run(0.1f);
        zone.Enabled = false;
        // Running between the two switches gives the world steps in which to report the exit
        // before the zone returns.
        scene.Run(0.1f);
        zone.Enabled = true;
        scene.Run(0.1f);

        Assert.Equal(new[] { "trigger enter:visitor", "trigger exit:visitor", "trigger enter:visitor" }, zoneHeard.Calls);
    }

    [Fact]
    public void Landing_is_one_collision_enter_with_normals_facing_each_receiver_and_leaving_is_one_exit()
    {
        var scene = new PhysicsScene();
        BoxCollider ground = scene.Ground();
        var groundHeard = ground.Entity.AddComponent<ContactRecorder>();
        Rigidbody box = scene.DynamicBox("box", new Vector2(0f, 2f), Vector2.One);
        var boxHeard = box.Entity.AddComponent<ContactRecorder>();

        scene.Run(2f); // lands, then rests for many steps
        Assert.Equal(new[] { "collision enter:ground" }, boxHeard.Calls);
        Assert.Equal(new[] { "collision enter:box" }, groundHeard.Calls);
        // One contact is reported with opposite normals, each pointing towards the receiver: up
        // for the box, down for the ground beneath it.
        Assert.Equal(0f, boxHeard.LastCollision!.Normal.X, 3);
        Assert.Equal(1f, boxHeard.LastCollision.Normal.Y, 3);
        Assert.Equal(-1f, groundHeard.LastCollision!.Normal.Y, 3);
        Assert.InRange(boxHeard.LastCollision.Point.Y, -0.05f, 0.05f);
        Assert.Same(box, groundHeard.LastCollision.Rigidbody);
        // The value is the other side's velocity less the receiver's: a box falling at -5 onto
        // still ground reads 0 - (-5) = 5.
        Assert.True(boxHeard.LastCollision.RelativeVelocity.Y > 1f); // it was falling onto the ground
        var boxCollider = box.GetComponent<BoxCollider>()!;
        Assert.True(boxCollider.IsTouching(ground));
        Assert.True(boxCollider.IsTouchingLayers(Layers.Mask(0)));
        Assert.False(boxCollider.IsTouchingLayers(Layers.Mask(6)));

        // From y 10 the box cannot fall back to the ground within 0.2 seconds, so no second enter
        // joins the list.
        box.Transform.Position = new Vector2(0f, 10f);
        scene.Run(0.2f);
        Assert.Equal(new[] { "collision enter:ground", "collision exit:ground" }, boxHeard.Calls);
        Assert.Equal(new[] { "collision enter:box", "collision exit:box" }, groundHeard.Calls);
        Assert.False(boxCollider.IsTouching(ground));
    }

    [Fact]
    public void The_layer_matrix_lets_a_body_fall_through_ground_it_does_not_collide_with()
    {
        const int heroLayer = 3, groundLayer = 6;
        var scene = new PhysicsScene();
        scene.World.SetLayerCollision(heroLayer, groundLayer, false);
        // The pair was set as hero and ground but is read the other way round, which shows that
        // the matrix is symmetric. The next line shows that a pair not named keeps colliding.
        Assert.False(scene.World.GetLayerCollision(groundLayer, heroLayer));
        Assert.True(scene.World.GetLayerCollision(heroLayer, heroLayer));
        var groundHeard = scene.Ground(groundLayer).Entity.AddComponent<ContactRecorder>();
        Rigidbody hero = scene.DynamicBox("hero", new Vector2(0f, 2f), Vector2.One, heroLayer);
        // This control body lands on the same ground, so the hero's fall must come from the layer
        // matrix and not from missing ground.
        Rigidbody other = scene.DynamicBox("other", new Vector2(5f, 2f), Vector2.One, layer: 0);

        scene.Run(2f);

        Assert.True(hero.Transform.Position.Y < -5f);
        Assert.InRange(other.Transform.Position.Y, 0.48f, 0.52f);
        // An ignored pair produces no callbacks either: the hero passed through the ground, yet
        // only the other body is heard.
        Assert.Equal(new[] { "collision enter:other" }, groundHeard.Calls);
    }

    [Fact]
    public void Changing_an_entity_layer_refilters_its_colliders()
    {
        const int ghostLayer = 9;
        var scene = new PhysicsScene();
        scene.World.SetLayerCollision(ghostLayer, 0, false);
        scene.Ground();
        Rigidbody box = scene.DynamicBox("box", new Vector2(0f, 1f), Vector2.One);
        scene.Run(1f);
        // The box has to be at rest first, so that the layer change must end an existing contact
        // and not just filter later ones.
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);

        box.Entity.Layer = ghostLayer;
        scene.Run(1f);
        Assert.True(box.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Matrix_changes_refilter_colliders_already_in_the_world()
    {
        var scene = new PhysicsScene();
        scene.Ground(layer: 6);
        Rigidbody box = scene.DynamicBox("box", new Vector2(0f, 1f), Vector2.One, layer: 2);
        scene.Run(1f);
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);

        // The matrix changes while the box rests on the ground and neither entity is touched, so
        // the world itself has to recheck the standing contact.
        scene.World.SetLayerCollision(2, 6, false);
        scene.Run(1f);
        Assert.True(box.Transform.Position.Y < -1f);
    }

    [Fact]
    public void A_trigger_that_hides_itself_or_destroys_the_visitor_on_enter_ends_cleanly()
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        (BoxCollider coin, ContactRecorder coinHeard) = TriggerZone(scene);
        // Both OnEnter actions change the world from inside a callback, while the contact that
        // caused it is still being reported.
        coinHeard.OnEnter = _ => coin.Entity.SetActive(false);
        BoxCollider spike = scene.StaticBox("spike", new Vector2(10f, 0f), Vector2.One);
        spike.IsTrigger = true;
        var spikeHeard = spike.Entity.AddComponent<ContactRecorder>();
        // The immediate form destroys the hero before its own side of this contact is reported,
        // which is why the hero's list below has no spike entry.
        spikeHeard.OnEnter = other => scene.Runtime.DestroyImmediate(other.Entity);
        Rigidbody hero = scene.DynamicCircle("hero", new Vector2(-3f, 0f), 0.5f);
        var heroHeard = hero.Entity.AddComponent<ContactRecorder>();
        // From x -3 at 10 units a second, the hero meets the zone at x -1.5 and the spike at x 9,
        // after about 1.2 of the 2 seconds.
        hero.Velocity = new Vector2(10f, 0f);

        scene.Run(2f);

        Assert.Equal(new[] { "trigger enter:hero" }, coinHeard.Calls); // hidden: it hears nothing more
        // The spike's collider is the older one, so it hears first and destroys the hero before the hero hears.
        Assert.Equal(new[] { "trigger enter:zone", "trigger exit:zone" }, heroHeard.Calls);
        // The spike still hears the exit of the visitor it destroyed, so enters and exits stay
        // paired on the surviving side.
        Assert.Equal(new[] { "trigger enter:hero", "trigger exit:hero" }, spikeHeard.Calls);
        Assert.True(hero.Entity.IsDestroyed);
        // A pair left here would mean that the world still held a contact of the destroyed hero or
        // the hidden coin.
        Assert.Equal(0, scene.World.ContactPairCount);
    }

    [Fact]
    public void A_behaviour_on_the_body_hears_contacts_of_colliders_on_its_children()
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        (_, ContactRecorder zoneHeard) = TriggerZone(scene);
        Entity hero = scene.Runtime.CreateEntity("hero");
        hero.Transform.Position = new Vector2(-5f, 0f);
        var body = hero.AddComponent<Rigidbody>();
        var heroHeard = hero.AddComponent<ContactRecorder>();
        // The child has a collider but no Rigidbody of its own, so it moves as part of the hero's
        // body, and recorders on both entities hear its contacts.
        Entity sensor = scene.Runtime.CreateEntity("sensor", hero.Transform);
        sensor.AddComponent<CircleCollider>().Radius = 0.5f;
        var sensorHeard = sensor.AddComponent<ContactRecorder>();
        body.Velocity = new Vector2(5f, 0f);

        scene.Run(2f);

        var expected = new[] { "trigger enter:zone", "trigger exit:zone" };
        Assert.Equal(expected, heroHeard.Calls);
        Assert.Equal(expected, sensorHeard.Calls);
        // The zone is handed the collider that touched it, so it records the child's name and not
        // the body's.
        Assert.Equal(new[] { "trigger enter:sensor", "trigger exit:sensor" }, zoneHeard.Calls);
    }

    [Fact]
    public void A_kinematic_body_passing_through_a_static_trigger_enters_and_exits()
    {
        var scene = new PhysicsScene();
        (_, ContactRecorder zoneHeard) = TriggerZone(scene);
        Rigidbody bubble = scene.DynamicCircle("bubble", new Vector2(-5f, 0f), 0.5f);
        // Gravity stays on in this scene. It does not move a kinematic body, so the bubble keeps
        // to y 0 and crosses the zone by its velocity alone.
        bubble.BodyType = RigidbodyType.Kinematic;
        var bubbleHeard = bubble.Entity.AddComponent<ContactRecorder>();
        bubble.Velocity = new Vector2(5f, 0f);

        scene.Run(2f);

        Assert.Equal(new[] { "trigger enter:bubble", "trigger exit:bubble" }, zoneHeard.Calls);
        Assert.Equal(new[] { "trigger enter:zone", "trigger exit:zone" }, bubbleHeard.Calls);
    }

    [Fact]
    public void A_kinematic_body_and_static_ground_that_are_both_solid_never_touch()
    {
        var scene = new PhysicsScene();
        var groundHeard = scene.Ground().Entity.AddComponent<ContactRecorder>();
        // Centred on the ground's surface, the lift overlaps it from the start, so the empty list
        // cannot be put down to distance.
        Rigidbody lift = scene.DynamicBox("lift", new Vector2(0f, 0f), Vector2.One);
        lift.BodyType = RigidbodyType.Kinematic;
        scene.Run(0.5f);
        Assert.Empty(groundHeard.Calls);
    }

    [Fact]
    public void Resizing_a_collider_inside_a_trigger_keeps_the_contact_without_a_new_enter()
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        (BoxCollider zone, ContactRecorder zoneHeard) = TriggerZone(scene);
        Rigidbody visitor = scene.DynamicBox("visitor", Vector2.Zero, Vector2.One);
        scene.Run(0.1f);

        visitor.GetComponent<BoxCollider>()!.Size = new Vector2(0.5f, 0.5f);
        // The zone now spans x -0.8 to 1.2 and the visitor -0.25 to 0.25. They still overlap, so
        // changing the shapes must not appear as an exit and a new enter.
        zone.Offset = new Vector2(0.2f, 0f);
        scene.Run(0.5f);
        Assert.Equal(new[] { "trigger enter:visitor" }, zoneHeard.Calls);

        zone.Size = new Vector2(0.1f, 0.1f);
        // The tiny zone now sits 5 units away, which shows that a reshaped collider does lose its
        // contact once the overlap is really gone.
        zone.Offset = new Vector2(5f, 0f);
        scene.Run(0.1f);
        Assert.Equal(new[] { "trigger enter:visitor", "trigger exit:visitor" }, zoneHeard.Calls);
    }

    [Fact]
    public void A_trigger_that_becomes_solid_swaps_its_trigger_contact_for_a_collision()
    {
        var scene = new PhysicsScene();
        BoxCollider box = scene.StaticBox("box", new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        box.IsTrigger = true;
        var boxHeard = box.Entity.AddComponent<ContactRecorder>();
        // The box fills y -1 to 0 and the prisoner -0.55 to -0.05, so it lies wholly inside when
        // the box turns solid.
        Rigidbody prisoner = scene.DynamicBox("prisoner", new Vector2(0f, -0.3f), new Vector2(0.5f, 0.5f));
        // Without this the prisoner would start falling through the box while it is still a
        // trigger.
        prisoner.GravityScale = 0f;
        scene.Run(0.1f);

        box.IsTrigger = false;
        scene.Run(0.1f);

        // The order matters: the trigger contact is closed before the collision opens, so a
        // listener does not see both at once.
        Assert.Equal(new[] { "trigger enter:prisoner", "trigger exit:prisoner", "collision enter:prisoner" }, boxHeard.Calls);
    }
}
