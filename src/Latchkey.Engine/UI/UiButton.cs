namespace Latchkey.Engine.UI;

/// <summary>A button: a click of Mouse0 or finger 0, or submit while selected, runs its configured calls and then <see cref="OnClick"/>.</summary>
public sealed class UiButton : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The calls a click makes, in order, as the scene file lists them.</summary>
    public List<UiMethodCall> ClickCalls = new();

    /// <summary>Handlers added from code; they run after <see cref="ClickCalls"/>.</summary>
    public event Action? OnClick;

    /// <summary>Runs the click now, whatever the button's state (a click from code).</summary>
    public void InvokeClick()
    {
        UiMethodInvoker.InvokeAll(ClickCalls, this);
        OnClick?.Invoke();
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable()) InvokeClick();
    }

    /// <inheritdoc/>
    public void OnSubmit()
    {
        if (IsInteractable()) InvokeClick();
    }
}
