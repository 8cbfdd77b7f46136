using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// Holds the interface selection and turns input into interface events once per frame, after the physics steps and
/// before the updates: navigation, submit and cancel (the <see cref="Keys"/>, by default the arrow keys, Return and
/// JoystickButton0, Escape and JoystickButton1, and the named axes), then the pointer (finger 0 while the screen is touched, otherwise the mouse and Mouse0).
/// A scene carries one, on an object named "EventSystem"; the first one alive is the one that runs.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>Selected when the event system starts, and by the first navigation step while nothing is selected.</summary>
    public SceneObject? FirstSelected;

    /// <summary>The keys that move, submit and cancel; the game may fill the lists with the player's bindings.</summary>
    public NavigationKeys Keys = new();

    /// <summary>Named axes that navigate besides the direction keys and the first pad's left stick and d-pad; positive is right and up.</summary>
    public string HorizontalAxis = "Horizontal";
    /// <summary>The named axis that navigates up and down besides the direction keys and the pad.</summary>
    public string VerticalAxis = "Vertical";

    /// <summary>Named inputs read as axes (pressed when past 0.5) that submit and cancel besides their fixed keys.</summary>
    public string SubmitButton = "Submit";
    /// <summary>The named input that cancels besides its fixed keys.</summary>
    public string CancelButton = "Cancel";

    /// <summary>Seconds a held direction waits before it repeats.</summary>
    public float RepeatDelay = 0.5f;

    /// <summary>Navigation steps per second while a direction stays held after the delay.</summary>
    public float InputActionsPerSecond = 10f;

    /// <summary>When false, keys and axes do not navigate, submit or cancel; the pointer still works.</summary>
    public bool SendNavigationEvents = true;

    private readonly NavigationInput _navigation = new();
    private readonly PointerInput _mouse = new(-1);
    private readonly PointerInput _finger = new(0);

    /// <summary>The selected widget, or null.</summary>
    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>True while select and deselect handlers run; a selection change from inside them is refused.</summary>
    public bool AlreadySelecting { get; private set; }

    /// <summary>The object the mouse or finger is over, topmost first hit; null when none.</summary>
    public SceneObject? PointerOverObject => _finger.Active ? _finger.Data.PointerCurrentRaycast : _mouse.Data.PointerCurrentRaycast;

    /// <summary>
    /// The direction keys and axes navigate with this frame, each component from -1 to 1 (right and up positive):
    /// the strongest of the direction keys, <see cref="HorizontalAxis"/> / <see cref="VerticalAxis"/>, and the first
    /// pad's left stick and d-pad.
    /// </summary>
    public Vector2 NavigationAxes => NavigationInput.ReadAxes(Runtime.Input, this);

    /// <summary>Changes the selection: the old object's deselect handlers run, then the new one's select handlers.</summary>
    public void SetSelectedGameObject(SceneObject? selected)
    {
        if (AlreadySelecting)
        {
            Runtime.Log.Warning($"Selecting {selected?.Path ?? "nothing"} while a selection change runs is ignored.");
            return;
        }
        if (selected == CurrentSelected) return;
        AlreadySelecting = true;
        var old = CurrentSelected;
        CurrentSelected = selected;
        UiEvents.Execute<IDeselectHandler, int>(old, 0, static (h, _) => h.OnDeselect(), "OnDeselect");
        UiEvents.Execute<ISelectHandler, int>(selected, 0, static (h, _) => h.OnSelect(), "OnSelect");
        AlreadySelecting = false;
    }

    /// <summary>
    /// One navigation step from the selection, as the arrow keys make it. From a selection that is no longer shown,
    /// the step selects <see cref="FirstSelected"/> when it can be used, otherwise the top left element on screen.
    /// </summary>
    public void Move(MoveDirection direction)
    {
        var current = CurrentSelected?.GetComponent<Selectable>();
        if (current == null)
        {
            if (CurrentSelected == null && FirstSelected != null) SetSelectedGameObject(FirstSelected);
            return;
        }
        if (!current.IsActiveAndEnabled)
        {
            // The page that held the selection was closed: start again from the page on screen rather than from
            // where the hidden button used to be.
            var first = FirstSelected?.GetComponent<Selectable>();
            (first != null && first.IsInteractable() ? first : SelectableNavigator.FirstInReadingOrder(Runtime.Ui.Selectables))?.Select();
            return;
        }
        if (current.IsInteractable() && current.HandleMove(direction)) return;
        SelectableNavigator.Find(current, direction, Runtime.Ui.Selectables)?.Select();
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (CurrentSelected == null && FirstSelected != null) SetSelectedGameObject(FirstSelected);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Ui.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Ui.Unregister(this);

    internal void Process()
    {
        if (SendNavigationEvents) _navigation.Process(this);
        var input = Runtime.Input;
        bool touched = _finger.Process(this, input);
        if (!touched) _mouse.ProcessMouse(this, input);
    }
}
