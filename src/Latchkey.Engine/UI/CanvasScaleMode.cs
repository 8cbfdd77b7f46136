namespace Latchkey.Engine.UI;

/// <summary>How a canvas turns its reference units into window pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One unit is <see cref="Canvas.ScaleFactor"/> pixels, whatever the window size.</summary>
    ConstantPixelSize,

    /// <summary>Scales by the smaller of the width and height ratios, so the reference area always fits.</summary>
    Shrink,

    /// <summary>Scales by the larger ratio, so the reference area always covers the window.</summary>
    Expand,

    /// <summary>Blends the width and height ratios by <see cref="Canvas.Match"/> (0 width, 1 height).</summary>
    MatchWidthOrHeight,
}
