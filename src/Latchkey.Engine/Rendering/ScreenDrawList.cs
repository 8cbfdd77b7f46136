using System.Drawing;

namespace Latchkey.Engine.Rendering;

/// <summary>Screen-space drawing for this frame, back to front. The interface fills it; the Desktop paints it.</summary>
public sealed class ScreenDrawList
{
    private readonly List<ScreenDrawCommand> _commands = new();

    public IReadOnlyList<ScreenDrawCommand> Commands => _commands;

    public void Clear() => _commands.Clear();

    public void Add(in ScreenDrawCommand command) => _commands.Add(command);

    public void AddRectangle(RectangleF rect, Color color) => _commands.Add(new(ScreenDrawKind.Rectangle, rect, color));

    public void AddText(RectangleF rect, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.UpperLeft) =>
        _commands.Add(new(ScreenDrawKind.Text, rect, color, text, fontSize, alignment));

    public void AddImage(RectangleF rect, string imagePath, Color tint) =>
        _commands.Add(new(ScreenDrawKind.Image, rect, tint, ImagePath: imagePath));
}
