using System.Globalization;
using System.Numerics;

namespace Latchkey.Engine.Input;

/// <summary>
/// Writes down the input each frame brought, as replay-file lines at the frame's game time (docs/replay-files.md):
/// keys and buttons that went down or up, the pointer's position when it moved, its movement, the wheel, axes whose
/// value changed and fingers. Played back with the same frame time, the lines give the game the same input in the same
/// frames (one order is lost: two pads letting go of and pressing the same button within one frame). Optionally each line also goes to a writer as it is made, so a crash loses nothing written before it.
/// </summary>
public sealed class InputRecorder
{
    private const int KeySlots = (int)KeyCode.Joystick8Button19 + 1;

    private readonly List<string> _lines = new();
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Vector2> _fingers = new();
    // Which keys the last captured frame ended with held; a reset lets go of them all without a release.
    private readonly bool[] _held = new bool[KeySlots];
    private Vector2 _mouse;
    private bool _mouseKnown;
    private int _resets;

    /// <summary>The lines recorded so far, in order.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Gets every line as it is recorded; null keeps them in memory only.</summary>
    public TextWriter? Writer { get; set; }

    /// <summary>Records what the state shows this frame, at <paramref name="time"/> game seconds.</summary>
    public void Capture(InputState state, double time)
    {
        string at = time.ToString("R", CultureInfo.InvariantCulture);
        // Keys and axes the game reset read as let go and 0 again until set, as they will in the replay.
        if (state.Resets != _resets)
        {
            _resets = state.Resets;
            _axes.Clear();
            Array.Clear(_held);
        }
        CaptureKeys(state, at);
        var position = state.MousePosition;
        if (!_mouseKnown || position != _mouse)
        {
            _mouse = position;
            _mouseKnown = true;
            Add(at, $"mousemove {Number(position.X)} {Number(position.Y)}");
        }
        if (state.MouseDelta != Vector2.Zero) Add(at, $"mousedelta {Number(state.MouseDelta.X)} {Number(state.MouseDelta.Y)}");
        if (state.MouseScrollDelta.Y != 0) Add(at, $"scroll {Number(state.MouseScrollDelta.Y)}");
        foreach (var (name, value) in state.Axes)
        {
            if (name is AxisNames.MouseX or AxisNames.MouseY or AxisNames.MouseScrollWheel) continue;
            if (_axes.TryGetValue(name, out var last) && last.Equals(value)) continue;
            _axes[name] = value;
            Add(at, $"axis \"{name}\" {Number(value)}");
        }

        CaptureTouches(state, at);
    }

    private void CaptureKeys(InputState state, string at)
    {
        for (int i = 1; i < KeySlots; i++)
        {
            var key = (KeyCode)i;
            bool down = state.GetKeyDown(key), up = state.GetKeyUp(key), wasHeld = _held[i], held = state.GetKey(key);
            _held[i] = held;
            if (!down && !up) continue;
            // The any-pad button follows the pad's own: the pad's line brings it back.
            if (i < (int)KeyCode.Joystick1Button0 && key >= KeyCode.JoystickButton0 && PadButtonChanged(state, i - (int)KeyCode.JoystickButton0)) continue;
            bool mouse = key is >= KeyCode.Mouse0 and <= KeyCode.Mouse6;
            string name = KeyNames.NameOf(key);
            string press = (mouse ? "mousedown " : "keydown ") + name, release = (mouse ? "mouseup " : "keyup ") + name;
            if (down && up)
            {
                // Both in one frame: from the state the frame began with, to the other and back, and to the other
                // once more when it ends that way (pressed, let go and pressed again, or the reverse).
                string first = wasHeld ? release : press, second = wasHeld ? press : release;
                Add(at, first);
                Add(at, second);
                if (held != wasHeld) Add(at, first);
            }
            else Add(at, down ? press : release);
        }
    }

    private static bool PadButtonChanged(InputState state, int button)
    {
        for (int pad = 1; pad <= JoystickButtons.MaxPads; pad++)
        {
            var key = JoystickButtons.Of(pad, button);
            if (state.GetKeyDown(key) || state.GetKeyUp(key)) return true;
        }
        return false;
    }

    private void CaptureTouches(InputState state, string at)
    {
        foreach (var touch in state.Touches)
        {
            var id = touch.FingerId.ToString(CultureInfo.InvariantCulture);
            var where = $"{Number(touch.Position.X)} {Number(touch.Position.Y)}";
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Add(at, $"touchbegin {id} {where}");
                    _fingers[touch.FingerId] = touch.Position;
                    break;
                case TouchPhase.Moved:
                    Add(at, $"touchmove {id} {where}");
                    _fingers[touch.FingerId] = touch.Position;
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    if (_fingers.TryGetValue(touch.FingerId, out var last) && last != touch.Position) Add(at, $"touchmove {id} {where}");
                    Add(at, $"touchend {id}");
                    _fingers.Remove(touch.FingerId);
                    break;
            }
        }
    }

    private void Add(string at, string evt)
    {
        var line = at + " " + evt;
        _lines.Add(line);
        if (Writer == null) return;
        Writer.WriteLine(line);
        Writer.Flush();
    }

    private static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
