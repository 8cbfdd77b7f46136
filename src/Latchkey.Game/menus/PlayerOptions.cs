using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>The options widgets of the player's own choices: the field-of-view slider with its value, and hold-to-crouch.</summary>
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
            fieldOfViewSlider.OnValueChanged += F_SetFieldOfView;
        }
        if (crouchHoldToggle != null)
        {
            crouchHoldToggle.SetIsOn(PlayerSettings.CrouchHold(Runtime), notify: false);
            crouchHoldToggle.OnValueChanged += F_SetCrouchHold;
        }
    }

    public void F_SetFieldOfView(float degrees)
    {
        PlayerSettings.SetFieldOfView(Runtime, degrees);
        ShowFieldOfView(degrees);
    }

    public void F_SetCrouchHold(bool hold) => PlayerSettings.SetCrouchHold(Runtime, hold);

    private void ShowFieldOfView(float degrees)
    {
        if (txtFieldOfView != null) txtFieldOfView.Text = $"{MathF.Round(degrees):0}°";
    }
}
