using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>Measures text in the game's font; the Desktop measures with the real font, headless runs estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of text at a font size.</summary>
    Vector2 Measure(string text, float fontSize);
}
