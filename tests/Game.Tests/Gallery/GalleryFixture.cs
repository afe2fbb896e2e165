using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Art;
using EmberIsles.Game.Gallery;
using EmberIsles.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Tests.Gallery;

/// <summary>
/// The gallery scene on a fresh runtime with a window of a given size, and pointer helpers that work in window
/// pixels as the host's mouse does. The art kit is drawn once for all gallery tests of a run and kept in memory.
/// </summary>
public abstract class GalleryFixture : GameTestBase
{
    private static readonly Lazy<SpriteLibrary> Sprites = new(DrawArtKit);

    protected GalleryScreen Screen { get; private set; } = null!;

    /// <summary>Builds the gallery in a window of the given size and lets its popup finish opening.</summary>
    protected void OpenGallery(int width = 1920, int height = 1080, bool closePopup = true)
    {
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        UiGallery.Register(Runtime, Sprites.Value);
        Runtime.Scenes.Load(UiGallery.SceneName);
        Tick();
        Screen = Runtime.FindObjectOfType<GalleryScreen>()!;
        Tick(30);
        if (!closePopup) return;
        Screen.Popup.Close();
        Tick(30);
    }

    private static SpriteLibrary DrawArtKit()
    {
        string cache = Path.Combine(Path.GetTempPath(), "ember-gallery-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            return ArtKit.Load(cache);
        }
        finally
        {
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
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
