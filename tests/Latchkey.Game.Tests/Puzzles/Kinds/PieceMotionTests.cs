/*
 * Turns tile 1 of the pipes board by calling movePipes directly, without entering the board or
 * clicking. Two things are compared: the turn count in inGamePipesPositionList, which changes at
 * once, and the tile's local rotation, which follows only as simulated time runs. Each test builds
 * its own board, so no moves carry over.
 */
using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game.Tests.Puzzles.Kinds;

/// <summary>How a piece is seen moving: one move after another, held while paused, never losing a move.</summary>
public sealed class PieceMotionTests
{
    private static Quaternion Turned(int quarterTurns) => EulerMath.FromEuler(new Vector3(0, 0, -90 * quarterTurns));

    [Fact]
    public void A_long_row_of_turns_ends_at_the_last_one_with_none_lost()
    {
        using var board = PipesPuzzleTests.Board();
        var tile = board.Puzzle.tilesList[1]!;
        // No frame runs between the calls, so the moves have to wait in line. Eleven quarter turns
        // from 0 leave 11 % 4 = 3.
        for (int click = 0; click < 11; click++) board.Puzzle.movePipes(null, 1);
        Assert.Equal(3, board.Puzzle.inGamePipesPositionList[1]);
        // Eleven moves need eleven times MoveTime; the twelfth is slack for frame rounding.
        board.World.RunSeconds(PieceMotion.MoveTime * 12);
        Assert.True(KindBoard.SameTurn(Turned(3), tile.Transform.LocalRotation));
        Assert.False(tile.GetComponent<PieceMotion>()!.IsMoving);
    }

    [Fact]
    public void A_move_holds_still_while_the_game_is_paused_and_goes_on_after()
    {
        using var board = PipesPuzzleTests.Board();
        var tile = board.Puzzle.tilesList[1]!;
        board.Puzzle.movePipes(null, 1);
        board.World.RunFrames(2);
        board.Manager.b_Ingame_Pause = true;
        // Read after the pause is set and before another frame, so a single further step would
        // show.
        var held = tile.Transform.LocalRotation;
        board.World.RunSeconds(1);
        Assert.Equal(held, tile.Transform.LocalRotation);
        board.Manager.b_Ingame_Pause = false;
        board.World.RunSeconds(PieceMotion.MoveTime);
        Assert.True(KindBoard.SameTurn(Turned(1), tile.Transform.LocalRotation));
    }

    [Fact]
    public void A_load_places_a_turning_piece_at_once()
    {
        using var board = PipesPuzzleTests.Board();
        var tile = board.Puzzle.tilesList[1]!;
        board.Puzzle.movePipes(null, 1);
        // Tile 1 is the second number of the record, 2, so the half turn must replace the quarter
        // turn still under way.
        board.Puzzle.saveSystemInitGameObject("F_1_2_0_0_0_0_F_T_");
        Assert.True(KindBoard.SameTurn(Turned(2), tile.Transform.LocalRotation));
        Assert.False(tile.GetComponent<PieceMotion>()!.IsMoving);
    }
}
