namespace Latchkey.Engine.Application;

/// <summary>How the mouse cursor is held: free, locked at the centre for mouse look, or kept inside the window.</summary>
public enum CursorLockMode
{
    None,
    Locked,
    Confined,
}
