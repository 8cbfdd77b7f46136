using System.Drawing;
using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>Resolves one object's rectangle on demand by walking up to its canvas.</summary>
internal static class UiLayout
{
    public static void Resolve(SceneObject o, out RectangleF rect, out Vector2 scale)
    {
        var canvas = o.GetComponent<Canvas>();
        if (canvas != null || o.Parent == null)
        {
            Root(o.Runtime, canvas, out rect, out scale);
            return;
        }
        Resolve(o.Parent, out var parentRect, out var parentScale);
        var own = o.GetComponent<UiRect>();
        if (own == null)
        {
            rect = parentRect;
            scale = parentScale;
        }
        else own.Place(parentRect, parentScale, out rect, out scale);
    }

    /// <summary>A canvas covers the window; its units are the canvas scale (1 pixel without a canvas).</summary>
    public static void Root(Runtime runtime, Canvas? canvas, out RectangleF rect, out Vector2 scale)
    {
        rect = new RectangleF(0, 0, runtime.Screen.Width, runtime.Screen.Height);
        float s = canvas?.ScaleFor(rect.Width, rect.Height) ?? 1f;
        scale = new Vector2(s, s);
    }
}
