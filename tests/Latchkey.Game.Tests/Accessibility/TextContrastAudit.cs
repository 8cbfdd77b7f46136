using System.Drawing;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;
using Color = Latchkey.Engine.Color;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>
/// Measures every line of text of a frame's screen drawing against what is drawn behind it: the rectangles before it
/// that cover the line's letters, over the 3D view. Where the cover lets the view show through, the view is taken
/// as black and as white, and the worse of the two counts; a picture counts as its tint.
/// </summary>
public static class TextContrastAudit
{
    private static readonly Color[] Views = [Color.Black, Color.White];
    private static readonly float[] Across = [0.1f, 0.5f, 0.9f];

    public static List<MeasuredText> Measure(ScreenDrawList list, ITextMeasurer measurer)
    {
        var measured = new List<MeasuredText>();
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind != ScreenDrawKind.Text || string.IsNullOrWhiteSpace(c.Text) || c.Color.A <= 0.01f) continue;
            var box = TextLayoutAudit.GlyphBox(c, measurer);
            MeasuredText? worst = null;
            foreach (var point in SamplePoints(box))
            {
                if (c.Clip is { } clip && !clip.Contains(point)) continue;
                foreach (var view in Views)
                {
                    var background = Backdrop(commands, i, point, view);
                    var foreground = ContrastRatio.Over(c.Color, background);
                    double ratio = ContrastRatio.Of(foreground, background);
                    if (worst == null || ratio < worst.Ratio) worst = new MeasuredText(c.Text, c.FontSize, foreground, background, ratio);
                }
            }
            if (worst != null) measured.Add(worst);
        }
        return measured;
    }

    private static Color Backdrop(IReadOnlyList<ScreenDrawCommand> commands, int before, PointF point, Color view)
    {
        var colour = view;
        for (int j = 0; j < before; j++)
        {
            var c = commands[j];
            if (c.Kind == ScreenDrawKind.Text || !c.Rect.Contains(point)) continue;
            if (c.Clip is { } clip && !clip.Contains(point)) continue;
            colour = ContrastRatio.Over(c.Color, colour);
        }
        return colour;
    }

    private static IEnumerable<PointF> SamplePoints(RectangleF box)
    {
        foreach (float fx in Across)
            yield return new PointF(box.X + box.Width * fx, box.Y + box.Height * 0.5f);
    }
}
