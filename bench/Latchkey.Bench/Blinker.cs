using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;

namespace Latchkey.Bench;

/// <summary>Runs one endless sequence; the kind of wait it uses rotates with its index.</summary>
public sealed class Blinker : Component
{
    // Made once: the benchmark measures the loop, not the sequences' own waits.
    private static readonly Wait HalfSecond = Wait.ForSeconds(0.5f);

    public int Index;
    public int Ticks;
    private Func<bool>? _everyThird;

    protected override void Start()
    {
        _everyThird = () => Runtime.Time.FrameCount % 3 == 0;
        StartSequence(Run());
    }

    private IEnumerator Run()
    {
        var untilThird = Wait.Until(_everyThird!);
        while (true)
        {
            Ticks++;
            yield return (Index % 5) switch
            {
                0 => null,
                1 => Wait.Frame,
                2 => Wait.PhysicsStep,
                3 => Wait.EndOfFrame,
                _ => Ticks % 2 == 0 ? HalfSecond : untilThird,
            };
        }
    }
}
