using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Base of everything drawn in the world. Renderers register with the runtime while active, add their
/// geometry to the frame's <see cref="DrawList"/>, and report world bounds so visibility callbacks work headless.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public bool Visible { get; set; } = true;
    /// <summary>Premultiplied-alpha tint is applied by the subclass when it writes vertices.</summary>
    public Color Color { get; set; } = Color.White;

    [NotCopied] internal bool WasSeen;

    protected override void OnEnable() => Runtime.Rendering.Add(this);
    protected override void OnDisable() => Runtime.Rendering.Remove(this);

    /// <summary>World-space bounds of what is drawn: min and max corners.</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    /// <summary>Adds this renderer's geometry for the frame.</summary>
    public abstract void Draw(DrawList list);

    /// <summary>Colour with premultiplied alpha, as vertices expect.</summary>
    public static Color Premultiply(Color c) =>
        new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
}
