namespace Latchkey.Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Information.</summary>
    Info,
    /// <summary>Something went wrong, and the game goes on.</summary>
    Warning,
    /// <summary>A failure: a step was skipped or a component switched off.</summary>
    Error,
}
