using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// A puzzle's clue box, on its "ClueBox" descendant: the ordered hints, the one shown, and the unpaused time the
/// player has spent in the puzzle since the last hint was unlocked, which lets the next one unlock without a video.
/// </summary>
public partial class Zel_Clue : GameComponent, IUpdate
{
    public bool SeeInspector;

    public List<clueParams> clueList = new() { new clueParams() };

    /// <summary>The hint shown.</summary>
    public int currentClue;

    /// <summary>Seconds of unpaused play inside this puzzle since the last unlock (or the start). Saved.</summary>
    public float f_SecondsInPuzzle;

    private conditionsToAccessThePuzzle? _puzzle;

    /// <summary>The puzzle this box belongs to: the nearest object above it with access rules.</summary>
    public conditionsToAccessThePuzzle? Puzzle => _puzzle ??= FindPuzzle();

    /// <summary>Counts the time the player works on the puzzle: open, in view, not paused.</summary>
    public void Update()
    {
        var gm = Manager;
        if (gm == null || gm.b_Ingame_Pause || r_AllUnlocked()) return;
        if (Puzzle is { b_PuzzleIsActivated: true } puzzle && gm.currentPuzzle == puzzle)
            f_SecondsInPuzzle += Runtime.Time.DeltaTime;
    }

    /// <summary>Shows hint <paramref name="clueNumber"/> on the panel; without a panel nothing happens.</summary>
    public void displayClueWithItsNumber(int clueNumber)
    {
        if (Runtime.Find(SceneObjectNames.ClueManager)?.GetComponent<Zel_ClueUIManager>() is { } panel)
            panel.Show(this, clueNumber);
    }

    public void Zel_PreviousClue()
    {
        if (clueList.Count == 0) return;
        currentClue = currentClue <= 0 ? clueList.Count - 1 : currentClue - 1;
        displayClueWithItsNumber(currentClue);
    }

    public void Zel_NextClue()
    {
        if (clueList.Count == 0) return;
        currentClue = (currentClue + 1) % clueList.Count;
        displayClueWithItsNumber(currentClue);
    }

    /// <summary>Unlocks the hint shown, shows it again, and starts the wait for the next one afresh.</summary>
    public void Zel_UnlockClue()
    {
        if (currentClue < 0 || currentClue >= clueList.Count) return;
        clueList[currentClue].b_Lock = false;
        f_SecondsInPuzzle = 0f;
        displayClueWithItsNumber(currentClue);
    }

    /// <summary>True when hint <paramref name="index"/> may be unlocked now: it is locked and the one before it is not.</summary>
    public bool r_Unlockable(int index) =>
        index >= 0 && index < clueList.Count && clueList[index].b_Lock && (index == 0 || !clueList[index - 1].b_Lock);

    public bool r_AllUnlocked() => clueList.TrueForAll(c => !c.b_Lock);

    private conditionsToAccessThePuzzle? FindPuzzle()
    {
        for (var node = GameObject.Parent; node != null; node = node.Parent)
            if (node.GetComponent<conditionsToAccessThePuzzle>() is { } rules) return rules;
        return null;
    }
}
