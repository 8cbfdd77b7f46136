namespace Latchkey.Game;

/// <summary>What the finger holding a touch control did this frame.</summary>
public enum FingerEvent
{
    None,
    Pressed,
    Moved,
    Released,
}
