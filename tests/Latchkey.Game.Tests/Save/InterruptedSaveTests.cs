/*
 * Checks that a save to the part files is all or nothing. SaveAThenB plays a whole save A, then a
 * save B that the beforeEachSaveFileOperation hook can stop by throwing Crash. A full run gives
 * the operation count and the files of B, and a run stopped at operation 0 gives those of A. The
 * test then stops B at each operation in turn, restarts a game on the same folder, and compares
 * both the files and the loaded game with A and B.
 */
using System.Numerics;
using Latchkey.Engine.Storage;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>A save to the part files stopped between any two of its file operations, as a crash would stop it.</summary>
public sealed class InterruptedSaveTests : IDisposable
{
    private static readonly Vector3 PlaceA = new(2, 0, 5);
    private static readonly Vector3 PlaceB = new(3, 0, -2);

    /// <summary>
    /// SaveGame leaves a data folder it was handed in place, so the folders are deleted here.
    /// </summary>
    private readonly List<string> _folders = [];

    public void Dispose()
    {
        foreach (var folder in _folders) if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private sealed class Crash : Exception;

    private string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "latchkey-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        _folders.Add(folder);
        return folder;
    }

    /// <summary>The text of every part file in the folder, by name.</summary>
    private static Dictionary<string, string> Parts(string folder) =>
        Directory.GetFiles(folder, "*.dat").ToDictionary(f => Path.GetFileName(f), f => ObjectsDatasInSceneCodec.Read(File.ReadAllBytes(f)));

    /// <summary>
    /// Saves A whole, then starts saving B and stops it before file operation <paramref name="crashAt"/>.
    /// Returns how many operations the save of B made when it was not stopped.
    /// </summary>
    private static int SaveAThenB(string folder, int crashAt)
    {
        using var game = new SaveGame(1, dataDirectory: folder);
        // A fixed clock keeps dates equal between runs; otherwise the part texts of separate runs
        // could not be compared.
        game.Runtime.Clock = new ManualClock(new DateTime(2025, 3, 7, 14, 5, 9, DateTimeKind.Utc));
        game.Open(SaveGame.Title);
        game.NewGame(0);
        game.Character.Transform.Position = PlaceA;
        game.Manager.currentPlayerInventoryList.Add(5);
        game.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        game.Save();

        game.Character.Transform.Position = PlaceB;
        game.Manager.currentPlayerInventoryList.Add(7);
        game.Manager.currentPlayerInventoryObjectVisibleList.Add(false);
        game.Prop("Key").GetComponent<isObjectActivated>()!.ActivateObject();
        int operations = 0;
        // Set after save A, so only B's operations count. With crashAt 3, operations 0, 1 and 2 go
        // through and the fourth is never made.
        game.Saves.beforeEachSaveFileOperation = () =>
        {
            if (operations++ == crashAt) throw new Crash();
        };
        game.Saves.F_SaveProcess();
        // No frame runs after F_SaveProcess, so the count covers what was done within that call.
        return operations;
    }

    [Fact]
    public void ASaveStoppedBetweenAnyTwoFileOperationsLeavesTheOldSaveOrTheNewOneWhole()
    {
        var whole = NewFolder();
        int operations = SaveAThenB(whole, crashAt: int.MaxValue);
        var saveB = Parts(whole);
        var saveA = Parts(NewFolderWithSaveA());
        // If A and B were equal, the comparisons below would prove nothing.
        Assert.NotEqual(saveA["0_Inventory.dat"], saveB["0_Inventory.dat"]);
        Assert.True(operations > 10, $"{operations} file operations");

        // The last round, crashAt equal to operations, never throws and must give B whole.
        for (int crashAt = 0; crashAt <= operations; crashAt++)
        {
            var folder = NewFolder();
            SaveAThenB(folder, crashAt);

            using var restarted = new SaveGame(1, dataDirectory: folder);
            // The title opens before the files are read, so whatever startup does about a
            // half-made save is included in the check.
            restarted.Open(SaveGame.Title);
            var parts = Parts(folder);
            // Sorted by name, since a dictionary promises no order. The same names and the same
            // texts are both required.
            bool isA = parts.OrderBy(p => p.Key).SequenceEqual(saveA.OrderBy(p => p.Key));
            bool isB = parts.OrderBy(p => p.Key).SequenceEqual(saveB.OrderBy(p => p.Key));
            Assert.True(isA || isB, $"stopped before operation {crashAt}: a mix of two saves");
            Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".new") || f.EndsWith(".tmp") || f.EndsWith(".journal"));

            restarted.LoadSlot(0);
            restarted.Settle(SaveGame.Level1);
            // Position, inventory and Key must all agree with the save the files matched.
            Assert.True(Vector3.Distance(isB ? PlaceB : PlaceA, restarted.Character.Transform.Position) < 1e-3f, $"stopped before operation {crashAt}");
            Assert.Equal(isB ? [5, 7] : [5], restarted.Manager.currentPlayerInventoryList);
            // Key starts hidden and is activated just before save B, so it is active only if B was
            // loaded.
            Assert.Equal(isB, restarted.Prop("Key").ActiveSelf);
        }
    }

    private string NewFolderWithSaveA()
    {
        var folder = NewFolder();
        // Stops B before its first file operation, which leaves the files of A.
        SaveAThenB(folder, crashAt: 0);
        return folder;
    }
}
