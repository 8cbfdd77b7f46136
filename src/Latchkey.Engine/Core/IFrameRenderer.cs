using Latchkey.Engine.Rendering;

namespace Latchkey.Engine;

/// <summary>Draws the prepared frame once per frame, between the late updates and the end-of-frame sequences.</summary>
public interface IFrameRenderer
{
    void Draw(PreparedFrame frame);
}
