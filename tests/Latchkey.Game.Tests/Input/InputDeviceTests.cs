/*
 * Checks that the stored input type sets the manager's joystick flag, and that the flag then
 * changes canvas hits, the reticule image and the cursor in a level but not in the title scene.
 * The choice is applied either through F_PreferenceStore.SetInputType, which also stores it, or by
 * calling switchKeyboardJoystick on what is already stored. Tests that look at the interface build
 * it with the nested Interface record, which hands the manager the two canvases and the reticule
 * it switches.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Input;

/// <summary>The stored device choice and what it switches on the interface outside the title scene.</summary>
public sealed class InputDeviceTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void InputsType_other_than_0_means_the_gamepad_and_a_missing_key_reads_0(int? stored, bool joystick)
    {
        using var b = new BindingsGame();
        // The flag starts at the opposite of the expected value, so the test passes only if the
        // switch really writes it.
        b.Manager.b_Joystick = !joystick;

        if (stored is { } type) b.Runtime.CreateObject("Options").AddComponent<F_PreferenceStore>().SetInputType(type);
        else b.Manager.switchKeyboardJoystick();

        Assert.Equal(joystick, b.Manager.b_Joystick);
        // GetInt alone cannot tell a missing key from a stored 0, so HasKey turns the missing case
        // into null. The null row thus also proves that reading the choice does not store one.
        Assert.Equal(stored, b.Runtime.Prefs.HasKey(InputPreferenceKeys.InputsType) ? b.Runtime.Prefs.GetInt(InputPreferenceKeys.InputsType) : null);
    }

    [Fact]
    public void In_a_level_the_gamepad_turns_canvas_hits_off_and_shows_the_reticule_instead_of_the_cursor_and_back()
    {
        using var b = new BindingsGame();
        var ui = Interface.Build(b);
        var store = b.Runtime.CreateObject("Options").AddComponent<F_PreferenceStore>();

        store.SetInputType(1);

        Assert.False(ui.PlayerCanvas.ReceivesHits);
        Assert.False(ui.MenuCanvas.ReceivesHits);
        Assert.True(ui.PointerImage.ActiveSelf);
        Assert.False(b.Runtime.Cursor.Visible);

        store.SetInputType(0);

        Assert.True(ui.PlayerCanvas.ReceivesHits);
        Assert.True(ui.MenuCanvas.ReceivesHits);
        Assert.False(ui.PointerImage.ActiveSelf);
        Assert.True(b.Runtime.Cursor.Visible);
    }

    [Fact]
    public void A_touch_build_keeps_its_canvases_when_keyboard_and_mouse_is_chosen()
    {
        using var b = new BindingsGame();
        var ui = Interface.Build(b);
        b.Manager.b_DesktopInputs = false;
        // Both canvases start without hits, so a switch to keyboard and mouse that treated this as
        // a desktop build would show by turning them on.
        ui.PlayerCanvas.ReceivesHits = ui.MenuCanvas.ReceivesHits = false;

        b.Manager.switchKeyboardJoystick();

        Assert.False(b.Manager.b_Joystick);
        Assert.False(ui.PlayerCanvas.ReceivesHits);
        Assert.False(ui.MenuCanvas.ReceivesHits);
    }

    [Fact]
    public void The_title_scene_keeps_its_canvases_and_cursor()
    {
        // A project with one empty scene makes LoadScene(0) load the title. The unique folder name
        // keeps parallel runs apart.
        var content = Path.Combine(Path.GetTempPath(), "latchkey-bindings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        File.WriteAllText(Path.Combine(content, "project.yaml"), "scenes:\n  - scenes/title.yaml\n");
        File.WriteAllText(Path.Combine(content, "scenes", "title.yaml"), "name: Title\nobjects: []\n");
        try
        {
            using var b = new BindingsGame(content);
            b.Runtime.Scenes.LoadScene(0);
            var ui = Interface.Build(b);
            b.Runtime.Prefs.SetInt(InputPreferenceKeys.InputsType, 1);

            b.Manager.switchKeyboardJoystick();

            // The flag still follows the stored 1, while the canvases, reticule and cursor stay as
            // they were.
            Assert.True(b.Manager.b_Joystick);
            Assert.True(ui.PlayerCanvas.ReceivesHits);
            Assert.True(ui.MenuCanvas.ReceivesHits);
            Assert.False(ui.PointerImage.ActiveSelf);
            Assert.True(b.Runtime.Cursor.Visible);
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its content
            // folder is deleted.
            Directory.Delete(content, recursive: true);
        }
    }

    private sealed record Interface(Canvas PlayerCanvas, Canvas MenuCanvas, SceneObject PointerImage)
    {
        public static Interface Build(BindingsGame b)
        {
            var runtime = b.Runtime;
            var player = runtime.CreateObject("Canvas_PlayerInfos");
            var playerCanvas = player.AddComponent<Canvas>();
            b.Manager.canvasPlayerInfos = player.AddComponent<UIVariousFunctions>();
            var menu = runtime.CreateObject("Canvas_MainMenu");
            var menuCanvas = menu.AddComponent<Canvas>();
            b.Manager.canvasMainMenu = menu.AddComponent<Menu_Manager>();
            var reticule = runtime.CreateObject("ReticuleJoystick", player);
            var image = runtime.CreateObject("Image", reticule);
            // The image starts hidden, so finding it active later proves the switch to the gamepad
            // showed it.
            image.SetActive(false);
            b.Manager.reticuleJoystick = reticule;
            b.Manager._joystickReticule = reticule.AddComponent<JoystickReticule>();
            b.Manager._joystickReticule.joyReticule2 = image;
            return new Interface(playerCanvas, menuCanvas, image);
        }
    }
}
