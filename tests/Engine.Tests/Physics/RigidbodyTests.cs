using EmberIsles.Engine;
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

        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);
        Assert.Equal(2f, box.Transform.Position.X, 3);
        Assert.InRange(box.Velocity.Length(), 0f, 0.01f);
    }
}
