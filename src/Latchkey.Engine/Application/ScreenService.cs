namespace Latchkey.Engine.Application;

/// <summary>The size of the game's window in pixels. The host keeps it current every frame.</summary>
public sealed class ScreenService
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;
}
