using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>"HomeScene": the island view, a canvas with the screen stack, and the manager that opens the base screen.</summary>
public static class HomeScene
{
    public const string Name = LoadSceceManager.HomeSceneName;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        scene.CreateEntity("Main Camera").AddComponent<Camera>();
        IslandBackdrop.Build(scene);
        Canvas canvas = UiElements.Canvas(scene, "Canvas", 0);
        canvas.Entity.AddComponent<CanvasManager>();
        scene.CreateEntity("HomeSceneManager").AddComponent<HomeSceneManager>();
    }
}
