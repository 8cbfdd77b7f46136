namespace Latchkey.Engine.Input;

/// <summary>Splits one replay line into words: spaces or tabs between them, "double quotes" around a word with spaces, "#" to the end a comment.</summary>
internal static class ReplayLineReader
{
    public static List<string> Split(string line, out string? problem)
    {
        var words = new List<string>();
        problem = null;
        int i = 0;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') break;
            if (c == '"')
            {
                int close = line.IndexOf('"', i + 1);
                if (close < 0)
                {
                    problem = "a quote is not closed";
                    return words;
                }
                words.Add(line[(i + 1)..close]);
                i = close + 1;
                continue;
            }
            int end = i;
            while (end < line.Length && !char.IsWhiteSpace(line[end]) && line[end] != '#' && line[end] != '"') end++;
            words.Add(line[i..end]);
            i = end;
        }
        return words;
    }
}
