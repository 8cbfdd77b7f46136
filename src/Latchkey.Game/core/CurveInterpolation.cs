namespace Latchkey.Game;

/// <summary>How a <see cref="AnimationCurve"/> joins two keys.</summary>
public enum CurveInterpolation
{
    Linear,

    /// <summary>Eases out of one key and into the next (zero slope at every key).</summary>
    Smooth,
}
