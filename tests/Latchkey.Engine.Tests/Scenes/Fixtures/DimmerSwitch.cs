namespace Latchkey.Engine.Tests.Scenes.Fixtures;

/// <summary>Inherits <see cref="Switch"/>'s methods and adds its own.</summary>
public sealed class DimmerSwitch : Switch
{
    public void Dim() => level = 1;
}
