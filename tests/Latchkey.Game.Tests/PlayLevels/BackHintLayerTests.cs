/*
 * Opens the diary or the letter reader in level 1 and checks the back hint against the screen
 * beneath it in two ways. Draw order is read from the list of drawn texts, and overlap from the
 * screen rectangles of the hint and the active buttons. The screen must have had its frames to
 * open before either is measured.
 */
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The corner's back hint over the dimmed screens of level 1: drawn over them, clear of their own buttons.</summary>
public sealed class BackHintLayerTests
{
    private const string Hint = "/Canvas_MainMenu/InputHints/btn_RightClic";

    private static void OpenDiary(DemoGame game)
    {
        game.Runtime.Input.Press(KeyCode.J);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.J);
        game.Host.RunFrames(30);
    }

    /// <summary>
    /// Makes an item button on the player's canvas and triggers it directly, so the letter opens
    /// without walking to it. SetupButton has to come first, as it ties the button to the letter
    /// and its text ID.
    /// </summary>
    private static void ReadHarbourLetter(DemoGame game)
    {
        var target = game.Object("/HarbourLetter");
        var button = game.Runtime.CreateObject("ItemButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
        button.SetupButton(target, target.GetComponent<TextProperties>()!.managerID, false);
        button.VisualizeGameobject();
        game.Host.RunFrames(30);
    }

    public static TheoryData<string, int> Screens => new()
    {
        { "diary", 0 }, { "diary", 1 }, { "reader", 0 }, { "reader", 1 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_back_hint_draws_over_the_dimmed_screen_and_covers_none_of_its_buttons(string screen, int language)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        game.Manager.currentLanguage = language;
        if (screen == "diary") OpenDiary(game);
        else ReadHarbourLetter(game);

        var hint = game.Object(Hint);
        Assert.True(hint.ActiveInHierarchy, "no back hint on the " + screen);
        var label = hint.FindChild("Label")!.GetComponent<UiText>()!;
        var hintRect = hint.GetComponent<UiRect>()!.GetScreenRect();
        var screenRoot = screen == "diary" ? game.Object("/Canvas_Diary") : game.Manager.Game_ObjectReader!.GameObject;

        // Rebuilds the list for the present state. A later index means drawn later and so on top,
        // which is why each of the screen's texts must come before the hint's label.
        game.Runtime.Ui.BuildDrawList();
        var drawn = game.Runtime.Ui.DrawnTexts.ToList();
        int hintAt = drawn.IndexOf(label);
        var own = screenRoot.GetComponentsInChildren<UiText>().Where(drawn.Contains).ToList();
        // Without this, a screen that drew no text would pass the check below, since it holds for
        // an empty list.
        Assert.NotEmpty(own);
        Assert.All(own, t => Assert.True(drawn.IndexOf(t) < hintAt, $"\"{t.Text}\" draws over the back hint"));
        foreach (var b in screenRoot.GetComponentsInChildren<UiButton>().Where(b => b.GameObject.ActiveInHierarchy))
            Assert.False(b.GameObject.GetComponent<UiRect>()!.GetScreenRect().IntersectsWith(hintRect), $"the back hint covers {b.GameObject.Name}");
    }
}
