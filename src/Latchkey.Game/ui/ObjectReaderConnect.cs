using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>On the object named "Game_ObjectReaderConnect": names the object that carries the page reader, so the manager finds it after each scene load.</summary>
public sealed class ObjectReaderConnect : Component
{
    public SceneObject? Game_ObjectReaderConnect;
}
