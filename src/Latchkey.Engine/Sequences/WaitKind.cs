namespace Latchkey.Engine.Sequences;

/// <summary>What a sequence waits for.</summary>
public enum WaitKind
{
    /// <summary>The next frame's updates.</summary>
    NextFrame,
    /// <summary>The end of this frame, after drawing.</summary>
    EndOfFrame,
    /// <summary>A number of seconds of game time.</summary>
    Seconds,
    /// <summary>The end of the next physics step.</summary>
    NextPhysicsStep,
    /// <summary>A condition, polled once per frame.</summary>
    Until,
}
