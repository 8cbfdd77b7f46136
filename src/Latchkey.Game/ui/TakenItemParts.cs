using System.Runtime.CompilerServices;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The parts without a renderer (a light, an empty holder) that an item taken into the viewer switched off, so that
/// putting an item that was only examined back in the world switches them on again, and only them.
/// </summary>
internal static class TakenItemParts
{
    private sealed class Marker;

    private static readonly ConditionalWeakTable<SceneObject, Marker> SwitchedOff = new();

    public static void SwitchOff(SceneObject part)
    {
        part.SetActive(false);
        SwitchedOff.AddOrUpdate(part, new Marker());
    }

    /// <summary>Switches back on the parts below <paramref name="world"/> that <see cref="SwitchOff"/> switched off.</summary>
    public static void SwitchBackOn(SceneObject world)
    {
        foreach (var child in world.Children)
        {
            if (SwitchedOff.Remove(child)) child.SetActive(true);
            SwitchBackOn(child);
        }
    }
}
