using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A bone's current pose: a local transform that animations write, and the world transform in skeleton space
/// (relative to the owning entity, before mirroring) that <see cref="Skeleton.UpdateWorldTransforms"/> computes.
/// </summary>
public sealed class Bone
{
    public BoneData Data { get; }
    public Bone? Parent { get; }
    public float X;
    public float Y;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    public float ScaleX;
    public float ScaleY;

    /// <summary>Skeleton-space transform of the bone, valid after the last world update.</summary>
    public Affine2 World;

    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public string Name => Data.Name;

    public Vector2 WorldPosition => World.Translation;
    public float WorldRotation => World.Rotation;

    /// <summary>A point given in the bone's own frame, in skeleton space (for example its tip: (length, 0)).</summary>
    public Vector2 LocalToSkeleton(Vector2 local) => World.Apply(local);

    public Vector2 Tip => World.Apply(new Vector2(Data.Length, 0f));

    public void SetToSetupPose()
    {
        X = Data.X; Y = Data.Y; Rotation = Data.Rotation; ScaleX = Data.ScaleX; ScaleY = Data.ScaleY;
    }

    internal void BlendToSetup(float alpha)
    {
        X += (Data.X - X) * alpha;
        Y += (Data.Y - Y) * alpha;
        Rotation += (Data.Rotation - Rotation) * alpha;
        ScaleX += (Data.ScaleX - ScaleX) * alpha;
        ScaleY += (Data.ScaleY - ScaleY) * alpha;
    }

    internal void UpdateWorld()
    {
        Affine2 local = Affine2.FromTransform(X, Y, Rotation, ScaleX, ScaleY);
        World = Parent is null ? local : Affine2.Multiply(Parent.World, local);
    }
}
