using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>An orthographic camera: its entity's position is the view centre.</summary>
public sealed class Camera : Behaviour
{
    public const float DefaultOrthographicSize = 8f;

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultOrthographicSize;

    /// <summary>Offset added to the centre when drawing (shake), not part of the transform.</summary>
    public Vector2 ShakeOffset { get; set; }

    protected override void OnEnable()
    {
        if (Runtime.Rendering.MainCamera is null || !Runtime.Rendering.MainCamera.IsAlive) Runtime.Rendering.MainCamera = this;
    }

    protected override void OnDisable()
    {
        if (Runtime.Rendering.MainCamera == this) Runtime.Rendering.MainCamera = null;
    }

    public Vector2 ViewCenter => Transform.Position + ShakeOffset;

    public (Vector2 Min, Vector2 Max) ViewBounds(float aspect)
    {
        Vector2 half = new(OrthographicSize * aspect, OrthographicSize);
        Vector2 c = ViewCenter;
        return (c - half, c + half);
    }

    /// <summary>World point to window pixels (y down).</summary>
    public Vector2 WorldToScreen(Vector2 world, ScreenInfo screen)
    {
        float pixelsPerUnit = screen.Height / (2f * OrthographicSize);
        Vector2 d = world - ViewCenter;
        return new Vector2(screen.Width * 0.5f + d.X * pixelsPerUnit, screen.Height * 0.5f - d.Y * pixelsPerUnit);
    }

    public Vector2 ScreenToWorld(Vector2 pixel, ScreenInfo screen)
    {
        float pixelsPerUnit = screen.Height / (2f * OrthographicSize);
        return ViewCenter + new Vector2((pixel.X - screen.Width * 0.5f) / pixelsPerUnit, (screen.Height * 0.5f - pixel.Y) / pixelsPerUnit);
    }
}
