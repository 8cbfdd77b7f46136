/*
 * Sends each hook through Note, which writes the journal line and then throws if told to. OnStart
 * and OnUpdate run after Note, so a hook set to throw leaves its line but does not reach its
 * action.
 */
namespace Latchkey.Engine.Tests.Core;

/// <summary>A component with every hook; writes "Name:Hook" to its journal and can be told to throw or act in one hook.</summary>
public sealed class Probe : Component, IUpdate, IFixedUpdate, ILateUpdate
{
    public List<string>? Journal;
    public string? ThrowIn;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;

    public int Updates;

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start()
    {
        Note(nameof(Start));
        OnStart?.Invoke(this);
    }

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));

    public void FixedUpdate() => Note(nameof(FixedUpdate));

    public void Update()
    {
        // Raised before Note, so an update that throws is still counted.
        Updates++;
        Note(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    public void LateUpdate() => Note(nameof(LateUpdate));

    public void Note(string what)
    {
        Journal?.Add($"{GameObject.Name}:{what}");
        // Compared with whatever text is noted, so a sequence's own note can be made to throw too.
        if (ThrowIn == what) throw new InvalidOperationException($"{what} failed on purpose");
    }
}
