namespace Latchkey.Engine;

/// <summary>A component that runs once per frame, after the physics steps of that frame.</summary>
public interface IUpdate
{
    /// <summary>Runs once per frame, after the physics steps and the interface input.</summary>
    void Update();
}
