using System.Drawing;
using System.Numerics;

namespace Latchkey.Engine.UI;

/// <summary>
/// Finds the neighbour of a selectable in a direction by geometry: from the middle of the rectangle's edge on that side,
/// the candidate whose centre lies ahead and scores best on distance along the direction over squared distance.
/// </summary>
internal static class SelectableNavigator
{
    public static Selectable? Find(Selectable from, MoveDirection direction, IReadOnlyList<Selectable> candidates)
    {
        var dir = direction switch
        {
            MoveDirection.Left => new Vector2(-1, 0),
            MoveDirection.Right => new Vector2(1, 0),
            MoveDirection.Up => new Vector2(0, -1),
            _ => new Vector2(0, 1),
        };
        UiLayout.Resolve(from.GameObject, out var rect, out _);
        var center = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var edge = center + dir * new Vector2(rect.Width / 2, rect.Height / 2);
        bool horizontal = direction is MoveDirection.Left or MoveDirection.Right;

        Selectable? best = null;
        float bestGap = float.PositiveInfinity, bestCentre = float.PositiveInfinity;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == from || !Reachable(c, horizontal) || c.NavigationScope != from.NavigationScope || !Usable(c)) continue;
            UiLayout.Resolve(c.GameObject, out var r, out _);
            var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            if (Vector2.Dot(dir, centre - edge) <= 0) continue;
            // Rows and columns as a player sees them: the gap to the widget's near edge along the move, and a gap
            // across it (none where the two overlap side by side) that counts four times as much.
            float along = MathF.Max(0, horizontal ? (dir.X > 0 ? r.Left - rect.Right : rect.Left - r.Right) : (dir.Y > 0 ? r.Top - rect.Bottom : rect.Top - r.Bottom));
            float across = horizontal ? SpanGap(rect.Top, rect.Bottom, r.Top, r.Bottom) : SpanGap(rect.Left, rect.Right, r.Left, r.Right);
            float gap = along + 4 * across, fromCentre = Vector2.DistanceSquared(centre, center);
            if (gap < bestGap || (gap == bestGap && fromCentre < bestCentre))
            {
                bestGap = gap;
                bestCentre = fromCentre;
                best = c;
            }
        }
        return best;
    }

    /// <summary>The interactable element nearest the top of the screen, the leftmost of a row.</summary>
    private static float SpanGap(float a0, float a1, float b0, float b1) => MathF.Max(0, MathF.Max(b0 - a1, a0 - b1));

    public static Selectable? FirstInReadingOrder(IReadOnlyList<Selectable> candidates)
    {
        Selectable? best = null;
        RectangleF? bestRect = null;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (!Usable(c)) continue;
            UiLayout.Resolve(c.GameObject, out var r, out _);
            if (bestRect is { } b && (r.Y > b.Y || (r.Y == b.Y && r.X >= b.X))) continue;
            best = c;
            bestRect = r;
        }
        return best;
    }

    // A widget outside every canvas is never drawn (value holders of settings, for one), so keys must not land on it.
    private static bool Usable(Selectable s) => s.IsInteractable() && s.GameObject.GetComponentInParent<Canvas>() != null;

    private static bool Reachable(Selectable s, bool horizontal) => s.Navigation switch
    {
        NavigationMode.Automatic => true,
        NavigationMode.Horizontal => horizontal,
        NavigationMode.Vertical => !horizontal,
        _ => false,
    };
}
