namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when the press that started over the object ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    /// <summary>Runs when a pointer pressed on the object is released, wherever it is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
