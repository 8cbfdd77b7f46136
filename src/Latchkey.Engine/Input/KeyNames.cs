using System.Reflection;
using System.Collections.Immutable;
using System.Collections.Frozen;

namespace Latchkey.Engine.Input;

/// <summary>Turns key names from stored bindings and replay files into <see cref="KeyCode"/>s and back.</summary>
public static class KeyNames
{
    private static readonly FrozenDictionary<string, KeyCode> ByName;
    private static readonly FrozenDictionary<KeyCode, string> FirstNames;
    private static readonly ImmutableArray<KeyCode> AscendingCodes;

    static KeyNames()
    {
        // Declaration order decides which of two names for one code comes first; codes are then visited ascending.
        var fields = typeof(KeyCode).GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(f => f.MetadataToken)
            .Select(f => (Name: f.Name, Code: (KeyCode)f.GetValue(null)!))
            .OrderBy(f => (int)f.Code);
        var byName = new Dictionary<string, KeyCode>(StringComparer.Ordinal);
        var firstNames = new Dictionary<KeyCode, string>();
        foreach (var (name, code) in fields)
        {
            byName.TryAdd(name, code);
            firstNames.TryAdd(code, name);
        }
        ByName = byName.ToFrozenDictionary(StringComparer.Ordinal);
        FirstNames = firstNames.ToFrozenDictionary();
        AscendingCodes = [.. firstNames.Keys.Order()];
    }

    /// <summary>Every code once, in ascending order (the order in which a remapping menu looks for the first key down).</summary>
    public static IReadOnlyList<KeyCode> Codes => AscendingCodes;

    /// <summary>The key whose name equals <paramref name="name"/> exactly (case-sensitive); false and None when there is none.</summary>
    public static bool TryParse(string? name, out KeyCode key)
    {
        if (name != null && ByName.TryGetValue(name, out key)) return true;
        key = KeyCode.None;
        return false;
    }

    /// <summary>The key whose name equals <paramref name="name"/> exactly, or None, which is never pressed.</summary>
    public static KeyCode FromName(string? name) => TryParse(name, out var key) ? key : KeyCode.None;

    /// <summary>The first name of a code ("LeftCommand" for 310); the decimal code for a value that is no key.</summary>
    public static string NameOf(KeyCode key) =>
        FirstNames.TryGetValue(key, out var name) ? name : ((int)key).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
