/*
 * Loads scene 0 with language 1 selected and walks the wired-up HUD in one pass: a queued
 * inventory notice, paging in the reader by its buttons, then a relabelling of the canvas hints.
 * Objects are looked up by name, so the test depends on the scene's object names as well as on the
 * references between its components.
 */
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Hud;

/// <summary>The HUD and reader templates as the title scene places them.</summary>
public sealed class HudTemplateTests
{
    [Fact]
    public void TheSceneHudQueuesALocalisedNoticeAndTheReaderPagesThroughALetterByItsButtons()
    {
        using var world = new HudWorld();
        // Set before the load, so texts read at scene start already come from language 1.
        world.Manager.currentLanguage = 1;
        world.Runtime.Scenes.LoadScene(0);
        world.RunFrame();
        var hud = world.Runtime.Find("Canvas_PlayerInfos")!.GetComponent<UIVariousFunctions>()!;
        var connect = world.Runtime.Find("Game_ObjectReaderConnect")!.GetComponent<ObjectReaderConnect>()!;
        var reader = connect.Game_ObjectReaderConnect!.GetComponent<ingameMultiPageText>()!;

        hud._infoUI!.playAnimInfo("Clé en laiton", "Inventory");
        world.RunFrame();
        var notice = Assert.Single(hud._infoUI.listUi_Info);
        Assert.Equal("Nouvel objet\nClé en laiton", notice.GameObject.FindChild("Text")!.GetComponent<UiText>()!.Text);
        Assert.Equal("pictures/ui/notice-inventory.png", notice.GameObject.FindChild("Logo")!.GetComponent<UiImage>()!.ImagePath);

        connect.Game_ObjectReaderConnect.SetActive(true);
        reader.showDiaryEntry(1, world.Manager.currentDiary);
        reader.nextPageReader!.GetComponent<UiButton>()!.InvokeClick();
        Assert.StartsWith("Si le mécanisme", reader.diaryReaderTxt!.Text);
        reader.lastPageReader!.GetComponent<UiButton>()!.InvokeClick();
        Assert.False(reader.lastPageReader.ActiveSelf);

        // The HUD comes from the scene here, not from Hud(), so the manager is handed it by hand;
        // updateUITexts can then reach the labels below it.
        world.Manager.canvasPlayerInfos = hud;
        world.Manager.updateUITexts();
        Assert.Equal("Utiliser", hud.btn_LeftClic!.FindChild("Label")!.GetComponent<UiText>()!.Text);
    }
}
