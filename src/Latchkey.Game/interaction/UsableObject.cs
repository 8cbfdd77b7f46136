using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>
/// What the player's detector would give an icon: an item or document on show, a door or drawer, or the icon marker
/// of a puzzle or close view. A marker is an empty object placed on its device ("IconPosition"): the device's every
/// part stands for it.
/// </summary>
public static class UsableObject
{
    /// <summary>True for an object the detector gives an icon once it is within reach.</summary>
    public static bool Is(SceneObject o) => o.ActiveInHierarchy && o.Tag switch
    {
        TagNames.Item => o.GetComponent<TextProperties>() != null && RendererSwitch.Find(o) is { Enabled: true },
        TagNames.InteractObject => o.GetComponentInParent<objTranslateRotate>() != null,
        TagNames.PuzzleIcon => !SolvedPuzzleIcon.Hidden(o),
        TagNames.OnlyFocusIcon => true,
        _ => false,
    };

    /// <summary>True for a puzzle's or close view's icon marker: an object of that kind with nothing drawn of its own.</summary>
    public static bool IsMarker(SceneObject o) =>
        o.Parent != null && o.Tag is TagNames.PuzzleIcon or TagNames.OnlyFocusIcon && !o.GetComponentsInChildren<MeshRenderer>().Any();

    /// <summary>The usable icon markers placed on <paramref name="device"/>.</summary>
    public static IEnumerable<SceneObject> MarkersOn(SceneObject device) => device.Children.Where(c => IsMarker(c) && Is(c));
}
