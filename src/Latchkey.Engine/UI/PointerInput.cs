using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Engine.UI;

/// <summary>
/// One pointer (the mouse or finger 0): finds what it is over each frame and sends enter and exit along the
/// hovered chain (the topmost hit object and its ancestors, deepest first), then down, drag, up and click.
/// </summary>
internal sealed class PointerInput
{
    private List<SceneObject> _hovered = new();
    private List<SceneObject> _chain = new();
    private readonly List<SceneObject> _hits = new();
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _pressed;
    private bool _hasPosition;

    public PointerInput(int pointerId) => Data = new PointerEventData(pointerId);

    public PointerEventData Data { get; }

    /// <summary>True while the pointer is pressed or over something.</summary>
    public bool Active => _pressed || _hovered.Count > 0;

    public void ProcessMouse(EventSystem system, InputState input) =>
        Process(system, input.MousePosition, lookUp: true, stays: true, input.GetKeyDown(KeyCode.Mouse0), input.GetKeyUp(KeyCode.Mouse0));

    /// <summary>Follows finger 0; false when the screen is not touched, so the mouse may run instead.</summary>
    public bool Process(EventSystem system, InputState input)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.FingerId != Data.PointerId) continue;
            bool ended = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            Process(system, t.Position, lookUp: true, stays: !ended, t.Phase == TouchPhase.Began, ended);
            return true;
        }
        // The finger vanished without ending: let go of everything without a click.
        if (Active) Process(system, Data.Position, lookUp: false, stays: false, pressedNow: false, releasedNow: _pressed);
        return touches.Count > 0;
    }

    /// <summary>One frame of the pointer: <paramref name="stays"/> is false in the frame it leaves the screen.</summary>
    private void Process(EventSystem system, Vector2 position, bool lookUp, bool stays, bool pressedNow, bool releasedNow)
    {
        Data.Delta = _hasPosition ? position - Data.Position : Vector2.Zero;
        Data.Position = position;
        _hasPosition = true;
        _hits.Clear();
        if (lookUp) system.Runtime.Ui.HitTestAll(position, _hits);
        var top = _hits.Count > 0 ? _hits[0] : null;
        Data.PointerCurrentRaycast = top;

        UpdateHover(top);
        if (pressedNow && !_pressed) Press(system, top);
        if (_pressed && _dragTarget != null && Data.Delta != Vector2.Zero) Drag();
        if (releasedNow && _pressed) Release(top);
        if (!stays) UpdateHover(null);
    }

    private void UpdateHover(SceneObject? top)
    {
        _chain.Clear();
        for (var o = top; o != null; o = o.Parent) _chain.Add(o);
        for (int i = 0; i < _hovered.Count; i++)
            if (!_chain.Contains(_hovered[i]))
                UiEvents.Execute<IPointerExitHandler, PointerEventData>(_hovered[i], Data, static (h, d) => h.OnPointerExit(d), "OnPointerExit");
        for (int i = 0; i < _chain.Count; i++)
            if (!_hovered.Contains(_chain[i]))
                UiEvents.Execute<IPointerEnterHandler, PointerEventData>(_chain[i], Data, static (h, d) => h.OnPointerEnter(d), "OnPointerEnter");
        (_hovered, _chain) = (_chain, _hovered);
    }

    private void Press(EventSystem system, SceneObject? top)
    {
        _pressed = true;
        Data.PressPosition = Data.Position;
        Data.Dragging = false;
        // Pressing anywhere but on the selection (or on nothing) clears it; a selectable then selects itself.
        if (UiEvents.FindHandler<ISelectHandler>(top) != system.CurrentSelected) system.SetSelectedGameObject(null);
        var down = UiEvents.FindHandler<IPointerDownHandler>(top);
        _clickTarget = UiEvents.FindHandler<IPointerClickHandler>(top);
        _dragTarget = UiEvents.FindHandler<IDragHandler>(top);
        Data.PointerPress = down ?? _clickTarget;
        UiEvents.Execute<IPointerDownHandler, PointerEventData>(down, Data, static (h, d) => h.OnPointerDown(d), "OnPointerDown");
    }

    private void Drag()
    {
        if (!Data.Dragging)
        {
            Data.Dragging = true;
            UiEvents.Execute<IBeginDragHandler, PointerEventData>(_dragTarget, Data, static (h, d) => h.OnBeginDrag(d), "OnBeginDrag");
        }
        UiEvents.Execute<IDragHandler, PointerEventData>(_dragTarget, Data, static (h, d) => h.OnDrag(d), "OnDrag");
    }

    private void Release(SceneObject? top)
    {
        _pressed = false;
        UiEvents.Execute<IPointerUpHandler, PointerEventData>(Data.PointerPress, Data, static (h, d) => h.OnPointerUp(d), "OnPointerUp");
        if (_clickTarget != null && UiEvents.FindHandler<IPointerClickHandler>(top) == _clickTarget)
            UiEvents.Execute<IPointerClickHandler, PointerEventData>(_clickTarget, Data, static (h, d) => h.OnPointerClick(d), "OnPointerClick");
        if (Data.Dragging)
            UiEvents.Execute<IEndDragHandler, PointerEventData>(_dragTarget, Data, static (h, d) => h.OnEndDrag(d), "OnEndDrag");
        Data.Dragging = false;
        Data.PointerPress = null;
        _clickTarget = null;
        _dragTarget = null;
    }
}
