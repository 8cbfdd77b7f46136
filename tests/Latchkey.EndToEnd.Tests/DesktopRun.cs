namespace Latchkey.EndToEnd.Tests;

/// <summary>How a run of the Desktop ended.</summary>
public sealed record DesktopRun(int ExitCode, string StandardOutput, string StandardError)
{
    public override string ToString() => $"exit code {ExitCode}\n--- stdout\n{StandardOutput}\n--- stderr\n{StandardError}";
}
