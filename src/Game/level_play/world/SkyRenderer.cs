using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The sky: a vertical gradient filling the main camera's whole view whatever its size or aspect, from
/// <see cref="Renderer.Color"/> at the top to <see cref="HorizonColor"/> at <see cref="HorizonShare"/> of the
/// way down, then flat to the bottom (where the hills stand anyway).
/// </summary>
public sealed class SkyRenderer : Renderer
{
    public const float DefaultHorizonShare = 0.7f;
    /// <summary>Drawn a little past the view so a shaking camera never shows its edge.</summary>
    private const float Margin = 1f;

    [NotCopied] private readonly DrawVertex[] vertices = new DrawVertex[6];
    private static readonly int[] indices = [0, 1, 2, 0, 2, 3, 3, 2, 4, 3, 4, 5];

    public Color HorizonColor { get; set; } = Color.White;
    public float HorizonShare { get; set; } = DefaultHorizonShare;

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            Camera? camera = Runtime.Rendering.MainCamera;
            if (camera is null || !camera.IsAlive) return (Transform.Position, Transform.Position);
            (Vector2 min, Vector2 max) = camera.ViewBounds(Runtime.Screen.Aspect);
            return (min - new Vector2(Margin), max + new Vector2(Margin));
        }
    }

    public override void Draw(DrawList list)
    {
        Camera? camera = Runtime.Rendering.MainCamera;
        if (camera is null || !camera.IsAlive) return;
        (Vector2 min, Vector2 max) = Bounds;
        float horizon = max.Y - (max.Y - min.Y) * Math.Clamp(HorizonShare, 0f, 1f);
        Color top = Premultiply(Color), low = Premultiply(HorizonColor);
        Vector2 uv = new(0.5f, 0.5f);
        // Rows from the top: the gradient's two corners, then the horizon, then the flat bottom.
        vertices[0] = new DrawVertex(new Vector2(min.X, max.Y), uv, top);
        vertices[1] = new DrawVertex(new Vector2(max.X, max.Y), uv, top);
        vertices[2] = new DrawVertex(new Vector2(max.X, horizon), uv, low);
        vertices[3] = new DrawVertex(new Vector2(min.X, horizon), uv, low);
        vertices[4] = new DrawVertex(new Vector2(max.X, min.Y), uv, low);
        vertices[5] = new DrawVertex(new Vector2(min.X, min.Y), uv, low);
        list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, Texture.White, vertices, indices);
    }
}
