using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Hides its object as soon as it is created (an object the level shows later).</summary>
public class deactivateOnStart : Component
{
    protected override void Awake() => GameObject.SetActive(false);
}
