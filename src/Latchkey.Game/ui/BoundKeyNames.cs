using System.Text.RegularExpressions;
using Latchkey.Engine.Input;

namespace Latchkey.Game;

/// <summary>
/// Fills a help line's key names from the bindings in use, so a rebound key is named as bound: "{key:N}" names
/// keyboard-and-mouse slot N, "{pad:N}" pad button slot N and "{padAxis:N}" pad axis slot N; a list of slots
/// ("{key:0,2,1,3}") names each one's short name once, apart by spaces ("W A S D", two d-pad axes "D-pad").
/// </summary>
public static partial class BoundKeyNames
{
    [GeneratedRegex(@"\{(key|pad|padAxis):([0-9]+(?:,[0-9]+)*)\}")]
    private static partial Regex Placeholder();

    /// <summary>True when the text names a bound key.</summary>
    public static bool Asks(string text) => text.Contains('{') && Placeholder().IsMatch(text);

    /// <summary>The text with every bound key named in <paramref name="language"/>; a slot the tables lack reads as no key.</summary>
    public static string Fill(string text, ingameGlobalManager gm, KeyNameTable? names, int language)
    {
        if (!Asks(text)) return text;
        return Placeholder().Replace(text, match =>
        {
            var shown = new List<string>();
            foreach (var slotText in match.Groups[2].Value.Split(','))
            {
                string stored = int.TryParse(slotText, out int slot) ? StoredName(gm, match.Groups[1].Value, slot) : KeyNames.NameOf(KeyCode.None);
                string name = names?.ShowShort(stored, language) ?? stored;
                if (!shown.Contains(name)) shown.Add(name);
            }
            return string.Join(' ', shown);
        });
    }

    private static string StoredName(ingameGlobalManager gm, string table, int slot) => table switch
    {
        "key" => KeyNames.NameOf(At(gm.inputListOfStringKeyboardButton, slot)),
        "pad" => KeyNames.NameOf(At(gm.inputListOfStringGamepadButton, slot)),
        _ => slot < gm.inputListOfStringGamepadAxis.Count ? gm.inputListOfStringGamepadAxis[slot] : KeyNames.NameOf(KeyCode.None),
    };

    private static KeyCode At(List<KeyCode> keys, int slot) => slot < keys.Count ? keys[slot] : KeyCode.None;
}
