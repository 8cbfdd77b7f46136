/*
 * Checks how CallMethods picks, calls and reads the methods named in a list of entries. The
 * entries point at one CallProbe, which records the calls that reach it, so a test compares both
 * the returned value and the exact order of calls. xUnit builds a new instance of the class for
 * each test case, so the probe starts empty; a test that makes a second round of checks clears it
 * in between.
 */
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Scenes;
using Latchkey.Game.Tests.Core.Fixtures;

namespace Latchkey.Game.Tests.Core;

/// <summary>Method lists called through the component registry, in each of the invoker's ways.</summary>
public sealed class CallMethodsTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly CallMethods _calls = new();
    private readonly SceneObject _target;
    private readonly CallProbe _probe;

    public CallMethodsTests()
    {
        _target = _game.Runtime.CreateObject("Target");
        _probe = _target.AddComponent<CallProbe>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The method is given only by name and is looked up when called, so a wrong name shows up at
    /// run time. The value fields keep their defaults unless a test sets them.
    /// </summary>
    private EditorMethodsList.MethodsList Entry(string method, SceneObject? target = null) =>
        new() { obj = target ?? _target, scriptRef = _probe, methodInfoName = method };

    private List<EditorMethodsList.MethodsList> List(params string[] methods) => methods.Select(m => Entry(m)).ToList();

    [Fact]
    public void A_boolean_list_is_true_when_empty_and_stops_at_the_first_false()
    {
        Assert.True(_calls.Call_A_Method_Only_Boolean([]));

        // Touch returns nothing, so it is passed over without being called and does not affect the
        // result.
        Assert.True(_calls.Call_A_Method_Only_Boolean(List("Yes", "Touch", "Yes")));
        Assert.Equal(["Yes", "Yes"], _probe.Calls);

        _probe.Calls.Clear();
        Assert.False(_calls.Call_A_Method_Only_Boolean(List("No", "Yes")));
        Assert.Equal(["No"], _probe.Calls);
    }

    [Fact]
    public void A_string_list_gives_the_last_string_method_s_value_or_the_default()
    {
        Assert.Equal("b", _calls.Call_A_Method_Only_String(List("A", "Touch", "B"), "default"));
        Assert.Equal("default", _calls.Call_A_Method_Only_String(List("Touch", "Yes"), "default"));
        // A null returned by a string method still counts as its value and replaces the default.
        Assert.Null(_calls.Call_A_Method_Only_String(List("A", "Nothing"), "default"));

        // Without a component reference the entry is skipped, although its target object is set.
        var noComponent = Entry("A");
        noComponent.scriptRef = null;
        _probe.Calls.Clear();
        Assert.Equal("default", _calls.Call_A_Method_Only_String([noComponent], "default"));
        Assert.Empty(_probe.Calls);
    }

    /// <summary>
    /// The list has two entries, so -1 and 2 lie just outside it and must do nothing. Index 1 calls
    /// TakeInt with the entry's unset number, 0.
    /// </summary>
    [Theory]
    [InlineData(-1, new string[0])]
    [InlineData(2, new string[0])]
    [InlineData(1, new[] { "TakeInt(0)" })]
    public void A_specific_call_reaches_only_an_entry_inside_the_list(int index, string[] expected)
    {
        _calls.Call_A_Specific_Method(List("Touch", "TakeInt"), index);

        Assert.Equal(expected, _probe.Calls);
    }

    [Fact]
    public void One_boolean_entry_gives_its_result_and_true_for_no_target_or_a_method_that_is_not_boolean()
    {
        var list = List("No", "Touch");
        // The third entry names No, which would give false if called; without a target it must
        // give true. Touch is only logged, so the probe sees a single call.
        list.Add(Entry("No"));
        list[2].obj = null;

        Assert.False(_calls.Call_One_Bool_Method(list, 0));
        Assert.True(_calls.Call_One_Bool_Method(list, 1));
        Assert.True(_calls.Call_One_Bool_Method(list, 2));

        Assert.Equal(["No"], _probe.Calls);
        Assert.True(_game.Runtime.Log.Contains("Touch is not a boolean Method"));
    }

    [Fact]
    public void Each_call_passes_the_stored_value_of_its_parameter_s_kind_and_no_other()
    {
        var door = _game.Runtime.CreateObject("Door");
        var clip = new AudioClip("sounds/beep.wav", "/beep.wav", 1f, 44100, 1);
        var list = List("TakeInt", "TakeObject", "TakeString", "TakeFloat", "TakeClip", "TakeBool", "Touch");
        // All five values are set on each entry, so a wrong choice by parameter type would show in
        // the record. TakeBool is missing from the expected calls because no stored value fits a
        // bool, and the added Touch because it has no target.
        foreach (var entry in list)
        {
            entry.intValue = 7;
            entry.floatValue = 2.5f;
            entry.stringValue = "hello";
            entry.objValue = door;
            entry.audioValue = clip;
        }
        list.Add(Entry("Touch"));
        list[^1].obj = null;

        _calls.Call_A_Method(list);

        Assert.Equal(["TakeInt(7)", "TakeObject(Door)", "TakeString(hello)", "TakeFloat(2.5)", "TakeClip(sounds/beep.wav)", "Touch"],
            _probe.Calls);
    }

    [Fact]
    public void The_save_load_and_reset_calls_use_their_fixed_method_names()
    {
        // The names Touch and A are not used by the first three calls, which run their own fixed
        // method once per entry. Only the last call goes by the entry's name, with the text it is
        // given.
        var list = List("Touch", "A");

        Assert.Equal("saved", _calls.Call_A_Method_Only_String_SaveData(list, "default"));
        _calls.Call_A_Method_ObjectLoadData(list, "T_1");
        _calls.Call_A_Method_F_ResetPuzzle(list, "ignored");
        _calls.Call_A_Method_WithSpecificStringArgument(List("TakeString"), "ext");

        Assert.Equal(
            ["ReturnSaveData", "ReturnSaveData", "saveSystemInitGameObject(T_1)", "saveSystemInitGameObject(T_1)",
             "F_ResetPuzzle", "F_ResetPuzzle", "TakeString(ext)"],
            _probe.Calls);
    }

    /// <summary>
    /// The entry's component serves only to tell the type; the call goes to the first component of
    /// that type on the target object.
    /// </summary>
    [Fact]
    public void A_call_reaches_the_first_component_of_the_type_whichever_the_entry_names()
    {
        var second = _target.AddComponent<CallProbe>();
        var entry = Entry("Touch");
        entry.scriptRef = second;

        _calls.Call_A_Method([entry]);

        Assert.Equal(["Touch"], _probe.Calls);
        Assert.Empty(second.Calls);
    }

    [Fact]
    public void An_entry_built_in_code_naming_a_missing_method_is_skipped_with_a_log_line()
    {
        // CallProbe has no method Open. The entry after it must still run.
        _calls.Call_A_Method(List("Open", "Touch"));

        Assert.Equal(["Touch"], _probe.Calls);
        Assert.True(_game.Runtime.Log.Contains("no callable method \"Open\""));
    }

    /// <summary>
    /// Kind 0 covers types with no stored value, which is why a bool parameter is not served.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), 1)]
    [InlineData(typeof(SceneObject), 2)]
    [InlineData(typeof(string), 3)]
    [InlineData(typeof(float), 4)]
    [InlineData(typeof(AudioClip), 5)]
    [InlineData(typeof(bool), 0)]
    [InlineData(typeof(double), 0)]
    public void Parameter_kinds_are_numbered(Type parameter, int kind) => Assert.Equal(kind, _calls.CheckValueType(parameter));
}
