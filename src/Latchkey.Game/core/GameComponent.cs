using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>A component of the game: reaches the global manager through <see cref="Manager"/>.</summary>
public abstract class GameComponent : Component
{
    private ingameGlobalManager? _manager;

    /// <summary>
    /// The game's manager, taken once and kept while it lives: it outlives every scene, so a component takes another
    /// one only after its game's manager is gone. A manager of another runtime belongs to a game that has ended and
    /// is never kept.
    /// </summary>
    protected ingameGlobalManager? Manager
    {
        get
        {
            if (IsLive(_manager)) return _manager;
            var current = ingameGlobalManager.instance;
            if (current != null && current.Runtime == Runtime) _manager = current;
            return current;
        }
    }
}
