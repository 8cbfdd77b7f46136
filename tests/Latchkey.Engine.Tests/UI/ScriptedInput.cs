using Latchkey.Engine.Input;

namespace Latchkey.Engine.Tests.UI;

/// <summary>Applies a test's input for the next frame at the point where the devices would be polled.</summary>
internal sealed class ScriptedInput : IInputSource
{
    private Action<InputState>? _next;

    public void Next(Action<InputState> script) => _next += script;

    public void Poll(InputState state)
    {
        var script = _next;
        _next = null;
        script?.Invoke(state);
    }
}
