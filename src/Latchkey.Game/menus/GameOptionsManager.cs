using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The game options: the language, chosen among those of the interface database and stored under
/// "currentLanguage", and the subtitles switch stored under "subtitleState". Both are applied at once.
/// </summary>
public class GameOptionsManager : GameComponent
{
    public const string LanguageKey = "currentLanguage";
    public const string SubtitleKey = "subtitleState";

    /// <summary>The interface database; its languages are the ones offered.</summary>
    public TextList? data;

    /// <summary>Shows the name of the current language.</summary>
    public UiText? txtCurrentLanguage;

    public UiToggle? subtitleStateToggle;

    /// <summary>
    /// Called by the manager when a scene starts and after every scene load: the stored language and subtitle
    /// state become the manager's, and the widgets show them.
    /// </summary>
    public void initData()
    {
        var manager = Manager;
        if (manager == null) return;
        data = manager.currentInfo;
        // A stored language this build no longer has is ignored.
        int stored = Runtime.Prefs.GetInt(LanguageKey, -1);
        if (stored >= 0 && stored < LanguageCount) manager.currentLanguage = stored;
        ShowLanguage(manager.currentLanguage);

        manager.subtitlesState = !Runtime.Prefs.HasKey(SubtitleKey)
            || bool.TryParse(Runtime.Prefs.GetString(SubtitleKey), out var on) && on;
        if (subtitleStateToggle == null) return;
        subtitleStateToggle.OnValueChanged -= subtitleState;
        subtitleStateToggle.SetIsOn(manager.subtitlesState, notify: false);
        subtitleStateToggle.OnValueChanged += subtitleState;
    }

    /// <summary>Bound to the options page: the next language, after the last the first.</summary>
    public void nextLanguage() => ChooseLanguage(+1);

    /// <summary>Bound to the options page: the previous language, before the first the last.</summary>
    public void lastLanguage() => ChooseLanguage(-1);

    /// <summary>Bound to the subtitles switch: stores the state and hands it to the voice-over through the manager.</summary>
    public void subtitleState(bool b_state)
    {
        Runtime.Prefs.SetString(SubtitleKey, b_state ? "True" : "False");
        if (Manager is { } manager) manager.subtitlesState = b_state;
    }

    private void ChooseLanguage(int step)
    {
        var manager = Manager;
        int count = LanguageCount;
        if (manager == null || count == 0) return;
        int language = ((manager.currentLanguage + step) % count + count) % count;
        manager.currentLanguage = language;
        Runtime.Prefs.SetInt(LanguageKey, language);
        ShowLanguage(language);
        manager.updateUITexts();
    }

    private int LanguageCount => data?.listOfLanguage.Count ?? 0;

    private void ShowLanguage(int language)
    {
        var names = data?.listOfLanguage;
        if (txtCurrentLanguage != null && names != null && language >= 0 && language < names.Count)
            txtCurrentLanguage.Text = names[language];
    }
}
