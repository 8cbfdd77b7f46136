using System.Drawing;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// One thing to draw over the 3D view, in window pixels with the origin at the top left.
/// Text is already broken into lines by the interface layout; the painter draws each line as given.
/// </summary>
public readonly record struct ScreenDrawCommand(
    ScreenDrawKind Kind,
    RectangleF Rect,
    Color Color,
    string? Text = null,
    float FontSize = 0,
    TextAlignment Alignment = TextAlignment.UpperLeft,
    string? ImagePath = null,
    RectangleF? Clip = null);
