using EmberIsles.Engine;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Levels;

public class LevelSceneTests : GameTestBase
{
    private const string HomeScene = ReturnHomeAfterFailure.HomeSceneName;

    public LevelSceneTests()
    {
        Runtime.Scenes.Register(HomeScene, scene => scene.CreateEntity("Home"));
        Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_level_loads_and_the_hero_stands_on_ground_at_its_start(int level)
    {
        CopyShippedLevels();
        Runtime.Scenes.Load($"Level {level}");
        Assert.Empty(Logs.Errors);
        LevelScene info = Runtime.FindObjectOfType<LevelScene>()!;
        Tick(120);

        CharacterMovement2D hero = Player.Instance.characterMovement2D;
        Assert.True(hero.grounded);
        Assert.Equal(info.startPoint.X, hero.Transform.Position.X, 0.05f);
        Assert.Equal(info.startPoint.Y, hero.Transform.Position.Y + HeroBuilder.FeetY, 0.05f);
        Assert.True(info.hasDoor);
        Assert.InRange(info.groundMax.X - info.groundMin.X, 150f, 250f);
        Assert.Empty(Logs.Warnings);
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    [InlineData("{ \"type\": \"map\", \"orientation\": \"orthogonal\", \"tilewidth\": 32, ")]
    [InlineData("this is not a map")]
    [InlineData("{ \"type\": \"map\", \"orientation\": \"isometric\", \"tilewidth\": 32, \"tileheight\": 32, \"layers\": [] }")]
    [InlineData(null)] // no file at all
    public void A_broken_level_file_gives_one_error_and_goes_back_home(string? contents)
    {
        Directory.CreateDirectory(Path.Combine(ContentPath, "levels"));
        if (contents is not null) File.WriteAllText(Path.Combine(ContentPath, "levels", "Level 4.tmj"), contents);

        Runtime.Scenes.Load("Level 4");
        Tick(10);

        Assert.Equal(HomeScene, Runtime.Scenes.Active.Name);
        string error = Assert.Single(Logs.Errors);
        Assert.StartsWith("Level 4 cannot be played: Level 4.tmj: ", error);
    }

    [Fact]
    public void Map_objects_become_ground_markers_and_entities_with_their_properties()
    {
        Runtime.Resources.Register("Signpost", static (runtime, parent) =>
        {
            Entity sign = runtime.CreateEntity("Signpost", parent);
            sign.AddComponent<Signpost>();
            return sign;
        });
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
        Tick(60);

        Entity floor = Runtime.Scenes.Active.Roots.First(e => e.Name == "Terrain").FindChild("floor")!;
        Assert.Equal(Constants.LAYER.GROUND, floor.Layer);
        Assert.True(floor.GetComponent<EdgeCollider>()!.Loop);
        Assert.Equal(6, floor.GetComponent<MeshRenderer>()!.IndexCount);
        Signpost sign = Runtime.FindObjectOfType<Signpost>()!;
        Assert.Equal(new Vector2(10f, -10f), sign.Transform.Position);
        Assert.Equal("Onward", sign.text);
        Assert.Equal(new Vector2(20f, -5f), sign.lookout!.Position);
        Assert.True(Player.Instance.characterMovement2D.grounded);
        Assert.Equal(2, Logs.Warnings.Count); // the open rope and the unknown template, one line each
        Assert.Contains(Logs.Warnings, w => w.Contains("'Nothing'"));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void The_camera_follows_the_hero_and_stays_over_the_level()
    {
        CopyShippedLevels();
        Runtime.Scenes.Load("Level 1");
        Tick(30);
        Camera camera = Runtime.Rendering.MainCamera!;
        LevelScene info = Runtime.FindObjectOfType<LevelScene>()!;
        (Vector2 min, _) = camera.ViewBounds(Runtime.Screen.Aspect);
        Assert.Equal(LevelSceneBuilder.ViewHalfHeight, camera.OrthographicSize);
        Assert.True(min.X >= info.groundMin.X - 0.01f); // the start is near the left end: the view stops at it

        Runtime.Input.SetKey(Key.D, true);
        Tick(120);

        float heroX = Player.Instance.Transform.Position.X;
        Assert.InRange(camera.Transform.Position.X, heroX - 2f, heroX + 2f);
    }

    private void CopyShippedLevels()
    {
        string target = Path.Combine(ContentPath, "levels");
        Directory.CreateDirectory(target);
        foreach (string file in Directory.GetFiles(Path.Combine(RepositoryContent, "levels"), "*.tmj"))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
    }

    private void WriteLevel(int level, string json)
    {
        Directory.CreateDirectory(Path.Combine(ContentPath, "levels"));
        File.WriteAllText(Path.Combine(ContentPath, LevelSceneBuilder.FileOf(level)), json);
    }

    private static string RepositoryContent
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "EmberIsles.slnx"))) return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("The repository root (EmberIsles.slnx) is not above the test folder.");
        }
    }

    public sealed class Signpost : Behaviour
    {
        public string text = "";
        public Transform? lookout;
    }
}
