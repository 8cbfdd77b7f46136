namespace Latchkey.Engine;

/// <summary>A component that runs at every fixed physics step, before the physics world advances.</summary>
public interface IFixedUpdate
{
    /// <summary>Runs once per physics step, before the physics world steps.</summary>
    void FixedUpdate();
}
