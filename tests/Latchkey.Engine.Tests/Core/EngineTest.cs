using Latchkey.Engine.Hosting;
using Latchkey.Engine.Tests.Storage;

namespace Latchkey.Engine.Tests.Core;

/// <summary>A headless host over a temporary data folder, and a journal the probes write to.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly TempFolder _data = new();

    protected EngineTest(float frameSeconds = 1f / 60f) => Host = new HeadlessHost(_data.Options(), frameSeconds);

    protected HeadlessHost Host { get; }

    protected Runtime Runtime => Host.Runtime;

    protected List<string> Journal { get; } = new();

    protected Probe AddProbe(string name, SceneObject? parent = null) =>
        AddProbe(Runtime.CreateObject(name, parent));

    protected Probe AddProbe(SceneObject o)
    {
        var probe = new Probe { Journal = Journal };
        o.AddComponent(probe);
        return probe;
    }

    private static readonly string[] Hooks = ["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"];

    /// <summary>The journal's lines other than the hooks: what sequences and actions noted.</summary>
    protected string[] Notes() => Journal.Where(l => !Hooks.Contains(l[(l.IndexOf(':') + 1)..])).ToArray();

    /// <summary>The journal since the last call, then empties it.</summary>
    protected string[] TakeJournal()
    {
        var lines = Journal.ToArray();
        Journal.Clear();
        return lines;
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }
}
