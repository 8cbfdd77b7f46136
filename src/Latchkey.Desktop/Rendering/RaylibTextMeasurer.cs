using System.Numerics;
using Latchkey.Engine.Rendering;
using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>Measures text with the game font exactly as the screen painter draws it.</summary>
internal sealed class RaylibTextMeasurer(GameFont font) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize) =>
        text.Length == 0 ? new Vector2(0, fontSize) : Raylib.MeasureTextEx(font.Font, text, fontSize, GameFont.Spacing);
}
