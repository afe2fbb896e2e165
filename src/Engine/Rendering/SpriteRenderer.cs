using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Draws a <see cref="Sprite"/> at its entity's transform, tinted by <see cref="Renderer.Color"/>, placed by the
/// sprite's pivot. Flips mirror about the pivot. Sliced and tiled modes draw at <see cref="Size"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>More tiles than this are not drawn (a mistaken size would otherwise make millions).</summary>
    public const int MaximumTiles = 4096;

    [NotCopied] private DrawVertex[] tileVertices = Array.Empty<DrawVertex>();
    [NotCopied] private int[] tileIndices = Array.Empty<int>();
    [NotCopied] private bool warnedTiles;

    // World corners and texture coordinates of the drawn rectangle as last worked out, and what they were worked
    // out from: a sprite that did not move or change is placed and bounded from these as they are.
    [NotCopied] private bool cornersStale = true;
    [NotCopied] private int cornersVersion;
    [NotCopied] private Sprite? cornersSprite;
    [NotCopied] private bool cornersFlipX, cornersFlipY;
    [NotCopied] private SpriteDrawMode cornersMode;
    [NotCopied] private Vector2 cornersSize;
    [NotCopied] private Vector2 localMin, localMax;
    [NotCopied] private Vector2 corner0, corner1, corner2, corner3;
    [NotCopied] private Vector2 uv0, uv1, uv2, uv3;
    [NotCopied] private Vector2 cornersMin, cornersMax;

    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Drawn size in world units for sliced and tiled modes; zero means the sprite's own size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The size actually drawn.</summary>
    public Vector2 DrawnSize =>
        Sprite is null ? Vector2.Zero : DrawMode == SpriteDrawMode.Simple || Size == Vector2.Zero ? Sprite.WorldSize : Size;

    /// <summary>The drawn rectangle in the entity's local space, flips applied.</summary>
    public (Vector2 Min, Vector2 Max) LocalRectangle
    {
        get
        {
            if (Sprite is null) return (Vector2.Zero, Vector2.Zero);
            Vector2 size = DrawnSize;
            Vector2 min = -Sprite.Pivot * size;
            Vector2 max = min + size;
            if (FlipX) (min.X, max.X) = (-max.X, -min.X);
            if (FlipY) (min.Y, max.Y) = (-max.Y, -min.Y);
            return (min, max);
        }
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            if (Sprite is not { } sprite) return RenderGeometry.PointBounds(Transform.Position);
            UpdateCorners(sprite);
            return (cornersMin, cornersMax);
        }
    }

    public override void Draw(DrawList list)
    {
        Sprite? sprite = Sprite;
        if (sprite is null) return;
        Color color = Premultiply(Color);
        if (color.A == 0) return;
        switch (DrawMode)
        {
            case SpriteDrawMode.Sliced when sprite.IsNineSlice:
                DrawSliced(list, sprite, Transform.World, color);
                break;
            case SpriteDrawMode.Tiled:
                DrawTiled(list, sprite, Transform.World, color);
                break;
            default:
                DrawSimple(list, sprite, color);
                break;
        }
    }

    /// <summary>Works the world corners of <see cref="LocalRectangle"/> out again if the transform or a setting changed.</summary>
    private void UpdateCorners(Sprite sprite)
    {
        Transform transform = Transform;
        ref readonly Affine2 placement = ref transform.World;
        int version = transform.PlacementVersion;
        bool settingsChanged = cornersStale || sprite != cornersSprite || FlipX != cornersFlipX || FlipY != cornersFlipY
                               || DrawMode != cornersMode || Size != cornersSize;
        if (!settingsChanged && version == cornersVersion) return;
        if (settingsChanged)
        {
            (localMin, localMax) = LocalRectangle;
            // Flipping swaps texture coordinates rather than geometry, so the triangles keep their winding.
            float u0 = FlipX ? sprite.Source.Width : 0f, u1 = FlipX ? 0f : sprite.Source.Width;
            float v0 = FlipY ? 0f : sprite.Source.Height, v1 = FlipY ? sprite.Source.Height : 0f;
            uv0 = sprite.Uv(u0, v0);
            uv1 = sprite.Uv(u1, v0);
            uv2 = sprite.Uv(u1, v1);
            uv3 = sprite.Uv(u0, v1);
            cornersStale = false;
            cornersSprite = sprite;
            cornersFlipX = FlipX;
            cornersFlipY = FlipY;
            cornersMode = DrawMode;
            cornersSize = Size;
        }
        Affine2 world = placement; // a copy, so storing the corners does not make the compiler read it again
        corner0 = world.Apply(localMin);
        corner1 = world.Apply(new Vector2(localMax.X, localMin.Y));
        corner2 = world.Apply(localMax);
        corner3 = world.Apply(new Vector2(localMin.X, localMax.Y));
        (cornersMin, cornersMax) = RenderGeometry.CornerBounds(corner0, corner1, corner2, corner3);
        cornersVersion = version;
    }

    private void DrawSimple(DrawList list, Sprite sprite, Color color)
    {
        UpdateCorners(sprite);
        list.AddQuad(DrawSpace.World, SortingLayer, SortingOrder, sprite.Texture, corner0, corner1, corner2, corner3,
            uv0, uv1, uv2, uv3, color, opaque: sprite.Opaque);
    }

    private void DrawSliced(DrawList list, Sprite sprite, in Affine2 world, Color color)
    {
        (Vector2 min, Vector2 max) = LocalRectangle;
        Vector4 border = sprite.Border; // left, bottom, right, top in pixels
        float ppu = sprite.PixelsPerUnit;
        float w = sprite.Source.Width, h = sprite.Source.Height;

        // Geometry runs left to right and bottom to top; a flip shows the opposite border on each side.
        float leftPixels = FlipX ? border.Z : border.X, rightPixels = FlipX ? border.X : border.Z;
        float bottomPixels = FlipY ? border.W : border.Y, topPixels = FlipY ? border.Y : border.W;
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        SliceAxis(min.X, max.X, leftPixels / ppu, rightPixels / ppu, xs);
        SliceAxis(min.Y, max.Y, bottomPixels / ppu, topPixels / ppu, ys);
        if (FlipX) { us[0] = w; us[1] = w - border.Z; us[2] = border.X; us[3] = 0f; }
        else { us[0] = 0f; us[1] = border.X; us[2] = w - border.Z; us[3] = w; }
        // Texture rows run top to bottom, so the bottom of the sprite is at v = height.
        if (FlipY) { vs[0] = 0f; vs[1] = border.W; vs[2] = h - border.Y; vs[3] = h; }
        else { vs[0] = h; vs[1] = h - border.Y; vs[2] = border.W; vs[3] = 0f; }

        Span<DrawVertex> vertices = stackalloc DrawVertex[16];
        Span<int> indices = stackalloc int[54];
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                vertices[row * 4 + column] = new DrawVertex(world.Apply(new Vector2(xs[column], ys[row])),
                    sprite.Uv(us[column], vs[row]), color);
        int k = 0;
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                int a = row * 4 + column;
                indices[k++] = a; indices[k++] = a + 1; indices[k++] = a + 5;
                indices[k++] = a; indices[k++] = a + 5; indices[k++] = a + 4;
            }
        list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, sprite.Texture, vertices, indices, opaque: sprite.Opaque);
    }

    /// <summary>Cuts one axis into border, stretch, border; borders shrink together when they do not fit.</summary>
    private static void SliceAxis(float min, float max, float first, float last, Span<float> cuts)
    {
        float length = max - min;
        float borders = first + last;
        if (borders > length && borders > 0f)
        {
            float shrink = length / borders;
            first *= shrink;
            last *= shrink;
        }
        cuts[0] = min;
        cuts[1] = min + first;
        cuts[2] = max - last;
        cuts[3] = max;
    }

    private void DrawTiled(DrawList list, Sprite sprite, in Affine2 world, Color color)
    {
        (Vector2 min, Vector2 max) = LocalRectangle;
        Vector2 tile = sprite.WorldSize;
        if (tile.X <= 0f || tile.Y <= 0f) return;
        int columns = (int)MathF.Ceiling((max.X - min.X) / tile.X - TileTolerance);
        int rows = (int)MathF.Ceiling((max.Y - min.Y) / tile.Y - TileTolerance);
        if (columns <= 0 || rows <= 0) return;
        if ((long)columns * rows > MaximumTiles)
        {
            if (!warnedTiles) Log.Warning($"Sprite renderer '{Name}' would draw {columns}×{rows} tiles; drawing none.");
            warnedTiles = true;
            return;
        }

        int quads = columns * rows;
        RenderGeometry.Ensure(ref tileVertices, quads * 4);
        RenderGeometry.Ensure(ref tileIndices, quads * 6);
        float w = sprite.Source.Width, h = sprite.Source.Height;
        int v = 0, i = 0;
        for (int row = 0; row < rows; row++)
        {
            float y0 = min.Y + row * tile.Y, y1 = MathF.Min(y0 + tile.Y, max.Y);
            float rowFraction = (y1 - y0) / tile.Y;
            for (int column = 0; column < columns; column++)
            {
                float x0 = min.X + column * tile.X, x1 = MathF.Min(x0 + tile.X, max.X);
                float columnFraction = (x1 - x0) / tile.X;
                // A cut tile shows the part of the sprite nearest the rectangle's origin corner.
                float uStart = FlipX ? w : 0f, uEnd = FlipX ? w * (1f - columnFraction) : w * columnFraction;
                float vStart = FlipY ? 0f : h, vEnd = FlipY ? h * rowFraction : h * (1f - rowFraction);
                tileVertices[v] = new DrawVertex(world.Apply(new Vector2(x0, y0)), sprite.Uv(uStart, vStart), color);
                tileVertices[v + 1] = new DrawVertex(world.Apply(new Vector2(x1, y0)), sprite.Uv(uEnd, vStart), color);
                tileVertices[v + 2] = new DrawVertex(world.Apply(new Vector2(x1, y1)), sprite.Uv(uEnd, vEnd), color);
                tileVertices[v + 3] = new DrawVertex(world.Apply(new Vector2(x0, y1)), sprite.Uv(uStart, vEnd), color);
                tileIndices[i++] = v; tileIndices[i++] = v + 1; tileIndices[i++] = v + 2;
                tileIndices[i++] = v; tileIndices[i++] = v + 2; tileIndices[i++] = v + 3;
                v += 4;
            }
        }
        list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, sprite.Texture, tileVertices.AsSpan(0, v), tileIndices.AsSpan(0, i),
            opaque: sprite.Opaque);
    }

    /// <summary>A size a float hair above a whole number of tiles does not start a sliver tile.</summary>
    private const float TileTolerance = 1e-4f;
}
