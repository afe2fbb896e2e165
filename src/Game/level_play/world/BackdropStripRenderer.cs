using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game;

/// <summary>
/// A backdrop picture repeated side by side across the whole width of the main camera's view, its bottom edge at
/// the entity's height, and (when <see cref="FillBelow"/>) its own bottom row stretched from there down to the
/// bottom of the view (hill strips end in one flat colour), so a layer never shows a gap however tall the view or
/// however far it scrolls. Copies sit on a grid anchored at the entity's x, so moving the entity scrolls the
/// picture; <see cref="DriftSpeed"/> scrolls it on its own as well (clouds). A picture cut into pieces by the art
/// kit is drawn as its pieces, its empty parts left out and its solid parts drawn without blending (a strip of
/// clouds is mostly sky). Nothing is allocated per frame.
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

    /// <summary>Blended quads, and (<see cref="solid"/>) quads drawn without blending.</summary>
    [NotCopied] private QuadBuffer blended = new(StartingQuads), solid = new(StartingQuads);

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
        int most = copies * Math.Max(1, sprite.Pieces.Length) + 1;
        blended.Clear(most);
        solid.Clear(most);

        Color tint = Premultiply(Color);
        bool opaqueTint = tint.A == byte.MaxValue;
        ReadOnlySpan<SpritePiece> pieces = sprite.Pieces.Span;
        float w = sprite.Source.Width, h = sprite.Source.Height;
        if (top >= viewMin.Y - Margin)
            for (int k = 0; k < copies; k++)
            {
                float x0 = origin + (first + k) * size.X;
                if (pieces.IsEmpty)
                {
                    (sprite.Opaque && opaqueTint ? solid : blended).Add(new Vector2(x0, bottom), new Vector2(x0 + size.X, top),
                        sprite.Uv(0f, h), sprite.Uv(w, 0f), tint);
                    continue;
                }
                for (int p = 0; p < pieces.Length; p++)
                {
                    Rectangle piece = pieces[p].Rect;
                    // Piece rectangles count rows from the top; the strip's world y runs up from its bottom.
                    var min = new Vector2(x0 + piece.Left / w * size.X, top - piece.Bottom / h * size.Y);
                    var max = new Vector2(x0 + piece.Right / w * size.X, top - piece.Top / h * size.Y);
                    (pieces[p].Opaque && opaqueTint ? solid : blended).Add(min, max, sprite.Uv(piece.Left, piece.Bottom),
                        sprite.Uv(piece.Right, piece.Top), tint);
                }
            }
        if (fill)
        {
            // The middle of the bottom row, so the fill is the very colour the strip ends in.
            Vector2 row = sprite.Uv(w * 0.5f, h - 0.5f);
            blended.Add(new Vector2(viewMin.X - Margin, viewMin.Y - Margin), new Vector2(viewMax.X + Margin, bottom + FillOverlap), row, row, tint);
        }
        // The pieces never overlap, so drawing the solid ones first changes nothing but the work.
        if (solid.Quads > 0)
            list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, sprite.Texture, solid.Vertices, solid.Indices, opaque: true);
        if (blended.Quads > 0)
            list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, sprite.Texture, blended.Vertices, blended.Indices);
    }

    /// <summary>Axis-aligned textured quads built up for one draw; made room for before each draw and reused.</summary>
    private sealed class QuadBuffer(int capacity)
    {
        private DrawVertex[] vertices = new DrawVertex[4 * capacity];
        private int[] indices = new int[6 * capacity];

        public int Quads { get; private set; }
        public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, Quads * 4);
        public ReadOnlySpan<int> Indices => indices.AsSpan(0, Quads * 6);

        /// <summary>
        /// Empties the buffer and makes room for <paramref name="most"/> quads; room is made for twice that, so a
        /// view that widens in play (a camera zooming out for a fight) finds it already made behind the cover.
        /// </summary>
        public void Clear(int most)
        {
            Quads = 0;
            if (vertices.Length >= 4 * most) return;
            vertices = new DrawVertex[8 * most];
            indices = new int[12 * most];
        }

        /// <param name="uvBottomLeft">Texture coordinates at <paramref name="min"/>.</param>
        /// <param name="uvTopRight">Texture coordinates at <paramref name="max"/>.</param>
        public void Add(Vector2 min, Vector2 max, Vector2 uvBottomLeft, Vector2 uvTopRight, Color color)
        {
            int v = Quads * 4, i = Quads * 6;
            vertices[v] = new DrawVertex(min, uvBottomLeft, color);
            vertices[v + 1] = new DrawVertex(new Vector2(max.X, min.Y), new Vector2(uvTopRight.X, uvBottomLeft.Y), color);
            vertices[v + 2] = new DrawVertex(max, uvTopRight, color);
            vertices[v + 3] = new DrawVertex(new Vector2(min.X, max.Y), new Vector2(uvBottomLeft.X, uvTopRight.Y), color);
            indices[i] = v; indices[i + 1] = v + 1; indices[i + 2] = v + 2;
            indices[i + 3] = v; indices[i + 4] = v + 2; indices[i + 5] = v + 3;
            Quads++;
        }
    }
}
