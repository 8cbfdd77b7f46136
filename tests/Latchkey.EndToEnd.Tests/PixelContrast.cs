namespace Latchkey.EndToEnd.Tests;

/// <summary>Contrast on a screenshot by relative luminance, as readability guidelines measure it (1:1 to 21:1).</summary>
public static class PixelContrast
{
    public static double Luminance(int rgb) =>
        0.2126 * Linear(rgb >> 16 & 0xff) + 0.7152 * Linear(rgb >> 8 & 0xff) + 0.0722 * Linear(rgb & 0xff);

    public static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    /// <summary>The luminances of a rectangle's pixels, sorted from dark to light.</summary>
    public static List<double> Sorted(PngPicture picture, int x0, int y0, int width, int height)
    {
        var luminances = new List<double>(width * height);
        for (int y = y0; y < y0 + height; y++)
            for (int x = x0; x < x0 + width; x++) luminances.Add(Luminance(picture.Rgb(x, y)));
        luminances.Sort();
        return luminances;
    }

    /// <summary>
    /// A label on a button: the button's fill is the rectangle's middle luminance, the label its few pixels farthest
    /// from it (the lightest for light letters, the darkest for dark ones).
    /// </summary>
    public static double LabelOnFill(PngPicture picture, int x0, int y0, int width, int height)
    {
        var l = Sorted(picture, x0, y0, width, height);
        double fill = l[l.Count / 2], darkest = l[l.Count / 100], lightest = l[l.Count - 1 - l.Count / 100];
        return Math.Max(Ratio(fill, darkest), Ratio(fill, lightest));
    }

    private static double Linear(int channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
