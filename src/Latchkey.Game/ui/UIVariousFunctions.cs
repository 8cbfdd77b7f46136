using System.Collections;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The in-game overlay ("Canvas_PlayerInfos"): an icon over each interactive object near the player, input hints,
/// the viewer's title line and the puzzle markers. Icons are placed after each frame's updates.
/// </summary>
public sealed partial class UIVariousFunctions : GameComponent, ILateUpdate
{
    /// <summary>The HUD of a game (its "Canvas_PlayerInfos"), or null when it has none.</summary>
    public static UIVariousFunctions? Of(Runtime? runtime) => runtime?.Services.Get<UIVariousFunctions>();

    public List<SceneObject> objrefList = new();
    /// <summary>Written by the interaction detector: the world object may show its icon.</summary>
    public List<bool> objVisible = new();
    public List<float> objrefListCurrentScale = new();
    public List<SceneObject?> gameobjectList = new();
    public SceneObject? btn_Forward;
    public SceneObject? btn_Backward;
    public SceneObject? btn_JoystickLook;
    public SceneObject? btn_BackFromFocus;
    public bool iconAvailable = true;
    public bool interactiveIconAvailable = true;
    public float iconScaleSpeed = 4;
    public float iconCurrentScale = 1;
    public AnimationCurve iconCurveSpeed = AnimationCurve.Constant(1);
    public SceneObject? btn_LeftClic;
    public SceneObject? btn_RightClic;
    public SceneObject? btn_FingerSlide;
    public SceneObject? btn_FingerDoubleTap;
    public SceneObject? btn_JoystickBackBouton;
    public SceneObject? btn_JoystickStick;
    public SceneObject? btn_RightClic_OnlyMainMenu;
    public SceneObject? btn_FingerDoubleTap_OnlyMainMenu;
    public SceneObject? btn_BackButton_Joystick_OnlyMainMenu;
    public infoUI? _infoUI;
    public UiText? txt3DViewer;
    public bool b_rememberLastStatetxt3DViewer;
    public SceneObject? obj_PuzzleNotAvailable;
    public bool b_rememberLastState;
    public SceneObject? obj_ResetPuzzle;
    public bool b_rememberLastStateResetPuzzle;
    public SceneObject? obj_Btn_Mobile_ExitPuzzle;
    public SceneObject? Grp_ImageFakeMouse;
    public SceneObject? Image_ObjDetected;
    public SceneObject? ReticuleJoystick;
    public SceneObject? obj_PuzzleClue;
    public SceneObject? obj_Grp_InfoPuzzle;

    /// <summary>The object the reticule is on, written by the reticule each frame: its icon fades so the object shows.</summary>
    public SceneObject? objAimedAt;

    /// <summary>The opacity of the icon of the object aimed at.</summary>
    public float aimedIconAlpha = 0.3f;

    protected override void Awake()
    {
        if (GameObject.Name == SceneObjectNames.Canvas_PlayerInfos) Runtime.Services.TryAdd(this);
    }

    /// <summary>Scene start: finds the clue button and the puzzle information group, inactive ones included.</summary>
    protected override void Start()
    {
        obj_PuzzleClue = LastDescendantNamed(GameObject, SceneObjectNames.btn_Clue) ?? obj_PuzzleClue;
        obj_Grp_InfoPuzzle = LastDescendantNamed(GameObject, "Grp_InfoPuzzle") ?? obj_Grp_InfoPuzzle;
    }

    private static SceneObject? LastDescendantNamed(SceneObject root, string name)
    {
        SceneObject? found = null;
        foreach (var child in root.Children)
        {
            if (child.Name == name) found = child;
            found = LastDescendantNamed(child, name) ?? found;
        }
        return found;
    }

    /// <summary>Adds an icon for a world object that came into reach, copied from the template for its tag.</summary>
    public void AutoInstantiateButton(SceneObject obj, SceneObject objRef, int index, bool b_showTitleOnUIButton)
    {
        var icon = Runtime.Instantiate(objRef, GameObject);
        icon.Transform.LocalScale = new Vector3(0, 0, 1);
        icon.SiblingIndex = 0;
        objrefList.Add(icon);
        objVisible.Add(false);
        objrefListCurrentScale.Add(0);
        gameobjectList.Add(obj);

        var tags = Manager?.tagList;
        if (tags == null) return;
        if (HasTagAt(obj, tags, 0) || HasTagAt(obj, tags, 4))
            icon.GetComponent<btn_Check>()?.SetupButton(obj, index, b_showTitleOnUIButton);
        if ((HasTagAt(obj, tags, 3) || HasTagAt(obj, tags, 5)) && icon.GetComponent<btn_Puzzle>() is { } puzzle)
            puzzle.currentPuzzle = obj.Parent;
    }

    private static bool HasTagAt(SceneObject obj, List<string> tags, int position) => position < tags.Count && obj.Tag == tags[position];

    /// <summary>Removes the icons of a world object.</summary>
    public void AutoDestroyButton(SceneObject obj)
    {
        for (int i = gameobjectList.Count - 1; i >= 0; i--)
            if (gameobjectList[i] == obj) RemoveIconAt(i);
    }

    /// <summary>Removes every icon; true when done, so level loading can wait on it.</summary>
    public bool deleteAllButtons()
    {
        for (int i = objrefList.Count - 1; i >= 0; i--) RemoveIconAt(i);
        return true;
    }

    private void RemoveIconAt(int i)
    {
        Runtime.Destroy(objrefList[i]);
        objrefList.RemoveAt(i);
        objVisible.RemoveAt(i);
        objrefListCurrentScale.RemoveAt(i);
        gameobjectList.RemoveAt(i);
    }

    /// <summary>After each frame's updates: places the icons over their objects, grows them and applies the visibility rules.</summary>
    public void LateUpdate()
    {
        var manager = Manager;
        if (!iconAvailable || manager?.b_InputIsActivated == false) return;
        float dt = Runtime.Time.DeltaTime;
        for (int i = 0; i < objrefList.Count; i++)
        {
            var world = gameobjectList[i];
            if (world == null || world.IsDestroyed) continue;
            var icon = objrefList[i];
            bool inFront = PlaceOverObject(icon, world);
            Grow(icon, i, dt);
            bool shown = inFront && MayShow(icon, objVisible[i], manager?.b_focusModeIsActivated ?? false)
                && !(world.Tag == TagNames.PuzzleIcon && SolvedPuzzleIcon.Hidden(world));
            if (!shown) HideIcon(icon);
            icon.SetActive(shown);
            Fade(icon, world == objAimedAt);
        }
    }

    private void Fade(SceneObject icon, bool aimedAt)
    {
        if (icon.GetComponent<UiImage>() is not { } image) return;
        float alpha = aimedAt ? aimedIconAlpha : 1f;
        if (image.Color.A != alpha) image.Color = image.Color with { A = alpha };
    }

    private void Grow(SceneObject icon, int i, float dt)
    {
        var scale = icon.Transform.LocalScale;
        if (scale.X >= 1) return;
        objrefListCurrentScale[i] = MoveTowards.Step(objrefListCurrentScale[i], 1, iconScaleSpeed * dt);
        float step = iconCurveSpeed.Evaluate(objrefListCurrentScale[i]) * iconScaleSpeed * dt;
        var xy = MoveTowards.Step(new Vector3(scale.X, scale.Y, 0), new Vector3(1, 1, 0), step);
        icon.Transform.LocalScale = new Vector3(xy.X, xy.Y, 1);
    }

    private bool MayShow(SceneObject icon, bool visible, bool focusMode)
    {
        string tag = icon.Tag;
        if (!interactiveIconAvailable && tag == TagNames.InteractObject) return false;
        if (tag is TagNames.Item or TagNames.PuzzleIcon or TagNames.OnlyFocusIcon or TagNames.InteractObject && !visible) return false;
        return !(tag is TagNames.PuzzleIcon or TagNames.OnlyFocusIcon && focusMode);
    }

    /// <summary>
    /// Puts an icon at its world object's place on screen, in the canvas's reference units. False when the object is
    /// behind the camera: the projection would mirror it through the screen centre, so the icon must not show.
    /// </summary>
    private bool PlaceOverObject(SceneObject icon, SceneObject world)
    {
        var camera = Runtime.Drawing.MainCamera;
        var rect = icon.GetComponent<UiRect>();
        if (camera == null || rect == null) return true;
        var screen = camera.WorldToScreenPoint(world.Transform.Position, Runtime.Screen.Width, Runtime.Screen.Height);
        if (screen.Z <= 0) return false;
        float scale = GetComponent<Canvas>()?.CurrentScale ?? 1;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = scale == 0 ? Vector2.Zero : new Vector2(screen.X, screen.Y) / scale;
        return true;
    }

    private void HideIcon(SceneObject icon)
    {
        icon.Transform.LocalScale = new Vector3(0, 0, 1);
    }

    /// <summary>Hides every icon until the next refresh; optionally holds the character.</summary>
    public void deactivateIcons(bool allowCharacterMovement)
    {
        iconAvailable = false;
        for (int i = 0; i < objrefList.Count; i++)
        {
            HideIcon(objrefList[i]);
            objrefListCurrentScale[i] = 0;
            objrefList[i].SetActive(false);
        }
        if (!allowCharacterMovement && Manager is { } manager) manager.b_AllowCharacterMovment = false;
    }

    /// <summary>Hides the icons tagged "InteractObject" (doors, drawers) until they are allowed again.</summary>
    public void deactivateInteractiveIcons()
    {
        interactiveIconAvailable = false;
        for (int i = 0; i < objrefList.Count; i++)
        {
            if (objrefList[i].Tag != TagNames.InteractObject) continue;
            HideIcon(objrefList[i]);
            objrefListCurrentScale[i] = 0;
            objrefList[i].SetActive(false);
        }
    }

    public void activateInteractiveIcons() => interactiveIconAvailable = true;

    /// <summary>Starts the icon refresh at the end of this frame.</summary>
    public void activateIcons() => StartSequence(I_activateIcons());

    /// <summary>
    /// At the end of the frame: shows the icons again, puts back in the world the objects that were only examined,
    /// and drops the icons of the objects that were collected.
    /// </summary>
    public IEnumerator I_activateIcons()
    {
        yield return Wait.EndOfFrame;
        var manager = Manager;
        for (int i = 0; i < objrefList.Count && Runtime.Drawing.MainCamera != null; i++)
        {
            var world = gameobjectList[i];
            if (world == null || world.IsDestroyed) continue;
            PlaceOverObject(objrefList[i], world);
            objrefList[i].SetActive(interactiveIconAvailable || objrefList[i].Tag != TagNames.InteractObject);
        }
        if (manager != null)
            foreach (var world in gameobjectList.ToList())
            {
                if (world == null || world.IsDestroyed) continue;
                var list = world.GetComponent<TextProperties>()?.textList;
                var renderer = RendererSwitch.Find(world);
                if (list == null || renderer == null || renderer.Enabled) continue;
                int id = world.GetComponent<TextProperties>()!.managerID;
                if (list == manager.currentInventory)
                {
                    bool collected = manager.currentPlayerInventoryList.Contains(id);
                    RendererSwitch.SetTree(world, !collected);
                    if (collected) AutoDestroyButton(world);
                    else TakenItemParts.SwitchBackOn(world);
                }
                else if (list == manager.currentDiary)
                {
                    bool collected = manager.currentPlayerDiaryList.Contains(id);
                    if (collected) AutoDestroyButton(world);
                    else renderer.Enabled = true;
                }
            }
        iconAvailable = true;
    }

    /// <summary>Called when a door or drawer finished moving: icons come back 0.1 s of unpaused time later.</summary>
    public void MovementEnded_ActivateIcon() => StartSequence(I_MovementEnded());

    private IEnumerator I_MovementEnded()
    {
        var manager = Manager;
        if (manager == null || !manager.IsTopScreen(ScreenNames.Focus)) interactiveIconAvailable = true;
        else deactivateInteractiveIcons();
        float waited = 0;
        while (waited < 0.1f)
        {
            yield return null;
            if (Manager?.b_Ingame_Pause != true) waited += Runtime.Time.DeltaTime;
        }
        yield return I_activateIcons();
    }

    /// <summary>Switches the renderers of an object and of everything below it.</summary>
    public void F_rendererState(SceneObject obj, bool b_state) => RendererSwitch.SetTree(obj, b_state);
}
