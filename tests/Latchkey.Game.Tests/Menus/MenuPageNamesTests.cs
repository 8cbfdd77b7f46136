/*
 * Guards the text names that tie the menu code to the scenes, where a typing mistake would compile
 * and only fail in play. The theory loads each listed scene, compares the page constants with the
 * canvas pages, and compares the screen names pushed by button clicks with the screen constants. A
 * second test plays one step back from an options sub-page.
 */
using System.Reflection;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Core;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The page and screen names the code uses agree with the main-menu canvas of every scene that has one.</summary>
public sealed class MenuPageNamesTests
{
    public static TheoryData<int> SceneIndexes() => ProjectContentTests.SceneIndexes();

    /// <summary>
    /// IsLiteral keeps const fields and leaves out static readonly ones. The cast requires the
    /// public constants of the type to be strings, and another kind would throw.
    /// </summary>
    private static string[] Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToArray();

    [Theory]
    [MemberData(nameof(SceneIndexes))]
    public void Every_page_the_code_shows_is_a_page_of_the_scene_and_every_pushed_screen_name_is_known(int index)
    {
        using var game = new GameHost();
        game.Runtime.Scenes.LoadScene(index);
        game.Host.RunFrames(2);
        var menu = game.Runtime.Find("Canvas_MainMenu")?.GetComponent<Menu_Manager>();
        // A scene without the menu canvas has nothing to compare and passes.
        if (menu == null) return;

        var pages = menu.List_GroupCanvas.Select(page => page.GameObject.Name).ToArray();
        // The diary page arrives with the diary screen; until then going back to it shows nothing, as before.
        foreach (var name in Constants(typeof(MenuPageNames)).Where(name => name != MenuPageNames.DiaryAllEntry))
            Assert.Contains(name, pages);

        var screens = Constants(typeof(ScreenNames));
        // Inactive objects must be included, since the buttons of hidden pages would otherwise go
        // unchecked.
        var pushed = menu.GameObject.GetComponentsInChildren<UiButton>(includeInactive: true)
            .SelectMany(button => button.ClickCalls)
            .Where(call => call.Method is "addToNavigationList" or "OMM_addToNavigationList")
            .Select(call => call.StringValue);
        foreach (var name in pushed) Assert.Contains(name, screens);
    }

    [Fact]
    public void Back_from_an_options_sub_page_shows_the_options_page()
    {
        using var game = Levels.DemoGame.StartedAt(1, Levels.DemoGame.Level1);
        // Builds the list as if the player had gone from Options to GameOptions, so one step back
        // must end on Options.
        game.Manager.PushScreen(ScreenNames.Options);
        game.Manager.PushScreen(ScreenNames.GameOptions);
        game.Manager.GetComponent<backInputs>()!.MMS_GoToOptionsMenu();
        game.Host.RunFrames(2);

        Assert.True(game.Object("/Canvas_MainMenu/Options").ActiveSelf);
        Assert.Equal(ScreenNames.Options, game.Manager.TopScreen);
    }
}
