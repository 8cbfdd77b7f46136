/*
 * Checks the text of each puzzle's last hint against the puzzle itself, so that neither can change
 * alone. The picture panel's moves and the chest's signs are parsed out of the text, which makes
 * its colon, commas and full stop part of the contract. The oil pipes' clicks are written out by
 * hand beside the phrases they stand for, so new wording there needs new clicks as well.
 */
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Hints;

/// <summary>The last hint of a puzzle is its answer: followed from the start layout, it solves the puzzle.</summary>
public sealed class ClueAnswersTests
{
    /// <summary>
    /// Reads the first language's text; the strongbox test alone looks at every language.
    /// </summary>
    private static string LastHint(DemoGame game, string puzzle) =>
        game.Object(puzzle + "/ClueBox").GetComponent<Zel_Clue>()!.clueList[^1].txt_Clue[0];

    [Fact]
    public void The_picture_panels_last_hint_moves_the_empty_place_until_the_picture_is_whole()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        var panel = game.Object("/PicturePanel").GetComponent<SlidingPuzzle>()!;
        // A copy, so the slides below leave the panel's own list as it was.
        var cells = new List<int>(panel.positionList);
        // Takes what follows the colon and drops the final full stop: "Moves: right, down." gives
        // "right, down".
        string moves = LastHint(game, "/PicturePanel").Split(':')[1].TrimEnd('.');
        foreach (var move in moves.Split(',').Select(m => m.Trim()))
        {
            // A move names where the empty place goes, so the tile to slide is the one already
            // there. With 3 columns and the empty place at 4, "down" picks cell 7.
            int empty = cells.IndexOf(SlidingBoard.Empty);
            int from = move switch
            {
                "right" => empty + 1,
                "left" => empty - 1,
                "down" => empty + panel._Column,
                "up" => empty - panel._Column,
                _ => throw new InvalidOperationException($"\"{move}\" is no direction"),
            };
            // Slide takes the tile's value, not its index, and answers None when the tile cannot
            // move.
            Assert.NotEqual(SlideDirection.None, SlidingBoard.Slide(cells, panel._Raw, panel._Column, cells[from]));
        }
        Assert.True(SlidingBoard.IsSolved(cells), string.Join(",", cells));
    }

    [Fact]
    public void The_oil_pipes_last_hint_joins_the_tank_to_the_lamp()
    {
        using var game = DemoGame.StartedAt(2, DemoGame.Level2);
        var pipes = game.Object("/OilPipes").GetComponent<PipesPuzzle>()!;
        // Unsolved at the start, so the true at the end can only come from the hint's clicks.
        Assert.False(pipes.createPuzzleArray());
        // Tiles count row by row from the top left, four to a row; a click on a tile turns the tiles linked to it too.
        void Click(int tile, int times)
        {
            for (int i = 0; i < times; i++)
            {
                pipes.movePipes(null, tile);
                foreach (var linked in pipes.linkPipes[tile]._PipesList) pipes.movePipes(null, linked);
            }
        }
        Assert.Contains("third pipe of the middle row twice, then the second of the bottom row once", LastHint(game, "/OilPipes"));
        // Tiles count from 0: third of the middle row is 4 + 2 = 6, second of the bottom row is 8
        // + 1 = 9.
        Click(6, 2);
        Click(9, 1);
        Assert.Contains("second pipe of the middle row twice, then the third of the top row once", LastHint(game, "/OilPipes"));
        // Likewise 4 + 1 = 5 and, in the top row, 2.
        Click(5, 2);
        Click(2, 1);
        Assert.True(pipes.createPuzzleArray());
    }

    [Fact]
    public void The_strongboxs_last_hint_gives_the_keypads_code_in_both_languages()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        string code = game.Object("/Strongbox").GetComponent<DigicodePuzzle>()!.resultCode;
        var hint = game.Object("/Strongbox/ClueBox").GetComponent<Zel_Clue>()!.clueList[^1];
        Assert.All(hint.txt_Clue, text => Assert.Contains(code, text));
        Assert.All(hint.spriteClue, picture => Assert.False(string.IsNullOrEmpty(picture)));
    }

    [Fact]
    public void The_signal_chests_last_hint_gives_the_plaques_order_one_sign_a_slot()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        // Keeps the part between the first colon and the next full stop: "Order: A, B. More" gives
        // A and B.
        static string[] Signs(string text) => text.Split(':')[1].Split('.')[0].Split(',').Select(s => s.Trim()).ToArray();
        var plaque = game.Manager.currentFeedback!.r_Title(0, 33);
        var hint = Signs(LastHint(game, "/SignalChest"));
        // Compares the sequences, so the same signs in another order fail.
        Assert.Equal(Signs(plaque), hint);
        Assert.Equal(game.Object("/SignalChest").GetComponent<LogicsPuzzle>()!.LogicsTypeList.Count, hint.Length);
    }
}
