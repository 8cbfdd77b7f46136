/*
 * Checks that choices made on the title menu's option pages reach the player once level 1 is
 * running. Both tests set a control on its page first and start the game afterwards, so the value
 * has to survive the change of scene.
 */
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The player's own options, chosen on the real pages and played in level 1.</summary>
public sealed class PlayerOptionsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Crouch_toggles_by_default_and_lasts_while_held_with_the_hold_choice(bool hold)
    {
        using var game = new DemoGame();
        game.Object("/Canvas_MainMenu/Inputs/Tgl_CrouchHold").GetComponent<UiToggle>()!.SetIsOn(hold);
        game.StartNewGame();
        var movement = game.Player.GetComponent<characterMovement>()!;

        game.Runtime.Input.Press(KeyCode.LeftControl);
        game.Host.RunFrames(5);
        Assert.True(movement.b_Crouch);
        game.Runtime.Input.Release(KeyCode.LeftControl);
        game.Host.RunFrames(5);

        // With hold false the crouch outlives the release, so true is expected; with hold true the
        // release ends it.
        Assert.Equal(!hold, movement.b_Crouch);
    }

    [Fact]
    public void The_field_of_view_slider_changes_the_player_camera_at_once()
    {
        using var game = new DemoGame();
        game.Object("/Canvas_MainMenu/Quality/Sld_FieldOfView").GetComponent<UiSlider>()!.SetValue(90);
        // The label follows the slider straight away, while the camera can only be checked after
        // the level has created the player.
        Assert.Equal("90°", game.Object("/Canvas_MainMenu/Quality/Txt_FieldOfViewValue").GetComponent<UiText>()!.Text);
        game.StartNewGame();

        var camera = game.Player.GetComponentInChildren<Camera>()!;
        Assert.Equal(90f, camera.FieldOfView);
    }
}
