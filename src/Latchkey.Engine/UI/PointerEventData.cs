using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// One pointer as the event system sees it this frame. The same instance is reused frame after frame:
/// copy what you need to keep.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>-1 for the mouse, the finger id for a touch.</summary>
    public int PointerId { get; }

    /// <summary>The button that was pressed.</summary>
    public PointerButton Button { get; internal set; } = PointerButton.Left;

    /// <summary>Window pixels, origin at the top left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost object under the pointer, or null.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the current press, or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>True while the pointer drags the object it was pressed on.</summary>
    public bool Dragging { get; internal set; }
}
