using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>A font-free estimate (each letter about half the size wide), used where no window exists.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    /// <inheritdoc/>
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
}
