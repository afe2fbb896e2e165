using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// Short ways to build the usual pieces of a screen in code: rectangles, kit images, labels and buttons, each
/// hung at one anchor of its parent with a fixed size (canvas units, y up).
/// <code>Button play = UiElements.Button(rect.Transform, "playButton", "ui/button_green", "PLAY", UiElements.Center, new(0, -200), new(420, 150));</code>
/// </summary>
public static class UiElements
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>Text on the kit's buttons and panels: warm white.</summary>
    public static readonly Color LightText = new(255, 250, 236);
    /// <summary>Text on cream panels: the outline colour.</summary>
    public static readonly Color DarkText = new(43, 27, 18);

    public const float ButtonFontSize = 56f;
    /// <summary>A pressed button shrinks a little, so it feels pushed in.</summary>
    public const float ButtonPressedScale = 0.94f;

    /// <summary>Canvases scale the 1920×1080 layout halfway between keeping its width and keeping its height.</summary>
    public const float CanvasMatch = 0.5f;

    /// <summary>A root canvas of its own in <paramref name="scene"/>.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder) => SetUp(scene.CreateEntity(name), sortOrder);

    /// <summary>A root canvas under an object without a canvas (a service that keeps its own overlay).</summary>
    public static Canvas Canvas(Transform parent, string name, int sortOrder) =>
        SetUp(parent.Entity.Scene.CreateEntity(name, parent), sortOrder);

    private static Canvas SetUp(Entity entity, int sortOrder)
    {
        Canvas canvas = entity.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = CanvasMatch;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Entity entity = parent.Entity.Scene.CreateEntity(name, parent);
        RectTransform rect = entity.AddComponent<RectTransform>();
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform FullScreen(Transform parent, string name)
    {
        Entity entity = parent.Entity.Scene.CreateEntity(name, parent);
        RectTransform rect = entity.AddComponent<RectTransform>();
        rect.StretchToFill();
        return rect;
    }

    /// <summary>A kit sprite; nine-slice sprites stretch by their border.</summary>
    public static Image Image(Transform parent, string name, string spriteName, Vector2 anchor, Vector2 position, Vector2 size)
    {
        RectTransform rect = Rect(parent, name, anchor, position, size);
        Image image = rect.Entity.AddComponent<Image>();
        image.Sprite = GameArt.Get(spriteName);
        image.Type = image.Sprite.IsNineSlice ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Label(Transform parent, string name, string text, float fontSize, Color color,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        RectTransform rect = Rect(parent, name, anchor, position, size);
        Label label = rect.Entity.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = true;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalTextAlignment.Middle;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A chunky kit button with a caption; the caption is the button's child "Text".</summary>
    public static Button Button(Transform parent, string name, string spriteName, string caption,
        Vector2 anchor, Vector2 position, Vector2 size)
    {
        Image image = Image(parent, name, spriteName, anchor, position, size);
        image.RaycastTarget = true;
        Button button = image.Entity.AddComponent<Button>();
        button.PressedScale = ButtonPressedScale;
        if (caption.Length > 0)
            Label(image.Transform, "Text", caption, ButtonFontSize, LightText, Center, new Vector2(0f, size.Y * 0.04f), size * 0.9f);
        return button;
    }
}
