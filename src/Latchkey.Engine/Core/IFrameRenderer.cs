using Latchkey.Engine.Rendering;

namespace Latchkey.Engine;

/// <summary>Draws the prepared frame once per frame, between the late updates and the end-of-frame sequences.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws this frame's cameras, renderers and lights, the interface and the overlay.</summary>
    void Draw(PreparedFrame frame);
}
