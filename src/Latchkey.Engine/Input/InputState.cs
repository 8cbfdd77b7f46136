namespace Latchkey.Engine.Input;

/// <summary>What the devices report this frame. The host's <see cref="IInputSource"/> fills it before the frame runs.</summary>
public sealed class InputState
{
    /// <summary>The device feed: the Desktop's devices, or a script in tests.</summary>
    public IInputSource? Source { get; set; }

    internal void BeginFrame()
    {
        Source?.Poll(this);
    }
}
