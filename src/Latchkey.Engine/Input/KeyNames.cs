using System.Reflection;

namespace Latchkey.Engine.Input;

/// <summary>Turns key names from stored bindings and replay files into <see cref="KeyCode"/>s and back.</summary>
public static class KeyNames
{
    // Plain dictionaries and arrays: this is built at the first use, in the start's first frame, where a frozen
    // dictionary's analysis and its generic code cost tens of milliseconds for a handful of lookups a second.
    private static readonly Dictionary<string, KeyCode> ByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<KeyCode, string> FirstNames = new();
    private static readonly IReadOnlyList<KeyCode> AscendingCodes;

    static KeyNames()
    {
        // Declaration order decides which of two names for one code comes first; codes are then visited ascending.
        var fields = typeof(KeyCode).GetFields(BindingFlags.Public | BindingFlags.Static);
        var codes = new int[fields.Length];
        var tokens = new int[fields.Length];
        var order = new int[fields.Length];
        for (int i = 0; i < fields.Length; i++)
        {
            codes[i] = (int)(KeyCode)fields[i].GetValue(null)!;
            tokens[i] = fields[i].MetadataToken;
            order[i] = i;
        }
        Array.Sort(order, (a, b) => codes[a] != codes[b] ? codes[a].CompareTo(codes[b]) : tokens[a].CompareTo(tokens[b]));
        var ascending = new List<KeyCode>(fields.Length);
        foreach (int i in order)
        {
            var code = (KeyCode)codes[i];
            ByName.TryAdd(fields[i].Name, code);
            if (FirstNames.TryAdd(code, fields[i].Name)) ascending.Add(code);
        }
        AscendingCodes = ascending.AsReadOnly();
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
