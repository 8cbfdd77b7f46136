using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>The view settings a scene gives its player's camera, handed to the player that survives from the last scene.</summary>
public static class SceneCameraSettings
{
    /// <summary>Copies the clear, sky colour, field of view, clipping and layers of the first camera under <paramref name="from"/> to the first under <paramref name="to"/>.</summary>
    public static void Copy(SceneObject from, SceneObject to)
    {
        var source = from.GetComponentInChildren<Camera>(includeInactive: true);
        var target = to.GetComponentInChildren<Camera>(includeInactive: true);
        if (source == null || target == null) return;
        target.Clear = source.Clear;
        target.ClearColor = source.ClearColor;
        target.FieldOfView = source.FieldOfView;
        target.NearClip = source.NearClip;
        target.FarClip = source.FarClip;
        target.CullingMask = source.CullingMask;
    }
}
