using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

/// <summary>A fresh runtime with a window of a given size and one canvas on it, plus pointer helpers.</summary>
internal sealed class UiFixture
{
    public const float Frame = 1f / 60f;

    public Runtime Runtime { get; }
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;

    public UiFixture(int width = 1920, int height = 1080)
    {
        Runtime = new Runtime();
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        Canvas = Runtime.CreateEntity("Canvas").AddComponent<Canvas>();
    }

    public Canvas AddCanvas(string name, int sortOrder)
    {
        Canvas canvas = Runtime.CreateEntity(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element hung from the parent's centre.</summary>
    public RectTransform Element(string name, RectTransform? parent, Vector2 position, Vector2 size)
    {
        Entity entity = Runtime.CreateEntity(name, (parent ?? Root).Transform);
        var rect = entity.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public Image Box(string name, Vector2 position, Vector2 size, RectTransform? parent = null) =>
        Element(name, parent, position, size).Entity.AddComponent<Image>();

    public Button MakeButton(string name, Vector2 position, Vector2 size, RectTransform? parent = null, List<string>? log = null)
    {
        Image image = Box(name, position, size, parent);
        var button = image.Entity.AddComponent<Button>();
        if (log is not null)
        {
            button.OnPointerDown.AddListener(() => log.Add($"{name} down"));
            button.OnPointerUp.AddListener(() => log.Add($"{name} up"));
            button.OnClick.AddListener(() => log.Add($"{name} click"));
        }
        return button;
    }

    /// <summary>Canvas point (y up) to window pixel (y down) at scale 1.</summary>
    public Vector2 Pixel(float canvasX, float canvasY) => Canvas.CanvasToScreen(new Vector2(canvasX, canvasY));

    /// <summary>Window pixel of a point given relative to the canvas centre, y up.</summary>
    public Vector2 FromCentre(float x, float y) => Pixel(Canvas.Size.X * 0.5f + x, Canvas.Size.Y * 0.5f + y);

    public void Pointer(int id, Vector2 pixel, bool down) => Runtime.Input.SetPointer(id, pixel, down);

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(Frame);
    }

    /// <summary>One frame with a pointer at a spot.</summary>
    public void Step(int id, Vector2 pixel, bool down)
    {
        Pointer(id, pixel, down);
        Tick();
    }

    /// <summary>Press, hold still for a frame, release: a plain tap.</summary>
    public void Tap(int id, Vector2 pixel)
    {
        Step(id, pixel, true);
        Step(id, pixel, false);
    }

    /// <summary>Presses at <paramref name="from"/>, moves evenly to <paramref name="to"/> over the frames, releases there.</summary>
    public void Drag(int id, Vector2 from, Vector2 to, int frames)
    {
        Step(id, from, true);
        for (int i = 1; i <= frames; i++) Step(id, Vector2.Lerp(from, to, (float)i / frames), true);
        Step(id, to, false);
    }

    public DrawList Draw() => Runtime.Rendering.BuildFrame();
}
