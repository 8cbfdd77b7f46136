/*
 * Drives the page reader through showDiaryEntry and its two page methods, checking the page text
 * and which buttons are shown. Page numbers count from 0, and a button is hidden when there is no
 * page to go to in its direction. Documents open on page 0; items open on page 1, because their
 * page 0 is the inventory description. Build makes a reader without a HUD, and only the last test
 * adds one, to check what opening the reader hides.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Hud;

public sealed class PageReaderTests
{
    /// <summary>
    /// "Last page" in the component's names means the page before, not the final one, hence
    /// Previous for lastPageReader.
    /// </summary>
    private sealed record Reader(ingameMultiPageText Component, UiText Text, SceneObject Previous, SceneObject Next);

    private static Reader Build(HudWorld world)
    {
        var o = world.Runtime.CreateObject("Game_ObjectReader");
        var reader = o.AddComponent<ingameMultiPageText>();
        reader.diaryReaderTxt = world.Runtime.CreateObject("Page", o).AddComponent<UiText>();
        reader.lastPageReader = world.Runtime.CreateObject("btn_LastPage", o);
        reader.nextPageReader = world.Runtime.CreateObject("btn_NextPage", o);
        return new Reader(reader, reader.diaryReaderTxt, reader.lastPageReader, reader.nextPageReader);
    }

    private static void AssertButtons(Reader r, bool previous, bool next)
    {
        Assert.Equal(previous, r.Previous.ActiveSelf);
        Assert.Equal(next, r.Next.ActiveSelf);
    }

    [Fact]
    public void ADocumentOpensOnItsFirstPageAndThePageButtonsStopAtEitherEnd()
    {
        using var world = new HudWorld();
        var r = Build(world);
        var diary = world.Manager.currentDiary!;

        // Entry 1 is read in language 0; r_Page takes the language, the entry and the page, in
        // that order.
        r.Component.showDiaryEntry(1, diary);
        Assert.Equal(diary.r_Page(0, 1, 0), r.Text.Text);
        AssertButtons(r, previous: false, next: true);

        r.Component.F_nextPageReader();
        AssertButtons(r, previous: true, next: true);
        r.Component.F_nextPageReader();
        // Two steps from page 0 lead to page 2, the document's final one, so the next button goes
        // off.
        Assert.Equal("Write back soon. — M.", r.Text.Text);
        AssertButtons(r, previous: true, next: false);

        r.Component.F_lastPageReader();
        r.Component.F_lastPageReader();
        Assert.Equal(0, r.Component.currentPageReader);
        AssertButtons(r, previous: false, next: true);
    }

    [Fact]
    public void AnItemSkipsItsInventoryDescriptionAndCannotGoBackToIt()
    {
        using var world = new HudWorld();
        var r = Build(world);
        var items = world.Manager.currentInventory!;
        world.Manager.currentLanguage = 1;

        // The language is switched before this call, because opening the entry is what reads the
        // page text.
        r.Component.showDiaryEntry(2, items);
        Assert.Equal(1, r.Component.currentPageReader);
        Assert.Equal(items.r_Page(1, 2, 1), r.Text.Text);
        AssertButtons(r, previous: false, next: true);

        // Leads from page 1 to page 2, the item's final page. Going back stops at 1, where the
        // previous button is hidden although page 0 exists.
        r.Component.F_nextPageReader();
        AssertButtons(r, previous: true, next: false);
        r.Component.F_lastPageReader();
        AssertButtons(r, previous: false, next: true);
    }

    /// <summary>
    /// Inventory entry 0 has no page to read after its description. The reader then shows a fixed
    /// text, hides both buttons and logs the case instead of failing.
    /// </summary>
    [Fact]
    public void AnEntryWithNothingToReadShowsTheMissingPageTextAndLogsIt()
    {
        using var world = new HudWorld();
        var r = Build(world);

        r.Component.showDiaryEntry(0, world.Manager.currentInventory);

        Assert.Equal(ingameMultiPageText.NoPageText, r.Text.Text);
        AssertButtons(r, previous: false, next: false);
        Assert.Contains(world.Runtime.Log.Recent, e => e.Message == "INFO : Item has no page");
    }

    [Fact]
    public void OpeningTheReaderHidesTheViewerTitleAndThePuzzleMarkers()
    {
        using var world = new HudWorld();
        var hud = world.Hud();
        hud.txt3DViewer = world.Runtime.CreateObject("txt3DViewer", hud.GameObject).AddComponent<UiText>();
        hud.obj_PuzzleNotAvailable = world.Runtime.CreateObject("PuzzleNotAvailable", hud.GameObject);
        hud.obj_ResetPuzzle = world.Runtime.CreateObject("ResetPuzzle", hud.GameObject);
        var r = Build(world);

        // The HUD fields have to be filled before the reader opens, since opening is what hides
        // them.
        r.Component.showDiaryEntry(1, world.Manager.currentDiary);

        Assert.False(hud.txt3DViewer.GameObject.ActiveSelf);
        Assert.False(hud.obj_PuzzleNotAvailable.ActiveSelf);
        Assert.False(hud.obj_ResetPuzzle.ActiveSelf);
        // A remembered "shown" means the marker went through the HUD's hide method, not a plain
        // SetActive, so a later restore can bring it back.
        Assert.True(hud.b_rememberLastState);
    }
}
