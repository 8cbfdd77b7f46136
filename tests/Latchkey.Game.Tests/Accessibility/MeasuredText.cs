using Latchkey.Engine;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>One line of text in a frame, with the colour it is drawn in and the least readable backdrop it has.</summary>
public sealed record MeasuredText(string Text, float FontPixels, Color Foreground, Color Background, double Ratio)
{
    public override string ToString() => $"\"{Text}\" {Foreground.ToHex()} on {Background.ToHex()}: {Ratio:0.00}:1";
}
