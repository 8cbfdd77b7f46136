namespace Latchkey.Engine;

/// <summary>Draws the scene's description once per frame, between the late updates and the end-of-frame sequences.</summary>
public interface IFrameRenderer
{
    void Draw(Runtime runtime);
}
