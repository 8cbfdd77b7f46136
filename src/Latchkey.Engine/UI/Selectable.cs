namespace Latchkey.Engine.UI;

/// <summary>
/// A widget the event system can select, navigate to and press. Tints its target graphic by its state
/// (normal, highlighted, pressed, selected, disabled) each frame after the interface events.
/// </summary>
public abstract class Selectable : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>When false, the widget shows its disabled tint and ignores pointer and navigation input.</summary>
    public bool Interactable = true;

    /// <summary>The graphic the state tints apply to; none means the first graphic on the same object.</summary>
    public UiGraphic? TargetGraphic;

    /// <summary>Which directions move the selection away from this widget.</summary>
    public NavigationMode Navigation = NavigationMode.Automatic;

    /// <summary>The tint while nothing happens to the widget.</summary>
    public Color NormalColor = Color.White;
    /// <summary>The tint while a pointer is over the widget.</summary>
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f);
    /// <summary>The tint while a pointer is pressed on the widget.</summary>
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    /// <summary>The tint while the widget is the selection.</summary>
    public Color SelectedColor = new(0.96f, 0.96f, 0.96f);
    /// <summary>The tint while the widget cannot be used.</summary>
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>
    /// The colour of the texts below the widget while it is the selection, for a focus colour that light text cannot
    /// be read on; clear leaves them in their own colours.
    /// </summary>
    public Color SelectedLabelColor = Color.Clear;

    private bool _pointerInside;
    private bool _pointerDown;
    private bool _selected;
    private bool _labelsRecoloured;

    /// <summary>The widget's state, the strongest first: disabled, pressed, selected, highlighted, normal.</summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : _selected ? SelectionState.Selected
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>True when the widget is on, active, interactable and no page group above switches it off.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && PageGroup.Resolve(GameObject).Interactable;

    /// <summary>Makes this widget the event system's selection.</summary>
    public void Select() => Runtime.Ui.EventSystem?.SetSelectedGameObject(GameObject);

    /// <summary>Widgets navigation may move between; dropdown items keep navigation inside their list.</summary>
    internal virtual object? NavigationScope => null;

    /// <summary>A navigation step while selected; true when the widget used it itself (a slider changing its value).</summary>
    internal virtual bool HandleMove(MoveDirection direction) => false;

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData eventData) => _pointerInside = false;

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        _pointerDown = true;
        if (Navigation != NavigationMode.None) Select();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData) => _pointerDown = false;

    /// <inheritdoc/>
    public virtual void OnSelect() => _selected = true;

    /// <inheritdoc/>
    public virtual void OnDeselect() => _selected = false;

    internal void RefreshTint()
    {
        var graphic = TargetGraphic ?? GetComponent<UiGraphic>();
        if (graphic == null) return;
        graphic.Tint = CurrentState switch
        {
            SelectionState.Disabled => DisabledColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Selected => SelectedColor,
            SelectionState.Highlighted => HighlightedColor,
            _ => NormalColor,
        };
        Color? label = CurrentState == SelectionState.Selected && SelectedLabelColor.A > 0 ? SelectedLabelColor : null;
        if (label == null && !_labelsRecoloured) return;
        _labelsRecoloured = label != null;
        RecolourLabels(GameObject, label);
    }

    private static void RecolourLabels(SceneObject o, Color? color)
    {
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var text = children[i].GetComponent<UiText>();
            if (text != null) text.StateColor = color;
            RecolourLabels(children[i], color);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        // A hidden widget misses the deselect sent when the selection moved on; take the selection as it is now.
        _selected = Runtime.Ui.EventSystem?.CurrentSelected == GameObject;
        Runtime.Ui.Register(this);
        // A page that opens during the frame's updates is drawn before the next input pass tints it: without this its
        // widgets would show one frame in their untinted (white) colour, a flash behind light labels.
        RefreshTint();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        _pointerInside = false;
        _pointerDown = false;
        Runtime.Ui.Unregister(this);
        RefreshTint();
    }
}
