using System.Drawing;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.UI;

/// <summary>A picture stretched over the rectangle, tinted by <see cref="UiGraphic.Color"/>, or a plain colour without a picture.</summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>Content path of the picture ("pictures/key.png"); empty draws a plain rectangle.</summary>
    public string ImagePath = "";

    internal override void Draw(ScreenDrawList list, in RectangleF rect, float unitScale, float alpha, ITextMeasurer measurer)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0) return;
        if (string.IsNullOrEmpty(ImagePath)) list.AddRectangle(rect, color);
        else list.AddImage(rect, ImagePath, color);
    }
}
