using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Where a host hands over to the game: <c>Boot.Start(runtime)</c> attaches the runtime, registers every scene
/// and screen, and loads the loading scene, from which the game runs itself.
/// </summary>
public static class Boot
{
    public static void Start(Runtime runtime)
    {
        GameRuntime.Attach(runtime);
        Register(runtime);
        runtime.Scenes.Load(LoadingScene.Name);
    }

    /// <summary>Scenes (the loading scene first, so it has build index 0) and screen builders.</summary>
    public static void Register(Runtime runtime)
    {
        LoadingScene.Register(runtime);
        HomeScene.Register(runtime);
        runtime.Scenes.SetFallbackBuilder(LevelSceneStub.BuilderFor);
        TemporaryHomeScreen.Register(runtime);
    }
}
