namespace Latchkey.Engine.Storage;

/// <summary>
/// The date and time of a recorded or replayed run: its start plus the game time, so the dates a save writes are the
/// same in the recording and in every replay of it.
/// </summary>
public sealed class GameTimeClock(GameTime time, DateTime startedUtc) : IClock
{
    /// <inheritdoc/>
    public DateTime UtcNow => startedUtc.AddSeconds(time.Time);
}
