using System.Numerics;

namespace Latchkey.Engine.Input;

/// <summary>
/// What the devices report this frame. The host's <see cref="IInputSource"/> feeds it at the start of every frame
/// through Press, Release, SetAxis and the pointer and touch methods; game code only reads it.
/// Everything fed (by the source, or by a test between frames) shows from the start of the next frame, so every
/// reader in one frame sees the same state. Reading allocates nothing.
/// </summary>
public sealed class InputState
{
    private const int KeySlots = (int)KeyCode.Joystick8Button19 + 1;

    // The frame's snapshot, read by the game.
    private readonly bool[] _held = new bool[KeySlots];
    private readonly bool[] _down = new bool[KeySlots];
    private readonly bool[] _up = new bool[KeySlots];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly List<Touch> _touches = new(10);
    private int _heldCount;
    private int _downCount;
    private int _padDownCount;
    private Vector2 _mousePosition;
    private Vector2 _mouseDelta;
    private Vector2 _scrollDelta;

    // What the devices reported since the last frame began; published at the next frame start.
    private readonly bool[] _fedHeld = new bool[KeySlots];
    private readonly bool[] _fedDown = new bool[KeySlots];
    private readonly bool[] _fedUp = new bool[KeySlots];
    private readonly Dictionary<string, float> _fedAxes = new(StringComparer.Ordinal);
    private readonly List<Touch> _fedTouches = new(10);
    private Vector2 _fedMousePosition;
    private Vector2 _fedMouseDelta;
    private Vector2 _fedScrollDelta;

    /// <summary>An input state with nothing pressed and every axis at rest.</summary>
    public InputState()
    {
        ResetMouseAxes();
    }

    /// <summary>The device feed, polled at the start of every frame: the Desktop's devices, or a script in tests.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Pointer position in window pixels, origin at the top left. Setting it feeds the next frame.</summary>
    public Vector2 MousePosition
    {
        get => _mousePosition;
        set => _fedMousePosition = value;
    }

    /// <summary>Wheel notches this frame (y positive away from the player). Setting it feeds the next frame.</summary>
    public Vector2 MouseScrollDelta
    {
        get => _scrollDelta;
        set => _fedScrollDelta = value;
    }

    /// <summary>Pointer movement this frame in window pixels (y down, as positions).</summary>
    public Vector2 MouseDelta => _mouseDelta;

    /// <summary>The fingers on the screen this frame, in the order they touched down.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The number of fingers on the screen this frame.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>Touch <paramref name="index"/> (0 to <see cref="TouchCount"/> - 1) of this frame.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>True while the key or button is held.</summary>
    public bool GetKey(KeyCode key) => IsKey(key) && _held[(int)key];

    /// <summary>True in the frame the key or button went down.</summary>
    public bool GetKeyDown(KeyCode key) => IsKey(key) && _down[(int)key];

    /// <summary>True in the frame the key or button was released.</summary>
    public bool GetKeyUp(KeyCode key) => IsKey(key) && _up[(int)key];

    /// <summary>True while any key, mouse button or gamepad button is held.</summary>
    public bool AnyKey => _heldCount > 0;

    /// <summary>True in a frame in which any key, mouse button or gamepad button went down.</summary>
    public bool AnyKeyDown => _downCount > 0;

    /// <summary>True in a frame in which a gamepad button of any pad went down.</summary>
    public bool AnyGamepadButtonDown => _padDownCount > 0;

    /// <summary>True in a frame in which a keyboard key or a mouse button went down.</summary>
    public bool AnyKeyboardOrMouseButtonDown => _downCount > _padDownCount;

    /// <summary>The raw value of a named axis (see <see cref="AxisNames"/>); 0 when unknown.</summary>
    public float GetAxisRaw(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>
    /// Sets every axis to 0 and lets go of every key without a release, at once. They read 0 until a device
    /// reports them again: a key when it is pressed anew, an axis when its value changes.
    /// </summary>
    public void ResetInputAxes()
    {
        Resets++;
        Array.Clear(_held);
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_fedHeld);
        Array.Clear(_fedDown);
        Array.Clear(_fedUp);
        _heldCount = _downCount = _padDownCount = 0;
        _axes.Clear();
        _fedAxes.Clear();
        _mouseDelta = _fedMouseDelta = _scrollDelta = _fedScrollDelta = Vector2.Zero;
        ResetMouseAxes();
    }

    /// <summary>Reports a key or button going down; a button of pad M also holds the any-pad button.</summary>
    public void Press(KeyCode key)
    {
        if (!IsKey(key) || _fedHeld[(int)key]) return;
        _fedHeld[(int)key] = true;
        _fedDown[(int)key] = true;
        if (JoystickButtons.IsPadButton(key, out int button)) Press(JoystickButtons.AnyPad(button));
    }

    /// <summary>Reports a key or button going up; the any-pad button stays held while another pad holds it.</summary>
    public void Release(KeyCode key)
    {
        if (!IsKey(key) || !_fedHeld[(int)key]) return;
        _fedHeld[(int)key] = false;
        _fedUp[(int)key] = true;
        if (JoystickButtons.IsPadButton(key, out int button) && !AnyPadHolds(button)) Release(JoystickButtons.AnyPad(button));
    }

    /// <summary>Reports a new value of a named axis; it holds until set again. The mouse axes are computed instead.</summary>
    public void SetAxis(string name, float value) => _fedAxes[name] = value;

    /// <summary>Adds pointer movement in window pixels (y down) to the next frame's delta.</summary>
    public void AddMouseDelta(Vector2 pixels) => _fedMouseDelta += pixels;

    /// <summary>Adds wheel notches to the next frame's scroll.</summary>
    public void AddScroll(Vector2 notches) => _fedScrollDelta += notches;

    /// <summary>Replaces the touches reported so far for the next frame.</summary>
    public void SetTouches(IEnumerable<Touch> touches)
    {
        _fedTouches.Clear();
        _fedTouches.AddRange(touches);
    }

    /// <summary>Adds one touch to the next frame.</summary>
    public void AddTouch(Touch touch) => _fedTouches.Add(touch);

    /// <summary>Writes down, each frame, what the source fed, as replay lines; none unless a host records the play.</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>How many times <see cref="ResetInputAxes"/> ran: a recorder forgets the axes it wrote down at each.</summary>
    public int Resets { get; private set; }

    /// <summary>Every named axis and its value this frame, the mouse axes included.</summary>
    public IReadOnlyDictionary<string, float> Axes => _axes;

    /// <summary>Polls the source, publishes what was fed as this frame's state, and lets the recorder write it down.</summary>
    internal void BeginFrame(double time = 0)
    {
        Source?.Poll(this);
        Publish();
        Recorder?.Capture(this, time);
    }

    private void Publish()
    {
        Array.Copy(_fedHeld, _held, KeySlots);
        Array.Copy(_fedDown, _down, KeySlots);
        Array.Copy(_fedUp, _up, KeySlots);
        Array.Clear(_fedDown);
        Array.Clear(_fedUp);
        _heldCount = _downCount = _padDownCount = 0;
        for (int i = 1; i < KeySlots; i++)
        {
            if (_held[i]) _heldCount++;
            if (!_down[i]) continue;
            _downCount++;
            if (i >= (int)KeyCode.JoystickButton0) _padDownCount++;
        }

        foreach (var pair in _fedAxes) _axes[pair.Key] = pair.Value;
        _mousePosition = _fedMousePosition;
        _mouseDelta = _fedMouseDelta;
        _scrollDelta = _fedScrollDelta;
        _fedMouseDelta = _fedScrollDelta = Vector2.Zero;
        _axes[AxisNames.MouseX] = _mouseDelta.X * AxisNames.MouseScale;
        _axes[AxisNames.MouseY] = -_mouseDelta.Y * AxisNames.MouseScale;
        _axes[AxisNames.MouseScrollWheel] = _scrollDelta.Y * AxisNames.MouseScale;

        _touches.Clear();
        _touches.AddRange(_fedTouches);
        _fedTouches.Clear();
    }

    private void ResetMouseAxes()
    {
        _axes[AxisNames.MouseX] = 0f;
        _axes[AxisNames.MouseY] = 0f;
        _axes[AxisNames.MouseScrollWheel] = 0f;
    }

    private bool AnyPadHolds(int button)
    {
        for (int pad = 1; pad <= JoystickButtons.MaxPads; pad++)
            if (_fedHeld[(int)JoystickButtons.Of(pad, button)]) return true;
        return false;
    }

    private static bool IsKey(KeyCode key) => key > KeyCode.None && (int)key < KeySlots;
}
