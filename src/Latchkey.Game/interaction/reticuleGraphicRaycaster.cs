using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The reticule of desktop play. Each frame it hit-tests the interface at the aim point (the screen centre, or
/// <see cref="_pointer"/>, or in a close view and the page reader with a gamepad the pad's cursor), turns <see cref="SelectedColor"/> over an icon or a button, and on a click (Mouse0
/// with the mouse, the validation button with a gamepad) activates the first interface element under it.
/// </summary>
public class reticuleGraphicRaycaster : GameComponent, IUpdate
{
    /// <summary>The interface canvases hit-tested each frame, in order.</summary>
    public List<Canvas> m_Raycaster = new();

    /// <summary>The aim point of this frame, in window pixels.</summary>
    public Vector2 m_PointerEventData;

    public EventSystem? m_EventSystem;
    public UIVariousFunctions? uiVariousFunctions;

    /// <summary>Optional node whose screen position is the aim point (the gamepad cursor).</summary>
    public SceneObject? _pointer;

    public Color DefaultColor = Color.White;
    public Color SelectedColor = new(1f, 0.8f, 0.2f);
    public UiImage? imageReticule;

    /// <summary>Names the item or document under the reticule, or says a usable thing aimed at is out of reach; hidden over anything else.</summary>
    public UiText? aimedName;

    /// <summary>The interface text shown under the reticule over a usable thing out of reach.</summary>
    public int tooFarTextID = 285;

    /// <summary>Optional pointer-image group; while it exists and is hidden the reticule does nothing.</summary>
    public SceneObject? imageFakeMouse;

    /// <summary>Slot of the validation button in the gamepad button table.</summary>
    public int validationButtonJoystick = 4;
    /// <summary>The keyboard-and-mouse slots of use: the mouse button and a key of its own.</summary>
    public int useKeyboard = 15;
    public int useKeyKeyboard = 16;

    public detectPuzzleClick? _detectClick;
    public int myLayer;

    private readonly List<SceneObject> _hits = new();
    private readonly AimedObject _aimed = new();

    protected override void Start()
    {
        uiVariousFunctions = GetComponent<UIVariousFunctions>();
        m_EventSystem = GetComponent<EventSystem>();
        _detectClick = new detectPuzzleClick();
    }

    /// <summary>How much larger the reticule grows over something usable, so the state shows by size, not by hue alone.</summary>
    public float useScale = 2.25f;

    private Vector2 _rimSize, _dotSize;
    private bool _sized;

    /// <summary>Each frame: hover colour and click while input is on, then the reticule's size for its state.</summary>
    public void Update()
    {
        FollowColourChoice();
        Aim();
        Shape();
    }

    private (Color AtRest, Color Usable)? _ownColours;

    // The player's colour choice replaces both colours, and the dot keeps the state it shows.
    private void FollowColourChoice()
    {
        _ownColours ??= (DefaultColor, SelectedColor);
        var (rest, usable) = ReticuleColours.Of(ReticuleColours.Choice(Runtime), _ownColours.Value);
        if (rest == DefaultColor && usable == SelectedColor) return;
        if (imageReticule != null)
        {
            if (imageReticule.Color == SelectedColor) imageReticule.Color = usable;
            else if (imageReticule.Color == DefaultColor) imageReticule.Color = rest;
        }
        (DefaultColor, SelectedColor) = (rest, usable);
    }

    private void Aim()
    {
        var gm = Manager;
        var hud = Live(uiVariousFunctions);
        if (gm == null || !gm.b_InputIsActivated || hud == null || gm.TopScreen != null) _aimed.Light(null, aimedName);
        if (gm == null || !gm.b_InputIsActivated) return;
        if ((hud == null || !hud.iconAvailable) && (hud == null || gm.TopScreen == null))
        {
            if (imageReticule != null && imageReticule.Color != DefaultColor) imageReticule.Color = DefaultColor;
            return;
        }
        if (imageFakeMouse != null && !imageFakeMouse.ActiveInHierarchy) return;

        m_PointerEventData = AimPoint();
        bool hovered = false, tooFar = false;
        SceneObject? aimedIcon = null;
        foreach (var caster in m_Raycaster)
        {
            if (caster == null) continue;
            CastRay(caster);
            // Aiming at the object itself counts as aiming at its icon.
            if (hud != null && gm.TopScreen == null) tooFar |= AimIntoWorld(hud);
            if (hud != null && aimedIcon == null && _hits.Count > 0 && AimedObject.ObjectOfIcon(hud, _hits[0]) != null) aimedIcon = _hits[0];
            foreach (var hit in _hits)
                if (gm.tagList.Contains(hit.Tag) || hit.GetComponent<UiButton>() != null) hovered = true;
            if (_hits.Count > 0 && Clicked(gm)) Activate(_hits[0], gm.tagList);
            hovered = Colour(gm, Selected(gm, hovered));
        }
        bool playing = hud != null && gm.TopScreen == null;
        var target = playing ? AimedObject.ObjectOfIcon(hud!, aimedIcon) : null;
        if (hud != null) hud.objAimedAt = target;
        _aimed.Light(target, aimedName,
            playing && AccessibilitySettings.HighContrastOn(Runtime) ? hud!.gameobjectList : null,
            playing && tooFar ? gm.currentInfo?.r_Title(gm.currentLanguage, tooFarTextID) : null);
    }

    /// <summary>
    /// Hit-tests one canvas at the aim point. With a gamepad the device switch stops the pointer's hits on the
    /// interface, but the reticule is the gamepad's pointer, so its own ray still counts.
    /// </summary>
    private void CastRay(Canvas caster)
    {
        _hits.Clear();
        Runtime.Ui.HitTestIgnoringPointerFlag(caster, m_PointerEventData, _hits);
        // The page reader is a canvas of its own, over the HUD: the pad's pointer reaches its page buttons there.
        var gm = Manager;
        if (_hits.Count == 0 && gm != null && gm.IsTopScreen(ScreenNames.MultiPages) && PadPointer(gm) != null
            && LiveReference.Live(gm.Game_ObjectReader)?.GameObject.GetComponentInParent<Canvas>() is { } reader)
            Runtime.Ui.HitTestIgnoringPointerFlag(reader, m_PointerEventData, _hits);
    }

    /// <summary>
    /// A usable object under the aim comes before the icons drawn over it, which may belong to a neighbour; a HUD
    /// button under the aim comes first of all, and an icon before a usable thing out of reach behind it. True when
    /// the aim meets a usable thing out of reach and no icon.
    /// </summary>
    private bool AimIntoWorld(UIVariousFunctions hud)
    {
        if (_hits.Count > 0 && AimedObject.ObjectOfIcon(hud, _hits[0]) == null) return false;
        var icon = AimedObject.IconUnderAim(Runtime, hud, m_PointerEventData, out bool tooFar);
        if (icon == null) return tooFar && _hits.Count == 0;
        _hits.Clear();
        _hits.Add(icon);
        return false;
    }

    /// <summary>
    /// The pad's cursor while it is the pad's pointer: in a close view (A over the clue or reset button presses it)
    /// and in the page reader (over a page button).
    /// </summary>
    private static JoystickReticule? PadPointer(ingameGlobalManager? gm) =>
        gm is { b_Joystick: true, b_DesktopInputs: true } && (gm.IsTopScreen(ScreenNames.Focus) || gm.IsTopScreen(ScreenNames.MultiPages))
            ? LiveReference.Live(gm._joystickReticule)
            : null;

    private Vector2 AimPoint()
    {
        if (PadPointer(Manager) is { } pad) return pad.ScreenPosition;
        if (_pointer == null) return new Vector2(Runtime.Screen.Width / 2, Runtime.Screen.Height / 2);
        if (_pointer.GetComponent<UiRect>() is { } rect)
        {
            var r = rect.GetScreenRect();
            return new Vector2(r.X + rect.Pivot.X * r.Width, r.Y + rect.Pivot.Y * r.Height);
        }
        return new Vector2(_pointer.Transform.Position.X, _pointer.Transform.Position.Y);
    }

    private bool Clicked(ingameGlobalManager gm)
    {
        if (!gm.b_DesktopInputs) return false;
        var input = Runtime.Input;
        if (!gm.b_Joystick)
        {
            var keys = gm.inputListOfStringKeyboardButton;
            return PlayerBindings.Down(input, keys, useKeyboard) || PlayerBindings.Down(input, keys, useKeyKeyboard);
        }
        var buttons = gm.inputListOfStringGamepadButton;
        return validationButtonJoystick >= 0 && validationButtonJoystick < buttons.Count && input.GetKeyDown(buttons[validationButtonJoystick]);
    }

    /// <summary>Acts on one interface element: an icon by its kind, otherwise a button's click. Touch taps on icons use it too.</summary>
    internal static void Activate(SceneObject element, List<string> tags)
    {
        if (TagAt(tags, 0) == element.Tag) element.GetComponent<btn_Check>()?.VisualizeGameobject();
        else if (TagAt(tags, 4) == element.Tag) element.GetComponent<btn_Check>()?.ObjTranslateRotate();
        else if (TagAt(tags, 3) == element.Tag || TagAt(tags, 5) == element.Tag) element.GetComponent<btn_Puzzle>()?.focusPuzzle();
        else element.GetComponent<UiButton>()?.InvokeClick();
    }

    // The rim (the dot's parent) and the dot grow together: with the player's reticule size, and more over a usable.
    private void Shape()
    {
        if (imageReticule?.GetComponent<UiRect>() is not { } dot || imageReticule.GameObject.Parent?.GetComponent<UiRect>() is not { } rim) return;
        if (!_sized)
        {
            (_rimSize, _dotSize, _sized) = (rim.SizeDelta, dot.SizeDelta, true);
        }
        float scale = AccessibilitySettings.ReticuleScale(Runtime) * (imageReticule.Color == SelectedColor ? useScale : 1f);
        rim.SizeDelta = _rimSize * scale;
        dot.SizeDelta = _dotSize * scale;
    }

    private static string? TagAt(List<string> tags, int i) => i < tags.Count ? tags[i] : null;

    private bool Selected(ingameGlobalManager gm, bool hovered)
    {
        if (!(gm.b_Joystick && gm.b_DesktopInputs) || Live(gm.currentPuzzle) is not { } puzzle) return hovered;
        if (_detectClick?.F_detectPuzzleObject(myLayer, gm, validationButtonJoystick) != true) return hovered;
        return hovered || puzzle.GetComponent<actionsWhenPuzzleIsSolved>() is { b_actionsWhenPuzzleIsSolved: false };
    }

    /// <summary>Applies the colour rules; returns the hovered value carried to the next caster.</summary>
    private bool Colour(ingameGlobalManager gm, bool selected)
    {
        var dragAndDrop = Live(gm.currentPuzzle)?.GetComponent<Zel_.DragAndDrop>();
        if (selected)
        {
            if (imageReticule == null) return true;
            bool dragColourFree = gm.b_dragAndDropActivated && dragAndDrop != null && !dragAndDrop.puzzleObjectIsDetected
                && (imageReticule.Color == DefaultColor || imageReticule.Color == dragAndDrop.DefaultColor);
            if (imageReticule.Color == DefaultColor || dragColourFree) imageReticule.Color = SelectedColor;
            return true;
        }
        if (imageReticule != null && imageReticule.Color != DefaultColor && (dragAndDrop == null || PageOnTopLeavesPuzzle(gm)))
            imageReticule.Color = DefaultColor;
        return false;
    }

    private static bool PageOnTopLeavesPuzzle(ingameGlobalManager gm) =>
        gm.TopScreen is ScreenNames.Inventory or ScreenNames.Diary or ScreenNames.DiaryMultiPages or ScreenNames.Clue;
}
