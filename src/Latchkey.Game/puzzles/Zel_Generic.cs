using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

/// <summary>
/// A puzzle object without a camera move: activating its icon runs its method list, one call after another, each
/// waited on until it reports done. It answers the puzzle operations trivially, for configured method lists.
/// </summary>
public class Zel_Generic : GameComponent, IPuzzleProtocol
{
    public bool SeeInspector;
    public bool helpBoxEditor = true;
    public bool b_PuzzleSolved;
    public int myLayer;
    public focusCamEffect? camManager;
    public conditionsToAccessThePuzzle? _conditionsToAccessThePuzzle;
    public actionsWhenPuzzleIsSolved? _actionsWhenPuzzleIsSolved;
    public bool b_VoiceOverActivated;
    public bool alreadyPlayed;
    public bool b_UIFeedback = true;
    public bool b_feedbackActivated;
    public List<conditionsToAccessThePuzzle.idList> feedbackIDList = new() { new conditionsToAccessThePuzzle.idList() };
    public List<conditionsToAccessThePuzzle.idList> diaryIDList = new() { new conditionsToAccessThePuzzle.idList() };
    public SceneObject? iconPosition;

    /// <summary>The calls run on every activation, in order.</summary>
    public List<EditorMethodsList.MethodsList> methodsList = new();
    public CallMethods callMethods = new();

    protected override void Start()
    {
        camManager = GetComponent<focusCamEffect>();
        _conditionsToAccessThePuzzle = GetComponent<conditionsToAccessThePuzzle>();
        _actionsWhenPuzzleIsSolved = GetComponent<actionsWhenPuzzleIsSolved>();
    }

    public void Zel_Actions() => StartSequence(CallAllTheMethodsOneByOne());

    public IEnumerator CallAllTheMethodsOneByOne()
    {
        for (int i = 0; i < methodsList.Count; i++)
        {
            int index = i;
            yield return Wait.Until(() => callMethods.Call_One_Bool_Method(methodsList, index));
        }
        yield return null;
    }

    /// <summary>It runs calls rather than being looked at, so the frame treats it like a puzzle.</summary>
    public bool IsLookOnly => false;

    public void F_ResetPuzzle() { }

    public void puzzleSolved() { }

    public void PuzzleBehaviour() { }

    public void saveSystemInitGameObject(string s_ObjectDatas) => LoadingProcessDone();

    public string ReturnSaveData() => "";

    public void LoadingProcessDone() => LevelManager.ReportRestored(GameObject);

    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";

    public void activateAnObject(SceneObject? obj) => obj?.SetActive(true);

    /// <summary>Writes the viewer title line of the HUD while feedback is on for this object.</summary>
    public void displayUIInfo(string newText)
    {
        if (b_feedbackActivated) FocusCaption.Write(Runtime, newText);
    }
}
