namespace Latchkey.Engine.UI;

/// <summary>
/// Fades and switches a whole branch of the interface: nested groups multiply their alpha and combine their
/// flags with AND, unless a group ignores the groups above it.
/// </summary>
public sealed class PageGroup : Component
{
    /// <summary>The opacity of the group and everything in it.</summary>
    public float Alpha = 1f;

    /// <summary>When false, the widgets below stop reacting to pointer and navigation; they still draw and block hits.</summary>
    public bool Interactable = true;

    /// <summary>When false, hit tests pass through everything below.</summary>
    public bool BlocksHits = true;

    /// <summary>Starts the combination afresh at this group.</summary>
    public bool IgnoreParentGroups;

    /// <summary>The combined state of the groups on an object and above it, as it applies to that object.</summary>
    public static PageGroupState Resolve(SceneObject target) =>
        PageGroupState.Below(target.Parent == null ? PageGroupState.Open : Resolve(target.Parent), target);
}
