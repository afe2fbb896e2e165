using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A bare "Level {0}" scene that stands in until levels are built from their maps: the level's island, a label
/// naming the level, a button (also on the back key) that goes home, and the gameplay HUD. Like a real level it lifts the fade
/// cover a second after it starts.
/// </summary>
public sealed class LevelSceneStub : Behaviour
{
    /// <summary>Real seconds after the start at which the level asks for the cover to lift.</summary>
    public const float FadeOutAfterSeconds = 1f;
    private const string Prefix = "Level ";
    private static readonly Vector2 PanelSize = new(1000f, 520f);
    private static readonly Vector2 HomeSize = new(400f, 150f);

    public int level;

    /// <summary>The builder for a scene name "Level N" with N from 1 to the last level; null for any other name.</summary>
    public static Action<Scene>? BuilderFor(string sceneName)
    {
        if (!sceneName.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        if (!int.TryParse(sceneName.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int level)) return null;
        if (!Campaign.IsLevel(level)) return null;
        return scene => Build(scene, level);
    }

    public static void Build(Scene scene, int level)
    {
        LevelBackdrop.BuildScreenView(scene, Campaign.IslandOf(level));
        var ui = new UiFactory();
        Canvas canvas = UiFactory.Canvas(scene, "Canvas", 0);
        canvas.Entity.AddComponent<CanvasManager>();
        RectTransform panel = ui.Image(canvas.RectTransform, ArtNames.Panel, UiFactory.Middle, Vector2.Zero, PanelSize, "Panel").RectTransform;
        UiFactory.Text(panel, "LevelName", LoadSceceManager.LevelSceneName(level), 110f, WidgetStyle.DarkText,
            UiFactory.TopMiddle, new Vector2(0f, -40f), new Vector2(900f, 150f));
        UiFactory.Text(panel, "Hint", "The level itself is on its way.", 42f, WidgetStyle.DarkText,
            UiFactory.Middle, new Vector2(0f, 10f), new Vector2(900f, 80f)).Bold = false;
        HouseButton homeButton = ui.BigButton(panel, "orange", "HOME", width: HomeSize.X, height: HomeSize.Y);
        homeButton.Entity.Name = "homeButton";
        UiFactory.Rect(homeButton).Place(UiFactory.BottomMiddle, new Vector2(0f, 60f), HomeSize);
        Button home = homeButton.Button;
        home.Entity.AddComponent<AndroidBackButton>();
        home.OnClick.AddListener(static () => LoadSceceManager.Instance.LoadHome(true));

        scene.CreateEntity("Level").AddComponent<LevelSceneStub>().level = level;
    }

    protected override void Start()
    {
        CanvasManager.I.Init(GlobalInfo.UIDefaultPath, GlobalInfo.GamePlayPanel);
        this.StartActionRealtimes(LoadSceceManager.Instance.FadeOutLevel, FadeOutAfterSeconds);
    }
}
