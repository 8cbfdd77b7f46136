/*
 * Plays four linked puzzles through LampPuzzlePlay and checks what each needs before it opens and
 * what it gives when solved. Each test starts its own game and sets up for itself any item or
 * earlier puzzle result it needs. The usual order is Enter, IsOpen, a run of Pick calls, the
 * solved flag, then three seconds of frames that leave the reward time to reach its size. Other
 * tests read the puzzle data directly to check the shuffle, the links and the hints.
 */
using System.Numerics;
using Latchkey.Game.Tests.Levels;
using static Latchkey.Game.Tests.PlayLevels.LampPuzzlePlay;

namespace Latchkey.Game.Tests.PlayLevels;

/// <summary>
/// The chapter's lamp puzzles played in the demo levels: the cottage's picture panel gives the valve wheel, the
/// tower's oil pipes need it, the lever cupboard gives the lens crank, and the lens rings need the crank and the oil.
/// </summary>
public sealed class LampPuzzlesTests
{
    private const string Panel = "/PicturePanel";
    private const string Pipes = "/OilPipes";
    private const string Cupboard = "/KeeperCupboard";
    private const string Lens = "/LensRings";
    /// <summary>
    /// Item ids as the inventory list holds them. Give adds them without the puzzle that yields
    /// them having been solved.
    /// </summary>
    private const int ValveWheel = 21;
    private const int LensCrank = 22;

    /// <summary>
    /// Places to stand, handed to Enter, which puts the player there instead of walking. Each must
    /// be near enough for the puzzle's icon to be registered with the HUD, or Enter fails.
    /// </summary>
    private static readonly Vector3 BeforePanel = new(-7.7f, 0, 3.2f);
    private static readonly Vector3 BeforePipes = new(5.6f, 0, -1.2f);
    private static readonly Vector3 BeforeCupboard = new(-3.5f, 0, -3.5f);
    private static readonly Vector3 BeforeLens = new(1.7f, 3.05f, 2.9f);

    /// <summary>
    /// Looks the component up anew on each call; a reference taken before a load has to be fetched
    /// again after it.
    /// </summary>
    private static T Puzzle<T>(DemoGame game, string path) where T : PuzzleFrame => game.Object(path).GetComponent<T>()!;

    /// <summary>A link turns one way only, so its two marks must say which tile drives: the same colour, larger on the driver.</summary>
    [Fact]
    public void Each_linked_pair_of_pipes_shows_its_driver_by_the_larger_of_two_like_marks()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var pipes = Puzzle<PipesPuzzle>(game, Pipes);
        Engine.Rendering.MeshRenderer Mark(int tile) =>
            game.Object($"{Pipes}/{tile}/LinkMark").GetComponent<Engine.Rendering.MeshRenderer>()!;
        // Counted so that the test cannot pass on empty link lists, where the inner loop would
        // check nothing.
        int links = 0;
        for (int driver = 0; driver < pipes.linkPipes.Count; driver++)
            foreach (int driven in pipes.linkPipes[driver]._PipesList)
            {
                links++;
                Assert.Equal(Mark(driver).Color, Mark(driven).Color);
                Assert.Equal(Mark(driver).Shape, Mark(driven).Shape);
                Assert.True(Mark(driver).Size.X > 1.5f * Mark(driven).Size.X, $"tile {driver} drives {driven} but its mark is not clearly the larger");
            }
        Assert.Equal(3, links);
    }

    [Fact]
    public void The_picture_panel_starts_from_a_shuffle_that_slides_can_solve()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var panel = Puzzle<SlidingPuzzle>(game, Panel);
        Assert.True(SlidingBoard.IsSolvable(panel.positionList, panel._Column));
        Assert.False(SlidingBoard.IsSolved(panel.positionList));
        // SlidesToSolve searches breadth first, so this is the length of a shortest solution. A
        // shuffle fewer than 12 slides or more than 40 from the solved picture fails.
        Assert.InRange(SlidesToSolve(panel.positionList, panel._Raw, panel._Column).Count, 12, 40);
    }

    [Fact]
    public void The_picture_panel_is_refused_without_the_old_coin_that_turns_its_catch()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        Enter(game, Panel, BeforePanel);
        Assert.False(IsOpen(game, Panel), "the panel opened without the coin");
    }

    [Fact]
    public void The_picture_put_together_with_the_mouse_opens_the_niche_on_the_wheel_and_a_half_done_picture_survives_a_save()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        var panel = Puzzle<SlidingPuzzle>(game, Panel);
        var wheel = game.Object(Panel + "/ValveWheel");
        // A scale of zero keeps the wheel out of sight until the picture is done; the end of the
        // test expects more than 0.9.
        Assert.Equal(Vector3.Zero, wheel.Transform.LocalScale);
        Give(game, 1);
        Enter(game, Panel, BeforePanel);
        Assert.True(IsOpen(game, Panel));

        // The whole solution is worked out once, before any slide. If it had 25 slides, 12 would
        // be played before the save and 13 after it, which only works if the load brings back the
        // exact board.
        var slides = SlidesToSolve(panel.positionList, panel._Raw, panel._Column);
        int half = slides.Count / 2;
        foreach (int tile in slides.Take(half)) Pick(game, $"{Panel}/Board/Tile{tile}/{tile}", Device.Mouse);
        // A copy, so the comparison after the load does not rest on the list the puzzle itself
        // holds.
        var halfWay = panel.positionList.ToList();
        // The key stays down for one frame so that the game sees it, and the second that follows
        // gives the player time to leave the puzzle before the save.
        game.Runtime.Input.Press(Latchkey.Engine.Input.KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(Latchkey.Engine.Input.KeyCode.Escape);
        game.Host.RunSeconds(1);

        game.SaveQuitAndLoad(DemoGame.Level1);
        panel = Puzzle<SlidingPuzzle>(game, Panel);
        Assert.Equal(halfWay, panel.positionList);
        // No coin is given a second time: the panel has already taken it, and must still open
        // after the load.
        Enter(game, Panel, BeforePanel);
        Assert.True(IsOpen(game, Panel));
        foreach (int tile in slides.Skip(half))
        {
            // Each slide relies on the one before. A tile that stayed put would leave the rest of
            // the list out of step, so every pick is checked and the board printed on failure.
            int before = panel.positionList.IndexOf(tile);
            Pick(game, $"{Panel}/Board/Tile{tile}/{tile}", Device.Mouse);
            Assert.True(before != panel.positionList.IndexOf(tile), $"tile {tile} did not slide: {string.Join(",", panel.positionList)}");
        }
        Assert.True(panel.b_PuzzleSolved);
        game.Host.RunSeconds(3);
        Assert.True(game.Object(Panel + "/ValveWheel").Transform.LocalScale.X > 0.9f);
        // Nothing here presses Escape after the last slide, so the solved puzzle must have closed
        // its own screen.
        Assert.Empty(game.Manager.navigationList);
    }

    [Fact]
    public void The_oil_pipes_refuse_a_player_without_the_wheel_and_with_it_the_pad_turns_them_into_the_oil_path()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var pipes = Puzzle<PipesPuzzle>(game, Pipes);
        Enter(game, Pipes, BeforePipes);
        Assert.False(IsOpen(game, Pipes));
        Assert.True(game.Manager.canvasPlayerInfos!.obj_PuzzleNotAvailable!.ActiveSelf);
        game.Runtime.Input.Press(Latchkey.Engine.Input.KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(Latchkey.Engine.Input.KeyCode.Escape);
        game.Host.RunSeconds(1);

        Give(game, ValveWheel);
        Enter(game, Pipes, BeforePipes);
        Assert.True(IsOpen(game, Pipes));
        // 9 once, 6 twice (turning 9 with it), 5 twice (turning 2 with it), 2 once.
        foreach (int tile in new[] { 9, 6, 6, 5, 5, 2 })
        {
            // Must be unsolved before each of the six picks, so only the last completes the path.
            // Counting the linked turns, tiles 9 and 2 each turn three times in all.
            Assert.False(pipes.b_PuzzleSolved);
            Pick(game, $"{Pipes}/{tile}/Piece", Device.Pad);
        }
        Assert.True(pipes.b_PuzzleSolved);
        game.Host.RunSeconds(3);
        Assert.True(game.Object(Pipes + "/OilLine").Transform.LocalScale.Y > 0.9f);
    }

    [Fact]
    public void The_cupboard_levers_set_by_touch_from_the_card_open_it_on_the_crank()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2, touchBuild: true);
        var levers = Puzzle<LeverPuzzle>(game, Cupboard);
        Enter(game, Cupboard, BeforeCupboard);
        Assert.True(IsOpen(game, Cupboard));
        // One entry is one tap: lever 0 three times, lever 1 once, levers 2 and 3 three times
        // each, the same counts as in the cupboard's last hint.
        foreach (int lever in new[] { 0, 0, 0, 1, 2, 2, 2, 3, 3, 3 }) Pick(game, $"{Cupboard}/{lever}/Piece", Device.Touch);
        Assert.Equal([0, 1, 2, 0], levers.inGameLeverPositionList);
        Assert.All(levers.lightList, lamp => Assert.Equal(levers.Emission_On, lamp!.EmissionColor));
        Assert.True(levers.b_PuzzleSolved);
        // While the door opens, the puzzle's buttons are gone, in a level started directly too.
        Assert.False(game.Manager.b_InputIsActivated);
        Assert.False(game.Manager.canvasPlayerInfos!.obj_ResetPuzzle!.ActiveSelf);
        game.Host.RunSeconds(3);
        Assert.True(game.Object(Cupboard + "/LensCrank").Transform.LocalScale.X > 0.9f);
    }

    [Fact]
    public void The_lens_rings_wait_for_the_crank_and_the_oil_then_the_setting_of_the_note_solves_them_and_the_hud_resets_a_wrong_try()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var lens = Puzzle<cylinderPuzzle>(game, Lens);
        // The crank alone is not enough: the pipes are still unsolved, so the lens refuses.
        Give(game, LensCrank);
        Enter(game, Lens, BeforeLens);
        Assert.False(IsOpen(game, Lens));
        game.Runtime.Input.Press(Latchkey.Engine.Input.KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(Latchkey.Engine.Input.KeyCode.Escape);
        game.Host.RunSeconds(1);

        // The pipes are restored from a saved record instead of being played, which meets the
        // lens's remaining condition.
        Puzzle<PipesPuzzle>(game, Pipes).saveSystemInitGameObject("T_0_0_1_1_0_1_3_0_1_3_0_0_T_F_");
        Enter(game, Lens, BeforeLens);
        Assert.True(IsOpen(game, Lens));
        Pick(game, Lens + "/1/Piece", Device.Mouse);
        // The middle ring steps from 5 round to 0, so the stops run from 0 to 5. The outer rings
        // keep their places, since the middle one carries neither.
        Assert.Equal([3, 0, 4], lens.inGameCylinderPositionList);
        ResetFromHud(game);
        Assert.Equal([3, 5, 4], lens.inGameCylinderPositionList);

        // The left ring four stops, the right two (each carries the middle one), then the middle three.
        foreach (int ring in new[] { 0, 0, 0, 0, 2, 2, 1, 1, 1 }) Pick(game, $"{Lens}/{ring}/Piece", Device.Mouse);
        // Left: 3 + 4 = 7, which wraps to 1. Right: 4 + 2 = 6, which wraps to 0. Middle: 5, plus 4
        // and 2 carried, plus 3 of its own, makes 14, which wraps to 2.
        Assert.Equal([1, 2, 0], lens.inGameCylinderPositionList);
        Assert.True(lens.b_PuzzleSolved);
        game.Host.RunSeconds(3);
        Assert.True(game.Object(Lens + "/Prism").Transform.LocalScale.Y > 0.9f);
    }

    /// <summary>
    /// Takes the last clue in the box, the one that spells out the full solution, and the first of
    /// its texts.
    /// </summary>
    private static string LastHint(DemoGame game, string puzzle) =>
        game.Object(puzzle + "/ClueBox").GetComponent<Zel_Clue>()!.clueList[^1].txt_Clue[0];

    [Fact]
    public void The_last_hints_of_the_cupboard_and_the_lens_solve_them_from_the_start()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var levers = Puzzle<LeverPuzzle>(game, Cupboard);
        Assert.Contains("the anchor three times, the wave once, the clover three times, then the cross three times", LastHint(game, Cupboard));
        // The hint as numbers: the anchor is lever 0, the wave 1, the clover 2 and the cross 3.
        // The pulls are made on the puzzle itself with no frames run between them, so the loop
        // also moves the linked levers after each pull.
        foreach (var (lever, times) in new[] { (0, 3), (1, 1), (2, 3), (3, 3) })
            for (int i = 0; i < times; i++)
            {
                levers.moveLever(null, lever);
                foreach (int linked in levers.linkLever[lever]._leverList) levers.moveLever(null, linked);
            }
        // Compared with the puzzle's own solution, so a change to the solution, the starting
        // positions or the links that leaves the hint behind fails here.
        Assert.Equal(levers.LeverSolutionList, levers.inGameLeverPositionList);

        var lens = Puzzle<cylinderPuzzle>(game, Lens);
        Assert.Contains("the left ring four times, the right ring twice, then the middle ring three times", LastHint(game, Lens));
        // Left is ring 0, right is ring 2 and middle is ring 1, in the order the hint names them.
        foreach (var (ring, times) in new[] { (0, 4), (2, 2), (1, 3) })
            for (int i = 0; i < times; i++)
            {
                lens.moveCylinder(null, ring);
                foreach (int linked in lens.linkCylinder[ring]._CylinderList) lens.moveCylinder(null, linked);
            }
        Assert.Equal(lens.CylinderSolutionList, lens.inGameCylinderPositionList);
    }
}
