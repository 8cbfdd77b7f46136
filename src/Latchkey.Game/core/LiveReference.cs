using System.Diagnostics.CodeAnalysis;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// A reference to an object or component outlives its target: one kept from an unloaded scene, or from a copy that
/// removed itself, still points at the destroyed thing. These read such a reference as none.
/// </summary>
public static class LiveReference
{
    public static bool IsLive([NotNullWhen(true)] Component? c) => c != null && !c.IsDestroyed;

    public static bool IsLive([NotNullWhen(true)] SceneObject? o) => o != null && !o.IsDestroyed;

    /// <summary>The component, or null once it is destroyed.</summary>
    public static T? Live<T>(T? c) where T : Component => IsLive(c) ? c : null;

    /// <summary>The object, or null once it is destroyed.</summary>
    public static SceneObject? Live(SceneObject? o) => IsLive(o) ? o : null;
}
