/*
 * Turns a list of points into a single triangle mesh for the DrawList. Draw has BuildEdges fill
 * the world, distance, left and right buffers, then walks the segments while AddPiece appends a
 * quad for each piece to vertices and indices. Those buffers are refilled on each Draw, so
 * SegmentNormal and AddPiece depend on BuildEdges having run first for the current points. Points
 * are stored as given, and UseWorldSpace decides only when drawing or measuring whether the
 * entity's transform applies.
 */
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A strip of <see cref="Width"/> through its points, in world space or in the entity's local space, solid or
/// textured with <see cref="Sprite"/>. The texture runs once along the whole line, times
/// <see cref="TextureScale"/>.X, shifted by <see cref="TextureOffset"/>.X; repeats are cut into separate quads
/// so a sprite from an atlas repeats without needing a wrapping sampler.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>Sharp corners are capped so a near-reversal does not throw a spike across the screen.</summary>
    public const float MiterLimit = 2f;
    /// <summary>More texture repeats than this draw the texture stretched instead.</summary>
    public const int MaximumRepeats = 512;

    /// <summary>
    /// May be longer than the line: only the first pointCount entries belong to it.
    /// </summary>
    private Vector2[] points = new Vector2[2];
    private int pointCount;
    // Per-frame working buffers, sized on use.
    [NotCopied] private Vector2[] world = new Vector2[2];
    [NotCopied] private Vector2[] left = new Vector2[2];
    [NotCopied] private Vector2[] right = new Vector2[2];
    [NotCopied] private float[] distance = new float[2];
    [NotCopied] private DrawVertex[] vertices = new DrawVertex[8];
    [NotCopied] private int[] indices = new int[12];

    public bool UseWorldSpace { get; set; } = true;
    public float Width { get; set; } = 0.1f;
    /// <summary>Texture along the line; null draws it solid.</summary>
    public Sprite? Sprite { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    public int PositionCount
    {
        get => pointCount;
        set
        {
            int count = Math.Max(0, value);
            EnsurePoints(count);
            // Slots past the old count can still hold points from a longer line. Shrinking from 5
            // to 2 and growing to 3 must give a zero third point, not the old one.
            for (int i = pointCount; i < count; i++) points[i] = Vector2.Zero;
            pointCount = count;
        }
    }

    public Vector2 GetPosition(int index) => points[CheckIndex(index)];

    public void SetPosition(int index, Vector2 position) => points[CheckIndex(index)] = position;

    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        EnsurePoints(positions.Length);
        positions.CopyTo(points);
        pointCount = positions.Length;
    }

    private int CheckIndex(int index)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison rejects both
        // ends. It tests pointCount, not the array length, to keep leftover slots out of reach.
        if ((uint)index >= (uint)pointCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"Line '{Name}' has {pointCount} points, not {index + 1}.");
        return index;
    }

    private void EnsurePoints(int count) => RenderGeometry.Ensure(ref points, count);

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            // With no points the loop would leave min and max at their inverted extremes.
            if (pointCount == 0) return RenderGeometry.PointBounds(Transform.Position);
            ref readonly Affine2 m = ref Transform.World;
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < pointCount; i++)
            {
                Vector2 p = UseWorldSpace ? points[i] : m.Apply(points[i]);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            Vector2 half = new(Width * 0.5f);
            return (min - half, max + half);
        }
    }

    public override void Draw(DrawList list)
    {
        if (pointCount < 2 || Width <= 0f) return;
        Color color = Premultiply(Color);
        if (color.A == 0) return;
        // A line with no length stops here, so the divisions by length below never see zero.
        if (!BuildEdges(out float length)) return;

        Texture texture = Sprite?.Texture ?? Texture.White;
        int quads = 0;
        float uStart = TextureOffset.X, uSpan = TextureScale.X;
        bool repeat = Sprite is not null && MathF.Abs(uSpan) <= MaximumRepeats;
        for (int i = 0; i + 1 < pointCount; i++)
        {
            float ua = uStart + distance[i] / length * uSpan;
            float ub = uStart + distance[i + 1] / length * uSpan;
            // Coincident points give equal u at both ends; skipping them also avoids dividing by
            // zero below.
            if (ua == ub) continue;
            if (!repeat)
            {
                AddPiece(ref quads, i, 0f, 1f, distance[i] / length, distance[i + 1] / length, color);
                continue;
            }
            // Cut the segment wherever u crosses a whole number: each piece shows one stretch of the texture.
            float direction = MathF.Sign(ub - ua);
            float u = ua;
            // With length 4, a segment from distance 1 to 3, scale 2 and no offset, u runs from
            // 0.5 to 1.5. The first piece covers segment fractions 0 to 0.5 with texture 0.5 to 1,
            // the second 0.5 to 1 with texture 0 to 0.5.
            while ((ub - u) * direction > 0f)
            {
                // Running downwards, a u on a whole number belongs to the tile below: u = 2 gives
                // base and boundary 1. Floor would give boundary 2, and the loop would never
                // advance.
                float tileBase = direction > 0f ? MathF.Floor(u) : MathF.Ceiling(u) - 1f;
                float boundary = direction > 0f ? tileBase + 1f : tileBase;
                float end = (ub - boundary) * direction > 0f ? boundary : ub;
                AddPiece(ref quads, i, (u - ua) / (ub - ua), (end - ua) / (ub - ua), u - tileBase, end - tileBase, color);
                u = end;
            }
        }
        if (quads == 0) return;
        // AddMesh copies both spans, so the buffers can be reused by the next Draw.
        list.AddMesh(DrawSpace.World, SortingLayer, SortingOrder, texture, vertices.AsSpan(0, quads * 4), indices.AsSpan(0, quads * 6));
    }

    /// <summary>World points, their running lengths and the strip's edge points (mitred at corners).</summary>
    private bool BuildEdges(out float length)
    {
        RenderGeometry.Ensure(ref world, pointCount);
        RenderGeometry.Ensure(ref left, pointCount);
        RenderGeometry.Ensure(ref right, pointCount);
        RenderGeometry.Ensure(ref distance, pointCount);
        ref readonly Affine2 m = ref Transform.World;
        for (int i = 0; i < pointCount; i++) world[i] = UseWorldSpace ? points[i] : m.Apply(points[i]);
        distance[0] = 0f;
        for (int i = 1; i < pointCount; i++) distance[i] = distance[i - 1] + Vector2.Distance(world[i - 1], world[i]);
        length = distance[pointCount - 1];
        if (length <= 0f) return false;

        float half = Width * 0.5f;
        for (int i = 0; i < pointCount; i++)
        {
            Vector2 before = SegmentNormal(i - 1), after = SegmentNormal(i);
            // The normal is zero beyond either end and for a segment without length; borrowing the
            // neighbour's normal cuts the line's ends square.
            if (before == Vector2.Zero) before = after;
            if (after == Vector2.Zero) after = before;
            Vector2 miter = before + after;
            Vector2 offset;
            // On an exact reversal the two normals cancel and leave no direction to normalise, so
            // the next segment's normal is used.
            if (miter.LengthSquared() < 1e-8f) offset = after * half;
            else
            {
                miter.Normalize();
                float along = Vector2.Dot(miter, after);
                // Dividing by the cosine of half the turn keeps the strip's width through a
                // corner: at 90 degrees along is about 0.707, so a half width of 0.05 becomes
                // about 0.071. The cap takes over once along drops below 0.5, a turn beyond 120
                // degrees.
                offset = miter * MathF.Min(half / MathF.Max(along, 1e-4f), half * MiterLimit);
            }
            left[i] = world[i] + offset;
            right[i] = world[i] - offset;
        }
        return true;
    }

    private Vector2 SegmentNormal(int segment)
    {
        if (segment < 0 || segment + 1 >= pointCount) return Vector2.Zero;
        Vector2 d = world[segment + 1] - world[segment];
        float l = d.Length();
        // The direction turned a quarter counterclockwise: a segment along (2, 0) gives (0, 1),
        // which puts left on the left of travel with y up.
        return l > 0f ? new Vector2(-d.Y / l, d.X / l) : Vector2.Zero;
    }

    /// <summary>A quad over part of segment <paramref name="segment"/> (fractions 0..1) showing texture u from..to (0..1).</summary>
    private void AddPiece(ref int quads, int segment, float from, float to, float uFrom, float uTo, Color color)
    {
        // Quads written earlier in this Draw are still needed, so growing must keep their
        // contents.
        RenderGeometry.Ensure(ref vertices, (quads + 1) * 4);
        RenderGeometry.Ensure(ref indices, (quads + 1) * 6);
        Vector2 l0 = Vector2.Lerp(left[segment], left[segment + 1], from), l1 = Vector2.Lerp(left[segment], left[segment + 1], to);
        Vector2 r0 = Vector2.Lerp(right[segment], right[segment + 1], from), r1 = Vector2.Lerp(right[segment], right[segment + 1], to);
        Vector2 uvFromRight, uvToRight, uvToLeft, uvFromLeft;
        if (Sprite is { } sprite)
        {
            float w = sprite.Source.Width, h = sprite.Source.Height;
            uvFromRight = sprite.Uv(uFrom * w, h); uvToRight = sprite.Uv(uTo * w, h);
            uvToLeft = sprite.Uv(uTo * w, 0f); uvFromLeft = sprite.Uv(uFrom * w, 0f);
        }
        else uvFromRight = uvToRight = uvToLeft = uvFromLeft = new Vector2(0.5f, 0.5f);

        // Indices count from the start of this mesh; AddMesh adds the position of its first vertex
        // in the shared array.
        int v = quads * 4, k = quads * 6;
        vertices[v] = new DrawVertex(r0, uvFromRight, color);
        vertices[v + 1] = new DrawVertex(r1, uvToRight, color);
        vertices[v + 2] = new DrawVertex(l1, uvToLeft, color);
        vertices[v + 3] = new DrawVertex(l0, uvFromLeft, color);
        indices[k] = v; indices[k + 1] = v + 1; indices[k + 2] = v + 2;
        indices[k + 3] = v; indices[k + 4] = v + 2; indices[k + 5] = v + 3;
        quads++;
    }
}
