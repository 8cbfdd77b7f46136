using System.Collections;
using System.Text;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

public partial class SaveAndLoadManager
{
    /// <summary>Saves every part, the character included; bound to the in-game save button.</summary>
    public void F_SaveProcess() => StartSequence(SaveProcess(true));

    /// <summary>
    /// The save sequence: manager, level objects, inventory, diary and, when <paramref name="b_Chara"/> is set, the
    /// character, stored all or nothing. <see cref="b_saveProcessFinished"/> is false until every part is written,
    /// and <see cref="b_lastSaveFailed"/> then tells whether they could be.
    /// </summary>
    public IEnumerator SaveProcess(bool b_Chara)
    {
        b_saveProcessFinished = false;
        _saveRecordsTaken = false;
        // A save still being written goes first: this one reads what it stores, and its files must land after it.
        yield return SaveWritesLanded();
        BeginPendingParts();
        SaveManagerRecord("_InGameManager", keepSavedScene: !b_Chara);
        F_Save_Objs("_Objs");
        F_Save_Inventory("_Inventory");
        F_Save_Diary("_Diary");
        if (b_Chara) F_Save_Chara("_Chara");
        // The records are taken in this frame; the files are written off it, and the save is finished once they are on disk.
        var write = StorePendingParts();
        _saveRecordsTaken = true;
        if (!write.IsDone) yield return Wait.Until(() => write.IsDone);
        b_lastSaveFailed = !SaveWritten(write);
        b_saveProcessFinished = true;
        yield return null;
        Log("Save Done");
    }

    /// <summary>True once the save under way has taken its records; its files may still be being written.</summary>
    private bool _saveRecordsTaken = true;

    /// <summary>Stores the manager record.</summary>
    public bool F_Save_InGameManager(string savePartName) => SaveManagerRecord(savePartName, keepSavedScene: false);

    /// <summary>
    /// Stores the manager record. A save without the character keeps the scene index of the stored record: a
    /// load then starts in the scene where the character record was written, not in a level the player only left.
    /// </summary>
    private bool SaveManagerRecord(string savePartName, bool keepSavedScene)
    {
        var manager = Manager;
        if (manager == null) return true;
        var record = manager.saveInGameManagerParams();
        if (keepSavedScene) record = ManagerRecordLayout.WithSceneOf(returnDataDependingHisType(savePartName), record);
        savedataDependingHisType(savePartName, record);
        return true;
    }

    /// <summary>Stores the records of the level's savable objects, in list order, joined by ":"; inactive objects too.</summary>
    public bool F_Save_Objs(string savePartName)
    {
        if (_levelManager == null) return true;
        var records = new StringBuilder();
        var objects = _levelManager.listOfGameObjectForSaveSystem;
        for (int i = 0; i < objects.Count; i++)
        {
            if (i > 0) records.Append(':');
            records.Append(objects[i]?.GetComponent<SaveData>()?.R_SaveData());
        }
        var text = records.ToString();
        Log("F_Save_Objs : " + text);
        savedataDependingHisType(savePartName, text);
        return true;
    }

    /// <summary>Stores the inventory: the item count, the item IDs, then their visibility flags ("2:5:7:T:F"; empty: "0:").</summary>
    public bool F_Save_Inventory(string savePartName)
    {
        var manager = Manager;
        if (manager == null) return true;
        var text = new StringBuilder();
        text.Append(SaveText.Int(manager.currentPlayerInventoryList.Count)).Append(':');
        foreach (var id in manager.currentPlayerInventoryList) text.Append(SaveText.Int(id)).Append(':');
        for (int i = 0; i < manager.currentPlayerInventoryObjectVisibleList.Count; i++)
        {
            if (i > 0) text.Append(':');
            text.Append(r_TrueFalse(manager.currentPlayerInventoryObjectVisibleList[i]));
        }
        savedataDependingHisType(savePartName, text.ToString());
        return true;
    }

    /// <summary>Stores the collected document IDs joined by ":"; an empty diary is the empty text.</summary>
    public bool F_Save_Diary(string savePartName)
    {
        var manager = Manager;
        if (manager != null) savedataDependingHisType(savePartName, string.Join(":", manager.currentPlayerDiaryList.Select(SaveText.Int)));
        return true;
    }

    /// <summary>Stores the player character's record; skipped when there is no character.</summary>
    public bool F_Save_Chara(string savePartName)
    {
        var player = PlayerInformations;
        if (player != null) savedataDependingHisType(savePartName, player.saveChararcterParams());
        return true;
    }

    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";

    private savePlayerInformations? PlayerInformations => Manager?.currentPlayer?.GetComponent<savePlayerInformations>();
}
