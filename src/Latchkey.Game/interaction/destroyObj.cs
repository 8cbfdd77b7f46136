using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Removes its object as soon as it is created (an editing aid that must not reach the game).</summary>
public class destroyObj : Component
{
    protected override void Awake() => Runtime.Destroy(GameObject);
}
