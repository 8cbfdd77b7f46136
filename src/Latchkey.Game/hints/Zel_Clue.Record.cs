using System.Text;

namespace Latchkey.Game;

public partial class Zel_Clue
{
    private const char Separator = '_';

    /// <summary>
    /// The record: "T" (locked) or "F" per hint in list order, each followed by "_", then the seconds spent towards
    /// the next hint, followed by "_" (three hints, the first unlocked, 40 s waited: F_T_T_40_).
    /// </summary>
    public string Zel_SaveData()
    {
        var record = new StringBuilder();
        foreach (var clue in clueList) record.Append(r_TrueFalse(clue.b_Lock)).Append(Separator);
        record.Append(SaveText.Float(f_SecondsInPuzzle)).Append(Separator);
        if (Manager is { showDebugLog: true }) Runtime.Log.Info("Save Clue: " + record);
        return record.ToString();
    }

    /// <summary>
    /// Restores the locks and the waited time from the whole record of the savable component that wrote the clue
    /// record (the empty text keeps the configured locks). A hint whose field is missing or neither "T" nor "F" keeps
    /// its configured lock, so a record shorter than the box never unlocks a hint.
    /// </summary>
    public void Zel_InitClue(string s_ObjectDatas)
    {
        if (Manager is { showDebugLog: true }) Runtime.Log.Info("Load Clue: " + s_ObjectDatas);
        if (string.IsNullOrEmpty(s_ObjectDatas)) return;
        var fields = s_ObjectDatas.Split(Separator);
        int start = r_FirstClueField();
        for (int i = 0; i < clueList.Count; i++)
        {
            int at = start + i;
            if (at >= fields.Length) break;
            if (fields[at] == "T") clueList[i].b_Lock = true;
            else if (fields[at] == "F") clueList[i].b_Lock = false;
        }
        int timeAt = start + clueList.Count;
        f_SecondsInPuzzle = timeAt < fields.Length && TryReadSeconds(fields[timeAt], out var seconds) ? seconds : 0f;
    }

    /// <summary>
    /// Where the first hint's field sits in the whole record: behind the fields the savable component that appends
    /// this record writes before its extensions, read by that component's own rule.
    /// </summary>
    public int r_FirstClueField()
    {
        var saver = r_Saver();
        if (saver != null) return saver.r_FirstExtensionField();
        // No component names this box: the layout of one on the box's own object, as such a record was written.
        return GetComponent<VoiceProperties>() != null ? 2 : 1;
    }

    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";

    /// <summary>The savable component whose extension list calls this box's record: on this object, below it or above it.</summary>
    private isObjectActivated? r_Saver()
    {
        foreach (var saver in GameObject.GetComponentsInChildren<isObjectActivated>(includeInactive: true))
            if (Saves(saver)) return saver;
        for (var node = GameObject; node != null; node = node.Parent)
            foreach (var saver in node.GetComponents<isObjectActivated>())
                if (Saves(saver)) return saver;
        return null;
    }

    private bool Saves(isObjectActivated saver) =>
        saver.methodsListSaveExtend.Exists(call => call.obj == GameObject && call.scriptRef is Zel_Clue);

    private static bool TryReadSeconds(string text, out float seconds) => SaveText.TryParseFloat(text, out seconds) && seconds >= 0f;
}
