namespace Latchkey.Engine.Sequences;

/// <summary>
/// What a sequence yields to pause. Yielding null also waits one frame; yielding another
/// <see cref="System.Collections.IEnumerator"/> or <see cref="Sequence"/> waits until it finishes.
/// </summary>
public sealed class Wait
{
    private Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    /// <summary>What the sequence waits for.</summary>
    public WaitKind Kind { get; }

    /// <summary>The seconds to wait, for a wait of seconds.</summary>
    public float Seconds { get; }

    /// <summary>The condition polled once per frame, for a wait until it holds.</summary>
    public Func<bool>? Condition { get; }

    /// <summary>Resumes in the next frame, after that frame's updates.</summary>
    public static readonly Wait Frame = new(WaitKind.NextFrame);

    /// <summary>Resumes after the frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new(WaitKind.EndOfFrame);

    /// <summary>Resumes right after the next physics step.</summary>
    public static readonly Wait PhysicsStep = new(WaitKind.NextPhysicsStep);

    /// <summary>Resumes in the first frame at least this many seconds of game time later.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Tests the condition at once; while it is false, tests again once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);
}
