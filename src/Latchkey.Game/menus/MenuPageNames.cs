namespace Latchkey.Game;

/// <summary>The pages of the main-menu canvas that the game shows by name: each is the name of a page object in the scenes.</summary>
public static class MenuPageNames
{
    public const string Game = "Game";
    public const string MainMenu = "MainMenu";
    public const string NewGameMenu = "NewGameMenu";
    public const string LoadMenu = "LoadMenu";
    public const string SlotAlreadyExist = "SlotAlreadyExist";
    public const string AreYouSure = "AreYouSure";
    public const string Options = "Options";
    public const string Credits = "Credits";
    public const string Inventory = "Inventory";
    public const string DiaryAllEntry = "Diary_All_Entry";

    /// <summary>The clue panel, opened by name: the pages before it differ from level to level.</summary>
    public const string Clue = "Clue";
}
