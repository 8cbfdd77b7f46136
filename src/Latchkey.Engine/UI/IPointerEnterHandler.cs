namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when the pointer moves onto the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Runs when a pointer comes over the object.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
