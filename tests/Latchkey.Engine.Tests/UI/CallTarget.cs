/*
 * Records each call as text, the method's name and its argument, so that a test can compare Calls
 * in order.
 */
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

/// <summary>Methods for configured calls to reach; each writes what it got.</summary>
internal sealed class CallTarget : Component
{
    public readonly List<string> Calls = new();

    public void Ping() => Calls.Add("Ping");
    public void Count(int n) => Calls.Add($"Count {n}");
    /// <summary>
    /// The number is formatted in the current culture, so 0.5 can read "0,5" on some machines.
    /// </summary>
    public void Volume(float v) => Calls.Add($"Volume {v}");
    public void Say(string s) => Calls.Add($"Say {s}");
    public void Flag(bool b) => Calls.Add($"Flag {b}");
    public void Take(SceneObject o) => Calls.Add($"Take {o.Name}");
    public void TakeButton(UiButton b) => Calls.Add($"TakeButton {b.GameObject.Name}");
    public void Fail() => throw new InvalidOperationException("no");
}
