namespace Latchkey.Engine.Tests.Scenes.Fixtures;

/// <summary>A component that takes a few milliseconds to create, so a scene of them cannot be built within one frame's share.</summary>
public sealed class SlowToBuild : Component
{
    public SlowToBuild() => Thread.Sleep(5);

    public bool awoken;

    protected internal override void Awake() => awoken = true;
}
