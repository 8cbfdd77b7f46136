namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when the pointer moves while pressed on the object.</summary>
public interface IDragHandler
{
    /// <summary>Runs each frame the pointer moves while dragging the object.</summary>
    void OnDrag(PointerEventData eventData);
}
