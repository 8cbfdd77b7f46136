using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// Conversions between window pixels and a rectangle's local units: local points are measured from the rectangle's
/// pivot, x right and y down, in the rectangle's own units (before its canvas, parents' and own scale).
/// </summary>
public static class UiRectUtility
{
    /// <summary>The local point under a window point; false when the rectangle is scaled to nothing.</summary>
    public static bool ScreenPointToLocalPointInRectangle(UiRect rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        UiLayout.Resolve(rect.GameObject, out var r, out var scale);
        localPoint = Vector2.Zero;
        if (scale.X == 0 || scale.Y == 0) return false;
        var pivot = new Vector2(r.X + rect.Pivot.X * r.Width, r.Y + rect.Pivot.Y * r.Height);
        localPoint = (screenPoint - pivot) / scale;
        return true;
    }

    /// <summary>The window point of a local point.</summary>
    public static Vector2 LocalPointToScreenPoint(UiRect rect, Vector2 localPoint)
    {
        UiLayout.Resolve(rect.GameObject, out var r, out var scale);
        var pivot = new Vector2(r.X + rect.Pivot.X * r.Width, r.Y + rect.Pivot.Y * r.Height);
        return pivot + localPoint * scale;
    }

    /// <summary>True when the screen point lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(UiRect rect, Vector2 screenPoint) =>
        rect.GetScreenRect().Contains(screenPoint.X, screenPoint.Y);
}
