namespace Latchkey.Engine.Rendering;

public enum ScreenDrawKind
{
    Rectangle,
    Text,
    Image,
}
