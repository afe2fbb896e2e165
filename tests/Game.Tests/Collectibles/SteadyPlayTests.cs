/*
 * Lets idle pickups and a coin wave animate beside a standing hero, and checks that ticking the
 * game and building its frames allocates no memory once things have settled.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Collectibles;

public class SteadyPlayTests : PickupArena
{
    [Fact]
    public void Bobbing_glowing_turning_pickups_and_a_rolling_coin_wave_allocate_nothing()
    {
        StartLevel(_ =>
        {
            // The pickups stand clear of the hero, who does not move, so none is taken during the
            // measurement.
            Place<Coin>(CollectibleTemplates.Coin, new Vector2(-6f, 1f));
            Place<StarCollect>(CollectibleTemplates.StarCollect, new Vector2(-8f, 1f));
            Place<HeartItem>(CollectibleTemplates.HeartItem, new Vector2(-10f, 1f));
            Place<CoinFlyUpDown>(CollectibleTemplates.CoinFlyUpDown, new Vector2(12f, 4f));
        });
        Seconds(4f); // a few rounds of the wave

        long bytes = Allocations.Steady(() =>
        {
            // Each pass ticks and also builds the frame, so drawing is measured along with the
            // animation.
            for (int i = 0; i < 240; i++)
            {
                Tick();
                Runtime.Rendering.BuildFrame();
            }
        });

        Assert.Equal(0, bytes);
    }
}
