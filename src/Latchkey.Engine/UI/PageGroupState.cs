namespace Latchkey.Engine.UI;

/// <summary>The combined effect of the page groups over an interface object.</summary>
public readonly record struct PageGroupState(float Alpha, bool Interactable, bool BlocksHits)
{
    /// <summary>Fully shown, usable and hit by the pointer.</summary>
    public static readonly PageGroupState Open = new(1f, true, true);

    internal PageGroupState Combine(PageGroup g) =>
        new(Alpha * g.Alpha, Interactable && g.Interactable, BlocksHits && g.BlocksHits);

    /// <summary>The state below an object that carries its own groups, starting afresh where a group ignores its parents.</summary>
    internal static PageGroupState Below(in PageGroupState parent, SceneObject o)
    {
        var state = parent;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is PageGroup g && g.IsActiveAndEnabled && g.IgnoreParentGroups) state = Open;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is PageGroup g && g.IsActiveAndEnabled) state = state.Combine(g);
        return state;
    }
}
