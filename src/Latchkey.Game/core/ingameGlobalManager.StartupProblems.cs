namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    /// <summary>Interface text: some texts of the game could not be loaded.</summary>
    public const int TextsUnreadableMessage = 256;

    /// <summary>Interface text: some settings could not be read and are back to their defaults.</summary>
    public const int SettingsResetMessage = 257;

    // Said in English when the interface texts are the ones that could not be read.
    private const string TextsUnreadableFallback = "Some of the game's texts could not be loaded:";

    /// <summary>The text databases that could not be read when the game started, by file.</summary>
    public readonly List<string> unreadTextDatabases = new();

    private bool _startupProblemsTold;

    /// <summary>
    /// Once per game, on the error line of the loading canvas, as a level that cannot load is told: the text
    /// databases that could not be read, and the settings that were back to their defaults.
    /// </summary>
    private void TellStartupProblems()
    {
        if (_startupProblemsTold || !IsLive(saveAndLoadManager)) return;
        _startupProblemsTold = true;
        var lines = new List<string>();
        if (unreadTextDatabases.Count > 0)
            lines.Add(InterfaceText(TextsUnreadableMessage, TextsUnreadableFallback) + " " + string.Join(", ", unreadTextDatabases));
        if (Runtime.Prefs.SomeEntriesWereReset)
            lines.Add(InterfaceText(SettingsResetMessage, "Some settings could not be read and are back to their defaults."));
        if (lines.Count > 0) saveAndLoadManager.F_ShowStartupMessage(string.Join("\n", lines));
    }

    private string InterfaceText(int id, string fallback) =>
        currentInfo?.r_Title(currentLanguage, id) is { Length: > 0 } text ? text : fallback;
}
