using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

/// <summary>
/// The access rules of a focus target or puzzle: entering it through its icon (the focus camera glides to its
/// viewpoint, then the rules decide whether it opens), the items it needs and consumes, its extra checks, and
/// closing its HUD markers when the player leaves. A generic object skips the glide and runs its calls at once.
/// </summary>
public partial class conditionsToAccessThePuzzle : GameComponent
{
    public bool SeeInspector;
    public bool onlyFocusMode;

    /// <summary>The puzzle is open for play; cleared when it is refused in focus and when the player leaves.</summary>
    public bool b_PuzzleIsActivated;

    public SceneObject? iconPuzzleNotAvailable;
    public SceneObject? iconResetPuzzle;
    public SceneObject? iconMobile_ExitPuzzle;

    /// <summary>The HUD clue button ("btn_Clue" below "Grp_Canvas", else below the HUD).</summary>
    public SceneObject? iconPuzzleClue;

    /// <summary>This puzzle's clue box: the first descendant named "ClueBox", if any.</summary>
    public Zel_Clue? objClueBox;

    /// <summary>A look-only target: no reset, clue or exit button is shown.</summary>
    public bool b_OnlyFocus;

    /// <summary>A generic object: activating it runs the check at once, without a camera glide.</summary>
    public bool b_Generic;

    /// <summary>Extra checks: boolean methods that must all return true.</summary>
    public List<EditorMethodsList.MethodsList> methodsList = new();
    public CallMethods callMethods = new();
    public actionsWhenPuzzleIsSolved? _actionsWhenPuzzleIsSolved;

    /// <summary>The inventory items the puzzle needs, by ID; a look-only target lists none.</summary>
    public List<idList> inventoryIDList = new() { new idList() };

    /// <summary>When the puzzle is refused, post the notice of <see cref="feedbackIDList"/>[0].</summary>
    public bool b_feedbackActivated;
    public List<idList> feedbackIDList = new() { new idList() };

    /// <summary>The puzzle opens again once solved (its icon stays); otherwise a solved puzzle is closed and shows no icon.</summary>
    public bool b_EnterWhenSolved;

    /// <summary>Passed to the focus glide; with touch input a double tap leaves only while it is true.</summary>
    public bool b_ActivateDoubleTapIcon = true;


    /// <summary>Scene start: the completion component and the HUD markers.</summary>
    protected override void Start()
    {
        _actionsWhenPuzzleIsSolved = GetComponent<actionsWhenPuzzleIsSolved>();
        if (Runtime.Find(SceneObjectNames.Grp_Canvas) is { } group && SceneTree.DescendantNamed(group, SceneObjectNames.btn_Clue) is { } clue) iconPuzzleClue = clue;
        objClueBox = SceneTree.DescendantNamed(GameObject, "ClueBox")?.GetComponent<Zel_Clue>();
        if (PuzzleHud.Find(this) is not { } hud) return;
        iconPuzzleClue ??= SceneTree.DescendantNamed(hud.GameObject, SceneObjectNames.btn_Clue);
        if (hud.obj_PuzzleNotAvailable != null) iconPuzzleNotAvailable = hud.obj_PuzzleNotAvailable;
        if (hud.obj_ResetPuzzle != null) iconResetPuzzle = hud.obj_ResetPuzzle;
        if (hud.obj_Btn_Mobile_ExitPuzzle != null) iconMobile_ExitPuzzle = hud.obj_Btn_Mobile_ExitPuzzle;
    }

    /// <summary>Entry through the icon: "Focus" goes on the navigation stack and the camera glides to the viewpoint.</summary>
    public void F_ActivateFocus(SceneObject? currentPuzzle)
    {
        if (b_Generic)
        {
            checkIfPuzzleIsAvailable();
            return;
        }
        Manager?.PushScreen(ScreenNames.Focus);
        enterFocusMode(currentPuzzle, true);
    }

    /// <summary>Entry without a glide, once the door or drawer that holds the puzzle has opened in focus mode.</summary>
    public void F_PuzzleInsideDoorOrDrawer(SceneObject? currentPuzzle) => enterFocusMode(currentPuzzle, false);

    public void enterFocusMode(SceneObject? currentPuzzle, bool b_StartFocus)
    {
        if (b_StartFocus && currentPuzzle?.GetComponent<focusCamEffect>() is { } target)
            target.MoveCameraToFocusPosition(target.targetFocusCamera, b_ActivateDoubleTapIcon);
        StartSequence(checkEnterFocusEnded(b_StartFocus));
    }

    /// <summary>Completes an entry: after the glide (if any) the rules decide, and this becomes the current puzzle.</summary>
    public IEnumerator checkEnterFocusEnded(bool b_StartFocus)
    {
        var gm = Manager;
        if (gm == null) yield break;
        if (b_StartFocus && gm._focusCamEffect is { } camera)
        {
            yield return Wait.Until(() => !camera.b_MovementEnded);
            yield return Wait.Until(() => camera.b_MovementEnded);
        }
        checkIfPuzzleIsAvailable();
        gm.currentPuzzle = this;
        if (b_PuzzleIsActivated)
        {
            if (PuzzleProtocol.HasPieces(GameObject) && gm.b_Joystick)
            {
                gm._joystickReticule?.newPosition(Runtime.Screen.Width / 2, Runtime.Screen.Height / 2);
                gm.reticuleJoystickImage?.SetActive(true);
            }
            if (GetComponent<Zel_.DragAndDrop>() != null) gm.b_dragAndDropActivated = true;
        }
        yield return null;
    }

    /// <summary>Closes the puzzle's HUD markers when the player leaves it.</summary>
    public void F_PuzzleInsideDoorOrDrawerExit(SceneObject? currentPuzzle)
    {
        iconPuzzleNotAvailable?.SetActive(false);
        iconResetPuzzle?.SetActive(false);
        if (objClueBox != null) iconPuzzleClue?.SetActive(false);
        if (iconMobile_ExitPuzzle != null && Manager is { b_DesktopInputs: false }) iconMobile_ExitPuzzle.SetActive(false);
        b_PuzzleIsActivated = false;
    }

    /// <summary>Opens the puzzle when its items are held, its checks pass and it is not solved; otherwise shows why in focus.</summary>
    public void checkIfPuzzleIsAvailable()
    {
        var gm = Manager;
        if (gm == null) return;
        bool solved = _actionsWhenPuzzleIsSolved is { b_actionsWhenPuzzleIsSolved: true } && !b_EnterWhenSolved;
        bool open = gm.EveryAccessCheckPasses || (ConditionsHold() && iconResetPuzzle != null && !solved);
        bool withButtons = !b_OnlyFocus && !b_Generic;
        if (open)
        {
            if (withButtons)
            {
                iconResetPuzzle?.SetActive(true);
                if (objClueBox != null) iconPuzzleClue?.SetActive(true);
            }
            DeactivateObjectInTheInvenetoryViewer();
            b_PuzzleIsActivated = true;
        }
        else if (!ConditionsHold() && iconPuzzleNotAvailable != null && gm.b_focusModeIsActivated)
        {
            iconPuzzleNotAvailable.SetActive(true);
            b_PuzzleIsActivated = false;
            PostRefusal(gm);
        }
        if (withButtons && iconMobile_ExitPuzzle != null && !gm.b_DesktopInputs) iconMobile_ExitPuzzle.SetActive(true);
        if (b_Generic) GetComponent<Zel_Generic>()?.Zel_Actions();
    }

    private bool ConditionsHold() => checkIfNeededObjectAreInTheInventory() && callMethods.Call_A_Method_Only_Boolean(methodsList);

    private void PostRefusal(ingameGlobalManager gm)
    {
        if (b_feedbackActivated) FeedbackNotice.Post(gm, feedbackIDList, GameObject);
    }

    /// <summary>
    /// True when the needed items are held. With items held, the verdict is that of the last needed entry; with an
    /// empty inventory, only a puzzle that needs nothing passes.
    /// </summary>
    public bool checkIfNeededObjectAreInTheInventory() =>
        inventoryIDList.Count == 0 || Manager?.r_HoldsNeededItems(NeededIds) == true;

    /// <summary>
    /// The needed items are used up: they stay held but are no longer shown in the inventory. A notice names each
    /// one the first time, or the player finds it gone from the inventory with no word why.
    /// </summary>
    public void DeactivateObjectInTheInvenetoryViewer()
    {
        var gm = Manager;
        if (gm == null) return;
        var shown = NeededIds.Where(gm.r_ShowsItem).ToList();
        gm.UseUpNeededItems(NeededIds);
        if (UIVariousFunctions.Of(Runtime)?._infoUI is not { } notices) return;
        foreach (int id in shown) notices.playAnimUsed(gm.currentInventory?.r_Title(gm.currentLanguage, id) ?? "");
    }

    private int[] NeededIds => inventoryIDList.Select(n => n.ID).ToArray();
}
