namespace Latchkey.EndToEnd.Tests;

/// <summary>
/// A test that plays sound into a private PulseAudio null sink on a virtual screen. Skipped with a message when
/// PulseAudio or Xvfb is missing, except in continuous integration, where it runs and fails.
/// </summary>
public sealed class NullSinkFactAttribute : FactAttribute
{
    public NullSinkFactAttribute()
    {
        if (DesktopRunner.InCi) return;
        if (!DesktopRunner.XvfbAvailable) Skip = DesktopRunner.MissingXvfbMessage;
        else if (!NullSink.Available) Skip = NullSink.MissingMessage;
    }
}
