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
/// to the completion actions, and the save record "solved_own fields_pop-up done_notice pending_". A kind adds only
/// its pieces, its move (<see cref="PuzzleBehaviour"/>), its reset and the middle fields of its record.
/// </summary>
public abstract class PuzzleFrame : GameComponent, IUpdate
{
    protected const char Separator = '_';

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


    protected override void Start()
    {
        camManager = GetComponent<focusCamEffect>();
        _conditionsToAccessThePuzzle = GetComponent<conditionsToAccessThePuzzle>();
        _actionsWhenPuzzleIsSolved = GetComponent<actionsWhenPuzzleIsSolved>();
        _detectClick = new detectPuzzleClick();
        a_Source = GetComponent<SoundSource>();
        SetUpPuzzle();
    }

    /// <summary>The kind's own start-up, after the shared one.</summary>
    protected virtual void SetUpPuzzle() { }

    /// <summary>Each frame with input on: opens the puzzle while its access rules say so, and shows the icon again once no puzzle is current.</summary>
    public void Update()
    {
        var gm = Manager;
        if (gm == null) return;
        ShowDisplay(IsLive(gm.currentPuzzle) && gm.currentPuzzle == _conditionsToAccessThePuzzle);
        if (!gm.b_InputIsActivated) return;
        if (_conditionsToAccessThePuzzle is { b_PuzzleIsActivated: true } && !gm.b_Ingame_Pause)
        {
            if (iconPosition is { ActiveInHierarchy: true }) Open();
            PuzzleBehaviour();
        }
        if (iconPosition is { ActiveInHierarchy: false } && !IsLive(gm.currentPuzzle)) iconPosition.SetActive(true);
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
    /// Reports a solve: the first one (or any while the "puzzles count as solved" debug flag is on) plays the solve
    /// sequence; a puzzle already solved, as after a load, only marks its completion solved.
    /// </summary>
    public void puzzleSolved()
    {
        var gm = Manager;
        if (!b_PuzzleSolved || gm is { _P: true }) _actionsWhenPuzzleIsSolved?.F_PuzzleSolved();
        else if (_actionsWhenPuzzleIsSolved != null) _actionsWhenPuzzleIsSolved.b_actionsWhenPuzzleIsSolved = true;
        b_PuzzleSolved = true;
    }

    public string ReturnSaveData() =>
        r_TrueFalse(b_PuzzleSolved) + Separator + OwnSaveData() + r_TrueFalse(b_popUpDone) + Separator + r_TrueFalse(b_UIFeedback) + Separator;

    /// <summary>The kind's own record fields, each followed by the separator.</summary>
    protected abstract string OwnSaveData();

    /// <summary>
    /// Restores a record; the empty text (a new game) keeps the start layout. A record too short for the kind's fields
    /// restores what it holds and keeps the rest, so a damaged record never stops the load.
    /// </summary>
    public void saveSystemInitGameObject(string s_ObjectDatas)
    {
        var fields = (s_ObjectDatas ?? "").Split(Separator);
        if (!string.IsNullOrEmpty(s_ObjectDatas)) RestoreOwnFields(fields);
        else RestoreStartLayout();
        if (fields[0] == "T")
        {
            b_PuzzleSolved = true;
            puzzleSolved();
        }
        else _actionsWhenPuzzleIsSolved?.initSolvedSection();
        LoadingProcessDone();
    }

    /// <summary>A new game: the kind sets back whatever its start layout does not already hold, such as an authored display text.</summary>
    protected virtual void RestoreStartLayout() { }

    /// <summary>Restores the kind's own fields and the two shared flags after them, from the split record.</summary>
    protected abstract void RestoreOwnFields(string[] fields);

    /// <summary>Reads the shared pop-up and notice flags that follow the kind's own fields.</summary>
    protected void RestoreSharedFlags(string[] fields, int firstIndex)
    {
        if (firstIndex < fields.Length) b_popUpDone = fields[firstIndex] == "T";
        if (firstIndex + 1 < fields.Length) b_UIFeedback = fields[firstIndex + 1] == "T";
    }

    /// <summary>Marks this puzzle restored in the level's save list.</summary>
    public void LoadingProcessDone() => LevelManager.ReportRestored(GameObject);

    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";

    protected void PlaySound(AudioClip? clip, float volume)
    {
        if (a_Source == null || clip == null) return;
        a_Source.Clip = clip;
        a_Source.Volume = volume;
        a_Source.Play();
    }
}
