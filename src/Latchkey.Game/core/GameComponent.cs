using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>A component of the game: reaches the global manager through <see cref="Manager"/>.</summary>
public abstract class GameComponent : Component
{
    private ingameGlobalManager? _manager;

    /// <summary>
    /// The manager of this component's game, from its runtime's registry; kept while it lives, since it outlives
    /// every scene.
    /// </summary>
    protected ingameGlobalManager? Manager
    {
        get
        {
            if (!IsLive(_manager)) _manager = ingameGlobalManager.Of(Runtime);
            return _manager;
        }
    }
}
