using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// The root of a screen-space interface: its object covers the whole window, and everything below it is laid out
/// in reference units scaled to the window. Canvases draw back to front by <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw later (on top) and are hit first; equal orders keep the order they came alive in.</summary>
    public int SortOrder;

    /// <summary>How the canvas's layout fits windows of other sizes than its reference size.</summary>
    public CanvasScaleMode ScaleMode = CanvasScaleMode.Shrink;

    /// <summary>The window size the layout is authored for.</summary>
    public Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>For <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float Match;

    /// <summary>Pixels per unit for <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor = 1f;

    /// <summary>When false, pointer hit tests pass through this canvas.</summary>
    public bool ReceivesHits = true;

    /// <summary>Pixels per reference unit for a window of the given size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return ScaleFactor;
        float w = screenWidth / ReferenceResolution.X;
        float h = screenHeight / ReferenceResolution.Y;
        return ScaleMode switch
        {
            CanvasScaleMode.Shrink => MathF.Min(w, h),
            CanvasScaleMode.Expand => MathF.Max(w, h),
            // Blending in log space keeps a 2x wider and 2x taller window symmetric.
            _ => w <= 0 || h <= 0 ? 0 : MathF.Pow(2, float.Lerp(MathF.Log2(w), MathF.Log2(h), Math.Clamp(Match, 0, 1))),
        };
    }

    /// <summary>Pixels per reference unit for the current window.</summary>
    public float CurrentScale => ScaleFor(Runtime.Screen.Width, Runtime.Screen.Height);

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Ui.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Ui.Unregister(this);
}
