namespace Latchkey.Engine.UI;

/// <summary>One option of an open dropdown list; click or submit chooses it, cancel closes the list.</summary>
public sealed class UiDropdownItem : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>The drop-down this choice belongs to.</summary>
    public UiDropdown? Owner { get; internal set; }

    /// <summary>The index of this choice in the drop-down's list.</summary>
    public int Index { get; internal set; }

    internal override object? NavigationScope => Owner;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) OnSubmit();
    }

    /// <inheritdoc/>
    public void OnSubmit()
    {
        if (IsInteractable()) Owner?.Choose(Index);
    }

    /// <inheritdoc/>
    public void OnCancel() => Owner?.Hide();
}
