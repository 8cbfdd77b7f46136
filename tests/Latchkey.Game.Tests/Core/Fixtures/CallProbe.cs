/*
 * Gives the method-list tests a target whose methods cover the return and parameter types that
 * CallMethods tells apart. Tests name these methods as strings, so renaming one breaks them
 * without a compile error.
 */
using Latchkey.Engine;
using Latchkey.Engine.Audio;

namespace Latchkey.Game.Tests.Core.Fixtures;

/// <summary>A call target that records each call it receives, as "Name(argument)".</summary>
public sealed class CallProbe : Component
{
    /// <summary>
    /// Grows in call order until a test clears it.
    /// </summary>
    public readonly List<string> Calls = new();

    public bool Yes() => Record(nameof(Yes), true);

    public bool No() => Record(nameof(No), false);

    public string A() => Record(nameof(A), "a");

    public string B() => Record(nameof(B), "b");

    public string? Nothing() => Record<string?>(nameof(Nothing), null);

    public void Touch() => Calls.Add(nameof(Touch));

    public void TakeInt(int value) => Calls.Add($"TakeInt({value})");

    /// <summary>
    /// A null object is recorded as "TakeObject()" instead of throwing.
    /// </summary>
    public void TakeObject(SceneObject? value) => Calls.Add($"TakeObject({value?.Name})");

    public void TakeString(string value) => Calls.Add($"TakeString({value})");

    /// <summary>
    /// The invariant culture keeps 2.5 from becoming "2,5" on machines with another locale.
    /// </summary>
    public void TakeFloat(float value) => Calls.Add($"TakeFloat({value.ToString(System.Globalization.CultureInfo.InvariantCulture)})");

    public void TakeClip(AudioClip? value) => Calls.Add($"TakeClip({value?.Path})");

    public void TakeBool(bool value) => Calls.Add($"TakeBool({value})");

    public string ReturnSaveData() => Record(nameof(ReturnSaveData), "saved");

    public void saveSystemInitGameObject(string record) => Calls.Add($"saveSystemInitGameObject({record})");

    public void F_ResetPuzzle() => Calls.Add(nameof(F_ResetPuzzle));

    /// <summary>
    /// Records the call before handing back the fixed result, so a null result is recorded too.
    /// </summary>
    private T Record<T>(string name, T result)
    {
        Calls.Add(name);
        return result;
    }
}
