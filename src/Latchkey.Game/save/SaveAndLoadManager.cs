using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// Saves and loads the game's parts under the current slot, keeps the slot list, and moves the player between
/// scenes: new game, load, level change, return to the title. Lives on the persistent object of the global manager.
/// </summary>
public partial class SaveAndLoadManager : GameComponent
{
    /// <summary>The current level's savable objects; set by the global manager after every scene load.</summary>
    public LevelManager? _levelManager;

    /// <summary>False while a load process runs.</summary>
    public bool b_IngameDataHasBeenLoaded = true;

    public string? currentSpawnName;

    /// <summary>False while the save sequence runs.</summary>
    public bool b_saveProcessFinished = true;

    /// <summary>Optional on-screen copy of the load steps, found as "Text_Debug" when the scene starts.</summary>
    public UiText? txt_Debug;

    public bool showDebugLog;

    /// <summary>True when the last save could not be written; the save before it is then kept whole.</summary>
    public bool b_lastSaveFailed;

    /// <summary>Called before every file operation of a save to the part files; a test stops the save there, as a crash would.</summary>
    public Action? beforeEachSaveFileOperation;

    protected override void Awake()
    {
        PartFileCommit.Recover(SettledFiles, Runtime.Log);
    }

    protected override void Start()
    {
        txt_Debug ??= Runtime.Find(SceneObjectNames.Text_Debug)?.GetComponent<UiText>();
    }

    /// <summary>Clears the manager's debug flags; run at the start of every scene load.</summary>
    public void initDebugCanvas()
    {
        var manager = Manager;
        if (manager == null) return;
        manager._D = false;
        manager._P = false;
    }

    /// <summary>Rebuilds the manager's list of localised texts from the canvases of the active scene. Returns true.</summary>
    public bool createListOfAllUITextInTheCurrentScene()
    {
        var manager = Manager;
        if (manager == null) return true;
        manager.UITextList.Clear();
        foreach (var root in Runtime.Scenes.ActiveScene.RootObjects)
            foreach (var canvas in root.GetComponentsInChildren<Canvas>(includeInactive: true))
                foreach (var text in canvas.GameObject.GetComponentsInChildren<UiText>(includeInactive: true))
                {
                    var properties = text.GetComponent<TextProperties>();
                    if (properties != null) manager.UITextList.Add(properties);
                }
        return true;
    }

    /// <summary>Writes a step to the debug log (when <see cref="showDebugLog"/> is set) and to the debug text.</summary>
    private void Report(string text)
    {
        Log(text);
        AppendDebugText(text);
    }

    private void Log(string text)
    {
        if (showDebugLog) Runtime.Log.Info(text);
    }

    private void AppendDebugText(string text)
    {
        if (txt_Debug != null) txt_Debug.Text += text + "\n";
    }
}
