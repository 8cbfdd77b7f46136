using System.Drawing;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>
/// Checks a frame's texts the way a reader would see them: none cut off by its rectangle (the interface reports
/// those), none running off the window, and no two lines drawn over each other where both can be seen.
/// </summary>
public static class TextLayoutAudit
{
    /// <summary>Boxes may touch by this many pixels: letters' boxes include their side bearings.</summary>
    private const float Slack = 2f;

    public static List<string> Faults(Runtime runtime)
    {
        var list = runtime.Ui.BuildDrawList();
        var faults = runtime.Ui.OverflowingTexts.Select(t => $"\"{Short(t.Text)}\" ({t.GameObject.Name}) does not fit its rectangle").ToList();
        var measurer = runtime.Ui.TextMeasurer;
        var screen = new RectangleF(0, 0, runtime.Screen.Width, runtime.Screen.Height);
        var lines = new List<(int Index, string Text, RectangleF Box)>();
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind != ScreenDrawKind.Text || string.IsNullOrWhiteSpace(c.Text) || c.Color.A <= 0.01f) continue;
            var box = GlyphBox(c, measurer);
            if (c.Clip is { } clip && !clip.IntersectsWith(box)) continue;
            if (!Inside(screen, box)) faults.Add($"\"{Short(c.Text)}\" runs off the window at {box}");
            lines.Add((i, c.Text, box));
        }
        for (int a = 0; a < lines.Count; a++)
            for (int b = a + 1; b < lines.Count; b++)
            {
                var overlap = RectangleF.Intersect(lines[a].Box, lines[b].Box);
                if (overlap.Width <= Slack || overlap.Height <= Slack) continue;
                if (Covered(commands, lines[a].Index, lines[b].Index, overlap)) continue;
                faults.Add($"\"{Short(lines[a].Text)}\" and \"{Short(lines[b].Text)}\" are drawn over each other");
            }
        return faults;
    }

    /// <summary>Where the painter puts a line's letters inside its rectangle.</summary>
    public static RectangleF GlyphBox(in ScreenDrawCommand c, ITextMeasurer measurer)
    {
        var size = measurer.Measure(c.Text!, c.FontSize);
        int column = (int)c.Alignment % 3, row = (int)c.Alignment / 3;
        float x = c.Rect.X + (c.Rect.Width - size.X) * column * 0.5f;
        float y = c.Rect.Y + (c.Rect.Height - size.Y) * row * 0.5f;
        return new RectangleF(x, y, size.X, size.Y);
    }

    /// <summary>True when a nearly opaque rectangle drawn between the two lines hides the first where they meet.</summary>
    private static bool Covered(IReadOnlyList<ScreenDrawCommand> commands, int first, int second, RectangleF where)
    {
        for (int i = first + 1; i < second; i++)
        {
            var c = commands[i];
            if (c.Kind != ScreenDrawKind.Text && c.Color.A >= 0.85f && c.Rect.Contains(where)) return true;
        }
        return false;
    }

    private static bool Inside(RectangleF screen, RectangleF box) =>
        box.X >= screen.X - Slack && box.Y >= screen.Y - Slack && box.Right <= screen.Right + Slack && box.Bottom <= screen.Bottom + Slack;

    private static string Short(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
