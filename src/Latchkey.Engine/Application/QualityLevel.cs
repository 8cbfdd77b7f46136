namespace Latchkey.Engine.Application;

/// <summary>
/// What one quality level draws: how many lights reach a surface, and whether edges are smoothed by multisampling
/// (a window property, so it changes at the next start).
/// </summary>
/// <param name="Name">The level's name, lowest first in the list.</param>
/// <param name="MaxLights">How many lights a surface receives at most.</param>
/// <param name="Antialiasing">Whether the window is opened with multisampling.</param>
public sealed record QualityLevel(string Name, int MaxLights, bool Antialiasing);
