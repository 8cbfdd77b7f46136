using System.Globalization;

namespace Latchkey.Game;

/// <summary>The stored "GameVolumes" text: five decibel values, master, music, ambiance, voice, effects, joined by "_".</summary>
public static class VolumeText
{
    public const int Count = 5;

    /// <summary>The loudest a group may be set; a stored value above it, or below silence, is brought into range.</summary>
    public const float MaxDecibels = 20f;

    /// <summary>The five values as every stored float is written: at most 7 significant digits, "." as the point.</summary>
    public static string Write(float[] values) => string.Join("_", values.Select(SaveText.Float));

    /// <summary>The five values, or null when the text does not hold five finite numbers.</summary>
    public static float[]? Read(string text)
    {
        var fields = text.Split('_');
        if (fields.Length != Count) return null;
        var values = new float[Count];
        for (int i = 0; i < Count; i++)
        {
            if (!float.TryParse(fields[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v)) return null;
            values[i] = Math.Clamp(v, Engine.Audio.Decibels.Silence, MaxDecibels);
        }
        return values;
    }
}
