/*
 * Covers initInputsValues, which splits three texts into tables: "_" separates the groups and ":"
 * the values within one. The name text has four groups, for gamepad axes, gamepad buttons,
 * keyboard axes and keyboard buttons; the float and bool texts have two each, gamepad then
 * keyboard. Tests store texts through BindingsGame, run the read and compare the manager's lists.
 * A broken or missing group costs only its own table, which takes the menu's defaults and logs one
 * warning.
 */
using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Input;

namespace Latchkey.Game.Tests.Input;

/// <summary>Building the eight tables from the stored texts, or from the menu's defaults when none are stored.</summary>
public sealed class BindingTablesReadTests
{
    [Fact]
    public void Without_stored_texts_the_tables_are_the_defaults_and_the_menu_names_are_reset_but_nothing_is_stored()
    {
        using var b = new BindingsGame();
        var m = b.Manager;

        m.initInputsValues();

        Assert.Equal(["Joystick Left Y", "Joystick Left X"], m.inputListOfStringGamepadAxis);
        Assert.Equal([KeyCode.JoystickButton0], m.inputListOfStringGamepadButton);
        Assert.Equal(["NoInput"], m.inputListOfStringKeyboardAxis);
        Assert.Equal([KeyCode.W, KeyCode.LeftShift], m.inputListOfStringKeyboardButton);
        Assert.Equal([0.5f], m.inputListOfFloatGamepadButton);
        Assert.Equal([2f, 0.25f], m.inputListOfFloatKeyboardButton);
        Assert.Equal([false], m.inputListOfBoolGamepadButton);
        Assert.Equal([true], m.inputListOfBoolKeyboardButton);
        // The menu's remapButtons follow the group order of the name text: index 0 holds the
        // gamepad axes, 3 the keyboard buttons.
        Assert.Equal(["W", "LeftShift"], b.Menu.remapButtons[3].inputNameList);
        Assert.Equal(["Joystick Left Y", "Joystick Left X"], b.Menu.remapButtons[0].inputNameList);
        // Falling back to defaults must not write them to the preferences, or they would count as
        // stored texts at the next read.
        Assert.False(b.Runtime.Prefs.HasKey(InputPreferenceKeys.InputList));
        Assert.False(b.Runtime.Prefs.HasKey(InputPreferenceKeys.InputList_Float));
        Assert.False(b.Runtime.Prefs.HasKey(InputPreferenceKeys.InputList_Bool));
    }

    /// <summary>
    /// Only the names depend on the platform: the other choice swaps the axis names and turns
    /// LeftShift into LeftCommand, while floats and bools stay the same.
    /// </summary>
    [Theory]
    [InlineData(true, BindingsGame.DefaultNames)]
    [InlineData(false, "Mac Y:Mac X_JoystickButton0_NoInput_W:LeftCommand")]
    public void Default_texts_follow_the_platform_choice(bool pc, string names)
    {
        using var b = new BindingsGame();
        b.Menu.b_PC = pc;

        Assert.Equal(names, b.Menu.loadInputs());
        Assert.Equal(BindingsGame.DefaultFloats, b.Menu.loadInputsFloatsValue());
        Assert.Equal(BindingsGame.DefaultBools, b.Menu.loadInputsBoolsValue());
    }

    [Fact]
    public void Stored_texts_win_over_the_defaults_and_key_names_match_case_sensitively()
    {
        using var b = new BindingsGame();
        b.Store("Joystick Right Y_JoystickButton19:Mouse0_Mouse X_W:leftshift:LeftApple:LeftShift:", "1.5_3:0.125", "true_FALSE");
        var m = b.Manager;

        m.initInputsValues();

        Assert.Equal(["Joystick Right Y"], m.inputListOfStringGamepadAxis);
        Assert.Equal([KeyCode.JoystickButton19, KeyCode.Mouse0], m.inputListOfStringGamepadButton);
        Assert.Equal(["Mouse X"], m.inputListOfStringKeyboardAxis);
        // Five values from "W:leftshift:LeftApple:LeftShift:". The lower-case name matches no key
        // and gives None, LeftApple is another name for LeftCommand, and the closing colon leaves
        // an empty fifth value, again None. Unknown names keep their place, so later keys do not
        // shift.
        Assert.Equal([KeyCode.W, KeyCode.None, KeyCode.LeftCommand, KeyCode.LeftShift, KeyCode.None], m.inputListOfStringKeyboardButton);
        Assert.Equal([1.5f], m.inputListOfFloatGamepadButton);
        Assert.Equal([3f, 0.125f], m.inputListOfFloatKeyboardButton);
        // Unlike key names, bools are read without regard to case: "true" and "FALSE" both count.
        Assert.Equal([true], m.inputListOfBoolGamepadButton);
        Assert.Equal([false], m.inputListOfBoolKeyboardButton);
        // The menu's names are reset only when defaults are used; with a stored name text they
        // keep what they had.
        Assert.Equal(["Old", "Old"], b.Menu.remapButtons[3].inputNameList);
    }

    [Fact]
    public void NoInput_groups_read_as_one_NoInput_axis_or_one_None_key_also_when_last()
    {
        using var b = new BindingsGame();
        // The closing "_" leaves an empty fifth group, which must not disturb the four before it.
        // Axis tables keep the word NoInput, while key tables turn it into None.
        b.Store("NoInput_NoInput_NoInput_NoInput_");
        var m = b.Manager;

        m.initInputsValues();

        Assert.Equal(["NoInput"], m.inputListOfStringGamepadAxis);
        Assert.Equal([KeyCode.None], m.inputListOfStringGamepadButton);
        Assert.Equal(["NoInput"], m.inputListOfStringKeyboardAxis);
        Assert.Equal([KeyCode.None], m.inputListOfStringKeyboardButton);
    }

    [Fact]
    public void Floats_are_read_with_a_point_whatever_the_thread_culture()
    {
        // Declared before the game, so it is disposed after it and the changed culture covers
        // setup, reading and teardown.
        using var culture = new CultureScope();
        using var b = new BindingsGame();
        b.Store(floats: "1.5_0.25:2");

        b.Manager.initInputsValues();

        Assert.Equal([1.5f], b.Manager.inputListOfFloatGamepadButton);
        Assert.Equal([0.25f, 2f], b.Manager.inputListOfFloatKeyboardButton);
        // Writing is checked as well as reading: the menu's default text must use a point under
        // this culture too.
        Assert.Equal(BindingsGame.DefaultFloats, b.Menu.returnDefaultInputsFloatValue());
    }

    [Fact]
    public void Without_an_InputsManager_the_tables_keep_their_content()
    {
        using var b = new BindingsGame();
        b.Manager.initInputsValues();
        // A menu on an inactive object counts as absent. The first read has already filled the
        // tables, and this second one must leave them alone rather than empty them.
        b.Menu.GameObject.SetActive(false);
        // These texts differ from the defaults, so unchanged tables show that nothing was read.
        b.Store("A_None_B_Z", "9_9", "True_False");

        b.Manager.initInputsValues();

        Assert.Equal([KeyCode.W, KeyCode.LeftShift], b.Manager.inputListOfStringKeyboardButton);
        Assert.Equal([0.5f], b.Manager.inputListOfFloatGamepadButton);
    }

    /// <summary>
    /// Each row gives a label, the stored text, the expected gamepad and mouse tables, and the
    /// number of warnings. A table is taken whole or not at all: in "3_7:x" the valid 7 is dropped
    /// with the x, and the mouse table becomes 2 and 0.25, while the gamepad keeps its 3. 1e39 is
    /// beyond the range of a float, so it is refused like a written Infinity.
    /// </summary>
    public static TheoryData<string, string, float[], float[], int> DamagedFloats => new()
    {
        { "an empty value", "3:_7", [0.5f], [7f], 1 },
        { "one group only", "3", [3f], [2f, 0.25f], 1 },
        { "not a number", "3_7:x", [3f], [2f, 0.25f], 1 },
        { "a comma as decimal point", "0,5_7", [0.5f], [7f], 1 },
        { "an empty text", "", [0.5f], [2f, 0.25f], 2 },
        { "not a finite number", "NaN_NaN", [0.5f], [2f, 0.25f], 2 },
        { "infinity and a float too large", "Infinity_1e39:2", [0.5f], [2f, 0.25f], 2 },
    };

    [Theory]
    [MemberData(nameof(DamagedFloats))]
    public void A_damaged_float_text_gives_the_defaults_for_the_broken_table_only(string why, string stored, float[] pad, float[] mouse, int logLines)
    {
        using var b = new BindingsGame();
        b.Store(floats: stored);

        b.Manager.initInputsValues();

        Assert.True(pad.SequenceEqual(b.Manager.inputListOfFloatGamepadButton), why);
        Assert.True(mouse.SequenceEqual(b.Manager.inputListOfFloatKeyboardButton), why);
        Assert.Equal(logLines, DamageLines(b));
    }

    /// <summary>
    /// The defaults are false for the gamepad and true for the mouse, so a kept value can be told
    /// from a default. "True:_False" has an empty second gamepad value, which sends that table back
    /// to false, while the mouse keeps its stored False.
    /// </summary>
    [Theory]
    [InlineData("True_yes", true, true, 1)]
    [InlineData("True", true, true, 1)]
    [InlineData("_False", false, false, 1)]
    [InlineData("True:_False", false, false, 1)]
    [InlineData("True_False", true, false, 0)]
    public void A_damaged_bool_text_gives_the_defaults_for_the_broken_table_only(string stored, bool pad, bool mouse, int logLines)
    {
        using var b = new BindingsGame();
        b.Store(bools: stored);

        b.Manager.initInputsValues();

        Assert.Equal([pad], b.Manager.inputListOfBoolGamepadButton);
        Assert.Equal([mouse], b.Manager.inputListOfBoolKeyboardButton);
        Assert.Equal(logLines, DamageLines(b));
    }

    [Fact]
    public void A_name_text_with_fewer_groups_keeps_the_groups_it_has_and_takes_defaults_for_the_rest()
    {
        using var b = new BindingsGame();
        b.Store("Joystick Right Y_JoystickButton5");
        var m = b.Manager;

        m.initInputsValues();

        Assert.Equal(["Joystick Right Y"], m.inputListOfStringGamepadAxis);
        Assert.Equal([KeyCode.JoystickButton5], m.inputListOfStringGamepadButton);
        Assert.Equal(["NoInput"], m.inputListOfStringKeyboardAxis);
        Assert.Equal([KeyCode.W, KeyCode.LeftShift], m.inputListOfStringKeyboardButton);
        // One warning for each of the two missing groups. A missing group brings defaults, whereas
        // an unknown key name inside a group gives None.
        Assert.Equal(2, DamageLines(b));
        Assert.Contains(b.Runtime.Log.Recent, e => e.Message.Contains("inputListOfStringKeyboardButton uses its defaults"));
    }

    /// <summary>
    /// Counts one line per table that fell back, so the tests also notice a table reported twice or
    /// not at all.
    /// </summary>
    private static int DamageLines(BindingsGame b) =>
        b.Runtime.Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("is damaged"));
}
