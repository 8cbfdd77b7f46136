namespace Latchkey.Engine.Rendering;

/// <summary>What a camera wipes in its screen rectangle before it draws.</summary>
public enum CameraClear
{
    /// <summary>Fills the rectangle with <see cref="Camera.ClearColor"/>.</summary>
    SolidColor,
    /// <summary>Keeps what earlier cameras drew and draws over it (the object viewer over the room).</summary>
    DepthOnly,
}
