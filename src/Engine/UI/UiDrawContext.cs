using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.UI;

/// <summary>
/// What a <see cref="Graphic"/> draws with: its rectangle, its place on the window, the alpha and clip of its part
/// of the tree. Geometry is given in the element's own space (reference units, y up, relative to its pivot) and
/// lands in the draw list as screen-space commands in window pixels, premultiplied, at the canvas's sort order.
/// </summary>
public sealed class UiDrawContext
{
    /// <summary>Sorting layer of every UI command; canvases sort by order within it.</summary>
    public const int UiSortingLayer = 0;

    private DrawVertex[] meshVertices = new DrawVertex[64];
    private int[] meshIndices = new int[192];
    private int meshVertexCount, meshIndexCount;

    internal DrawList List = null!;
    internal Matrix Matrix;
    internal float Scale;
    internal float ScreenHeight;
    internal Rectangle Clip;

    /// <summary>The element's rectangle, relative to its pivot.</summary>
    public UiRect Rect { get; internal set; }
    /// <summary>Product of the canvas group alphas above.</summary>
    public float Alpha { get; internal set; }
    public int SortOrder { get; internal set; }
    /// <summary>Window pixels per reference unit of the canvas.</summary>
    public float CanvasScale => Scale;
    public Transform Transform { get; internal set; } = null!;

    /// <summary>Pixels per local unit along each axis, counting the element's and its parents' scale.</summary>
    public Vector2 PixelScale
    {
        get
        {
            Vector2 lossy = Transform.LossyScale;
            return new Vector2(MathF.Abs(lossy.X) * Scale, MathF.Abs(lossy.Y) * Scale);
        }
    }

    public Vector2 ToScreen(Vector2 local)
    {
        Vector2 canvas = Vector2.Transform(local, Matrix);
        return new Vector2(canvas.X * Scale, ScreenHeight - canvas.Y * Scale);
    }

    /// <summary>A straight colour as vertices take it: the group alpha applied, then premultiplied.</summary>
    public Color Premultiply(Color straight)
    {
        float a = straight.A / 255f * Alpha;
        return new Color(straight.R / 255f * a, straight.G / 255f * a, straight.B / 255f * a, a);
    }

    /// <summary>Bounding box of a local rectangle on the window.</summary>
    public Rectangle ScreenBounds(UiRect local)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = ToScreen(new Vector2(local.Left, local.Bottom));
        c[1] = ToScreen(new Vector2(local.Right, local.Bottom));
        c[2] = ToScreen(new Vector2(local.Right, local.Top));
        c[3] = ToScreen(new Vector2(local.Left, local.Top));
        return Bounds(c);
    }

    /// <summary>A rectangle of a texture; <paramref name="uvTopLeft"/> and <paramref name="uvBottomRight"/> as textures count (v down).</summary>
    /// <param name="opaque">The texture is fully opaque where the rectangle samples it (see <see cref="DrawCommand.Opaque"/>).</param>
    public void AddQuad(Texture texture, Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight, Color straight,
        bool opaque = false)
    {
        Color color = Premultiply(straight);
        List.AddQuad(DrawSpace.Screen, UiSortingLayer, SortOrder, texture,
            ToScreen(new Vector2(min.X, min.Y)), ToScreen(new Vector2(max.X, min.Y)),
            ToScreen(new Vector2(max.X, max.Y)), ToScreen(new Vector2(min.X, max.Y)),
            new Vector2(uvTopLeft.X, uvBottomRight.Y), uvBottomRight, new Vector2(uvBottomRight.X, uvTopLeft.Y), uvTopLeft,
            color, Clip, opaque);
    }

    /// <summary>Starts a mesh of one texture built with <see cref="AddVertex"/> and <see cref="AddTriangle"/>.</summary>
    public void BeginMesh() => meshVertexCount = meshIndexCount = 0;

    /// <summary>Adds a vertex at a local point with a premultiplied colour (see <see cref="Premultiply"/>); returns its index.</summary>
    public int AddVertex(Vector2 local, Vector2 uv, Color premultiplied)
    {
        if (meshVertexCount == meshVertices.Length) Array.Resize(ref meshVertices, meshVertices.Length * 2);
        meshVertices[meshVertexCount] = new DrawVertex(ToScreen(local), uv, premultiplied);
        return meshVertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (meshIndexCount + 3 > meshIndices.Length) Array.Resize(ref meshIndices, meshIndices.Length * 2);
        meshIndices[meshIndexCount++] = a;
        meshIndices[meshIndexCount++] = b;
        meshIndices[meshIndexCount++] = c;
    }

    /// <summary>Two triangles over four vertices given in order around the quad.</summary>
    public void AddQuadIndices(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <param name="opaque">The texture is fully opaque wherever the mesh samples it (see <see cref="DrawCommand.Opaque"/>).</param>
    public void EndMesh(Texture texture, bool opaque = false)
    {
        if (meshIndexCount == 0) return;
        List.AddMesh(DrawSpace.Screen, UiSortingLayer, SortOrder, texture,
            meshVertices.AsSpan(0, meshVertexCount), meshIndices.AsSpan(0, meshIndexCount), Clip, opaque);
        meshVertexCount = meshIndexCount = 0;
    }

    /// <summary>One line or run of text with its top-left at a window pixel.</summary>
    public void AddText(string text, Vector2 screenTopLeft, float pixelSize, Color straight, bool bold)
    {
        if (text.Length == 0 || pixelSize <= 0f) return;
        List.AddText(DrawSpace.Screen, UiSortingLayer, SortOrder, text, screenTopLeft, pixelSize, Premultiply(straight), bold, Clip);
    }

    internal static Rectangle Bounds(ReadOnlySpan<Vector2> corners)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            minX = MathF.Min(minX, corners[i].X); maxX = MathF.Max(maxX, corners[i].X);
            minY = MathF.Min(minY, corners[i].Y); maxY = MathF.Max(maxY, corners[i].Y);
        }
        int left = (int)MathF.Floor(minX), top = (int)MathF.Floor(minY);
        return new Rectangle(left, top, (int)MathF.Ceiling(maxX) - left, (int)MathF.Ceiling(maxY) - top);
    }
}
