namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when the pointer first moves while pressed on the object.</summary>
public interface IBeginDragHandler
{
    /// <summary>Runs when a pointer pressed on the object starts to move.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
