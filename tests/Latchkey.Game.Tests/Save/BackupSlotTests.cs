/*
 * Exercises the fallback from an unreadable newest save to the one before it, under both storage
 * kinds: 0 keeps the parts in Prefs and 1 in .dat files. A helper makes two saves that differ in
 * place and diary, then damages the manager part of the second. The tests ask r_BackupOffered from
 * the title scene and, where it says yes, load the backup and check which save came back.
 */
using System.Numerics;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>The save before the newest one is kept, and offered when the newest cannot be read.</summary>
public sealed class BackupSlotTests
{
    private static readonly Vector3 PlaceA = new(2, 0, 5);
    private static readonly Vector3 PlaceB = new(3, 0, -2);

    /// <summary>Saves A then B in slot 0, then damages B's manager part as a bit flip or a cut-short copy would.</summary>
    private static SaveGame TwoSavesThenDamage(int saveSystem)
    {
        var game = new SaveGame(saveSystem);
        game.Open(SaveGame.Title);
        game.NewGame(0);
        game.Character.Transform.Position = PlaceA;
        game.Manager.currentPlayerDiaryList.Add(3);
        game.Save();
        game.Character.Transform.Position = PlaceB;
        game.Manager.currentPlayerDiaryList.Add(4);
        game.Save();
        // The damage is done last, back in the title scene, so no later save can write over it.
        game.ReturnToTitle();
        // The Prefs record is cut to two of its fields, while the file loses its last three bytes.
        if (saveSystem == 0) game.Runtime.Prefs.SetString("0_InGameManager", "False,True");
        else game.Runtime.Files.WriteAllBytes("0_InGameManager.dat", ObjectsDatasInSceneCodec.Write(DamagedSaveTests.Manager)[..^3]);
        return game;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void WhenTheNewestSaveCannotBeReadTheOneBeforeItIsOfferedAndLoadsWhole(int saveSystem)
    {
        using var game = TwoSavesThenDamage(saveSystem);
        Assert.True(game.Saves.r_BackupOffered(0));
        Assert.False(game.Saves.r_BackupOffered(1));

        game.Saves.LoadBackupOfSlot(0);
        game.Settle(SaveGame.Level1);

        // Place and diary are checked together because a load that mixed the two saves could get
        // one of them right; the second save would give PlaceB and [3, 4].
        Assert.True(Vector3.Distance(PlaceA, game.Character.Transform.Position) < 1e-3f);
        Assert.Equal([3], game.Manager.currentPlayerDiaryList);
        Assert.Equal(0, game.Manager.currentSaveSlot);
        Assert.False(game.Saves.r_BackupOffered(0));
        // With file storage the damaged file is kept under a new name, so its data is still on
        // disk after the backup has loaded.
        if (saveSystem == 1) Assert.Single(Directory.GetFiles(game.DataDirectory, "0_InGameManager.dat.unread-*"));
    }

    [Fact]
    public void ASlotWhoseNewestSaveReadsOffersNoBackup()
    {
        using var game = new SaveGame(1);
        game.Open(SaveGame.Title);
        game.NewGame(0);
        // It takes two saves to get a backup file. The file then exists but is not offered,
        // because the offer depends on the newest save being unreadable.
        game.Save();
        game.Save();
        Assert.True(File.Exists(Path.Combine(game.DataDirectory, "0_InGameManager.dat.backup")));
        Assert.False(game.Saves.r_BackupOffered(0));
    }
}
