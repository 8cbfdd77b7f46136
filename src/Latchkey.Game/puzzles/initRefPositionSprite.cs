using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>Gives the sprite of a drop position its starting colour when it is created.</summary>
public class initRefPositionSprite : Component
{
    public Color startColor = Color.White;

    protected override void Awake()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = startColor;
    }
}
