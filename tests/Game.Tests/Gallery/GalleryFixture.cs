using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Gallery;
using EmberIsles.Game.Tests.Scenes;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Gallery;

/// <summary>
/// The gallery scene on a fresh runtime with a window of a given size, and pointer helpers that work in window
/// pixels as the host's mouse does. The scene is opened the way the desktop's <c>--gallery</c> opens it, with the
/// art kit the game tests share.
/// </summary>
public abstract class GalleryFixture : GameTestBase
{
    protected GalleryScreen Screen { get; private set; } = null!;

    /// <summary>Builds the gallery in a window of the given size and lets its popup finish opening.</summary>
    protected void OpenGallery(int width = 1920, int height = 1080, bool closePopup = true)
    {
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        SharedArt.Use();
        UiGallery.Open(Runtime);
        Tick();
        Screen = Runtime.FindObjectOfType<GalleryScreen>()!;
        Tick(30);
        if (!closePopup) return;
        Screen.Popup.Close();
        Tick(30);
    }

    protected static Vector2 CentreOf(Component widget)
    {
        Rectangle bounds = widget.Entity.GetComponent<RectTransform>()!.ScreenBounds;
        return new Vector2(bounds.Center.X, bounds.Center.Y);
    }

    protected void Step(Vector2 pixel, bool down)
    {
        Runtime.Input.SetPointer(InputState.MousePointerId, pixel, down);
        Tick();
    }

    /// <summary>Press, a frame held still, release: a plain tap at a window pixel.</summary>
    protected void Tap(Vector2 pixel)
    {
        Step(pixel, true);
        Step(pixel, false);
    }

    protected void Drag(Vector2 from, Vector2 to, int frames)
    {
        Step(from, true);
        for (int i = 1; i <= frames; i++) Step(Vector2.Lerp(from, to, (float)i / frames), true);
        Step(to, false);
    }
}
