/*
 * Edits a content file while a game runs on it, reloads from the designer's panel and compares
 * what was there before with what is there after. A good edit must bring a new scene with the
 * player's state carried over; a broken one must leave the old scene in play with an error shown.
 * The constructor starts level 1 on a private copy of the content, and the reload helper opens the
 * panel, taps the reload key and waits for the end. The title test starts a host of its own on the
 * real content.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Designer;

/// <summary>Level 1 reloaded from an edited file while playing, from the designer's panel, on a copy of the content.</summary>
public sealed class HotReloadTests : IDisposable
{
    private const string NorthWall = "/Room/North Wall";

    /// <summary>
    /// Field initialisers run before the constructor body, so the copy is complete when the game
    /// starts on it.
    /// </summary>
    private readonly ContentCopy _copy = new();
    private readonly DemoGame _game;

    public HotReloadTests() => _game = DemoGame.StartedAt(1, DemoGame.Level1, _copy.Root);

    public void Dispose()
    {
        // The game goes first, as it reads from the folder that the copy then deletes.
        _game.Dispose();
        _copy.Dispose();
    }

    /// <summary>
    /// Found anew each time, also on each pass of the wait for a reload, so no reference to a
    /// replaced panel is kept.
    /// </summary>
    private DebugOverlay Panel => _game.Runtime.Find("Canvas_DesignerPanel")!.GetComponent<DebugOverlay>()!;

    private void Tap(int slot)
    {
        var key = _game.Manager.inputListOfStringKeyboardButton[slot];
        _game.Runtime.Input.Press(key);
        _game.Host.RunFrame();
        _game.Runtime.Input.Release(key);
        _game.Host.RunFrame();
    }

    private void ReloadFromThePanel()
    {
        Tap(Panel.overlayKeyboard);
        Tap(Panel.reloadKeyboard);
        // The reload spans frames, so the wait runs them until the panel reports the end; the
        // three frames after it let the scene settle.
        Assert.True(_game.Host.RunUntil(() => !Panel.IsReloading), "the reload never ended");
        _game.Host.RunFrames(3);
    }

    [Fact]
    public void An_edited_wall_colour_shows_with_the_player_where_they_stood_the_door_open_and_the_inventory_and_diary_kept()
    {
        var m = _game.Manager;
        m.currentPlayerInventoryList.Add(0);
        // The visibility list runs parallel to the inventory list, so both get an entry.
        m.currentPlayerInventoryObjectVisibleList.Add(true);
        m.currentPlayerDiaryList.Add(1);
        DoorsPlayTests.StandAt(_game, new Vector3(6.2f, 0, 5), 90);
        DoorsPlayTests.UseIcon(_game, "/LighthouseDoor/Pivot/Leaf");
        _game.Host.RunSeconds(2);
        Assert.True(_game.Object("/LighthouseDoor").GetComponent<objTranslateRotate>()!.b_objStateOpen);
        // Taken after the door has been used, since those steps place the character.
        var stood = _game.Player.Transform.Position;
        var facing = _game.Player.Transform.Rotation;
        var before = _game.Runtime.Scenes.ActiveScene;
        _copy.Replace("scenes/level1.yaml", "color: \"#c9b9a0\"", "color: \"#20c040\"");

        ReloadFromThePanel();

        // A new scene instance proves that a reload took place; without this, the kept state below
        // would prove nothing.
        Assert.NotSame(before, _game.Runtime.Scenes.ActiveScene);
        var wall = _game.Object(NorthWall).GetComponent<MeshRenderer>()!.Color;
        // The new colour has green 192/255, about 0.75, and red 32/255, about 0.13. The old green,
        // 185/255, would pass too, so it is the red limit that tells the colours apart.
        Assert.True(wall.G > 0.7f && wall.R < 0.2f, $"the wall is {wall}");
        Assert.True(Vector3.Distance(stood, _game.Player.Transform.Position) < 0.05f, $"the player moved from {stood} to {_game.Player.Transform.Position}");
        // The dot product is the cosine of half the angle between the two rotations, so 0.999
        // allows a turn of about five degrees.
        Assert.True(Quaternion.Dot(facing, _game.Player.Transform.Rotation) > 0.999f);
        var door = _game.Object("/LighthouseDoor").GetComponent<objTranslateRotate>()!;
        Assert.True(door.b_objStateOpen && door.b_unlocked);
        // Also catches a restore that adds to the lists instead of replacing them, which would
        // give [0, 0].
        Assert.Equal([0], m.currentPlayerInventoryList);
        Assert.Equal([1], m.currentPlayerDiaryList);
        Assert.False(Panel.txt_Message!.GameObject.ActiveSelf);
        Assert.False(m.b_Ingame_Pause);
    }

    [Fact]
    public void A_file_that_no_longer_loads_leaves_the_level_playing_and_tells_the_error_on_screen()
    {
        var scene = _game.Runtime.Scenes.ActiveScene;
        var wall = _game.Object(NorthWall);
        int line = _copy.Replace("scenes/level1.yaml", "shape: Box", "shape: Bx");

        ReloadFromThePanel();

        // The same scene and a wall still alive show that the old level was not torn down before
        // the new file had loaded.
        Assert.Same(scene, _game.Runtime.Scenes.ActiveScene);
        Assert.False(wall.IsDestroyed);
        var message = Panel.txt_Message!;
        Assert.True(message.GameObject.ActiveSelf);
        Assert.StartsWith("The scene file could not be reloaded; the level plays on as it was:\nscenes/level1.yaml line " + line, message.Text);

        Tap(Panel.overlayKeyboard);
        var from = _game.Player.Transform.Position;
        _game.Runtime.Input.Press(KeyCode.W);
        _game.Host.RunSeconds(1);
        _game.Runtime.Input.Release(KeyCode.W);
        // Walking for a second shows that the level still takes input, not just that it is still
        // there.
        Assert.True(Vector3.Distance(from, _game.Player.Transform.Position) > 0.5f, "the player could not walk after the failed reload");
    }

    [Fact]
    public void The_title_reloads_without_a_game_to_restore_and_keeps_its_menu()
    {
        using var title = new GameHost(developerStart: true);
        title.Runtime.Scenes.LoadScene(0);
        title.Host.RunFrames(3);
        var manager = ingameGlobalManager.Of(title.Runtime)!;
        var panel = title.Runtime.Find("Canvas_DesignerPanel")!.GetComponent<DebugOverlay>()!;
        var before = title.Runtime.Scenes.ActiveScene;
        bool cursorLocked = manager.b_currentCursorState;

        // Order matters: the panel must be open before its reload key counts.
        foreach (var slot in new[] { panel.overlayKeyboard, panel.reloadKeyboard })
        {
            var key = manager.inputListOfStringKeyboardButton[slot];
            title.Runtime.Input.Press(key);
            title.Host.RunFrame();
            title.Runtime.Input.Release(key);
            title.Host.RunFrame();
        }
        Assert.True(title.Host.RunUntil(() => !panel.IsReloading), "the reload never ended");
        title.Host.RunFrames(3);

        Assert.NotSame(before, title.Runtime.Scenes.ActiveScene);
        Assert.NotNull(title.Runtime.Find("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_NewGame"));
        // Compared with the state before the reload, so the test does not fix what the title's
        // cursor state has to be.
        Assert.Equal(cursorLocked, manager.b_currentCursorState);
        // Reloading the title must leave no save file behind; without a data path there is nothing
        // to list and the check passes.
        Assert.Empty(title.Runtime.Files.Path is { } data ? Directory.GetFiles(data, "*.dat") : []);
    }
}
