namespace Latchkey.Engine.Application;

/// <summary>How the mouse cursor is held: free, locked at the centre for mouse look, or kept inside the window.</summary>
public enum CursorLockMode
{
    /// <summary>The cursor moves freely, in and out of the window.</summary>
    None,
    /// <summary>The cursor is held at the window's centre; only its movement is read.</summary>
    Locked,
    /// <summary>The cursor moves freely but cannot leave the window.</summary>
    Confined,
}
