/*
 * Checks how background layers follow a camera, by running simulated frames or by calling a layer
 * directly. The frame tests build their layers through MakeParallax, advance with Tick and compare
 * each layer's world position with the camera position times its factor. The direct tests need no
 * frames, since Construct, UpdateMovement and Move take effect at once. Runtime, Tick and Logs
 * come from the base class.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.World;

public sealed class ParallaxTests : GameTestBase
{
    /// <summary>Moves its entity in the ordinary per-frame work, as a follower or the hero would.</summary>
    private sealed class Mover : Behaviour
    {
        /// <summary>
        /// Added once a frame with no time scaling, so four frames at (1, 0.5) move the entity by
        /// exactly (4, 2).
        /// </summary>
        public Vector2 PerFrame;
        protected override void Update() => Transform.Position += PerFrame;
    }

    [Fact]
    public void Layers_take_the_camera_position_times_their_factors_in_the_same_frame()
    {
        Camera camera = Runtime.CreateEntity("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector2(2f, 1f);
        Mover mover = camera.Entity.AddComponent<Mover>();
        mover.PerFrame = new Vector2(1f, 0.5f);

        // The parallax is created after the mover: running after all other per-frame work is what keeps it in step.
        (Parallax parallax, BackgroundMovement[] layers) = MakeParallax(new(1f, 1f), new(0.5f, 0.25f), new(0f, 0f));
        Tick(4);

        // Start (2, 1) plus four steps of (1, 0.5). A layer that read the camera before the mover
        // ran would lag a frame, at (5, 2.5) times its factor.
        Vector2 cameraAt = new(6f, 3f);
        Assert.Equal(cameraAt, camera.Transform.Position);
        // Nothing here assigned the target, so the parallax has to find the camera itself.
        Assert.Same(camera.Transform, parallax.target);
        Assert.Equal(cameraAt, layers[0].Transform.Position);
        Assert.Equal(new Vector2(3f, 0.75f), layers[1].Transform.Position);
        Assert.Equal(Vector2.Zero, layers[2].Transform.Position);
        Assert.Same(camera.Transform, layers[1].player);
    }

    [Fact]
    public void Construct_puts_the_layer_on_the_followed_transform()
    {
        Transform followed = Runtime.CreateEntity("Followed").Transform;
        followed.Position = new Vector2(-7f, 4f);
        BackgroundMovement layer = Runtime.CreateEntity("Layer").AddComponent<BackgroundMovement>();
        layer.Speed = new Vector2(0.5f, 0.5f);

        layer.Construct(followed);
        Assert.Equal(new Vector2(-7f, 4f), layer.Transform.Position);
        Assert.Equal(new Vector2(-7f, 4f), layer.startPos);

        // Construct ignored Speed, but this call applies it: (-7, 4) times 0.5 is (-3.5, 2).
        layer.UpdateMovement();
        Assert.Equal(new Vector2(-3.5f, 2f), layer.Transform.Position);
    }

    [Fact]
    public void Without_a_camera_the_layers_stay_put_and_a_warning_says_why()
    {
        (_, BackgroundMovement[] layers) = MakeParallax(new Vector2(0.5f, 0.5f));
        // Away from zero, so that a layer reset to the origin would be noticed.
        layers[0].Transform.Position = new Vector2(3f, 3f);
        Tick(3);
        Assert.Equal(new Vector2(3f, 3f), layers[0].Transform.Position);
        Assert.Contains(Logs.Warnings, line => line.Contains("no main camera"));
    }

    [Fact]
    public void A_destroyed_layer_is_skipped()
    {
        Runtime.CreateEntity("Main Camera").AddComponent<Camera>().Transform.Position = new Vector2(10f, 0f);
        (_, BackgroundMovement[] layers) = MakeParallax(new(0.5f, 0f), new(0.2f, 0f));
        Tick();
        // The destroyed layer stands first in the array, so layer 1 is reached only by going past
        // it.
        Runtime.Destroy(layers[0].Entity);
        Tick(2);
        Assert.Equal(new Vector2(2f, 0f), layers[1].Transform.Position);
        Assert.Empty(Logs.Errors);
    }

    /// <summary>
    /// Sideways the shift is minus offset times factor: 2 * 0.5 gives -1. Upwards the rows expect
    /// half of that product: 4 * 0.5 gives -1, not -2, and -2 * 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0.5f, 0.5f, -1f, 0f)]
    [InlineData(0f, 4f, 0.5f, 0.5f, 0f, -1f)]
    [InlineData(-3f, -2f, 1f, 2f, 3f, 2f)]
    public void A_parallax_layer_moves_against_the_offset(float dx, float dy, float xFactor, float yFactor, float x, float y)
    {
        ParallaxLayer layer = Runtime.CreateEntity("Layer").AddComponent<ParallaxLayer>();
        layer.Transform.LocalPosition = new Vector2(1f, 1f);
        layer.xParallaxFactor = xFactor;
        layer.yParallaxFactor = yFactor;
        layer.Move(new Vector2(dx, dy));
        Assert.Equal(new Vector2(1f + x, 1f + y), layer.Transform.LocalPosition);
    }

    private (Parallax Parallax, BackgroundMovement[] Layers) MakeParallax(params Vector2[] factors)
    {
        Entity root = Runtime.CreateEntity("Background");
        var layers = new BackgroundMovement[factors.Length];
        for (int i = 0; i < factors.Length; i++)
        {
            layers[i] = Runtime.CreateEntity($"Layer {i}", root.Transform).AddComponent<BackgroundMovement>();
            layers[i].Speed = factors[i];
        }
        Parallax parallax = root.AddComponent<Parallax>();
        parallax.BackgroundMovements = layers;
        return (parallax, layers);
    }
}
