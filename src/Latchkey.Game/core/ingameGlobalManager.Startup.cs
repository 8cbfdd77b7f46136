using System.Collections;
using Latchkey.Engine;
using System.Collections.Immutable;

namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    private static readonly ImmutableArray<(string Suffix, Action<ingameGlobalManager, TextList?> Store)> Databases =
    [
        ("/TextList/wTextnVoices", (m, t) => m.currentDiary = t),
        ("/TextList/wItem", (m, t) => m.currentInventory = t),
        ("/TextList/wUI", (m, t) => m.currentInfo = t),
        ("/TextList/wFeedback", (m, t) => m.currentFeedback = t),
    ];

    /// <summary>The resource suffixes of the four text databases, in kind order ("/TextList/wTextnVoices" first).</summary>
    internal static IEnumerable<string> DatabaseSuffixes => Databases.Select(d => d.Suffix);

    private int ActiveSceneIndex => Runtime.Scenes.ActiveScene.BuildIndex;

    /// <summary>At creation: the first manager becomes <see cref="instance"/>, a later copy removes its own object; then the databases load.</summary>
    protected override void Awake()
    {
        if (!Runtime.Services.TryAdd(this)) Runtime.Destroy(GameObject);
        saveDataMethods.runtime = Runtime;
        // The build decides the device family; scene data cannot know whether it runs on a touch screen.
        if (Runtime.Application.IsTouchBuild) b_DesktopInputs = false;
        loadDatas();
        AccessibilitySettings.ApplyInterfaceScale(Runtime);
        ListeningSettings.Apply(Runtime);
        if (b_DesktopInputs && ActiveSceneIndex != 0) StartSequence(changeLockStateLock());
        _backInputs = GetComponent<backInputs>();
    }

    /// <summary>When the scene starts: survive later loads, find the scene's shared objects and run the start-up pass.</summary>
    protected override void Start()
    {
        // A copy that arrived with a later scene is removed at the end of this frame and sets nothing up.
        if (Of(Runtime) != this) return;
        Runtime.MarkToSurvive(GameObject);
        Runtime.Time.TargetFrameRate = 60;
        _focusCamEffect = GetComponent<focusCamEffect>();
        FindReticule();
        initIngameGlobalManageVariables();
        if (IsLive(saveAndLoadManager)) saveAndLoadManager.createListOfAllUITextInTheCurrentScene();
        FindReticuleJoystick();
        FindMobileCanvas();
        loadingData();
        TellStartupProblems();
        if (Runtime.Application.IsEditor && IsLive(saveAndLoadManager)) saveAndLoadManager.initLevelManagerObjectsEditorOnly();
    }

    /// <summary>Loads the four text databases of the data folder; a missing or broken one stays empty, with a log line.</summary>
    public bool loadDatas()
    {
        if (dataFolder == null) Runtime.Log.Warning("ingameGlobalManager has no project data record: the text databases stay empty.");
        foreach (var (suffix, store) in Databases)
        {
            var texts = dataFolder == null ? null : GameSetup.LoadTextList(Runtime, dataFolder.currentDatasProjectFolder + suffix);
            if (dataFolder != null && texts == null) unreadTextDatabases.Add(dataFolder.currentDatasProjectFolder + suffix + ".yaml");
            store(this, texts);
        }
        return true;
    }

    /// <summary>The start-up pass of the scene: the level manager, every localised text, then <see cref="initScene"/>.</summary>
    public void loadingData()
    {
        FindLevelManager();
        updateUITexts();
        int count = 0;
        foreach (var root in Runtime.Scenes.ActiveScene.RootObjects) count += root.CountWithDescendants();
        if (showDebugLog) Runtime.Log.Info("GameObjects Ok " + count);
        initScene = true;
    }

    public bool r_InitBool() => initScene;

    /// <summary>Re-activates the interface canvas one frame after deactivating it.</summary>
    public IEnumerator InitCanvasMenu()
    {
        var canvas = canvasPlayerInfos?.GameObject;
        canvas?.SetActive(false);
        yield return null;
        canvas?.SetActive(true);
    }
}
