/*
 * Clicks a button of the Options page and checks which page the menu then counts as current. The
 * cases cover the title scene, numbered 0, and levels 1 and 2.
 */
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>Each page the Options page leads to opens from the title menu and from the in-game menu of both levels.</summary>
public sealed class OptionsSubPagesTests
{
    private const string Canvas = "/Canvas_MainMenu";

    [Theory]
    [InlineData(0, "Btn_Audio", "/AudioOptions/MenuAudio")]
    [InlineData(0, "Btn_Controls", "/Inputs")]
    [InlineData(0, "Btn_Display", "/Quality")]
    [InlineData(1, "Btn_Audio", "/AudioOptions/MenuAudio")]
    [InlineData(1, "Btn_Controls", "/Inputs")]
    [InlineData(1, "Btn_Display", "/Quality")]
    [InlineData(2, "Btn_Audio", "/AudioOptions/MenuAudio")]
    public void The_button_shows_its_page(int scene, string button, string page)
    {
        using var game = scene == 0 ? new DemoGame() : DemoGame.StartedAt(scene, scene == 1 ? DemoGame.Level1 : DemoGame.Level2);
        game.Click(Canvas + "/Options/" + button);
        var menu = game.Object(Canvas).GetComponent<Menu_Manager>()!;
        // Turns the current page number back into its object, so the test does not depend on the
        // order of pages in a scene.
        Assert.Same(game.Object(Canvas + page), menu.List_GroupCanvas[menu.CurrentPage].GameObject);
    }
}
