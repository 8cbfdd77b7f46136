/*
 * Checks that a response curve blends between its keys, holds the end values beyond them and, when
 * left unconfigured, returns its input.
 */
using System.Numerics;

namespace Latchkey.Game.Tests.Player;

public sealed class ResponseCurveTests
{
    [Theory]
    [InlineData(ResponseCurveInterpolation.Linear, -1f, 0f)]
    [InlineData(ResponseCurveInterpolation.Linear, 0.25f, 0.125f)]
    [InlineData(ResponseCurveInterpolation.Linear, 0.75f, 0.625f)]
    [InlineData(ResponseCurveInterpolation.Linear, 2f, 1f)]
    [InlineData(ResponseCurveInterpolation.Smooth, 0.125f, 0.0390625f)]
    [InlineData(ResponseCurveInterpolation.Smooth, 0.5f, 0.25f)]
    public void EvaluatesBetweenAndBeyondItsKeys(ResponseCurveInterpolation mode, float time, float expected)
    {
        // Smooth at 0.125 lies a quarter into the first segment: 3 × 0.25² - 2 × 0.25³ = 0.15625,
        // times the rise of 0.25 gives 0.0390625.
        var curve = new ResponseCurve { keys = [new Vector2(0, 0), new Vector2(0.5f, 0.25f), new Vector2(1, 1)], interpolation = mode };
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void AnUnconfiguredCurvePassesItsInputThrough() => Assert.Equal(0.3f, new ResponseCurve().Evaluate(0.3f));
}
