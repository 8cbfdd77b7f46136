namespace Latchkey.Engine.Audio;

/// <summary>Conversions between decibels and linear gain; -80 dB and below is silence.</summary>
public static class Decibels
{
    /// <summary>The level that counts as silence.</summary>
    public const float Silence = -80f;

    /// <summary>The linear gain of a level in decibels; 0 at and below <see cref="Silence"/>.</summary>
    public static float ToGain(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>The level in decibels of a linear gain; silence at and below gain 0.</summary>
    public static float FromGain(float gain) => gain <= 0f ? Silence : MathF.Max(Silence, 20f * MathF.Log10(gain));
}
