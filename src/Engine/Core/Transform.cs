using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale relative to a parent. The world placement (a 2D
/// affine map, the world rotation and the world scale) is rebuilt only when read after a change of this
/// transform or of one of its parents; <see cref="WorldMatrix"/> is made from it on demand.
/// </summary>
public sealed class Transform : Component
{
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Transform? parent;
    private readonly List<Transform> children = new();

    // The rotation's sine and cosine, worked out again only when the local rotation has changed.
    private float trigRotation;
    private float cos = 1f, sin;

    // World placement, valid while worldDirty is false.
    private Affine2 world = Affine2.Identity;
    private float worldRotation;
    private Vector2 lossyScale = Vector2.One;
    private bool worldDirty = true;

    /// <summary>Grows each time the world placement may have changed (this transform or a parent moved), so
    /// physics and renderers can skip what stayed put. Only counts changes made after the placement was last read.</summary>
    internal int PlacementVersion { get; private set; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    // Setting what is there already (to the bit) moves nothing: the placement, and everything that follows it
    // (children, renderers' corners, bodies), is left as it is rather than worked out again the same.
    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Same(localPosition, value)) return;
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (BitConverter.SingleToInt32Bits(localRotation) == BitConverter.SingleToInt32Bits(value)) return;
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (Same(localScale, value)) return;
            localScale = value;
            MarkDirty();
        }
    }

    private static bool Same(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    /// <summary>The world placement as a MonoGame matrix (row vectors: <c>Vector2.Transform(local, WorldMatrix)</c>).</summary>
    public Matrix WorldMatrix
    {
        get
        {
            ref readonly Affine2 m = ref World;
            return new Matrix(m.A, m.C, 0f, 0f, m.B, m.D, 0f, 0f, 0f, 0f, 1f, 0f, m.X, m.Y, 0f, 1f);
        }
    }

    /// <summary>The world placement: local points to world points.</summary>
    internal ref readonly Affine2 World
    {
        get
        {
            if (worldDirty) Rebuild();
            return ref world;
        }
    }

    public Vector2 Position
    {
        get { ref readonly Affine2 m = ref World; return new Vector2(m.X, m.Y); }
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees (sum of the chain; exact for uniform or mirrored scales).</summary>
    public float Rotation
    {
        get
        {
            if (worldDirty) Rebuild();
            return worldRotation;
        }
        set => LocalRotation = parent is null ? value : (value - parent.Rotation) * MirrorSign(parent);
    }

    /// <summary>World scale as the product of the chain (no shear is modelled).</summary>
    public Vector2 LossyScale
    {
        get
        {
            if (worldDirty) Rebuild();
            return lossyScale;
        }
    }

    public Vector2 Right
    {
        get { float r = MathHelper.ToRadians(Rotation); return new Vector2(MathF.Cos(r), MathF.Sin(r)); }
    }

    public Vector2 Up
    {
        get { float r = MathHelper.ToRadians(Rotation); return new Vector2(-MathF.Sin(r), MathF.Cos(r)); }
    }

    public Vector2 TransformPoint(Vector2 local) => World.Apply(local);

    /// <summary>The local point that lands on <paramref name="worldPoint"/>; a transform scaled to zero has none (NaN).</summary>
    public Vector2 InverseTransformPoint(Vector2 worldPoint)
    {
        ref readonly Affine2 m = ref World;
        float inverse = 1f / (m.A * m.D - m.B * m.C);
        float x = worldPoint.X - m.X, y = worldPoint.Y - m.Y;
        return new Vector2((m.D * x - m.B * y) * inverse, (m.A * y - m.C * x) * inverse);
    }

    public void Translate(Vector2 delta) => Position += delta;

    public void SetParent(Transform? newParent, bool keepWorldPosition = true)
    {
        if (newParent == parent) return;
        for (Transform? t = newParent; t is not null; t = t.parent)
            if (t == this) throw new InvalidOperationException("A transform cannot become its own descendant.");

        Vector2 worldPosition = Position;
        float worldRotation = Rotation;
        bool wasActive = Entity.ActiveInHierarchy;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (newParent is not null && newParent.Entity.Scene != Entity.Scene) Entity.MoveToScene(newParent.Entity.Scene);
        MarkDirty();

        if (keepWorldPosition)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }
        Entity.RefreshActivation(wasActive);
    }

    public Transform? Find(string childName)
    {
        foreach (Transform child in children)
            if (child.Entity.Name == childName) return child;
        return null;
    }

    public int SiblingIndex => parent?.children.IndexOf(this) ?? -1;

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Parents without keeping world position or running activation (used while copying a tree).</summary>
    internal void AttachSilently(Transform newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        MarkDirty();
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        PlacementVersion++;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    /// <summary>
    /// Scale, then rotate, then translate, then the parent's placement. The sums are those of the matrix product
    /// this replaces, term for term, so results are the same to the bit.
    /// </summary>
    private void Rebuild()
    {
        if (localRotation != trigRotation)
        {
            float radians = MathHelper.ToRadians(localRotation);
            cos = MathF.Cos(radians);
            sin = MathF.Sin(radians);
            trigRotation = localRotation;
        }
        var local = new Affine2(localScale.X * cos, -(localScale.Y * sin), localScale.X * sin, localScale.Y * cos,
            localPosition.X, localPosition.Y);
        if (parent is null)
        {
            world = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            world = Affine2.Multiply(parent.World, local);
            worldRotation = localRotation * MirrorSign(parent) + parent.Rotation;
            lossyScale = localScale * parent.LossyScale;
        }
        worldDirty = false;
    }

    private static float MirrorSign(Transform t)
    {
        Vector2 s = t.LossyScale;
        return MathF.Sign(s.X) * MathF.Sign(s.Y) < 0 ? -1f : 1f;
    }
}
