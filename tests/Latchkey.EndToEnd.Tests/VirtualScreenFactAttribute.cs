namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// A test that needs a virtual X screen. Skipped with a message when Xvfb is missing, except in continuous
/// integration, where the test runs and fails with that message through <see cref="DesktopRunner.RequireXvfb"/>.
/// </summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute()
    {
        if (!DesktopRunner.XvfbAvailable && !DesktopRunner.InCi) Skip = DesktopRunner.MissingXvfbMessage;
    }
}
