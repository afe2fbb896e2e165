namespace EmberIsles.Engine;

public enum KeyCurveKind { Linear, Stepped, Bezier }

/// <summary>
/// How a value moves from one key to the next: straight, holding until the next key, or along a cubic Bézier
/// with control points (X1, Y1) and (X2, Y2) on the unit square (ends at (0, 0) and (1, 1)).
/// </summary>
public readonly struct KeyCurve
{
    /// <summary>Bisection steps when inverting the Bézier's time axis; 2^-16 is well below a frame.</summary>
    private const int BezierSteps = 16;

    public KeyCurveKind Kind { get; }
    public float X1 { get; }
    public float Y1 { get; }
    public float X2 { get; }
    public float Y2 { get; }

    private KeyCurve(KeyCurveKind kind, float x1, float y1, float x2, float y2)
    {
        Kind = kind; X1 = x1; Y1 = y1; X2 = x2; Y2 = y2;
    }

    public static KeyCurve Linear => default;
    public static KeyCurve Stepped => new(KeyCurveKind.Stepped, 0f, 0f, 0f, 0f);

    public static KeyCurve Bezier(float x1, float y1, float x2, float y2) =>
        new(KeyCurveKind.Bezier, Math.Clamp(x1, 0f, 1f), y1, Math.Clamp(x2, 0f, 1f), y2);

    /// <summary>Eased fraction for a time fraction 0..1 between two keys.</summary>
    public float Evaluate(float t)
    {
        switch (Kind)
        {
            case KeyCurveKind.Stepped: return t >= 1f ? 1f : 0f;
            case KeyCurveKind.Bezier:
                // Control x values in 0..1 keep x(s) increasing, so bisection finds the one s with x(s) = t.
                float lo = 0f, hi = 1f, s = t;
                for (int i = 0; i < BezierSteps; i++)
                {
                    s = (lo + hi) * 0.5f;
                    if (Cubic(X1, X2, s) < t) lo = s; else hi = s;
                }
                return Cubic(Y1, Y2, s);
            default: return t;
        }
    }

    private static float Cubic(float p1, float p2, float s)
    {
        float u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }
}
