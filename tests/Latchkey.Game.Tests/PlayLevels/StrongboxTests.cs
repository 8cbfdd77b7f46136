/*
 * Plays the strongbox keypad through the same input a player gives: its HUD icon, mouse clicks on
 * the keys in screen space, and a gamepad reticule. Each test starts in front of the box, calls
 * Enter to open the puzzle view, and only then types, since the keys are clicked through the
 * camera as it stands in that view. The tests cover a wrong and a right code, a half-typed code
 * across a save, and the pad. Enter, Type and Keypad are internal so that other tests in the
 * assembly can reuse them.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>Level 1's strongbox played as a player would: through its icon, keys clicked on screen, saved and loaded.</summary>
public sealed class StrongboxTests
{
    private const string Box = "/Strongbox";

    private static DemoGame InFrontOfTheStrongbox()
    {
        var game = new DemoGame();
        game.StartNewGame();
        game.PutCharacterAt(new Vector3(7.0f, 0, -5.77f));
        game.Host.RunFrames(5);
        return game;
    }

    internal static void Enter(DemoGame game)
    {
        var hud = game.Manager.canvasPlayerInfos!;
        // The icon's position object and its button share one index in the two HUD lists, so the
        // search in the first gives the button in the second.
        int index = hud.gameobjectList.IndexOf(game.Object(Box + "/IconPosition"));
        Assert.True(index >= 0, "the strongbox's icon was not registered");
        hud.objrefList[index].GetComponent<btn_Puzzle>()!.focusPuzzle();
        // Gives the view 1.5 seconds to settle before anything is clicked; Type projects keys
        // through the main camera, so a camera still moving would put the pointer off the key.
        game.Host.RunSeconds(1.5f);
        Assert.True(game.Object(Box).GetComponent<conditionsToAccessThePuzzle>()!.b_PuzzleIsActivated);
    }

    internal static void Type(DemoGame game, string digits)
    {
        var input = game.Runtime.Input;
        foreach (char digit in digits)
        {
            var camera = game.Runtime.Drawing.MainCamera!;
            // Projects the key's world position to screen pixels, so the click goes through the
            // pointer like a real one.
            var p = camera.WorldToScreenPoint(game.Object($"{Box}/{digit}").Transform.Position, game.Runtime.Screen.Width, game.Runtime.Screen.Height);
            input.MousePosition = new Vector2(p.X, p.Y);
            // Moving, pressing and releasing each get their own frame, so a repeated digit such as
            // the 88 in 1887 arrives as two separate presses.
            game.Host.RunFrame();
            input.Press(KeyCode.Mouse0);
            game.Host.RunFrame();
            input.Release(KeyCode.Mouse0);
            game.Host.RunFrame();
        }
    }

    /// <summary>How far the door has swung from its closed pose, in degrees.</summary>
    private static float DoorAngle(DemoGame game)
    {
        var pivot = game.Object(Box + "/Door/Pivot").Transform;
        var closed = game.Object(Box).Transform.Rotation;
        // The dot product of two unit quaternions is the cosine of half the angle between them.
        // Abs is needed because q and -q are the same rotation, and the clamp keeps rounding above
        // 1 from making Acos return NaN. A dot of 0.5 gives 60 degrees, doubled to 120.
        return MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(closed, pivot.Rotation)), 0f, 1f)) * 2f * 180f / MathF.PI;
    }

    internal static DigicodePuzzle Keypad(DemoGame game) => game.Object(Box).GetComponent<DigicodePuzzle>()!;

    [Fact]
    public void The_year_on_the_painting_opens_the_strongbox_the_gear_rises_and_both_stay_after_a_load()
    {
        using var game = InFrontOfTheStrongbox();
        var gear = game.Object(Box + "/BrassGear");
        Assert.Equal(Vector3.Zero, gear.Transform.LocalScale);
        Enter(game);

        Type(game, "1234");
        // After a wrong code the display empties itself within a second, so the next four digits
        // start from nothing.
        game.Host.RunSeconds(1);
        Assert.Equal("", Keypad(game).txt_result!.Text);
        Type(game, "1887");
        Assert.True(Keypad(game).b_PuzzleSolved);
        game.Host.RunSeconds(3);
        // An empty navigation list shows that solving the puzzle also closed its view, with no
        // Escape pressed.
        Assert.Empty(game.Manager.navigationList);
        Assert.True(gear.Transform.LocalScale.X > 0.9f, $"the gear grew only to {gear.Transform.LocalScale}");
        Assert.False(Keypad(game).txt_result!.GameObject.ActiveSelf);
        float opened = DoorAngle(game);
        Assert.InRange(opened, 95f, 112f);

        game.SaveQuitAndLoad(DemoGame.Level1);
        Assert.True(Keypad(game).b_PuzzleSolved);
        Assert.True(game.Object(Box + "/BrassGear").Transform.LocalScale.X > 0.9f);
        game.Host.RunSeconds(1);
        // The door is compared with its own angle before the save, give or take 3 degrees, rather
        // than with a fixed pose.
        Assert.InRange(DoorAngle(game), opened - 3f, opened + 3f);
    }

    [Fact]
    public void Two_digits_typed_survive_a_save_and_the_reset_button_clears_them()
    {
        using var game = InFrontOfTheStrongbox();
        Enter(game);
        Type(game, "18");
        // Leaves the puzzle view before saving, with two of the four digits entered.
        game.Runtime.Input.Press(KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.Escape);
        game.Host.RunSeconds(1);

        game.SaveQuitAndLoad(DemoGame.Level1);
        Assert.Equal("18", Keypad(game).txt_result!.Text);
        Assert.False(Keypad(game).b_UIFeedback);

        game.PutCharacterAt(new Vector3(7.0f, 0, -5.77f));
        Enter(game);
        var reset = game.Manager.canvasPlayerInfos!.obj_ResetPuzzle!;
        Assert.True(reset.ActiveSelf);
        reset.GetComponent<Latchkey.Engine.UI.UiButton>()!.InvokeClick();
        Assert.Equal("", Keypad(game).txt_result!.Text);
    }

    [Fact]
    public void With_a_pad_the_stick_leaves_the_player_standing_and_the_validate_button_presses_the_key_under_the_reticule()
    {
        using var game = InFrontOfTheStrongbox();
        Enter(game);
        var input = game.Runtime.Input;
        var standing = game.Player.Transform.Position;
        input.SetAxis("Joystick Left Y", 0.4f);
        input.SetAxis("Joystick Left X", 0.6f);
        game.Host.RunSeconds(0.5f);
        input.SetAxis("Joystick Left Y", 0);
        input.SetAxis("Joystick Left X", 0);
        game.Host.RunFrame();
        // Nothing in this test sets the flag; moving the stick has to switch the game to the pad
        // by itself.
        Assert.True(game.Manager.b_Joystick);
        Assert.True(Vector3.Distance(standing, game.Player.Transform.Position) < 1e-3f, $"the player moved to {game.Player.Transform.Position}");

        var camera = game.Runtime.Drawing.MainCamera!;
        var key = camera.WorldToScreenPoint(game.Object(Box + "/1").Transform.Position, game.Runtime.Screen.Width, game.Runtime.Screen.Height);
        game.Manager._joystickReticule!.newPosition(key.X, key.Y);
        // The puzzle holds only an index; the button itself comes from the manager's list of
        // gamepad buttons, so the test follows whatever button is mapped there.
        var validate = game.Manager.inputListOfStringGamepadButton[Keypad(game).validationButtonJoystick];
        input.Press(validate);
        game.Host.RunFrame();
        input.Release(validate);
        game.Host.RunFrame();
        Assert.Equal("1", Keypad(game).txt_result!.Text);
    }
}
