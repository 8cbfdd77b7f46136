namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when the pointer leaves the object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
