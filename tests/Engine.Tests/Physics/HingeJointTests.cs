/*
 * Tests HingeJoint through the motion of the body it pins: a lever tipped by a weight, a swinging
 * bob and a motor-driven wheel. The hinges are given no second body, so each pin is a fixed point
 * in the world. Angles and speeds are in degrees, with clockwise turns negative.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Physics;

public class HingeJointTests
{
    private static HingeJoint Lever(PhysicsScene scene, bool limited)
    {
        // The anchor is left at its default, which puts the pin at the plank's centre, (0, 2).
        Rigidbody plank = scene.DynamicBox("lever", new Vector2(0f, 2f), new Vector2(4f, 0.2f));
        var hinge = plank.Entity.AddComponent<HingeJoint>();
        hinge.UseLimits = limited;
        hinge.LowerAngle = -20f;
        hinge.UpperAngle = 20f;
        return hinge;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_weight_on_one_end_tips_a_lever_about_its_pin_as_far_as_its_limits(bool limited)
    {
        var scene = new PhysicsScene();
        HingeJoint hinge = Lever(scene, limited);
        scene.DynamicBox("weight", new Vector2(1.7f, 3f), new Vector2(0.5f, 0.5f)).Mass = 5f;

        // A free lever would keep turning, so it is checked early; a limited one gets time to
        // settle against its -20 degree stop.
        scene.Run(limited ? 2f : 0.6f);

        Transform lever = hinge.Transform;
        Assert.True(hinge.IsConnected);
        Assert.Equal(0f, lever.Position.X, 2); // still on its pin
        Assert.Equal(2f, lever.Position.Y, 2);
        Assert.True(lever.Rotation < -10f);     // the right end went down
        if (limited) Assert.InRange(lever.Rotation, -21f, -19f);
        Assert.Equal(lever.Rotation, hinge.JointAngle, 1);
    }

    [Fact]
    public void A_swinging_body_keeps_its_distance_from_the_pin_until_its_entity_is_switched_off()
    {
        var scene = new PhysicsScene();
        Rigidbody bob = scene.DynamicCircle("bob", new Vector2(3f, 5f), 0.25f);
        var hinge = bob.Entity.AddComponent<HingeJoint>();
        // The anchor is relative to the body: (3, 5) + (-3, 0) = (0, 5).
        hinge.Anchor = new Vector2(-3f, 0f); // the pin at (0, 5)

        for (int i = 0; i < 30; i++)
        {
            scene.Run(0.1f);
            // Checked throughout the swing, so a pin that gives way only for a moment is caught
            // too.
            Assert.Equal(3f, Vector2.Distance(bob.Transform.Position, new Vector2(0f, 5f)), 1);
        }
        // A bob that did not move would also keep its distance, so this proves that it swung.
        Assert.True(bob.Transform.Position.Y < 4f);

        bob.Entity.SetActive(false);
        Assert.False(hinge.IsConnected);
        bob.Entity.SetActive(true);
        Assert.True(hinge.IsConnected);
        scene.Runtime.DestroyComponent(hinge);
        scene.Run(1f);
        Assert.True(bob.Transform.Position.Y < -3f); // free now: it falls
    }

    [Fact]
    public void A_motor_turns_a_wheel_at_its_speed()
    {
        var scene = new PhysicsScene();
        Rigidbody wheel = scene.DynamicCircle("wheel", Vector2.Zero, 1f);
        var hinge = wheel.Entity.AddComponent<HingeJoint>();
        hinge.UseMotor = true;
        hinge.MotorSpeed = 90f;
        // Ample torque brings the wheel to speed almost at once, so one second at 90 degrees a
        // second turns it by nearly 90.
        hinge.MaxMotorTorque = 1000f;

        scene.Run(1f);

        Assert.InRange(wheel.Transform.Rotation, 85f, 91f);
        Assert.Equal(90f, hinge.JointSpeed, 0);
    }
}
