namespace Latchkey.Engine.Storage;

/// <summary>A clock that shows what it is told and moves only when asked, for tests.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>A clock standing at this time.</summary>
    public ManualClock(DateTime utcNow) => UtcNow = utcNow;

    /// <inheritdoc/>
    public DateTime UtcNow { get; set; }

    /// <summary>Moves the clock forward.</summary>
    public void Advance(TimeSpan by) => UtcNow += by;
}
