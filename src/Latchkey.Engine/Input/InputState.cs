using System.Numerics;

namespace Latchkey.Engine.Input;

/// <summary>
/// What the devices report this frame. The host's <see cref="IInputSource"/> fills it at the start of every frame
/// through the Set/Press/Release methods; game code only reads it.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly List<Touch> _touches = new();

    /// <summary>The device feed: the Desktop's devices, or a script in tests.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 MousePosition { get; set; }

    public Vector2 MouseScrollDelta { get; set; }

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    /// <summary>True while the key or button is held.</summary>
    public bool GetKey(KeyCode key) => key != KeyCode.None && _held.Contains(key);

    /// <summary>True in the frame the key or button went down.</summary>
    public bool GetKeyDown(KeyCode key) => key != KeyCode.None && _down.Contains(key);

    /// <summary>True in the frame the key or button was released.</summary>
    public bool GetKeyUp(KeyCode key) => key != KeyCode.None && _up.Contains(key);

    public bool AnyKey => _held.Count > 0;

    public bool AnyKeyDown => _down.Count > 0;

    /// <summary>The raw value of a named axis ("Mouse X", "Mouse Y", the gamepad sticks and triggers); 0 when unknown.</summary>
    public float GetAxisRaw(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Sets every axis back to 0 until the devices report again.</summary>
    public void ResetInputAxes()
    {
        _axes.Clear();
        _held.Clear();
    }

    public void Press(KeyCode key)
    {
        if (key == KeyCode.None) return;
        if (_held.Add(key)) _down.Add(key);
    }

    public void Release(KeyCode key)
    {
        if (_held.Remove(key)) _up.Add(key);
    }

    public void SetAxis(string name, float value) => _axes[name] = value;

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    internal void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        Source?.Poll(this);
    }
}
