/*
 * Writes a small level map to the content folder, loads it as a scene and checks that each entity
 * became the right pickup, at the right point and with its properties applied. The constructor
 * prepares what the level needs: shared art, hero content, loading services, the HUD and its
 * texts, and the builder for level scenes. The test then writes the map file before it loads the
 * scene, because the builder reads the level from that file.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Collectibles;

public class PickupMapTests : GameTestBase
{
    public PickupMapTests()
    {
        SharedArt.Use();
        LoadingServices.Start(Runtime);
        HeroArt.HeroContent.CopyInto(ContentPath);
        GamePlayPanel.Register(Runtime); // the level opens its HUD, which reads the shipped texts
        // The folder has to exist first, since File.Copy does not create missing directories.
        Directory.CreateDirectory(Path.Combine(ContentPath, "text"));
        File.Copy(Path.Combine(ShippedContent.Folder, "text", "localization.json"), Path.Combine(ContentPath, "text", "localization.json"));
        // Scenes that are not registered by name go to this builder, so it has to be set before
        // the test loads Level 7.
        Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
    }

    [Fact]
    public void A_map_places_each_pickup_by_its_template_name_centred_on_its_point_with_its_properties()
    {
        Directory.CreateDirectory(Path.Combine(ContentPath, "levels"));
        // The file name comes from the same number as the scene name loaded below, so the two have
        // to change together.
        File.WriteAllText(Path.Combine(ContentPath, LevelSceneBuilder.FileOf(7)), """
            { "type": "map", "orientation": "orthogonal", "width": 60, "height": 20, "tilewidth": 32, "tileheight": 32,
              "layers": [
                { "id": 1, "name": "terrain", "type": "objectgroup", "objects": [
                  { "id": 1, "name": "floor", "x": 0, "y": 320, "width": 1920, "height": 64 } ] },
                { "id": 2, "name": "markers", "type": "objectgroup", "objects": [
                  { "id": 2, "name": "StartPoint", "x": 64, "y": 320, "point": true } ] },
                { "id": 3, "name": "entities", "type": "objectgroup", "objects": [
                  { "id": 10, "type": "Coin", "x": 320, "y": 256, "point": true },
                  { "id": 11, "type": "StarCollect", "x": 384, "y": 256, "point": true },
                  { "id": 12, "type": "Lives", "x": 448, "y": 256, "point": true },
                  { "id": 13, "type": "Card", "x": 512, "y": 256, "point": true },
                  { "id": 14, "type": "HeartItem", "x": 576, "y": 256, "point": true, "properties": [
                    { "name": "isAds", "type": "bool", "value": true }, { "name": "canAds", "type": "bool", "value": true } ] },
                  { "id": 15, "type": "CoinFlyUpDown", "x": 800, "y": 192, "point": true, "properties": [
                    { "name": "groups", "type": "int", "value": 5 }, { "name": "coinsPerGroup", "type": "int", "value": 1 },
                    { "name": "transformDistance", "type": "string", "value": "0,2" }, { "name": "speedMove", "type": "float", "value": 4 } ] },
                  { "id": 16, "type": "SpawnBubble", "x": 1280, "y": 160, "point": true, "properties": [
                    { "name": "timeSpawn", "type": "float", "value": 5 } ] } ] }
              ] }
            """);

        Runtime.Scenes.Load("Level 7");
        Tick(2);

        // Map points are pixels with y pointing down, at 32 to a unit, while the world's y points
        // up: (320, 256) becomes (10, -8). The wave at (800, 192) becomes (25, -6) in the same
        // way.
        Assert.Equal(new Vector2(10f, -8f), Runtime.FindObjectOfType<Coin>()!.Transform.Position);
        Assert.Equal(new Vector2(12f, -8f), Runtime.FindObjectOfType<StarCollect>()!.Transform.Position);
        Assert.Equal(new Vector2(14f, -8f), Runtime.FindObjectOfType<Lives>()!.Transform.Position);
        Assert.Equal(new Vector2(16f, -8f), Runtime.FindObjectOfType<Card>()!.Transform.Position);
        HeartItem heart = Runtime.FindObjectOfType<HeartItem>()!;
        // Both flags are set in the map. The icon is checked as well because it has to be visible
        // in the hierarchy once the flags are applied.
        Assert.True(heart.canAds);
        Assert.True(heart.adsIcon!.ActiveInHierarchy);
        CoinFlyUpDown wave = Runtime.FindObjectOfType<CoinFlyUpDown>()!;
        // The map asks for five groups, and the wave has built them from that value, so the
        // properties must be applied before the wave lays out its coins.
        Assert.Equal(5, wave.coinTrasform.Length);
        // The map gives the distance as the text "0,2", which has to be read as a vector.
        Assert.Equal(new Vector2(0f, 2f), wave.transformDistance);
        Assert.Equal(new Vector2(25f, -6f), wave.Transform.Position);
        SpawnBubble source = Runtime.FindObjectOfType<SpawnBubble>()!;
        Assert.Equal(5f, source.timeSpawn);
        // The interval is 5 s but only two ticks have run, so this is the bubble the source
        // releases at once. Only x is compared, because the bubble is already rising.
        BubbleItem bubble = Runtime.FindObjectOfType<BubbleItem>()!;
        Assert.Equal(source.Transform.Position.X, bubble.Transform.Position.X);
        Assert.Empty(Logs.Warnings);
        Assert.Empty(Logs.Errors);
    }
}
