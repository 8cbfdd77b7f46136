namespace Latchkey.Engine.Tests.Scenes.Fixtures;

/// <summary>Shares its simple name with <see cref="Other.Marker"/>, so the name alone is ambiguous.</summary>
public sealed class Marker : Component
{
}
