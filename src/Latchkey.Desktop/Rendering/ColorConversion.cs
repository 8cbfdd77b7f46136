/*
 * Clamps each engine colour channel to 0..1 and rounds it to a byte: 0.5 becomes 128.
 */
using EngineColor = Latchkey.Engine.Color;

namespace Latchkey.Desktop.Rendering;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this EngineColor c) =>
        new(To8(c.R), To8(c.G), To8(c.B), To8(c.A));

    private static byte To8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
