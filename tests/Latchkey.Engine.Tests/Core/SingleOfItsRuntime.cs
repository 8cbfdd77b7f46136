namespace Latchkey.Engine.Tests.Core;

/// <summary>A single instance kept in its runtime's registry; notes which runtime was current in its hooks.</summary>
public sealed class SingleOfItsRuntime : Component, IUpdate
{
    public Runtime? CurrentInAwake;
    public Runtime? CurrentInUpdate;
    public Runtime? CurrentInDestroy;
    public bool Kept;

    protected internal override void Awake()
    {
        CurrentInAwake = Runtime.Current;
        Kept = Runtime.Services.TryAdd(this);
    }

    public void Update() => CurrentInUpdate = Runtime.Current;

    protected internal override void OnDestroy() => CurrentInDestroy = Runtime.Current;
}
