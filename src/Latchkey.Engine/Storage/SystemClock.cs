namespace Latchkey.Engine.Storage;

/// <summary>The machine's clock; the runtime's default.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc/>
    public DateTime UtcNow => DateTime.UtcNow;
}
