using System.Drawing;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.UI;

/// <summary>Something an interface object draws in its rectangle; the graphics are what pointer hit tests find.</summary>
public abstract class UiGraphic : Component
{
    /// <summary>The colour the graphic is drawn in, before any widget tint.</summary>
    public Color Color = Color.White;

    /// <summary>When true, hit tests find this object at the points its rectangle covers.</summary>
    public bool RaycastTarget = true;

    /// <summary>A colour multiplied over <see cref="Color"/> at draw time; buttons and other widgets set it for their states.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// A colour that replaces <see cref="Color"/> and <see cref="Tint"/> while set: a widget sets it on its own labels
    /// for a state whose background needs text of another colour (dark text on a light focus colour).
    /// </summary>
    public Color? StateColor { get; set; }

    /// <summary>Adds this graphic's draw commands; called by the layout pass with the object's window rectangle.</summary>
    internal abstract void Draw(ScreenDrawList list, in RectangleF rect, float unitScale, float alpha, ITextMeasurer measurer);

    private protected Color DrawColor(float alpha)
    {
        var c = StateColor ?? Color * Tint;
        return c.WithAlpha(c.A * alpha);
    }
}
