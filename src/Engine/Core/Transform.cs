using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale relative to a parent. The world matrix is rebuilt
/// only when read after a change of this transform or of one of its parents.
/// </summary>
public sealed class Transform : Component
{
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Transform? parent;
    private readonly List<Transform> children = new();
    private Matrix world = Matrix.Identity;
    private bool worldDirty = true;

    /// <summary>Grows each time the world placement may have changed (this transform or a parent moved), so
    /// physics can skip bodies that stayed put. Only counts changes made after the placement was last read.</summary>
    internal int PlacementVersion { get; private set; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Matrix WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                Matrix local = Matrix.CreateScale(localScale.X, localScale.Y, 1f)
                               * Matrix.CreateRotationZ(MathHelper.ToRadians(localRotation))
                               * Matrix.CreateTranslation(localPosition.X, localPosition.Y, 0f);
                world = parent is null ? local : local * parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector2 Position
    {
        get { Matrix m = WorldMatrix; return new Vector2(m.M41, m.M42); }
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees (sum of the chain; exact for uniform or mirrored scales).</summary>
    public float Rotation
    {
        get => parent is null ? localRotation : localRotation * MirrorSign(parent) + parent.Rotation;
        set => LocalRotation = parent is null ? value : (value - parent.Rotation) * MirrorSign(parent);
    }

    /// <summary>World scale as the product of the chain (no shear is modelled).</summary>
    public Vector2 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    public Vector2 Right
    {
        get { float r = MathHelper.ToRadians(Rotation); return new Vector2(MathF.Cos(r), MathF.Sin(r)); }
    }

    public Vector2 Up
    {
        get { float r = MathHelper.ToRadians(Rotation); return new Vector2(-MathF.Sin(r), MathF.Cos(r)); }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 worldPoint) => Vector2.Transform(worldPoint, Matrix.Invert(WorldMatrix));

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

    private static float MirrorSign(Transform t)
    {
        Vector2 s = t.LossyScale;
        return MathF.Sign(s.X) * MathF.Sign(s.Y) < 0 ? -1f : 1f;
    }
}
