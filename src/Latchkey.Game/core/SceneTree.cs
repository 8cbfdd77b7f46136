using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Walks of the scene tree that several components make.</summary>
internal static class SceneTree
{
    /// <summary>The first object named <paramref name="name"/> below <paramref name="root"/>, depth first, inactive ones included.</summary>
    public static SceneObject? DescendantNamed(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (DescendantNamed(child, name) is { } found) return found;
        }
        return null;
    }
}
