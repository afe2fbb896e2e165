/*
 * Supplies a rectangle's corners to the shared polygon helper, which moves them into body space
 * and skips a shape with almost no area; a changed size triggers a rebuild through ShapeChanged.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace EmberIsles.Engine;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider.Offset"/>, turned with the entity.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { if (size == value) return; size = value; ShapeChanged(); }
    }

    internal override void CreateShapes(in Matrix toBody, List<Shape> shapes)
    {
        // The absolute value makes a negative size build the same rectangle as its positive
        // counterpart.
        Vector2 half = new(MathF.Abs(size.X) / 2f, MathF.Abs(size.Y) / 2f);
        Vector2 centre = Offset;
        ReadOnlySpan<Vector2> corners =
        [
            centre + new Vector2(-half.X, -half.Y), centre + new Vector2(half.X, -half.Y),
            centre + new Vector2(half.X, half.Y), centre + new Vector2(-half.X, half.Y),
        ];
        AddConvexPolygon(shapes, corners, toBody);
    }

    internal override bool SameUnderMirror(bool flipX, bool flipY) => OffsetOnMirrorAxes(flipX, flipY);
}
