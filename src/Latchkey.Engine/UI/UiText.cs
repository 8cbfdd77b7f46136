using System.Drawing;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.UI;

/// <summary>
/// A text in the game's font, broken into lines to fit its rectangle. Draws one text command per line: each line's
/// rectangle spans the full width at its own height, and the painter aligns the line horizontally inside it.
/// </summary>
public sealed class UiText : UiGraphic
{
    /// <summary>The text shown.</summary>
    public string Text = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize = 24;

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment = TextAlignment.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width; without it only "\n" breaks.</summary>
    public bool Wrap = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing = 1f;

    /// <summary>
    /// A band drawn behind the lines, fitted to the widest one with a margin of half the font size, and only while
    /// there is text: it keeps a caption readable over a light picture. Clear by default.
    /// </summary>
    public Color BackgroundColor = Color.Clear;

    private readonly List<string> _lines = new();
    private string? _brokenText;
    private float _brokenSize;
    private float _brokenWidth;
    private ITextMeasurer? _brokenMeasurer;

    /// <summary>Texts let hits through by default, so a label does not hide its button.</summary>
    public UiText() => RaycastTarget = false;

    /// <summary>The lines for a font size and width in pixels; kept until the text, size, width or measurer changes.</summary>
    internal IReadOnlyList<string> GetLines(float fontPixels, float widthPixels, ITextMeasurer measurer)
    {
        float width = Wrap ? widthPixels : float.PositiveInfinity;
        if (!ReferenceEquals(_brokenText, Text) || _brokenSize != fontPixels || _brokenWidth != width || _brokenMeasurer != measurer)
        {
            TextLineBreaker.Break(Text, fontPixels, width, measurer, _lines);
            _brokenText = Text;
            _brokenSize = fontPixels;
            _brokenWidth = width;
            _brokenMeasurer = measurer;
        }
        return _lines;
    }

    internal override void Draw(ScreenDrawList list, in RectangleF rect, float unitScale, float alpha, ITextMeasurer measurer)
    {
        float px = FontSize * unitScale;
        var color = DrawColor(alpha);
        if (string.IsNullOrEmpty(Text) || px <= 0 || color.A <= 0) return;
        var lines = GetLines(px, rect.Width, measurer);
        float lineHeight = px * LineSpacing;
        float total = lines.Count * lineHeight;
        float y = Alignment switch
        {
            TextAlignment.MiddleLeft or TextAlignment.MiddleCenter or TextAlignment.MiddleRight => rect.Y + (rect.Height - total) / 2,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => rect.Bottom - total,
            _ => rect.Y,
        };
        if (BackgroundColor.A > 0) list.AddRectangle(Band(lines, rect, y, total, px, measurer), BackgroundColor.WithAlpha(BackgroundColor.A * alpha));
        for (int i = 0; i < lines.Count; i++, y += lineHeight)
            if (lines[i].Length > 0) list.AddText(new RectangleF(rect.X, y, rect.Width, lineHeight), lines[i], px, color, Alignment);
    }

    private RectangleF Band(IReadOnlyList<string> lines, in RectangleF rect, float top, float height, float px, ITextMeasurer measurer)
    {
        float widest = 0;
        for (int i = 0; i < lines.Count; i++) widest = MathF.Max(widest, measurer.Measure(lines[i], px).X);
        float width = widest + px, margin = px / 4;
        float x = Alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => rect.X - px / 2,
            TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => rect.Right - widest - px / 2,
            _ => rect.X + (rect.Width - width) / 2,
        };
        return new RectangleF(x, top - margin, width, height + 2 * margin);
    }
}
