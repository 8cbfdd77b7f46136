namespace Latchkey.Game;

/// <summary>How a <see cref="ResponseCurve"/> joins two keys.</summary>
public enum ResponseCurveInterpolation
{
    Linear,

    /// <summary>Eases out of one key and into the next (zero slope at every key).</summary>
    Smooth,
}
