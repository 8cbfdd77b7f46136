namespace Latchkey.Engine;

/// <summary>A component that runs once per frame after every <see cref="IUpdate"/> and after the frame's sequences resumed.</summary>
public interface ILateUpdate
{
    /// <summary>Runs once per frame, after every update and the frame's sequences.</summary>
    void LateUpdate();
}
