using Latchkey.Engine.Diagnostics;

namespace Latchkey.Desktop;

/// <summary>Prints the game's log lines: information to standard output, warnings and errors to standard error.</summary>
internal static class ConsoleLog
{
    public static void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) Console.WriteLine(entry.Message);
        else Console.Error.WriteLine($"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}");
    }
}
