namespace EmberIsles.Game.Art;

/// <summary>One key of a rig timeline: a time, one or two values, and the shape of the way to the next key.</summary>
internal readonly record struct RigKey(float Time, float X, float Y, RigCurve Curve)
{
    public static RigKey At(float time, float value, RigCurve curve = RigCurve.Smooth) => new(time, value, 0f, curve);
    public static RigKey At(float time, float x, float y, RigCurve curve = RigCurve.Smooth) => new(time, x, y, curve);
}
