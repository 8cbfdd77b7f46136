using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// Names a text database entry: a label shows that entry's title in the current language, and a world object
/// tells the game which database (item, document, feedback) and entry it belongs to.
/// </summary>
public sealed class TextProperties : GameComponent
{
    public bool SeeInspector;
    public int managerID;
    public int uniqueID;
    /// <summary>The database the world object belongs to; compared with the manager's databases.</summary>
    public TextList? textList;
    /// <summary>The database the label reads: 0 documents, 1 items, 2 interface, 3 feedback; other kinds read none.</summary>
    public int editorType;
    public int t_Language;
    public int t_ID;
    /// <summary>The label; when empty, the text widget on the same object is taken and kept.</summary>
    public UiText? txt;
    public bool language_AutoUpdate = true;
    public bool b_UIButtonShowTitle;
    public bool b_UpdateID;

    /// <summary>Scene start: the label takes its text in the current language.</summary>
    protected override void Start()
    {
        if (language_AutoUpdate) updateInfoText();
    }

    /// <summary>Refreshes the label; the manager calls it after a language change and when its data is loaded.</summary>
    public void updateInfoText()
    {
        if (!language_AutoUpdate) return;
        txt ??= GetComponent<UiText>();
        var list = r_TextList();
        if (txt == null || list == null) return;
        string title = list.r_Title(CurrentLanguage, managerID);
        _namesKeys = BoundKeyNames.Asks(title);
        txt.Text = WithKeys(title);
    }

    /// <summary>A line that names keys names them afresh each time it shows: they may have been rebound since.</summary>
    protected override void OnEnable()
    {
        if (_namesKeys) updateInfoText();
    }

    private bool _namesKeys;
    private KeyNameTable? _keyNames;

    // The title with the keys it names as they are bound now.
    private string WithKeys(string title) =>
        BoundKeyNames.Asks(title) && Manager is { } gm
            ? BoundKeyNames.Fill(title, gm, _keyNames ??= KeyNameTable.Load(Runtime, gm), CurrentLanguage) : title;

    /// <summary>The entry title in the current language, leaving the label alone; empty when no database is chosen.</summary>
    public string returnInfoText()
    {
        txt ??= GetComponent<UiText>();
        string title = r_TextList()?.r_Title(CurrentLanguage, managerID) ?? "";
        return WithKeys(title);
    }

    /// <summary>The database chosen by <see cref="editorType"/>, or null.</summary>
    public TextList? r_TextList()
    {
        var manager = Manager;
        if (manager == null) return null;
        return editorType switch
        {
            0 => manager.currentDiary,
            1 => manager.currentInventory,
            2 => manager.currentInfo,
            3 => manager.currentFeedback,
            _ => null,
        };
    }

    private int CurrentLanguage => Manager?.currentLanguage ?? 0;
}
