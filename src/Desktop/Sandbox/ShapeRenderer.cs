/*
 * Keeps a mesh in local space and turns it into world-space vertices whenever it is drawn. SetMesh
 * has to come first to give it something to show; until then Draw adds nothing and Bounds is a
 * single point at the entity. Bounds and Draw both read the current world matrix, so moving the
 * entity needs no new mesh.
 */
using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Sandbox;

/// <summary>
/// A triangle mesh in the entity's local space, drawn through its transform: solid or gradient shapes on the
/// white texture, or a textured quad. Its vertex colours are premultiplied.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    private Vector2[] points = Array.Empty<Vector2>();
    private Vector2[] uvs = Array.Empty<Vector2>();
    private Color[] colors = Array.Empty<Color>();
    private int[] indices = Array.Empty<int>();
    /// <summary>
    /// Refilled by each Draw to spare an allocation per frame; SetMesh sizes it to match the
    /// points.
    /// </summary>
    private DrawVertex[] scratch = Array.Empty<DrawVertex>();

    public Texture Texture { get; set; } = Texture.White;

    public void SetMesh(Vector2[] meshPoints, Color[] meshColors, int[] meshIndices, Vector2[]? meshUvs = null)
    {
        if (meshColors.Length != meshPoints.Length) throw new ArgumentException("One colour per point.", nameof(meshColors));
        // The arrays are kept, not copied, so later changes by the caller show in the next draw.
        points = meshPoints;
        colors = meshColors;
        indices = meshIndices;
        uvs = meshUvs ?? new Vector2[meshPoints.Length];
        scratch = new DrawVertex[meshPoints.Length];
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            if (points.Length == 0) return (Transform.Position, Transform.Position);
            Matrix world = Transform.WorldMatrix;
            // Starts inverted so the first point sets both corners. Transforming each point keeps
            // the box right under rotation.
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < points.Length; i++)
            {
                Vector2 p = Vector2.Transform(points[i], world);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return (min, max);
        }
    }

    public override void Draw(DrawList list)
    {
        if (points.Length == 0) return;
        Matrix world = Transform.WorldMatrix;
        Color tint = Premultiply(Color);
        bool tinted = Color != Color.White;
        for (int i = 0; i < points.Length; i++)
        {
            // Mesh colours and tint are both premultiplied, so their product is too; a white tint
            // would change nothing and is skipped.
            Color c = tinted ? Multiply(colors[i], tint) : colors[i];
            scratch[i] = new DrawVertex(Vector2.Transform(points[i], world), uvs[i], c);
        }
        list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, Texture, scratch, indices);
    }

    /// <summary>
    /// Bytes widen to int before multiplying, so 255 * 255 fits; the division rounds down, 200 *
    /// 128 / 255 giving 100.
    /// </summary>
    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
