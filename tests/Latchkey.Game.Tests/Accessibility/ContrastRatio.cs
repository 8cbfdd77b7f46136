using Latchkey.Engine;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>The contrast of two opaque colours by relative luminance (1:1 to 21:1), as readability guidelines measure it.</summary>
public static class ContrastRatio
{
    public static double Of(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>A colour drawn over another with its alpha.</summary>
    public static Color Over(Color top, Color below)
    {
        float a = Math.Clamp(top.A, 0, 1);
        return new Color(below.R + (top.R - below.R) * a, below.G + (top.G - below.G) * a, below.B + (top.B - below.B) * a);
    }

    private static double Linear(float channel)
    {
        double c = Math.Clamp(channel, 0, 1);
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
