using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The game's messages in the order they came: notices, voice lines with their speaker, and captions of the sounds
/// that carry meaning, so a player can read again what was shown or said. One log per game, in its runtime's
/// registry; it lasts until the game closes and keeps the newest <see cref="Capacity"/> entries.
/// </summary>
public sealed class MessageLog
{
    public const int Capacity = 200;

    private readonly List<string> _entries = new();

    /// <summary>The entries, oldest first.</summary>
    public IReadOnlyList<string> Entries => _entries;

    public static MessageLog Of(Runtime runtime) => runtime.Services.GetOrAdd(() => new MessageLog());

    /// <summary>Adds a message on one line; an empty one, or the same as the last, adds nothing.</summary>
    public void Add(string text)
    {
        text = string.Join(" ", text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        if (text.Length == 0 || (_entries.Count > 0 && _entries[^1] == text)) return;
        if (_entries.Count == Capacity) _entries.RemoveAt(0);
        _entries.Add(text);
    }
}
