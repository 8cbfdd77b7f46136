using Latchkey.Engine.Scenes;

namespace Latchkey.Engine.Tests.Scenes.Fixtures;

/// <summary>A method-list entry shaped like the game's: an object, a component on it by type name, a method.</summary>
public sealed class CallEntry : IMethodCallEntry
{
    public SceneObject? obj;
    [ComponentOn(nameof(obj))] public Component? scriptRef;
    public string methodName = "";

    SceneObject? IMethodCallEntry.Target => obj;
    Component? IMethodCallEntry.Component => scriptRef;
    string? IMethodCallEntry.MethodName => methodName;
}
