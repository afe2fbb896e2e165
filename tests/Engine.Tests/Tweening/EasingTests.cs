/*
 * Checks the easing curves by their values at fixed times. One theory runs over each member of
 * Ease and tests the ends, another compares midpoints with known numbers, and a last test checks
 * that chosen out curves are their in curves turned around.
 */
using EmberIsles.Engine;

namespace EmberIsles.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the members from the enum, so a newly added curve is tested without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_ends_at_one_and_is_continuous_at_both_ends(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // No jump just inside the ends (a formula slip usually shows here).
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.01f, 0.05f);
        // The bounds leave room for steep curves. InCirc at 0.999 is 1 - sqrt(1 - 0.998001), about
        // 0.955, so a limit much closer to 1 would refuse a correct curve.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.01f);
    }

    /// <summary>
    /// The numbers follow from the formulas: InQuad is 0.5 squared, InExpo is 2 to the power -5,
    /// and InBack dips below zero before it rises. The symmetric in-out curves must pass through
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.InCirc, 0.13397f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void Midpoints(Ease ease, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void Out_curves_mirror_in_curves()
    {
        // An out curve at t equals 1 minus the in curve at 1 - t. For InQuad at 0.1 that is 1 -
        // 0.81 = 0.19.
        foreach ((Ease inEase, Ease outEase) in new[] { (Ease.InQuad, Ease.OutQuad), (Ease.InExpo, Ease.OutExpo), (Ease.InBounce, Ease.OutBounce), (Ease.InElastic, Ease.OutElastic) })
            for (float t = 0.1f; t < 1f; t += 0.1f)
                Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 4);
    }
}
