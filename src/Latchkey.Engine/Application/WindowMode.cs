namespace Latchkey.Engine.Application;

/// <summary>How the game's window sits on the monitor.</summary>
public enum WindowMode
{
    /// <summary>A framed window of the chosen size.</summary>
    Windowed,

    /// <summary>A frameless window covering the monitor at its own mode.</summary>
    Borderless,

    /// <summary>The monitor switched to the chosen size.</summary>
    FullScreen,
}
