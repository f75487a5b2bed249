/*
 * Checks single points on the easing curves, within 0.0001.
 */
namespace Tavi.Tests.Engine;

public class EaseTests
{
    /// <summary>
    /// For example, QuadOut at 0.25 is 1 - 0.75 * 0.75 = 0.4375. Back and elastic curves may leave
    /// the range 0 to 1, and value 31 returns the progress unchanged.
    /// </summary>
    [Theory]
    [InlineData(Ease.QuadOut, 0.25f, 0.4375f)]
    [InlineData(Ease.CubicInOut, 0.75f, 0.9375f)]
    [InlineData(Ease.QuintIn, 0.5f, 0.03125f)]
    [InlineData(Ease.SineInOut, 0.25f, 0.14645f)]
    [InlineData(Ease.ExpoOut, 0.5f, 0.96875f)]
    [InlineData(Ease.CircIn, 0.6f, 0.2f)]
    [InlineData(Ease.ElasticIn, 0.8f, -0.25f)]
    [InlineData(Ease.BackOut, 0.5f, 1.0877f)]
    [InlineData(Ease.BackInOut, 0.25f, -0.09968f)]
    [InlineData(Ease.BounceOut, 0.5f, 0.765625f)]
    [InlineData((Ease)31, 0.3f, 0.3f)]
    public void CurvesPassThroughKnownPoints(Ease ease, float progress, float eased) =>
        Assert.Equal(eased, ease.Apply(progress), 1e-4f);
}
