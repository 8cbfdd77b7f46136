using System.Collections.Frozen;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// A key cap glyph of the corner hints that names the key bound to its slot ("RMB", "B", "Esc"), in the current
/// language, and follows a rebinding or a language change while it shows. A pad's face button takes its usual colour
/// (A green, B red, X blue, Y amber, each dark enough for the white letter), so the cap looks like the button.
/// </summary>
public sealed class BoundKeyCap : GameComponent, IUpdate
{
    /// <summary>The cap's letters.</summary>
    public UiText? label;

    /// <summary>The slot's table: "key" the keyboard-and-mouse keys, "pad" the pad's buttons.</summary>
    public string table = "key";

    public int slot;

    /// <summary>The hint's words beside the cap; they move over as a long key name widens the cap.</summary>
    public UiRect? line;

    private static readonly FrozenDictionary<KeyCode, Color> FaceColours = new Dictionary<KeyCode, Color>
    {
        [KeyCode.JoystickButton0] = new(0.18f, 0.49f, 0.23f),
        [KeyCode.JoystickButton1] = new(0.70f, 0.20f, 0.17f),
        [KeyCode.JoystickButton2] = new(0.18f, 0.37f, 0.70f),
        [KeyCode.JoystickButton3] = new(0.54f, 0.43f, 0f),
    }.ToFrozenDictionary();

    private KeyCode _shownKey = KeyCode.None;
    private Color? _authoredColour;
    private float? _authoredCapWidth, _authoredLineX, _authoredLineWidth;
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
        if (table == "pad" && GetComponent<UiImage>() is { } cap)
        {
            _authoredColour ??= cap.Color;
            cap.Color = FaceColours.TryGetValue(key, out var face) ? face : _authoredColour.Value;
        }
        label.FontSize = label.Text.Length <= 2 ? 15 : 13;
        Widen(label.Text.Length);
    }

    // A name longer than three letters widens the cap at the same letter size, and the words beside it make way.
    private void Widen(int letters)
    {
        if (GetComponent<UiRect>() is not { } cap) return;
        _authoredCapWidth ??= cap.SizeDelta.X;
        float width = MathF.Max(_authoredCapWidth.Value, 14 + letters * 8.5f);
        float grown = width - _authoredCapWidth.Value;
        cap.SizeDelta = cap.SizeDelta with { X = width };
        if (line == null) return;
        _authoredLineX ??= line.AnchoredPosition.X;
        _authoredLineWidth ??= line.SizeDelta.X;
        line.AnchoredPosition = line.AnchoredPosition with { X = _authoredLineX.Value + grown / 2 };
        line.SizeDelta = line.SizeDelta with { X = _authoredLineWidth.Value - grown };
    }
}
