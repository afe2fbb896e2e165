using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// The sprite quads of a posed skeleton, one per visible slot in draw order, placed by per-bone transforms in the
/// target space. Reused between frames; usable for world renderers and for screen-space figures alike.
/// </summary>
public sealed class SkeletonQuads
{
    private struct Quad
    {
        public Texture Texture;
        public Vector2 P0, P1, P2, P3, Uv0, Uv1, Uv2, Uv3;
        public Color Color;
    }

    private Quad[] quads = Array.Empty<Quad>();

    public int Count { get; private set; }
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    /// <summary>Corner positions of the quad at <paramref name="index"/> (bottom-left, bottom-right, top-right, top-left as drawn).</summary>
    public (Vector2, Vector2, Vector2, Vector2) Corners(int index)
    {
        ref Quad q = ref quads[index];
        return (q.P0, q.P1, q.P2, q.P3);
    }

    private Affine2[] scratch = Array.Empty<Affine2>();

    /// <summary>
    /// Rebuilds the quads with every bone placed by <paramref name="root"/> after its skeleton-space transform: for a
    /// figure in screen pixels (y down) use <c>new Affine2(scale, 0, 0, -scale, x, y)</c>.
    /// </summary>
    public void Build(Skeleton skeleton, in Affine2 root, SpriteLookup? sprites, Color tint, DrawSpace space = DrawSpace.World)
    {
        if (scratch.Length < skeleton.Bones.Length) scratch = new Affine2[skeleton.Bones.Length];
        for (int i = 0; i < skeleton.Bones.Length; i++) scratch[i] = Affine2.Multiply(root, skeleton.Bones[i].World);
        Build(skeleton, scratch.AsSpan(0, skeleton.Bones.Length), sprites, tint, space);
    }

    /// <summary>
    /// Rebuilds the quads. <paramref name="boneTransforms"/> maps each bone's frame into the target space;
    /// <paramref name="tint"/> (straight alpha) multiplies every slot's colour. Vertex colours come out premultiplied.
    /// A mirrored quad lists its corners the other way round, so every quad keeps the winding of a plain sprite
    /// in <paramref name="space"/> (y up in the world, y down on the screen).
    /// </summary>
    public void Build(Skeleton skeleton, ReadOnlySpan<Affine2> boneTransforms, SpriteLookup? sprites, Color tint,
        DrawSpace space = DrawSpace.World)
    {
        bool screen = space == DrawSpace.Screen;
        if (quads.Length < skeleton.Slots.Length) quads = new Quad[skeleton.Slots.Length];
        Count = 0;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        Vector4 tintValue = tint.ToVector4();
        Slot[] order = skeleton.DrawOrder;
        for (int i = 0; i < order.Length; i++)
        {
            Slot slot = order[i];
            SkinAttachment? attachment = slot.Attachment;
            if (attachment is null || sprites is null) continue;
            Sprite? sprite = slot.SpriteOf(attachment, sprites);
            if (sprite is null) continue;
            Vector4 colour = tintValue * slot.Color.ToVector4();
            if (colour.W <= 0f) continue;

            Affine2 place = Affine2.Multiply(boneTransforms[slot.Bone.Data.Index], attachment.Placement);
            Vector2 size = attachment.Size ?? sprite.WorldSize;
            float x0 = -sprite.Pivot.X * size.X, x1 = x0 + size.X, y0 = -sprite.Pivot.Y * size.Y, y1 = y0 + size.Y;
            ref Quad q = ref quads[Count++];
            q.Texture = sprite.Texture;
            q.Color = Renderer.Premultiply(new Color(colour));
            Vector2 bl = place.Apply(new Vector2(x0, y0)), br = place.Apply(new Vector2(x1, y0));
            Vector2 tr = place.Apply(new Vector2(x1, y1)), tl = place.Apply(new Vector2(x0, y1));
            Vector2 uvBl = sprite.UvBottomLeft, uvBr = sprite.UvBottomRight;
            Vector2 uvTr = sprite.UvTopRight, uvTl = sprite.UvTopLeft;
            if ((place.Determinant >= 0f) != screen)
            {
                q.P0 = bl; q.P1 = br; q.P2 = tr; q.P3 = tl;
                q.Uv0 = uvBl; q.Uv1 = uvBr; q.Uv2 = uvTr; q.Uv3 = uvTl;
            }
            else
            {
                // Mirrored for this space: swap left and right corners so the winding matches a plain sprite.
                q.P0 = br; q.P1 = bl; q.P2 = tl; q.P3 = tr;
                q.Uv0 = uvBr; q.Uv1 = uvBl; q.Uv2 = uvTl; q.Uv3 = uvTr;
            }
            min = Vector2.Min(min, Vector2.Min(Vector2.Min(bl, br), Vector2.Min(tr, tl)));
            max = Vector2.Max(max, Vector2.Max(Vector2.Max(bl, br), Vector2.Max(tr, tl)));
        }
        if (Count == 0) min = max = boneTransforms.Length > 0 ? boneTransforms[0].Translation : Vector2.Zero;
        Min = min;
        Max = max;
    }

    public void Draw(DrawList list, DrawSpace space, int sortingLayer, int sortingOrder)
    {
        for (int i = 0; i < Count; i++)
        {
            ref Quad q = ref quads[i];
            list.AddQuad(space, sortingLayer, sortingOrder, q.Texture, q.P0, q.P1, q.P2, q.P3, q.Uv0, q.Uv1, q.Uv2, q.Uv3, q.Color);
        }
    }
}
