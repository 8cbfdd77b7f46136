/*
 * Checks curve values between keys, outside them and with no keys at all.
 */
using System.Numerics;

namespace Latchkey.Game.Tests.Core;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Times outside the keys take the end values. Linear at 0.75 is halfway from 0.25 to 1, so
    /// 0.625. Smooth at 0.125 is a quarter into the first span: 3/16 - 2/64 = 0.15625, times 0.25
    /// gives 0.0390625.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 0.25f, 0.125f)]
    [InlineData(CurveInterpolation.Linear, 0.75f, 0.625f)]
    [InlineData(CurveInterpolation.Linear, 2f, 1f)]
    [InlineData(CurveInterpolation.Smooth, 0.125f, 0.0390625f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 0.25f)]
    public void EvaluatesBetweenAndBeyondItsKeys(CurveInterpolation mode, float time, float expected)
    {
        var curve = new AnimationCurve { keys = [new Vector2(0, 0), new Vector2(0.5f, 0.25f), new Vector2(1, 1)], interpolation = mode };
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void TheIdentityCurvePassesItsInputThroughAndAnEmptyOneReadsZero()
    {
        Assert.Equal(0.3f, AnimationCurve.Identity().Evaluate(0.3f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
    }
}
