using System.Collections;
using Latchkey.Engine.Scenes;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

public partial class SaveAndLoadManager
{
    /// <summary>The records of the running game, read in place of the stored parts while a reload restores the scene.</summary>
    private Dictionary<string, string>? _heldParts;

    /// <summary>
    /// Reloads the active scene's file from disk at the end of this frame and restores the game into it from the
    /// records a save would write, held in memory: the player's place and view, the inventory, the diary and every
    /// savable object. Nothing is stored, and the debug flags stay as they are. A file that no longer loads leaves
    /// the running scene as it was. <paramref name="done"/> hears the load error, or null once the restore ended.
    /// </summary>
    public void F_ReloadCurrentScene(Action<string?> done) => StartSequence(ReloadCurrentScene(done));

    private IEnumerator ReloadCurrentScene(Action<string?> done)
    {
        yield return Wait.EndOfFrame;
        if (Runtime.Scenes.IsLoading || !b_IngameDataHasBeenLoaded || !b_saveProcessFinished)
        {
            done("a scene load or a save is under way; reload once it has finished");
            yield break;
        }
        // The title has no game to keep: its file is simply read again.
        bool title = Runtime.Scenes.ActiveScene.BuildIndex == 0;
        var held = title ? null : HoldRecords();
        try
        {
            Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.BuildIndex);
        }
        catch (Exception ex) when (ex is SceneLoadException or IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"The scene could not be reloaded: {ex.Message}");
            done(ex.Message);
            yield break;
        }
        Manager?.initIngameGlobalManageVariables();
        createListOfAllUITextInTheCurrentScene();
        if (held != null)
        {
            _heldParts = held;
            yield return loadProcess();
            _heldParts = null;
        }
        done(null);
    }

    /// <summary>Every part a save with the character would write, by key, kept in memory instead of stored.</summary>
    private Dictionary<string, string> HoldRecords()
    {
        BeginPendingParts();
        SaveManagerRecord("_InGameManager", keepSavedScene: false);
        F_Save_Objs("_Objs");
        F_Save_Inventory("_Inventory");
        F_Save_Diary("_Diary");
        F_Save_Chara("_Chara");
        var parts = _pendingParts ?? [];
        _pendingParts = null;
        return parts.ToDictionary(p => p.Key, p => p.Text, StringComparer.Ordinal);
    }
}
