using System.Globalization;

namespace Latchkey.Game;

/// <summary>How numbers are written in save records and stored texts: "." as the decimal point whatever the culture.</summary>
public static class SaveText
{
    /// <summary>A float in the general format with at most 7 significant digits: 1.5, -0.25, 2.</summary>
    public static string Float(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
