using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>A saved game names the level it was saved in: only the project's levels are taken from it.</summary>
public sealed class SavedLevelTests
{
    private const string SlotPage = "/Canvas_MainMenu/LoadMenu";

    /// <summary>The demo on its title, with slot 0's manager part naming a scene, and its backup naming another when given.</summary>
    private static DemoGame SlotNaming(int scene, int? backupScene = null)
    {
        var game = new DemoGame();
        var record = DamagedSaveTests.Manager.Replace(",null,null,1,", $",null,null,{scene},");
        var files = game.Runtime.Files;
        files.WriteAllBytes("0_InGameManager.dat", ObjectsDatasInSceneCodec.Write(record));
        if (backupScene is int backup)
            files.WriteAllBytes("0_InGameManager.dat.backup", ObjectsDatasInSceneCodec.Write(record.Replace($",null,null,{scene},", $",null,null,{backup},")));
        game.Runtime.Prefs.SetString("Slot", "01/02/2027 10:00:00_Empty_Empty");
        game.Host.RunFrames(2);
        return game;
    }

    private static bool NoticeShown(DemoGame game, int feedbackId) => NoticeText.Shown(game.Manager, feedbackId);

    [Theory]
    [InlineData(0)]  // the title
    [InlineData(3)]  // a developer test scene
    [InlineData(5)]
    [InlineData(99)] // no scene at all
    public void ASaveNamingNoLevelStartsTheFirstLevelAndSaysSo(int scene)
    {
        using var game = SlotNaming(scene);
        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Load");
        game.Click(SlotPage + "/Slots/Btn_Slot0");
        game.Settle(DemoGame.Level1);

        Assert.True(NoticeShown(game, SaveMessageIds.SavedGameUnreadableNotice));
        Assert.NotNull(game.Runtime.Find("Character"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void ASaveNamingNoLevelOffersTheBackupThatDoes(int scene)
    {
        using var game = SlotNaming(scene, backupScene: 2);
        Assert.True(game.Saves.r_BackupOffered(0));

        game.Click("/Canvas_MainMenu/MainMenu/TitleButtons/Btn_Load");
        game.Click(SlotPage + "/Slots/Btn_Slot0");
        Assert.Equal(DemoGame.Title, game.Runtime.Scenes.ActiveScene.Name);
        game.Saves.LoadBackupOfSlot(0);
        game.Settle(DemoGame.Level2);
    }

    [Fact]
    public void ASaveInALevelLoadsThatLevelWithoutANotice()
    {
        using var game = SlotNaming(2);
        game.Saves.LoadGameFromSlot(0);
        game.Settle(DemoGame.Level2);
        Assert.False(NoticeShown(game, SaveMessageIds.SavedGameUnreadableNotice));
    }
}
