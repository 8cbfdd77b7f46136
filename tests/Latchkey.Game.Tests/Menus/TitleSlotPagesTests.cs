/*
 * Opens the load and new game pages by clicking through the title scene and checks their labels,
 * questions and scene changes. TitleWithSlot0InUse stores the slot text before a page is opened,
 * so the first opening has to pick it up from the save. Tests that need more than a date add a
 * game save, a language or a damaged file first, and only then click. Labels reads back what the
 * player would see.
 */
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>The slot pages of the real title menu, opened for the first time after the title scene loads.</summary>
public sealed class TitleSlotPagesTests
{
    /// <summary>
    /// Stored month first and in UTC: the French test below reads it as 4 March 2025, 09:05:07 UTC.
    /// </summary>
    private const string Date = "03/04/2025 09:05:07";

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static DemoGame TitleWithSlot0InUse()
    {
        var game = new DemoGame();
        game.Saves.savedataDependingHisType("Slot", Date + "_Empty_Empty");
        return game;
    }

    private static string[] Labels(DemoGame game, string page) =>
        Enumerable.Range(0, 3).Select(i => game.Object($"/Canvas_MainMenu/{page}/Slots/Btn_Slot{i}/Txt_Date").GetComponent<UiText>()!.Text).ToArray();

    [Theory]
    [InlineData("Btn_Load", "LoadMenu")]
    [InlineData("Btn_NewGame", "NewGameMenu")]
    public void OnFirstOpenTheLabelsKeepTheSlotDates(string button, string page)
    {
        using var game = TitleWithSlot0InUse();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/" + button);
        game.Host.RunFrames(5);
        // An empty label layout and an empty level name leave the date alone, in this machine's
        // time zone, so the expected text holds wherever the test runs.
        var shown = SlotLabelText.Compose(Date, "MM/dd/yyyy h:mm tt", "", "", TimeZoneInfo.Local);
        Assert.Equal([shown, "Empty", "Empty"], Labels(game, page));
    }

    [Fact]
    public void In_French_a_used_slot_names_its_level_and_its_date_day_first()
    {
        using var game = TitleWithSlot0InUse();
        // The slot must be chosen before saving, because the game save is written under the
        // current slot's number.
        game.Manager.currentSaveSlot = 0;
        // Builds 21 comma-separated values, all 0 except a 2 at index 11; with it the label names
        // the level La tour du phare.
        game.Saves.savedataDependingHisType("_InGameManager", string.Join(",", Enumerable.Repeat("0", 11).Append("2").Concat(Enumerable.Repeat("0", 9))));
        game.Manager.currentLanguage = 1;
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Load");
        game.Host.RunFrames(5);

        var local = TimeZoneInfo.ConvertTimeFromUtc(new DateTime(2025, 3, 4, 9, 5, 7, DateTimeKind.Utc), TimeZoneInfo.Local);
        Assert.Equal($"La tour du phare, sauvegardé le {local:dd/MM/yyyy HH:mm}", Labels(game, "LoadMenu")[0]);
    }

    [Fact]
    public void A_tap_on_an_empty_slot_of_the_load_page_says_it_is_empty_and_loads_nothing()
    {
        using var game = TitleWithSlot0InUse();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Load");
        game.Click("/Canvas_MainMenu/LoadMenu/Slots/Btn_Slot1");
        Assert.Equal("This slot is empty.", Labels(game, "LoadMenu")[1]);
        // A second tap while the message is showing must not load either; after two seconds the
        // label is back to Empty.
        game.Click("/Canvas_MainMenu/LoadMenu/Slots/Btn_Slot1");
        game.Host.RunSeconds(2);
        Assert.Equal("Empty", Labels(game, "LoadMenu")[1]);
        Assert.Equal(DemoGame.Title, game.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void ASlotWhoseNewestSaveCannotBeReadOffersTheSaveBeforeItAndLoadsIt()
    {
        using var game = TitleWithSlot0InUse();
        var before = "False,True,True,0,0,True,False,False,False,null,null,1,null,0,0,0,0,0,0,1";
        // The backup gets the complete bytes, while the newest file gets the same bytes without
        // the last four, so only the backup can be read.
        game.Runtime.Files.WriteAllBytes("0_InGameManager.dat.backup", ObjectsDatasInSceneCodec.Write(before));
        game.Runtime.Files.WriteAllBytes("0_InGameManager.dat", ObjectsDatasInSceneCodec.Write(before)[..^4]);

        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Load");
        game.Click("/Canvas_MainMenu/LoadMenu/Slots/Btn_Slot0");
        game.Host.RunFrames(3);
        Assert.True(game.Object("/Canvas_MainMenu/LoadMenu/BackupOffer").ActiveInHierarchy);
        Assert.Equal("The latest save of this slot cannot be read. Load the one before it?",
            game.Object("/Canvas_MainMenu/LoadMenu/BackupOffer/Txt_BackupOffered").GetComponent<UiText>()!.Text);
        // The offer waits for an answer: the level must not start before Btn_LoadBackup is
        // clicked.
        Assert.NotEqual(DemoGame.Level1, game.Runtime.Scenes.ActiveScene.Name);

        game.Click("/Canvas_MainMenu/LoadMenu/BackupOffer/Btn_LoadBackup");
        game.Settle(DemoGame.Level1);
        Assert.Equal(0, game.Manager.currentSaveSlot);
    }

    [Fact]
    public void OnFirstOpenASlotInUseLoads()
    {
        using var game = TitleWithSlot0InUse();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Load");
        game.Click("/Canvas_MainMenu/LoadMenu/Slots/Btn_Slot0");
        game.Settle(DemoGame.Level1);
        Assert.Equal(0, game.Manager.currentSaveSlot);
    }

    [Fact]
    public void OnFirstOpenANewGameInASlotInUseAsksBeforeOverwriting()
    {
        using var game = TitleWithSlot0InUse();
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_NewGame");
        game.Click("/Canvas_MainMenu/NewGameMenu/Slots/Btn_Slot0");
        Assert.True(game.Object("/Canvas_MainMenu/SlotAlreadyExist").ActiveSelf);
        // Asking alone leaves the stored slot text as it was.
        Assert.Equal(Date + "_Empty_Empty", game.Saves.F_Load_SlotInformation());
    }
}
