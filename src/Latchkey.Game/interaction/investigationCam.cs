using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The object viewer: shows an item or document model on a turntable camera.</summary>
public class investigationCam : Component
{
    /// <summary>Removes the examined copy and stops the turntable.</summary>
    public void clearInvestigateView() { }
}
