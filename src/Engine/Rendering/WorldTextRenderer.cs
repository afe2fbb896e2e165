using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// One line of text in the world at the entity's position, <see cref="FontSize"/> world units tall (times the
/// entity's vertical scale), aligned with the runtime's text measurer. Text stays upright: rotation is ignored.
/// </summary>
public sealed class WorldTextRenderer : Renderer
{
    /// <summary>Size the measurer is asked at; its answer is scaled to world units, as font pixel metrics are coarse at tiny sizes.</summary>
    public const float MeasureFontSize = 100f;
    /// <summary>Height of capitals above the baseline, as a fraction of the font size.</summary>
    public const float CapitalHeight = 0.72f;
    /// <summary>Depth of descenders below the baseline, as a fraction of the font size.</summary>
    public const float DescentDepth = 0.22f;

    public string Text { get; set; } = string.Empty;
    public float FontSize { get; set; } = 1f;
    public bool Bold { get; set; }
    public HorizontalAlignment Alignment { get; set; } = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;
    public Vector2 Offset { get; set; }

    /// <summary>Drawn font size in world units.</summary>
    public float WorldFontSize => FontSize * MathF.Abs(Transform.LossyScale.Y);

    /// <summary>Width of the text in world units.</summary>
    public float Width
    {
        get
        {
            if (string.IsNullOrEmpty(Text)) return 0f;
            float measured = Runtime.Rendering.TextMeasurer.Measure(Text, MeasureFontSize, Bold).X;
            return measured / MeasureFontSize * WorldFontSize;
        }
    }

    /// <summary>Left end of the baseline in world units.</summary>
    public Vector2 BaselineStart
    {
        get
        {
            Vector2 p = Transform.Position + Offset;
            float width = Width;
            p.X -= Alignment switch { HorizontalAlignment.Center => width * 0.5f, HorizontalAlignment.Right => width, _ => 0f };
            if (VerticalAlignment == VerticalAlignment.Middle) p.Y -= WorldFontSize * CapitalHeight * 0.5f;
            return p;
        }
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            Vector2 start = BaselineStart;
            float size = WorldFontSize;
            return (new Vector2(start.X, start.Y - size * DescentDepth), new Vector2(start.X + Width, start.Y + size * CapitalHeight));
        }
    }

    public override void Draw(DrawList list)
    {
        if (string.IsNullOrEmpty(Text) || FontSize <= 0f) return;
        Color color = Premultiply(Color);
        if (color.A == 0) return;
        list.AddText(DrawSpace.World, SortingLayer, SortingOrder, Text, BaselineStart, WorldFontSize, color, Bold);
    }
}
