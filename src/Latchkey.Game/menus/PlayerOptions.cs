using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The options widgets of the player's own choices: the field-of-view slider with its value, and hold-to-crouch.
/// The widgets call in through their value-changed lists, so a change counts even before the page first showed.
/// </summary>
public sealed class PlayerOptions : Component
{
    public UiSlider? fieldOfViewSlider;

    /// <summary>Shows the field of view in degrees.</summary>
    public UiText? txtFieldOfView;

    public UiToggle? crouchHoldToggle;

    /// <summary>The field of view shown when none is stored: the player camera's own.</summary>
    public float defaultFieldOfView = 65f;

    protected override void Start()
    {
        if (fieldOfViewSlider != null)
        {
            fieldOfViewSlider.SetValue(PlayerSettings.FieldOfView(Runtime) ?? defaultFieldOfView, notify: false);
            ShowFieldOfView(fieldOfViewSlider.Value);
        }
        crouchHoldToggle?.SetIsOn(PlayerSettings.CrouchHold(Runtime), notify: false);
    }

    /// <summary>Bound to the slider: stores its field of view and shows it.</summary>
    public void F_FieldOfViewChanged()
    {
        if (fieldOfViewSlider == null) return;
        PlayerSettings.SetFieldOfView(Runtime, fieldOfViewSlider.Value);
        ShowFieldOfView(fieldOfViewSlider.Value);
    }

    /// <summary>Bound to the toggle: stores the hold choice.</summary>
    public void F_CrouchHoldChanged()
    {
        if (crouchHoldToggle != null) PlayerSettings.SetCrouchHold(Runtime, crouchHoldToggle.IsOn);
    }

    private void ShowFieldOfView(float degrees)
    {
        if (txtFieldOfView != null) txtFieldOfView.Text = $"{MathF.Round(degrees):0}°";
    }
}
