using System.Numerics;

namespace Latchkey.Game;

/// <summary>
/// Which piece a cursor step goes to: from where the cursor is, the nearest piece on the side it is sent to,
/// straight ahead counting more than off to the side, as a player reads a keypad or a board.
/// </summary>
public static class PieceStep
{
    /// <summary>How much a sideways pixel counts against a pixel ahead.</summary>
    private const float SidewaysWeight = 2.5f;

    /// <summary>Pieces closer than this to the cursor, along the step, are the cursor's own row or column.</summary>
    private const float MinimumAhead = 4f;

    /// <summary>
    /// The index of the piece at <paramref name="points"/> a step from <paramref name="from"/> towards
    /// <paramref name="direction"/> (screen pixels, y down) reaches; -1 when no piece lies that way.
    /// Pieces within 60 degrees of the direction come first; past them, any piece further along it.
    /// </summary>
    public static int Next(Vector2 from, Vector2 direction, IReadOnlyList<Vector2> points)
    {
        if (direction == Vector2.Zero) return -1;
        var along = Vector2.Normalize(direction);
        int best = -1, bestWide = -1;
        float bestScore = float.MaxValue, bestWideScore = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            var offset = points[i] - from;
            float ahead = Vector2.Dot(offset, along);
            if (ahead < MinimumAhead) continue;
            float sideways = MathF.Abs(offset.X * along.Y - offset.Y * along.X);
            float score = ahead + SidewaysWeight * sideways;
            if (sideways <= ahead * 1.74f)
            {
                if (score < bestScore) (best, bestScore) = (i, score);
            }
            else if (score < bestWideScore) (bestWide, bestWideScore) = (i, score);
        }
        return best >= 0 ? best : bestWide;
    }

    /// <summary>The index of the piece nearest to <paramref name="from"/>; -1 when there is none.</summary>
    public static int Nearest(Vector2 from, IReadOnlyList<Vector2> points)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            float distance = Vector2.DistanceSquared(points[i], from);
            if (distance < bestDistance) (best, bestDistance) = (i, distance);
        }
        return best;
    }
}
