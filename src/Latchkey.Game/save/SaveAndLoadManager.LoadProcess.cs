using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

public partial class SaveAndLoadManager
{
    /// <summary>How many frames the load waits for the savable objects to report themselves restored before it goes on without them.</summary>
    public const int RestoreFrameLimit = 600;

    /// <summary>How many frames a scene load waits for the whole restore before it uncovers the level as it stands.</summary>
    public const int LoadFrameLimit = RestoreFrameLimit + 300;

    /// <summary>
    /// The restore sequence for the active scene, from the current slot's parts in order: manager, inventory,
    /// diary, the level's objects (waiting until each reports itself restored), then the character.
    /// </summary>
    public IEnumerator loadProcess()
    {
        if (txt_Debug != null) txt_Debug.Text = "";
        b_IngameDataHasBeenLoaded = false;
        ResetStates();
        var manager = Manager;

        manager?.loadInGameManager(returnDataDependingHisType("_InGameManager"));
        Report(" 1 : ingameManager Loaded");

        var inventory = returnDataDependingHisType("_Inventory");
        manager?.loadPlayerInventoryList(inventory);
        Log(" 2 : Player Inventory Loaded : " + inventory);
        AppendDebugText("2 : Player Inventory Loaded : " + inventory);

        var diary = returnDataDependingHisType("_Diary");
        manager?.loadPlayerDiaryList(diary);
        Log(" 3 : Player Diary Loaded");
        AppendDebugText("3 : Player Diary Loaded : " + diary);

        var objects = returnDataDependingHisType("_Objs");
        RestoreObjects(objects.Length > 0 ? objects.Split(':') : []);
        yield return WaitForRestoredObjects();

        Log(" 4 : Objects Init Loaded");
        AppendDebugText("4 : Objects Init Loaded");
        Log(" 5 : UI Text Loaded");
        createListOfAllUITextInTheCurrentScene();

        PlayerInformations?.loadChararcterParams(returnDataDependingHisType("_Chara"));
        Log(" 6 : Player Character Loaded");
        AppendDebugText("5 : Player Character Loaded");

        EndLoad();
    }

    /// <summary>The last step of every load, also of one that could not finish: the level is handed to the player.</summary>
    private void EndLoad()
    {
        b_IngameDataHasBeenLoaded = true;
        var manager = Manager;
        if (manager != null)
        {
            manager.b_AllowCharacterMovment = true;
            manager.b_Ingame_Pause = false;
            UIVariousFunctions.Of(Runtime)?.deleteAllButtons();
        }
    }

    /// <summary>Lets a level started directly (in the level editor) give its savable objects their initial state.</summary>
    public void initLevelManagerObjectsEditorOnly() => StartSequence(EditorOnlyRestore());

    private IEnumerator EditorOnlyRestore()
    {
        yield return Wait.EndOfFrame;
        if (_levelManager == null)
        {
            yield return null;
            yield break;
        }
        ResetStates();
        RestoreObjects([]);
        yield return WaitForRestoredObjects();
        yield return null;
    }

    /// <summary>One state per savable object, all false, whatever length the level was prepared with.</summary>
    private void ResetStates()
    {
        if (_levelManager == null) return;
        var states = _levelManager.listState;
        states.Clear();
        for (int i = 0; i < _levelManager.listOfGameObjectForSaveSystem.Count; i++) states.Add(false);
    }

    /// <summary>
    /// Hands each active savable object its record by position; objects past the last record get the empty text
    /// and records past the last object are ignored. Inactive objects count as restored without a record, and so
    /// does an object whose component throws on its record (logged): a save from before the level's list changed
    /// can hand a component another one's record, and the load must still end.
    /// </summary>
    private void RestoreObjects(string[] records)
    {
        if (_levelManager == null) return;
        if (records.Length > _levelManager.listOfGameObjectForSaveSystem.Count)
            Runtime.Log.Warning($"The saved objects of {Runtime.Scenes.ActiveScene.Name} hold {records.Length} records for {_levelManager.listOfGameObjectForSaveSystem.Count} objects; the extra ones are ignored.");
        var objects = _levelManager.listOfGameObjectForSaveSystem;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            var saveData = obj?.GetComponent<SaveData>();
            if (obj != null && saveData != null && obj.ActiveInHierarchy)
            {
                var record = i < records.Length ? records[i] : "";
                try
                {
                    saveData.LoadData(record);
                }
                catch (Exception ex)
                {
                    Runtime.Log.Error($"{obj.Path} could not restore the record \"{record}\" ({ex.GetType().Name}: {ex.Message}); it keeps its state.");
                    _levelManager.listState[i] = true;
                }
            }
            else
                _levelManager.listState[i] = true;
        }
    }

    /// <summary>Waits until every savable object reported itself restored, or the frame limit passed (logged, then the load goes on).</summary>
    private IEnumerator WaitForRestoredObjects()
    {
        var level = _levelManager;
        if (level == null) yield break;
        for (int frames = 0; !level.allObjectsInitiliazed(); frames++)
        {
            if (frames == RestoreFrameLimit)
            {
                Runtime.Log.Error("These savable objects did not report themselves restored: " + string.Join(", ", Unrestored(level)));
                yield break;
            }
            yield return null;
        }
    }

    private static IEnumerable<string> Unrestored(LevelManager level)
    {
        for (int i = 0; i < level.listState.Count; i++)
            if (!level.listState[i]) yield return level.listOfGameObjectForSaveSystem[i]?.Path ?? "(none)";
    }
}
