namespace Latchkey.Engine;

/// <summary>Told when the window gains or loses the focus.</summary>
public interface IApplicationFocusHandler
{
    /// <summary>Runs when the window gains (true) or loses (false) the focus.</summary>
    void OnApplicationFocus(bool hasFocus);
}
