using Latchkey.Engine;

namespace Latchkey.Game;

public sealed partial class Menu_Manager
{
    /// <summary>An element of the editing tool's object lists.</summary>
    public sealed class menuObject
    {
        public SceneObject? objList;
        public bool Desktop = true;
        public bool Mobile = true;
    }
}
