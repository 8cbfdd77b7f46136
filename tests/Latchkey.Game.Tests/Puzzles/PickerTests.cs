/*
 * Checks the conditions under which the picker refuses a press, by clicking at a key's exact
 * screen point and expecting an empty display. The tests change one thing at a time: what lies
 * along the ray, which input device is on, or whether the game is paused. Two of them end with a
 * press that works, which shows that the setup itself can pick.
 */
using System.Numerics;
using Latchkey.Engine.Input;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>What the piece picker takes: only a tagged piece first along the ray, within reach, with the device in use.</summary>
public sealed class PickerTests
{
    [Theory]
    [InlineData("untagged cover", false)]
    [InlineData("tagged piece beyond reach", true)]
    public void A_click_on_anything_but_a_piece_within_reach_picks_nothing(string what, bool far)
    {
        using var keypad = new KeypadWorld();
        var one = keypad.Digicode.tilesList[1]!;
        if (far)
        {
            // The key is pushed out to 104 units along the line from the focus view, and enlarged,
            // so that it stays under the same screen point and distance is what rules it out.
            var view = keypad.Access.GetComponent<focusCamEffect>()!.targetFocusCamera!.Transform.Position;
            one.Transform.Position = view + Vector3.Normalize(one.Transform.Position - view) * 104;
            one.Transform.LocalScale = new Vector3(10);
        }
        else keypad.World.Box("Cover", one.Transform.Position - new Vector3(0, 0, 0.2f), "Untagged", KeypadWorld.PieceLayer, new Vector3(0.3f));
        keypad.Enter();
        keypad.Click(one);
        Assert.True(keypad.Display == "", $"a click on the {what} pressed a key");
    }

    [Fact]
    public void With_a_gamepad_on_a_desktop_but_no_gamepad_reticule_only_a_touch_picks()
    {
        using var keypad = new KeypadWorld();
        // KeypadWorld sets up no gamepad reticule, so this flag silences the mouse click while a
        // touch still gets through.
        keypad.Manager.b_Joystick = true;
        keypad.Enter();
        var two = keypad.Digicode.tilesList[2]!;
        keypad.Click(two);
        Assert.Equal("", keypad.Display);

        keypad.Runtime.Input.AddTouch(new Touch(1, TouchPhase.Began, keypad.ScreenPointOf(two), Vector2.Zero));
        keypad.World.RunFrame();
        Assert.Equal("2", keypad.Display);
    }

    [Fact]
    public void While_paused_an_open_keypad_takes_no_key_and_keeps_its_icon_hidden()
    {
        using var keypad = new KeypadWorld();
        keypad.Enter();
        // The pause comes after Enter, because the focus glide has to finish before there is an
        // open keypad to test.
        keypad.Manager.b_Ingame_Pause = true;
        keypad.Type("18");
        Assert.Equal("", keypad.Display);
        Assert.False(keypad.Digicode.iconPosition!.ActiveSelf);

        keypad.Manager.b_Ingame_Pause = false;
        keypad.Type("18");
        Assert.Equal("18", keypad.Display);
    }
}
