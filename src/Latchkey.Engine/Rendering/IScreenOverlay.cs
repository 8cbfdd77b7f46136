namespace Latchkey.Engine.Rendering;

/// <summary>A service that draws over the whole screen, above the interface, while it has something to show.</summary>
public interface IScreenOverlay
{
    /// <summary>Adds this frame's drawing, or nothing when there is none.</summary>
    void Draw(ScreenDrawList list);
}
