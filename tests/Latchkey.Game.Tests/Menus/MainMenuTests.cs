/*
 * Checks the actions behind the main menu's buttons: going back, saving, returning to the title
 * and quitting. An action is chosen with F_currentButtonSelected and run by
 * F_CallFunctionUsingCurrentButtonSelectedValue, or its method is called directly. Results are
 * read from the manager's navigation lists, the pages, the message text and the stored
 * preferences. Saving takes several frames, so those tests run the game until the message has
 * text.
 */
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Menus;

public sealed class MainMenuTests
{
    [Fact]
    public void NavigationBookkeepingKeepsOneRemapEntryAndPopsBothStacks()
    {
        using var f = new MenuFixture();
        f.Start();
        var menu = f.MainMenu;
        var button = f.Runtime.CreateObject("Btn_Options");

        // Going back with nothing on the list must be harmless, so this comes before the first
        // entry is added.
        menu.removeToNavigationList();
        menu.addToNavigationList("MainMenuManager");
        menu.addToNavigationList("RemapInput");
        // The repeated RemapInput is dropped, which leaves two entries instead of three.
        menu.addToNavigationList("RemapInput");
        Assert.Equal(["MainMenuManager", "RemapInput"], f.Manager.navigationList);

        menu.addToNavigationButtonList(button);
        menu.addToNavigationButtonList(button);
        // Despite its name, this call takes the last entry off navigationList and leaves both
        // buttons; removeToNavigationList below takes one off each list.
        menu.removeToNavigationButtonList();
        Assert.Equal(["MainMenuManager"], f.Manager.navigationList);
        Assert.Equal(2, f.Manager.navigationButtonList.Count);

        menu.removeToNavigationList();
        Assert.Empty(f.Manager.navigationList);
        Assert.Single(f.Manager.navigationButtonList);
    }

    [Fact]
    public void SavingFromTheInGameMenuShowsTheMenuAgainWithTheSavedMessage()
    {
        using var f = new MenuFixture();
        var game = f.AddPage("Game", active: true);
        // The page starts hidden behind Game, so the save itself has to bring it back.
        var page = f.AddPage("MainMenu");
        var save = MenuFixture.Add<UiButton>(page.GameObject, "Btn_Save");
        var message = MenuFixture.Add<UiText>(page.GameObject, "Txt_Saved");
        var saved = message.GameObject.AddComponent<TextProperties>();
        saved.editorType = 2;
        saved.managerID = 9;
        f.Start();
        var menu = f.MainMenu;
        menu.btnSave = save.GameObject;
        menu.txtValidation = message;
        menu.txtProp = saved;

        // The number picks the action that the next call runs: 0 saves here, and 2 returns to the
        // title in a later test.
        menu.F_currentButtonSelected(0);
        menu.F_CallFunctionUsingCurrentButtonSelectedValue();
        f.Game.Host.RunUntil(() => message.Text.Length > 0, maxFrames: 30);

        Assert.True(page.GameObject.ActiveSelf);
        Assert.False(game.GameObject.ActiveSelf);
        Assert.Equal(save.GameObject, f.Events.CurrentSelected);
        Assert.Equal("Game saved", message.Text);
    }

    [Fact]
    public void ASaveThatCannotBeWrittenSaysSoAndKeepsTheSaveBefore()
    {
        using var f = new MenuFixture();
        var page = f.AddPage("MainMenu", active: true);
        var message = MenuFixture.Add<UiText>(page.GameObject, "Txt_Saved");
        f.Start();
        f.MainMenu.txtValidation = message;
        // Stands for the earlier save of slot 0. The two items added next give the new save
        // something different to write, so an overwritten value would be noticed.
        f.Runtime.Prefs.SetString("0_Inventory", "1:5:T");
        f.Manager.currentPlayerInventoryList.AddRange([5, 7]);
        f.Manager.currentPlayerInventoryObjectVisibleList.AddRange([true, true]);
        // Makes the save fail as a full disk would, before a file operation is carried out.
        f.Save.beforeEachSaveFileOperation = () => throw new IOException("no space left on the device");

        f.MainMenu.F_MN_SaveGame();
        f.Game.Host.RunUntil(() => message.Text.Length > 0, maxFrames: 30);

        Assert.Equal("The game could not be saved. Your previous save is kept.", message.Text);
        Assert.True(f.Save.b_lastSaveFailed);
        Assert.Equal("1:5:T", f.Runtime.Prefs.GetString("0_Inventory"));
        // A failed save must not leave its backup key behind either.
        Assert.False(f.Runtime.Prefs.HasKey("0_Inventory.backup"));
    }

    [Fact]
    public void ReturningToTheTitleDestroysThePlayerAndFreesMovement()
    {
        using var f = new MenuFixture();
        f.Start();
        var player = f.Runtime.CreateObject("Character");
        f.Manager.currentPlayer = player;
        // Movement starts blocked, so the true value at the end can only come from the return to
        // the title.
        f.Manager.b_AllowCharacterMovment = false;

        f.MainMenu.F_currentButtonSelected(2);
        f.MainMenu.F_CallFunctionUsingCurrentButtonSelectedValue();
        f.Game.Host.RunFrame();

        Assert.True(player.IsDestroyed);
        Assert.True(f.Manager.b_AllowCharacterMovment);
    }

    [Fact]
    public void QuitAndTheHoveredButtonBecomingTheSelection()
    {
        using var f = new MenuFixture();
        f.Start();
        var button = MenuFixture.Add<UiButton>(f.Canvas, "Btn_Quit");

        f.MainMenu.F_pointerEnterSetSelected(button.GameObject);
        f.MainMenu.F_QuitGame();

        Assert.Equal(button.GameObject, f.Events.CurrentSelected);
        // Quitting is recorded as a request, so the test process goes on and can check it.
        Assert.True(f.Runtime.Application.IsQuitRequested);
    }
}
