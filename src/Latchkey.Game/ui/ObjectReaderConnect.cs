using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Links the scene to its multi-page text reader, found by the manager when a scene starts.</summary>
public class ObjectReaderConnect : Component
{
    /// <summary>The object that carries the page reader.</summary>
    public SceneObject? Game_ObjectReaderConnect;
}
