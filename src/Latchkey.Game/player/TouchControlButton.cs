using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// A button of the touch panel that acts when a finger touches down on it, whichever finger that is, so it works
/// while another finger holds a stick. Move buttons hold their direction until the finger lifts.
/// </summary>
public class TouchControlButton : Component, IUpdate
{
    public canvasMobileConnect? panel;

    public TouchControlAction action;

    private readonly FingerCapture _finger = new();
    private UiRect? _area;

    protected override void Start() => _area = GetComponent<UiRect>();

    /// <summary>Each frame: a new finger on the button presses it, the finger lifting releases it.</summary>
    public void Update()
    {
        if (_area == null || panel == null) return;
        var happened = _finger.Track(Runtime.Input, _area);
        if (happened == FingerEvent.Pressed) Press(panel);
        else if (happened == FingerEvent.Released && IsMove) panel.F_StopMoving();
    }

    protected override void OnDisable()
    {
        if (_finger.Held && IsMove) panel?.F_StopMoving();
        _finger.Reset();
    }

    private bool IsMove => action is TouchControlAction.MoveForward or TouchControlAction.MoveBackward
        or TouchControlAction.MoveLeft or TouchControlAction.MoveRight;

    private void Press(canvasMobileConnect p)
    {
        switch (action)
        {
            case TouchControlAction.MoveForward: p.F_MoveForward(); break;
            case TouchControlAction.MoveBackward: p.F_MoveBackward(); break;
            case TouchControlAction.MoveLeft: p.F_MoveLeft(); break;
            case TouchControlAction.MoveRight: p.F_MoveRight(); break;
            case TouchControlAction.Crouch: p.Zel_F_Crouch(); break;
            case TouchControlAction.MainMenu: p.displayMainMenu(); break;
            case TouchControlAction.Inventory: p.displayInventory(); break;
            case TouchControlAction.Diary: p.displayDiary(); break;
        }
    }
}
