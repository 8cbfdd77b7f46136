using Latchkey.Engine;

namespace Latchkey.Game.Demo;

/// <summary>One thing the lamp needs before it can be lit: a puzzle solved, and the notice that names it while it is not.</summary>
public sealed class LampStep
{
    /// <summary>The puzzle that must be solved.</summary>
    public SceneObject? puzzle;

    /// <summary>The notice (feedback database) posted while this step is the first one missing.</summary>
    public int feedbackID;
}
