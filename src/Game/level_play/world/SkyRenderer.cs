using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// The sky: a vertical gradient filling the main camera's whole view whatever its size or aspect, from
/// <see cref="Renderer.Color"/> at the top to <see cref="HorizonColor"/> at <see cref="HorizonShare"/> of the
/// way down, then flat to the bottom (where the hills stand anyway); and the <see cref="Sun"/>, kept at the same
/// place in the view (<see cref="SunPlace"/>) as if infinitely far away.
/// </summary>
public sealed class SkyRenderer : Renderer
{
    public const float DefaultHorizonShare = 0.7f;
    /// <summary>Drawn a little past the view so a shaking camera never shows its edge.</summary>
    private const float Margin = 1f;

    [NotCopied] private readonly DrawVertex[] vertices = new DrawVertex[6];
    [NotCopied] private readonly DrawVertex[] sunVertices = new DrawVertex[4];
    private static readonly int[] sunIndices = [0, 1, 2, 0, 2, 3];
    private static readonly int[] indices = [0, 1, 2, 0, 2, 3, 3, 2, 4, 3, 4, 5];

    public Color HorizonColor { get; set; } = Color.White;
    public float HorizonShare { get; set; } = DefaultHorizonShare;
    public Sprite? Sun { get; set; }
    /// <summary>The sun's centre as a share of the view's half-width and half-height from the view's centre (y up).</summary>
    public Vector2 SunPlace { get; set; }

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
        if (Sun is Sprite sun) DrawSun(list, camera, sun);
    }

    private void DrawSun(DrawList list, Camera camera, Sprite sun)
    {
        (Vector2 min, Vector2 max) = camera.ViewBounds(Runtime.Screen.Aspect);
        Vector2 centre = (min + max) * 0.5f + (max - min) * 0.5f * SunPlace;
        Vector2 half = sun.WorldSize * 0.5f;
        float w = sun.Source.Width, h = sun.Source.Height;
        Color tint = Premultiply(Color.White);
        sunVertices[0] = new DrawVertex(centre - half, sun.Uv(0f, h), tint);
        sunVertices[1] = new DrawVertex(new Vector2(centre.X + half.X, centre.Y - half.Y), sun.Uv(w, h), tint);
        sunVertices[2] = new DrawVertex(centre + half, sun.Uv(w, 0f), tint);
        sunVertices[3] = new DrawVertex(new Vector2(centre.X - half.X, centre.Y + half.Y), sun.Uv(0f, 0f), tint);
        list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, sun.Texture, sunVertices, sunIndices);
    }
}
