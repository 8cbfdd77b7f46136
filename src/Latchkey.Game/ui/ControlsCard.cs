using System.Collections.Immutable;
using Latchkey.Engine;
using Latchkey.Engine.Input;

namespace Latchkey.Game;

/// <summary>
/// The controls, shown once on the first level's first start for the device in use (keyboard and mouse, pad or
/// touch, following a switch while it shows; the first press on another device turns it to that device). Any other
/// key, button, stick push or touch puts it away, as does time; it does not come back by itself, since the store
/// remembers it was seen, but the in-game menu's "Controls" shows it again. It takes no input from the game: the first
/// press also plays.
/// </summary>
public sealed class ControlsCard : GameComponent, IUpdate
{
    public const string SeenKey = "controlsCardSeen";

    /// <summary>The card; hidden for good once seen.</summary>
    public SceneObject? card;

    public SceneObject? keyboardLines;
    public SceneObject? gamepadLines;
    public SceneObject? touchLines;

    /// <summary>Seconds of play before the card goes by itself.</summary>
    public float displaySeconds = 15f;

    /// <summary>False where the card only shows when asked for from the in-game menu.</summary>
    public bool showOnFirstStart = true;

    // A push past this on a stick, trigger or d-pad counts as a press.
    private const float PushThreshold = 0.5f;

    private static readonly ImmutableArray<string> PadAxes =
    [
        AxisNames.JoystickLeftX, AxisNames.JoystickLeftY, AxisNames.JoystickRightX, AxisNames.JoystickRightY,
        AxisNames.JoystickLeftTrigger, AxisNames.JoystickRightTrigger, AxisNames.JoystickDPadX, AxisNames.JoystickDPadY,
    ];

    private float _shown;

    // A pad axis was pushed last frame: only a new push counts, so a held stick does not close a card shown again.
    private bool _padWasPushed;

    // The device whose lines showed last frame; null before the first frame.
    private bool? _linesForPad;

    protected override void Start()
    {
        bool show = showOnFirstStart && Runtime.Prefs.GetInt(SeenKey) != 1;
        card?.SetActive(show);
        if (!show) Enabled = false;
    }

    /// <summary>Shows the card again for the device in use, for as long as the first time.</summary>
    public void ShowAgain()
    {
        if (card == null) return;
        _shown = 0f;
        _linesForPad = null;
        _padWasPushed = PadPushed(Runtime.Input);
        if (Manager is { } gm) ShowLinesFor(gm);
        card.SetActive(true);
        Enabled = true;
    }

    /// <summary>Each frame while the card shows: follows the device, and goes on the first press or in time.</summary>
    public void Update()
    {
        var gm = Manager;
        if (card == null || gm == null) return;
        var input = Runtime.Input;
        // The first press on the other device turns the card to that device's controls instead of putting it away:
        // the player who picks up a pad sees the pad's controls once.
        bool? pressedPad = input.AnyGamepadButtonDown ? true : input.AnyKeyboardOrMouseButtonDown ? false : null;
        // A stick pushed while the pad's lines already show is a press; the push that turned the card to them is not.
        bool padLinesShown = _linesForPad == true;
        bool pushed = PadPushed(input);
        bool newPush = pushed && !_padWasPushed;
        _padWasPushed = pushed;
        if (gm.b_DesktopInputs && pressedPad is bool pad && _linesForPad is bool shown && pad != shown)
        {
            gm.UseInputDevice(pad);
            ShowLinesFor(gm);
            return;
        }
        ShowLinesFor(gm);
        if (!gm.b_Ingame_Pause) _shown += Runtime.Time.DeltaTime;
        if (Pressed(input) || (newPush && padLinesShown && gm.b_Joystick) || _shown >= displaySeconds) PutAway();
    }

    private void ShowLinesFor(ingameGlobalManager gm)
    {
        bool touch = !gm.b_DesktopInputs;
        if (touch && touchLines?.GetComponent<TextProperties>() is { } lines && lines.managerID != TouchLayoutSettings.CardLinesId(Runtime))
        {
            lines.managerID = TouchLayoutSettings.CardLinesId(Runtime);
            lines.updateInfoText();
        }
        Show(touchLines, touch);
        Show(gamepadLines, !touch && gm.b_Joystick);
        Show(keyboardLines, !touch && !gm.b_Joystick);
        _linesForPad = gm.b_Joystick;
    }

    private static void Show(SceneObject? lines, bool on)
    {
        if (lines != null && lines.ActiveSelf != on) lines.SetActive(on);
    }

    private static bool Pressed(InputState input)
    {
        if (input.AnyKeyDown) return true;
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Began) return true;
        return false;
    }

    private static bool PadPushed(InputState input)
    {
        foreach (var axis in PadAxes)
            if (MathF.Abs(input.GetAxisRaw(axis)) > PushThreshold) return true;
        return false;
    }

    private void PutAway()
    {
        card?.SetActive(false);
        Runtime.Prefs.SetInt(SeenKey, 1);
        Runtime.Prefs.Save();
        Enabled = false;
    }
}
