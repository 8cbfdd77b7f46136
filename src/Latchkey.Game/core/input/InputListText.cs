namespace Latchkey.Game;

/// <summary>
/// The layout of the stored binding texts: names or values inside a group joined by ":", groups by "_",
/// "NoInput_" for a name group without slots, "0" and "False" for value groups without widgets.
/// </summary>
public static class InputListText
{
    public const char GroupSeparator = '_';
    public const char ValueSeparator = ':';
    public const string NoInput = "NoInput";
    public const string EmptyFloatGroup = "0";
    public const string EmptyBoolGroup = "False";

    /// <summary>The "InputList" text of name groups 0-3; a group without slots is "NoInput_", also when last.</summary>
    public static string Names(IReadOnlyList<IReadOnlyList<string>> groups)
    {
        var text = new System.Text.StringBuilder();
        for (int g = 0; g < groups.Count; g++)
        {
            bool last = g == groups.Count - 1;
            var names = groups[g];
            if (names.Count == 0) text.Append(NoInput).Append(GroupSeparator);
            else
            {
                text.AppendJoin(ValueSeparator, names);
                if (!last) text.Append(GroupSeparator);
            }
        }
        return text.ToString();
    }

    /// <summary>Value groups joined by "_"; a group without widgets is written as <paramref name="emptyGroup"/>.</summary>
    public static string Values(IEnumerable<IReadOnlyList<string>> groups, string emptyGroup) =>
        string.Join(GroupSeparator, groups.Select(values => values.Count == 0 ? emptyGroup : string.Join(ValueSeparator, values)));

    /// <summary>A finite float of a sane size, as every stored number must be ("NaN" is not a binding value).</summary>
    public static bool TryParseFloat(string text, out float value) => SaveText.TryParseFloat(text, out value);

    /// <summary>"True" or "False", case ignored.</summary>
    public static bool TryParseBool(string text, out bool value) => bool.TryParse(text, out value);

    public static string[] SplitGroups(string text) => text.Split(GroupSeparator);

    public static string[] SplitValues(string group) => group.Split(ValueSeparator);
}
