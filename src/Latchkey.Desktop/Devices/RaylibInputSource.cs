using System.Numerics;
using Latchkey.Engine.Input;
using Raylib_cs;

namespace Latchkey.Desktop.Devices;

/// <summary>
/// The window's keyboard, mouse and gamepads as engine input. Poll only after the window exists (Raylib reads
/// the devices through it). In touch mode the left mouse button is finger 0 instead of Mouse0.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly MouseButton[] MouseButtons =
    {
        MouseButton.Left, MouseButton.Right, MouseButton.Middle, MouseButton.Side,
        MouseButton.Extra, MouseButton.Forward, MouseButton.Back,
    };

    private readonly bool _touchMode;
    private readonly bool[] _keysHeld = new bool[RaylibKeyMap.Keys.Length];
    private readonly bool[] _buttonsHeld = new bool[MouseButtons.Length];
    private readonly RaylibGamepads _gamepads = new();
    private readonly TouchTracker _finger = new();
    private bool _cursorWasHidden;
    private bool _dropNextDelta;
    private bool _polledBefore;

    public RaylibInputSource(bool touchMode)
    {
        _touchMode = touchMode;
    }

    public void Poll(InputState state)
    {
        PollKeys(state);
        PollMouse(state);
        _gamepads.Poll(state);
    }

    private void PollKeys(InputState state)
    {
        var keys = RaylibKeyMap.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            bool down = Raylib.IsKeyDown(keys[i].Raylib);
            if (down == _keysHeld[i]) continue;
            _keysHeld[i] = down;
            if (down) state.Press(keys[i].Key);
            else state.Release(keys[i].Key);
        }
    }

    private void PollMouse(InputState state)
    {
        var position = Raylib.GetMousePosition();
        state.MousePosition = position;
        state.AddMouseDelta(TakeDelta());
        state.AddScroll(Raylib.GetMouseWheelMoveV());

        for (int b = 0; b < MouseButtons.Length; b++)
        {
            bool down = Raylib.IsMouseButtonDown(MouseButtons[b]);
            if (down == _buttonsHeld[b])
            {
                if (down && b == 0 && _touchMode) _finger.Move(0, position);
                continue;
            }
            _buttonsHeld[b] = down;
            if (b == 0 && _touchMode)
            {
                if (down) _finger.Begin(0, position);
                else _finger.End(0);
            }
            else if (down) state.Press(KeyCode.Mouse0 + b);
            else state.Release(KeyCode.Mouse0 + b);
        }
        if (_touchMode) _finger.Report(state);
    }

    // The first poll measures from (0, 0), and capturing the cursor moves it to the window's centre: neither jump is
    // the player's. Such a jump ends at the centre; a real first move does not, so it is kept.
    private Vector2 TakeDelta()
    {
        if (!_polledBefore)
        {
            _polledBefore = true;
            _cursorWasHidden = Raylib.IsCursorHidden();
            _dropNextDelta = true;
            return Vector2.Zero;
        }
        bool hidden = Raylib.IsCursorHidden();
        if (hidden && !_cursorWasHidden) _dropNextDelta = true;
        _cursorWasHidden = hidden;
        var delta = Raylib.GetMouseDelta();
        if (delta == Vector2.Zero || !_dropNextDelta) return delta;
        _dropNextDelta = false;
        var centre = new Vector2(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);
        return Vector2.Distance(Raylib.GetMousePosition(), centre) < 1f ? Vector2.Zero : delta;
    }
}
