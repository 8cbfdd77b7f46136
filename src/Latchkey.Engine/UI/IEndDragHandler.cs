namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when a press that dragged the object ends.</summary>
public interface IEndDragHandler
{
    /// <summary>Runs when the pointer that dragged the object is released.</summary>
    void OnEndDrag(PointerEventData eventData);
}
