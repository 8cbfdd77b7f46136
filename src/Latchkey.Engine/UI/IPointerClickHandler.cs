namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when a press starts and ends over the same object.</summary>
public interface IPointerClickHandler
{
    /// <summary>Runs when a pointer is pressed and released on the object.</summary>
    void OnPointerClick(PointerEventData eventData);
}
