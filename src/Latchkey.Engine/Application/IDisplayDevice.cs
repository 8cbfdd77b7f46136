namespace Latchkey.Engine.Application;

/// <summary>The host's window and monitor.</summary>
public interface IDisplayDevice
{
    /// <summary>The monitor's modes, smallest first.</summary>
    IReadOnlyList<Resolution> GetResolutions();

    /// <summary>The monitor's own mode (what full screen shows at its native size).</summary>
    Resolution CurrentResolution { get; }

    /// <summary>How the window sits on the monitor now.</summary>
    WindowMode Mode { get; }

    /// <summary>Resizes the window and puts it in <paramref name="mode"/>; borderless covers the monitor whatever the size.</summary>
    void SetResolution(int width, int height, WindowMode mode);
}
