namespace Latchkey.Engine.Sequences;

public enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    NextPhysicsStep,
    Until,
}
