using System.Drawing;

namespace Latchkey.Engine.Rendering;

/// <summary>Screen-space drawing for this frame, back to front. The interface fills it; the Desktop paints it.</summary>
public sealed class ScreenDrawList
{
    private readonly List<ScreenDrawCommand> _commands = new();

    /// <summary>The commands in drawing order.</summary>
    public IReadOnlyList<ScreenDrawCommand> Commands => _commands;

    /// <summary>Removes every command.</summary>
    public void Clear() => _commands.Clear();

    /// <summary>Adds a command.</summary>
    public void Add(in ScreenDrawCommand command) => _commands.Add(command);

    /// <summary>Adds a filled rectangle.</summary>
    public void AddRectangle(RectangleF rect, Color color) => _commands.Add(new(ScreenDrawKind.Rectangle, rect, color));

    /// <summary>Adds a text in a rectangle.</summary>
    public void AddText(RectangleF rect, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.UpperLeft) =>
        _commands.Add(new(ScreenDrawKind.Text, rect, color, text, fontSize, alignment));

    /// <summary>Adds a picture tinted with a colour.</summary>
    public void AddImage(RectangleF rect, string imagePath, Color tint) =>
        _commands.Add(new(ScreenDrawKind.Image, rect, tint, ImagePath: imagePath));
}
