using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// A key cap glyph of the corner hints that names the key bound to its slot ("RMB", "B", "Esc"), in the current
/// language, and follows a rebinding or a language change while it shows.
/// </summary>
public sealed class BoundKeyCap : GameComponent, IUpdate
{
    /// <summary>The cap's letters.</summary>
    public UiText? label;

    /// <summary>The slot's table: "key" the keyboard-and-mouse keys, "pad" the pad's buttons.</summary>
    public string table = "key";

    public int slot;

    private KeyCode _shownKey = KeyCode.None;
    private int _shownLanguage = -1;
    private KeyNameTable? _names;

    protected override void OnEnable() => Update();

    /// <summary>Each frame while shown: the letters change only when the binding or the language did.</summary>
    public void Update()
    {
        if (label == null || Manager is not { } gm) return;
        var keys = table == "pad" ? gm.inputListOfStringGamepadButton : gm.inputListOfStringKeyboardButton;
        var key = slot >= 0 && slot < keys.Count ? keys[slot] : KeyCode.None;
        if (key == _shownKey && gm.currentLanguage == _shownLanguage && label.Text.Length > 0) return;
        _shownKey = key;
        _shownLanguage = gm.currentLanguage;
        _names ??= KeyNameTable.Load(Runtime, gm);
        string stored = KeyNames.NameOf(key);
        label.Text = _names?.ShowCap(stored, gm.currentLanguage) ?? stored;
        // A long name takes smaller letters, so it stays on the cap.
        label.FontSize = label.Text.Length <= 3 ? 15 : label.Text.Length <= 5 ? 10 : 8;
    }
}
