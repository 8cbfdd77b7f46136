/*
 * Plays the real levels headless through one DemoGame that the helpers share. xUnit builds a new
 * instance of the class for each test, so no state passes from one to the next. A test starts a
 * new game, moves the character or presses a key, lets frames run so the game can react, and only
 * then reads the manager and the HUD's lists. Checks made before those frames would see the old
 * state.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Navigation;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Slice;

/// <summary>
/// The slice's content on the real levels, played headless from the title: icons shown only in line of sight past
/// the reading screen, the painting entered through its icon and left with the back key, and the tower's pursuer
/// held by the pause and by a focus view.
/// </summary>
public sealed class SliceContentTests : IDisposable
{
    private readonly DemoGame _game = new();

    public void Dispose() => _game.Dispose();

    private UIVariousFunctions Hud => _game.Manager.canvasPlayerInfos!;

    /// <summary>
    /// The object and its visibility sit at the same index of two parallel lists. An object without
    /// an icon gives null, which fails Assert.True and Assert.False alike, so a missing icon cannot
    /// pass for a hidden one.
    /// </summary>
    private bool? Visible(string path)
    {
        int i = Hud.gameobjectList.IndexOf(_game.Object(path));
        return i < 0 ? null : Hud.objVisible[i];
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the game runs once with the key down and
    /// once with it up.
    /// </summary>
    private void Tap(KeyCode key)
    {
        _game.Runtime.Input.Press(key);
        _game.Host.RunFrame();
        _game.Runtime.Input.Release(key);
        _game.Host.RunFrame();
    }

    [Fact]
    public void The_reading_screen_hides_the_letter_from_the_doorway_side_and_stepping_round_the_table_shows_it()
    {
        _game.StartNewGame();

        _game.PutCharacterAt(new Vector3(-3.0f, 0, -4.0f));
        _game.Host.RunFrames(5);
        // The key's icon showing from this spot proves that icons work here, so the letter's
        // hidden icon is not just a HUD that shows nothing.
        Assert.True(Visible("/BrassKey"));
        Assert.False(Visible("/KeepersLetter"));

        _game.PutCharacterAt(new Vector3(-5.5f, 0, -5.9f));
        _game.Host.RunFrames(5);
        Assert.True(Visible("/KeepersLetter"));
    }

    [Fact]
    public void The_painting_opens_through_its_icon_with_its_text_and_the_back_key_leaves_it_once_the_glide_is_over()
    {
        _game.StartNewGame();
        _game.PutCharacterAt(new Vector3(-1, 0, -4.6f));
        _game.Host.RunFrames(5);
        var icon = Hud.objrefList[Hud.gameobjectList.IndexOf(_game.Object("/Easel/Canvas/IconPosition"))];
        var gm = _game.Manager;

        icon.GetComponent<btn_Puzzle>()!.focusPuzzle();
        _game.Host.RunFrames(5);
        Tap(KeyCode.Escape); // still gliding: the back key waits
        Assert.Equal("Focus", gm.navigationList[^1]);
        // Lets the glide end; the second Escape below only counts after that.
        _game.Host.RunSeconds(1);

        Assert.True(gm.b_focusModeIsActivated);
        Assert.Same(_game.Object("/Easel/Canvas").GetComponent<conditionsToAccessThePuzzle>(), gm.currentPuzzle);
        Assert.Equal(gm.currentFeedback!.r_Title(gm.currentLanguage, 2), Hud.txt3DViewer!.Text);
        Assert.False(_game.Object("/Easel/Canvas/IconPosition").ActiveSelf);

        Tap(KeyCode.Escape);
        _game.Host.RunSeconds(1);
        Assert.Empty(gm.navigationList);
        Assert.False(gm.b_focusModeIsActivated);
        Assert.True(gm.b_AllowCharacterMovment);
        Assert.Equal("", Hud.txt3DViewer.Text);
        Assert.True(_game.Object("/Easel/Canvas/IconPosition").ActiveSelf);
    }

    [Fact]
    public void The_pursuer_walks_its_round_but_stands_still_while_paused_and_during_a_focus_view()
    {
        _game.StartNewGame();
        _game.WalkThrough("DoorToLevel2", DemoGame.Level2);
        var pursuer = _game.Object("/PursuerRound/Pursuer");
        Assert.Same(_game.Object("/PursuerRound/NavMechAgentActivate").GetComponent<NavMechAgentActivate>(), _game.Manager.Orvoagent);

        // Straight-line distance between the start and end positions, not the length of the path
        // walked.
        float Moved(float seconds)
        {
            var before = pursuer.Transform.Position;
            _game.Host.RunSeconds(seconds);
            return Vector3.Distance(before, pursuer.Transform.Position);
        }

        Assert.True(Moved(1) > 0.5f);
        Tap(KeyCode.P);
        Assert.True(_game.Manager.b_Ingame_Pause);
        // Compared without tolerance: even a slight drift during the pause fails.
        Assert.Equal(0, Moved(1));
        Tap(KeyCode.P);
        Assert.True(Moved(1) > 0.5f);

        // A bare object is enough as the camera's target, so the focus view is tested without any
        // puzzle.
        var viewpoint = _game.Runtime.CreateObject("Viewpoint");
        _game.Manager._focusCamEffect!.MoveCameraToFocusPosition(viewpoint, false);
        _game.Host.RunFrames(2);
        Assert.True(pursuer.GetComponent<NavigationAgent>()!.IsStopped);
        Assert.Equal(0, Moved(1));
        _game.Manager._focusCamEffect.MoveCameraToDefaultPosition();
        // Gives the view time to return before movement is measured again.
        _game.Host.RunSeconds(1);
        Assert.True(Moved(1) > 0.5f);
    }
}
