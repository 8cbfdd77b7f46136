/*
 * Checks the flat list of draw commands that the user interface builds from its canvases, images,
 * widgets and texts. Each test sets up a scene with UiFixture, calls BuildDrawList and reads the
 * commands by position, because their order is the drawing order from back to front. The text
 * tests compare line widths with the same measurer the interface uses, or call GetLines directly
 * with an estimating one whose widths can be worked out by hand.
 */
using System.Drawing;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Canvases_draw_back_to_front_with_page_group_alpha()
    {
        using var ui = new UiFixture();
        var top = ui.NewCanvas("Top", 5);
        var bottom = ui.NewCanvas("Bottom", -1);
        ui.Image("OnTop", top.GameObject, 0, 0, 10, 10);
        ui.Image("OnBottom", bottom.GameObject, 0, 0, 10, 10).GetComponent<UiImage>()!.ImagePath = "pictures/floor.png";
        var faded = ui.Image("Faded", null, 0, 0, 10, 10);
        faded.AddComponent<PageGroup>().Alpha = 0.5f;
        var inner = ui.Image("Inner", faded, 0, 0, 10, 10);
        inner.AddComponent<PageGroup>().Alpha = 0.5f;
        var fresh = ui.Image("Fresh", faded, 0, 0, 10, 10);
        fresh.AddComponent<PageGroup>().IgnoreParentGroups = true;
        var gone = ui.Image("Gone", null, 0, 0, 10, 10);
        gone.AddComponent<PageGroup>().Alpha = 0;
        ui.Image("Hidden", null, 0, 0, 10, 10).SetActive(false);
        var tinted = ui.Widget<UiButton>("Tinted", null, 0, 0);
        tinted.Interactable = false;
        ui.Frame();

        // Bottom comes first and Top last; the default canvas lies between them with Faded, Inner,
        // Fresh and Tinted. Inner multiplies its alpha with its parent's, 0.5 * 0.5 = 0.25, while
        // Fresh ignores its parent and stays at 1. Gone, with alpha 0, and the inactive Hidden
        // give no command at all.
        var commands = ui.Runtime.Ui.BuildDrawList().Commands;
        Assert.Equal(new[] { ScreenDrawKind.Image, ScreenDrawKind.Rectangle, ScreenDrawKind.Rectangle,
            ScreenDrawKind.Rectangle, ScreenDrawKind.Rectangle, ScreenDrawKind.Rectangle }, commands.Select(c => c.Kind));
        Assert.Equal("pictures/floor.png", commands[0].ImagePath);
        Assert.Equal(new[] { 1f, 0.5f, 0.25f, 1f, 0.5f, 1f }, commands.Select(c => c.Color.A));
        Assert.Equal(tinted.DisabledColor, commands[4].Color);

        // The list is rebuilt, not appended to.
        Assert.Equal(6, ui.Runtime.Ui.BuildDrawList().Commands.Count);
    }

    private const string French = "Le cœur déçu mais l'âme plutôt naïve, Louÿs rêva de crapaüter en canoë";

    /// <summary>
    /// The second row has half the width and height of the first, so the interface scales by half
    /// and a font size of 20 is drawn at 10 pixels.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 20f)]
    [InlineData(640, 360, 10f)]
    public void Text_is_drawn_one_command_per_line_that_fits_its_width(int width, int height, float fontPixels)
    {
        using var ui = new UiFixture(width, height);
        var text = ui.Box("Text", null, 100, 100, 300, 200).AddComponent<UiText>();
        text.Text = French;
        text.FontSize = 20;
        text.Alignment = TextAlignment.LowerCenter;
        var measurer = ui.Runtime.Ui.TextMeasurer;

        var lines = ui.Runtime.Ui.BuildDrawList().Commands;
        Assert.True(lines.Count > 1);
        Assert.All(lines, l => Assert.True(measurer.Measure(l.Text!, l.FontSize).X <= l.Rect.Width + 0.01f, l.Text));
        // Joining with single spaces gives back the source only if each break replaced exactly one
        // space and no word was split.
        Assert.Equal(French, string.Join(" ", lines.Select(l => l.Text)));
        Assert.All(lines, l => Assert.Equal(fontPixels, l.FontSize));
        Assert.All(lines, l => Assert.Equal(TextAlignment.LowerCenter, l.Alignment));
        var box = text.GetComponent<UiRect>()!.GetScreenRect();
        // Lower alignment: the last line sits on the bottom edge, each line one font height above the next.
        Assert.Equal(box.Bottom, lines[^1].Rect.Bottom, 3);
        for (int i = 1; i < lines.Count; i++) Assert.Equal(lines[i - 1].Rect.Bottom, lines[i].Rect.Y, 3);
    }

    [Fact]
    public void A_text_background_is_fitted_behind_its_lines_and_gone_with_the_text()
    {
        using var ui = new UiFixture();
        var text = ui.Box("Caption", null, 100, 100, 900, 50).AddComponent<UiText>();
        text.FontSize = 20;
        text.Alignment = TextAlignment.MiddleCenter;
        text.BackgroundColor = new Color(0, 0, 0, 0.5f);
        text.Text = "Brass key";

        var commands = ui.Runtime.Ui.BuildDrawList().Commands;
        Assert.Equal(2, commands.Count);
        var (band, line) = (commands[0], commands[1]);
        Assert.Equal(ScreenDrawKind.Rectangle, band.Kind);
        float width = ui.Runtime.Ui.TextMeasurer.Measure("Brass key", line.FontSize).X;
        // The band is one font size wider than the text and shares its centre, which leaves half a
        // font size on either side. The box is 900 wide, so a band fitted to the box would fail
        // here.
        Assert.Equal(width + line.FontSize, band.Rect.Width, 2);
        Assert.Equal(line.Rect.X + line.Rect.Width / 2, band.Rect.X + band.Rect.Width / 2, 2);
        Assert.True(band.Rect.Top < line.Rect.Top && band.Rect.Bottom > line.Rect.Bottom);

        text.Text = "";
        Assert.Empty(ui.Runtime.Ui.BuildDrawList().Commands);
    }

    [Theory]
    [InlineData("short", true, 1000f, new[] { "short" })]
    [InlineData("one\ntwo\r\nthree", true, 1000f, new[] { "one", "two", "three" })]
    [InlineData("aaaa bbbb cccc", false, 50f, new[] { "aaaa bbbb cccc" })]
    [InlineData("aaaa bbbb cccc", true, 50f, new[] { "aaaa", "bbbb", "cccc" })]
    [InlineData("aaaa bbbb cccc", true, 100f, new[] { "aaaa bbbb", "cccc" })]
    [InlineData("xx crapaütercanoë yy", true, 50f, new[] { "xx", "crapa", "üterc", "anoë", "yy" })]
    public void Lines_break_at_spaces_and_inside_words_only_when_a_word_is_too_wide(string source, bool wrap, float width, string[] expected)
    {
        // The estimate gives each letter 0.55 of the font size: 10 letters at 20 are 110 pixels.
        var text = new UiText { Text = source, Wrap = wrap };
        // Dividing by 1.1 makes a letter 0.55 * 20 / 1.1 = 10 pixels wide, so 50 pixels hold five
        // letters and the long word splits 5, 5 and 4. At 100 pixels two of the four-letter words
        // fit on a line and a third does not. Without wrapping the width is ignored.
        Assert.Equal(expected, text.GetLines(20f / 1.1f, width, new EstimatedTextMeasurer()));
    }

    [Fact]
    public void An_outlined_text_draws_eight_dark_copies_round_each_line_before_the_line_itself()
    {
        using var ui = new UiFixture();
        var text = ui.Box("Text", null, 100, 100, 400, 100).AddComponent<UiText>();
        text.Text = "one\ntwo";
        text.FontSize = 32;
        text.OutlineColor = Color.Black;
        ui.Frame();

        var commands = ui.Runtime.Ui.BuildDrawList().Commands;
        // Two lines of eight copies and the text itself make 2 * 9 = 18 commands. The second
        // line's block therefore starts at 9, and the text closes each block at its ninth place so
        // that it covers the copies.
        Assert.Equal(18, commands.Count);
        foreach (var (line, start) in (ReadOnlySpan<(string, int)>)[("one", 0), ("two", 9)])
        {
            var own = commands[start + 8];
            Assert.Equal((line, text.Color), (own.Text, own.Color));
            var copies = commands.Skip(start).Take(8).ToList();
            Assert.All(copies, c => Assert.Equal((line, Color.Black), (c.Text, c.Color)));
            Assert.Equal(8, copies.Select(c => (c.Rect.X - own.Rect.X, c.Rect.Y - own.Rect.Y)).Distinct().Count());
            // Taking the larger of the two distances treats diagonal and straight copies alike.
            // The lower bound also rules out a copy lying exactly under the text.
            Assert.All(copies, c => Assert.InRange(MathF.Max(MathF.Abs(c.Rect.X - own.Rect.X), MathF.Abs(c.Rect.Y - own.Rect.Y)), 1f, 3f));
        }
    }
}
