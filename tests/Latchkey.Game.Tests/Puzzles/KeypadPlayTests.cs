/*
 * Runs the demo game itself and judges the strongbox keypad by its display, its sounds and the
 * objects shown around it. HeardSounds stands in as the audio device and lists the file names
 * played, and tests clear that list just before the action they judge. Entering the keypad and
 * typing go through StrongboxTests. Time passes only when a test runs frames or seconds, so the
 * length of each run decides which moment of a flash or solve sequence the asserts see.
 */
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Audio;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.PlayLevels;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>
/// Level 1's strongbox keypad as a player sees and hears it: every key clicks, a wrong code flashes red with its
/// sound for about a second and then clears, and once solved the box shows its puzzle icon no more.
/// </summary>
public sealed class KeypadPlayTests
{
    private const string Box = "/Strongbox";

    /// <summary>
    /// Starts a new game, puts the character by the strongbox and enters the keypad. The sound
    /// device is set before the game starts, so Played may already hold earlier sounds on return.
    /// The caller owns the game and has to dispose it.
    /// </summary>
    private static (DemoGame Game, HeardSounds Heard) AtTheKeypad()
    {
        var game = new DemoGame();
        var heard = new HeardSounds();
        game.Runtime.Audio.Device = heard;
        game.StartNewGame();
        game.PutCharacterAt(new System.Numerics.Vector3(7.0f, 0, -5.77f));
        game.Host.RunFrames(5);
        StrongboxTests.Enter(game);
        return (game, heard);
    }

    private static UiText Display(DemoGame game) => StrongboxTests.Keypad(game).txt_result!;

    /// <summary>
    /// Uses thresholds so that any strong red passes, while white fails because its green and blue
    /// are too high.
    /// </summary>
    private static bool Red(UiText text) => text.Color.R > 0.7f && text.Color.G < 0.35f && text.Color.B < 0.35f;

    [Fact]
    public void AWrongCodeFlashesRedWithItsSoundForAboutASecondThenTheDisplayClears()
    {
        var (game, heard) = AtTheKeypad();
        using (game)
        {
            // Kept from before the wrong code, to prove later that the display gets its own colour
            // back.
            var normal = Display(game).Color;
            heard.Played.Clear();

            StrongboxTests.Type(game, "1234");

            // The order matters: each of the four keys clicks, and the wrong-code sound comes only
            // after the last click.
            Assert.Equal(["keypad-key.wav", "keypad-key.wav", "keypad-key.wav", "keypad-key.wav", "keypad-wrong.wav"], heard.Played);
            // Red for about a second, the code showing and hiding.
            var seen = new List<string>();
            // Samples the display every 0.05 s up to about 0.8 s. The colour must be red each
            // time, while the text is only collected, since it blinks and both the code and the
            // empty text have to turn up somewhere.
            for (float t = 0; t < 0.85f; t += 0.05f)
            {
                Assert.True(Red(Display(game)), $"the display was not red {t:0.00} s after the wrong code");
                seen.Add(Display(game).Text);
                game.Host.RunSeconds(0.05f);
            }
            Assert.Contains("1234", seen);
            Assert.Contains("", seen);

            // Brings the total to about 1.25 s after typing, past the end of the flash.
            game.Host.RunSeconds(0.4f);
            Assert.Equal("", Display(game).Text);
            Assert.Equal(normal, Display(game).Color);

            // The next try starts on an empty display in the display's own colour.
            StrongboxTests.Type(game, "18");
            Assert.Equal("18", Display(game).Text);
        }
    }

    [Fact]
    public void AKeyPressedDuringTheFlashIsHeardButWaitsForTheDisplayToClear()
    {
        var (game, heard) = AtTheKeypad();
        using (game)
        {
            StrongboxTests.Type(game, "1234");
            // Lands well inside the flash, which lasts about a second.
            game.Host.RunSeconds(0.2f);
            heard.Played.Clear();
            StrongboxTests.Type(game, "1");
            Assert.Equal(["keypad-key.wav"], heard.Played);
            Assert.True(Red(Display(game)));
            Assert.NotEqual("1", Display(game).Text);
            Assert.True(game.Object(Box + "/DisplayCanvas/Display/WrongCode").ActiveSelf, "the words saying the code was wrong went with the key");
            game.Host.RunSeconds(1.5f);
            // The display ends up empty and does not show 1, so the key pressed during the flash
            // clicks but is not entered afterwards.
            Assert.Equal("", Display(game).Text);
        }
    }

    [Fact]
    public void TheRightCodeIsHeardAndTheSolvedBoxShowsItsPuzzleIconNoMore()
    {
        using var game = new DemoGame();
        var heard = new HeardSounds();
        game.Runtime.Audio.Device = heard;
        game.StartNewGame();
        game.PutCharacterAt(new System.Numerics.Vector3(7.0f, 0, -5.77f));
        // The icon needs the player looking at the box, so this test sets up its own game and
        // checks the icon before the keypad is entered.
        game.Player.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI / 2);   // facing the box
        game.Host.RunSeconds(1);
        var movement = game.Player.GetComponent<characterMovement>()!;
        // The view is stored so that it can be restored after the solve. Without the same
        // position, facing and camera angle, a missing icon could just mean that the player looks
        // elsewhere.
        var (place, facing, look) = (game.Player.Transform.Position, game.Player.Transform.Rotation, movement.objCamera!.Transform.LocalRotation);
        var hud = game.Manager.canvasPlayerInfos!;
        var icon = game.Object(Box + "/IconPosition");
        // The two HUD lists run in parallel: the index of the icon's object in one finds its
        // on-screen image in the other. IndexOf gives -1 when the object is not listed, which
        // counts as not shown.
        bool IconShown() => hud.gameobjectList.IndexOf(icon) is var i and >= 0 && hud.objrefList[i].ActiveSelf;
        Assert.True(IconShown(), "the strongbox's icon does not show before it is solved");

        StrongboxTests.Enter(game);
        heard.Played.Clear();
        StrongboxTests.Type(game, "1887");
        game.Host.RunSeconds(3);
        Assert.Contains("puzzle-solved.wav", heard.Played);
        // An empty navigation list shows that the solve has closed the keypad view without the
        // player backing out.
        Assert.Empty(game.Manager.navigationList);

        // Back where the icon showed, looking the same way: the solved box offers nothing more.
        game.Player.Transform.Position = place;
        game.Player.Transform.Rotation = facing;
        movement.objCamera.Transform.LocalRotation = look;
        game.Host.RunSeconds(1);
        Assert.False(IconShown(), "the solved strongbox still shows its puzzle icon");
    }

    [Fact]
    public void TheKeypadsDisplayShowsOnlyWhileTheKeypadIsInView()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.PutCharacterAt(new System.Numerics.Vector3(7.0f, 0, -5.77f));
        game.Host.RunFrames(5);
        // ActiveInHierarchy also takes the parents into account, so the display counts as hidden
        // when something above it is switched off.
        Assert.False(Display(game).GameObject.ActiveInHierarchy);

        StrongboxTests.Enter(game);
        Assert.True(Display(game).GameObject.ActiveInHierarchy, "the display cannot be read with the keypad in view");

        game.Runtime.Input.Press(Latchkey.Engine.Input.KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(Latchkey.Engine.Input.KeyCode.Escape);
        // Gives the game time to leave the keypad view before the display is checked.
        game.Host.RunSeconds(1.5f);
        Assert.Empty(game.Manager.navigationList);
        Assert.False(Display(game).GameObject.ActiveInHierarchy, "the display stays on screen after leaving the keypad");
    }

    [Fact]
    public void TheSolveSequenceSwitchesItsObjectOnAndHidesThePuzzlesButtonsAndHintsWhileItRuns()
    {
        var (game, heard) = AtTheKeypad();
        using (game)
        {
            var actions = game.Object(Box).GetComponent<actionsWhenPuzzleIsSolved>()!;
            // The reward is made by the test and starts switched off, so finding it active later
            // can only come from the solve.
            var reward = game.Runtime.CreateObject("Reward", game.Object(Box));
            reward.SetActive(false);
            actions.objectActivatedWhenPuzzleIsSolved = reward;
            // Inactive objects are included so that the hints are found whether or not they are
            // showing at this moment.
            var hints = game.Manager.canvasMainMenu!.GameObject.GetComponentInChildren<iconsInfoInputs>(includeInactive: true)!;
            var reset = actions.iconResetPuzzle!;
            Assert.True(reset.ActiveSelf);
            heard.Played.Clear();

            StrongboxTests.Type(game, "1887");
            // Two frames are enough to start the sequence but not to finish it, so the asserts
            // below see the state while it runs.
            game.Host.RunFrames(2);

            Assert.True(reward.ActiveSelf);
            Assert.Contains("puzzle-solved.wav", heard.Played);
            Assert.False(reset.ActiveSelf);
            Assert.False(hints.btn_LeftClic!.ActiveSelf || hints.btn_RightClic!.ActiveSelf, "the use and back hints show while the solve sequence holds the input");
            game.Host.RunSeconds(3);
            // The reward has to stay on after the sequence, not just during it.
            Assert.True(reward.ActiveSelf);
        }
    }

    [Fact]
    public void TheResetButtonEmptiesTheDisplayWithItsSound()
    {
        var (game, heard) = AtTheKeypad();
        using (game)
        {
            // Two digits leave the code incomplete, as the keypad judges it at the fourth, so the
            // display still holds text for the reset to clear.
            StrongboxTests.Type(game, "18");
            heard.Played.Clear();
            // Calls the button's handler directly, so this covers what the reset does and not the
            // click that leads to it.
            game.Object(Box).GetComponent<actionsWhenPuzzleIsSolved>()!.iconResetPuzzle!.GetComponent<resetPuzzleButton>()!.F_ButtonResetPuzzle();
            game.Host.RunFrames(2);

            Assert.Equal("", Display(game).Text);
            Assert.Contains("keypad-reset.wav", heard.Played);
            Assert.False(StrongboxTests.Keypad(game).b_PuzzleSolved);
        }
    }
}
