using System.Numerics;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.PadOnlyPlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// A document picked up in the world opens in the page reader with the pad's cursor shown: steered onto a page
/// button with the left stick, A turns the page, as a click does.
/// </summary>
public sealed class PadReaderPagesTests
{
    private const string Paper = "/Game_ObjectReaderConnect/Game_ObjectReader/Paper";

    [Fact]
    public void With_the_pad_the_cursor_and_A_turn_the_unsent_letters_pages_on_and_back()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var m = game.Manager;
        Press(game, RightShoulder, 0.2f);
        Press(game, RightShoulder, 0.2f);
        WalkTo(game, new Vector3(-1.3f, 0, -4.2f));
        Use(game, "/UnsentLetter");
        Assert.True(m.IsTopScreen(ScreenNames.MultiPages), $"the letter did not open in the reader (screens {string.Join(",", m.navigationList)})");
        var reader = m.Game_ObjectReader!;
        string first = reader.diaryReaderTxt!.Text;

        PressButton(game, "btn_NextPage");
        Assert.Equal(1, reader.currentPageReader);
        Assert.NotEqual(first, reader.diaryReaderTxt.Text);
        Assert.True(game.Runtime.Find($"{Paper}/btn_LastPage")!.ActiveInHierarchy, "no way back from the second page");

        PressButton(game, "btn_LastPage");
        Assert.Equal(0, reader.currentPageReader);
        Assert.Equal(first, reader.diaryReaderTxt.Text);
        Assert.True(m.IsTopScreen(ScreenNames.MultiPages), "turning the pages closed the reader");
    }

    private static void PressButton(DemoGame game, string button)
    {
        var rect = game.Runtime.Find($"{Paper}/{button}")!.GetComponent<UiRect>()!.GetScreenRect();
        CursorTo(game, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        Press(game, A, 0.3f);
    }
}
