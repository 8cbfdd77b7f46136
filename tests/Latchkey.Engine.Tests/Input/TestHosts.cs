/*
 * Builds headless engine hosts that keep content and data in one shared temp folder; the scripted
 * variant also replaces the runtime's input source with a script that reads the host's own clock.
 */
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Input;

namespace Latchkey.Engine.Tests.Input;

/// <summary>Headless hosts at 60 frames a second, fed by a script.</summary>
internal static class TestHosts
{
    public static HeadlessHost Create()
    {
        var dir = Path.Combine(Path.GetTempPath(), "latchkey-input-tests");
        return new HeadlessHost(new RuntimeOptions { ContentRoot = dir, DataDirectory = dir });
    }

    public static (HeadlessHost Host, ScriptedInputSource Script) CreateScripted()
    {
        var host = Create();
        var script = new ScriptedInputSource(host.Runtime.Time);
        host.Runtime.Input.Source = script;
        return (host, script);
    }
}
