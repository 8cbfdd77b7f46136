using System.Drawing;
using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// The rectangle of an interface object, placed inside its parent's rectangle. Coordinates follow the window:
/// x to the right, y downward, so anchor (0, 0) is the parent's top-left corner and (1, 1) its bottom-right.
/// Sizes and offsets are in canvas reference units; the object's transform scale scales the rectangle about its pivot.
/// An interface object without a UiRect takes its parent's rectangle.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>The lower left anchor, as a fraction of the parent's size.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);

    /// <summary>The upper right anchor, as a fraction of the parent's size.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);

    /// <summary>The point the rectangle is placed and scaled by, as a fraction of its size.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Size added to the span between the anchors; with equal anchors it is the size.</summary>
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>Offset of the pivot from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition;

    /// <summary>The rectangle in window pixels as the layout places it now.</summary>
    public RectangleF GetScreenRect()
    {
        UiLayout.Resolve(GameObject, out var rect, out _);
        return rect;
    }

    /// <summary>Width and height in the object's own units (before its own and its parents' scale).</summary>
    public Vector2 GetSize()
    {
        UiLayout.Resolve(GameObject, out var rect, out var scale);
        return new Vector2(Div(rect.Width, scale.X), Div(rect.Height, scale.Y));
    }

    /// <summary>Places this rectangle inside a parent rectangle whose units are <paramref name="parentScale"/> pixels.</summary>
    internal void Place(in RectangleF parent, Vector2 parentScale, out RectangleF rect, out Vector2 scale)
    {
        var min = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var max = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
        var size = max - min + SizeDelta * parentScale;
        var pivot = min + (max - min) * Pivot + AnchoredPosition * parentScale;
        var own = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        size *= own;
        scale = parentScale * own;
        rect = new RectangleF(pivot.X - Pivot.X * size.X, pivot.Y - Pivot.Y * size.Y, size.X, size.Y);
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;
}
