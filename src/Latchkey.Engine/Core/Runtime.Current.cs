namespace Latchkey.Engine;

public sealed partial class Runtime
{
    // A thread runs one game's frame at a time; games in one process (tests side by side) each run on their own thread.
    [ThreadStatic] private static Runtime? _current;

    /// <summary>
    /// The runtime whose frame, component hook or notification is running on this thread; null between them. Lets a
    /// static entry point (a single instance's <c>instance</c>) reach the game it is called from.
    /// </summary>
    public static Runtime? Current => _current;

    /// <summary>Makes this runtime <see cref="Current"/> until the scope is disposed, then puts the previous one back.</summary>
    internal CurrentScope Enter()
    {
        var previous = _current;
        _current = this;
        return new CurrentScope(previous);
    }

    /// <summary>Puts back the runtime that was current before <see cref="Enter"/>.</summary>
    internal readonly struct CurrentScope(Runtime? previous) : IDisposable
    {
        public void Dispose() => _current = previous;
    }
}
