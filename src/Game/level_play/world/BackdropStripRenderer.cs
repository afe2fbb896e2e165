using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A backdrop picture repeated side by side across the whole width of the main camera's view, its bottom edge at
/// the entity's height, and (when <see cref="FillBelow"/>) its own bottom row stretched from there down to the
/// bottom of the view (hill strips end in one flat colour), so a layer never shows a gap however tall the view or
/// however far it scrolls. Copies sit on a grid anchored at the entity's x, so moving the entity scrolls the
/// picture; <see cref="DriftSpeed"/> scrolls it on its own as well (clouds). Nothing is allocated per frame.
/// </summary>
public sealed class BackdropStripRenderer : Renderer
{
    /// <summary>A view wider than this many copies draws only this many (a bad sprite size would otherwise make millions).</summary>
    public const int MaximumCopies = 256;
    /// <summary>Drawn a little past the view so a shaking camera never shows its edge.</summary>
    private const float Margin = 1f;
    /// <summary>The fill tucks this far under the strip, so filtering at the strip's bottom edge shows no seam.</summary>
    private const float FillOverlap = 0.02f;
    private const int StartingQuads = 8;

    [NotCopied] private DrawVertex[] vertices = new DrawVertex[4 * StartingQuads];
    [NotCopied] private int[] indices = new int[6 * StartingQuads];

    public Sprite? Sprite { get; set; }
    public bool FillBelow { get; set; }
    /// <summary>World units a second the picture moves right by itself (negative: left), on scaled time.</summary>
    public float DriftSpeed { get; set; }

    /// <summary>World x of one copy's left edge, drift included.</summary>
    public float GridOrigin
    {
        get
        {
            float origin = Transform.Position.X;
            if (Sprite is null) return origin;
            float width = Sprite.WorldSize.X;
            float drift = DriftSpeed * Time.Time;
            return origin + (width > 0f ? drift % width : 0f);
        }
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            Vector2 at = Transform.Position;
            Camera? camera = Runtime.Rendering.MainCamera;
            if (Sprite is null || camera is null || !camera.IsAlive) return (at, at);
            (Vector2 viewMin, Vector2 viewMax) = camera.ViewBounds(Runtime.Screen.Aspect);
            float bottom = FillBelow ? MathF.Min(at.Y, viewMin.Y - Margin) : at.Y;
            return (new Vector2(viewMin.X - Margin, bottom), new Vector2(viewMax.X + Margin, at.Y + Sprite.WorldSize.Y));
        }
    }

    public override void Draw(DrawList list)
    {
        Sprite? sprite = Sprite;
        Camera? camera = Runtime.Rendering.MainCamera;
        if (sprite is null || camera is null || !camera.IsAlive) return;
        Vector2 size = sprite.WorldSize;
        if (size.X <= 0f || size.Y <= 0f) return;
        (Vector2 viewMin, Vector2 viewMax) = camera.ViewBounds(Runtime.Screen.Aspect);
        float bottom = Transform.Position.Y, top = bottom + size.Y;
        if (bottom > viewMax.Y + Margin) return;

        float origin = GridOrigin;
        int first = (int)MathF.Floor((viewMin.X - Margin - origin) / size.X);
        int last = (int)MathF.Floor((viewMax.X + Margin - origin) / size.X);
        int copies = Math.Min(last - first + 1, MaximumCopies);
        bool fill = FillBelow && bottom > viewMin.Y - Margin;
        int quads = copies + (fill ? 1 : 0);
        if (vertices.Length < quads * 4) Array.Resize(ref vertices, quads * 4);
        if (indices.Length < quads * 6) Array.Resize(ref indices, quads * 6);

        Color tint = Premultiply(Color);
        float w = sprite.Source.Width, h = sprite.Source.Height;
        Vector2 uvBottomLeft = sprite.Uv(0f, h), uvBottomRight = sprite.Uv(w, h), uvTopRight = sprite.Uv(w, 0f), uvTopLeft = sprite.Uv(0f, 0f);
        int q = 0;
        if (top >= viewMin.Y - Margin)
            for (int k = 0; k < copies; k++, q++)
            {
                float x0 = origin + (first + k) * size.X, x1 = x0 + size.X;
                SetQuad(q, new Vector2(x0, bottom), new Vector2(x1, top), uvBottomLeft, uvBottomRight, uvTopRight, uvTopLeft, tint);
            }
        if (fill)
        {
            // The middle of the bottom row, so the fill is the very colour the strip ends in.
            Vector2 row = sprite.Uv(w * 0.5f, h - 0.5f);
            SetQuad(q++, new Vector2(viewMin.X - Margin, viewMin.Y - Margin), new Vector2(viewMax.X + Margin, bottom + FillOverlap),
                row, row, row, row, tint);
        }
        if (q == 0) return;
        list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, sprite.Texture, vertices.AsSpan(0, q * 4), indices.AsSpan(0, q * 6));
    }

    private void SetQuad(int q, Vector2 min, Vector2 max, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        int v = q * 4, i = q * 6;
        vertices[v] = new DrawVertex(min, uv0, color);
        vertices[v + 1] = new DrawVertex(new Vector2(max.X, min.Y), uv1, color);
        vertices[v + 2] = new DrawVertex(max, uv2, color);
        vertices[v + 3] = new DrawVertex(new Vector2(min.X, max.Y), uv3, color);
        indices[i] = v; indices[i + 1] = v + 1; indices[i + 2] = v + 2;
        indices[i + 3] = v; indices[i + 4] = v + 2; indices[i + 5] = v + 3;
    }
}
