using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>Playing a puzzle with no pointer at all: the arrow keys or the d-pad step the puzzle cursor, E or the pad's A presses.</summary>
public static class CursorPlay
{
    public enum Device { Keys, Pad }

    public static PuzzleCursor Cursor(DemoGame game) => PuzzleCursor.Of(game.Runtime) ?? throw new InvalidOperationException("no puzzle cursor in the level");

    /// <summary>Where a piece's middle is on screen now.</summary>
    public static Vector2 MiddleOf(DemoGame game, SceneObject piece)
    {
        if (piece.GetComponent<Latchkey.Engine.UI.UiRect>() is { } rect && piece.GetComponent<Collider>() == null)
        {
            var box = rect.GetScreenRect();
            return new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        }
        var collider = piece.GetComponent<Collider>() ?? throw new InvalidOperationException($"{piece.Name} has no collider");
        PieceBounds.Middle(game.Runtime.Drawing.MainCamera!, collider, new Vector2(game.Runtime.Screen.Width, game.Runtime.Screen.Height), out var point);
        return point;
    }

    private static readonly Vector2[] Directions = [-Vector2.UnitY, Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];

    /// <summary>
    /// Steps the cursor, one key or d-pad push at a time, along the fewest steps to <paramref name="path"/> (found
    /// with the game's own step rule over the pieces in view), until it frames it. Fails when no steps lead there.
    /// </summary>
    public static void StepTo(DemoGame game, string path, Device device)
    {
        var target = game.Object(path);
        var cursor = Cursor(game);
        for (int step = 0; step < 40; step++)
        {
            if (cursor.Piece == target) return;
            int from = cursor.Piece is { } on ? cursor.Pieces.ToList().IndexOf(on) : -1;
            // From no piece, any step lands on the nearest one.
            var direction = from < 0 ? Directions[0] : FirstStep(cursor.Points, from, cursor.Pieces.ToList().IndexOf(target))
                ?? throw new InvalidOperationException($"no steps lead from {cursor.Piece!.Name} to {path}");
            Step(game, device, direction);
        }
        Assert.Fail($"the cursor did not reach {path} (it is on {cursor.Piece?.Name ?? "nothing"})");
    }

    /// <summary>The first step of the shortest way between two pieces, breadth first over the four steps.</summary>
    public static Vector2? FirstStep(IReadOnlyList<Vector2> points, int from, int to)
    {
        if (to < 0) return null;
        var first = new Dictionary<int, Vector2> { [from] = Vector2.Zero };
        var queue = new Queue<int>([from]);
        while (queue.Count > 0)
        {
            int at = queue.Dequeue();
            if (at == to) return first[at];
            foreach (var direction in Directions)
            {
                int next = PieceStep.Next(points[at], direction, points);
                if (next >= 0 && first.TryAdd(next, at == from ? direction : first[at])) queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>One step: an arrow key, or a d-pad push and release (screen direction, y down).</summary>
    public static void Step(DemoGame game, Device device, Vector2 direction)
    {
        var gm = game.Manager;
        var input = game.Runtime.Input;
        if (device == Device.Keys)
        {
            int slot = direction.Y < 0 ? 17 : direction.Y > 0 ? 18 : direction.X < 0 ? 19 : 20;
            var key = gm.inputListOfStringKeyboardButton[slot];
            input.Press(key);
            game.Host.RunFrame();
            input.Release(key);
            game.Host.RunFrame();
            return;
        }
        string axis = direction.X != 0 ? gm.inputListOfStringGamepadAxis[5] : gm.inputListOfStringGamepadAxis[4];
        // The d-pad reads up as positive.
        input.SetAxis(axis, direction.X != 0 ? direction.X : -direction.Y);
        game.Host.RunFrame();
        input.SetAxis(axis, 0);
        game.Host.RunFrame();
    }

    /// <summary>Presses what the cursor is on: E, or the pad's validate button; then lets the move settle.</summary>
    public static void Press(DemoGame game, Device device)
    {
        var gm = game.Manager;
        var key = device == Device.Keys ? gm.inputListOfStringKeyboardButton[16] : gm.inputListOfStringGamepadButton[4];
        var input = game.Runtime.Input;
        input.Press(key);
        game.Host.RunFrame();
        input.Release(key);
        game.Host.RunFrame();
        game.Host.RunSeconds(PieceMotion.MoveTime + 0.05f);
    }

    /// <summary>Steps to a piece and presses it.</summary>
    public static void PressPiece(DemoGame game, string path, Device device)
    {
        StepTo(game, path, device);
        Press(game, device);
    }

    /// <summary>Takes a carried piece, steps to the place it goes and puts it down there.</summary>
    public static void Carry(DemoGame game, string piece, string place, Device device)
    {
        PressPiece(game, piece, device);
        Assert.True(game.Object(piece).GetComponent<PhysicsBody>()!.IsKinematic, $"{piece} was not taken");
        StepTo(game, place, device);
        game.Host.RunFrames(10);
        Press(game, device);
        game.Host.RunFrames(10);
    }
}
