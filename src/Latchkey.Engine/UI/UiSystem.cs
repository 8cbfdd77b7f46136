namespace Latchkey.Engine.UI;

/// <summary>The interface canvases of the running game and their pointer and navigation events.</summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Turns this frame's pointer and navigation input into interface events, before the updates run.</summary>
    internal void ProcessInput() { }
}
