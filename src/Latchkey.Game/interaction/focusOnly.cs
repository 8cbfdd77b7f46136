using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// A focus target that can only be looked at: while the player is focused on it, its in-world icon hides, an
/// optional feedback text shows, and an optional voice line plays once per object lifetime. Answers the puzzle
/// frame's operations trivially so the save and puzzle flows can treat it like any puzzle.
/// </summary>
public partial class focusOnly : GameComponent, IUpdate, IPuzzleProtocol
{
    public bool SeeInspector;
    public bool helpBoxEditor = true;

    /// <summary>Kept for symmetry with the puzzles; never changes.</summary>
    public bool b_PuzzleSolved;

    public int myLayer;

    public focusCamEffect? camManager;
    public conditionsToAccessThePuzzle? _conditionsToAccessThePuzzle;
    public actionsWhenPuzzleIsSolved? _actionsWhenPuzzleIsSolved;

    /// <summary>Play the voice line of <see cref="diaryIDList"/>[0] when the view arrives.</summary>
    public bool b_VoiceOverActivated;

    /// <summary>The voice line has played; it plays at most once (not saved).</summary>
    public bool alreadyPlayed;

    public bool b_UIFeedback = true;

    /// <summary>Show the feedback text of <see cref="feedbackIDList"/>[0] while focused.</summary>
    public bool b_feedbackActivated;

    public List<idList> feedbackIDList = new() { new idList() };
    public List<idList> diaryIDList = new() { new idList() };

    public VoiceOver_Manager? voiceOverManager;

    /// <summary>The object's in-world icon; hidden while this object is focused.</summary>
    public SceneObject? iconPosition;

    protected override void Start()
    {
        camManager = GetComponent<focusCamEffect>();
        _conditionsToAccessThePuzzle = GetComponent<conditionsToAccessThePuzzle>();
        _actionsWhenPuzzleIsSolved = GetComponent<actionsWhenPuzzleIsSolved>();
        voiceOverManager = Runtime.Find(SceneObjectNames.VoiceOver_Manager)?.GetComponent<VoiceOver_Manager>();
    }

    /// <summary>Each frame with input on: on arrival in focus, hides the icon, shows the text and plays the voice; shows the icon again once no puzzle is current.</summary>
    public void Update()
    {
        var gm = Manager;
        if (gm == null || !gm.b_InputIsActivated) return;
        var access = _conditionsToAccessThePuzzle;
        bool current = access != null && gm.currentPuzzle == access;
        if (current && access!.b_PuzzleIsActivated && !gm.b_Ingame_Pause && iconPosition is { ActiveInHierarchy: true })
        {
            iconPosition.SetActive(false);
            displayUIInfo(FeedbackTitle(gm));
            PlayVoiceOnce(gm);
        }
        if (iconPosition is { ActiveInHierarchy: false } && gm.currentPuzzle == null)
        {
            iconPosition.SetActive(true);
            displayUIInfo("");
        }
    }

    private string FeedbackTitle(ingameGlobalManager gm) =>
        gm.currentFeedback?.r_Title(gm.currentLanguage, FirstId(feedbackIDList)) ?? "";

    private void PlayVoiceOnce(ingameGlobalManager gm)
    {
        if (voiceOverManager == null || !b_VoiceOverActivated || alreadyPlayed || gm.currentDiary is not { } diary) return;
        alreadyPlayed = true;
        int id = FirstId(diaryIDList);
        voiceOverManager.setupNewVoice(diary, gm.currentLanguage, id,
            diary.voiceOverDescription(gm.currentLanguage, id), diary.r_audioPriority(gm.currentLanguage, id), true);
    }

    private static int FirstId(List<idList> list) => list.Count > 0 ? list[0].ID : 0;

    /// <summary>Writes the viewer title line of the HUD while feedback is on for this object.</summary>
    public void displayUIInfo(string newText)
    {
        if (b_feedbackActivated) FocusCaption.Write(Runtime, newText);
    }

    /// <summary>Only looked at: no pieces, no puzzle buttons.</summary>
    public bool IsLookOnly => true;

    public void F_ResetPuzzle() { }

    public void puzzleSolved() { }

    public void PuzzleBehaviour() { }

    /// <summary>Nothing to restore: reports itself loaded at once.</summary>
    public void saveSystemInitGameObject(string s_ObjectDatas) => LoadingProcessDone();

    public string ReturnSaveData() => "";

    /// <summary>Marks this object restored in the level's save list; nothing when it is not listed.</summary>
    public void LoadingProcessDone() => LevelManager.ReportRestored(GameObject);

    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";

    /// <summary>Activates an object (a target for configured method lists).</summary>
    public void activateAnObject(SceneObject? obj) => obj?.SetActive(true);
}
