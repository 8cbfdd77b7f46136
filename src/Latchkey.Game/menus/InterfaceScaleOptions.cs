using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>The text size row of the accessibility page: the arrows step through the sizes, the value shows the one in use.</summary>
public sealed class InterfaceScaleOptions : GameComponent
{
    /// <summary>Shows the size in per cent.</summary>
    public UiText? txtValue;

    protected override void OnEnable() => Show(AccessibilitySettings.InterfaceScaleStep(Runtime));

    /// <summary>The next size, after the largest the smallest.</summary>
    public void F_NextTextSize() => Show(AccessibilitySettings.SetInterfaceScaleStep(Runtime, AccessibilitySettings.InterfaceScaleStep(Runtime) + 1));

    /// <summary>The previous size, before the smallest the largest.</summary>
    public void F_LastTextSize() => Show(AccessibilitySettings.SetInterfaceScaleStep(Runtime, AccessibilitySettings.InterfaceScaleStep(Runtime) - 1));

    private void Show(int step)
    {
        if (txtValue != null) txtValue.Text = $"{AccessibilitySettings.InterfaceScales[step]} %";
    }
}
