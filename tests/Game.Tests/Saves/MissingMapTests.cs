/*
 * Loads a level whose map is absent or unreadable and checks that the game logs one error and ends
 * on the home scene. The constructor registers a bare home scene to land on and leaves level
 * scenes to the fallback builder.
 */
using EmberIsles.Game.Tests.Audio;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Saves;

/// <summary>A level that ships and has lost its map says so; only a level that never had one gets the stand-in.</summary>
public class MissingMapTests : GameTestBase
{
    public MissingMapTests()
    {
        LoadingServices.Start(Runtime);
        SharedArt.Use();
        Runtime.Scenes.Register(LoadSceceManager.HomeSceneName, scene => scene.CreateEntity("Home"));
        Runtime.Scenes.SetFallbackBuilder(LevelSceneBuilder.BuilderFor);
    }

    private void ShipReplayOf(int level)
    {
        // The replay marks the level as one that ships; its content plays no part in these checks.
        string replay = Path.Combine(ContentPath, "replays", $"Level {level}.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(replay)!);
        File.WriteAllText(replay, "10 down RIGHT\n");
    }

    [Theory]
    [InlineData(false, "the file does not exist")]
    [InlineData(true, "cannot be read")]
    public void A_shipped_level_without_a_readable_map_logs_an_error_and_goes_home(bool folderInItsPlace, string why)
    {
        ShipReplayOf(4);
        // A folder under the map's name exists but cannot be opened as a file, which gives the
        // second reason in the message.
        if (folderInItsPlace) Directory.CreateDirectory(Path.Combine(ContentPath, "levels", "Level 4.tmj"));

        Runtime.Scenes.Load("Level 4");
        Tick(10);

        Assert.Null(Runtime.FindObjectOfType<LevelSceneStub>());
        Assert.Equal(LoadSceceManager.HomeSceneName, Runtime.Scenes.Active.Name);
        string error = Assert.Single(Logs.Errors);
        Assert.StartsWith("Level 4 cannot be played: Level 4.tmj: ", error);
        Assert.Contains(why, error);
    }
}
