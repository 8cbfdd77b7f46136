using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// On the event-system object: the gamepad's validate button (its binding slot) clicks the selected button or flips
/// the selected toggle, so a rebound validate button confirms in the menus too.
/// </summary>
public sealed class buttonValidationJoystick : GameComponent, IUpdate
{
    /// <summary>Writes each confirm of the pad to the debug log; off in shipped content.</summary>
    public bool showDebugLog;

    public bool SeeInspector;
    public EventSystem? eventSystem;

    /// <summary>The gamepad validate slot of the binding tables.</summary>
    public int validationButtonJoystick = 4;

    protected override void Start()
    {
        eventSystem ??= GetComponent<EventSystem>();
        if (Runtime.Scenes.ActiveScene.BuildIndex == 0 && Manager is { } manager) manager.StartSequence(manager.changeLockStateConfined(true));
    }

    public void Update()
    {
        var manager = Manager;
        // With navigation off a binding waits for its input; a button the event system submits with is its own.
        if (manager is not { b_InputIsActivated: true } || eventSystem is not { SendNavigationEvents: true, CurrentSelected: { } selected }) return;
        var table = manager.inputListOfStringGamepadButton;
        if (validationButtonJoystick < 0 || validationButtonJoystick >= table.Count || eventSystem.Keys.Submit.Contains(table[validationButtonJoystick])) return;
        if (!Runtime.Input.GetKeyDown(table[validationButtonJoystick])) return;
        if (selected.GetComponent<UiButton>() is { } button)
        {
            if (showDebugLog) Runtime.Log.Info("Submit Joystick Button Pressed : " + selected.Name);
            button.InvokeClick();
        }
        else if (selected.GetComponent<UiToggle>() is { } toggle)
        {
            if (showDebugLog) Runtime.Log.Info("Submit Joystick Toggle Pressed : " + selected.Name);
            toggle.SetIsOn(!toggle.IsOn);
        }
    }
}
