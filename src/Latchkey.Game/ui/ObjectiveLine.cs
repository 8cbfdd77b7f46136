using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The diary's goal line: the first step of the level's goal that is not done yet, in the current language. It is
/// worked out from what the save already keeps (the diary, the inventory, the puzzles and objects of the level),
/// so it needs no record of its own and a load shows the right line at once. Steps that can be done in any order
/// show the first one left.
/// </summary>
public sealed class ObjectiveLine : GameComponent, IUpdate
{
    /// <summary>Where the diary keeps the line.</summary>
    public const string LinePath = "/Canvas_Diary/Diary_All_Entry/Txt_Objective";

    public List<ObjectiveStep> steps = new();

    /// <summary>The line; found in the level's diary when not set.</summary>
    public UiText? line;

    /// <summary>The interface text shown once every step is done; -1 shows the last step's.</summary>
    public int doneTextID = -1;

    private int _shownStep = -1;
    private int _shownLanguage = -1;

    /// <summary>The index of the step to do now; the step count once all are done.</summary>
    public int CurrentStep
    {
        get
        {
            for (int i = 0; i < steps.Count; i++)
                if (!IsDone(steps[i])) return i;
            return steps.Count;
        }
    }

    protected override void Start()
    {
        if (line == null && GameObject.Scene is { } scene) line = Runtime.FindPath(scene, LinePath)?.GetComponent<UiText>();
    }

    public void Update()
    {
        var gm = Manager;
        if (gm == null || line == null || steps.Count == 0) return;
        int step = CurrentStep;
        if (step == _shownStep && gm.currentLanguage == _shownLanguage) return;
        _shownStep = step;
        _shownLanguage = gm.currentLanguage;
        int id = step < steps.Count ? steps[step].textID : doneTextID >= 0 ? doneTextID : steps[^1].textID;
        line.Text = gm.currentInfo?.r_Title(gm.currentLanguage, id) ?? "";
    }

    private bool IsDone(ObjectiveStep s)
    {
        var gm = Manager;
        if (gm == null) return false;
        if (s.diaryID >= 0 && gm.currentPlayerDiaryList.Contains(s.diaryID)) return true;
        if (s.itemID >= 0 && gm.currentPlayerInventoryList.Contains(s.itemID)) return true;
        if (SolvedPuzzle.Is(s.solvedPuzzle)) return true;
        if (s.shownObject is { IsDestroyed: false } shown && IsShown(shown)) return true;
        return s.hiddenObject is { IsDestroyed: false } hidden && !IsShown(hidden);
    }

    // Shown and hidden as the save sees them: an object switched off, or one whose renderers are off.
    private static bool IsShown(SceneObject o) => o.ActiveInHierarchy && (!Renderers.Has(o) || Renderers.IsEnabled(o));
}
