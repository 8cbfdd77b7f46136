using CsCheck;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Save;

/// <summary>
/// The records of every savable object of the demo levels (doors, drawers, zones, puzzles, shown objects) read
/// back from generated texts near their own: no reader throws, and the level still plays frames afterwards.
/// </summary>
public sealed class GeneratedLevelRecordTests
{
    [Theory]
    [InlineData(1, DemoGame.Level1)]
    [InlineData(2, DemoGame.Level2)]
    public void EverySavableObjectTakesAnyRecord(int buildIndex, string level)
    {
        using var game = DemoGame.StartedAt(buildIndex, level);
        var savable = game.Manager._levelManager!.listOfGameObjectForSaveSystem
            .Where(o => o != null && o.ActiveInHierarchy)
            .Select(o => o!.GetComponent<SaveData>()!)
            .ToArray();
        Assert.NotEmpty(savable);
        var records = savable.Select(s => s.R_SaveData()).Where(r => r.Length > 0).Distinct().ToArray();
        int read = 0;
        Gen.Select(Gen.Int[0, savable.Length - 1], SavedTextGen.Near(records, "_")).Sample((index, text) =>
        {
            savable[index].LoadData(text);
            if (++read % 100 == 0) game.Host.RunFrame();
        }, iter: 2000, threads: 1);
        game.Host.RunFrames(5);
        Assert.DoesNotContain(game.Runtime.Log.Recent, e => e.Message.Contains("switched off"));
    }
}
