namespace Latchkey.Engine.Input;

/// <summary>Polls several sources in order each frame, such as the live devices and then a replay script.</summary>
public sealed class CombinedInputSource : IInputSource
{
    private readonly IInputSource[] _sources;

    /// <summary>A source that polls each of these in turn.</summary>
    public CombinedInputSource(params IInputSource[] sources) => _sources = sources;

    /// <inheritdoc/>
    public void Poll(InputState state)
    {
        foreach (var source in _sources) source.Poll(state);
    }
}
