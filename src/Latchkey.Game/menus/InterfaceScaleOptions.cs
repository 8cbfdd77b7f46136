using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The readability rows of the accessibility page: text and reticule sizes (the arrows step through the sizes, the
/// value shows the one in use), the reticule's colour (named, with a sample of the reticule beside it) and the
/// high-contrast switch for usable objects.
/// </summary>
public sealed class InterfaceScaleOptions : GameComponent
{
    /// <summary>Shows the size in per cent.</summary>
    public UiText? txtValue;

    /// <summary>Shows the reticule's size in per cent.</summary>
    public UiText? txtReticuleSize;

    /// <summary>Names the reticule's colour; its text properties take the choice's interface text.</summary>
    public TextProperties? txtReticuleColour;

    /// <summary>A sample of the reticule at rest in the chosen colour.</summary>
    public UiImage? imgReticuleColour;

    public UiToggle? highContrastToggle;

    protected override void OnEnable()
    {
        Show(AccessibilitySettings.InterfaceScaleStep(Runtime));
        ShowReticule(AccessibilitySettings.ReticuleSizeStep(Runtime));
        ShowReticuleColour(ReticuleColours.Choice(Runtime));
        if (highContrastToggle == null) return;
        highContrastToggle.OnValueChanged -= F_SetHighContrast;
        highContrastToggle.SetIsOn(AccessibilitySettings.HighContrastOn(Runtime), notify: false);
        highContrastToggle.OnValueChanged += F_SetHighContrast;
    }

    public void F_SetHighContrast(bool on) => AccessibilitySettings.SetHighContrast(Runtime, on);

    public void F_NextReticuleSize() => ShowReticule(AccessibilitySettings.SetReticuleSizeStep(Runtime, AccessibilitySettings.ReticuleSizeStep(Runtime) + 1));

    public void F_LastReticuleSize() => ShowReticule(AccessibilitySettings.SetReticuleSizeStep(Runtime, AccessibilitySettings.ReticuleSizeStep(Runtime) - 1));

    public void F_NextReticuleColour() => ShowReticuleColour(ReticuleColours.SetChoice(Runtime, ReticuleColours.Choice(Runtime) + 1));

    public void F_LastReticuleColour() => ShowReticuleColour(ReticuleColours.SetChoice(Runtime, ReticuleColours.Choice(Runtime) - 1));

    private void ShowReticuleColour(int choice)
    {
        if (txtReticuleColour != null)
        {
            txtReticuleColour.managerID = ReticuleColours.LabelIds[choice];
            txtReticuleColour.updateInfoText();
        }
        if (imgReticuleColour == null) return;
        // The sample is drawn in the reticule's own colour, which stands for the first choice.
        _sampleOwn ??= imgReticuleColour.Color;
        imgReticuleColour.Color = ReticuleColours.Of(choice, (_sampleOwn.Value, _sampleOwn.Value)).AtRest;
    }

    private Color? _sampleOwn;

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
