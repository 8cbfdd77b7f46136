using System.Collections;
using Latchkey.Engine.Sequences;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

public partial class SaveAndLoadManager
{
    private const string LoadingPage = "LoadingScreen";
    private const string NoLoadingPage = "NoLoadingScreen";
    private const string LoadErrorLabel = "Txt_LoadError";

    /// <summary>
    /// Starts the game from the current slot (the argument is not read): the scene of its saved manager record, or
    /// the first level when the slot has none, loaded behind the loading page and then restored.
    /// </summary>
    public void LoadGameFromSlot(int slotNumber)
    {
        var manager = Manager;
        int first = manager?.dataFolder?.firstSceneBuildInIndex ?? 1;
        int index = first;
        var record = returnDataDependingHisType("_InGameManager");
        if (record.Length > 0)
        {
            if (NamesALevel(record, out var saved)) index = saved;
            else
            {
                Runtime.Log.Error($"The saved game of slot {SlotText} names no level of this build; starting the first level.");
                _noticeOnceLoaded = SaveMessageIds.SavedGameUnreadableNotice;
            }
        }
        VoiceOver_Manager.Of(Runtime)?.StopVoiceOver();
        ShowLoadingPage(LoadingPage);
        StartSequence(LoadYourAsyncScene(index));
    }

    /// <summary>The scene load of <see cref="LoadGameFromSlot"/>: load, reconnect the manager, restore, uncover.</summary>
    public IEnumerator LoadYourAsyncScene(int index)
    {
        initDebugCanvas();
        yield return LoadAndRestore(index, reportStart: false);
        StampPendingSlot(playing: !_sceneLoadFailed);
        if (_sceneLoadFailed)
        {
            _noticeOnceLoaded = null;
            // The menu the player came from is still there; the error stays on screen above it.
            ShowLoadingPage(NoLoadingPage);
            yield break;
        }
        Report("Done OK");
        if (_noticeOnceLoaded is int notice) ShowNotice(notice);
        _noticeOnceLoaded = null;
        var manager = Manager;
        if (manager != null) manager.mouseWaitUnitlFirstMouseMove = false;
        ShowLoadingPage(NoLoadingPage);
        if (Runtime.Audio.Paused) Runtime.Audio.Paused = false;
        manager?.navigationList.Clear();
    }

    /// <summary>A notice that waits for the level being loaded to be playing; null when none waits.</summary>
    private int? _noticeOnceLoaded;

    /// <summary>True when a manager record names a scene of the project's levels, never the title or a test scene.</summary>
    private bool NamesALevel(string managerRecord, out int scene) =>
        ManagerRecordLayout.TryReadScene(managerRecord, out scene) && scene >= 0 && scene < Runtime.Scenes.SceneCount
        && (Manager?.dataFolder?.IsLevel(scene) ?? scene > 0);

    /// <summary>The part both journeys share: load the scene in the background, reconnect the manager, restore every object.</summary>
    private IEnumerator LoadAndRestore(int index, bool reportStart)
    {
        ShowLoadError("");
        _sceneLoadFailed = index < 0 || index >= Runtime.Scenes.SceneCount;
        if (_sceneLoadFailed)
        {
            FailLoad($"scene {index} is not in this build");
            yield break;
        }
        // The level is read and built while a save before it is still being written, and comes in once that is on
        // disk: it wakes by checking the save's journal, and is restored from those files.
        var load = Runtime.Scenes.LoadSceneAsync(index);
        load.AllowSceneActivation = Runtime.FileWrites.IsIdle;
        if (reportStart) Report("Start loading");
        UIVariousFunctions.Of(Runtime)?.deleteAllButtons();
        Report("Init UI Buttons (interactive, item)");
        while (!load.IsDone)
        {
            yield return null;
            load.AllowSceneActivation = Runtime.FileWrites.IsIdle;
        }
        if (load.Error != null)
        {
            _sceneLoadFailed = true;
            FailLoad(load.Error.Message);
            yield break;
        }
        Report("Scene is loaded");
        Manager?.initIngameGlobalManageVariables();
        Report("ingameGlobalManager OK");
        var restore = StartSequence(loadProcess());
        for (int frames = 0; !b_IngameDataHasBeenLoaded; frames++)
        {
            if (restore.IsDone || frames == LoadFrameLimit)
            {
                Runtime.Log.Error("The saved game could not be restored in full; the level starts as far as it was restored.");
                EndLoad();
                yield break;
            }
            yield return null;
        }
        // The restored objects take their states at the end of this frame: the loading page stays over them until then.
        yield return Wait.EndOfFrame;
        // So does the next frame when it starts by handing the load's memory back: that pause is not seen in play.
        if (Runtime.Scenes.MemoryCompactionDue)
        {
            yield return null;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Waits, a frame at a time, for save files still being written: the next scene reads them.</summary>
    private IEnumerator SaveWritesLanded()
    {
        while (!Runtime.FileWrites.IsIdle) yield return null;
    }

    /// <summary>Starts a level change to the scene at a build index, ending at the named spawn point.</summary>
    public void F_GoToAnotherLevel(string spawnPointName, int BuildInSceneIndex) =>
        StartSequence(I_GoToAnotherLevel(spawnPointName, BuildInSceneIndex));

    /// <summary>
    /// A level change: hold the character, save every part but the character, load the scene, restore its
    /// objects, then put the character at the spawn point named <paramref name="spawnPointName"/>.
    /// </summary>
    public IEnumerator I_GoToAnotherLevel(string spawnPointName, int BuildInSceneIndex)
    {
        initDebugCanvas();
        var manager = Manager;
        if (manager != null) manager.b_AllowCharacterMovment = false;
        HoldCharacter();
        ShowLoadingPage(LoadingPage);
        // The next level is read while this one saves.
        Runtime.Scenes.PrefetchScene(BuildInSceneIndex);
        yield return Wait.EndOfFrame;

        StartSequence(SaveProcess(false));
        // The records are taken in the save's first frame; its files are written while the next level loads.
        yield return Wait.Until(() => _saveRecordsTaken);
        yield return LoadAndRestore(BuildInSceneIndex, reportStart: true);
        if (!b_saveProcessFinished) yield return Wait.Until(() => b_saveProcessFinished);
        // Told once a level is in play: the HUD of the level being left goes with it.
        bool saveFailed = b_lastSaveFailed;
        if (!saveFailed) Report("Save Ok");
        if (saveFailed) ShowNotice(SaveMessageIds.SaveFailedNotice);
        if (_sceneLoadFailed)
        {
            // The level the player was in stays: the player goes on in it.
            ReleaseCharacter();
            if (Manager is { } stayed) stayed.b_AllowCharacterMovment = true;
            ShowNotice(SaveMessageIds.LevelLoadFailedNotice);
            ShowLoadingPage(NoLoadingPage);
            yield break;
        }

        Report("Load Data OK");
        manager = Manager;
        if (manager != null) manager.mouseWaitUnitlFirstMouseMove = false;
        var spawn = Runtime.Find(spawnPointName);
        if (spawn == null)
        {
            // A level without the named point still has its own start; arriving there beats standing where the last level left off.
            Runtime.Log.Warning($"The level has no spawn point \"{spawnPointName}\"; the player starts at its spawn position.");
            spawn = Runtime.FindWithTag(TagNames.spawnPosition);
        }
        if (spawn != null)
        {
            PlayerInformations?.initChararcterParamsTeleport(spawn);
            Log(" 5 : Player Character Position Initialized");
        }
        else
        {
            ReleaseCharacter();
            if (manager != null) manager.b_AllowCharacterMovment = true;
        }
        ShowLoadingPage(NoLoadingPage);
    }

    /// <summary>Starts the return to the main-menu scene (index 0 from the menus).</summary>
    public void F_Load_MainMenu_Scene(int BuildInSceneIndex) => StartSequence(I_Load_MainMenu_Scene(BuildInSceneIndex));

    /// <summary>Loads the main-menu scene behind the loading page, lifts the pause and empties the navigation stack.</summary>
    public IEnumerator I_Load_MainMenu_Scene(int BuildInSceneIndex)
    {
        initDebugCanvas();
        ShowLoadingPage(LoadingPage);
        yield return Wait.EndOfFrame;
        yield return SaveWritesLanded();
        var load = Runtime.Scenes.LoadSceneAsync(BuildInSceneIndex);
        Log("Start loading");
        while (!load.IsDone) yield return null;

        Log("Scene is loaded");
        if (BuildInSceneIndex == 0) Runtime.Cursor.Visible = true;
        ShowLoadingPage(NoLoadingPage);
        var manager = Manager;
        manager?.PauseGame();
        manager?.navigationList.Clear();
        Log(" 5 : UI Text Loaded");
        createListOfAllUITextInTheCurrentScene();
        Log(" 6 : init InGameGlobalManager");
        manager?.initIngameGlobalManageVariables();
    }

    /// <summary>Keeps the character still and out of the physics while the level changes.</summary>
    private void HoldCharacter()
    {
        if (Manager?.currentPlayer is { } player) CharacterPhysicsHold.Hold(player);
    }

    /// <summary>
    /// Gives the character back the physics that <see cref="HoldCharacter"/> took, where no spawn point does it: the
    /// character record alone never enables the capsule again, and without it the character would fall through the floor.
    /// </summary>
    private void ReleaseCharacter()
    {
        if (Manager?.currentPlayer is { } player) CharacterPhysicsHold.Release(player);
    }

    /// <summary>True when the last scene load of a journey failed; the scene before it is then still the active one.</summary>
    private bool _sceneLoadFailed;

    /// <summary>A scene that cannot be loaded: logged, and said on screen with what is wrong (file, object, field).</summary>
    private void FailLoad(string detail)
    {
        Runtime.Log.Error($"The level could not be loaded: {detail}");
        var title = Manager is { currentInfo: { } texts } manager ? texts.r_Title(manager.currentLanguage, SaveMessageIds.LevelLoadFailed) : "";
        ShowLoadError(title + "\n" + detail);
    }

    /// <summary>How long a message of the start stays on the error line, in seconds.</summary>
    public const float StartupMessageSeconds = 12f;

    /// <summary>Shows what the start could not read on the error line of the loading canvas, for a few seconds or until a load.</summary>
    public void F_ShowStartupMessage(string text)
    {
        ShowLoadError(text);
        StartSequence(ClearStartupMessage(text));
    }

    private IEnumerator ClearStartupMessage(string text)
    {
        yield return Wait.ForSeconds(StartupMessageSeconds);
        if (LoadErrorText() == text) ShowLoadError("");
    }

    private string? LoadErrorText() =>
        Manager?.canvasLoadingScreen?.GameObject.GetComponentsInChildren<UiText>(includeInactive: true)
            .FirstOrDefault(label => label.GameObject.Name == LoadErrorLabel)?.Text;

    /// <summary>The error line of the loading canvas, shown above whatever page is up; the empty text hides it.</summary>
    private void ShowLoadError(string text)
    {
        var canvas = Manager?.canvasLoadingScreen;
        if (canvas == null) return;
        foreach (var label in canvas.GameObject.GetComponentsInChildren<UiText>(includeInactive: true))
            if (label.GameObject.Name == LoadErrorLabel) label.Text = text;
    }

    /// <summary>Queues a feedback notice on the interface canvas, in the current language.</summary>
    private void ShowNotice(int feedbackId) => Manager?.ShowFeedbackNotice(feedbackId);

    /// <summary>Shows the loading canvas's first page of that name; with none of that name, hides the current page.</summary>
    private void ShowLoadingPage(string pageName)
    {
        var canvas = Manager?.canvasLoadingScreen;
        if (canvas == null) return;
        var page = canvas.List_GroupCanvas.Find(p => p != null && p.GameObject.Name == pageName);
        canvas.GoToOtherPage(page!);
    }
}
