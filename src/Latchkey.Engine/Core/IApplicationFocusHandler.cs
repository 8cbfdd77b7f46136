namespace Latchkey.Engine;

/// <summary>Told when the window gains or loses the focus.</summary>
public interface IApplicationFocusHandler
{
    void OnApplicationFocus(bool hasFocus);
}
