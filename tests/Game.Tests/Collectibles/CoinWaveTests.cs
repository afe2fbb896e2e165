using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Collectibles;

public class CoinWaveTests : PickupArena
{
    [Fact]
    public void Each_group_rises_by_the_distance_and_back_in_its_own_space_one_group_after_another()
    {
        CoinFlyUpDown wave = null!;
        Vector2 at = new(30f, 6f);
        StartLevel(_ =>
        {
            wave = Place<CoinFlyUpDown>(CollectibleTemplates.CoinFlyUpDown, at);
            wave.groups = 2;
            wave.coinsPerGroup = 2;
            wave.transformDistance = new Vector2(0f, 1f);
            wave.speedMove = 2f; // half a second out, half a second back
            wave.timeDistance = 0.25f;
            wave.timeDistanceLoop = 1f;
            wave.Entity.SetActive(false);
        });
        wave.Entity.SetActive(true); // it starts when it wakes
        Assert.Equal(2, wave.coinTrasform.Length);
        Transform first = wave.coinTrasform[0].trasform[1], second = wave.coinTrasform[1].trasform[0];
        Vector2 firstRest = first.Position, secondRest = second.Position;
        Assert.Equal(at.Y, (firstRest.Y + wave.coinTrasform[0].trasform[0].Position.Y) / 2f, 0.001f); // centred on the wave
        float startedAt = Runtime.Time.Time;

        SecondsSince(startedAt, 0.5f);
        Assert.Equal(firstRest + new Vector2(0f, 1f), first.Position);
        Assert.Equal(secondRest.Y + 0.5f, second.Position.Y, 0.1f); // a quarter of a second behind
        SecondsSince(startedAt, 1.0f);
        Assert.Equal(firstRest.Y, first.Position.Y, 0.01f);
        Assert.Equal(secondRest.Y + 0.5f, second.Position.Y, 0.1f);
        SecondsSince(startedAt, 1.25f);
        Assert.Equal(secondRest.Y, second.Position.Y, 0.01f);

        // Two groups of a quarter second and a second's rest: the wave comes round again after a second and a half.
        SecondsSince(startedAt, 2f);
        Assert.Equal(firstRest.Y + 1f, first.Position.Y, 0.05f);
    }

    private void SecondsSince(float start, float seconds)
    {
        while (Runtime.Time.Time < start + seconds - 0.001f) Tick();
    }
}
