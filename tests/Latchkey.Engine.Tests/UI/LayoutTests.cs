/*
 * Checks the arithmetic that turns anchors, pivots, sizes and scales into pixels on the screen,
 * and back again. The expected values assume a canvas laid out for 1280 by 720 units, so a window
 * of 640 by 360 gives a scale of 0.5. Screen y grows downwards, which makes an anchor or pivot of
 * (1, 1) the bottom-right corner.
 */
using System.Drawing;
using System.Numerics;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>A stretched panel with a 20-unit margin, a box pinned 10 units inside its bottom-right corner, and a doubled centre mark.</summary>
    [Theory]
    [InlineData(1280, 720, 20, 20, 1240, 680, 1150, 640, 100, 50, 1180, 655, 40, 20)]
    [InlineData(1920, 720, 20, 20, 1880, 680, 1790, 640, 100, 50, 1820, 655, 40, 20)]
    [InlineData(640, 360, 10, 10, 620, 340, 575, 320, 50, 25, 590, 327.5f, 20, 10)]
    public void Anchored_rectangles_follow_the_window_size(int width, int height,
        float px, float py, float pw, float ph, float cx, float cy, float cw, float ch, float mx, float my, float mw, float mh)
    {
        using var ui = new UiFixture(width, height);
        var panel = ui.Runtime.CreateObject("Panel", ui.Canvas.GameObject).AddComponent<UiRect>();
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        // Between stretched anchors the size is added to the parent's: 1280 - 40 = 1240 wide,
        // which leaves 20 on each side.
        panel.SizeDelta = new Vector2(-40, -40);
        var corner = ui.Runtime.CreateObject("Corner", panel.GameObject).AddComponent<UiRect>();
        // Anchors and pivot at the panel's bottom right (1260, 700), moved by -10, put the far
        // corner at (1250, 690). Subtracting 100 by 50 gives the origin (1150, 640).
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(100, 50);
        corner.AnchoredPosition = new Vector2(-10, -10);
        var mark = ui.Runtime.CreateObject("Mark", corner.GameObject).AddComponent<UiRect>();
        // Centred in the corner box at (1200, 665). Doubled to 40 by 20, it starts at (1180, 655).
        mark.SizeDelta = new Vector2(20, 10);
        mark.Transform.LocalScale = new Vector3(2, 2, 1);

        Assert.Equal(new RectangleF(px, py, pw, ph), panel.GetScreenRect());
        Assert.Equal(new RectangleF(cx, cy, cw, ch), corner.GetScreenRect());
        Assert.Equal(new RectangleF(mx, my, mw, mh), mark.GetScreenRect());
        // GetSize is in the rectangle's own units: neither its local scale nor the canvas scale
        // changes it.
        Assert.Equal(new Vector2(20, 10), mark.GetSize());

        // The drawn rectangles are the ones the layout reports.
        foreach (var r in new[] { panel, corner, mark }) r.GameObject.AddComponent<UiImage>();
        var drawn = ui.Runtime.Ui.BuildDrawList().Commands.Select(c => c.Rect).ToArray();
        Assert.Equal(new[] { panel.GetScreenRect(), corner.GetScreenRect(), mark.GetScreenRect() }, drawn);
    }

    /// <summary>
    /// A window of 2560 by 720 gives ratios of 2 in width and 1 in height. Shrink takes the
    /// smaller, Expand the larger, and Match blends from width at 0 to height at 1. Halfway it
    /// gives √(2 × 1) ≈ 1.41421, not the average 1.5.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.Shrink, 0f, 1920, 1080, 1.5f)]
    [InlineData(CanvasScaleMode.Shrink, 0f, 2560, 720, 1f)]
    [InlineData(CanvasScaleMode.Expand, 0f, 2560, 720, 2f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0f, 2560, 720, 2f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1f, 2560, 720, 1f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0.5f, 2560, 720, 1.41421f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 0f, 2560, 720, 2f)]
    public void Canvas_scale_follows_its_mode(CanvasScaleMode mode, float match, int width, int height, float expected)
    {
        var canvas = new Canvas { ScaleMode = mode, Match = match, ScaleFactor = 2f };
        Assert.Equal(expected, canvas.ScaleFor(width, height), 4);
    }

    [Fact]
    public void Screen_and_local_points_convert_both_ways_under_scaling()
    {
        using var ui = new UiFixture(640, 360);
        var box = ui.Box("Box", null, 100, 50, 200, 100).GetComponent<UiRect>()!;
        box.Pivot = new Vector2(0.5f, 1f);
        box.Transform.LocalScale = new Vector3(2, 2, 1);

        // Canvas scale 0.5 and own scale 2: one local unit is one pixel, measured from the bottom-centre pivot.
        var rect = box.GetScreenRect();
        Assert.True(UiRectUtility.ScreenPointToLocalPointInRectangle(box, new Vector2(rect.X, rect.Y), out var topLeft));
        // The box is 200 by 100 units with its origin at the bottom centre, so its top-left corner
        // is 100 to the left and 100 up.
        Assert.Equal(new Vector2(-100, -100), topLeft);
        var p = new Vector2(123.5f, 77.25f);
        Assert.True(UiRectUtility.ScreenPointToLocalPointInRectangle(box, p, out var local));
        Assert.Equal(p, UiRectUtility.LocalPointToScreenPoint(box, local));
        Assert.True(UiRectUtility.RectangleContainsScreenPoint(box, new Vector2(rect.X + 1, rect.Y + 1)));

        // With a width scaled to zero there is no way back from a pixel to a local point, so the
        // conversion must report false.
        box.Transform.LocalScale = new Vector3(0, 1, 1);
        Assert.False(UiRectUtility.ScreenPointToLocalPointInRectangle(box, p, out _));
    }
}
