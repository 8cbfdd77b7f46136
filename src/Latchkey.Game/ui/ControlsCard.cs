using Latchkey.Engine;
using Latchkey.Engine.Input;

namespace Latchkey.Game;

/// <summary>
/// The controls, shown once on the first level's first start for the device in use (keyboard and mouse, pad or
/// touch, following a switch while it shows; the first press on another device turns it to that device). Any other
/// key, button or touch puts it away, as does time; it never comes
/// back, since the store remembers it was seen. It takes no input from the game: the first press also plays.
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

    private float _shown;

    // The device whose lines showed last frame; null before the first frame.
    private bool? _linesForPad;

    protected override void Start()
    {
        bool seen = Runtime.Prefs.GetInt(SeenKey) == 1;
        card?.SetActive(!seen);
        if (seen) Enabled = false;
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
        if (gm.b_DesktopInputs && pressedPad is bool pad && _linesForPad is bool shown && pad != shown)
        {
            gm.UseInputDevice(pad);
            ShowLinesFor(gm);
            return;
        }
        ShowLinesFor(gm);
        if (!gm.b_Ingame_Pause) _shown += Runtime.Time.DeltaTime;
        if (Pressed(input) || _shown >= displaySeconds) PutAway();
    }

    private void ShowLinesFor(ingameGlobalManager gm)
    {
        bool touch = !gm.b_DesktopInputs;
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

    private void PutAway()
    {
        card?.SetActive(false);
        Runtime.Prefs.SetInt(SeenKey, 1);
        Runtime.Prefs.Save();
        Enabled = false;
    }
}
