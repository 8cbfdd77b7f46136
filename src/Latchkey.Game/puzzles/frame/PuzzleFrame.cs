using System.Collections;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;
using static Latchkey.Game.LiveReference;

namespace Latchkey.Game;

/// <summary>
/// What every puzzle kind shares: the fields after its own layout, the start-up, the per-frame routine that opens
/// the puzzle once its access rules report it active (icon hidden, first-opening pop-up and notice), the solve report
/// to the completion actions, and the save record "solved_own fields_pop-up done_notice pending_". A kind adds its
/// pieces, its move (<see cref="PuzzleBehaviour"/>), its reset, the middle of its record and, where it needs them,
/// the named hook points of the routine; it never overrides the routine itself.
/// </summary>
public abstract partial class PuzzleFrame : GameComponent, IUpdate, IPuzzleProtocol
{
    /// <summary>The piece that resets the puzzle when picked, in the kinds that have one.</summary>
    public const string ResetKeyName = "btnPuzzleReset";

    /// <summary>Solved once; never cleared, not even by a reset. Saved.</summary>
    public bool b_PuzzleSolved;

    /// <summary>Physics layers the piece picker's ray may hit.</summary>
    public int myLayer;

    public bool b_UsePuzzleFocus = true;
    public focusCamEffect? camManager;
    public conditionsToAccessThePuzzle? _conditionsToAccessThePuzzle;
    public actionsWhenPuzzleIsSolved? _actionsWhenPuzzleIsSolved;
    public detectPuzzleClick? _detectClick;

    /// <summary>Slot of the gamepad's validate button in the gamepad button table.</summary>
    public int validationButtonJoystick = 4;

    public AudioClip? a_KeyPressed;
    public float a_KeyPressedVolume = 1f;
    public AudioClip? a_Reset;
    public float a_ResetVolume = 1f;
    public SoundSource? a_Source;
    public bool VisualizeSprite = true;

    /// <summary>The puzzle's text display, where it has one.</summary>
    public UiText? txt_result;

    /// <summary>The puzzle's in-world icon (with its btn_Puzzle); hidden while the puzzle is open.</summary>
    public SceneObject? iconPosition;

    /// <summary>The first-opening pop-up has played. Saved.</summary>
    public bool b_popUpDone;

    /// <summary>Grows from zero the first time the puzzle opens.</summary>
    public SceneObject? popUpObject;

    /// <summary>Pop-up growth in scale units per second.</summary>
    public float popupSpeed = 3f;

    /// <summary>The first-opening notice is still to come. Saved.</summary>
    public bool b_UIFeedback = true;

    public bool b_feedbackActivated;
    public List<conditionsToAccessThePuzzle.idList> feedbackIDList = new() { new conditionsToAccessThePuzzle.idList() };

    /// <summary>A puzzle always has pieces to pick.</summary>
    public bool IsLookOnly => false;

    /// <summary>Whether the debug flag that makes puzzles count as solved is on.</summary>
    protected bool PuzzlesCountAsSolved => Manager?.PuzzlesCountAsSolved == true;

    protected sealed override void Start()
    {
        BeforeFrameStart();
        camManager = GetComponent<focusCamEffect>();
        _conditionsToAccessThePuzzle = GetComponent<conditionsToAccessThePuzzle>();
        _actionsWhenPuzzleIsSolved = GetComponent<actionsWhenPuzzleIsSolved>();
        _detectClick = new detectPuzzleClick();
        a_Source = GetComponent<SoundSource>();
        SetUpPuzzle();
    }

    /// <summary>Each frame with input on: opens the puzzle while its access rules say so, and shows the icon again once no puzzle is current.</summary>
    public void Update()
    {
        var gm = Manager;
        if (gm == null) return;
        ShowDisplay(IsLive(gm.currentPuzzle) && gm.currentPuzzle == _conditionsToAccessThePuzzle);
        if (!gm.b_InputIsActivated) return;
        EveryFrame(gm);
        if (_conditionsToAccessThePuzzle is { b_PuzzleIsActivated: true } && !gm.b_Ingame_Pause)
        {
            BeforeIconStep();
            if (iconPosition is { ActiveInHierarchy: true }) Open();
            AfterIconStep();
            PuzzleBehaviour();
        }
        if (iconPosition is { ActiveInHierarchy: false } && !IsLive(gm.currentPuzzle))
        {
            iconPosition.SetActive(true);
            IconShownAgain();
        }
    }

    /// <summary>The display is a screen text, so it shows only while this puzzle is the one in view.</summary>
    private void ShowDisplay(bool inView)
    {
        if (txt_result != null && txt_result.GameObject.ActiveSelf != inView) txt_result.GameObject.SetActive(inView);
    }

    private void Open()
    {
        iconPosition!.SetActive(false);
        if (popUpObject != null && !b_popUpDone)
        {
            StartSequence(popUp(popUpObject, popUpObject.Transform.LocalScale));
            Renderers.SetEnabledInTree(popUpObject, true);
            popUpObject.SetActive(true);
        }
        if (b_UIFeedback)
        {
            b_UIFeedback = false;
            displayUIInfo();
        }
    }

    /// <summary>Grows an object from zero to <paramref name="value"/> at <see cref="popupSpeed"/>.</summary>
    public IEnumerator popUp(SceneObject obj, Vector3 value)
    {
        b_popUpDone = true;
        obj.Transform.LocalScale = Vector3.Zero;
        while (obj.Transform.LocalScale != value)
        {
            obj.Transform.LocalScale = MoveTowards.Step(obj.Transform.LocalScale, value, popupSpeed * Runtime.Time.DeltaTime);
            yield return null;
        }
        yield return null;
    }

    /// <summary>The first-opening notice, when the puzzle has one.</summary>
    public void displayUIInfo()
    {
        if (b_feedbackActivated && Manager is { } gm) FeedbackNotice.Post(gm, feedbackIDList, GameObject);
    }

    /// <summary>Reads the picker and makes this frame's move; runs only while the puzzle is open.</summary>
    public abstract void PuzzleBehaviour();

    /// <summary>Back to the start layout; the solved flag stays.</summary>
    public abstract void F_ResetPuzzle();

    /// <summary>
    /// Reports a solve: the kind's own part first (<see cref="OnSolveReported"/>), then the first solve (or any while
    /// puzzles count as solved) plays the solve sequence; a puzzle already solved, as after a load, only marks its
    /// completion solved.
    /// </summary>
    public void puzzleSolved()
    {
        bool firstSolve = !b_PuzzleSolved;
        OnSolveReported(firstSolve);
        if (firstSolve || PuzzlesCountAsSolved) _actionsWhenPuzzleIsSolved?.F_PuzzleSolved();
        else if (_actionsWhenPuzzleIsSolved != null) _actionsWhenPuzzleIsSolved.b_actionsWhenPuzzleIsSolved = true;
        b_PuzzleSolved = true;
    }

    /// <summary>Whether the puzzle is solved: a condition other objects' method lists ask for.</summary>
    public bool returnIfPuzzleIsSolved() => b_PuzzleSolved;

    /// <summary>The piece picked this frame; picking the reset key resets the puzzle and picks nothing.</summary>
    protected SceneObject? PickPiece()
    {
        if (Manager is not { } gm || _detectClick == null) return null;
        var piece = _detectClick.F_detectPuzzleClick(myLayer, gm, validationButtonJoystick);
        if (piece == null || piece.Name != ResetKeyName) return piece;
        F_ResetPuzzle();
        return null;
    }

    protected void PlaySound(AudioClip? clip, float volume)
    {
        if (a_Source == null || clip == null) return;
        a_Source.Clip = clip;
        a_Source.Volume = volume;
        a_Source.Play();
    }
}
