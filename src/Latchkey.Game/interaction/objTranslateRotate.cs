using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>A door, drawer or other moving object that opens and closes when used.</summary>
public class objTranslateRotate : Component
{
}
