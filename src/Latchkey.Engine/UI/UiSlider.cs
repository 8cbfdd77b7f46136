namespace Latchkey.Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right). The pointer sets the value
/// where it presses and drags; left and right arrows step it while selected. Positions the optional fill and handle.
/// </summary>
public sealed class UiSlider : Selectable, IDragHandler
{
    /// <summary>The value at the slider's left end.</summary>
    public float MinValue;
    /// <summary>The value at the slider's right end.</summary>
    public float MaxValue = 1f;

    /// <summary>The value as the scene sets it; change it from code with <see cref="SetValue"/> so listeners hear of it.</summary>
    public float Value;

    /// <summary>Rounds every value to a whole number; arrow steps are then 1.</summary>
    public bool WholeNumbers;

    /// <summary>Stretched from the left of its parent to the value.</summary>
    public UiRect? FillRect;

    /// <summary>Anchored at the value along its parent.</summary>
    public UiRect? HandleRect;

    /// <summary>Configured calls made when the value changes, with their stored arguments.</summary>
    public List<UiMethodCall> ValueChangedCalls = new();

    /// <summary>Told the new value after every change.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>Where the value lies between the ends, 0 to 1.</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0 : (Value - MinValue) / (MaxValue - MinValue);

    /// <summary>Clamps and rounds the value, moves the fill and handle, and tells the listeners when it changed.</summary>
    public void SetValue(float value, bool notify = true)
    {
        float next = Clean(value);
        bool changed = next != Value;
        Value = next;
        UpdateVisuals();
        if (!changed || !notify) return;
        UiMethodInvoker.InvokeAll(ValueChangedCalls, this);
        OnValueChanged?.Invoke(next);
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsInteractable()) SetFromPointer(eventData);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData);
    }

    internal override bool HandleMove(MoveDirection direction)
    {
        if (direction is not (MoveDirection.Left or MoveDirection.Right)) return false;
        float step = WholeNumbers ? 1f : (MaxValue - MinValue) * 0.1f;
        SetValue(Value + (direction == MoveDirection.Right ? step : -step));
        return true;
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        Value = Clean(Value);
        UpdateVisuals();
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        var area = (HandleRect?.GameObject.Parent ?? GameObject).GetComponent<UiRect>() ?? GetComponent<UiRect>();
        if (area == null) return;
        var rect = area.GetScreenRect();
        if (rect.Width <= 0) return;
        float t = Math.Clamp((eventData.Position.X - rect.X) / rect.Width, 0, 1);
        SetValue(MinValue + t * (MaxValue - MinValue));
    }

    private float Clean(float value)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        value = Math.Clamp(value, lo, hi);
        return WholeNumbers ? MathF.Round(value) : value;
    }

    private void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0, 1);
        if (FillRect != null)
        {
            FillRect.AnchorMin = FillRect.AnchorMin with { X = 0 };
            FillRect.AnchorMax = FillRect.AnchorMax with { X = t };
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = t };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = t };
        }
    }
}
