namespace Latchkey.Engine.UI;

/// <summary>Covers the canvas under an open dropdown list, so a click beside the list closes it instead of reaching what lies below.</summary>
public sealed class UiDropdownBlocker : Component, IPointerClickHandler
{
    /// <summary>The drop-down whose open list this blocker closes.</summary>
    public UiDropdown? Owner { get; internal set; }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData) => Owner?.Hide();
}
