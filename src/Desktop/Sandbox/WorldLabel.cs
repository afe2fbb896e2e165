using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>A line of text in the world, its baseline centred above the entity.</summary>
public sealed class WorldLabel : Renderer
{
    public string Text = "";
    /// <summary>World units.</summary>
    public float FontSize = 0.5f;
    public Vector2 Offset;
    public bool Bold = true;

    /// <summary>Measured in pixels at the size it will be seen, then brought back to world units.</summary>
    private float Width
    {
        get
        {
            float viewHeight = 2f * (Runtime.Rendering.MainCamera?.OrthographicSize ?? Camera.DefaultOrthographicSize);
            float pixelsPerUnit = Runtime.Screen.Height / viewHeight;
            return Runtime.Rendering.TextMeasurer.Measure(Text, FontSize * pixelsPerUnit, Bold).X / pixelsPerUnit;
        }
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            Vector2 baseline = Transform.Position + Offset;
            float half = Width * 0.5f;
            return (baseline - new Vector2(half, 0f), baseline + new Vector2(half, FontSize));
        }
    }

    public override void Draw(DrawList list)
    {
        Vector2 baseline = Transform.Position + Offset - new Vector2(Width * 0.5f, 0f);
        list.AddText(DrawSpace.World, SortingLayer, SortingOrder, Text, baseline, FontSize, Premultiply(Color), Bold);
    }
}
