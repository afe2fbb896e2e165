using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// "HomeScene": a view of the island the player has reached, a canvas with the screen stack, and the manager that
/// opens the base screen.
/// </summary>
public static class HomeScene
{
    public const string Name = LoadSceceManager.HomeSceneName;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        int progress = Gamedata.I is { Data: not null } data ? data.CurrentLevel : 1;
        LevelBackdrop.BuildScreenView(scene, Campaign.IslandOf(progress));
        Canvas canvas = UiFactory.Canvas(scene, "Canvas", 0);
        canvas.Entity.AddComponent<CanvasManager>();
        scene.CreateEntity("HomeSceneManager").AddComponent<HomeSceneManager>();
    }
}
