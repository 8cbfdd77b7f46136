namespace Latchkey.Engine.UI;

/// <summary>An on/off box: a click or submit flips it; shows its check mark while on. In a group, one toggle is on at a time.</summary>
public sealed class UiToggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The state as the scene sets it; change it from code with <see cref="SetIsOn"/> so listeners hear of it.</summary>
    public bool IsOn;

    /// <summary>Enabled while the toggle is on.</summary>
    public UiGraphic? Checkmark;

    /// <summary>The group in which at most one toggle is on, or null.</summary>
    public UiToggleGroup? Group;

    /// <summary>Configured calls made when the state changes, with their stored arguments.</summary>
    public List<UiMethodCall> ValueChangedCalls = new();

    /// <summary>Told the new state after every change.</summary>
    public event Action<bool>? OnValueChanged;

    /// <summary>Switches the toggle on or off; the change handlers run unless <paramref name="notify"/> is false.</summary>
    public void SetIsOn(bool on, bool notify = true)
    {
        bool changed = on != IsOn;
        IsOn = on;
        if (Checkmark != null) Checkmark.Enabled = on;
        if (!changed) return;
        if (on) Group?.TurnedOn(this);
        if (!notify) return;
        UiMethodInvoker.InvokeAll(ValueChangedCalls, this);
        OnValueChanged?.Invoke(on);
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Flip();
    }

    /// <inheritdoc/>
    public void OnSubmit() => Flip();

    private void Flip()
    {
        if (!IsInteractable()) return;
        if (IsOn && Group != null && !Group.AllowSwitchOff) return;
        SetIsOn(!IsOn);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (Checkmark != null) Checkmark.Enabled = IsOn;
    }
}
