/*
 * Holds the object names as compile-time constants, so that lookups by name share one spelling
 * with the scene data. A lookup such as SceneTree.DescendantNamed compares names exactly, letter
 * case included, so a changed value no longer matches the objects that carry the old name.
 */
namespace Latchkey.Game;

/// <summary>
/// The names of the shared scene objects the game finds by name. Levels and templates carry objects of these names,
/// so the values never change.
/// </summary>
public static class SceneObjectNames
{
    public const string Character = "Character";
    public const string CamShowObject = "CamShowObject";
    public const string Canvas_PlayerInfos = "Canvas_PlayerInfos";
    public const string Canvas_MainMenu = "Canvas_MainMenu";
    public const string Canvas_LoadingScreen = "Canvas_LoadingScreen";
    public const string Grp_Canvas = "Grp_Canvas";
    /// <summary>
    /// Differs from Game_ObjectReader only by its ending, so a prefix match would confuse the two.
    /// </summary>
    public const string Game_ObjectReaderConnect = "Game_ObjectReaderConnect";
    public const string audioMenu = "audioMenu";
    public const string VoiceOver_Manager = "VoiceOver_Manager";
    public const string UI_Infos = "UI_Infos";
    public const string mobileCanvas = "mobileCanvas";
    /// <summary>
    /// The same text as the component class NavMechAgentActivate, but this one names a scene
    /// object, not a type.
    /// </summary>
    public const string NavMechAgentActivate = "NavMechAgentActivate";
    public const string OptionsManager = "OptionsManager";
    public const string LevelManager = "LevelManager";
    public const string Reticule = "Reticule";
    public const string ReticuleJoystick = "ReticuleJoystick";
    public const string MainMenuManager = "MainMenuManager";
    public const string InputsManager = "InputsManager";
    public const string Inputs = "Inputs";
    public const string diaryAllEntryManager = "diaryAllEntryManager";
    public const string inventoryAllEntryManager = "inventoryAllEntryManager";
    public const string Text_Debug = "Text_Debug";
    public const string txt_Timer = "txt_Timer";
    public const string ClueManager = "ClueManager";
    public const string EventSystem = "EventSystem";
    public const string mainMenu = "mainMenu";
    /// <summary>
    /// A separate name from Text_Debug; the two are not interchangeable.
    /// </summary>
    public const string txtDebug = "txtDebug";
    public const string btn_Clue = "btn_Clue";
    public const string Game_ObjectReader = "Game_ObjectReader";
    public const string Canvas_ControlsCard = "Canvas_ControlsCard";
}
