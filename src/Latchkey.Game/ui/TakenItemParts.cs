using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The parts without a renderer (a light, an empty holder) that an item taken into the viewer switched off, so that
/// putting an item that was only examined back in the world switches them on again, and only them. Each game keeps
/// its own list in its runtime's registry.
/// </summary>
internal sealed class TakenItemParts
{
    private readonly HashSet<SceneObject> _switchedOff = new(ReferenceEqualityComparer.Instance);

    private static TakenItemParts Of(Runtime runtime) => runtime.Services.GetOrAdd(() => new TakenItemParts());

    public static void SwitchOff(SceneObject part)
    {
        part.SetActive(false);
        Of(part.Runtime)._switchedOff.Add(part);
    }

    /// <summary>Switches back on the parts below <paramref name="world"/> that <see cref="SwitchOff"/> switched off.</summary>
    public static void SwitchBackOn(SceneObject world)
    {
        var parts = Of(world.Runtime);
        foreach (var child in world.Children)
        {
            if (parts._switchedOff.Remove(child)) child.SetActive(true);
            SwitchBackOn(child);
        }
    }
}
