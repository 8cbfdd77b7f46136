using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// Touch gestures on the game manager's object: the double tap that means "back", and whether a screen point lies
/// on an on-screen control that gestures ignore. Taps on the on-screen controls and on interface widgets (buttons,
/// sliders, toggles) never count towards a double tap.
/// </summary>
public class mobileInputsFingerMovement : GameComponent
{
    public EventSystem? m_EventSystem;

    /// <summary>The touch panel's hit tester; set by the game manager.</summary>
    public Canvas? m_Raycaster;

    /// <summary>Canvases whose elements are tested for <see cref="ignoreTag"/>.</summary>
    public List<Canvas?> listRaycaster = new();

    public float DoubleTapDuration = 0.8f;

    public float[] arrTimer = new float[10];

    /// <summary>Seconds a finger may stay down and still count as a tap.</summary>
    public float TapHold = 0.35f;

    /// <summary>Pixels a finger may move and still count as a tap.</summary>
    public float TapSlop = 24f;

    private readonly System.Numerics.Vector2[] _downAt = new System.Numerics.Vector2[10];
    private readonly float[] _heldFor = new float[10];

    public string[] ignoreTag = [TagNames.IgnoreDoubleTap];

    private readonly List<SceneObject> _hits = new();

    protected override void Start() => m_EventSystem = GetComponent<EventSystem>();

    /// <summary>Called once per frame on touch builds; true in the frame a finger completes a double tap.</summary>
    public bool checkDoubleTap()
    {
        var gm = Manager;
        if (gm == null || !gm.b_InputIsActivated) return false;
        bool result = false;
        var input = Runtime.Input;
        int count = Math.Min(input.TouchCount, arrTimer.Length);
        float dt = Runtime.Time.DeltaTime;
        for (int i = 0; i < count; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began)
            {
                // A finger dragged or held is a carry or a look, not a tap: it must not start a double tap, or a
                // player carrying two pieces in quick turns would be thrown out of the puzzle.
                _heldFor[i] += dt;
                if (_heldFor[i] > TapHold || System.Numerics.Vector2.Distance(_downAt[i], touch.Position) > TapSlop)
                    arrTimer[i] = DoubleTapDuration + 0.2f;
                continue;
            }
            _downAt[i] = touch.Position;
            _heldFor[i] = 0;
            // A tap on a control is that control's own: it neither completes nor starts a double tap, so quick taps
            // through menu buttons, or the inventory button then an item, do not go back.
            if (TapsAControl(touch.Position)) arrTimer[i] = DoubleTapDuration + 0.2f;
            else if (arrTimer[i] < DoubleTapDuration)
            {
                arrTimer[i] = DoubleTapDuration + 0.2f;
                result = true;
            }
            else arrTimer[i] = 0;
        }
        for (int i = 0; i < arrTimer.Length; i++)
            if (arrTimer[i] < DoubleTapDuration + 0.2f) arrTimer[i] += dt;
        return result;
    }

    /// <summary>Pushes every timer past the window, so the next tap cannot complete a double tap.</summary>
    public void initDoubleTap()
    {
        for (int i = 0; i < arrTimer.Length; i++) arrTimer[i] = DoubleTapDuration + 0.2f;
    }

    private bool TapsAControl(System.Numerics.Vector2 point)
    {
        if (checkIfFingerTouchAUIButton(point.X, point.Y)) return true;
        _hits.Clear();
        Runtime.Ui.HitTestAll(point, _hits);
        if (_hits.Count == 0) return false;
        for (var o = _hits[0]; o != null; o = o.Parent)
            if (o.GetComponent<Selectable>() is { } widget) return widget.IsInteractable();
        return false;
    }

    /// <summary>True when an element tagged <see cref="ignoreTag"/>[0] lies under the window point on a listed canvas.</summary>
    public bool checkIfFingerTouchAUIButton(float x, float y)
    {
        if (ignoreTag.Length == 0) return false;
        var point = new System.Numerics.Vector2(x, y);
        foreach (var canvas in listRaycaster)
        {
            if (canvas == null || canvas.IsDestroyed) continue;
            _hits.Clear();
            Runtime.Ui.HitTest(canvas, point, _hits);
            foreach (var hit in _hits)
                if (hit.Tag == ignoreTag[0]) return true;
        }
        return false;
    }
}
