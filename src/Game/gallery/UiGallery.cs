using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Widgets;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Gallery;

/// <summary>
/// The "UiGallery" scene: every house widget and every kit icon on one full-screen page, with a popup over a dim
/// holding toggles, a slider, a tweened progress bar, balance pills and a paged list of island cards. The popup
/// is open when the scene starts; closing it shows the page underneath. Opened from the desktop with
/// <c>--gallery</c>.
/// <code>UiGallery.Open(runtime);   // attaches the runtime, loads the scene with the game's art</code>
/// </summary>
public static class UiGallery
{
    public const string SceneName = "UiGallery";

    private static readonly Vector2 ToastSize = new(640f, 96f);
    /// <summary>The toast's centre above the bottom edge: between the panels and the widget strip.</summary>
    private const float ToastFromBottom = 290f;

    /// <summary>Makes <paramref name="runtime"/> the game's, registers the scene with the game's art (<see cref="GameArt"/>) and loads it.</summary>
    public static void Open(Runtime runtime)
    {
        GameRuntime.Attach(runtime);
        Register(runtime, GameArt.Sprites);
        runtime.Scenes.Load(SceneName);
    }

    public static void Register(Runtime runtime, SpriteLibrary sprites) =>
        runtime.Scenes.Register(SceneName, scene => Build(scene, sprites));

    /// <summary>Builds the gallery into <paramref name="scene"/>; returns the behaviour that runs it.</summary>
    public static GalleryScreen Build(Scene scene, SpriteLibrary sprites)
    {
        var ui = new UiFactory(sprites);
        Entity canvasEntity = scene.CreateEntity("Gallery canvas");
        var canvas = canvasEntity.AddComponent<Canvas>();
        canvasEntity.AddComponent<ReferenceFit>();
        RectTransform root = canvas.RectTransform;
        var screen = canvasEntity.AddComponent<GalleryScreen>();

        // Layers in drawing order: the page, popups over it, messages over everything.
        RectTransform page = Layer(root, "Page");
        RectTransform popups = Layer(root, "Popups");
        RectTransform messages = Layer(root, "Messages");

        GalleryPage.Build(ui, page, screen);
        GalleryPopup.Build(ui, popups, screen);
        screen.Toast = ui.Toast(messages, ToastSize);
        UiFactory.CentreAt(screen.Toast, UiFactory.BottomMiddle, new Vector2(0f, ToastFromBottom));

        screen.Popup.Open();
        return screen;
    }

    private static RectTransform Layer(RectTransform root, string name)
    {
        RectTransform layer = UiFactory.Child(root, name);
        layer.StretchToFill();
        return layer;
    }
}
