/*
 * Checks two helpers that act once a marker comes into the camera's view: one drops a coin to the
 * marker's height, the other switches hidden items on. Each test builds a level with a camera far
 * away and a drawn marker carrying the helper, then moves the camera onto the marker and lets time
 * pass.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Collectibles;

public class RevealTests : PickupArena
{
    private static readonly Vector2 Away = new(200f, 0f);
    private static readonly Vector2 MarkerAt = new(60f, 2f);

    /// <summary>A small drawn mark whose coming into view is what the helpers watch.</summary>
    private static Entity Marker(Scene scene)
    {
        // The marker gets a renderer because being seen depends on something drawn; its small
        // radius keeps it well out of view from Away.
        Entity marker = scene.CreateEntity("Marker");
        marker.Transform.Position = MarkerAt;
        ShapeRenderer mark = marker.AddComponent<ShapeRenderer>();
        mark.Shape = ShapeKind.Circle;
        mark.Radius = 0.2f;
        return marker;
    }

    [Fact]
    public void A_coin_drops_to_its_marker_s_height_a_moment_after_the_marker_is_seen()
    {
        Camera camera = null!;
        ShowCoinInvisible drop = null!;
        Transform coin = null!;
        StartLevel(scene =>
        {
            camera = scene.CreateEntity("Camera").AddComponent<Camera>();
            camera.Transform.Position = Away;
            drop = Marker(scene).AddComponent<ShowCoinInvisible>();
            coin = Place<Coin>(CollectibleTemplates.Coin, MarkerAt + new Vector2(0.5f, 4f)).Transform;
            drop.coinObj = coin;
            drop.speed = 10f; // about 0.4 s for the 4 units
        });
        // A full second out of view must not use up the delay, which may start only when the
        // marker is seen.
        Seconds(1f);
        Assert.False(drop.isShow);

        camera.Transform.Position = MarkerAt;
        // Stops 0.05 s short of the delay, and the next step ends 0.05 s past it. The half second
        // after that covers the fall of 4 units at speed 10, about 0.4 s.
        Seconds(drop.timedelay - 0.05f);
        Assert.False(drop.isShow);
        Assert.Equal(MarkerAt.Y + 4f, coin.Position.Y);
        Seconds(0.1f);
        Assert.True(drop.isShow);
        Seconds(0.5f);
        Assert.Equal(MarkerAt.Y, coin.Position.Y, 0.01f);
        // The coin hangs half a unit to the side and has to keep that x, so it takes only the
        // marker's height and not its position.
        Assert.Equal(MarkerAt.X + 0.5f, coin.Position.X);
    }

    [Fact]
    public void Hidden_items_appear_the_first_time_their_marker_is_seen_and_never_again()
    {
        Camera camera = null!;
        ShowItemInvisible reveal = null!;
        Entity star = null!;
        StartLevel(scene =>
        {
            camera = scene.CreateEntity("Camera").AddComponent<Camera>();
            camera.Transform.Position = Away;
            reveal = Marker(scene).AddComponent<ShowItemInvisible>();
            star = Place<StarCollect>(CollectibleTemplates.StarCollect, MarkerAt).Entity;
            star.SetActive(false);
            reveal.items = [star];
        });
        Assert.False(star.ActiveSelf);

        camera.Transform.Position = MarkerAt;
        Tick();
        Assert.True(star.ActiveSelf);

        // Hidden by hand, so that a second reveal would show. The tick with the camera away lets
        // the marker leave the view before it is seen again.
        star.SetActive(false);
        camera.Transform.Position = Away;
        Tick();
        camera.Transform.Position = MarkerAt;
        Tick();
        Assert.False(star.ActiveSelf);
    }
}
