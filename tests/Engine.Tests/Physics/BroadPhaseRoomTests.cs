using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.Physics;

public sealed class BroadPhaseRoomTests
{
    private const int Crowd = 60, CoinLayer = 5;

    /// <summary>
    /// A crowd switched on at one spot (a boss's coins) makes thousands of candidate pairs in the step after, and the
    /// library doubles its pair buffer to hold them. Room made ahead spares that; it is made through the library's
    /// private layout, so a library laid out otherwise fails here instead of quietly growing in play again.
    /// </summary>
    [Fact]
    public void A_crowd_switched_on_together_grows_no_pair_buffer_in_the_step_once_room_is_made()
    {
        long grown = FirstStepLibraryBytes(reserve: false), reserved = FirstStepLibraryBytes(reserve: true);

        // 60 overlapping coins are some 3,500 pairs of 8 bytes: the buffer would double from 1,024 pairs to 4,096.
        Assert.True(grown - reserved >= (2048 + 4096) * 8, $"library bytes of the step: {grown} without room, {reserved} with");
    }

    private static long FirstStepLibraryBytes(bool reserve)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.World.SetLayerCollision(CoinLayer, CoinLayer, false); // as thrown coins are: they meet the ground only
        var crowd = new Entity[Crowd];
        for (int i = 0; i < Crowd; i++)
        {
            crowd[i] = scene.DynamicCircle($"coin {i}", new Vector2(i * 0.01f, 5f), 0.25f, CoinLayer).Entity;
            crowd[i].SetActive(false);
        }
        if (reserve) scene.World.ReserveBroadPhasePairs(Crowd * Crowd);
        scene.Run(0.1f);

        foreach (Entity coin in crowd) coin.SetActive(true);
        long before = scene.World.LibraryStepBytes;
        scene.Run(2 * PhysicsScene.Frame); // the fixed step may fall in either frame
        return scene.World.LibraryStepBytes - before;
    }
}
