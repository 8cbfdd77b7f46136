namespace Latchkey.Engine.UI;

/// <summary>One option of an open dropdown list; click or submit chooses it, cancel closes the list.</summary>
public sealed class UiDropdownItem : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    public UiDropdown? Owner { get; internal set; }

    public int Index { get; internal set; }

    internal override object? NavigationScope => Owner;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) OnSubmit();
    }

    public void OnSubmit()
    {
        if (IsInteractable()) Owner?.Choose(Index);
    }

    public void OnCancel() => Owner?.Hide();
}
