/*
 * Checks that a coin stops animating while the camera can't see it, yet never falls out of step.
 * Two coins from one template share an x, one in view and one far above; after some time the far
 * one must still be in its rest pose, and once moved beside the other it must match it in offset,
 * glow, scale and sprite.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Collectibles;

public class PickupMotionTests : PickupArena
{
    [Fact]
    public void A_pickup_far_off_screen_keeps_still_and_once_near_shows_the_pose_of_one_near_all_along()
    {
        // Two coins at the same x bob and turn alike; one hangs far above the camera's view.
        Vector2 near = new(3f, 5f), far = new(3f, 400f);
        Coin nearCoin = null!, farCoin = null!;
        StartLevel(scene =>
        {
            scene.CreateEntity("Camera").AddComponent<Camera>();
            nearCoin = Place<Coin>(CollectibleTemplates.Coin, near);
            farCoin = Place<Coin>(CollectibleTemplates.Coin, far);
        });
        PickupMotion nearMotion = nearCoin.Entity.GetComponent<PickupMotion>()!, farMotion = farCoin.Entity.GetComponent<PickupMotion>()!;
        Vector2 rest = farMotion.art!.LocalPosition;
        Color restGlow = farMotion.glow!.Color;

        TickSeconds(1.3f);
        Assert.Equal(rest, farMotion.art.LocalPosition);
        Assert.Equal(restGlow, farMotion.glow.Color);
        Assert.NotEqual(rest, nearMotion.art!.LocalPosition);

        // One frame has to be enough to catch up, so the pose must follow from time and x, not
        // from a count of visible frames that would leave this coin 1.3 seconds behind.
        farCoin.Transform.Position = near;
        Tick();
        Assert.Equal(nearMotion.art.LocalPosition, farMotion.art.LocalPosition);
        Assert.Equal(nearMotion.glow!.Color, farMotion.glow.Color);
        Assert.Equal(nearMotion.glow.Transform.LocalScale, farMotion.glow.Transform.LocalScale);
        Assert.Same(nearMotion.face!.Sprite, farMotion.face!.Sprite);
        Assert.Equal(nearMotion.face.FlipX, farMotion.face.FlipX);
    }
}
