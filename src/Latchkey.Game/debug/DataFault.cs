using Latchkey.Engine.Scenes;

namespace Latchkey.Game;

/// <summary>One fault the data check found: the file, the line when known, the object and field, and what is wrong.</summary>
public sealed record DataFault(string File, int? Line, string? ObjectPath, string? Field, string Problem)
{
    public DataFault(SceneLocation where, string? objectPath, string? field, string problem)
        : this(where.File, where.Line, objectPath, field, problem)
    {
    }

    /// <summary>A fault told as text, "file, line N: problem" or "file: problem", as the start-up checks tell theirs.</summary>
    public static DataFault FromText(string text)
    {
        var m = System.Text.RegularExpressions.Regex.Match(text, @"^(?<file>[^,:\n]+?)(,? line (?<line>\d+))?: (?<problem>.*)$",
            System.Text.RegularExpressions.RegexOptions.Singleline);
        if (!m.Success) return new DataFault("", null, null, null, text);
        // A reader's own message may say the line inside the problem ("not valid YAML at line 5").
        var lineText = m.Groups["line"].Success ? m.Groups["line"].Value
            : System.Text.RegularExpressions.Regex.Match(m.Groups["problem"].Value, @"\bline (\d+)").Groups[1].Value;
        int? line = int.TryParse(lineText, out var l) ? l : null;
        return new DataFault(m.Groups["file"].Value, line, null, null, m.Groups["problem"].Value);
    }

    /// <summary>In the words of a scene that fails to load: "file line N, object O, field F: problem".</summary>
    public override string ToString()
    {
        var text = Line is int l ? $"{File} line {l}" : File;
        if (ObjectPath != null) text += $", object {ObjectPath}";
        if (Field != null) text += $", field {Field}";
        return $"{text}: {Problem}";
    }
}
