namespace Latchkey.Game;

/// <summary>
/// The screen names that go on the navigation stack. Scenes' method lists and saved manager records hold the same
/// texts, so the values never change.
/// </summary>
public static class ScreenNames
{
    public const string Focus = "Focus";
    public const string Inventory = "Inventory";
    public const string Diary = "Diary";
    public const string DiaryMultiPages = "DiaryMultiPages";
    public const string MultiPages = "MultiPages";
    public const string Viewer3D = "Viewer3D";
    public const string InventoryViewer3D = "InventoryViewer3D";
    public const string Clue = "Clue";
    public const string MainMenuManager = "MainMenuManager";
    public const string Credit = "Credit";
    public const string Options = "Options";
    public const string SaveOrLoad = "SaveOrLoad";
    public const string AreYouSure = "AreYouSure";
    public const string SlotAlreadyExist = "SlotAlreadyExist";
    public const string Inputs = "Inputs";
    public const string Quality = "Quality";
    public const string MenuAudio = "MenuAudio";
    public const string Accessibility = "Accessibility";
    public const string TouchControls = "TouchControls";
    public const string GameOptions = "GameOptions";
    public const string RemapInput = "RemapInput";
    public const string TheEnd = "TheEnd";

    /// <summary>The game-over page: on top, no back action and no pause menu reach the stopped level.</summary>
    public const string GameOver = "GameOver";
}
