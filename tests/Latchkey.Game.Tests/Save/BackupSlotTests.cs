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

    private static void DamageNewestManager(SaveGame game, int saveSystem)
    {
        if (saveSystem == 0) game.Runtime.Prefs.SetString("0_InGameManager", "False,True");
        else game.Runtime.Files.WriteAllBytes("0_InGameManager.dat", ObjectsDatasInSceneCodec.Write(DamagedSaveTests.Manager)[..^3]);
    }

    private static readonly Vector3 Spawn = new(1, 0, -3);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheSaveBeforeIsLoadedWholeEvenWhenTheNewestSaveWroteTheFirstCharacterPart(int saveSystem)
    {
        using var game = new SaveGame(saveSystem);
        game.Open(SaveGame.Title);
        game.NewGame(0);
        game.ChangeLevel("FromLevel1", SaveGame.Level2);   // saved without the character
        game.Character.Transform.Position = PlaceB;
        game.Save();                                        // the slot's first character part
        game.ReturnToTitle();
        DamageNewestManager(game, saveSystem);

        game.Saves.LoadBackupOfSlot(0);
        game.Settle(SaveGame.Level1);

        // The save before had no character part: the player starts at the level's spawn point, not at B in another level.
        Assert.True(Vector3.Distance(Spawn, game.Character.Transform.Position) < 1e-3f, game.Character.Transform.Position.ToString());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheSaveBeforeIsLoadedWholeEvenWhenTheNewestSaveLeftTheCharacterPartAlone(int saveSystem)
    {
        using var game = new SaveGame(saveSystem);
        game.Open(SaveGame.Title);
        game.NewGame(0);
        game.Character.Transform.Position = PlaceA;
        game.Save();
        game.Character.Transform.Position = PlaceB;
        game.Save();
        game.ChangeLevel("FromLevel1", SaveGame.Level2);   // the newest save: no character part
        game.ReturnToTitle();
        DamageNewestManager(game, saveSystem);

        game.Saves.LoadBackupOfSlot(0);
        game.Settle(SaveGame.Level1);

        // The save before is B's, and B's character is the one with it, not A's older one.
        Assert.True(Vector3.Distance(PlaceB, game.Character.Transform.Position) < 1e-3f, game.Character.Transform.Position.ToString());
    }
}
