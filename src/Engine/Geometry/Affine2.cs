using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// A 2D affine map: <c>(x, y) → (A·x + B·y + X, C·x + D·y + Y)</c>. The columns (A, C) and (B, D) are the
/// images of the unit x and y axes, so a bone's length runs along (A, C).
/// </summary>
public struct Affine2
{
    public float A, B, C, D, X, Y;

    public Affine2(float a, float b, float c, float d, float x, float y)
    {
        A = a; B = b; C = c; D = d; X = x; Y = y;
    }

    public static Affine2 Identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    /// <summary>Scale, then rotate (degrees, counter-clockwise), then translate.</summary>
    public static Affine2 FromTransform(float x, float y, float rotationDegrees, float scaleX, float scaleY)
    {
        float r = MathHelper.ToRadians(rotationDegrees);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Affine2(cos * scaleX, -sin * scaleY, sin * scaleX, cos * scaleY, x, y);
    }

    /// <summary>The 2D part of a MonoGame matrix (row-vector convention, as <see cref="Transform.WorldMatrix"/>).</summary>
    public static Affine2 FromMatrix(in Matrix m) => new(m.M11, m.M21, m.M12, m.M22, m.M41, m.M42);

    public readonly Vector2 Apply(Vector2 p) => new(A * p.X + B * p.Y + X, C * p.X + D * p.Y + Y);

    public readonly Vector2 ApplyVector(Vector2 v) => new(A * v.X + B * v.Y, C * v.X + D * v.Y);

    public readonly Vector2 Translation => new(X, Y);

    /// <summary>Direction of the local x axis in degrees, counter-clockwise.</summary>
    public readonly float Rotation => MathHelper.ToDegrees(MathF.Atan2(C, A));

    public readonly float Determinant => A * D - B * C;

    /// <summary><paramref name="outer"/> applied after <paramref name="inner"/>.</summary>
    public static Affine2 Multiply(in Affine2 outer, in Affine2 inner) => new(
        outer.A * inner.A + outer.B * inner.C,
        outer.A * inner.B + outer.B * inner.D,
        outer.C * inner.A + outer.D * inner.C,
        outer.C * inner.B + outer.D * inner.D,
        outer.A * inner.X + outer.B * inner.Y + outer.X,
        outer.C * inner.X + outer.D * inner.Y + outer.Y);

    public readonly Affine2 Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return Identity;
        float inv = 1f / det;
        float a = D * inv, b = -B * inv, c = -C * inv, d = A * inv;
        return new Affine2(a, b, c, d, -(a * X + b * Y), -(c * X + d * Y));
    }
}
