using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace EmberIsles.Engine;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider.Offset"/>; a stretched entity scales it by its larger axis.</summary>
public sealed class CircleCollider : Collider
{
    public const float DefaultRadius = 0.5f;

    private float radius = DefaultRadius;

    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; ShapeChanged(); }
    }

    internal override void CreateShapes(in Matrix toBody, List<Shape> shapes) =>
        AddCircle(shapes, Offset, MathF.Abs(radius), MathF.Max(ScaleX(toBody), ScaleY(toBody)), toBody);

    internal override bool SameUnderMirror(bool flipX, bool flipY) => OffsetOnMirrorAxes(flipX, flipY);
}
