/*
 * Pins the binding defaults that the title scene's InputsManager holds, both as stored text and as
 * the manager's parsed tables. Loading scene 0 and running one frame builds the tables. The test
 * then compares them with the menu's load methods, saves, and checks the preferences and the
 * tables again. A changed default therefore has to be changed in DefaultNames and in
 * AssertDefaultTables alike.
 */
using Latchkey.Engine.Input;

namespace Latchkey.Game.Tests.Input;

/// <summary>The game's own "InputsManager" in the title scene: its default texts, the slots they fill, and a save round trip.</summary>
public sealed class InputsManagerContentTests
{
    /// <summary>
    /// An underscore separates the four groups and a colon the entries within one: pad axes, pad
    /// buttons, keyboard axes, then keys and mouse buttons. An entry is known by its position, so
    /// the arrow keys can stand twice in the last group.
    /// </summary>
    private const string DefaultNames =
        "Joystick Left Y:Joystick Left X:Joystick Right Y:Joystick Right X:Joystick DPad Y:Joystick DPad X" +
        "_JoystickButton3:JoystickButton2:JoystickButton8:JoystickButton1:JoystickButton0:JoystickButton5:JoystickButton9" +
        "_Mouse X:Mouse Y" +
        "_W:S:A:D:I:J:Escape:P:LeftControl:Space:F1:F2:F3:F5:Mouse2:Mouse0:E:UpArrow:DownArrow:LeftArrow:RightArrow:Mouse4:Return:UpArrow:DownArrow:LeftArrow:RightArrow:Mouse1:Mouse3";

    [Fact]
    public void The_title_scene_builds_the_default_tables_at_start_and_they_survive_a_save_round_trip()
    {
        using var game = new GameHost();
        game.Runtime.Scenes.LoadScene(0);
        // The tables are filled during this frame, without a call to initInputsValues from the
        // test.
        game.Host.RunFrame();
        var manager = ingameGlobalManager.Of(game.Runtime)!;
        var menu = game.Runtime.Find(SceneObjectNames.InputsManager)!.GetComponent<MM_MenuInputs>()!;

        AssertDefaultTables(manager);
        Assert.Equal(DefaultNames, menu.loadInputs());
        Assert.Equal("1_1", menu.loadInputsFloatsValue());
        Assert.Equal("False_False", menu.loadInputsBoolsValue());

        // Saving writes the texts and rebuilds the tables from them, so the second table check
        // covers writing and reading together.
        menu.saveInputs();
        Assert.Equal(DefaultNames, game.Runtime.Prefs.GetString(InputPreferenceKeys.InputList));
        Assert.Equal("1_1", game.Runtime.Prefs.GetString(InputPreferenceKeys.InputList_Float));
        Assert.Equal("False_False", game.Runtime.Prefs.GetString(InputPreferenceKeys.InputList_Bool));
        AssertDefaultTables(manager);
    }

    private static void AssertDefaultTables(ingameGlobalManager m)
    {
        // Order counts in these comparisons, since a table's index is the slot of the action. A
        // swapped pair fails even though the same names are present.
        Assert.Equal([AxisNames.JoystickLeftY, AxisNames.JoystickLeftX, AxisNames.JoystickRightY, AxisNames.JoystickRightX,
            AxisNames.JoystickDPadY, AxisNames.JoystickDPadX], m.inputListOfStringGamepadAxis);
        Assert.Equal([KeyCode.JoystickButton3, KeyCode.JoystickButton2, KeyCode.JoystickButton8, KeyCode.JoystickButton1, KeyCode.JoystickButton0, KeyCode.JoystickButton5, KeyCode.JoystickButton9],
            m.inputListOfStringGamepadButton);
        Assert.Equal([AxisNames.MouseX, AxisNames.MouseY], m.inputListOfStringKeyboardAxis);
        Assert.Equal([KeyCode.W, KeyCode.S, KeyCode.A, KeyCode.D, KeyCode.I, KeyCode.J, KeyCode.Escape, KeyCode.P, KeyCode.LeftControl, KeyCode.Space,
            KeyCode.F1, KeyCode.F2, KeyCode.F3, KeyCode.F5, KeyCode.Mouse2, KeyCode.Mouse0, KeyCode.E, KeyCode.UpArrow, KeyCode.DownArrow,
            KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Mouse4, KeyCode.Return, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow,
            KeyCode.RightArrow, KeyCode.Mouse1, KeyCode.Mouse3],
            m.inputListOfStringKeyboardButton);
        // The text "1_1" has one value per group, so each device gets a table with a single entry.
        Assert.Equal([1f], m.inputListOfFloatGamepadButton);
        Assert.Equal([1f], m.inputListOfFloatKeyboardButton);
        Assert.Equal([false], m.inputListOfBoolGamepadButton);
        Assert.Equal([false], m.inputListOfBoolKeyboardButton);
    }
}
