using System.Globalization;

namespace Latchkey.Game;

/// <summary>How numbers are written in save records and stored texts: "." as the decimal point whatever the culture.</summary>
public static class SaveText
{
    /// <summary>
    /// The largest magnitude a stored float may have. Nothing in a level lies or turns that far, and a number past
    /// it (or not finite) would reach the physics and break it, so it reads as unreadable.
    /// </summary>
    public const float MaxMagnitude = 1e6f;

    /// <summary>A float in the general format with at most 7 significant digits: 1.5, -0.25, 2.</summary>
    public static string Float(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A finite float within <see cref="MaxMagnitude"/>; false for anything else.</summary>
    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && IsSane(value)
        || Fail(out value);

    /// <summary>True for a finite float within <see cref="MaxMagnitude"/>: a stored number that may be used.</summary>
    public static bool IsSane(float value) => float.IsFinite(value) && MathF.Abs(value) <= MaxMagnitude;

    /// <summary>A decimal integer, optionally signed; false for anything else.</summary>
    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) || Fail(out value);

    private static bool Fail<T>(out T value) where T : struct
    {
        value = default;
        return false;
    }
}
