using CsCheck;

namespace Latchkey.Game.Tests.Save.Fixtures;

/// <summary>
/// Generated stored texts: well-formed records bent by a few edits (a field swapped for a hostile token, dropped,
/// doubled, a separator added, the text cut short), and text made of nothing but hostile pieces.
/// </summary>
public static class SavedTextGen
{
    private static readonly string[] Hostile =
    [
        "", "NaN", "Infinity", "-Infinity", "1e39", "-1e39", "3.4028236E+38", "1E+300", "2147483647", "2147483648",
        "-2147483649", "-1", "0", "1", "99999999", "0.5", "1,5", "x", "T", "F", "True", "False", "null", ",", ":", "_",
        " ", "\u00e9", "\0", "/", "//Props", "..", "/Props/Vase", "Character", "LevelManager", "Focus", "\uFFFD",
    ];

    /// <summary>Texts near the given records, whose fields are cut by the given separators.</summary>
    public static Gen<string> Near(string[] records, string separators) =>
        Gen.Frequency(
            (6, (IGen<string>)Gen.Select(Gen.OneOf(records), Gen.Int[0, int.MaxValue].Array[1, 6], (record, edits) => Edit(record, separators, edits))),
            (1, (IGen<string>)Gen.OneOf(Hostile).Array[0, 30].Select(parts => string.Concat(parts))),
            (1, (IGen<string>)Gen.String));

    private static string Edit(string record, string separators, int[] edits)
    {
        var tokens = Tokens(record, separators);
        foreach (var edit in edits)
        {
            int at = tokens.Count == 0 ? 0 : edit / 8 % tokens.Count;
            string hostile = Hostile[edit / 64 % Hostile.Length];
            switch (edit % 8)
            {
                case 0 or 1 or 2:
                    if (tokens.Count > 0) tokens[at] = hostile;
                    break;
                case 3:
                    if (tokens.Count > 0) tokens.RemoveAt(at);
                    break;
                case 4:
                    if (tokens.Count > 0) tokens.Insert(at, tokens[at]);
                    break;
                case 5:
                    tokens.Insert(at, separators[edit / 64 % separators.Length].ToString());
                    break;
                case 6:
                    if (tokens.Count > 0) tokens.RemoveRange(at, tokens.Count - at);
                    break;
                default:
                    tokens.Insert(at, hostile);
                    break;
            }
        }
        return string.Concat(tokens);
    }

    /// <summary>The record cut into fields and the separators between them, each its own token.</summary>
    private static List<string> Tokens(string record, string separators)
    {
        var tokens = new List<string>();
        int start = 0;
        for (int i = 0; i < record.Length; i++)
        {
            if (separators.IndexOf(record[i]) < 0) continue;
            tokens.Add(record[start..i]);
            tokens.Add(record[i].ToString());
            start = i + 1;
        }
        tokens.Add(record[start..]);
        return tokens;
    }
}
