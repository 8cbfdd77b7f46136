namespace Latchkey.Engine.Application;

/// <summary>The host's window and monitor.</summary>
public interface IDisplayDevice
{
    /// <summary>The sizes the window may take, smallest first.</summary>
    IReadOnlyList<Resolution> GetResolutions();

    /// <summary>The monitor's own mode (what full screen shows at its native size).</summary>
    Resolution CurrentResolution { get; }

    /// <summary>True while the window fills the screen.</summary>
    bool IsFullScreen { get; }

    /// <summary>Resizes the window and enters or leaves full screen.</summary>
    void SetResolution(int width, int height, bool fullScreen);
}
