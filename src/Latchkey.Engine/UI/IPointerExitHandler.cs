namespace Latchkey.Engine.UI;

/// <summary>Told by the event system, before the updates of the frame, when the pointer leaves the object and its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>Runs when a pointer leaves the object.</summary>
    void OnPointerExit(PointerEventData eventData);
}
