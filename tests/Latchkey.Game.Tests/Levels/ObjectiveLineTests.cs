/*
 * Plays the first level without a window and compares the diary's goal line with the expected
 * wording after each step. `Goal` reads the line from the scene, and `Use` works an object through
 * a HUD item button, so the player need not stand near it. The strongbox and the puzzles go
 * through helpers of other test classes. The first test is one long chain in a single game: each
 * goal depends on the steps before it, so the steps can't be reordered. The second starts a new
 * game per language and checks the wording against the papers on the table.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.PlayLevels;

namespace Latchkey.Game.Tests.Levels;

/// <summary>The diary's goal line follows the chapter: each step done moves it on, and a load shows where the player stands.</summary>
public sealed class ObjectiveLineTests
{
    /// <summary>
    /// The label is looked up afresh on each call, so no reference is held across the save and
    /// load.
    /// </summary>
    private static string Goal(DemoGame game) => game.Object(ObjectiveLine.LinePath).GetComponent<UiText>()!.Text;

    /// <summary>Uses an object the way its HUD button does, then closes what it opened.</summary>
    internal static void Use(DemoGame game, string path)
    {
        var target = game.Object(path);
        var button = game.Runtime.CreateObject("ItemButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
        // The button takes its target and that target's own `managerID`, so the object must carry
        // a `TextProperties`; without one this line throws.
        button.SetupButton(target, target.GetComponent<TextProperties>()!.managerID, false);
        button.VisualizeGameobject();
        // The opened screen gets 30 frames to settle before Escape is pressed, and the closing
        // gets as many below.
        game.Host.RunFrames(30);
        game.Runtime.Input.Press(KeyCode.Escape);
        // One frame passes between press and release, so the game sees the key down for a frame.
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.Escape);
        game.Host.RunFrames(30);
    }

    [Fact]
    public void The_goal_moves_on_with_the_letter_the_strongbox_the_chest_the_panel_and_the_key_and_a_load_keeps_it()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        Assert.StartsWith("Goal: find out where the keeper has gone", Goal(game));

        Use(game, "/KeepersLetter");
        Assert.StartsWith("Goal: open the keeper's strongbox", Goal(game));

        game.PutCharacterAt(new Vector3(7.0f, 0, -5.77f));
        StrongboxTests.Enter(game);
        StrongboxTests.Type(game, "1887");
        // The last digit does not move the goal at once: three seconds of game time pass before
        // the line is read.
        game.Host.RunSeconds(3);
        Assert.StartsWith("Goal: open the signal chest", Goal(game));
        LampPuzzlePlay.MarkSolved(game, "/SignalChest");
        Assert.StartsWith("Goal: put the picture panel", Goal(game));
        LampPuzzlePlay.MarkSolved(game, "/PicturePanel");
        Assert.StartsWith("Goal: find the key to the lighthouse door", Goal(game));

        Use(game, "/BrassKey");
        Assert.StartsWith("Goal: go out to the lighthouse", Goal(game));

        game.SaveQuitAndLoad(DemoGame.Level1);
        Assert.StartsWith("Goal: go out to the lighthouse", Goal(game));
        // Language 1 is French. The goal stays the same and its wording changes after one frame,
        // with no new step done.
        game.Manager.currentLanguage = 1;
        game.Host.RunFrame();
        Assert.StartsWith("Objectif : aller au phare", Goal(game));
    }

    /// <summary>Three papers lie on the table, two of them letters: the first goal must say which one moves it on.</summary>
    [Theory]
    [InlineData(0, "red seal")]
    [InlineData(1, "cachet rouge")]
    public void The_first_goal_names_the_seal_that_only_the_keepers_letter_on_the_table_has(int language, string cue)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.Manager.currentLanguage = language;
        game.Host.RunFrame();
        Assert.Contains(cue, Goal(game));

        var diary = game.Manager.currentDiary!;
        // A paper counts when its text comes from the diary list and it lies within 1 of x = -5
        // and 0.6 of z = -4. One at (-4.3, -4.5) is off by 0.7 and 0.5, so it is in.
        var onTheTable = game.Runtime.Scenes.ActiveScene.RootObjects
            .Where(o => o.GetComponent<TextProperties>() is { } t && t.textList == diary
                && MathF.Abs(o.Transform.Position.X + 5) < 1 && MathF.Abs(o.Transform.Position.Z + 4) < 0.6f)
            .ToList();
        // With a single paper there would be nothing to tell apart, and the seal check below would
        // prove little.
        Assert.True(onTheTable.Count >= 2, "the table holds one paper only: the cue is not needed");
        var sealedOnes = onTheTable.Where(o => o.FindChild("Seal") != null).Select(o => o.Name);
        Assert.Equal(["KeepersLetter"], sealedOnes);

        Use(game, "/KeepersLetter");
        Assert.DoesNotContain(cue, Goal(game));
    }
}
