/*
 * Checks where the notices are drawn in relation to the other canvases of the first level, with a
 * fresh DemoGame started for each case. One test plays through reading a document and compares the
 * places of two texts in the finished draw list. The other compares canvas sort orders alone, so
 * it needs no notice on screen.
 */
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Hud;

/// <summary>Where the notices draw among the screens of the first level: over the dimmed ones, under the story screens.</summary>
public sealed class NoticeLayerTests
{
    [Theory]
    [InlineData(0, "New document")]
    [InlineData(1, "Nouveau document")]
    public void A_document_read_in_the_reader_brings_its_notice_over_the_dimmed_page_not_under_it(int language, string heading)
    {
        using var game = new DemoGame();
        game.StartNewGame();
        // The language is set before the letter is read, because the notice's heading is checked
        // in that language.
        game.Manager.currentLanguage = language;
        var target = game.Object("/HarbourLetter");
        var button = game.Runtime.CreateObject("ItemButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
        button.SetupButton(target, target.GetComponent<TextProperties>()!.managerID, false);

        button.VisualizeGameobject();
        game.Host.RunSeconds(1);

        var reader = game.Manager.Game_ObjectReader!;
        Assert.True(reader.GameObject.ActiveInHierarchy, "the reader did not open");
        var notice = Assert.Single(UIVariousFunctions.Of(game.Runtime)!._infoUI!.listUi_Info);
        var noticeText = notice.GameObject.FindChild("Text")!.GetComponent<UiText>()!;
        Assert.StartsWith(heading, noticeText.Text);

        // The list is built here so that DrawnTexts is current. Texts are listed in drawing order,
        // so a higher index lies on top, and a notice that was not drawn gives -1 and fails.
        game.Runtime.Ui.BuildDrawList();
        var drawn = game.Runtime.Ui.DrawnTexts.ToList();
        Assert.True(drawn.IndexOf(noticeText) > drawn.IndexOf(reader.diaryReaderTxt!), "the notice is drawn under the reader's page");
    }

    [Fact]
    public void The_notices_sort_over_the_reader_and_the_viewer_and_under_the_opening_and_loading_screens()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        // The loading screen lives on across levels, outside the level's own objects.
        int Order(string path) => (game.Runtime.Find(path.TrimStart('/')) ?? game.Object(path)).GetComponent<Canvas>()!.SortOrder;

        // The notices' own canvas is the fixed point for both loops. Both comparisons are strict,
        // so a canvas sharing its order fails in either list.
        int notices = Order("/Canvas_PlayerInfos/Notices");
        foreach (var under in new[] { "/Game_ObjectReaderConnect", "/Canvas_Diary", "/CamShowObject/ViewerControls", "/CamShowObject/ViewerControls/Dim", "/Canvas_ControlsCard" })
            Assert.True(Order(under) < notices, $"{under} draws over the notices");
        foreach (var over in new[] { "/Canvas_TheBeginning", "/Canvas_LoadingScreen" })
            Assert.True(Order(over) > notices, $"{over} draws under the notices");
    }
}
