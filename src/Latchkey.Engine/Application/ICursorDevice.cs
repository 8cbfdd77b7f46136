namespace Latchkey.Engine.Application;

/// <summary>The host's mouse cursor.</summary>
public interface ICursorDevice
{
    /// <summary>Puts the cursor in this mode with this visibility; called after every change.</summary>
    void Apply(CursorLockMode mode, bool visible);
}
