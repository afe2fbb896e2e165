/*
 * Turns linear progress into eased progress without keeping any state. Evaluate answers the ends
 * first and then picks a formula by curve, leaving the shared shapes to InOutPower and OutBounce.
 * Most InOut curves join a half-size In curve and a half-size Out curve at t = 0.5, so both
 * branches must give 0.5 there.
 */
namespace EmberIsles.Engine;

/// <summary>
/// Evaluates an <see cref="Ease"/> at a linear progress t in 0..1. Every curve gives 0 at 0 and 1 at 1; Back and
/// Elastic overshoot in between.
/// </summary>
public static class Easing
{
    /// <summary>How far Back curves pull past their ends.</summary>
    public const float BackOvershoot = 1.70158f;
    /// <summary>
    /// About 2.595. Each half of InOutBack has half the height, which would shrink the overshoot if
    /// the plain constant were used.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    /// <summary>Period of the Elastic wobble as a fraction of the tween.</summary>
    public const float ElasticPeriod = 0.3f;
    /// <summary>
    /// This is 0.45, measured in the doubled time 2t of InOutElastic, so one wobble lasts 0.225 of
    /// the tween.
    /// </summary>
    private const float ElasticPeriodInOut = ElasticPeriod * 1.5f;
    private const float ExpoBase = 10f;

    public static float Evaluate(Ease ease, float t)
    {
        // The ends are fixed here because some formulas miss them: InExpo at 0 would give 2^-10,
        // about 0.001. Beyond 1, InCirc would take the root of a negative number.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return MathF.Pow(t, 4f);
            case Ease.OutQuart: return 1f - MathF.Pow(1f - t, 4f);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return MathF.Pow(t, 5f);
            case Ease.OutQuint: return 1f - MathF.Pow(1f - t, 5f);
            case Ease.InOutQuint: return InOutPower(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, ExpoBase * t - ExpoBase);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -ExpoBase * t);
            case Ease.InOutExpo:
                return t < 0.5f
                    ? MathF.Pow(2f, 2f * ExpoBase * t - ExpoBase) / 2f
                    : (2f - MathF.Pow(2f, -2f * ExpoBase * t + ExpoBase)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f;
            // Dips below 0 before it rises: at t = 0.5 it gives 0.3377 - 0.4254, about -0.088.
            case Ease.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
            }
            case Ease.InOutBack:
            {
                const float c = BackOvershootInOut;
                return t < 0.5f
                    ? 4f * t * t * ((c + 1f) * 2f * t - c) / 2f
                    : ((2f * t - 2f) * (2f * t - 2f) * ((c + 1f) * (t * 2f - 2f) + c) + 2f) / 2f;
            }
            case Ease.InElastic:
                // The quarter-period shift puts the sine at -1 when t = 1, so the leading minus
                // brings the curve to 1 at its end.
                return -MathF.Pow(2f, ExpoBase * t - ExpoBase) * MathF.Sin((t - 1f - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod);
            case Ease.OutElastic:
                return MathF.Pow(2f, -ExpoBase * t) * MathF.Sin((t - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod) + 1f;
            case Ease.InOutElastic:
            {
                const float p = ElasticPeriodInOut;
                float s = MathF.Sin((2f * t - 1f - p / 4f) * (2f * MathF.PI) / p);
                return t < 0.5f
                    ? -(MathF.Pow(2f, 2f * ExpoBase * t - ExpoBase) * s) / 2f
                    : MathF.Pow(2f, -2f * ExpoBase * t + ExpoBase) * s / 2f + 1f;
            }
            // The bounce formula is written for Out only; In is the same curve with time and value
            // both reversed.
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            // A value without a case of its own behaves as Linear.
            default: return t;
        }
    }

    /// <summary>
    /// With power 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t = 0.75 gives 1 - 0.25 / 2 = 0.875. The
    /// factor 2^(power - 1) makes the first half reach 0.5 at the middle.
    /// </summary>
    private static float InOutPower(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    // Four parabolic hops, each lower than the one before, as a ball settling on the floor.
    private const float BounceScale = 7.5625f;
    /// <summary>
    /// BounceScale is the square of this, so the first hop reaches 1 at t = 1 / 2.75. Changing one
    /// without the other breaks the joins between hops.
    /// </summary>
    private const float BounceSpan = 2.75f;

    /// <summary>
    /// Each later branch shifts t to the middle of its hop and adds the lowest height of that hop.
    /// At t = 2 / 2.75 the second hop gives 0.25 + 0.75 = 1, and the third starts from 0.0625 +
    /// 0.9375 = 1.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan) return BounceScale * t * t;
        if (t < 2f / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return BounceScale * t * t + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceScale * t * t + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return BounceScale * t * t + 0.984375f;
    }
}
