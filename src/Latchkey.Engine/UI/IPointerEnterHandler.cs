namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when the pointer moves onto the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
