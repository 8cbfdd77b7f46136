using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>
/// A page change takes one frame, so the second click of a double click lands on the next page where the first
/// one was. On the real menu canvas it must never land on a button that cannot be undone: Quit, or the Yes of a
/// question that guards a save.
/// </summary>
public sealed class DoubleClickLayoutTests
{
    [Theory]
    [InlineData("NewGameMenu/Btn_Back", "MainMenu/TitleButtons/Btn_Quit")]
    [InlineData("LoadMenu/Btn_Back", "MainMenu/TitleButtons/Btn_Quit")]
    [InlineData("Options/Btn_Back", "MainMenu/TitleButtons/Btn_Quit")]
    [InlineData("Credits/Btn_Back", "MainMenu/TitleButtons/Btn_Quit")]
    [InlineData("MainMenu/IngameButtons/Btn_Load", "AreYouSure/Btn_Yes")]
    [InlineData("MainMenu/IngameButtons/Btn_BackToTitle", "AreYouSure/Btn_Yes")]
    [InlineData("NewGameMenu/Slots/Btn_Slot0", "SlotAlreadyExist/Btn_Yes")]
    [InlineData("NewGameMenu/Slots/Btn_Slot1", "SlotAlreadyExist/Btn_Yes")]
    [InlineData("NewGameMenu/Slots/Btn_Slot2", "SlotAlreadyExist/Btn_Yes")]
    public void TheSecondClickMissesTheButtonThatCannotBeUndone(string firstClick, string irreversible)
    {
        using var game = new DemoGame();
        var first = game.Object("/Canvas_MainMenu/" + firstClick).GetComponent<UiRect>()!.GetScreenRect();
        var next = game.Object("/Canvas_MainMenu/" + irreversible).GetComponent<UiRect>()!.GetScreenRect();

        Assert.True(first.Width > 0 && next.Width > 0);
        Assert.False(first.IntersectsWith(next), $"{irreversible} {next} lies under {firstClick} {first}");
    }
}
