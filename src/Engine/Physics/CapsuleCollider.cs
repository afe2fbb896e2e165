/*
 * Builds a capsule for the physics body from up to three shapes: a rectangle and a circle at each
 * end, or one circle when there is no useful straight part. Changing the size or direction
 * rebuilds them through ShapeChanged if the collider is in the world.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace EmberIsles.Engine;

/// <summary>
/// A capsule filling <see cref="Size"/>: two half-circles joined by a rectangle along <see cref="Direction"/>.
/// When the long side is not longer than the short one it is a circle of the short side.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection direction = CapsuleDirection.Vertical;

    public Vector2 Size
    {
        get => size;
        set { if (size == value) return; size = value; ShapeChanged(); }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set { if (direction == value) return; direction = value; ShapeChanged(); }
    }

    internal override void CreateShapes(in Matrix toBody, List<Shape> shapes)
    {
        bool vertical = direction == CapsuleDirection.Vertical;
        float across = MathF.Abs(vertical ? size.X : size.Y);
        float along = MathF.Abs(vertical ? size.Y : size.X);
        float radius = across / 2f;
        // The default 0.5 by 1 vertical capsule gets radius 0.25 and half straight 0.25, so its
        // caps reach 0.5 from the centre. A vertical 1 by 0.5 is clamped to 0 and becomes a circle
        // of radius 0.5.
        float halfStraight = MathF.Max(0f, along - across) / 2f;
        // Takes the stretch across the capsule, so the caps stay as wide as the transformed
        // rectangle.
        float radiusScale = vertical ? ScaleX(toBody) : ScaleY(toBody);
        Vector2 axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        Vector2 side = vertical ? Vector2.UnitX : Vector2.UnitY;
        Vector2 centre = Offset;

        // Measured after scaling, since a small entity scale can leave the rectangle too thin to
        // build.
        if (halfStraight * (vertical ? ScaleY(toBody) : ScaleX(toBody)) < MinimumExtent)
        {
            AddCircle(shapes, centre, radius, radiusScale, toBody);
            return;
        }
        ReadOnlySpan<Vector2> middle =
        [
            centre - axis * halfStraight - side * radius, centre - axis * halfStraight + side * radius,
            centre + axis * halfStraight + side * radius, centre + axis * halfStraight - side * radius,
        ];
        AddConvexPolygon(shapes, middle, toBody);
        AddCircle(shapes, centre - axis * halfStraight, radius, radiusScale, toBody);
        AddCircle(shapes, centre + axis * halfStraight, radius, radiusScale, toBody);
    }

    internal override bool SameUnderMirror(bool flipX, bool flipY) => OffsetOnMirrorAxes(flipX, flipY);
}
