/*
 * Turns the interface callbacks it receives into lines such as "click Play", so that a test can
 * compare which objects were told what, and in which order.
 */
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

/// <summary>Writes every interface event it receives to a shared log as "event object".</summary>
internal sealed class EventRecorder : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    ISelectHandler, IDeselectHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// Can be replaced, so that several recorders may write to one list. Only then is the order of
    /// events between different objects visible.
    /// </summary>
    public List<string> Log = new();

    private void Write(string what) => Log.Add($"{what} {GameObject.Name}");

    public void OnPointerEnter(PointerEventData e) => Write("enter");
    public void OnPointerExit(PointerEventData e) => Write("exit");
    public void OnPointerDown(PointerEventData e) => Write("down");
    public void OnPointerUp(PointerEventData e) => Write("up");
    public void OnPointerClick(PointerEventData e) => Write("click");
    public void OnSelect() => Write("select");
    public void OnDeselect() => Write("deselect");
    public void OnSubmit() => Write("submit");
    public void OnCancel() => Write("cancel");
}
