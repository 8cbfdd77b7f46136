namespace Latchkey.Engine.Storage;

/// <summary>The current universal date and time: save dates and file stamps are read from it.</summary>
public interface IClock
{
    /// <summary>The current universal date and time.</summary>
    DateTime UtcNow { get; }
}
