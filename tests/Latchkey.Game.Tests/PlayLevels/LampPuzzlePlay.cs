using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>Playing a puzzle of the demo levels as a player would: its icon, then its pieces picked by mouse, pad or finger.</summary>
internal static class LampPuzzlePlay
{
    public enum Device { Mouse, Pad, Touch }

    /// <summary>Stands at <paramref name="standAt"/>, uses the puzzle's icon and waits for the glide; the puzzle then opens or is refused.</summary>
    public static void Enter(DemoGame game, string puzzle, Vector3 standAt)
    {
        game.PutCharacterAt(standAt);
        game.Host.RunFrames(5);
        var hud = game.Manager.canvasPlayerInfos!;
        int index = hud.gameobjectList.IndexOf(game.Object(puzzle + "/IconPosition"));
        Assert.True(index >= 0, $"the icon of {puzzle} was not registered");
        hud.objrefList[index].GetComponent<btn_Puzzle>()!.focusPuzzle();
        game.Host.RunSeconds(1.5f);
    }

    public static bool IsOpen(DemoGame game, string puzzle) =>
        game.Object(puzzle).GetComponent<conditionsToAccessThePuzzle>()!.b_PuzzleIsActivated;

    /// <summary>Picks a piece: a mouse click on it, the pad's validate button with the reticule over it, or a tap.</summary>
    public static void Pick(DemoGame game, string piecePath, Device device)
    {
        var runtime = game.Runtime;
        var camera = runtime.Drawing.MainCamera!;
        var p = camera.WorldToScreenPoint(game.Object(piecePath).Transform.Position, runtime.Screen.Width, runtime.Screen.Height);
        var point = new Vector2(p.X, p.Y);
        var input = runtime.Input;
        switch (device)
        {
            case Device.Mouse:
                input.MousePosition = point;
                game.Host.RunFrame();
                input.Press(KeyCode.Mouse0);
                game.Host.RunFrame();
                input.Release(KeyCode.Mouse0);
                break;
            case Device.Pad:
                game.Manager.b_Joystick = true;
                game.Manager._joystickReticule!.newPosition(point.X, point.Y);
                var validate = game.Manager.inputListOfStringGamepadButton[game.Object(piecePath).GetComponentInParent<PuzzleFrame>()!.validationButtonJoystick];
                input.Press(validate);
                game.Host.RunFrame();
                input.Release(validate);
                break;
            case Device.Touch:
                input.AddTouch(new Touch(0, TouchPhase.Began, point, Vector2.Zero));
                game.Host.RunFrame();
                input.AddTouch(new Touch(0, TouchPhase.Ended, point, Vector2.Zero));
                break;
        }
        game.Host.RunFrame();
        // Each move is seen to its end before the next pick, as a player waits for a tile to settle.
        game.Host.RunSeconds(PieceMotion.MoveTime + 0.05f);
    }

    /// <summary>Presses the HUD's reset button, as the pointer would.</summary>
    public static void ResetFromHud(DemoGame game)
    {
        var reset = game.Manager.canvasPlayerInfos!.obj_ResetPuzzle!;
        Assert.True(reset.ActiveSelf, "the HUD's reset button is not shown");
        reset.GetComponent<Latchkey.Engine.UI.UiButton>()!.InvokeClick();
        game.Host.RunFrame();
    }

    /// <summary>Leaves a puzzle solved as a load of its solved record does, without its solve sequence: a step already done.</summary>
    public static void MarkSolved(DemoGame game, string puzzle)
    {
        game.Object(puzzle).GetComponent<PuzzleFrame>()!.b_PuzzleSolved = true;
        game.Host.RunFrame();
    }

    public static void Give(DemoGame game, int item)
    {
        game.Manager.currentPlayerInventoryList.Add(item);
        game.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
    }

    /// <summary>The fewest slides from <paramref name="cells"/> to the solved board, as tile numbers to click.</summary>
    public static List<int> SlidesToSolve(IReadOnlyList<int> cells, int rows, int columns)
    {
        var start = cells.ToList();
        var from = new Dictionary<string, (string Previous, int Tile)> { [Key(start)] = ("", -1) };
        var queue = new Queue<List<int>>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var board = queue.Dequeue();
            if (SlidingBoard.IsSolved(board)) return Path(from, Key(board));
            int empty = board.IndexOf(SlidingBoard.Empty);
            foreach (int neighbour in new[] { empty - columns, empty + columns, empty % columns > 0 ? empty - 1 : -1, empty % columns < columns - 1 ? empty + 1 : -1 })
            {
                if (neighbour < 0 || neighbour >= board.Count) continue;
                var next = board.ToList();
                int tile = next[neighbour];
                SlidingBoard.Slide(next, rows, columns, tile);
                if (from.TryAdd(Key(next), (Key(board), tile))) queue.Enqueue(next);
            }
        }
        throw new InvalidOperationException("the board cannot be solved");
    }

    private static string Key(List<int> board) => string.Join(",", board);

    private static List<int> Path(Dictionary<string, (string Previous, int Tile)> from, string end)
    {
        var tiles = new List<int>();
        for (var key = end; from[key].Tile >= 0; key = from[key].Previous) tiles.Add(from[key].Tile);
        tiles.Reverse();
        return tiles;
    }
}
