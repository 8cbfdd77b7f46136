using System.Collections.Immutable;
using System.Reflection;

namespace Latchkey.Engine.Input;

/// <summary>Turns key names from stored bindings and replay files into <see cref="KeyCode"/>s and back.</summary>
public static class KeyNames
{
    // Sorted arrays searched by halves: the tables are built at the first use, in the start's first frame, where
    // frozen dictionaries' analysis and generic code cost tens of milliseconds for a handful of lookups a second.
    private static readonly ImmutableArray<string> SortedNames;
    private static readonly ImmutableArray<int> SortedNameCodes;
    private static readonly ImmutableArray<int> AscendingCodeValues;
    private static readonly ImmutableArray<string> FirstNames;
    private static readonly ImmutableArray<KeyCode> AscendingCodes;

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
        var ascending = new List<int>(fields.Length);
        var firstNames = new List<string>(fields.Length);
        foreach (int i in order)
        {
            if (ascending.Count > 0 && ascending[^1] == codes[i]) continue;
            ascending.Add(codes[i]);
            firstNames.Add(fields[i].Name);
        }
        AscendingCodeValues = [.. ascending];
        FirstNames = [.. firstNames];
        AscendingCodes = [.. ascending.Select(c => (KeyCode)c)];

        var names = fields.Select(f => f.Name).ToArray();
        var nameCodes = (int[])codes.Clone();
        Array.Sort(names, nameCodes, StringComparer.Ordinal);
        SortedNames = [.. names];
        SortedNameCodes = [.. nameCodes];
    }

    /// <summary>Every code once, in ascending order (the order in which a remapping menu looks for the first key down).</summary>
    public static IReadOnlyList<KeyCode> Codes => AscendingCodes;

    /// <summary>The key whose name equals <paramref name="name"/> exactly (case-sensitive); false and None when there is none.</summary>
    public static bool TryParse(string? name, out KeyCode key)
    {
        int at = name == null ? -1 : SortedNames.BinarySearch(name, StringComparer.Ordinal);
        key = at >= 0 ? (KeyCode)SortedNameCodes[at] : KeyCode.None;
        return at >= 0;
    }

    /// <summary>The key whose name equals <paramref name="name"/> exactly, or None, which is never pressed.</summary>
    public static KeyCode FromName(string? name) => TryParse(name, out var key) ? key : KeyCode.None;

    /// <summary>The first name of a code ("LeftCommand" for 310); the decimal code for a value that is no key.</summary>
    public static string NameOf(KeyCode key)
    {
        int at = AscendingCodeValues.BinarySearch((int)key);
        return at >= 0 ? FirstNames[at] : ((int)key).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
