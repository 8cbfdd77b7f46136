namespace Latchkey.Engine.Input;

/// <summary>A replay script that cannot be read; the message names the file (when there is one) and the line.</summary>
public sealed class ReplayScriptException : FormatException
{
    /// <summary>A problem at a line of a replay file (or of a script given as text when the file is null).</summary>
    public ReplayScriptException(string? file, int line, string problem)
        : base($"{(file == null ? "" : file + ", ")}line {line}: {problem}")
    {
        File = file;
        Line = line;
    }

    /// <summary>The replay file, or null for a script given as text.</summary>
    public string? File { get; }

    /// <summary>The line number, counting from 1.</summary>
    public int Line { get; }
}
