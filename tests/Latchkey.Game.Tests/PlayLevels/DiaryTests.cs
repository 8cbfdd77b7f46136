/*
 * Drives the diary through its keys and the methods of diaryALLEntry, then compares three things:
 * the ids in currentPlayerDiaryList, the screen stack in navigationList, and the pages and texts
 * on the canvas. Documents get into the list either by Read, which goes through the HUD button, or
 * by adding ids directly when only the display matters. The ids must be in place before the diary
 * key is tapped, as the tests read the titles right after it opens. Back steps are judged by the
 * stack: the list is one entry and an open document a second one.
 */
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>The diary of the demo levels: documents read in the world, listed four to a page, read page by page, kept in saves.</summary>
public sealed class DiaryTests
{
    /// <summary>
    /// The ids that the diary list stores; its order decides which slot and page a document appears
    /// on.
    /// </summary>
    private const int Letter = 1, Journal = 10, MantelNote = 11, HarbourLetter = 12, LampCard = 14, UnsentLetter = 15;

    private static DemoGame NewGame()
    {
        var game = new DemoGame();
        game.StartNewGame();
        return game;
    }

    /// <summary>
    /// Looked up by path at each call, so a test that loads a save must call it again to get the
    /// new level's manager.
    /// </summary>
    private static diaryALLEntry Diary(DemoGame game) => game.Object("/Canvas_Diary/diaryAllEntryManager").GetComponent<diaryALLEntry>()!;

    /// <summary>Reads a document lying in the level the way its HUD button does, then closes the reader with back.</summary>
    private static void Read(DemoGame game, string path)
    {
        var item = game.Object(path);
        // Builds a button of its own under the HUD canvas and binds it to the document, so reading
        // does not depend on where the player stands.
        var button = game.Runtime.CreateObject("DocumentButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
        button.SetupButton(item, item.GetComponent<TextProperties>()!.managerID, false);
        button.VisualizeGameobject();
        game.Host.RunFrames(2);
        // Without this back step the reader would still be open when the next document is read or
        // the diary key is tapped.
        Tap(game, KeyCode.Escape);
    }

    private static void Tap(DemoGame game, params KeyCode[] keys)
    {
        // All keys go down before the one frame runs, so several keys passed together are seen as
        // pressed in the same frame.
        foreach (var key in keys) game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        foreach (var key in keys) game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    /// <summary>
    /// Slots and texts are paired by index, and a hidden slot gives null, so leftover text in it is
    /// not taken for a title.
    /// </summary>
    private static string?[] Titles(diaryALLEntry diary) =>
        diary.listEntry.Select((slot, i) => slot.ActiveSelf ? diary.listText[i].Text : null).ToArray();

    private static bool PageShown(DemoGame game, string name) => game.Manager.canvasMainMenu!.r_PageByName(name)!.GameObject.ActiveSelf;

    [Fact]
    public void ADocumentReadTwiceIsListedOnceAndTheListSurvivesASaveAndALoad()
    {
        using var game = NewGame();
        Read(game, "/KeepersLetter");
        Read(game, "/HarbourLetter");
        Read(game, "/KeepersLetter");
        // The second reading of the keeper's letter neither adds an entry nor moves it behind the
        // harbour letter.
        Assert.Equal([Letter, HarbourLetter], game.Manager.currentPlayerDiaryList);

        Tap(game, KeyCode.J);
        var diary = Diary(game);
        Assert.Equal(new string?[] { "A letter to the keeper", "From the harbour master", null, null }, Titles(diary));
        Tap(game, KeyCode.J);

        game.SaveQuitAndLoad(DemoGame.Level1);
        Assert.Equal([Letter, HarbourLetter], game.Manager.currentPlayerDiaryList);
        Tap(game, KeyCode.J);
        Assert.Equal(new string?[] { "A letter to the keeper", "From the harbour master", null, null }, Titles(Diary(game)));
    }

    [Fact]
    public void AnEmptyDiaryOpensWithItsNoticeAndNoPageButtonsAndTheKeyClosesIt()
    {
        using var game = NewGame();
        Tap(game, KeyCode.J);
        var diary = Diary(game);

        Assert.Equal(["Diary"], game.Manager.navigationList);
        Assert.True(PageShown(game, "Diary_All_Entry"));
        Assert.True(game.Manager.b_Ingame_Pause);
        Assert.All(Titles(diary), Assert.Null);
        Assert.True(diary.emptyDiaryInfo!.ActiveSelf);
        Assert.False(diary.nextPage!.ActiveSelf || diary.lastPage!.ActiveSelf);
        Assert.False(game.Manager.canvasPlayerInfos!.GameObject.ActiveSelf, "the HUD stays over the diary with the keyboard");
        // Choosing a slot that has no document must not put a reader on the stack, so the list
        // stays the only entry.
        diary.showDiaryEntry(0);
        Assert.Equal(["Diary"], game.Manager.navigationList);

        Tap(game, KeyCode.J);
        Assert.Empty(game.Manager.navigationList);
        Assert.False(game.Manager.b_Ingame_Pause);
        Assert.True(PageShown(game, "Game"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]  // exactly a page's worth: no second page
    [InlineData(5, true)]
    public void TheListPagesOnlyPastAFullPage(int documents, bool secondPage)
    {
        using var game = NewGame();
        int[] ids = [Letter, Journal, MantelNote, HarbourLetter, LampCard];
        // Takes the first ids in order, so only the row with five documents includes the lamp
        // card.
        game.Manager.currentPlayerDiaryList.AddRange(ids.Take(documents));
        Tap(game, KeyCode.J);
        var diary = Diary(game);

        Assert.Equal(4, diary.howManyENtryByPage);
        Assert.Equal(Math.Min(documents, 4), Titles(diary).Count(t => t != null));
        Assert.Equal(secondPage, diary.nextPage!.ActiveSelf);
        Assert.False(diary.lastPage!.ActiveSelf);
        if (!secondPage) return;

        diary.F_nextPage();
        // With four entries to a page, the fifth document (index 4) is alone in slot 0 of the
        // second page.
        Assert.Equal(new string?[] { "Lamp room card", null, null, null }, Titles(diary));
        Assert.True(diary.lastPage.ActiveSelf);
        Assert.False(diary.nextPage.ActiveSelf);
        // The argument is a slot on the page shown, not an index into the whole list: slot 0 here
        // is the fifth document.
        diary.showDiaryEntry(0);
        Assert.Equal(LampCard, diary.currentEntryDisplayedOnScreen);
        diary.F_lastPage();
        Assert.Equal(4, Titles(diary).Count(t => t != null));
    }

    [Fact]
    public void AThreePageDocumentReadsPageByPageAndTheDiaryKeyStepsBackToTheList()
    {
        using var game = NewGame();
        game.Manager.currentPlayerDiaryList.AddRange([UnsentLetter, MantelNote]);
        Tap(game, KeyCode.J);
        var diary = Diary(game);

        diary.showDiaryEntry(0);
        Assert.Equal(["Diary", "DiaryMultiPages"], game.Manager.navigationList);
        Assert.Equal("An unsent letter", diary.diaryReaderTitleTxt!.Text);
        var pages = new List<string>();
        for (int page = 0; page < 3; page++)
        {
            Assert.Equal($"{page + 1} / 3", diary.diaryReaderPageTxt!.Text);
            // The pair is (back, forward): (false, true) on the first page, (true, true) on the
            // second and (true, false) on the third.
            Assert.Equal((page > 0, page < 2), (diary.lastPageReader!.ActiveSelf, diary.nextPageReader!.ActiveSelf));
            pages.Add(diary.diaryReaderTxt!.Text);
            // Steps only twice, which leaves the reader on its last page; the check below that
            // another document starts at page 0 relies on that.
            if (page < 2) diary.F_nextPageReader();
        }
        Assert.StartsWith("Dear M.", pages[0]);
        Assert.EndsWith("— Elias", pages[2]);
        Assert.Equal(3, pages.Distinct().Count());

        // With a document open the diary key goes back one level, and the reader's buttons and
        // text are cleared on the way.
        Tap(game, KeyCode.J);
        Assert.Equal(["Diary"], game.Manager.navigationList);
        Assert.False(diary.lastPageReader!.ActiveSelf || diary.nextPageReader!.ActiveSelf);
        Assert.Equal("", diary.diaryReaderTxt!.Text);

        // A one-page document after a document left on its last page: no page buttons at all.
        diary.showDiaryEntry(1);
        Assert.Equal(0, diary.currentPageReader);
        Assert.False(diary.lastPageReader.ActiveSelf || diary.nextPageReader.ActiveSelf);
        Assert.Equal("", diary.diaryReaderPageTxt!.Text);
        // Choosing another document while one is open takes one back step, not two.
        diary.showDiaryEntry(0);
        Assert.Equal(["Diary", "DiaryMultiPages"], game.Manager.navigationList);
        Tap(game, KeyCode.Escape);
        Assert.Equal(["Diary"], game.Manager.navigationList);
        Tap(game, KeyCode.Escape);
        Assert.Empty(game.Manager.navigationList);
    }

    [Fact]
    public void TheDiaryAndTheInventoryReplaceEachOtherSoOneBackStepReturnsToTheGame()
    {
        using var game = NewGame();
        game.Manager.currentPlayerDiaryList.Add(Letter);
        Tap(game, KeyCode.I);
        Assert.Equal(["Inventory"], game.Manager.navigationList);

        // The inventory is still open here. The diary has to take its place on the stack, or one
        // Escape would not be enough to reach the game.
        Tap(game, KeyCode.J);
        Assert.Equal(["Diary"], game.Manager.navigationList);
        Assert.True(PageShown(game, "Diary_All_Entry"));
        Assert.False(PageShown(game, "Inventory"));

        Tap(game, KeyCode.I);
        Assert.Equal(["Inventory"], game.Manager.navigationList);
        Assert.True(PageShown(game, "Inventory"));
        Assert.False(PageShown(game, "Diary_All_Entry"));

        Tap(game, KeyCode.Escape);
        Assert.Empty(game.Manager.navigationList);
        Assert.False(game.Manager.b_Ingame_Pause);
        Assert.True(game.Manager.b_AllowCharacterMovment);
    }

    [Fact]
    public void TheDiaryAndInventoryKeysInOneFrameLeaveOneScreenWhosePageIsTheOneShown()
    {
        using var game = NewGame();
        Tap(game, KeyCode.I, KeyCode.J);

        // Which of the two screens wins is left open; the test only requires that one remains and
        // that stack and page agree.
        var open = Assert.Single(game.Manager.navigationList);
        // The stack says "Diary" while its page is named "Diary_All_Entry"; the inventory uses one
        // name for both, so only the diary is translated.
        Assert.True(PageShown(game, open == "Diary" ? "Diary_All_Entry" : open), $"{open} is on the stack but not on screen");
        Assert.False(PageShown(game, open == "Diary" ? "Inventory" : "Diary_All_Entry"));
        Tap(game, KeyCode.Escape);
        Assert.Empty(game.Manager.navigationList);
        Assert.True(PageShown(game, "Game"));
    }

    [Fact]
    public void ThePadsDiaryButtonOpensAndClosesItAndTheHudStaysForThePadsPointer()
    {
        using var game = NewGame();
        game.Manager.b_Joystick = true;
        Tap(game, KeyCode.JoystickButton2);
        Assert.Equal(["Diary"], game.Manager.navigationList);
        // With the keyboard the HUD is hidden while the diary is open; with the pad it has to stay
        // active.
        Assert.True(game.Manager.canvasPlayerInfos!.GameObject.ActiveSelf);
        Tap(game, KeyCode.JoystickButton2);
        Assert.Empty(game.Manager.navigationList);
    }

    [Fact]
    public void AVoicedDocumentCanBeHeardAgainFromTheDiaryWhichClosesForIt()
    {
        using var game = NewGame();
        // The order matters below: slot 0 is the note without a voice and slot 1 the letter with
        // one.
        game.Manager.currentPlayerDiaryList.AddRange([MantelNote, Letter]);
        Tap(game, KeyCode.J);
        var diary = Diary(game);
        diary.showDiaryEntry(0);
        Assert.False(diary.listenButton!.ActiveSelf, "a note without a voice offers no listening");
        diary.showDiaryEntry(1);
        Assert.True(diary.listenButton.ActiveSelf);

        diary.F_PlayVoiceOver();
        // The diary must be closed and the game unpaused by the time the voice is checked, so a
        // few frames run first.
        game.Host.RunFrames(3);
        var voices = game.Manager.voiceOverManager!;
        Assert.Empty(game.Manager.navigationList);
        Assert.False(game.Manager.b_Ingame_Pause);
        Assert.Equal(Letter, voices.currentID);
        Assert.True(voices.audiosourceVoiceOver!.IsPlaying);
        Assert.Equal([MantelNote, Letter], game.Manager.currentPlayerDiaryList);
    }

    [Fact]
    public void TheDiaryShowsTitlesAndPagesInTheLanguageChosen()
    {
        using var game = NewGame();
        // Set before the diary opens, so both the title list and the reader text are produced with
        // language 1.
        game.Manager.currentLanguage = 1;
        game.Manager.currentPlayerDiaryList.Add(HarbourLetter);
        Tap(game, KeyCode.J);
        var diary = Diary(game);
        Assert.Equal("De la part du capitaine du port", Titles(diary)[0]);
        diary.showDiaryEntry(0);
        Assert.StartsWith("Monsieur Elias", diary.diaryReaderTxt!.Text);
    }
}
