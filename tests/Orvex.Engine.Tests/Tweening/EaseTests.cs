/*
 * Compares EaseFunctions.Evaluate with known curve values, first at both ends and the midpoint,
 * then at points where curves of different powers differ.
 */
using Orvex.Engine.Tweening;

namespace Orvex.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Results may leave the range 0 to 1: InBack dips to about -0.088 halfway and OutBack rises to
    /// about 1.088.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5)]
    [InlineData(Ease.InSine, 0.29289322)]
    [InlineData(Ease.OutSine, 0.70710678)]
    [InlineData(Ease.InOutSine, 0.5)]
    [InlineData(Ease.InQuad, 0.25)]
    [InlineData(Ease.OutQuad, 0.75)]
    [InlineData(Ease.InOutQuad, 0.5)]
    [InlineData(Ease.InCubic, 0.125)]
    [InlineData(Ease.OutCubic, 0.875)]
    [InlineData(Ease.InOutCubic, 0.5)]
    [InlineData(Ease.InQuart, 0.0625)]
    [InlineData(Ease.OutQuart, 0.9375)]
    [InlineData(Ease.InOutQuart, 0.5)]
    [InlineData(Ease.InQuint, 0.03125)]
    [InlineData(Ease.OutQuint, 0.96875)]
    [InlineData(Ease.InOutQuint, 0.5)]
    [InlineData(Ease.InBack, -0.0876975)]
    [InlineData(Ease.OutBack, 1.0876975)]
    [InlineData(Ease.OutElastic, 1.015625)]
    public void EasesStartAtZeroPassTheirMidpointAndEndAtOne(Ease ease, double atHalf)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 6);
        Assert.Equal(atHalf, EaseFunctions.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 6);
    }

    /// <summary>
    /// The InOut curves listed above give 0.5 at the midpoint whatever their power, so other points
    /// tell them apart: InOutQuad at 0.25 is 2 * 0.25² = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutQuad, 0.25, 0.125)]
    [InlineData(Ease.InOutCubic, 0.75, 0.9375)]
    [InlineData(Ease.OutBack, 0.8, 1.04645056)]
    public void EasesAreTheStandardCurvesOffTheMidpoint(Ease ease, double t, double expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, (float)t), 5);
}
