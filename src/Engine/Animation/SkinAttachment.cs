using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A sprite placed on a slot's bone: offset, rotation (degrees) and scale relative to the bone, and a size in
/// world units (null: the sprite's own size). The sprite's pivot sits on the offset point.
/// </summary>
public sealed class SkinAttachment
{
    public string Name { get; }
    public string SpriteName { get; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
    public Vector2? Size { get; init; }

    private Affine2 placement;
    private bool placementKnown;

    /// <summary>The offset, rotation and scale as one transform, worked out once (a sine and cosine per slot per frame otherwise).</summary>
    public ref readonly Affine2 Placement
    {
        get
        {
            if (!placementKnown)
            {
                placement = Affine2.FromTransform(X, Y, Rotation, ScaleX, ScaleY);
                placementKnown = true;
            }
            return ref placement;
        }
    }

    public SkinAttachment(string name, string spriteName)
    {
        Name = name; SpriteName = spriteName;
    }
}
