namespace Latchkey.Engine.Storage;

/// <summary>A clock that shows what it is told and moves only when asked, for tests.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime utcNow) => UtcNow = utcNow;

    public DateTime UtcNow { get; set; }

    public void Advance(TimeSpan by) => UtcNow += by;
}
