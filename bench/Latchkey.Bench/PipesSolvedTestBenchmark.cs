using System.Diagnostics;
using System.Globalization;
using Latchkey.Engine;
using Latchkey.Game;

namespace Latchkey.Bench;

/// <summary>
/// Pipes benchmark: the solved test a pipes board runs after every move (the fine grid laid out from the tiles, then
/// the path search), on the largest pipes board of the demo levels and on 12 x 12 boards: one whose only path winds
/// through every tile, and one of crosses whose end is closed, so the search visits every open cell and fails; and
/// on the largest board a scene may hold.
/// Prints the median time per test and the bytes allocated per test, which must be 0.
/// </summary>
public static class PipesSolvedTestBenchmark
{
    private const int Tests = 20_000;
    private const int Warmup = 2_000;

    public static void Run(string data)
    {
        using var host = DemoGameHost.Start(data, "scenes/level2.yaml");
        host.RunFrames(120);
        var demo = Largest(host.Runtime);
        Console.WriteLine("Latchkey pipes benchmark: the solved test (fine grid and path search), " + Tests + " tests after " + Warmup + " warm-up");
        string demoName = $"{demo.GameObject.Name} {demo._Column} x {demo._NumberOfKey / demo._Column}";
        Report(demoName + ", start layout", demo);
        // The board's solution turns give its full path from the oil to the flame.
        demo.inGamePipesPositionList.Clear();
        demo.inGamePipesPositionList.AddRange(demo.PipesSolutionList);
        Report(demoName + ", solved layout", demo);
        Report("12 x 12, one winding path", Board(host.Runtime, 12, winding: true));
        Report("12 x 12 crosses, end closed", Board(host.Runtime, 12, winding: false));
        Report($"{PipeGrid.MaxSide} x {PipeGrid.MaxSide}, one winding path", Board(host.Runtime, PipeGrid.MaxSide, winding: true));
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    private static void Report(string name, PipesPuzzle board)
    {
        bool solved = board.createPuzzleArray();
        var times = new double[Tests];
        long before = 0;
        for (int run = -Warmup; run < Tests; run++)
        {
            if (run == 0) before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            board.createPuzzleArray();
            if (run >= 0) times[run] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-36} median {1,8:F2} us, 99th percentile {2,8:F2} us, {3} bytes per test ({4})",
            name, Stats.Median(times), Stats.Percentile(times, 0.99), bytes / Tests, solved ? "solved" : "not solved"));
    }

    private static PipesPuzzle Largest(Runtime runtime)
    {
        PipesPuzzle? largest = null;
        foreach (var root in runtime.Scenes.ActiveScene.RootObjects)
            if (root.GetComponent<PipesPuzzle>() is { } board && (largest == null || board._NumberOfKey > largest._NumberOfKey)) largest = board;
        return largest ?? throw new InvalidOperationException("level 2 has no pipes board");
    }

    /// <summary>A side x side board laid out in code: a winding path through every tile, or crosses with the end tile closed.</summary>
    private static PipesPuzzle Board(Runtime runtime, int side, bool winding)
    {
        var board = runtime.CreateObject($"Bench{side}").AddComponent<PipesPuzzle>();
        board._Column = side;
        board._NumberOfKey = side * side;
        for (int t = 0; t < side * side; t++)
        {
            var (type, turns) = winding ? Winding(t, side) : (t == side * side - 1 ? 0 : PipeOpenings.Cross, 0);
            board.PipesTypeList.Add(type);
            board.inGamePipesPositionList.Add(turns);
        }
        // From the first tile's centre to the last tile's, where a winding path ends (left or right by the row count).
        board.mazeStartTileX = board.mazeStartTileY = 2;
        board.mazeEndTileX = winding && side % 2 == 0 ? 2 : 3 * (side - 1) + 2;
        board.mazeEndTileY = 3 * (side - 1) + 2;
        return board;
    }

    // Row by row, left to right then back: corners at the row ends, straights across between.
    private static (int Type, int Turns) Winding(int t, int side)
    {
        int row = t / side, column = t % side;
        bool rightward = row % 2 == 0;
        if ((rightward ? column == side - 1 : column == 0) && row < side - 1) return (PipeOpenings.Corner, rightward ? 2 : 1);
        if ((rightward ? column == 0 : column == side - 1) && row > 0) return (PipeOpenings.Corner, rightward ? 0 : 3);
        return (PipeOpenings.Straight, 1);
    }
}
