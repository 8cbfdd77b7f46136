namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when a press starts and ends over the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
