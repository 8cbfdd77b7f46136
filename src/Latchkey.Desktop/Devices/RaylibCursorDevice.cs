using Latchkey.Engine.Application;
using Raylib_cs;

namespace Latchkey.Desktop.Devices;

/// <summary>
/// The window's cursor through raylib. Locked disables the cursor (hidden, relative motion for mouse look);
/// raylib cannot keep a visible cursor inside the window, so Confined leaves it free.
/// </summary>
public sealed class RaylibCursorDevice : ICursorDevice
{
    private bool _locked;

    public void Apply(CursorLockMode mode, bool visible)
    {
        bool lockIt = mode == CursorLockMode.Locked;
        // Enabling and disabling also move the cursor to the window's centre, so only on a real change.
        if (lockIt != _locked)
        {
            if (lockIt) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            _locked = lockIt;
        }
        if (lockIt) return;
        if (visible) Raylib.ShowCursor();
        else Raylib.HideCursor();
    }
}
