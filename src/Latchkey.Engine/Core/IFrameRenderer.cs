namespace Latchkey.Engine;

/// <summary>Draws the scene's description once per frame, between the late updates and the end-of-frame sequences.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the runtime's current frame: cameras, renderers, lights and the interface.</summary>
    void Draw(Runtime runtime);
}
