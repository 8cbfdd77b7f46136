/*
 * Drags logic tiles into slots on a DragBoard and checks where they end up. Two lists, both
 * indexed by slot, carry the state: inGameLogicsPositionList holds the tile in the slot, or -1 for
 * none, and inGameAxis tells whether the slot's symbol is matched. The record stores the first
 * list, and loading it puts the tiles back without any dragging. Tests that drag enter the board
 * first.
 */
using System.Numerics;
using CsCheck;
using Latchkey.Engine.Physics;

namespace Latchkey.Game.Tests.Puzzles;

/// <summary>The logic-tile lock played with the mouse: fitting tiles, wrong ones sent home, exact restore from a save.</summary>
public sealed class LogicsPuzzleTests
{
    /// <summary>Three slots of slot type 0 asking for symbols 1, 2, 3; a fixed tile in slot 0, two loose tiles, one for another slot type.</summary>
    private static DragBoard<LogicsPuzzle> Lock() => new(BoardKinds.Tiles,
        [new Axis(-0.3f, 0, GearType: 1), new Axis(0, 0, GearType: 2), new Axis(0.3f, 0, GearType: 3)],
        [new Disc(1, 0, InTray: false), new Disc(3, 0), new Disc(2, 0), new Disc(9, 4)]);

    [Fact]
    public void Tiles_in_their_slots_solve_and_tiles_touching_each_other_are_never_refused()
    {
        // The slots are 0.12 apart instead of the 0.3 used in Lock, so that the tiles meet once
        // both are placed.
        using var board = new DragBoard<LogicsPuzzle>(BoardKinds.Tiles,
            [new Axis(0, 0, GearType: 1), new Axis(0.12f, 0, GearType: 2)], [new Disc(1), new Disc(2)]);
        board.World.Enter();
        board.DragWithMouse(board.Body(0), board.Pivot(0));
        board.DragWithMouse(board.Body(1), board.Pivot(1));
        Assert.True(board.On(0, 0) && board.On(1, 1));
        Assert.True(board.Puzzle.b_PuzzleSolved);
        Assert.True(board.World.Actions.b_actionsWhenPuzzleIsSolved);
    }

    [Fact]
    public void A_tile_for_another_slot_goes_home_and_a_tile_with_the_wrong_symbol_stays_without_counting()
    {
        using var board = Lock();
        board.World.Enter();
        // Tile 3 is made for slot type 4 and the slots are of type 0, so it is sent home.
        board.DragWithMouse(board.Body(3), board.Pivot(1));
        Assert.True(board.AtHome(3));
        // Tile 1 fits the slot type, but carries symbol 3 where slot 1 asks for 2: it is recorded
        // there while inGameAxis stays false. Slot 0 is true from the start through its fixed
        // tile.
        board.DragWithMouse(board.Body(1), board.Pivot(1));
        Assert.True(board.On(1, 1));
        Assert.Equal([0, 1, -1], board.Puzzle.inGameLogicsPositionList);
        Assert.Equal([true, false, false], board.Puzzle.inGameAxis);
    }

    [Fact]
    public void A_fixed_tile_has_its_own_and_its_slot_colliders_off_and_cannot_be_taken()
    {
        using var board = Lock();
        board.World.Enter();
        Assert.False(board.Body(0).GetComponent<MeshCollider>()!.Enabled);
        // The slot's collider is on the parent of its pivot, not on the pivot itself.
        Assert.False(board.Pivot(0).Parent!.GetComponent<BoxCollider>()!.Enabled);
        board.DragWithMouse(board.Body(0), board.Pivot(1));
        Assert.True(board.On(0, 0));
    }

    [Fact]
    public void A_save_restores_every_tile_exactly_where_it_stood_with_its_slot_turn()
    {
        using var board = Lock();
        board.World.Enter();
        // Symbol 3 goes to slot 2 and symbol 2 to slot 1, so every slot is matched and the record
        // opens with T. Slot 1 then reads tile 2, and slot 2 reads tile 1.
        board.DragWithMouse(board.Body(1), board.Pivot(2));
        board.DragWithMouse(board.Body(2), board.Pivot(1));
        string record = board.Puzzle.ReturnSaveData();
        Assert.StartsWith("T_0_2_1_", record);

        using var loaded = Lock();
        // Turned before the load, so that equal rotations below can only come from the tile taking
        // over its slot's turn.
        loaded.Pivot(2).Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        loaded.Puzzle.saveSystemInitGameObject("F_0_2_1_T_F_");
        Assert.True(loaded.On(1, 2) && loaded.On(2, 1) && loaded.On(0, 0));
        Assert.Equal(loaded.Pivot(2).Transform.Rotation, loaded.Body(1).Transform.Rotation);
        Assert.True(loaded.AtHome(3));
        // No frame has run since the load: the tiles are placed, but no slot is marked as matched
        // yet, though the symbols fit.
        Assert.Equal(Enumerable.Repeat(false, 3), loaded.Puzzle.inGameAxis);
    }

    [Fact]
    public void A_board_of_slots_that_need_nothing_is_solved_in_its_first_open_frame()
    {
        // The only tile stays in the tray, so the solve comes from the slot alone and not from a
        // drag.
        using var board = new DragBoard<LogicsPuzzle>(BoardKinds.Tiles, [new Axis(0, 0, Fake: true)], [new Disc()]);
        board.World.Enter();
        Assert.True(board.Puzzle.b_PuzzleSolved);
    }

    [Fact]
    public void Any_record_loads_without_throwing_and_keeps_one_record_per_slot()
    {
        using var board = Lock();
        // The numbers run past both ends of the valid tiles 0 to 3 and include -1, the mark of an
        // empty slot. Up to eight fields make records both shorter and longer than the six of a
        // full one.
        var field = Gen.OneOf(Gen.Int[-2, 6].Select(i => i.ToString()), Gen.Const("T"), Gen.String);
        Gen.OneOf(Gen.String, field.Array[0, 8].Select(f => string.Join("_", f) + "_")).Sample(record =>
        {
            // All samples share one board, so each load also starts from whatever the one before
            // left; this also needs the single thread.
            board.Puzzle.saveSystemInitGameObject(record);
            board.Puzzle.CheckIfPuzzleSolved();
            Assert.Equal(3, board.Puzzle.inGameLogicsPositionList.Count);
            Assert.EndsWith("_", board.Puzzle.ReturnSaveData());
        }, iter: 500, threads: 1);
    }
}
