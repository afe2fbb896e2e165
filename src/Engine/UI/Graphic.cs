using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// Something a canvas draws in its element's rectangle: an image, a label, or a subclass that writes its own
/// geometry through <see cref="Populate"/>. Drawn in hierarchy order (parents first, later siblings on top).
/// With <see cref="RaycastTarget"/> it catches pointers over its rectangle, whatever its colour's alpha.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rectTransform;

    /// <summary>Straight (not premultiplied) colour; the canvas premultiplies when it writes vertices.</summary>
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Colour a widget lays over the graphic for its pressed or disabled look, kept apart from <see cref="Color"/>.</summary>
    [field: NotCopied] public Color TransitionTint { get; internal set; } = Color.White;

    public float Alpha
    {
        get => Color.A / 255f;
        set
        {
            Color c = Color;
            c.A = (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
            Color = c;
        }
    }

    public RectTransform RectTransform
    {
        get
        {
            if (rectTransform is null || !rectTransform.IsAlive || rectTransform.Entity != Entity)
                rectTransform = Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();
            return rectTransform;
        }
    }

    protected override void Awake() => _ = RectTransform;

    /// <summary>Colour and tint multiplied, as the vertices get it (before the canvas alpha).</summary>
    protected Color TintedColor => Multiply(Color, TransitionTint);

    /// <summary>Writes this graphic's geometry for one frame.</summary>
    protected internal abstract void Populate(UiDrawContext context);

    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
