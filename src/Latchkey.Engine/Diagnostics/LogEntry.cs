namespace Latchkey.Engine.Diagnostics;

/// <summary>One line of the debug log.</summary>
/// <param name="Level">How serious the line is.</param>
/// <param name="Message">The line's text.</param>
public readonly record struct LogEntry(LogLevel Level, string Message);
