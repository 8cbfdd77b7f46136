namespace Latchkey.Engine.Physics;

/// <summary>The rigid-body world of the running game.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    internal void Step(float dt) { }

    internal void DispatchEvents() { }

    public void Dispose() { }
}
