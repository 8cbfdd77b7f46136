namespace Latchkey.Engine.UI;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
