namespace Latchkey.Game;

/// <summary>The save record: the frame writes and reads its head and tail, the kind only its middle.</summary>
public abstract partial class PuzzleFrame
{
    public string ReturnSaveData()
    {
        var record = new PuzzleRecordWriter();
        record.Bool(b_PuzzleSolved);
        WriteOwnFields(record);
        record.Bool(b_popUpDone);
        record.Bool(b_UIFeedback);
        return record.ToString();
    }

    /// <summary>
    /// Restores a record; the empty text (a new game) keeps the start layout. A record too short for the kind's fields
    /// restores what it holds and keeps the rest, so a damaged record never stops the load.
    /// </summary>
    public void saveSystemInitGameObject(string s_ObjectDatas)
    {
        bool solved = false;
        if (string.IsNullOrEmpty(s_ObjectDatas)) RestoreStartLayout();
        else
        {
            var record = new PuzzleRecordReader(s_ObjectDatas);
            solved = record.Bool(false);
            ReadOwnFields(record);
            b_popUpDone = record.Bool(b_popUpDone);
            b_UIFeedback = record.Bool(b_UIFeedback);
            RestoreSavedLayout();
        }
        if (solved)
        {
            b_PuzzleSolved = true;
            puzzleSolved();
        }
        else _actionsWhenPuzzleIsSolved?.initSolvedSection();
        LoadingProcessDone();
    }

    /// <summary>The kind's own record fields, in order, between the solved flag and the pop-up and notice flags.</summary>
    protected abstract void WriteOwnFields(PuzzleRecordWriter record);

    /// <summary>Reads back what <see cref="WriteOwnFields"/> wrote, in the same order.</summary>
    protected abstract void ReadOwnFields(PuzzleRecordReader record);

    /// <summary>A new game: the kind sets back whatever its start layout does not already hold, such as an authored display text.</summary>
    protected virtual void RestoreStartLayout() { }

    /// <summary>After a non-empty record is read whole: the kind places its pieces as the record says.</summary>
    protected virtual void RestoreSavedLayout() { }

    /// <summary>Marks this puzzle restored in the level's save list.</summary>
    public void LoadingProcessDone() => LevelManager.ReportRestored(GameObject);

    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";
}
