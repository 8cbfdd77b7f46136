using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The object viewer: shows an item or document model on a turntable camera.</summary>
public class investigationCam : Component
{
    /// <summary>Removes the examined copy and stops the turntable.</summary>
    public void clearInvestigateView() { }

    /// <summary>Puts a copy of <paramref name="refObject"/> on the turntable.</summary>
    public void newObjectToInvestigate(SceneObject? refObject, float newScale, System.Numerics.Vector3 newEulerAngle, bool b_ObjPuzzleNotAvailable, bool b_ObjSubtitle) { }
}
