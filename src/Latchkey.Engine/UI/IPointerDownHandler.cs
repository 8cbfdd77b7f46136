namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when a press starts over the object.</summary>
public interface IPointerDownHandler
{
    /// <summary>Runs when a pointer is pressed on the object.</summary>
    void OnPointerDown(PointerEventData eventData);
}
