using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// Puzzles without pointing: in the puzzle in view, the look keys and the pad's d-pad step a cursor from piece to
/// piece (keys, gears, tiles, pipes, levers, rings; while a piece is carried, the places it can go; the HUD's Clues and
/// Reset buttons), and the use key or the pad's validate button presses what it is on. The cursor frames the piece
/// rather than covering it: with the pad the round reticule is see-through while it lies on a piece. Until it is on
/// one, a line says how to step. One per level ("PuzzleCursor").
/// </summary>
public sealed partial class PuzzleCursor : GameComponent, IUpdate
{
    /// <summary>The runtime's puzzle cursor, or null in a level without one.</summary>
    public static PuzzleCursor? Of(Runtime? runtime) => runtime?.Services.Get<PuzzleCursor>();

    /// <summary>Keyboard slots of the four steps (the look keys) and of the press (the use key).</summary>
    public int stepUpKeyboard = 17;
    public int stepDownKeyboard = 18;
    public int stepLeftKeyboard = 19;
    public int stepRightKeyboard = 20;
    public int pressKeyboard = 16;

    /// <summary>Gamepad axis slots of the steps: the d-pad.</summary>
    public int stepVerticalJoystick = 4;
    public int stepHorizontalJoystick = 5;

    /// <summary>How far the d-pad is pushed for a step; it steps again only after coming back.</summary>
    public float stepThreshold = 0.5f;

    /// <summary>Pointer pixels in one frame that hand the puzzle back to the mouse.</summary>
    public float mouseMovePixels = 3f;

    /// <summary>The frame drawn around the piece: a rectangle anchored at the canvas's top left, its bars inside its edges.</summary>
    public UiRect? frame;

    /// <summary>How to step, for the keyboard and for the pad: shown in a puzzle until the cursor is on a piece.</summary>
    public SceneObject? keysHint;
    public SceneObject? padHint;

    /// <summary>Room between the piece and the frame's outer edge, in canvas units; the bars are narrower, so they never reach the piece.</summary>
    public float framePadding = 9f;

    /// <summary>The piece (or, while a piece is carried, the place) the cursor frames; null when it frames nothing.</summary>
    public SceneObject? Piece { get; private set; }

    /// <summary>The keyboard is stepping: the use key presses the piece at <see cref="Point"/>.</summary>
    public bool KeysInUse { get; private set; }

    /// <summary>The keyboard cursor's point, the middle of its piece, in window pixels.</summary>
    public Vector2 Point { get; private set; }

    private Vector2 _padBefore;
    private bool _clicked;
    private UiImage? _hiddenReticule;

    protected override void Awake()
    {
        Runtime.Services.TryAdd(this);
        Leave();
    }

    /// <summary>Whether the use key went down this frame with the keyboard cursor on a piece of the puzzle.</summary>
    public bool PressedWithKeys(ingameGlobalManager gm) => KeysInUse && Piece != null && !IsButton(Piece) && PressDown(gm);

    private bool PressDown(ingameGlobalManager gm) => PlayerBindings.Down(Runtime.Input, gm.inputListOfStringKeyboardButton, pressKeyboard);

    /// <summary>Each frame: steps on the keys and the d-pad, then frames the piece the cursor is on.</summary>
    public void Update()
    {
        var gm = Manager;
        if (gm == null || PuzzleInView(gm) is not { } puzzle)
        {
            Leave();
            return;
        }
        Collect(puzzle);
        var input = Runtime.Input;
        if (input.MouseDelta.LengthSquared() > mouseMovePixels * mouseMovePixels) KeysInUse = false;
        // A player who clicks the pieces needs no word on the keys.
        if (input.GetKeyDown(Latchkey.Engine.Input.KeyCode.Mouse0)) _clicked = true;
        var keyStep = KeyStep(gm);
        var padStep = PadStep(gm);
        if (keyStep != Vector2.Zero) StepWithKeys(keyStep);
        else if (padStep != Vector2.Zero) StepWithPad(gm, padStep);
        Frame(gm);
        // A HUD button the keys are on is pressed here; the pad's A reaches it through the reticule, as a click does.
        if (KeysInUse && Piece != null && IsButton(Piece) && PressDown(gm)) Piece.GetComponent<UiButton>()!.InvokeClick();
    }

    /// <summary>The puzzle open in a focus view with input on, or null.</summary>
    private static SceneObject? PuzzleInView(ingameGlobalManager gm)
    {
        if (!gm.b_InputIsActivated || gm.b_Ingame_Pause || !gm.IsTopScreen(ScreenNames.Focus)) return null;
        return LiveReference.Live(gm.currentPuzzle) is { b_PuzzleIsActivated: true } access ? access.GameObject : null;
    }

    private Vector2 KeyStep(ingameGlobalManager gm)
    {
        var keys = gm.inputListOfStringKeyboardButton;
        var input = Runtime.Input;
        if (PlayerBindings.Down(input, keys, stepUpKeyboard)) return -Vector2.UnitY;
        if (PlayerBindings.Down(input, keys, stepDownKeyboard)) return Vector2.UnitY;
        if (PlayerBindings.Down(input, keys, stepLeftKeyboard)) return -Vector2.UnitX;
        if (PlayerBindings.Down(input, keys, stepRightKeyboard)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    /// <summary>A d-pad push this frame (screen direction, y down); a held push steps once.</summary>
    private Vector2 PadStep(ingameGlobalManager gm)
    {
        var axes = gm.inputListOfStringGamepadAxis;
        var input = Runtime.Input;
        var now = new Vector2(PlayerBindings.Axis(input, axes, stepHorizontalJoystick), PlayerBindings.VerticalAxis(input, axes, stepVerticalJoystick));
        var before = _padBefore;
        _padBefore = now;
        if (MathF.Abs(now.X) >= stepThreshold && MathF.Abs(before.X) < stepThreshold) return new Vector2(MathF.Sign(now.X), 0);
        if (MathF.Abs(now.Y) >= stepThreshold && MathF.Abs(before.Y) < stepThreshold) return new Vector2(0, MathF.Sign(now.Y));
        return Vector2.Zero;
    }

    private void StepWithKeys(Vector2 direction)
    {
        var from = KeysInUse && Piece != null ? Point : ScreenCentre();
        int next = Choose(from, direction, KeysInUse && Piece != null && IndexOf(Piece) >= 0);
        KeysInUse = true;
        if (next < 0) return;
        Piece = _pieces[next];
        Point = _points[next];
    }

    private void StepWithPad(ingameGlobalManager gm, Vector2 direction)
    {
        KeysInUse = false;
        if (LiveReference.Live(gm._joystickReticule) is not { } reticule) return;
        var from = reticule.ScreenPosition;
        int next = Choose(from, direction, IndexAt(from) >= 0);
        if (next < 0) return;
        reticule.newPosition(_points[next].X, _points[next].Y);
    }

    /// <summary>From a piece, the next one that way; from nowhere, the nearest piece.</summary>
    private int Choose(Vector2 from, Vector2 direction, bool onAPiece) =>
        onAPiece ? PieceStep.Next(from, direction, _points) : PieceStep.Nearest(from, _points);

    private Vector2 ScreenCentre() => new(Runtime.Screen.Width / 2f, Runtime.Screen.Height / 2f);

    /// <summary>Frames the keyboard's piece, or with the pad the piece under the reticule, and hides the reticule over it.</summary>
    private void Frame(ingameGlobalManager gm)
    {
        int framed = -1;
        if (KeysInUse && Piece != null)
        {
            framed = IndexOf(Piece);
            if (framed >= 0) Point = _points[framed];
        }
        else if (gm.b_Joystick && gm.b_DesktopInputs && LiveReference.Live(gm._joystickReticule) is { } reticule)
        {
            framed = IndexAt(reticule.ScreenPosition);
            Piece = framed >= 0 ? _pieces[framed] : null;
        }
        else Piece = null;
        HideReticule(gm, framed >= 0 && !KeysInUse);
        if (framed >= 0) Show(_boxes[framed]);
        else SetShown(frame?.GameObject, false);
        bool pad = gm.b_Joystick && gm.b_DesktopInputs;
        SetShown(keysHint, framed < 0 && !pad && gm.b_DesktopInputs && !_clicked && _pieces.Count > 0);
        SetShown(padHint, framed < 0 && pad && _pieces.Count > 0);
    }

    /// <summary>Shows or hides one of the cursor's own objects, touching it only when that changes.</summary>
    private static void SetShown(SceneObject? shown, bool on)
    {
        if (shown != null && shown.ActiveSelf != on) shown.SetActive(on);
    }

    private void Show(System.Drawing.RectangleF box)
    {
        if (frame == null || frame.GameObject.Parent?.GetComponent<UiRect>() is not { } canvas) return;
        var area = canvas.GetScreenRect();
        var units = canvas.GetSize();
        if (area.Width <= 0 || area.Height <= 0 || units.X <= 0 || units.Y <= 0) return;
        float sx = units.X / area.Width, sy = units.Y / area.Height;
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = Vector2.Zero;
        frame.AnchoredPosition = new Vector2((box.X - area.X) * sx - framePadding, (box.Y - area.Y) * sy - framePadding);
        frame.SizeDelta = new Vector2(box.Width * sx + 2 * framePadding, box.Height * sy + 2 * framePadding);
        frame.GameObject.SetActive(true);
    }

    /// <summary>The round reticule would cover the piece it lies on: it is see-through while the frame shows instead.</summary>
    private void HideReticule(ingameGlobalManager gm, bool hide)
    {
        var image = hide ? LiveReference.Live(gm._joystickReticule)?.joyReticule2?.GetComponent<UiImage>() : null;
        if (_hiddenReticule != null && _hiddenReticule != image) ShowReticuleAgain();
        if (image != null) image.Tint = image.Tint.WithAlpha(0f);
        _hiddenReticule = image;
    }

    /// <summary>No puzzle in view: nothing framed, the reticule shown again, the keyboard cursor forgotten.</summary>
    private void Leave()
    {
        Piece = null;
        KeysInUse = false;
        ShowReticuleAgain();
        SetShown(frame?.GameObject, false);
        SetShown(keysHint, false);
        SetShown(padHint, false);
        _clicked = false;
    }

    private void ShowReticuleAgain()
    {
        if (_hiddenReticule != null) _hiddenReticule.Tint = _hiddenReticule.Tint.WithAlpha(1f);
        _hiddenReticule = null;
    }
}
