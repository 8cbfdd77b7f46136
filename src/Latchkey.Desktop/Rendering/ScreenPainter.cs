/*
 * Turns the interface's draw commands into raylib calls in list order, so a later command covers
 * an earlier one. Paint keeps the scissor in step with each command's clip and passes text and
 * pictures to their helpers. Text is measured with the same font and spacing it is drawn with,
 * then placed in its rectangle. Pictures come from the texture cache.
 */
using System.Drawing;
using System.Numerics;
using Latchkey.Engine.Rendering;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>Paints the interface's screen draw list over the 3D view: rectangles, lines of text and pictures.</summary>
internal sealed class ScreenPainter(GameFont font, TextureCache textures)
{
    /// <summary>Paints the list's commands from <paramref name="first"/> on; the ones before it are hidden.</summary>
    public void Paint(ScreenDrawList list, int first = 0)
    {
        var commands = list.Commands;
        RectangleF? clip = null;
        for (int i = first; i < commands.Count; i++)
        {
            var c = commands[i];
            // Commands in a row with an equal clip share one scissor. raylib's scissors do not
            // nest, so the old one ends before the next begins.
            if (c.Clip != clip)
            {
                if (clip != null) Raylib.EndScissorMode();
                clip = c.Clip;
                if (clip is { } r) Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
            }
            switch (c.Kind)
            {
                case ScreenDrawKind.Rectangle:
                    Raylib.DrawRectangleRec(ToRaylib(c.Rect), c.Color.ToRaylib());
                    break;
                case ScreenDrawKind.Text:
                    DrawText(c);
                    break;
                case ScreenDrawKind.Image:
                    DrawImage(c);
                    break;
            }
        }
        if (clip != null) Raylib.EndScissorMode();
    }

    private void DrawText(in ScreenDrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        var size = Raylib.MeasureTextEx(font.Font, c.Text, c.FontSize, GameFont.Spacing);
        var at = Place(c.Rect, size, c.Alignment);
        // Whole-pixel positions keep glyphs from blurring between pixels.
        Raylib.DrawTextEx(font.Font, c.Text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), c.FontSize, GameFont.Spacing, c.Color.ToRaylib());
    }

    private void DrawImage(in ScreenDrawCommand c)
    {
        // Get loads a picture not yet cached; one that failed to load draws nothing.
        if (c.ImagePath == null || textures.Get(c.ImagePath) is not { } texture) return;
        var source = new Raylib_cs.Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, ToRaylib(c.Rect), Vector2.Zero, 0, c.Color.ToRaylib());
    }

    /// <summary>The top left corner of a block of the given size aligned inside a rectangle.</summary>
    public static Vector2 Place(RectangleF rect, Vector2 size, TextAlignment alignment)
    {
        // Relies on TextAlignment's values running row by row, three to a row: 5 gives column 2,
        // row 1, so right edge, middle height. In a 100 wide rectangle, 40 wide text shifts by 0,
        // 30 or 60.
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float x = rect.X + (rect.Width - size.X) * column * 0.5f;
        float y = rect.Y + (rect.Height - size.Y) * row * 0.5f;
        return new Vector2(x, y);
    }

    private static Raylib_cs.Rectangle ToRaylib(RectangleF r) => new(r.X, r.Y, r.Width, r.Height);
}
