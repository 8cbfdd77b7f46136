/*
 * Checks how Menu_Manager switches between the pages in its list. It takes the current page from
 * the active ones at scene start, then hides that page and shows the requested one, by reference,
 * number or name. A change occupies the manager until a frame has run, and a request made before
 * that is dropped, not queued.
 */
namespace Latchkey.Game.Tests.Menus;

public sealed class MenuManagerTests
{
    [Fact]
    public void TheFirstActivePageIsTheCurrentOneWhenTheSceneStarts()
    {
        using var f = new MenuFixture();
        f.AddPage("Game");
        f.AddPage("MainMenu", active: true);
        f.Start();

        Assert.Equal(1, f.Menu.CurrentPage);
    }

    [Fact]
    public void ASecondPageChangeInTheSameFrameIsIgnoredWhileTheFirstRuns()
    {
        using var f = new MenuFixture();
        var game = f.AddPage("Game", active: true);
        var menu = f.AddPage("MainMenu");
        var options = f.AddPage("Options");
        f.Start();

        f.Menu.GoToOtherPage(menu);
        f.Menu.GoToOtherPage(options);

        Assert.True(menu.GameObject.ActiveSelf);
        Assert.False(options.GameObject.ActiveSelf);
        Assert.False(game.GameObject.ActiveSelf);
        // A hidden page is also transparent and takes no input, besides being inactive.
        Assert.Equal((0f, false, false), (game.Alpha, game.Interactable, game.BlocksHits));
        Assert.Equal((1f, true, true), (menu.Alpha, menu.Interactable, menu.BlocksHits));
        Assert.Equal(1, f.Menu.CurrentPage);

        // This frame ends the first change; without it the next request would be ignored too.
        f.Game.Host.RunFrame();
        f.Menu.GoToOtherPageWithHisNumber(2);

        Assert.True(options.GameObject.ActiveSelf);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Equal(2, f.Menu.CurrentPage);
    }

    [Fact]
    public void APageNameNoPageHasHidesTheCurrentPageAndShowsNone()
    {
        using var f = new MenuFixture();
        var game = f.AddPage("Game", active: true);
        var menu = f.AddPage("MainMenu");
        f.Start();

        f.Menu.F_GoToPageNamed("NoSuchPage");

        Assert.False(game.GameObject.ActiveSelf);
        Assert.False(menu.GameObject.ActiveSelf);
        // The number stays at the page that was hidden, so CurrentPage alone does not prove that a
        // page is visible.
        Assert.Equal(0, f.Menu.CurrentPage);
    }
}
