/*
 * Checks what MM_MenuInputs.saveInputs writes for names, sliders and toggles, and that the
 * manager's tables match right after the call, with no frame run in between. Each test changes the
 * small menu of a BindingsGame, saves, and compares the three preference texts and then the
 * tables. Between them the tests cover ordinary values, empty groups and widgets that lack their
 * component.
 */
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Input;

/// <summary>Writing the three binding texts from the menu's current state, and the tables following at once.</summary>
public sealed class SaveInputsTests
{
    [Fact]
    public void Saving_stores_the_current_names_and_widget_values_and_rebuilds_the_tables_in_the_same_frame()
    {
        // French writes a decimal comma, so the expected "1.25" shows that the stored text does
        // not follow the thread's culture.
        using var culture = new CultureScope();
        using var b = new BindingsGame();
        // With nothing stored, this replaces the "Old" names of the fixture with the defaults.
        // Without it the saved text would hold "Old" in the untouched slots.
        b.Manager.initInputsValues();
        b.Menu.remapButtons[3].inputNameList[1] = "LeftControl";
        b.WidgetOf<UiSlider>(0, 0).Value = 1.25f;
        b.WidgetOf<UiSlider>(1, 0).Value = 3f;
        // A third is stored with seven significant digits, as 0.3333333.
        b.WidgetOf<UiSlider>(1, 1).Value = 1f / 3f;
        b.WidgetOf<UiToggle>(0, 0).IsOn = true;
        b.Menu.showDebugLog = true;   // the stored texts are written to the debug log only when asked for

        b.Menu.saveInputs();

        var prefs = b.Runtime.Prefs;
        Assert.Equal("Joystick Left Y:Joystick Left X_JoystickButton0_NoInput_W:LeftControl", prefs.GetString(InputPreferenceKeys.InputList));
        Assert.Equal("1.25_3:0.3333333", prefs.GetString(InputPreferenceKeys.InputList_Float));
        Assert.Equal("True_False", prefs.GetString(InputPreferenceKeys.InputList_Bool));
        Assert.Equal([KeyCode.W, KeyCode.LeftControl], b.Manager.inputListOfStringKeyboardButton);
        Assert.Equal([1.25f], b.Manager.inputListOfFloatGamepadButton);
        Assert.Equal([true], b.Manager.inputListOfBoolGamepadButton);
        Assert.True(b.Runtime.Log.Contains("InputList_Float : 1.25_3:0.3333333"));
    }

    [Fact]
    public void Empty_groups_are_written_NoInput_0_and_False_and_read_back_as_one_entry()
    {
        // The defaults are not loaded here, so the pad button keeps the fixture's name "Old" and
        // the sliders stand at 0.
        using var b = new BindingsGame();
        b.Menu.remapButtons[0].inputNameList = ["Joystick Left Y"];
        b.Menu.remapButtons[3].inputNameList = [];
        b.Menu.floatValues[0].buttonsList = [];
        b.Menu.boolValues[1].buttonsList = [];

        b.Menu.saveInputs();

        var prefs = b.Runtime.Prefs;
        // Both empty groups become NoInput, and the last one also leaves an underscore at the end.
        Assert.Equal("Joystick Left Y_Old_NoInput_NoInput_", prefs.GetString(InputPreferenceKeys.InputList));
        // The first 0 stands for the empty pad group, while "0:0" is the two untouched mouse
        // sliders.
        Assert.Equal("0_0:0", prefs.GetString(InputPreferenceKeys.InputList_Float));
        Assert.Equal("False_False", prefs.GetString(InputPreferenceKeys.InputList_Bool));
        // As a key, NoInput is read as KeyCode.None; as an axis it stays the plain text.
        Assert.Equal([KeyCode.None], b.Manager.inputListOfStringKeyboardButton);
        Assert.Equal(["NoInput"], b.Manager.inputListOfStringKeyboardAxis);
        Assert.Equal([0f], b.Manager.inputListOfFloatGamepadButton);
        Assert.Equal([false], b.Manager.inputListOfBoolKeyboardButton);
    }

    [Fact]
    public void A_widget_without_its_slider_or_toggle_is_reported_and_the_empty_value_read_back_gives_the_defaults()
    {
        using var b = new BindingsGame();
        var bare = b.Runtime.CreateObject("Bare", b.Menu.GameObject);
        b.Menu.floatValues[1].buttonsList[0] = bare;
        b.Menu.boolValues[1].buttonsList[0] = bare;
        b.WidgetOf<UiSlider>(1, 1).Value = 0.75f;

        b.Menu.saveInputs();

        var prefs = b.Runtime.Prefs;
        // The object without a slider leaves an empty entry before the colon, so its neighbour
        // keeps its position.
        Assert.Equal("0_:0.75", prefs.GetString(InputPreferenceKeys.InputList_Float));
        Assert.Equal("False_False", prefs.GetString(InputPreferenceKeys.InputList_Bool));
        Assert.True(b.Runtime.Log.Contains("Slider is not setup in the input Menu"));
        Assert.True(b.Runtime.Log.Contains("Toggle is not setup in the input Menu"));
        // One empty entry sends the whole group back to its defaults: the second value is 0.25
        // again, not the 0.75 just saved.
        Assert.Equal([2f, 0.25f], b.Manager.inputListOfFloatKeyboardButton);
        // A missing toggle is written as False, which is a readable value, so the default of true
        // does not come back.
        Assert.Equal([false], b.Manager.inputListOfBoolKeyboardButton);
    }
}
