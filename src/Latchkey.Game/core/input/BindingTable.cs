using Latchkey.Engine.Diagnostics;

namespace Latchkey.Game;

/// <summary>
/// Fills one binding table from one group of a stored text. A damaged group (missing, or holding a value that
/// does not parse) gives the same group of the defaults instead, with one log line, so a broken preference
/// never stops the game.
/// </summary>
internal static class BindingTable
{
    internal delegate bool Parser<T>(string text, out T value);

    internal static void Fill<T>(List<T> table, string tableName, string key, string[] stored, int group,
        Func<string[]> defaults, Parser<T> parse, Log log)
    {
        if (TryFill(table, stored, group, parse)) return;
        var found = group < stored.Length ? $"\"{stored[group]}\"" : "missing";
        log.Warning($"The stored \"{key}\" is damaged (group {group}: {found}); {tableName} uses its defaults.");
        if (!TryFill(table, defaults(), group, parse)) table.Clear();
    }

    private static bool TryFill<T>(List<T> table, string[] groups, int group, Parser<T> parse)
    {
        table.Clear();
        if (group >= groups.Length) return false;
        foreach (var text in InputListText.SplitValues(groups[group]))
        {
            if (!parse(text, out var value)) return false;
            table.Add(value);
        }
        return true;
    }
}
