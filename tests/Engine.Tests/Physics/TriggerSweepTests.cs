/*
 * Checks that triggers report entering and leaving a body that never moves, so the contact has to
 * be found from the trigger's side. Every test starts from RestingBall, changes the trigger
 * between short runs and compares the recorder's whole call list, so a missing, repeated or extra
 * event fails as well. The runs between changes matter: they let the world take in each state
 * before the next one.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Physics;

/// <summary>
/// Triggers that do not move are kept apart from moving ones, so these cases check that they are still found
/// after they are moved by hand, change body type, or leave and rejoin the simulation.
/// </summary>
public class TriggerSweepTests
{
    /// <summary>
    /// Far enough that a 2 by 2 trigger centred here ends at x = 5, well clear of the ball's edge
    /// at 0.5.
    /// </summary>
    private static readonly Vector2 Away = new(6f, 0f);

    /// <summary>A solid ball resting in empty space (no gravity) and a recorder on it.</summary>
    private static (PhysicsScene Scene, ContactRecorder Heard) RestingBall()
    {
        var scene = new PhysicsScene();
        // Without gravity the ball stays at the origin, and a dynamic sensor does not fall away
        // either.
        scene.World.Gravity = Vector2.Zero;
        Rigidbody ball = scene.DynamicCircle("ball", Vector2.Zero, 0.5f);
        return (scene, ball.Entity.AddComponent<ContactRecorder>());
    }

    [Fact]
    public void A_static_trigger_moved_by_its_transform_onto_a_resting_body_enters_and_moved_off_exits()
    {
        (PhysicsScene scene, ContactRecorder heard) = RestingBall();
        BoxCollider zone = scene.StaticBox("zone", Away, new Vector2(2f, 2f));
        zone.IsTrigger = true;
        // Lets the trigger settle as an unmoved one first; the empty list proves that there was no
        // contact at the start.
        scene.Run(0.1f);
        Assert.Empty(heard.Calls);

        zone.Transform.Position = Vector2.Zero;
        scene.Run(0.1f);
        zone.Transform.Position = -Away;
        scene.Run(0.1f);

        Assert.Equal(new[] { "trigger enter:zone", "trigger exit:zone" }, heard.Calls);
    }

    [Theory]
    [InlineData(RigidbodyType.Kinematic, RigidbodyType.Static)]
    [InlineData(RigidbodyType.Static, RigidbodyType.Kinematic)]
    [InlineData(RigidbodyType.Static, RigidbodyType.Dynamic)]
    public void A_trigger_body_that_changes_type_still_finds_a_resting_body(RigidbodyType before, RigidbodyType after)
    {
        (PhysicsScene scene, ContactRecorder heard) = RestingBall();
        Rigidbody sensor = scene.DynamicBox("sensor", Away, new Vector2(2f, 2f));
        sensor.GetComponent<BoxCollider>()!.IsTrigger = true;
        // DynamicBox creates a dynamic body, so the starting type is set before the first run.
        sensor.BodyType = before;
        scene.Run(0.1f);

        // The type changes before the move, so the overlap has to be found under the new type.
        sensor.BodyType = after;
        sensor.Position = Vector2.Zero;
        scene.Run(0.1f);
        sensor.Position = Away;
        scene.Run(0.1f);

        Assert.Equal(new[] { "trigger enter:sensor", "trigger exit:sensor" }, heard.Calls);
    }

    [Fact]
    public void A_static_trigger_that_is_not_simulated_is_not_found_until_it_is_again()
    {
        (PhysicsScene scene, ContactRecorder heard) = RestingBall();
        Rigidbody sensor = scene.DynamicBox("sensor", Vector2.Zero, new Vector2(2f, 2f));
        sensor.GetComponent<BoxCollider>()!.IsTrigger = true;
        sensor.BodyType = RigidbodyType.Static;
        // Switched off before the first run although the sensor already covers the ball, so an
        // enter event could only come from a body outside the simulation.
        sensor.Simulated = false;
        scene.Run(0.1f);
        Assert.Empty(heard.Calls);

        sensor.Simulated = true;
        scene.Run(0.1f);

        // No exit is expected, because the sensor stays over the ball until the end.
        Assert.Equal(new[] { "trigger enter:sensor" }, heard.Calls);
    }
}
