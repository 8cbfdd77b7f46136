namespace Latchkey.Engine.Input;

/// <summary>Feeds the input state once at the start of every frame.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
