using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>On the display page the current choice is marked by a light square, never by the orange or the bar that show the focus.</summary>
public sealed class CurrentChoiceMarkTests
{
    [Fact]
    public void TheCurrentQualityAndWindowModeCarryACheckMarkUnlikeTheFocus()
    {
        using var game = new DemoGame();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Options");
        game.Click("/Canvas_MainMenu/Options/Btn_Display");
        var page = game.Object("/Canvas_MainMenu/Quality");
        var marks = page.GetComponent<QualitySelector>()!.l_QualityCheckmarks.Concat(page.GetComponent<WindowModeSelector>()!.l_ModeMarks).ToList();
        Assert.Equal(7, marks.Count);

        foreach (var mark in marks)
        {
            var button = mark!.Parent!.GetComponent<UiButton>()!;
            var square = mark.GetComponent<UiImage>()!;
            var size = mark.GetComponent<UiRect>()!.GetSize();
            Assert.Equal(size.X, size.Y);   // a square, not a bar under the label as the focus might have
            Assert.NotEqual(button.SelectedColor, square.Color);
            Assert.NotEqual(button.HighlightedColor, square.Color);
        }
        Assert.Single(page.GetComponent<QualitySelector>()!.l_QualityCheckmarks, m => m!.ActiveSelf);
        Assert.Single(page.GetComponent<WindowModeSelector>()!.l_ModeMarks, m => m!.ActiveSelf);
    }
}
