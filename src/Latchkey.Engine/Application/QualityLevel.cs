namespace Latchkey.Engine.Application;

/// <summary>
/// What one quality level draws: how many lights reach a surface, and whether edges are smoothed by multisampling
/// (a window property, so it changes at the next start).
/// </summary>
public sealed record QualityLevel(string Name, int MaxLights, bool Antialiasing);
