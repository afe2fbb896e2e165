using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

public enum DrawSpace
{
    /// <summary>World units, y up, seen through the camera.</summary>
    World,
    /// <summary>Window pixels, y down, drawn over the world.</summary>
    Screen,
}

public enum DrawKind { Triangles, Text }

public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    /// <summary>Premultiplied colour.</summary>
    public Color Color;

    public DrawVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position; Uv = uv; Color = color;
    }
}

/// <summary>One sorted item: a run of triangles on one texture, or one line of text.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public DrawSpace Space;
    public int SortingLayer;
    public int SortingOrder;
    internal int Sequence;
    public Texture? Texture;
    /// <summary>
    /// Every texel the command samples is fully opaque (a picture with no see-through part): drawn untinted or
    /// with an opaque tint, it hides what is under it, so the host may draw it without blending.
    /// </summary>
    public bool Opaque;
    public int FirstVertex;
    public int VertexCount;
    public int FirstIndex;
    public int IndexCount;
    // Text
    public string? Text;
    /// <summary>Top-left of the text line (screen) or its baseline-left in world units (world).</summary>
    public Vector2 Position;
    /// <summary>Pixels (screen) or world units (world).</summary>
    public float FontSize;
    public bool Bold;
    public Color Color;
    /// <summary>Clip rectangle in screen pixels; empty means none.</summary>
    public Rectangle Clip;
}

/// <summary>
/// Everything to draw this frame: vertices and indices in shared arrays, commands that point into them.
/// The host sorts by space, layer, order, then submission and draws. Reused every frame: no allocation in
/// steady play once the arrays have grown.
/// </summary>
public sealed class DrawList
{
    // Room for a busy level frame from the start (cut backdrop pieces add vertices), so play never grows them.
    private const int InitialVertices = 16384, InitialCommands = 2048;
    private DrawVertex[] vertices = new DrawVertex[InitialVertices];
    private int[] indices = new int[InitialVertices * 3 / 2];
    private DrawCommand[] commands = new DrawCommand[InitialCommands];
    private int[] order = new int[InitialCommands];
    private int vertexCount, indexCount, commandCount;
    private readonly Comparison<int> comparison;

    public DrawList() => comparison = Compare;

    public int CommandCount => commandCount;
    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);
    public ref readonly DrawCommand this[int index] => ref commands[index];

    public void Clear() { vertexCount = indexCount = commandCount = 0; }

    /// <summary>Adds a textured quad with corners in the order bottom-left, bottom-right, top-right, top-left.</summary>
    public void AddQuad(DrawSpace space, int sortingLayer, int sortingOrder, Texture texture,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3,
        Color color, Rectangle clip = default, bool opaque = false)
    {
        int v = Reserve(space, sortingLayer, sortingOrder, texture, 4, 6, clip, opaque);
        vertices[v] = new DrawVertex(p0, uv0, color);
        vertices[v + 1] = new DrawVertex(p1, uv1, color);
        vertices[v + 2] = new DrawVertex(p2, uv2, color);
        vertices[v + 3] = new DrawVertex(p3, uv3, color);
        int i = indexCount - 6;
        indices[i] = v; indices[i + 1] = v + 1; indices[i + 2] = v + 2;
        indices[i + 3] = v; indices[i + 4] = v + 2; indices[i + 5] = v + 3;
    }

    /// <summary>Adds an axis-aligned solid or textured rectangle.</summary>
    public void AddRectangle(DrawSpace space, int sortingLayer, int sortingOrder, Texture texture,
        Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color, Rectangle clip = default, bool opaque = false) =>
        AddQuad(space, sortingLayer, sortingOrder, texture,
            new Vector2(min.X, min.Y), new Vector2(max.X, min.Y), new Vector2(max.X, max.Y), new Vector2(min.X, max.Y),
            new Vector2(uvMin.X, uvMin.Y), new Vector2(uvMax.X, uvMin.Y), new Vector2(uvMax.X, uvMax.Y), new Vector2(uvMin.X, uvMax.Y),
            color, clip, opaque);

    /// <summary>Adds an indexed triangle mesh; indices are relative to the given vertices.</summary>
    public void AddMesh(DrawSpace space, int sortingLayer, int sortingOrder, Texture texture,
        ReadOnlySpan<DrawVertex> meshVertices, ReadOnlySpan<int> meshIndices, Rectangle clip = default, bool opaque = false)
    {
        int v = Reserve(space, sortingLayer, sortingOrder, texture, meshVertices.Length, meshIndices.Length, clip, opaque);
        meshVertices.CopyTo(vertices.AsSpan(v));
        Span<int> target = indices.AsSpan(indexCount - meshIndices.Length, meshIndices.Length);
        for (int k = 0; k < target.Length; k++) target[k] = v + meshIndices[k];
    }

    public void AddText(DrawSpace space, int sortingLayer, int sortingOrder, string text, Vector2 position,
        float fontSize, Color color, bool bold = false, Rectangle clip = default)
    {
        ref DrawCommand c = ref NextCommand();
        c = new DrawCommand
        {
            Kind = DrawKind.Text, Space = space, SortingLayer = sortingLayer, SortingOrder = sortingOrder,
            Sequence = commandCount - 1, Text = text, Position = position, FontSize = fontSize, Color = color,
            Bold = bold, Clip = clip,
        };
    }

    /// <summary>Command indices in drawing order. Valid until the next change.</summary>
    public ReadOnlySpan<int> Sorted()
    {
        for (int i = 0; i < commandCount; i++) order[i] = i;
        Span<int> sorted = order.AsSpan(0, commandCount);
        sorted.Sort(comparison); // a cached delegate: no allocation per frame
        return sorted;
    }

    private int Compare(int a, int b)
    {
        ref DrawCommand x = ref commands[a];
        ref DrawCommand y = ref commands[b];
        int c = ((int)x.Space).CompareTo((int)y.Space); // Enum.CompareTo boxes both sides
        if (c != 0) return c;
        c = x.SortingLayer.CompareTo(y.SortingLayer);
        if (c != 0) return c;
        c = x.SortingOrder.CompareTo(y.SortingOrder);
        return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
    }

    private int Reserve(DrawSpace space, int sortingLayer, int sortingOrder, Texture texture, int vertexNeed, int indexNeed, Rectangle clip,
        bool opaque)
    {
        if (vertexCount + vertexNeed > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + vertexNeed));
        if (indexCount + indexNeed > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + indexNeed));
        int first = vertexCount;
        ref DrawCommand c = ref NextCommand();
        c = new DrawCommand
        {
            Kind = DrawKind.Triangles, Space = space, SortingLayer = sortingLayer, SortingOrder = sortingOrder,
            Sequence = commandCount - 1, Texture = texture, Opaque = opaque, FirstVertex = first, VertexCount = vertexNeed,
            FirstIndex = indexCount, IndexCount = indexNeed, Color = Color.White, Clip = clip,
        };
        vertexCount += vertexNeed;
        indexCount += indexNeed;
        return first;
    }

    private ref DrawCommand NextCommand()
    {
        if (commandCount == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
            Array.Resize(ref order, commands.Length);
        }
        return ref commands[commandCount++];
    }
}
