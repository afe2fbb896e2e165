/*
 * Loads numbered levels from map files and checks both what gets built and what happens when a
 * file is broken or absent. WriteLevel puts a JSON map into the test's content folder. The tests
 * then load "Level N", which no test registers by name, so LevelSceneBuilder.BuilderFor has to
 * supply it as the fallback builder. The file, the templates and the fallback must be in place
 * before Load; after that the frames are ticked, and the active scene and the logs are inspected.
 */
using EmberIsles.Engine;
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Levels;

public class LevelFileTests : GameTestBase
{
    public LevelFileTests() => LoadingServices.Start(Runtime);

    private const string HomeScene = LoadSceceManager.HomeSceneName;

    /// <summary>
    /// Stops after a comma inside the object, so it fails as JSON before any map rule can be
    /// applied.
    /// </summary>
    private const string CutOffMap = "{ \"type\": \"map\", \"orientation\": \"orthogonal\", \"tilewidth\": 32, ";

    /// <summary>
    /// Two texts that are not valid JSON, then two that parse but break a map rule: an isometric
    /// orientation and an object of width -5. All four must end the same way.
    /// </summary>
    public static TheoryData<string> BrokenMaps => new()
    {
        CutOffMap,
        "this is not a map",
        "{ \"type\": \"map\", \"orientation\": \"isometric\", \"tilewidth\": 32, \"tileheight\": 32, \"layers\": [] }",
        "{ \"type\": \"map\", \"orientation\": \"orthogonal\", \"tilewidth\": 32, \"tileheight\": 32, \"layers\": [ { \"name\": \"terrain\", \"type\": \"objectgroup\", \"objects\": [ { \"id\": 1, \"width\": -5 } ] } ] }",
    };

    [Theory]
    [MemberData(nameof(BrokenMaps))]
    public void A_broken_level_file_gives_one_error_and_goes_back_home(string contents)
    {
        // The error path needs a scene to return to, so a one-entity home scene is registered in
        // place of the real one.
        Runtime.Scenes.Register(HomeScene, scene => scene.CreateEntity("Home"));
        Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
        WriteLevel(4, contents);

        Runtime.Scenes.Load("Level 4");
        Tick(10);

        Assert.Equal(HomeScene, Runtime.Scenes.Active.Name);
        // Single fails on a second error too, so a broken file may not be reported again on later
        // frames. The prefix names both the level and its file.
        string error = Assert.Single(Logs.Errors);
        Assert.StartsWith("Level 4 cannot be played: Level 4.tmj: ", error);
    }

    [Fact]
    public void A_broken_first_level_on_a_fresh_start_lands_on_the_home_screen()
    {
        SharedArt.Use();
        WriteLevel(1, CutOffMap);
        Game.Boot.Start(Runtime);

        // Converts seconds to whole frames: the loading time plus six more seconds for the failed
        // level, the change to the home scene and the fade to finish.
        Tick((int)((Loading.DefaultTimeLoading + 6f) / Frame));

        Assert.Equal(HomeScene, Runtime.Scenes.Active.Name);
        Assert.False(LoadSceceManager.Instance.isFading);
        // Only errors with this prefix are counted, so the check is that the level was tried and
        // reported once.
        Assert.Single(Logs.Errors, e => e.StartsWith("Level 1 cannot be played"));
    }

    [Fact]
    public void A_level_whose_map_is_not_made_yet_gets_the_stand_in_scene()
    {
        Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
        SharedArt.Use();

        Runtime.Scenes.Load("Level 9");
        Tick();

        Assert.NotNull(Runtime.FindObjectOfType<LevelSceneStub>());
        Assert.DoesNotContain(Logs.Errors, e => e.Contains("cannot be played"));
    }

    [Fact]
    public void Map_objects_become_ground_markers_and_entities_with_their_properties()
    {
        SharedArt.Use();
        HeroArt.HeroContent.CopyInto(ContentPath);
        // The level opens its HUD, which reads the shipped texts.
        GamePlayPanel.Register(Runtime);
        Directory.CreateDirectory(Path.Combine(ContentPath, "text"));
        File.Copy(Path.Combine(ShippedContent.Folder, "text", "localization.json"), Path.Combine(ContentPath, "text", "localization.json"));
        Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
        // An object's type is looked up as a template name. "Signpost" is registered here and
        // "Nothing" is not, which causes one of the two warnings expected below.
        Runtime.Resources.Register("Signpost", static (runtime, parent) =>
        {
            Entity sign = runtime.CreateEntity("Signpost", parent);
            sign.AddComponent<Signpost>();
            return sign;
        });
        // One unit is a 32-pixel tile and y is flipped, so the sign at (320, 320) lands at (10,
        // -10) and object 4 at (640, 160) lands at (20, -5). The sign's lookout property holds 4,
        // the id of the marker it refers to.
        WriteLevel(5, """
            { "type": "map", "orientation": "orthogonal", "width": 40, "height": 20, "tilewidth": 32, "tileheight": 32,
              "layers": [
                { "id": 1, "name": "terrain", "type": "objectgroup", "objects": [
                  { "id": 1, "name": "floor", "x": 0, "y": 320, "width": 1280, "height": 64 },
                  { "id": 2, "name": "rope", "x": 0, "y": 0, "polyline": [ { "x": 0, "y": 0 }, { "x": 64, "y": 0 } ] } ] },
                { "id": 2, "name": "markers", "type": "objectgroup", "objects": [
                  { "id": 3, "name": "StartPoint", "x": 96, "y": 320, "point": true },
                  { "id": 4, "name": "lookout", "x": 640, "y": 160, "point": true } ] },
                { "id": 3, "name": "entities", "type": "objectgroup", "objects": [
                  { "id": 5, "name": "sign", "type": "Signpost", "x": 320, "y": 320, "point": true, "properties": [
                    { "name": "text", "type": "string", "value": "Onward" },
                    { "name": "lookout", "type": "object", "value": 4 } ] },
                  { "id": 6, "name": "mystery", "type": "Nothing", "x": 400, "y": 320, "point": true } ] }
              ] }
            """);

        Runtime.Scenes.Load("Level 5");
        // Gives the hero time to settle at StartPoint, whose y of 320 is also the floor's top
        // edge, before grounded is read.
        Tick(60);

        Entity floor = Runtime.Scenes.Active.Roots.First(e => e.Name == "Ground").FindChild("floor")!;
        Assert.Equal(Constants.LAYER.GROUND, floor.Layer);
        // A rectangle becomes a closed outline with one point per corner, while the open polyline
        // "rope" is only warned about.
        Assert.True(floor.GetComponent<EdgeCollider>()!.Loop);
        Assert.Equal(4, floor.GetComponent<EdgeCollider>()!.Points.Length);
        Signpost sign = Runtime.FindObjectOfType<Signpost>()!;
        Assert.Equal(new Vector2(10f, -10f), sign.Transform.Position);
        Assert.Equal("Onward", sign.text);
        Assert.Equal(new Vector2(20f, -5f), sign.lookout!.Position);
        Assert.True(Player.Instance.characterMovement2D.grounded);
        Assert.Equal(2, Logs.Warnings.Count); // the open rope and the unknown template, one line each
        Assert.Contains(Logs.Warnings, w => w.Contains("'Nothing'"));
        Assert.Empty(Logs.Errors);
    }

    private void WriteLevel(int level, string json)
    {
        Directory.CreateDirectory(Path.Combine(ContentPath, "levels"));
        File.WriteAllText(Path.Combine(ContentPath, LevelSceneBuilder.FileOf(level)), json);
    }

    /// <summary>
    /// Receives the map properties by name: "text" fills the string, and "lookout" is resolved from
    /// an object id to that object's Transform. Renaming a field here means renaming the property
    /// in the map as well.
    /// </summary>
    public sealed class Signpost : Behaviour
    {
        public string text = "";
        public Transform? lookout;
    }
}
