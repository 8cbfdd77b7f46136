using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The readability rows of the accessibility page: text and reticule sizes (the arrows step through the sizes, the
/// value shows the one in use) and the high-contrast switch for usable objects.
/// </summary>
public sealed class InterfaceScaleOptions : GameComponent
{
    /// <summary>Shows the size in per cent.</summary>
    public UiText? txtValue;

    /// <summary>Shows the reticule's size in per cent.</summary>
    public UiText? txtReticuleSize;

    public UiToggle? highContrastToggle;

    protected override void OnEnable()
    {
        Show(AccessibilitySettings.InterfaceScaleStep(Runtime));
        ShowReticule(AccessibilitySettings.ReticuleSizeStep(Runtime));
        if (highContrastToggle == null) return;
        highContrastToggle.OnValueChanged -= F_SetHighContrast;
        highContrastToggle.SetIsOn(AccessibilitySettings.HighContrastOn(Runtime), notify: false);
        highContrastToggle.OnValueChanged += F_SetHighContrast;
    }

    public void F_SetHighContrast(bool on) => AccessibilitySettings.SetHighContrast(Runtime, on);

    public void F_NextReticuleSize() => ShowReticule(AccessibilitySettings.SetReticuleSizeStep(Runtime, AccessibilitySettings.ReticuleSizeStep(Runtime) + 1));

    public void F_LastReticuleSize() => ShowReticule(AccessibilitySettings.SetReticuleSizeStep(Runtime, AccessibilitySettings.ReticuleSizeStep(Runtime) - 1));

    private void ShowReticule(int step)
    {
        if (txtReticuleSize != null) txtReticuleSize.Text = $"{AccessibilitySettings.ReticuleSizes[step]} %";
    }

    /// <summary>The next size, after the largest the smallest.</summary>
    public void F_NextTextSize() => Show(AccessibilitySettings.SetInterfaceScaleStep(Runtime, AccessibilitySettings.InterfaceScaleStep(Runtime) + 1));

    /// <summary>The previous size, before the smallest the largest.</summary>
    public void F_LastTextSize() => Show(AccessibilitySettings.SetInterfaceScaleStep(Runtime, AccessibilitySettings.InterfaceScaleStep(Runtime) - 1));

    private void Show(int step)
    {
        if (txtValue != null) txtValue.Text = $"{AccessibilitySettings.InterfaceScales[step]} %";
    }
}
