using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>A world object that carries a voiced entry: which entry, in which database, and whether it has played.</summary>
public sealed class VoiceProperties : GameComponent
{
    public bool SeeInspector;

    /// <summary>The entry ID.</summary>
    public int managerID;

    public int uniqueID;

    /// <summary>The database the entry belongs to, read for the diary.</summary>
    public TextList? textList;

    /// <summary>Which of the manager's databases voices the entry: 0 documents, 1 items, 2 interface, 3 feedback.</summary>
    public int editorType;

    public int t_Language;

    public int t_ID;

    /// <summary>Shows the entry's title; the text on this object when not set.</summary>
    public UiText? txt;

    public bool language_AutoUpdate = true;

    /// <summary>The line plays only the first time.</summary>
    public bool b_PlayOnce = true;

    /// <summary>The voice line has been played; saved with the object.</summary>
    public bool b_alreadyPlayed;

    /// <summary>The manager's database that <see cref="editorType"/> names, or null.</summary>
    public TextList? r_TextList()
    {
        var gm = Manager;
        return editorType switch
        {
            0 => gm?.currentDiary,
            1 => gm?.currentInventory,
            2 => gm?.currentInfo,
            3 => gm?.currentFeedback,
            _ => null,
        };
    }

    /// <summary>The entry's title in the current language.</summary>
    public string returnInfoText() => r_TextList()?.r_Title(Manager?.currentLanguage ?? 0, managerID) ?? "";

    public void updateInfoText()
    {
        var label = txt ?? GetComponent<UiText>();
        if (label != null) label.Text = returnInfoText();
    }
}
