using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The current level's list of savable objects and their restore states.</summary>
public class LevelManager : Component
{
}
