using Latchkey.Engine.Storage;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>
/// A save whose part files are written off the frame thread, as in the window: it holds the records of the frame it
/// began in, it is finished only once its files are on disk, a failure is still told, and a level change or the end
/// of the game waits for it.
/// </summary>
public sealed class BackgroundSaveTests : IDisposable
{
    private readonly ManualResetEventSlim _letGo = new();
    private readonly string _data = Directory.CreateTempSubdirectory("latchkey-background-save-").FullName;
    private int _held;

    public void Dispose()
    {
        _letGo.Set();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>A new game in slot 0 whose next save's file operations wait on the writer until <see cref="_letGo"/> is set.</summary>
    private SaveGame GameWithAHeldSave(string? failWith = null)
    {
        var game = new SaveGame(1, dataDirectory: _data, backgroundFileWrites: true);
        game.Open(SaveGame.Title);
        game.NewGame(0);
        // The new game's slot list is written first; the save below then takes its records at once.
        game.Runtime.FileWrites.WaitForAll();
        game.Manager.currentPlayerDiaryList.Add(3);
        game.Saves.beforeEachSaveFileOperation = () =>
        {
            Interlocked.Increment(ref _held);
            if (!_letGo.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("the test never let the write go");
            if (failWith != null) throw new IOException(failWith);
        };
        return game;
    }

    private bool WriterHeld() => SpinWait.SpinUntil(() => Volatile.Read(ref _held) > 0, TimeSpan.FromSeconds(20));

    /// <summary>The diary part as the files hold it; the empty text while there is none.</summary>
    private string DiaryOnDisk()
    {
        var file = Path.Combine(_data, "0_Diary" + PartFileCommit.PartExtension);
        return File.Exists(file) ? ObjectsDatasInSceneCodec.Read(File.ReadAllBytes(file)) : "";
    }

    [Theory]
    [InlineData(null)]
    [InlineData("no space left on the device")]
    public void ASaveIsFinishedOnlyOnceItsFilesAreWrittenWithTheRecordsOfItsFirstFrame(string? failure)
    {
        using var game = GameWithAHeldSave(failure);
        game.Saves.F_SaveProcess();
        game.Manager.currentPlayerDiaryList.Add(4);
        Assert.True(WriterHeld(), "the save never reached its files");
        game.Host.RunFrames(5);
        Assert.False(game.Saves.b_saveProcessFinished, "the save finished while its files were still being written");

        _letGo.Set();
        game.Runtime.FileWrites.WaitForAll();
        Assert.True(game.Host.RunUntil(() => game.Saves.b_saveProcessFinished, maxFrames: 3), "the save did not finish once its files were written");
        Assert.Equal(failure != null, game.Saves.b_lastSaveFailed);
        Assert.Equal(failure != null, game.Runtime.Log.Contains("could not be written"));
        Assert.Equal(failure != null ? "" : "3", DiaryOnDisk());
    }

    [Fact]
    public void ALevelChangeWaitsForASaveStillBeingWritten()
    {
        using var game = GameWithAHeldSave();
        game.Saves.F_SaveProcess();
        game.Saves.F_GoToAnotherLevel("FromLevel1", SaveGame.Level2);
        Assert.True(WriterHeld(), "the save never reached its files");
        game.Host.RunFrames(10);
        Assert.Equal(SaveGame.Level1, game.Runtime.Scenes.ActiveScene.BuildIndex);

        _letGo.Set();
        // The change saves too, off the frame: each frame here waits for the disk, as a slow frame would.
        Assert.True(game.Host.RunUntil(() =>
        {
            game.Runtime.FileWrites.WaitForAll();
            return game.Runtime.Scenes.ActiveScene.BuildIndex == SaveGame.Level2 && game.Saves.b_IngameDataHasBeenLoaded && !game.LoadingPageShown;
        }, maxFrames: Frames.LoadFrameLimit), "level 2 did not arrive once the save was written");
        Assert.Equal("3", DiaryOnDisk());
        Assert.False(game.Saves.b_lastSaveFailed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("no space left on the device")]
    public void ALevelChangeLoadsTheNextLevelWhileItsSaveIsWrittenAndBringsItInFromTheWrittenFiles(string? failure)
    {
        using var game = GameWithAHeldSave(failure);
        game.Saves.F_GoToAnotherLevel("FromLevel1", SaveGame.Level2);
        // The change saves at the end of its first frame.
        game.Host.RunFrame();
        Assert.True(WriterHeld(), "the change's save never reached its files");
        game.Host.RunFrames(5);
        Assert.True(game.Runtime.Scenes.IsLoading, "the next level was not loading while the save was being written");
        Assert.Equal((SaveGame.Level1, true), (game.Runtime.Scenes.ActiveScene.BuildIndex, game.LoadingPageShown));
        Assert.Equal("", DiaryOnDisk());

        _letGo.Set();
        Assert.True(game.Host.RunUntil(() =>
        {
            game.Runtime.FileWrites.WaitForAll();
            return game.Runtime.Scenes.ActiveScene.BuildIndex == SaveGame.Level2 && game.Saves.b_IngameDataHasBeenLoaded && !game.LoadingPageShown;
        }, maxFrames: Frames.LoadFrameLimit), "level 2 did not come in once the save was written");
        Assert.Equal(failure != null ? "" : "3", DiaryOnDisk());
        Assert.Equal(failure == null, game.Manager.currentPlayerDiaryList.Contains(3));
        Assert.Equal(failure != null, game.Saves.b_lastSaveFailed);
        Assert.Equal(failure != null, game.Runtime.Log.Contains("could not be written"));
    }

    [Fact]
    public async Task TheGameEndsOnlyOnceASaveStillBeingWrittenIsOnDisk()
    {
        var game = GameWithAHeldSave();
        game.Saves.F_SaveProcess();
        game.Host.RunFrame();
        var release = Task.Run(async () =>
        {
            await Task.Delay(200);
            _letGo.Set();
        });
        game.Dispose();
        await release;
        Assert.Equal("3", DiaryOnDisk());
    }
}
