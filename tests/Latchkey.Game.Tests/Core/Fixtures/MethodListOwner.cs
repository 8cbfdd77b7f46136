using Latchkey.Engine;

namespace Latchkey.Game.Tests.Core.Fixtures;

/// <summary>Holds a method list read from a scene file.</summary>
public sealed class MethodListOwner : Component
{
    public List<EditorMethodsList.MethodsList> methodsList = new();
}
