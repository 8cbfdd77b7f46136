namespace Latchkey.Engine.Application;

/// <summary>The cursor's lock mode and visibility, applied through the host's device as soon as they change.</summary>
public sealed class CursorService
{
    private ICursorDevice? _device;
    private CursorLockMode _lockMode;
    private bool _visible = true;

    /// <summary>The host's cursor; none in headless runs. Setting it applies the current state.</summary>
    public ICursorDevice? Device
    {
        get => _device;
        set
        {
            _device = value;
            Apply();
        }
    }

    /// <summary>How the cursor is held: free, locked at the centre or confined to the window.</summary>
    public CursorLockMode LockMode
    {
        get => _lockMode;
        set
        {
            if (_lockMode == value) return;
            _lockMode = value;
            Apply();
        }
    }

    /// <summary>Whether the cursor is drawn.</summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            Apply();
        }
    }

    private void Apply() => _device?.Apply(_lockMode, _visible);
}
