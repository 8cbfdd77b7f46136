namespace Latchkey.Engine.Rendering;

/// <summary>What a screen draw command draws.</summary>
public enum ScreenDrawKind
{
    /// <summary>A filled rectangle.</summary>
    Rectangle,
    /// <summary>A text in a rectangle.</summary>
    Text,
    /// <summary>A picture stretched over a rectangle.</summary>
    Image,
}
