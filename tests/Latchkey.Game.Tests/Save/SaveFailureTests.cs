/*
 * Makes one storage operation fail in the middle of a save and compares the stored parts before
 * and after. A good save comes first, then the game changes, then beforeEachSaveFileOperation
 * throws at a chosen operation. The old parts must be unchanged, with no temporary files left
 * over. With the hook removed, the next save must succeed and carry the changes the failed one
 * could not store.
 */
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>A save whose parts cannot be written: it says so, and the save before it stays whole.</summary>
public sealed class SaveFailureTests
{
    /// <summary>
    /// Reads the parts of the current slot in a fixed order, so two results can be compared as a
    /// whole. The _Objs part is that of the current scene.
    /// </summary>
    private static string?[] Parts(SaveGame game) =>
        [.. new[] { "_InGameManager", "_Inventory", "_Diary", "_Chara", "_Objs" }.Select(game.Saves.returnDataDependingHisType)];

    /// <summary>
    /// The second number counts operations from zero: 0 fails the first one, while 3 lets three go
    /// through and fails the fourth, when part of the save has already been handled.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(1, 3)]
    public void AFailedWriteKeepsTheSaveBeforeAndIsReported(int saveSystem, int failingOperation)
    {
        using var game = new SaveGame(saveSystem);
        game.Open(SaveGame.Title);
        game.NewGame(0);
        game.Manager.currentPlayerDiaryList.Add(3);
        game.Save();
        Assert.False(game.Saves.b_lastSaveFailed);
        var before = Parts(game);

        // Diary and objects must both differ from the first save, otherwise a half-replaced save
        // would look the same as the old one.
        game.Manager.currentPlayerDiaryList.Add(4);
        game.Prop("Key").GetComponent<isObjectActivated>()!.ActivateObject();
        int operations = 0;
        game.Saves.beforeEachSaveFileOperation = () =>
        {
            // The counter rises on each call, so just one operation fails and any that follow are
            // let through.
            if (operations++ == failingOperation) throw new IOException("no space left on the device");
        };
        game.Save();

        Assert.True(game.Saves.b_lastSaveFailed);
        Assert.Equal(before, Parts(game));
        Assert.DoesNotContain(Directory.GetFiles(game.DataDirectory), f => f.EndsWith(".new") || f.EndsWith(".tmp"));
        Assert.True(game.Saves.Enabled);

        game.Saves.beforeEachSaveFileOperation = null;
        game.Save();
        Assert.False(game.Saves.b_lastSaveFailed);
        // The 4 was added before the failed save. It stayed in memory and is stored now.
        Assert.Equal("3:4", game.Saves.returnDataDependingHisType("_Diary"));
    }
}
