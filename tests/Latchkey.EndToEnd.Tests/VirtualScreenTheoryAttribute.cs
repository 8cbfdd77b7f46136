namespace Latchkey.EndToEnd.Tests;

/// <summary>A table of cases that needs a virtual X screen, skipped or failed as <see cref="VirtualScreenFactAttribute"/> is.</summary>
public sealed class VirtualScreenTheoryAttribute : TheoryAttribute
{
    public VirtualScreenTheoryAttribute()
    {
        if (!DesktopRunner.XvfbAvailable && !DesktopRunner.InCi) Skip = DesktopRunner.MissingXvfbMessage;
    }
}
