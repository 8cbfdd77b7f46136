using Latchkey.Engine;
using Latchkey.Engine.Navigation;

namespace Latchkey.Game;

/// <summary>The switch of a level's pursuing character: the pause and the focus camera stop and restart its agent.</summary>
public class NavMechAgentActivate : Component
{
    /// <summary>The pursuing character's navigation agent.</summary>
    public NavigationAgent? Aiwithagentnavmech;

    /// <summary>True stops the pursuer where it stands; false lets it go on along its path.</summary>
    public void Agentnavmechisstopped(bool value)
    {
        if (Aiwithagentnavmech != null) Aiwithagentnavmech.IsStopped = value;
    }
}
