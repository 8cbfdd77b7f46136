using Latchkey.Engine;

namespace Latchkey.Game.Demo;

/// <summary>
/// The lantern's crank: turned before the lamp is ready, it names the first thing still missing in a notice; turned
/// once every step is done, it runs <see cref="whenLit"/> (the flame, the cue, the ending) once.
/// </summary>
public sealed class LampReadiness : GameComponent
{
    /// <summary>What the lamp needs, in the order the lamp card gives.</summary>
    public List<LampStep> steps = new();

    /// <summary>Called once, when the crank is turned with every step done.</summary>
    public List<EditorMethodsList.MethodsList> whenLit = new();
    public CallMethods callMethods = new();

    /// <summary>True once the crank has lit the lamp.</summary>
    public bool IsLit { get; private set; }

    /// <summary>The first step not done, or null when the lamp is ready.</summary>
    public LampStep? FirstMissing => steps.FirstOrDefault(s => !SolvedPuzzle.Is(s.puzzle));

    /// <summary>Turns the crank; always done at once, so a generic object's list that waits on it goes on.</summary>
    public bool B_TurnCrank()
    {
        if (IsLit) return true;
        if (FirstMissing is { } missing)
        {
            if (Manager is { } gm) FeedbackNotice.Post(gm, new() { new conditionsToAccessThePuzzle.idList { ID = missing.feedbackID } }, GameObject);
            return true;
        }
        IsLit = true;
        callMethods.Call_A_Method(whenLit);
        return true;
    }
}
