using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The render scale row of the display page: the slider sets the share of the window the 3D view is drawn at, in
/// per cent, and the value beside it shows it. The interface stays at the window's own size.
/// </summary>
public sealed class RenderScaleOptions : GameComponent
{
    public UiSlider? renderScaleSlider;

    /// <summary>Shows the scale in per cent.</summary>
    public UiText? txtRenderScale;

    protected override void Start()
    {
        int percent = DisplaySettings.StoredRenderScale(Runtime) ?? 100;
        renderScaleSlider?.SetValue(percent, notify: false);
        Show(percent);
    }

    /// <summary>Bound to the slider: applies and stores its scale, and shows it.</summary>
    public void F_RenderScaleChanged()
    {
        if (renderScaleSlider != null) Show(DisplaySettings.SetRenderScale(Runtime, renderScaleSlider.Value));
    }

    private void Show(int percent)
    {
        if (txtRenderScale != null) txtRenderScale.Text = $"{percent} %";
    }
}
