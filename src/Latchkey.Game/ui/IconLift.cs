using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>On a HUD icon template: the icon stands this far above its object's point, so it does not hide a small item.</summary>
public sealed class IconLift : Component
{
    /// <summary>The lift in canvas units (reference pixels).</summary>
    public float lift = 40;
}
