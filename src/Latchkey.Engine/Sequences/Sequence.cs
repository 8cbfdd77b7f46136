using System.Collections;

namespace Latchkey.Engine.Sequences;

/// <summary>A running sequence: an iterator that pauses at its waits, owned by a component.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal WaitKind Waiting;
    internal long ParkedFrame;
    internal long ParkedStep;
    internal double ResumeTime;
    internal Func<bool>? Condition;
    internal Sequence? Awaited;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Frames.Push(routine);
    }

    /// <summary>The component that started the sequence; it stops when that component's object is destroyed or deactivated.</summary>
    public Component Owner { get; }

    /// <summary>True once the sequence finished, was stopped or its owner went away.</summary>
    public bool IsDone { get; internal set; }
}
