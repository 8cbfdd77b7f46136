using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The one global holder of game state, on the object that survives every scene load: the text databases, the
/// player's progress lists, language and save slot, the in-game pause, the navigation stack of open screens, the
/// cursor state and references to the shared objects of the current scene. Each game holds one, reached through <see cref="instance"/> or its runtime's registry.
/// </summary>
public partial class ingameGlobalManager : Component, IApplicationFocusHandler, IApplicationPauseHandler
{
    public bool SeeInspector = true;

    /// <summary>
    /// The manager of the game whose frame or hook is running on this thread (each game keeps its own in its
    /// runtime's registry); null between frames. A component reaches its own game's through its runtime.
    /// </summary>
    public static ingameGlobalManager? instance => Of(Runtime.Current);

    /// <summary>The manager of a game, or null when it has none (yet).</summary>
    public static ingameGlobalManager? Of(Runtime? runtime) => runtime?.Services.Get<ingameGlobalManager>();

    /// <summary>While true, gameplay stops advancing: character, puzzles, voice-over and subtitle timers, sound fades.</summary>
    public bool b_Ingame_Pause;

    /// <summary>The character may walk and look.</summary>
    public bool b_AllowCharacterMovment = true;

    /// <summary>Keyboard, mouse and gamepad build rather than touch build.</summary>
    public bool b_DesktopInputs = true;

    /// <summary>The gamepad is the active device.</summary>
    public bool b_Joystick;

    /// <summary>Project data: data folder, save back-end, first scene.</summary>
    public datasProjectManager? dataFolder;

    public TextList? currentDiary;

    public TextList? currentInventory;

    public TextList? currentInfo;

    public TextList? currentFeedback;

    public int currentLanguage;

    /// <summary>IDs of the collected documents, in the order collected.</summary>
    public List<int> currentPlayerDiaryList = new();

    /// <summary>IDs of the held items, in the order taken.</summary>
    public List<int> currentPlayerInventoryList = new();

    /// <summary>Parallel to <see cref="currentPlayerInventoryList"/>: whether each held item is still shown.</summary>
    public List<bool> currentPlayerInventoryObjectVisibleList = new();

    public SaveDataMethods saveDataMethods = new();

    /// <summary>Save slot in use (0, 1 or 2).</summary>
    public int currentSaveSlot;

    public SaveAndLoadManager? saveAndLoadManager;

    public LevelManager? _levelManager;

    /// <summary>Set once the scene start-up pass has run.</summary>
    public bool initScene;

    public Menu_Manager? canvasMainMenu;

    public Menu_Manager? canvasLoadingScreen;

    public ingameMultiPageText? Game_ObjectReader;

    public SceneObject? canvasMobileInputs;

    public SceneObject? reticule;

    public SceneObject? reticuleJoystick;

    public SceneObject? reticuleJoystickImage;

    public JoystickReticule? _joystickReticule;

    public SoundSource? audioMenu;

    public audioMenuClipList? audioMenuClips;

    /// <summary>Mouse look ignores input until the mouse has moved once.</summary>
    public bool mouseWaitUnitlFirstMouseMove = true;

    /// <summary>True after the cursor was locked, false after it was confined.</summary>
    public bool b_currentCursorState = true;

    public bool b_currentCursorVisibility = true;

    /// <summary>Last application-pause flag reported by the platform.</summary>
    public bool isPaused;

    /// <summary>Interface button templates, one per entry of <see cref="tagList"/>.</summary>
    public List<SceneObject> objRef = new();

    public List<string> tagList = new();

    public bool b_focusModeIsActivated;

    public SceneObject? currentFocusedGameObject;

    public objTranslateRotate? currentobjTranslateRotate;

    public SceneObject? currentPlayer;

    /// <summary>Scene index read from the last loaded save.</summary>
    public int currentSceneBuildInIndex;

    /// <summary>Walking allowed (looking may continue).</summary>
    public bool b_bodyMovement = true;

    /// <summary>Names of the open screens, last entry on top.</summary>
    public List<string> navigationList = new();

    public SceneObject? lastUIButtonSelected;

    /// <summary>For each menu level entered, the button that was selected on entry.</summary>
    public List<SceneObject> navigationButtonList = new();

    public EventSystem? eventSys;

    public bool subtitlesState = true;

    public mobileInputsFingerMovement? mobileInputFinger;

    public conditionsToAccessThePuzzle? currentPuzzle;

    public bool b_dragAndDropActivated;

    /// <summary>Master switch for gameplay input.</summary>
    public bool b_InputIsActivated = true;

    /// <summary>Debug text object "txt_Timer", found on first use.</summary>
    public SceneObject? testText;

    /// <summary>Localised text components of the current scene.</summary>
    public List<TextProperties> UITextList = new();

    public backInputs? _backInputs;

    public bool showDebugLog;

    /// <summary>Debug flag: doors, drawers and puzzle access count as unlocked.</summary>
    public bool _D;

    /// <summary>Debug flag: a puzzle counts as solved at its next check.</summary>
    public bool _P;

    public focusCamEffect? _focusCamEffect;

    /// <summary>Switch of the level's pursuing agent, if it has one.</summary>
    public NavMechAgentActivate? Orvoagent;
}
