using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// "HomeScene": a view of the island the player has reached, a canvas with the screen stack, the skin catalogue the
/// hero figures are dressed from, the confetti thrown after a won level, and the manager that opens the base screen.
/// </summary>
public static class HomeScene
{
    public const string Name = LoadSceceManager.HomeSceneName;
    public const int ConfettiPieces = 90;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        int progress = Gamedata.I is { Data: not null } data ? data.CurrentLevel : 1;
        LevelBackdrop.BuildScreenView(scene, Campaign.IslandOf(progress));
        SpriteLibrary art = GameArt.Sprites;
        SkinManager.Sprites = name => art.TryGet(name, out Sprite sprite) ? sprite : null;
        scene.CreateEntity(nameof(SkinManager)).AddComponent<SkinManager>();
        Canvas canvas = UiFactory.Canvas(scene, "Canvas", 0);
        canvas.Entity.AddComponent<CanvasManager>();
        HomeSceneManager manager = scene.CreateEntity("HomeSceneManager").AddComponent<HomeSceneManager>();
        manager.confetti = BuildConfetti(new UiFactory(art), canvas.RectTransform);
    }

    /// <summary>The confetti over the whole canvas, hidden until a win throws it.</summary>
    private static Entity BuildConfetti(UiFactory ui, RectTransform canvas)
    {
        RectTransform root = UiFactory.Child(canvas, "Confetti");
        root.StretchToFill();
        var pieces = new Image[ConfettiPieces];
        for (int i = 0; i < pieces.Length; i++) pieces[i] = ui.Picture(root, HomePainters.Confetti, $"Piece {i + 1}");
        root.Entity.AddComponent<ConfettiShower>().pieces = pieces;
        root.Entity.SetActive(false);
        return root.Entity;
    }
}
