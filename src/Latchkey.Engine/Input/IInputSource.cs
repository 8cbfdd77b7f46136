namespace Latchkey.Engine.Input;

/// <summary>
/// Feeds the input state once at the start of every frame, before anything reads it. A source reports changes:
/// a key when it goes down or up, an axis when its value changes, pointer movement and touches every frame.
/// </summary>
public interface IInputSource
{
    /// <summary>Feeds this frame's device input into the state, before the frame reads it.</summary>
    void Poll(InputState state);
}
