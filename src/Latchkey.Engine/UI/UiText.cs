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

    /// <summary>
    /// An outline drawn round the letters (eight copies a little apart, under the text), so the text stays readable
    /// over any picture without a band. Clear by default.
    /// </summary>
    public Color OutlineColor = Color.Clear;

    /// <summary>When true the player's interface scale enlarges this text; a text with a size setting of its own clears it.</summary>
    public bool ScalesWithInterface = true;

    /// <summary>The letters' size in window pixels at the last drawing, after the interface scale and any fitting; 0 before.</summary>
    public float DrawnFontSize { get; private set; }

    private readonly List<string> _lines = new();
    private string? _brokenText;
    private float _brokenSize;
    private float _brokenWidth;
    private ITextMeasurer? _brokenMeasurer;
    private bool _brokeWord;

    /// <summary>Texts let hits through by default, so a label does not hide its button.</summary>
    public UiText() => RaycastTarget = false;

    /// <summary>The lines for a font size and width in pixels; kept until the text, size, width or measurer changes.</summary>
    internal IReadOnlyList<string> GetLines(float fontPixels, float widthPixels, ITextMeasurer measurer)
    {
        float width = Wrap ? widthPixels : float.PositiveInfinity;
        if (!ReferenceEquals(_brokenText, Text) || _brokenSize != fontPixels || _brokenWidth != width || _brokenMeasurer != measurer)
        {
            _brokeWord = TextLineBreaker.Break(Text, fontPixels, width, measurer, _lines);
            _brokenText = Text;
            _brokenSize = fontPixels;
            _brokenWidth = width;
            _brokenMeasurer = measurer;
        }
        return _lines;
    }

    internal override void Draw(ScreenDrawList list, in RectangleF rect, float unitScale, float alpha, ITextMeasurer measurer)
    {
        float authored = FontSize * unitScale;
        var color = DrawColor(alpha);
        if (string.IsNullOrEmpty(Text) || authored <= 0 || color.A <= 0) return;
        float px = ScalesWithInterface ? FittedSize(authored, authored * Runtime.Ui.TextScale, rect, measurer) : authored;
        DrawnFontSize = px;
        Runtime.Ui.ReportDrawn(this);
        var lines = GetLines(px, rect.Width, measurer);
        float lineHeight = px * LineSpacing;
        float total = lines.Count * lineHeight;
        float y = Alignment switch
        {
            TextAlignment.MiddleLeft or TextAlignment.MiddleCenter or TextAlignment.MiddleRight => rect.Y + (rect.Height - total) / 2,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => rect.Bottom - total,
            _ => rect.Y,
        };
        if (Overflows(lines, rect, total, px, measurer)) Runtime.Ui.ReportOverflow(this);
        if (BackgroundColor.A > 0) list.AddRectangle(Band(lines, rect, y, total, px, measurer), BackgroundColor.WithAlpha(BackgroundColor.A * alpha));
        for (int i = 0; i < lines.Count; i++, y += lineHeight)
        {
            if (lines[i].Length == 0) continue;
            var line = new RectangleF(rect.X, y, rect.Width, lineHeight);
            if (OutlineColor.A > 0) AddOutline(list, line, lines[i], px, OutlineColor.WithAlpha(OutlineColor.A * alpha));
            list.AddText(line, lines[i], px, color, Alignment);
        }
    }

    /// <summary>
    /// The interface scale's size where the text fits its rectangle there, else the largest size between it and the
    /// authored one that fits, so a larger interface never cuts a text off that fits as authored. Kept per text,
    /// size and rectangle.
    /// </summary>
    private float FittedSize(float authored, float wanted, in RectangleF rect, ITextMeasurer measurer)
    {
        if (wanted <= authored) return wanted;
        if (ReferenceEquals(_fitText, Text) && _fitWanted == wanted && _fitRect == rect && _fitMeasurer == measurer) return _fitSize;
        float px = wanted, step = (wanted - authored) / 8;
        while (px > authored)
        {
            var lines = GetLines(px, rect.Width, measurer);
            if (!Overflows(lines, rect, lines.Count * px * LineSpacing, px, measurer)) break;
            px = MathF.Max(authored, px - step);
        }
        _fitText = Text;
        _fitWanted = wanted;
        _fitRect = rect;
        _fitMeasurer = measurer;
        _fitSize = px;
        return px;
    }

    private string? _fitText;
    private float _fitWanted;
    private RectangleF _fitRect;
    private ITextMeasurer? _fitMeasurer;
    private float _fitSize;

    private void AddOutline(ScreenDrawList list, RectangleF line, string text, float px, Color color)
    {
        float d = MathF.Max(1f, MathF.Round(px / 16f));
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) list.AddText(new RectangleF(line.X + dx * d, line.Y + dy * d, line.Width, line.Height), text, px, color, Alignment);
    }

    private bool Overflows(IReadOnlyList<string> lines, in RectangleF rect, float total, float px, ITextMeasurer measurer)
    {
        // Half a pixel of slack: rectangles and sizes are floats scaled from reference units.
        if (_brokeWord || total > rect.Height + 0.5f) return true;
        if (Wrap) return false;
        for (int i = 0; i < lines.Count; i++)
            if (measurer.Measure(lines[i], px).X > rect.Width + 0.5f) return true;
        return false;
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
