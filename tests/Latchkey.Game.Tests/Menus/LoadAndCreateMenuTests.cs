/*
 * Checks the page that shows the save slots and starts or loads a game in one of them. The "Slot"
 * preference holds one entry per slot, joined by underscores, and an entry is either a date or the
 * word Empty. LoadSlotInformation turns that string into labels and in-use flags, so the tests
 * call it first; SaveSlotInformation and LoadGame then act on a slot number counted from 0.
 * SlotPage builds the page with three labels on a MenuFixture and starts it.
 */
using Latchkey.Engine;
using Latchkey.Engine.Storage;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Menus;

public sealed class LoadAndCreateMenuTests
{
    private const string Date = "03/04/2025 09:05:07";

    /// <summary>
    /// Adds the pages and labels before Start, so that they are in place when the first frame runs.
    /// The caller still has to call LoadSlotInformation.
    /// </summary>
    private static LoadAndCreateMenu SlotPage(MenuFixture f)
    {
        var page = f.AddPage("NewGameMenu", active: true);
        f.AddPage("SlotAlreadyExist");
        var slots = page.GameObject.AddComponent<LoadAndCreateMenu>();
        slots.menuManager = f.Menu;
        for (int i = 0; i < 3; i++)
        {
            var label = MenuFixture.Add<UiText>(page.GameObject, "Slot" + i);
            var text = label.GameObject.AddComponent<TextProperties>();
            text.editorType = 2;
            text.managerID = 10;
            slots.ListOfUIText.Add(label);
        }
        // A fixed time keeps the result independent of the day the test runs.
        f.Runtime.Clock = new ManualClock(new DateTime(2025, 6, 1, 18, 30, 0, DateTimeKind.Utc));
        f.Start();
        return slots;
    }

    [Fact]
    public void TheLabelsShowTheSlotDatesAndTheEmptyText()
    {
        using var f = new MenuFixture();
        f.Runtime.Prefs.SetString("Slot", "Empty_" + Date + "_Empty");
        var slots = SlotPage(f);

        slots.LoadSlotInformation();

        Assert.Equal(["Empty", Date, "Empty"], slots.ListOfUIText.Select(t => t.Text));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(slots.r_SlotInUse));
    }

    [Fact]
    public void ANewGameInASlotInUseAsksFirstAndWritesNothing()
    {
        using var f = new MenuFixture();
        f.Runtime.Prefs.SetString("Slot", Date + "_Empty_Empty");
        var slots = SlotPage(f);
        slots.LoadSlotInformation();
        // Counted before the call, so that a save file created by it would show up as a difference
        // below.
        var filesBefore = Directory.GetFiles(f.Game.DataDirectory).Length;

        slots.SaveSlotInformation(0);

        // The question page is open and on the navigation list, while the stored date, the files
        // and the label are as they were.
        Assert.True(f.Menu.r_PageByName("SlotAlreadyExist")!.GameObject.ActiveSelf);
        Assert.Equal(["SlotAlreadyExist"], f.Manager.navigationList);
        Assert.Equal(0, f.Manager.currentSaveSlot);
        Assert.Equal(Date + "_Empty_Empty", f.Runtime.Prefs.GetString("Slot"));
        Assert.False(f.Runtime.Prefs.HasKey("0_InGameManager"));
        Assert.Equal(filesBefore, Directory.GetFiles(f.Game.DataDirectory).Length);
        Assert.Equal(Date, slots.ListOfUIText[0].Text);
    }

    [Fact]
    public void ANewGameInAnEmptySlotWritesNothingToTheSlotBeforeItsLevelPlays()
    {
        using var f = new MenuFixture();
        var slots = SlotPage(f);
        slots.LoadSlotInformation();

        slots.SaveSlotInformation(1);

        // The slot list takes the date once the new game's level is playing, not before: a level that cannot be
        // loaded leaves the slot, and its label, empty.
        Assert.Equal("Empty_Empty_Empty", f.Runtime.Prefs.GetString("Slot"));
        Assert.Equal("Empty", slots.ListOfUIText[1].Text);
        Assert.Equal(1, f.Manager.currentSaveSlot);
        Assert.Empty(f.Manager.navigationList);
    }

    [Fact]
    public void AfterALanguageChangeAnEmptySlotStillReadsAsEmptyAndADateStays()
    {
        using var f = new MenuFixture();
        f.Runtime.Prefs.SetString("Slot", Date + "_Empty_Empty");
        var slots = SlotPage(f);
        slots.LoadSlotInformation();

        f.Manager.currentLanguage = 1;
        f.Manager.updateUITexts();

        Assert.Equal([Date, "Vide", "Vide"], slots.ListOfUIText.Select(t => t.Text));
        // The label now reads "Vide" instead of "Empty", yet the slot must still count as free: no
        // question page may reach the navigation list.
        slots.SaveSlotInformation(1);
        Assert.Empty(f.Manager.navigationList);
        Assert.Equal("Vide", slots.ListOfUIText[1].Text);
    }

    [Fact]
    public void LoadingAnEmptySlotOrOneWithoutALabelChangesNothing()
    {
        using var f = new MenuFixture();
        var slots = SlotPage(f);
        slots.LoadSlotInformation();
        // A value that neither call below uses, so a change of slot by either one would be seen.
        // Slot 0 is empty, and 5 lies past the three labels, whose last index is 2.
        f.Manager.currentSaveSlot = 2;

        slots.LoadGame(0);
        slots.SaveSlotInformation(5);

        Assert.Equal(2, f.Manager.currentSaveSlot);
        Assert.Equal("Empty_Empty_Empty", f.Runtime.Prefs.GetString("Slot"));
    }
}
